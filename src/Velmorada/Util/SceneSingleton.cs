using Engine;

namespace Velmorada.Util;

/// <summary>
/// Base of a component type of which the scene holds one instance, reached through <see cref="Instance"/>.
/// A second one of the same type removes its own object when it wakes.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    /// <summary>Text logged after the type name when no scene object carries the component.</summary>
    public const string MissingText = " がアタッチされているGameObjectがシーンにありません。";

    private static T? instance;

    /// <summary>Kept for scenes that set it; the game has a single scene, so nothing has to survive a change.</summary>
    public bool dontDestroyOnLoad;

    /// <summary>The single instance in the active scene, or null (after one error line) when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive() || instance!.GameObject.Scene != Scene.Active)
            {
                instance = Scene.Active?.FindObjectOfType<T>();
                if (instance == null) Log.Error(typeof(T).Name + MissingText);
            }
            return instance;
        }
    }

    /// <summary>The duplicate check: a component that is not the instance removes its whole object.</summary>
    protected override void Awake()
    {
        if (Instance != this) Destroy(GameObject);
    }
}
