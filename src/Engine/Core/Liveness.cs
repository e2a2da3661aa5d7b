namespace Engine;

/// <summary>The one check for "is this reference something": not null and not destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive(this GameObject? obj) => obj is { IsDestroyed: false };

    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false } && component.GameObject.IsAlive();

    public static bool IsAlive(this Transform? transform) => transform is { GameObject.IsDestroyed: false };
}
