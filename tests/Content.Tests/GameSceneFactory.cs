using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;

namespace Content.Tests;

/// <summary>Builds the game's scene on the simulated audio backend, with the platform pointed at a throwaway folder.</summary>
public static class GameSceneFactory
{
    public static Scene Create()
    {
        Services.Platform = new HeadlessPlatform();
        var scene = new Scene();
        GameScene.Build(scene, new GameSceneOptions(TestAds: true));
        return scene;
    }
}
