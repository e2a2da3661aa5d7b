using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Util;

namespace Velmorada.Content.Screens;

/// <summary>The pooled effects: the ring at every touch (on the screen) and the burst at every counted hit (in the world).</summary>
public static class Effects
{
    /// <summary>Seconds an effect shows before it hands itself back to its pool.</summary>
    public const float Seconds = 0.4f;

    /// <summary>A ring that widens and fades where the finger touched; it catches no touches itself.</summary>
    public static ObjectTemplate TapRing() => new("TapEffect", static () =>
    {
        var image = UIBuild.Image("TapEffect", UIParent.None, Anchor.Center, new Vector2(170f, 170f), Vector2.Zero,
            UiArt.Icon("tap_ring"), Palette.Sun);
        image.RaycastTarget = false;
        var obj = image.GameObject;
        var anime = obj.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Ring", Seconds)
            .Scale("", (0f, new Vector3(0.3f, 0.3f, 1f)), (Seconds, new Vector3(1.15f, 1.15f, 1f)))
            .Tint("", (0f, Palette.Sun), (Seconds, Palette.Sun.WithAlpha(0f))));
        anime.DefaultState = "Ring";
        obj.AddComponent(new SelfDeactivate { duration = Seconds });
        return obj;
    });

    /// <summary>A comic hit star that pops and fades beside a tapped gimmick.</summary>
    public static ObjectTemplate HitBurst() => new("HitEffect", static () =>
    {
        var obj = new GameObject("HitEffect");
        var art = UiArt.Icon("hit_burst");
        obj.AddComponent(new SpriteRenderer { Sprite = art, Size = new Vector2(1.1f, 1.1f), SortingOrder = Layer.Effect + 2 });
        var anime = obj.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Burst", Seconds)
            .Scale("", (0f, new Vector3(0.2f, 0.2f, 1f)), (0.12f, new Vector3(1.1f, 1.1f, 1f)), (Seconds, new Vector3(0.9f, 0.9f, 1f)))
            .Rotation("", (0f, 0f), (Seconds, 25f))
            .Tint("", (0f, Color.White), (0.2f, Color.White), (Seconds, Color.White.WithAlpha(0f))));
        anime.DefaultState = "Burst";
        obj.AddComponent(new SelfDeactivate { duration = Seconds });
        return obj;
    });
}
