using System.Globalization;

namespace Velmorada.Desktop;

/// <summary>
/// The stages a command line picked: one number ("5"), a range ("3-7") or a list of both ("1-6,10-14"), as the
/// sorted stage numbers without repeats.
/// </summary>
public sealed class StageSelection : IEquatable<StageSelection>
{
    private StageSelection(int[] numbers) => Numbers = numbers;

    /// <summary>The chosen stage numbers (1-based), ascending, each once.</summary>
    public IReadOnlyList<int> Numbers { get; }

    public int First => Numbers[0];
    public int Last => Numbers[^1];

    /// <summary>True when the chosen stages run from <see cref="First"/> to <see cref="Last"/> without a gap.</summary>
    public bool IsRange => Last - First + 1 == Numbers.Count;

    public bool Contains(int stage) => Numbers.Contains(stage);

    /// <summary>Stages <paramref name="first"/> to <paramref name="last"/>.</summary>
    public static StageSelection Range(int first, int last)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(first, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(last, first);
        return new StageSelection(Enumerable.Range(first, last - first + 1).ToArray());
    }

    /// <summary>
    /// Reads "A", "A-B" and comma-separated lists of them, for a game of <paramref name="stageCount"/> stages.
    /// On failure <paramref name="error"/> says why in one line.
    /// </summary>
    public static bool TryParse(string text, int stageCount, out StageSelection? selection, out string? error)
    {
        selection = null;
        var numbers = new SortedSet<int>();
        foreach (string part in text.Split(','))
        {
            int dash = part.IndexOf('-');
            string a = dash < 0 ? part : part[..dash];
            string b = dash < 0 ? part : part[(dash + 1)..];
            if (!TryNumber(a, out int first) || !TryNumber(b, out int last))
            {
                error = $"--stages takes stage numbers and ranges such as 5, 3-7 or 1-6,10-14, not '{text}'";
                return false;
            }
            if (last < first)
            {
                error = $"--stages: the range {part} runs backwards (write {last}-{first})";
                return false;
            }
            foreach ((string given, int n) in new[] { (a, first), (b, last) })
            {
                if (n >= 1 && n <= stageCount) continue;
                error = $"--stages: there is no stage {given}; the game has stages 1 to {stageCount}";
                return false;
            }
            for (int n = first; n <= last; n++) numbers.Add(n);
        }
        selection = new StageSelection(numbers.ToArray());
        error = null;
        return true;
    }

    public bool Equals(StageSelection? other) => other != null && Numbers.SequenceEqual(other.Numbers);

    public override bool Equals(object? obj) => Equals(obj as StageSelection);

    public override int GetHashCode() => HashCode.Combine(First, Last, Numbers.Count);

    /// <summary>The selection as the command line would write it, ranges joined ("1-6,10-14").</summary>
    public override string ToString()
    {
        var parts = new List<string>();
        for (int i = 0; i < Numbers.Count;)
        {
            int j = i;
            while (j + 1 < Numbers.Count && Numbers[j + 1] == Numbers[j] + 1) j++;
            parts.Add(i == j ? Format(Numbers[i]) : Format(Numbers[i]) + "-" + Format(Numbers[j]));
            i = j + 1;
        }
        return string.Join(",", parts);
    }

    private static string Format(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Digits only; a number too long for an int counts as too large (its text is kept for the message).
    private static bool TryNumber(string text, out int value)
    {
        value = 0;
        if (text.Length == 0 || !text.All(char.IsAsciiDigit)) return false;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)) value = int.MaxValue;
        return true;
    }
}
