using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Shakes a world position: when it starts it draws <c>vibrato × duration</c> (at least 2) points around the start,
/// each turned roughly half a turn from the last (± <c>randomness</c> degrees), shrinking to nothing with fade-out,
/// and runs through them at an even pace, ending exactly on the start. The draws come from the tween system's
/// seeded random source, so a run is repeatable. Linear unless an ease is set.
/// </summary>
internal sealed class ShakeTween : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3 _origin;
    private Vector3[] _points = Array.Empty<Vector3>();

    public ShakeTween(Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, duration)
    {
        _transform = transform;
        _strength = strength;
        _vibrato = vibrato;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        SetEase(Ease.Linear);
    }

    protected override void Capture()
    {
        _origin = _transform.Position;
        int count = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        if (_points.Length != count) _points = new Vector3[count];
        var random = Runner?.Random ?? Random.Shared;
        float angle = (float)(random.NextDouble() * 360.0);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) angle += 180f + (float)((random.NextDouble() * 2.0 - 1.0) * _randomness);
            float size = _fadeOut ? (count - i) / (float)count : 1f;
            float radians = angle * MathF.PI / 180f;
            float depth = _strength.Z == 0f ? 0f : (float)(random.NextDouble() * 2.0 - 1.0);
            _points[i] = new Vector3(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y, depth * _strength.Z) * size;
        }
    }

    protected override void Apply(float eased, float linear, int loopOffset)
    {
        float progress = Math.Clamp(eased, 0f, 1f);
        if (progress <= 0f || progress >= 1f)
        {
            _transform.Position = _origin;
            return;
        }
        // The path: origin, each point in turn, origin again.
        int segments = _points.Length + 1;
        float along = progress * segments;
        int index = Math.Min((int)along, segments - 1);
        float part = along - index;
        Vector3 from = index == 0 ? Vector3.Zero : _points[index - 1];
        Vector3 to = index >= _points.Length ? Vector3.Zero : _points[index];
        _transform.Position = _origin + from + (to - from) * part;
    }
}
