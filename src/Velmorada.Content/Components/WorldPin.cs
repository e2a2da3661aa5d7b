using System.Numerics;
using Engine;
using Engine.UI;

namespace Velmorada.Content.Components;

/// <summary>
/// Keeps a UI rectangle over a point of the world as the main camera sees it, so that a button of the stage
/// sits on the thing it belongs to and slides away with its half of the stage when the camera moves. It
/// follows at the end of each frame, after the camera's tweens, so it never lags a frame behind the world.
/// </summary>
public sealed class WorldPin : Component
{
    /// <summary>The world object the rectangle sits on.</summary>
    public Transform? target;

    /// <summary>World units from the target's position to the rectangle's pivot.</summary>
    public Vector2 offset;

    private RectTransform? _rect;
    private Scene? _scene;
    private Action? _follow;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        _scene = GameObject.Scene;
        _follow ??= Follow;
        if (_scene != null) _scene.EndOfFrame += _follow;
        Follow();
    }

    protected override void OnDisable()
    {
        if (_scene != null && _follow != null) _scene.EndOfFrame -= _follow;
        _scene = null;
    }

    /// <summary>Moves the rectangle onto the target now.</summary>
    public void Follow()
    {
        var cam = Camera.Main;
        if (cam == null || _rect == null || target == null || target.GameObject.IsDestroyed) return;
        var screen = cam.WorldToScreenPoint(target.Position + new Vector3(offset, 0f));
        _rect.MoveToScreenPoint(new Vector2(screen.X, screen.Y));
    }
}
