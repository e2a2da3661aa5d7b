using Engine;
using Engine.Tweening;
using Velmorada.Gimmicks;
using Velmorada.Play;

namespace Velmorada.Stage;

/// <summary>The settings of one stage, on the root of its template; applied on the stage's first frame.</summary>
public sealed class StageData : Component
{
    /// <summary>The stage has one half only: no slide controls.</summary>
    public bool oneSide;

    /// <summary>Shake <see cref="moveObj"/> without end from the first frame on.</summary>
    public bool shake;

    private CameraMove? cameraMove;
    private Tween? sequence;

    /// <summary>The object the stage shake moves.</summary>
    public GameObject? moveObj;

    /// <summary>The stage uses the slide tutorial: hand the scene's "Tut" to the camera.</summary>
    public bool st2Tut;

    /// <summary>Shown on the stage's first frame; may be none.</summary>
    public GameObject? startObj;

    protected override void Start()
    {
        var limit = Transform.Find("LimitObj");
        if (limit != null) limit.GameObject.SetActive(false);

        cameraMove = Camera.Main?.GetComponent<CameraMove>();
        var gm = PlayState.Current;
        if (gm != null) gm.oneSide = oneSide;
        if (shake) ShakeStart();
        if (st2Tut && cameraMove != null)
        {
            var tut = Find("Tut")?.GetComponent<Tut>();
            if (tut != null) cameraMove.tut = tut;
        }
        if (startObj.IsAlive()) startObj!.SetActive(true);
    }

    /// <summary>Starts the endless shake of <see cref="moveObj"/>.</summary>
    public void ShakeStart()
    {
        sequence?.Kill();
        sequence = null;
        if (!moveObj.IsAlive()) return;
        var seq = Tweens.Sequence();
        seq.Append(moveObj!.Transform.TweenShakePosition(0.6f, 0.2f, 10, 90f, true));
        seq.SetLoops(-1);
        seq.Play();
        sequence = seq;
    }

    /// <summary>Stops the stage shake.</summary>
    public void ShakeStop()
    {
        sequence?.Kill();
        sequence = null;
    }

    protected override void OnDestroy() => ShakeStop();
}
