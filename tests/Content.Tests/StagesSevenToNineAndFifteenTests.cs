using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;

namespace Content.Tests;

/// <summary>Stages 7 (Ramen Chef), 8 (Piggy Bank), 9 (Lost Chicks) and 15 (Ticket Gate), played headless through the real input path.</summary>
public sealed class StagesSevenToNineAndFifteenTests
{
    private static readonly int[] Stages = [7, 8, 9, 15];

    public static TheoryData<int, int> Endings()
    {
        var data = new TheoryData<int, int>();
        foreach (int stage in Stages)
        {
            var walks = StageCatalog.Default.ByNumber(stage)!.Walkthroughs;
            for (int i = 0; i < walks.Count; i++) data.Add(stage, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void Walkthrough_reaches_its_ending(int stageNumber, int index)
    {
        var stage = StageCatalog.Default.ByNumber(stageNumber)!;
        var walk = stage.Walkthroughs[index];

        var result = Autoplay.RunOne(GameSceneFactory.Create, stage, walk);

        Assert.True(result.Reached, $"stage {stageNumber} {walk.Ending}: {result.Reason}");
    }
}
