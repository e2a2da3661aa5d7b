using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;

namespace Content.Tests;

/// <summary>Stages 11 to 14, played headless from the title through the real pointer input.</summary>
public sealed class StagesElevenToFourteenTests
{
    public static TheoryData<int, int> Endings()
    {
        var data = new TheoryData<int, int>();
        for (int stage = 11; stage <= 14; stage++)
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
