namespace Velmorada.Desktop;

/// <summary>An inclusive range of stage numbers from the command line ("3-7", or "5" for one stage).</summary>
public readonly record struct StageRange(int First, int Last)
{
    public bool Contains(int stage) => stage >= First && stage <= Last;

    public override string ToString() => First == Last ? First.ToString() : $"{First}-{Last}";
}
