using Velmorada.Ads;

namespace Velmorada.Tests.Fixtures;

/// <summary>The advertisement module with a record of every offer asked of it.</summary>
public sealed class RecordingAdMod : AdMod
{
    public List<int> Checks { get; } = new();

    /// <summary>What the offers answer (a reachable network by default).</summary>
    public bool Answer { get; set; } = true;

    public override bool ADCheck(int num)
    {
        Checks.Add(num);
        return Answer;
    }
}
