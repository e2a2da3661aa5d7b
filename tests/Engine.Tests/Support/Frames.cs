namespace Engine.Tests.Support;

/// <summary>Steps a scene at the game's fixed 45 frames per second.</summary>
public static class Frames
{
    public const float Step = 1f / 45f;

    public static void Run(Scene scene, int count = 1)
    {
        for (int i = 0; i < count; i++) scene.Tick(Step);
    }
}
