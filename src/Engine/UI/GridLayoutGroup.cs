using System.Numerics;

namespace Engine.UI;

/// <summary>Lays its active children out in rows of <see cref="Columns"/> cells, from the top-left, each frame it changes.</summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 CellSize { get; set; } = new(200, 200);
    public Vector2 Spacing { get; set; } = new(20, 20);
    /// <summary>Left, right, top, bottom.</summary>
    public Vector4 Padding { get; set; }
    public int Columns { get; set; } = 4;

    /// <summary>Height the laid-out children need, padding included.</summary>
    public float PreferredHeight => throw new NotImplementedException();

    /// <summary>Lays out now (it also happens on its own before drawing).</summary>
    public void Layout() => throw new NotImplementedException();
}
