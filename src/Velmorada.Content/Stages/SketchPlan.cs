using Engine;

namespace Velmorada.Content.Stages;

/// <summary>
/// What a sketch stage is made of: a backdrop, a character (the gimmick), the item it wants (or a tap that
/// clears), wrong items that end in misses, and optionally a second character who must not get the item and a
/// tap on the character that ends in a miss.
/// </summary>
public sealed record SketchPlan
{
    public required int Number { get; init; }
    public SketchScenery Scenery { get; init; } = SketchScenery.Room;
    public Color Back { get; init; } = Color.FromHex("#F7E2C4");
    public Color Ground { get; init; } = Color.FromHex("#D9A066");
    public IReadOnlyList<SketchProp> Decor { get; init; } = [];

    public required string HeroName { get; init; }
    public required string HeroSprite { get; init; }
    public float HeroHeight { get; init; } = 2.3f;

    /// <summary>The character starts turned by this many degrees (a crooked picture).</summary>
    public float HeroTurn { get; init; }

    /// <summary>The item that clears the stage when given to the character; null when a tap clears it.</summary>
    public SketchItem? Wanted { get; init; }

    public IReadOnlyList<SketchItem> Wrong { get; init; } = [];

    /// <summary>A second character; giving it <see cref="Wanted"/> ends in its miss.</summary>
    public SketchItem? Decoy { get; init; }

    /// <summary>Tapping the character ends in this miss (number and icon in a <see cref="SketchItem"/>).</summary>
    public SketchItem? TapMiss { get; init; }

    public required string ClearIcon { get; init; }
    public bool NoHint { get; init; }
}
