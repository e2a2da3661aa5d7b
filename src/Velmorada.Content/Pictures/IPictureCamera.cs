namespace Velmorada.Content.Pictures;

/// <summary>What the host does for <see cref="PictureCapture"/>: draws the scene's world inside a frame and writes it.</summary>
public interface IPictureCamera
{
    /// <summary>Draws the scene as it stands and writes it as the picture <paramref name="stem"/>.</summary>
    void Shoot(string stem, PictureFrame frame);

    /// <summary>Draws the scene as it stands and keeps it, in place of the frame kept before.</summary>
    void Hold(PictureFrame frame);

    /// <summary>Writes the frame kept last as the picture <paramref name="stem"/>; false if none was kept.</summary>
    bool WriteHeld(string stem);
}
