using System.Collections;
using Engine;
using Engine.UI;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Game;

/// <summary>
/// The miss result panel's content: the picture of the latest miss ending, kept up to date each frame, and the
/// panel's controls, which appear one and a half seconds after the panel.
/// </summary>
public sealed class MissUI : Component
{
    /// <summary>Seconds between the miss panel and its controls.</summary>
    public const float ButtonDelay = 1.5f;

    /// <summary>The picture on the miss panel.</summary>
    public Image? missImage;

    /// <summary>The miss panel's controls, shown in array order.</summary>
    public GameObject?[] buttons = Array.Empty<GameObject?>();

    // Set as the panel shows too, so its first drawn frame has the picture and not a blank card.
    protected override void OnEnable() => ShowPicture();

    protected override void Update() => ShowPicture();

    private void ShowPicture()
    {
        if (!missImage.IsAlive()) return;
        var gm = GM.Instance;
        var sprites = SpriteManager.Instance;
        if (gm is null || sprites is null) return;
        if (SpriteManager.TryPick(sprites.missSprite, gm.missNum, out var picture)) missImage!.Sprite = picture;
    }

    /// <summary>Reveals the controls after <see cref="ButtonDelay"/> seconds (started by the game manager on a miss).</summary>
    public IEnumerator MissSet()
    {
        yield return Wait.Seconds(ButtonDelay);
        ObjectList.Show(buttons);
    }

    /// <summary>Hides the controls for the next result.</summary>
    public void MissInit() => ObjectList.Hide(buttons);
}
