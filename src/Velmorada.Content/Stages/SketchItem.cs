namespace Velmorada.Content.Stages;

/// <summary>An item of a sketch stage; for a wrong item, the miss ending it leads to and the icon of that joke.</summary>
public sealed record SketchItem(string Name, string Sprite, int Miss = -1, string Icon = "");
