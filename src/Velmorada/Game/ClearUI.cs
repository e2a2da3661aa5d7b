using System.Collections;
using Engine;
using Engine.UI;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Game;

/// <summary>
/// The clear result panel's content: the current stage's clear picture, kept up to date each frame, and the
/// panel's controls, which appear one second after the panel.
/// </summary>
public sealed class ClearUI : Component
{
    /// <summary>Seconds between the clear panel and its controls.</summary>
    public const float ButtonDelay = 1f;

    /// <summary>The picture on the clear panel.</summary>
    public Image? clearImage;

    /// <summary>The clear panel's controls, shown in array order.</summary>
    public GameObject?[] buttons = Array.Empty<GameObject?>();

    // Set as the panel shows too, so its first drawn frame has the picture and not a blank card.
    protected override void OnEnable() => ShowPicture();

    protected override void Update() => ShowPicture();

    private void ShowPicture()
    {
        if (!clearImage.IsAlive()) return;
        var gm = GM.Instance;
        var sprites = SpriteManager.Instance;
        if (gm is null || sprites is null) return;
        if (SpriteManager.TryPick(sprites.clearSprite, gm.stageNum, out var picture)) clearImage!.Sprite = picture;
    }

    /// <summary>Reveals the controls after <see cref="ButtonDelay"/> seconds (started by the game manager on a clear).</summary>
    public IEnumerator ClearSet()
    {
        yield return Wait.Seconds(ButtonDelay);
        ObjectList.Show(buttons);
    }

    /// <summary>Hides the controls for the next result.</summary>
    public void ClearInit() => ObjectList.Hide(buttons);
}
