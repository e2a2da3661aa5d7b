using System.Collections;
using Engine;
using Velmorada.Save;
using Velmorada.Util;

namespace Velmorada.Game;

/// <summary>
/// The title's opening. At launch the title stays empty while the logo shows (<see cref="LogoSeconds"/>), then
/// <c>animeObj[0]</c> plays for <see cref="animeTime"/> seconds and the title picture and controls appear. The
/// player can skip the opening or replay it with the one-more control. The title picture is <see cref="titleObj"/>,
/// or <see cref="clearObj"/> once the ending has been seen; <see cref="GameCompAnime"/> puts the title in that
/// after-ending form when the ending sequence returns to it.
/// </summary>
/// <remarks>
/// The opening itself is content: <c>animeObj[0]</c> carries the animation (for example an animation player whose
/// default state is the opening clip, which starts over each time the object is shown) and <see cref="animeTime"/>
/// is its length. The skip control's visibility at launch is the scene's: the opening never shows it, the
/// one-more control does.
/// </remarks>
public sealed class OPAnime : Component
{
    /// <summary>Seconds the title stays empty at launch while the logo shows.</summary>
    public const float LogoSeconds = 4.5f;

    private static readonly WaitSeconds LogoWait = Wait.Seconds(LogoSeconds);

    /// <summary>How long the opening animation plays, in seconds.</summary>
    public float animeTime;

    /// <summary>The opening animation; element 0 is played, every element is hidden around it.</summary>
    public GameObject?[] animeObj = Array.Empty<GameObject?>();

    /// <summary>The normal title picture.</summary>
    public GameObject? titleObj;

    private bool skip;

    /// <summary>The skip control, visible while the opening can be skipped; bound to <see cref="Skip"/>.</summary>
    public GameObject? skipButton;

    /// <summary>The title picture once the ending has been seen.</summary>
    public GameObject? clearObj;

    /// <summary>The title's start control.</summary>
    public GameObject? startButton;

    /// <summary>The control that replays the opening; bound to <see cref="AnimeOneMore"/>.</summary>
    public GameObject? oneMoreButton;

    /// <summary>The title's other controls.</summary>
    public GameObject?[] mainButtons = Array.Empty<GameObject?>();

    protected override void Start() => StartRoutine(OpStart(0));

    /// <summary>
    /// The opening: hides the title, waits for the logo when <paramref name="t"/> is 0 (the launch run; any other
    /// value starts at once), plays <c>animeObj[0]</c> for <see cref="animeTime"/> seconds and reveals the title.
    /// </summary>
    public IEnumerator OpStart(int t)
    {
        // Both pauses are made up front, so the routine allocates nothing when it resumes during play.
        var openingWait = Wait.Seconds(animeTime);

        startButton.SetShown(false);
        oneMoreButton.SetShown(false);
        titleObj.SetShown(false);
        clearObj.SetShown(false);
        ObjectList.Hide(mainButtons);

        if (t == 0) yield return LogoWait;

        ObjectList.Hide(animeObj);
        if (skip) yield break;

        var opening = animeObj is { Length: > 0 } ? animeObj[0] : null;
        opening.SetShown(true);
        yield return openingWait;

        opening.SetShown(false);
        titleObj.SetShown(true);
        skipButton.SetShown(false);
        if (SaveData.Instance.clear)
        {
            titleObj.SetShown(false);
            clearObj.SetShown(true);
        }
        startButton.SetShown(true);
        oneMoreButton.SetShown(true);
        ObjectList.Show(mainButtons);
    }

    /// <summary>Ends the opening now and shows the title with its controls.</summary>
    public void Skip()
    {
        skip = true;
        titleObj.SetShown(false);
        clearObj.SetShown(false);
        StopAllRoutines();
        ObjectList.Hide(animeObj);

        titleObj.SetShown(true);
        if (SaveData.Instance.clear)
        {
            titleObj.SetShown(false);
            clearObj.SetShown(true);
        }

        skipButton.SetShown(false);
        startButton.SetShown(true);
        oneMoreButton.SetShown(true);
        ObjectList.Show(mainButtons);
    }

    /// <summary>Replays the opening at once (no logo wait), with the skip control shown again.</summary>
    public void AnimeOneMore()
    {
        skip = false;
        skipButton.SetShown(true);
        oneMoreButton.SetShown(false);
        clearObj.SetShown(false);
        titleObj.SetShown(false);

        // One opening at a time: a replay started while another runs would reveal the title in the middle of it.
        StopAllRoutines();
        StartRoutine(OpStart(-1));
    }

    /// <summary>Shows the title in its after-ending form; the start control stays as it was.</summary>
    public void GameCompAnime()
    {
        skip = false;
        titleObj.SetShown(false);
        clearObj.SetShown(false);
        skipButton.SetShown(false);

        // Hidden and shown again in the same frame, so an animation on it starts from its first frame.
        clearObj.SetShown(true);
        oneMoreButton.SetShown(true);
        ObjectList.Show(mainButtons);
    }
}
