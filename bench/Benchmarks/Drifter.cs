using System.Numerics;
using Engine;

namespace Velmorada.Benchmarks;

/// <summary>Swings its object left and right by plain code each frame, across its neighbours, and counts the areas it meets.</summary>
public sealed class Drifter : Component
{
    private Vector3 _home;

    public float Amplitude { get; set; } = 2.5f;

    public float Phase { get; set; }

    public int Enters { get; private set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _home + new Vector3(MathF.Sin(Time.Elapsed * 3f + Phase) * Amplitude, 0f, 0f);

    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
}
