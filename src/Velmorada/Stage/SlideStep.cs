using Engine;

namespace Velmorada.Stage;

/// <summary>
/// A stage step that waits for the camera: the camera calls <see cref="SlideGimmickStart"/> once it has slid to
/// the side the step asked for. The camera knows only this base; the stage's gimmick derives from it.
/// </summary>
public abstract class SlideStep : Component
{
    /// <summary>The camera has arrived at the side this step waits for.</summary>
    public abstract void SlideGimmickStart();
}
