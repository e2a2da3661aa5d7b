using Engine;
using Engine.Audio;
using Velmorada.Desktop.Demo;

namespace Velmorada.Desktop;

/// <summary>Builds the scene the program runs. The host knows nothing else about the game.</summary>
public static class GameBootstrap
{
    /// <summary>A fresh scene on <paramref name="audio"/>, set up for <paramref name="options"/>.</summary>
    public static Scene CreateScene(HostOptions options, IAudioBackend audio) => DemoScene.Create(audio);
}
