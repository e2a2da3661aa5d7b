using System.Globalization;

namespace Velmorada.Content.Walkthroughs;

/// <summary>An ending a walkthrough reaches: the stage's clear, or one miss ending by its game-wide number.</summary>
public readonly record struct Ending(bool IsClear, int MissNum)
{
    public static Ending Clear => new(true, -1);

    public static Ending Miss(int missNum) => new(false, missNum);

    /// <summary>"clear" or "miss 4".</summary>
    public override string ToString() => IsClear ? "clear" : "miss " + MissNum.ToString(CultureInfo.InvariantCulture);
}
