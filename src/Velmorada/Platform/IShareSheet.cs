namespace Velmorada.Platform;

/// <summary>The system's share sheet, as the game uses it. It reports no result.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Opens the share sheet with <paramref name="text"/> and <paramref name="link"/> as one message
    /// (see <see cref="ShareMessage.Build"/>) and the PNG picture at <paramref name="imagePath"/>.
    /// </summary>
    void Share(string text, string link, string imagePath);
}
