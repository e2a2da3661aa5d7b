using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Velmorada.Platform;

/// <summary>
/// A short notice at the top of the screen, over the stage's header, that goes away on its own: lower down it hid
/// the item bar in play and the result card's buttons after a share. The content may place one with its own
/// look (this component on an object that stays active, with <see cref="panel"/> and <see cref="text"/> under it);
/// otherwise <see cref="Post"/> makes a plain one above the game's UI.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>Seconds a notice stays.</summary>
    public const float ShowSeconds = 2.5f;

    /// <summary>Above the game's canvases, below the advertisement layer.</summary>
    public const int SortOrder = 900;

    /// <summary>Shown while a notice is up.</summary>
    public GameObject? panel;

    /// <summary>The notice's text.</summary>
    public Text? text;

    private Routine? _hide;

    /// <summary>Shows <paramref name="message"/> for <see cref="ShowSeconds"/>; a newer notice replaces an older one.</summary>
    public void Show(string message)
    {
        if (text.IsAlive()) text!.Value = message;
        if (panel.IsAlive()) panel!.SetActive(true);
        _hide?.Stop();
        _hide = GameObject.ActiveInHierarchy ? StartRoutine(HideLater()) : null;
    }

    /// <summary>Shows a notice with the scene's toast, making one if the scene has none. Nothing without a scene.</summary>
    public static void Post(string message)
    {
        var scene = Scene.Active;
        if (scene == null) return;
        var toast = scene.FindObjectOfType<Toast>() ?? Create(scene);
        toast.Show(message);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        if (panel.IsAlive()) panel!.SetActive(false);
    }

    private static Toast Create(Scene scene)
    {
        var canvas = UIBuild.Canvas("ToastOverlay", sortOrder: SortOrder);
        var back = UIBuild.Image("Toast", canvas, Anchor.Top, new Vector2(980f, 190f), new Vector2(0f, -12f), color: new Color(0.1f, 0.1f, 0.12f, 0.9f));
        back.RaycastTarget = false;
        var label = UIBuild.Text("Text", back, "", 48f, Anchor.Center, new Vector2(920f, 176f), color: Color.White);
        label.RaycastTarget = false;
        back.GameObject.SetActive(false);
        var toast = canvas.GameObject.AddComponent(new Toast { panel = back.GameObject, text = label });
        scene.Add(canvas.GameObject);
        return toast;
    }
}
