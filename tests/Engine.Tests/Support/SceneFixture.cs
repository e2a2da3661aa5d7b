namespace Engine.Tests.Support;

/// <summary>A fresh scene for each test with its log lines captured, stepped at the game's 45 frames per second.</summary>
public abstract class SceneFixture : IDisposable
{
    protected const float Step = Frames.Step;

    protected LogCapture Logs { get; } = new();

    protected Scene Scene { get; } = new();

    public void Dispose() => Logs.Dispose();

    protected void Tick(int frames) => Frames.Run(Scene, frames);
}
