using Velmorada.Ads;

namespace Velmorada.Tests.Fixtures;

/// <summary>A hint control that counts how often gimmicks hid it.</summary>
public sealed class CountingHint : Hint
{
    public int Hides { get; private set; }

    public override void HintHide() => Hides++;
}
