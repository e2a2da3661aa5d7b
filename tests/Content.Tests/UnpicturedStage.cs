using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;

namespace Content.Tests;

/// <summary>A stage numbered past the game's twenty, so no captured picture exists for it or its miss.</summary>
internal sealed class UnpicturedStage : StageDefinition
{
    public const int MissNumber = 90;

    public override int Number => 99;
    public override IReadOnlyList<MissEnding> Misses { get; } = [new(MissNumber, "bucket")];
    public override string StagePicture => "alarm_clock";
    public override string ClearPicture => "trophy";
    public override string HintPicture => "light_bulb";
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } = [];

    protected override void Build(StageBuilder stage)
    {
    }
}
