using Velmorada.Platform;

namespace Velmorada.Tests.Fixtures;

/// <summary>A share sheet that records each share with the picture file's content at that moment.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public List<(string Text, string Link, string Path, string Picture)> Shares { get; } = new();

    public void Share(string text, string link, string imagePath) =>
        Shares.Add((text, link, imagePath, File.Exists(imagePath) ? File.ReadAllText(imagePath) : "(missing)"));
}
