using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Platform;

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

    /// <summary>As <see cref="Create"/>, with the simulated advertisements shown as a player sees them (cards and all), loading at once.</summary>
    public static Scene CreateWithAds()
    {
        Services.Platform = new HeadlessPlatform();
        var scene = new Scene();
        var parts = GameScene.Build(scene, new GameSceneOptions());
        parts.AdMod.Network = new SimulatedAdNetwork { LoadDelay = TimeSpan.Zero, RaiseOnCaller = true };
        return scene;
    }
}
