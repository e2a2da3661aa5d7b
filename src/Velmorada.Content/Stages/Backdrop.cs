using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>The stages' backgrounds, drawn from flat shapes: a wall or sky over a floor or ground, per half.</summary>
public static class Backdrop
{
    /// <summary>Where the wall meets the floor.</summary>
    public const float FloorLine = -1.8f;

    /// <summary>Width of a half's background: a hair over the 6 units seen, so the halves meet without a seam or spill.</summary>
    public const float Width = 6.04f;

    /// <summary>
    /// Where a half's background lies, as an x offset from the half's centre and a width: the hair over the 6 units
    /// seen goes to the outer sides only, and the halves of a two-sided stage meet flush, so that neither spills a
    /// sliver into the other's view.
    /// </summary>
    public static (float Offset, float Width) Span(StageBuilder stage, float centreX)
    {
        if (!stage.TwoSided) return (0f, Width);
        float hair = (Width - 2f * StageBuilder.HalfWidth) / 2f;
        bool leftHalf = centreX < StageBuilder.RightHalfX / 2f;
        return (leftHalf ? -hair / 2f : hair / 2f, Width - hair);
    }

    /// <summary>An indoor room over the half centred at <paramref name="centreX"/>: striped wall, skirting, planked floor.</summary>
    public static void Room(StageBuilder stage, float centreX, Color wall, Color floor, string name = "Room")
    {
        var group = stage.Group(name, new Vector2(centreX, 0f));
        var (x, width) = Span(stage, centreX);
        float wallHeight = StageBuilder.HalfHeight - FloorLine + 0.2f;
        stage.Rect("Wall", new Vector2(x, FloorLine + wallHeight / 2f), new Vector2(width, wallHeight), wall, Layer.Wall, group);
        var stripe = Color.Lerp(wall, Color.White, 0.35f).WithAlpha(0.5f);
        for (int i = 0; i < 5; i++)
            stage.Rect("Stripe", new Vector2(-2.4f + i * 1.2f, FloorLine + wallHeight / 2f), new Vector2(0.32f, wallHeight), stripe, Layer.Wall + 1, group);
        stage.Rect("Skirting", new Vector2(x, FloorLine), new Vector2(width, 0.18f), Color.Lerp(floor, Palette.Ink, 0.45f), Layer.Floor + 2, group);
        float floorHeight = FloorLine + StageBuilder.HalfHeight + 0.2f;
        stage.Rect("Floor", new Vector2(x, FloorLine - floorHeight / 2f), new Vector2(width, floorHeight), floor, Layer.Floor, group);
        var plank = Color.Lerp(floor, Palette.Ink, 0.18f);
        for (int i = 1; i <= 3; i++)
            stage.Rect("Plank", new Vector2(x, FloorLine - i * 0.45f), new Vector2(width, 0.04f), plank, Layer.Floor + 1, group);
    }

    /// <summary>The open air over the half centred at <paramref name="centreX"/>: a sky with a sun and clouds over the ground.</summary>
    public static void Outdoors(StageBuilder stage, float centreX, Color sky, Color ground, string name = "Outdoors", bool sun = true)
    {
        var group = stage.Group(name, new Vector2(centreX, 0f));
        var (x, width) = Span(stage, centreX);
        float skyHeight = StageBuilder.HalfHeight - FloorLine + 0.2f;
        stage.Rect("Sky", new Vector2(x, FloorLine + skyHeight / 2f), new Vector2(width, skyHeight), sky, Layer.Sky, group);
        stage.Rect("Haze", new Vector2(x, FloorLine + 0.6f), new Vector2(width, 1.2f), Color.Lerp(sky, Color.White, 0.45f), Layer.Sky + 1, group);
        if (sun) stage.Prop("Sun", "sun", new Vector2(2.1f, 3.4f), 1.1f, Layer.Sky + 2, group);
        stage.Prop("Cloud", "cloud", new Vector2(-1.8f, 3.2f), 0.8f, Layer.Sky + 2, group);
        stage.Prop("Cloud", "cloud", new Vector2(0.6f, 2.6f), 0.55f, Layer.Sky + 2, group);
        float groundHeight = FloorLine + StageBuilder.HalfHeight + 0.2f;
        stage.Rect("Ground", new Vector2(x, FloorLine - groundHeight / 2f), new Vector2(width, groundHeight), ground, Layer.Floor, group);
        stage.Rect("Edge", new Vector2(x, FloorLine), new Vector2(width, 0.12f), Color.Lerp(ground, Palette.Ink, 0.25f), Layer.Floor + 1, group);
    }

    /// <summary>A soft shadow under something standing at <paramref name="foot"/>.</summary>
    public static GameObject Shadow(StageBuilder stage, Vector2 foot, float width)
    {
        var obj = stage.Prop("Shadow", "floor_shadow", foot, width * 96f / 256f, Layer.Floor + 3);
        obj.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.35f);
        return obj;
    }
}
