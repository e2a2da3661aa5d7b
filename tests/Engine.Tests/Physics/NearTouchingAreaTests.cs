using System.Numerics;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>
/// Areas whose edges meet to within rounding: the step must report a contact exactly when the exact test finds one,
/// so the coarse bounds that pick the candidates may never be tighter than the exact shapes.
/// </summary>
public class NearTouchingAreaTests
{
    [Theory]
    [InlineData(2)]   // the whole-list sweep
    [InlineData(300)] // the banded sweep
    public void Edges_that_meet_to_within_rounding_give_a_contact_exactly_when_the_shapes_overlap(int areaCount)
    {
        var scene = new Scene();
        var random = new Random(7);
        var group = scene.Add(new GameObject("group"));
        var boxes = new List<BoxCollider2D>();
        var trackers = new List<ContactTracker>();
        for (int i = 0; i < areaCount; i++)
        {
            var obj = new GameObject("area" + i);
            var box = obj.AddComponent(new BoxCollider2D { Size = Vector2.One });
            trackers.Add(obj.AddComponent<ContactTracker>());
            obj.Transform.SetParent(group.Transform, false);
            // Those past the first two rest far away, only to make the sweep run in bands.
            obj.Transform.LocalPosition = i < 2 ? Vector3.Zero : new Vector3(100f + i % 20, 100f + i / 20 * 3f, 0f);
            boxes.Add(box);
        }
        var (a, b) = (boxes[0], boxes[1]);

        int mismatches = 0;
        for (int trial = 0; trial < 2000; trial++)
        {
            group.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f * random.Next(4) + (random.Next(2) == 0 ? 0f : random.NextSingle() * 90f));
            a.Size = new Vector2(0.3f + random.NextSingle() * 2f, 0.3f + random.NextSingle() * 2f);
            b.Size = new Vector2(0.3f + random.NextSingle() * 2f, 0.3f + random.NextSingle() * 2f);
            var at = new Vector3(random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f, 0f);
            a.Transform.LocalPosition = at;
            // b's bottom edge on a's top edge in the group's space, give or take a rounding.
            b.Transform.LocalPosition = at + new Vector3(random.NextSingle() * 0.2f, (a.Size.Y + b.Size.Y) / 2f, 0f);
            Frames.Run(scene);
            bool overlaps = ShapeMath.Overlaps(a.Shape, b.Shape);
            if (overlaps != trackers[0].Touching.Contains(b)) mismatches++;
        }

        Assert.Equal(0, mismatches);
    }
}
