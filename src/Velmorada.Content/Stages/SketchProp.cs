using System.Numerics;

namespace Velmorada.Content.Stages;

/// <summary>A decoration of a sketch stage: a sprite at a place, so tall.</summary>
public sealed record SketchProp(string Sprite, Vector2 At, float Height);
