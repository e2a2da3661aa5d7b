namespace Velmorada.Content.Stages;

/// <summary>The background kind of a sketch stage.</summary>
public enum SketchScenery
{
    Room,
    Outdoors,
}
