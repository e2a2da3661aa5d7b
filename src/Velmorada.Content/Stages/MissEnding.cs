using System.Globalization;
using Velmorada.Texts;

namespace Velmorada.Content.Stages;

/// <summary>One miss ending of a stage: its game-wide number and the sprite of its picture; what happens is in the text tables.</summary>
public readonly record struct MissEnding(int Number, string Picture)
{
    /// <summary>The key of the ending's caption in the text tables, "miss.N".</summary>
    public string JokeKey => KeyOf(Number);

    /// <summary>What happens, in the player's language.</summary>
    public string Joke => GameText.Get(JokeKey);

    public static string KeyOf(int missNumber) => "miss." + missNumber.ToString(CultureInfo.InvariantCulture);
}
