using Engine;

namespace Velmorada.Benchmarks;

/// <summary>Receives the benchmark clip's event, so event dispatch is part of the measured frame.</summary>
public sealed class Beat : Component
{
    public int Count;

    public void OnBeat() => Count++;
}
