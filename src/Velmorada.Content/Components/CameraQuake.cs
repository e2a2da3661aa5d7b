using System.Numerics;
using Engine;
using Velmorada.Stage;

namespace Velmorada.Content.Components;

/// <summary>
/// Lets a stage clip start the main camera's endless shake (event "ShakeStage") and stop it (event "ShakeStop"),
/// for stomps and thuds. The camera keeps one running move at a time, so a quake never starts over a slide
/// (the slide would jump to its end), a stop never cuts a slide that took over, and the camera is put back at
/// the centre of the half it rests on. A quake still
/// running when its object is hidden stops with it; clips stop their quakes before the stage can end, since the
/// camera's move home at the end of a stage takes the place of the shake and must not be stopped.
/// </summary>
public sealed class CameraQuake : Component
{
    /// <summary>Further than this from a half's centre, the camera is sliding rather than shaking.</summary>
    public const float SlideTolerance = 0.3f;

    private Vector3 _rest;
    private bool _shaking;

    /// <summary>True while a quake started here is running.</summary>
    public bool Shaking => _shaking;

    /// <summary>Starts the camera's endless shake, unless the camera is sliding.</summary>
    public void ShakeStage()
    {
        var move = Camera.Main?.GetComponent<CameraMove>();
        if (!move.IsAlive()) return;
        var position = move!.Transform.Position;
        float half = NearestHalf(position.X);
        if (MathF.Abs(position.X - half) > SlideTolerance) return;
        if (!_shaking) _rest = position with { X = half };
        _shaking = true;
        move.ShakeStage();
    }

    /// <summary>Stops the shake started here and puts the camera back at rest.</summary>
    public void ShakeStop()
    {
        if (!_shaking) return;
        _shaking = false;
        var move = Camera.Main?.GetComponent<CameraMove>();
        if (!move.IsAlive()) return;
        var t = move!.Transform;
        if (MathF.Abs(t.Position.X - _rest.X) > SlideTolerance)
        {
            // A slide cut the shake off and owns the camera now: only the height the shake left behind is ours to mend.
            t.Position = t.Position with { Y = _rest.Y, Z = _rest.Z };
            return;
        }
        move.ShakeStop();
        t.Position = _rest;
    }

    protected override void OnDisable()
    {
        if (BeingRemoved())
        {
            _shaking = false;
            return;
        }
        ShakeStop();
    }

    // The stage is going: the camera's own move home is under way, and stopping "the" camera move would cut it.
    private bool BeingRemoved()
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.IsPendingDestroy || t.GameObject.IsDestroyed) return true;
        return false;
    }

    private static float NearestHalf(float x) =>
        MathF.Abs(x - CameraMove.RightX) < MathF.Abs(x - CameraMove.LeftX) ? CameraMove.RightX : CameraMove.LeftX;
}
