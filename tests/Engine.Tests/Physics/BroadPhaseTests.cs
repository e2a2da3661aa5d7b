/*
 * Checks the enter and leave events of the physics step against a brute-force answer. A seeded
 * scene of 150 randomly sized boxes and circles is stirred and stepped for 40 frames, and after
 * each step all pairs are tested directly with ShapeMath.Overlaps. The expected set of each area
 * must equal the one its ContactTracker has built up from events alone, so a missed or surplus
 * event shows up as a mismatch or a fault.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Events_track_exactly_the_pairs_that_overlap_frame_after_frame(int seed)
    {
        var scene = new Scene();
        var random = new Random(seed);
        var areas = new List<Collider2D>();
        var trackers = new List<ContactTracker>();
        for (int i = 0; i < 150; i++)
        {
            var obj = new GameObject("area" + i);
            Place(obj, random);
            Collider2D area = random.Next(2) == 0
                ? new BoxCollider2D { Size = new Vector2(0.2f + 2f * random.NextSingle(), 0.2f + 2f * random.NextSingle()) }
                : new CircleCollider2D { Radius = 0.1f + random.NextSingle() };
            area.Offset = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            obj.AddComponent(area);
            trackers.Add(obj.AddComponent<ContactTracker>());
            areas.Add(area);
            scene.Add(obj);
        }

        for (int frame = 0; frame < 40; frame++)
        {
            for (int k = 0; k < 30; k++) Place(areas[random.Next(areas.Count)].GameObject, random);
            // Flips one area per frame, so a disabled area stays out until a later draw picks it
            // again, and its contacts must end and return through events as well.
            var toggled = areas[random.Next(areas.Count)];
            toggled.Enabled = !toggled.Enabled;
            Frames.Run(scene);

            for (int i = 0; i < areas.Count; i++)
            {
                var expected = new HashSet<Collider2D>();
                for (int j = 0; j < areas.Count; j++)
                {
                    if (i == j || !areas[i].Enabled || !areas[j].Enabled) continue;
                    if (ShapeMath.Overlaps(areas[i].Shape, areas[j].Shape)) expected.Add(areas[j]);
                }
                Assert.True(expected.SetEquals(trackers[i].Touching), $"seed {seed}, frame {frame}, {areas[i].Name}");
                // Set equality alone would miss a repeated enter, because the set absorbs it; the
                // fault count does not.
                Assert.Equal(0, trackers[i].Faults);
            }
        }
    }

    private static void Place(GameObject obj, Random random)
    {
        obj.Transform.LocalPosition = new Vector3(random.NextSingle() * 20f, random.NextSingle() * 20f, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360f);
        obj.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1);
    }
}
