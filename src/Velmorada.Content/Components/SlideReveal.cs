using Engine;

namespace Velmorada.Content.Components;

/// <summary>
/// Shows <see cref="reveal"/> once its object has moved <see cref="distance"/> along x from where it started:
/// what hid behind a bush appears (and becomes touchable) only when the bush has slid out of the way.
/// </summary>
public sealed class SlideReveal : Component
{
    /// <summary>Shown once; hidden in the template. Empty entries are skipped.</summary>
    public GameObject?[] reveal = Array.Empty<GameObject?>();

    /// <summary>World units along x the object must have moved.</summary>
    public float distance = 0.6f;

    private float _startX;
    private bool _done;

    protected override void Start() => _startX = Transform.Position.X;

    protected override void Update()
    {
        if (_done || MathF.Abs(Transform.Position.X - _startX) < distance) return;
        _done = true;
        foreach (var obj in reveal)
            if (obj.IsAlive()) obj!.SetActive(true);
    }
}
