using Engine;

namespace Velmorada.Util;

/// <summary>
/// Put on a pooled effect: the effect deactivates its own object once it has shown for <see cref="duration"/>
/// seconds, which hands it back to its pool (it is never destroyed).
/// </summary>
public sealed class SelfDeactivate : Component
{
    /// <summary>Seconds the effect shows after each activation; set it to the length of the effect's animation.</summary>
    public float duration = 0.5f;

    private float _left;

    protected override void OnEnable() => _left = duration;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) GameObject.SetActive(false);
    }
}
