using System.Numerics;
using Engine;
using Engine.Tweening;
using Velmorada.Gimmicks;
using Velmorada.Sound;
using Velmorada.Play;

namespace Velmorada.Stage;

/// <summary>
/// On the main camera: fits the view to the screen against 9:16, slides between the left half (x = 0) and the
/// right half (x = 6) of a stage, shows the slide control of the other half, and shakes.
/// </summary>
public sealed class CameraMove : Component
{
    /// <summary>Camera x of the left half.</summary>
    public const float LeftX = 0f;

    /// <summary>Camera x of the right half.</summary>
    public const float RightX = 6f;

    /// <summary>Seconds a slide takes.</summary>
    public const float SlideSeconds = 0.3f;

    private bool left = true;

    /// <summary>[0] slides to the left half, [1] to the right half.</summary>
    public GameObject?[] buttons = new GameObject?[2];

    private Tween? sequence;

    /// <summary>The slide tutorial of the current stage, set by the stage.</summary>
    public Tut? tut;

    /// <summary>Design width of the screen, in aspect units.</summary>
    public float defaultWidth = 9f;

    /// <summary>Design height of the screen, in aspect units.</summary>
    public float defaultHeight = 16f;

    private SlideStep? gimmickSet;
    private bool slideLeft;

    // The running slide's target (null when none runs), and where a running shake began (null when none runs).
    private float? _slideTo;
    private bool _slideToLeft;
    private TouchToken _slideBlock;

    /// <summary>Holder name of a slide's block on touch.</summary>
    public const string SlideHolder = "camera slide";
    private Vector3? _shakeRest;

    /// <summary>True while the camera rests at (or is heading back to) the left half.</summary>
    public bool IsLeft => left;

    // The view's height as designed (before any fit), and the screen aspect it was last fitted to.
    private float _designSize;
    private float _fittedAspect;
    private Camera? _camera;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera == null) return;
        _designSize = _camera.OrthographicSize;
        Fit(_camera);
    }

    /// <summary>
    /// Fits the view to the screen's aspect against 9:16: a narrower screen shows more above and below, so that the
    /// stage's width always fits. Done at start and again whenever the screen changes shape (a resized window).
    /// </summary>
    private void Fit(Camera cam)
    {
        if (defaultHeight == 0f || defaultWidth == 0f) return;
        _fittedAspect = cam.Aspect;
        float ratio = _fittedAspect / (defaultWidth / defaultHeight);
        if (ratio > 0f) cam.OrthographicSize = _designSize / ratio;
    }

    protected override void Update()
    {
        if (_camera.IsAlive() && _designSize > 0f && _camera!.Aspect != _fittedAspect) Fit(_camera);

        var gm = PlayState.Current;
        if (gm == null) return;
        // Sliding is for a stage in play: with none loaded, or a result card over it, neither control shows.
        if (gm.oneSide || !gm.StageOnScreen)
        {
            SetButton(0, false);
            SetButton(1, false);
        }
        else if (!gm.notTap)
        {
            SetButton(0, !left);
            SetButton(1, left);
        }
    }

    /// <summary>
    /// Slides back to the left half without a sound, whatever blocks input. A running slide or shake stops first
    /// (a slide arrives at once and releases its own block). The slide home blocks nothing and frees nothing: a
    /// block that whatever comes next takes (the start caption) stays until its holder releases it.
    /// </summary>
    public void CameraInit()
    {
        // The left stage's tutorial and slide step are not the camera's any more (held, they would keep that stage in memory).
        tut = null;
        gimmickSet = null;
        StopRunning();
        sequence = Slide(LeftX, true, owned: false);
    }

    /// <summary>Slides to the right half.</summary>
    public void Right()
    {
        var gm = PlayState.Current;
        if (gm == null || gm.notTap) return;
        if (tut.IsAlive()) tut!.GameObject.SetActive(false);
        if (gimmickSet.IsAlive() && !slideLeft) gimmickSet!.SlideGimmickStart();
        StopRunning();
        Sfx.Play("Enter");
        sequence = Slide(RightX, false, owned: true);
    }

    /// <summary>Slides to the left half.</summary>
    public void Left()
    {
        var gm = PlayState.Current;
        if (gm == null || gm.notTap) return;
        StopRunning();
        if (gimmickSet.IsAlive() && slideLeft) gimmickSet!.SlideGimmickStart();
        Sfx.Play("Enter");
        sequence = Slide(LeftX, true, owned: true);
    }

    /// <summary>A short shake; the camera comes back to where it was.</summary>
    public void CameraShake()
    {
        StopRunning();
        Vector3 rest = Transform.Position;
        _shakeRest = rest;
        var seq = Tweens.Sequence();
        seq.Append(Transform.TweenShakePosition(0.4f, 0.2f, 10, 90f, true));
        seq.AppendCallback(() =>
        {
            Transform.Position = rest;
            if (ReferenceEquals(sequence, seq)) _shakeRest = null;
            seq.Kill();
        });
        seq.Play();
        sequence = seq;
    }

    /// <summary>Shakes the camera without end, until <see cref="ShakeStop"/> or another camera move.</summary>
    public void ShakeStage()
    {
        StopRunning();
        _shakeRest = Transform.Position;
        var seq = Tweens.Sequence();
        seq.Append(Transform.TweenShakePosition(0.6f, 0.2f, 10, 90f, true));
        seq.SetLoops(-1);
        seq.Play();
        sequence = seq;
    }

    /// <summary>Stops the camera's running move; a shake leaves the camera where it began.</summary>
    public void ShakeStop() => StopRunning();

    /// <summary>Registers <paramref name="g"/> to start on the next slide to the left (<paramref name="left"/>) or to the right.</summary>
    public void slideGimmick(SlideStep g, bool left)
    {
        gimmickSet = g;
        slideLeft = left;
    }

    private Sequence Slide(float x, bool toLeft, bool owned)
    {
        _slideTo = x;
        _slideToLeft = toLeft;
        // A slide of the player's blocks touch until it arrives; the block is its own, so an ending or a step
        // that began during the slide keeps its block. The slide home blocks nothing.
        var gm = PlayState.Current;
        if (owned && gm != null) gm.Touch.Ensure(ref _slideBlock, TouchScope.Screen, SlideHolder);
        var seq = Tweens.Sequence();
        seq.Append(Transform.TweenMoveX(x, SlideSeconds).SetEase(Ease.Linear));
        // The step ends only its own slide: a slide started over it keeps running.
        seq.AppendCallback(() =>
        {
            left = toLeft;
            ReleaseSlide();
            if (ReferenceEquals(sequence, seq)) _slideTo = null;
            seq.Kill();
        });
        seq.Play();
        return seq;
    }

    // Stops the running move. A stopped tween never runs its completion step, so what that step would have done
    // is done here: a slide cut short arrives at once (its block on touch would otherwise never be lifted), and a
    // shake puts the camera back where it began (it would otherwise halt off to one side).
    private void StopRunning()
    {
        sequence?.Kill();
        sequence = null;
        if (_slideTo is float x)
        {
            _slideTo = null;
            Transform.Position = Transform.Position with { X = x };
            left = _slideToLeft;
            ReleaseSlide();
        }
        if (_shakeRest is Vector3 rest)
        {
            _shakeRest = null;
            Transform.Position = rest;
        }
    }

    private void ReleaseSlide() => PlayState.Current?.Touch.Release(ref _slideBlock);

    private void SetButton(int index, bool show)
    {
        if (buttons == null || index >= buttons.Length) return;
        var button = buttons[index];
        if (button.IsAlive() && button!.ActiveSelf != show) button.SetActive(show);
    }
}
