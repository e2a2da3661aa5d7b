using Engine;
using Engine.Animation;

namespace Velmorada.Content.Components;

/// <summary>
/// Plays <see cref="walkState"/> while its object climbs and <see cref="standState"/> when it stops, as long as
/// the player shows one of the two (an ending clip is never interrupted).
/// </summary>
public sealed class WalkCycle : Component
{
    public Animator? anime;
    public string walkState = "Walk";
    public string standState = "Stand";

    private float _lastY;

    protected override void Start() => _lastY = Transform.Position.Y;

    protected override void Update()
    {
        float y = Transform.Position.Y;
        bool moving = y != _lastY;
        _lastY = y;
        if (!anime.IsAlive()) return;
        var current = anime!.CurrentState;
        if (current != null && current != walkState && current != standState) return;
        if (moving && current != walkState) anime.Play(walkState);
        else if (!moving && current == walkState) anime.Play(standState);
    }
}
