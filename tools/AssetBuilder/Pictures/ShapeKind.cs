namespace AssetBuilder.Pictures;

/// <summary>The plain shapes a picture can draw for props that have no sprite (tables, mats, gates, puddles).</summary>
internal enum ShapeKind
{
    Rect,
    Oval,
}
