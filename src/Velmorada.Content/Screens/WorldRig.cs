using System.Numerics;
using Engine;
using Velmorada.Content.Components;
using Velmorada.Content.Stages;
using Velmorada.Items;
using Velmorada.Stage;
using Velmorada.Util;

namespace Velmorada.Content.Screens;

/// <summary>
/// The world side of the scene: the main camera (each stage half 6 units wide), the item bar that rides on it,
/// the stage holder and the pool of hit effects.
/// </summary>
public static class WorldRig
{
    /// <summary>World units per canvas unit: the 1080-wide canvas spans the 6 units of one half.</summary>
    public const float UnitsPerCanvas = 2f * StageBuilder.HalfWidth / 1080f;

    /// <summary>Half the height of the bar's art, in canvas units.</summary>
    public const float BarHalfHeight = 110f;

    /// <summary>Canvas units from the screen's lower edge to the bar's centre: the banner strip, a small gap, half the bar.</summary>
    public const float BarCentreFromBottom = Velmorada.Platform.SimulatedAdScreen.BannerHeight + 10f + BarHalfHeight;

    /// <summary>Canvas x of the centres of the bar's four wells, and their height above the bar's centre.</summary>
    public static readonly float[] SlotX = [-375f, -125f, 125f, 375f];
    public const float SlotY = 6f;

    public static void Build(SceneParts parts)
    {
        var camObj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        parts.CameraObject = camObj;
        parts.Camera = camObj.AddComponent(new Camera { OrthographicSize = StageBuilder.HalfHeight, BackgroundColor = Palette.Cream });
        parts.CameraMove = camObj.AddComponent<CameraMove>();
        BuildBar(parts, camObj);

        parts.StageSetObject = new GameObject("StageSet");
        parts.StageSet = parts.StageSetObject.AddComponent<StageSet>();

        parts.AttackPoolObject = new GameObject("AttackPool");
        parts.AttackPoolObject.AddComponent(new Pool { insObj = Effects.HitBurst() });
    }

    // The bar rides on the camera so that it stays put while the camera slides; its items are world objects.
    private static void BuildBar(SceneParts parts, GameObject camObj)
    {
        var bar = new GameObject("Inventory");
        bar.Transform.SetParent(camObj.Transform, false);
        float lift = BarCentreFromBottom * UnitsPerCanvas;
        bar.AddComponent(new BarDock { view = parts.Camera, lift = lift });
        bar.Transform.LocalPosition = new Vector3(0f, -StageBuilder.HalfHeight + lift, 10f);

        float top = BarHalfHeight * UnitsPerCanvas;
        float bottom = -lift - 0.2f;
        var baseObj = Child(bar, "BarBase", new Vector3(0f, (top + bottom) / 2f, 0f));
        baseObj.AddComponent(new SpriteRenderer { Size = new Vector2(6.4f, top - bottom), Color = Palette.WoodDark, SortingOrder = Layer.Bar - 1 });
        var art = Art.Get("item_bar");
        var artObj = Child(bar, "BarArt", Vector3.Zero);
        artObj.AddComponent(new SpriteRenderer { Sprite = art, Size = new Vector2(art.Width, art.Height) * UnitsPerCanvas, SortingOrder = Layer.Bar });

        for (int i = 0; i < parts.Slots.Length; i++)
            parts.Slots[i] = Child(bar, "Pos" + i, new Vector3(SlotX[i] * UnitsPerCanvas, SlotY * UnitsPerCanvas, 0f));

        parts.InventoryObject = bar;
        parts.Inventory = bar.AddComponent<Inventory>();
    }

    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = local;
        return obj;
    }
}
