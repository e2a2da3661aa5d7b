using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Sound;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// An object whose taps turn <see cref="rotObj"/>: the first sets its world rotation to 90°, the second to 180°,
/// hides <see cref="hideObj"/> and plays "Clear", whose end event <see cref="AnimeEnd"/> clears the stage. The second
/// tap decides the stage's ending, so touch stays blocked through the clip.
/// It reads the touch itself and counts it only when its own trigger area is the first one under the finger.
/// </summary>
public sealed class TapRot : Component
{
    public const string ClearState = "Clear";

    /// <summary>Taps that turn the object; the last one clears.</summary>
    public const int TapsToClear = 2;

    private int tapCount;
    private bool clear;
    private Animator? anime;
    private GameObject? clearMesseage;

    /// <summary>The object that is turned.</summary>
    public GameObject? rotObj;

    /// <summary>Hidden at the second tap; empty entries are skipped.</summary>
    public GameObject?[] hideObj = Array.Empty<GameObject?>();

    protected override void Start()
    {
        anime = GetComponent<Animator>();
        clearMesseage = StageEnding.ClearMessage();
    }

    protected override void Update()
    {
        var gm = PlayState.Current;
        if (gm is null || gm.notTap || !Input.GetMouseButtonDown(0) || clear) return;
        if (!ReferenceEquals(TouchRay.HitObject(), GameObject) || !gm.Life.MayAct(this)) return;

        Sfx.Play("Enter");
        if (tapCount == 0) Turn(90f);
        if (tapCount == 1) Turn(180f);
        tapCount++;
        if (tapCount != TapsToClear) return;
        clear = true;
        ObjectList.Hide(hideObj);
        GimmickControl.PlayEnding(this, anime, ClearState);
    }

    /// <summary>End of the "Clear" state: the clear ending.</summary>
    public void AnimeEnd() => StageEnding.Clear(this, clearMesseage);

    // Sets the angle, it does not add to it.
    private void Turn(float degrees)
    {
        if (rotObj.IsAlive()) rotObj!.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
    }
}
