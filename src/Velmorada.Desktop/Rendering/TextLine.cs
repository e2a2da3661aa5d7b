namespace Velmorada.Desktop.Rendering;

/// <summary>One laid-out line: a range of the text's UTF-16 characters and its width in line heights.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
