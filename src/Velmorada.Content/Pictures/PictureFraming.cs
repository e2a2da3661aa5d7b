using System.Numerics;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Pictures;

/// <summary>
/// The pictures whose joke needs another square than the default (the whole width of the half the camera looks
/// at): the key character closer, or the other half of a two-sided stage. Keyed by the picture's file stem.
/// </summary>
public static class PictureFraming
{
    private static readonly (string Stem, PictureFrame Frame)[] Frames =
    [
        // The child stands in the foreground, lower than the play area's middle.
        ("stage17", At(0f, 0f, 6f)), ("hint17", At(0f, 0f, 6f)), ("clear17", At(0f, 0f, 6f)), ("miss23", At(0f, 0f, 6f)),
        // The student upside down in the digger's bucket, and the digger: the road and the lawn below can go.
        ("miss14", At(-0.8f, 1.4f, 3.6f)),
        // The traveller at the gate stands low in the play area.
        ("miss20", At(0f, 0f, 6f)),
        // The snapped rod: the angler flat on his pier with the broken rod, whatever the camera was doing.
        ("miss22", At(-1.05f, -1.25f, 3.9f)),
        // The girl, the table and the cake; the balloons above can go.
        ("stage18", At(0.2f, 0f, 4.8f)), ("clear18", At(0.2f, 0f, 4.8f)), ("miss24", At(0.2f, 0f, 4.8f)),
        ("miss25", At(0.2f, 0f, 4.8f)), ("miss32", At(0.2f, 0f, 4.8f)),
        // The man behind the counter and the oven he waits at.
        ("stage19", At(0.3f, 0.3f, 5f)), ("hint19", At(0.3f, 0.3f, 5f)), ("clear19", At(0.3f, 0.3f, 5f)),
        ("miss26", At(0.3f, 0.3f, 5f)), ("miss27", At(0.3f, 0.3f, 5f)), ("miss35", At(0.3f, 0.3f, 5f)),
        // The clear upstairs: a hair narrower than the half, so that the dark seam between the halves stays out.
        ("clear12", At(StageBuilder.RightHalfX + 0.03f, PictureFrame.DefaultCentreY, PictureFrame.HalfSide - 0.06f)),
        // The hint is the armoury on the right half: the dagger, the shield and the gem.
        ("hint20", At(StageBuilder.RightHalfX, 0.6f, 6f)),
    ];

    /// <summary>The frame set for the picture <paramref name="stem"/> ("stage07", "miss09"...), or null for the default.</summary>
    public static PictureFrame? For(string stem)
    {
        foreach (var (s, frame) in Frames)
            if (s == stem) return frame;
        return null;
    }

    private static PictureFrame At(float x, float y, float size) => new(new Vector2(x, y), size);
}
