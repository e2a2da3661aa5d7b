using Engine;
using Engine.Audio;
using Velmorada.Content;
using Velmorada.Content.Kit;

namespace Velmorada.Desktop;

/// <summary>Builds the scene the program runs. The host knows nothing else about the game.</summary>
public static class GameBootstrap
{
    /// <summary>A fresh scene on <paramref name="audio"/> with the whole game in it, set up for <paramref name="options"/>.</summary>
    public static Scene CreateScene(HostOptions options, IAudioBackend audio)
    {
        var scene = new Scene(audio);
        GameScene.Build(scene, new GameSceneOptions(Dev: options.Dev, TestAds: options.TestAds, Offline: options.Offline));
        return scene;
    }
}
