using Engine;

namespace Velmorada.Play;

/// <summary>Finds the game in play in the active scene, as the subsystems' one way to it.</summary>
public static class PlayState
{
    private static IPlayState? _cached;

    /// <summary>The play state of the active scene, or null (after one error line) when the scene has none.</summary>
    public static IPlayState? Current
    {
        get
        {
            if (_cached is not Component { } c || !c.IsAlive() || c.GameObject.Scene != Scene.Active)
            {
                _cached = Scene.Active?.FindObjectOfType<IPlayState>();
                if (_cached == null) Log.Error(nameof(IPlayState) + " has no object in the scene.");
            }
            return _cached;
        }
    }
}
