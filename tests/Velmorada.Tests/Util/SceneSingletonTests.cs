/*
 * Checks how a scene-wide single instance is found, missed, replaced and kept unique. Creating a
 * Scene changes which objects the static Instance lookup sees, so each test makes its scene before
 * it adds components or asks for Instance. Duplicates and destroyed objects are judged after a
 * tick.
 */
using Engine;
using Velmorada.Game;
using Velmorada.Tests.Fixtures;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Tests.Util;

public sealed class SceneSingletonTests
{
    [Fact]
    public void A_second_instance_has_its_object_destroyed_and_the_first_stays()
    {
        var scene = new Scene();
        var first = scene.Add(new GameObject("First"));
        var firstUi = first.AddComponent<UIManager>();
        var second = scene.Add(new GameObject("Second"));
        second.AddComponent<UIManager>();

        scene.Tick(FrameRate.Step);

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(firstUi, UIManager.Instance);
    }

    [Fact]
    public void A_missing_singleton_logs_its_type_name_with_the_sentence_once_per_lookup()
    {
        using var log = new LogCapture();
        _ = new Scene();
        string expected = "SpriteManager" + SceneSingleton<SpriteManager>.MissingText;

        // The two lookups must give two errors, so a miss is neither remembered nor silenced. The
        // line count of 2 further down rules out other messages.
        Assert.Null(SpriteManager.Instance);
        Assert.Null(SpriteManager.Instance);

        Assert.StartsWith(" ", SceneSingleton<SpriteManager>.MissingText);
        Assert.Equal(2, log.Count(Log.Level.Error, expected));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_destroyed_instance_is_not_returned_and_its_successor_is_found()
    {
        var scene = new Scene();
        var old = scene.Add(new GameObject("Old"));
        old.AddComponent<UIManager>();
        // This lookup comes before the destruction on purpose: if the found instance were
        // remembered without a check, the old one would come back at the end.
        Assert.NotNull(UIManager.Instance);

        GameObject.Destroy(old);
        scene.Tick(FrameRate.Step);
        var successor = scene.Add(new GameObject("New")).AddComponent<UIManager>();

        Assert.Same(successor, UIManager.Instance);
        Assert.False(successor.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_new_scene_does_not_see_the_instance_of_an_earlier_one()
    {
        // The earlier scene and its manager are not destroyed, so the null below comes from the
        // newer scene alone.
        var earlier = new Scene();
        earlier.Add(new GameObject("GM")).AddComponent<UIManager>();
        Assert.NotNull(UIManager.Instance);

        using var log = new LogCapture();
        _ = new Scene();

        Assert.Null(UIManager.Instance);
    }
}
