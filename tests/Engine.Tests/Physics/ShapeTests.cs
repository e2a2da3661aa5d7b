/*
 * Checks the outlines of boxes and circles under rotation, scale, offset and mirroring. Some tests
 * go through Overlap, which steps the scene once and looks for an enter event; others question a
 * collider directly with OverlapPoint or WorldBounds, with no frame run. Placed only builds an
 * object, and it joins the scene in Overlap or in the test itself.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class ShapeTests
{
    private readonly Scene _scene = new();

    private static GameObject Placed(string name, float x, float y, float angle = 0f, float sx = 1f, float sy = 1f)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        obj.Transform.LocalScale = new Vector3(sx, sy, 1);
        return obj;
    }

    /// <summary>
    /// Gives just the first object a recorder, since an enter heard on one side is proof enough.
    /// Both objects join the scene here, so callers pass them in without adding them first.
    /// </summary>
    private bool Overlap(GameObject a, GameObject b)
    {
        var journal = new Journal();
        a.AddComponent(new Recorder { Journal = journal });
        _scene.Add(a);
        _scene.Add(b);
        Frames.Run(_scene);
        // The journal also receives other lines, such as updates, so a non-empty journal alone
        // would prove nothing.
        return journal.Lines.Any(l => l.Contains(".Enter:"));
    }

    // A 4 × 0.2 bar at the origin turned by 45 degrees; a unit box at (x, y).
    [Theory]
    [InlineData(1.2f, 1.2f, true)]    // on the bar's diagonal
    [InlineData(1.4f, -0.4f, false)]  // inside the bar's world bounds, off the bar
    [InlineData(-1.3f, -1.1f, true)]
    [InlineData(0.9f, -0.9f, false)]  // beside the middle of the bar
    public void Turned_boxes_overlap_by_their_true_outline(float x, float y, bool expected)
    {
        // The bar's axis is the line y = x, with half-length 2 and half-thickness 0.1. At (1.4,
        // -0.4) the box centre is 1.8 / √2 ≈ 1.27 away from it, more than 0.1 plus the unit box's
        // half diagonal of 0.71, so no turn of the box could make them meet.
        var bar = Placed("bar", 0, 0, 45f);
        bar.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 0.2f) });
        var box = Placed("box", x, y, 10f);
        box.AddComponent(new BoxCollider2D());
        Assert.Equal(expected, Overlap(bar, box));
    }

    [Theory]
    [InlineData(1.2f, 1.2f, 0.3f, true)]
    [InlineData(1.5f, -0.6f, 0.5f, false)]
    [InlineData(2.1f, 2.1f, 0.5f, false)]   // beyond the bar's end at (1.41, 1.41)
    [InlineData(1.6f, 1.6f, 0.5f, true)]
    public void Circles_overlap_turned_boxes_by_their_true_outline(float x, float y, float radius, bool expected)
    {
        // Past the bar's end the distance to that end decides. The centre (1.6, 1.6) is 2.26 along
        // the axis, 0.26 beyond the end and within radius 0.5; (2.1, 2.1) is 2.97 along, 0.97
        // beyond it.
        var bar = Placed("bar", 0, 0, 45f);
        bar.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 0.2f) });
        var ball = Placed("ball", x, y);
        ball.AddComponent(new CircleCollider2D { Radius = radius });
        Assert.Equal(expected, Overlap(bar, ball));
    }

    [Fact]
    public void A_parent_scale_stretches_size_offset_and_radius()
    {
        var parent = Placed("parent", 0, 0, 0f, 3f, 2f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        var box = child.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1), Offset = new Vector2(1, 0) });
        var ring = child.AddComponent(new CircleCollider2D { Radius = 0.5f });
        _scene.Add(parent);

        // The x scale of 3 turns the offset 1 into 3 and the half-width 0.5 into 1.5, hence x
        // 1.5..4.5; the y scale of 2 gives y -1..1.
        var (min, max) = box.WorldBounds();
        Assert.Equal(new Vector2(1.5f, -1f), min);
        Assert.Equal(new Vector2(4.5f, 1f), max);
        Assert.True(ring.OverlapPoint(new Vector2(1.45f, 0)));   // radius 0.5 × max(3, 2)
        // The ring stays round under uneven scale: the y factor of 2 would end it at 1, but with
        // the larger factor it reaches 1.5 along y too.
        Assert.False(ring.OverlapPoint(new Vector2(0, 1.55f)));
        Assert.True(ring.OverlapPoint(new Vector2(0, 1.45f)));

        parent.Transform.LocalScale = Vector3.One; // the cached outline follows the parent
        // At scale 1 the box spans x 0.5..1.5, so (2, 0), which was inside a moment ago, is now
        // outside.
        Assert.False(box.OverlapPoint(new Vector2(2f, 0)));
        Assert.True(box.OverlapPoint(new Vector2(1.4f, 0.4f)));
    }

    // A 0.5 × 1 box offset by (2, 0) on an object turned 90 degrees covers x -0.5..0.5, y 1.75..2.25.
    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(0.45f, 2f, true)]
    [InlineData(0.55f, 2f, false)]
    [InlineData(0f, 2.2f, true)]
    [InlineData(0f, 2.3f, false)]
    [InlineData(2f, 0f, false)]
    public void Offsets_and_sizes_turn_with_the_object(float x, float y, bool expected)
    {
        var obj = Placed("turned", 0, 0, 90f);
        var box = obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 1f), Offset = new Vector2(2, 0) });
        _scene.Add(obj);
        // The case (2, 0) is where the box would sit if its offset did not turn, and 0.45 against
        // 0.55 shows that width and height have changed places.
        Assert.Equal(expected, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Negative_scale_mirrors_the_offset()
    {
        var obj = Placed("mirrored", 0, 0, 0f, -1f, 1f);
        var box = obj.AddComponent(new BoxCollider2D { Offset = new Vector2(2, 0) });
        _scene.Add(obj);
        // The offset 2 times the scale -1 puts the centre at -2, and the box must still be solid
        // there although one scale factor is negative.
        Assert.True(box.OverlapPoint(new Vector2(-2f, 0)));
        Assert.False(box.OverlapPoint(new Vector2(2f, 0)));
    }

    [Fact]
    public void An_area_scaled_to_zero_touches_nothing()
    {
        var hidden = Placed("hidden", 0, 0, 0f, 0f, 0f);
        var box = hidden.AddComponent(new BoxCollider2D());
        var other = Placed("other", 0, 0);
        other.AddComponent(new BoxCollider2D());
        // The hidden box shrinks to the single point (0, 0), deep inside other. A shape without
        // area must overlap nothing, and must not even contain its own centre.
        Assert.False(Overlap(hidden, other));
        Assert.False(box.OverlapPoint(Vector2.Zero));
    }
}
