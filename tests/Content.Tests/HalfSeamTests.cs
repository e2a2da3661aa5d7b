using Engine;
using Engine.Rendering;
using Velmorada.Content.Stages;

namespace Content.Tests;

/// <summary>The two halves of a stage meet without either showing a sliver of itself in the other's view.</summary>
public sealed class HalfSeamTests
{
    private const float Seam = StageBuilder.RightHalfX / 2f;

    public static TheoryData<int> TwoSided()
    {
        var data = new TheoryData<int>();
        foreach (var stage in StageCatalog.Default.Stages)
            if (stage.TwoSided) data.Add(stage.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(TwoSided))]
    public void No_scenery_shown_at_the_start_reaches_across_the_seam(int number)
    {
        var root = StageCatalog.Default.ByNumber(number)!.BuildRoot();
        var faults = new List<string>();
        foreach (var obj in HierarchyWalk.All(root))
        {
            if (!obj.ActiveInHierarchy || obj.Name == "LimitObj") continue;
            var sprite = obj.GetComponent<SpriteRenderer>();
            if (sprite == null) continue;
            var scale = obj.Transform.LossyScale;
            float half = sprite.DrawSize.X * MathF.Abs(scale.X) / 2f;
            float x = obj.Transform.Position.X;
            // A gutter drawn on the seam itself belongs to both halves.
            if (MathF.Abs(x - Seam) < 1e-4f) continue;
            bool left = x < Seam;
            // A hair of tolerance for float sums; a pixel at 1080 wide is 0.0056 units.
            if (left ? x + half > Seam + 1e-4f : x - half < Seam - 1e-4f)
                faults.Add($"{obj.Name} at x {x:0.###}, {2f * half:0.###} wide");
        }
        Assert.True(faults.Count == 0, $"stage {number}: " + string.Join("; ", faults));
    }
}
