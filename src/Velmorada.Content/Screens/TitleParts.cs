/*
 * Groups the title screen's objects so that SceneWiring can copy them into the opening animation's
 * fields; everything, including the opening's length in seconds, must be filled before Wire runs.
 */
using Engine;

namespace Velmorada.Content.Screens;

/// <summary>The title screen's pieces that the opening animation shows and hides.</summary>
public sealed class TitleParts
{
    public GameObject Opening { get; set; } = null!;
    public float OpeningSeconds { get; set; }
    public GameObject TitlePicture { get; set; } = null!;
    public GameObject CompletePicture { get; set; } = null!;
    public GameObject SkipButton { get; set; } = null!;
    public GameObject StartButton { get; set; } = null!;
    public GameObject OneMoreButton { get; set; } = null!;
    public GameObject?[] MainButtons { get; set; } = [];
}
