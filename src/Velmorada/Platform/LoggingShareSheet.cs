using Engine;

namespace Velmorada.Platform;

/// <summary>The share sheet until the host supplies one: it only logs what would have been shared.</summary>
public sealed class LoggingShareSheet : IShareSheet
{
    public void Share(string text, string link, string imagePath) =>
        Log.Info($"Share (no share sheet on this platform): \"{ShareMessage.Build(text, link)}\" with the picture {imagePath}");
}
