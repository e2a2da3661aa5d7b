using System.Numerics;
using CsCheck;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>
/// The step re-tests only the areas whose placement changed: random edits of every kind that moves an area (its own
/// transform, a parent's, its size, switching it off and on), with queries between the edits and the step and long
/// resting stretches, must leave every area hearing exactly the pairs a brute-force test of all pairs finds.
/// </summary>
public class MovedAreaPropertyTests
{
    private enum Edit { MoveArea, MoveGroup, ScaleGroup, Resize, Toggle, QueryPoint, Rest }

    private readonly record struct Step(Edit Edit, int Index, float X, float Y);

    private static readonly Gen<Step> OneEdit = Gen.Select(
        Gen.Enum<Edit>(), Gen.Int[0, 1000], Gen.Single[0f, 1f], Gen.Single[0f, 1f], (e, i, x, y) => new Step(e, i, x, y));

    // Below 256 areas the sweep runs over the whole list, from 256 in bands: both are covered.
    [Theory]
    [InlineData(40, 6f)]
    [InlineData(300, 40f)]
    public void Every_area_hears_exactly_the_pairs_that_overlap(int areaCount, float fieldHeight)
    {
        Gen.Select(Gen.Int, OneEdit.Array[1, 12].Array[1, 30], (seed, frames) => (seed, frames))
            .Sample(c => Check(areaCount, fieldHeight, c.seed, c.frames), iter: 25, threads: 1); // one scene is active at a time
    }

    private static void Check(int areaCount, float fieldHeight, int seed, Step[][] frames)
    {
        var scene = new Scene();
        var random = new Random(seed);
        var groups = new List<GameObject>();
        for (int g = 0; g < 4; g++) groups.Add(scene.Add(new GameObject("group" + g)));
        var areas = new List<Collider2D>();
        var trackers = new List<ContactTracker>();
        for (int i = 0; i < areaCount; i++)
        {
            var obj = new GameObject("area" + i);
            obj.Transform.LocalPosition = new Vector3(random.NextSingle() * 20f, random.NextSingle() * fieldHeight, 0);
            Collider2D area = i % 3 == 0 ? new CircleCollider2D { Radius = 0.2f + random.NextSingle() } : new BoxCollider2D { Size = new Vector2(0.3f + random.NextSingle(), 0.3f + random.NextSingle()) };
            obj.AddComponent(area);
            trackers.Add(obj.AddComponent<ContactTracker>());
            obj.Transform.SetParent(groups[i % groups.Count].Transform, false);
            areas.Add(area);
        }

        for (int f = 0; f < frames.Length; f++)
        {
            foreach (var step in frames[f]) Apply(step, areas, groups, fieldHeight);
            Frames.Run(scene);
            for (int i = 0; i < areas.Count; i++)
            {
                var expected = ExpectedContacts.Of(areas, i);
                if (!expected.SetEquals(trackers[i].Touching) || trackers[i].Faults != 0)
                    throw new Exception($"frame {f}, {areas[i].Name}: expected {expected.Count} contacts, heard {trackers[i].Touching.Count}, {trackers[i].Faults} faults");
            }
        }
    }

    private static void Apply(Step step, List<Collider2D> areas, List<GameObject> groups, float fieldHeight)
    {
        var area = areas[step.Index % areas.Count];
        var group = groups[step.Index % groups.Count].Transform;
        switch (step.Edit)
        {
            case Edit.MoveArea:
                area.Transform.LocalPosition = new Vector3(step.X * 20f, step.Y * fieldHeight, 0);
                break;
            case Edit.MoveGroup:
                group.LocalPosition = new Vector3(step.X * 4f - 2f, step.Y * 4f - 2f, 0);
                group.LocalEulerAngles = new Vector3(0, 0, step.X * 90f);
                break;
            case Edit.ScaleGroup:
                group.LocalScale = new Vector3(0.5f + step.X, 0.5f + step.Y, 1);
                break;
            case Edit.Resize:
                if (area is BoxCollider2D box) box.Size = new Vector2(0.2f + step.X * 2f, 0.2f + step.Y * 2f);
                else ((CircleCollider2D)area).Radius = 0.1f + step.X;
                area.Offset = new Vector2(step.Y - 0.5f, 0);
                break;
            case Edit.Toggle:
                area.Enabled = !area.Enabled;
                break;
            case Edit.QueryPoint:
                // Queries place areas ahead of the step.
                area.OverlapPoint(new Vector2(step.X * 20f, step.Y * fieldHeight));
                Physics2D.OverlapPointAll(new Vector2(step.X * 20f, step.Y * fieldHeight), new List<Collider2D>());
                break;
            case Edit.Rest:
                break;
        }
    }
}
