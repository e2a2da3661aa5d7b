using System.Numerics;
using Engine;
using Velmorada.Sound;

namespace Velmorada.Gimmicks;

/// <summary>
/// How a stage element answers an item dropped on it that none of its steps takes: it shakes its head (a short
/// wobble), a "?" pops up over it and a sound says no, so the player knows the drop landed and was the wrong idea.
/// The game manager calls <see cref="Refuse"/>; the stage gives it the hidden "?" in <see cref="mark"/>.
/// </summary>
public sealed class RefusedDrop : Component
{
    /// <summary>Seconds the reaction lasts.</summary>
    public const float Seconds = 0.6f;

    /// <summary>Degrees of the widest swing.</summary>
    public const float Swing = 9f;

    /// <summary>Swings in <see cref="Seconds"/>.</summary>
    public const int Swings = 3;

    public const string SoundName = "Cancel";

    /// <summary>The "?" over the element, hidden until a refusal; optional.</summary>
    public GameObject? mark;

    /// <summary>
    /// The element itself swings. Off for an element that is only a trigger area over other art, whose children may
    /// spread across the stage: then the "?" swings instead.
    /// </summary>
    public bool turnsItself = true;

    private float _left;
    private float _base;
    private float _written;

    /// <summary>True while the element reacts.</summary>
    public bool Reacting => _left > 0f;

    /// <summary>Starts the reaction (again from the start if it is already running).</summary>
    public void Refuse()
    {
        Sfx.Play(SoundName);
        if (!Reacting) _written = _base = Turned.LocalEulerAngles.Z;
        _left = Seconds;
        if (mark.IsAlive()) mark!.SetActive(true);
    }

    protected override void Update()
    {
        if (!Reacting) return;
        _left -= Time.DeltaTime;
        // An animation that turns the element this frame sets the angle the swing goes round.
        float angle = Turned.LocalEulerAngles.Z;
        if (MathF.Abs(angle - _written) > 0.001f) _base = angle;
        if (!Reacting)
        {
            SetAngle(_base);
            if (mark.IsAlive()) mark!.SetActive(false);
            return;
        }
        float done = 1f - _left / Seconds;
        SetAngle(_base + Swing * (1f - done) * MathF.Sin(done * Swings * 2f * MathF.PI));
        if (mark.IsAlive()) mark!.Transform.LocalScale = Vector3.One * MathF.Min(1f, done * 5f);
    }

    protected override void OnDisable()
    {
        if (!Reacting) return;
        _left = 0f;
        SetAngle(_base);
        if (mark.IsAlive()) mark!.SetActive(false);
    }

    // What swings: the element, or its "?".
    private Transform Turned => turnsItself || !mark.IsAlive() ? Transform : mark!.Transform;

    private void SetAngle(float z)
    {
        var turned = Turned;
        var euler = turned.LocalEulerAngles;
        turned.LocalEulerAngles = new Vector3(euler.X, euler.Y, z);
        _written = turned.LocalEulerAngles.Z;
    }
}
