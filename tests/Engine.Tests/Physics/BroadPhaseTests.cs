/*
 * Checks the engine's overlap events against a brute-force answer while areas of random shape
 * move, turn, scale and switch on and off. After each frame, the set a contact tracker built from
 * events must equal the set found by testing exact shapes pair by pair. The cases cover counts on
 * both sides of the banding threshold, and both sparse and crowded fields.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class BroadPhaseTests
{
    // From 256 areas the sweep runs in horizontal bands; the tall field spreads them over many.
    [Theory]
    [InlineData(1, 150, 20f)]
    [InlineData(2, 150, 20f)]
    [InlineData(3, 150, 20f)]
    [InlineData(4, 400, 60f)]
    [InlineData(5, 400, 8f)]
    public void Events_track_exactly_the_pairs_that_overlap_frame_after_frame(int seed, int count, float fieldHeight)
    {
        var scene = new Scene();
        // A fixed seed makes a failure repeatable. The draws share one sequence, so adding or
        // reordering one changes the layouts after it.
        var random = new Random(seed);
        var areas = new List<Collider2D>();
        var trackers = new List<ContactTracker>();
        for (int i = 0; i < count; i++)
        {
            var obj = new GameObject("area" + i);
            Place(obj, random, fieldHeight);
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
            // Areas are drawn with repetition and may be disabled, so up to 30 move in a frame and
            // the rest stay where they were.
            for (int k = 0; k < 30; k++) Place(areas[random.Next(areas.Count)].GameObject, random, fieldHeight);
            // Switching an area off must empty its contacts, and switching it on must find them
            // again even if it moved meanwhile.
            var toggled = areas[random.Next(areas.Count)];
            toggled.Enabled = !toggled.Enabled;
            Frames.Run(scene);

            for (int i = 0; i < areas.Count; i++)
            {
                var expected = ExpectedContacts.Of(areas, i);
                Assert.True(expected.SetEquals(trackers[i].Touching), $"seed {seed}, frame {frame}, {areas[i].Name}");
                Assert.Equal(0, trackers[i].Faults);
            }
        }
    }

    private static void Place(GameObject obj, Random random, float fieldHeight)
    {
        obj.Transform.LocalPosition = new Vector3(random.NextSingle() * 20f, random.NextSingle() * fieldHeight, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360f);
        // The two axes scale separately, from 0.5 to 1.5, so circles are tested under uneven
        // scaling too.
        obj.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1);
    }
}
