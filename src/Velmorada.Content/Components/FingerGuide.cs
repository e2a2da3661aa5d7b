using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Items;

namespace Velmorada.Content.Components;

/// <summary>
/// The first stage's tutorial: the scene's pointing finger (<c>GM.Finger</c>) taps on <see cref="pickUp"/> while
/// it lies on the stage, then, once it is in the bar, glides from its slot to <see cref="dropOn"/> to show the
/// drag. It keeps out of the way while input is blocked and goes away with the stage.
/// </summary>
public sealed class FingerGuide : Component
{
    /// <summary>Seconds of one glide from the slot to the target.</summary>
    public const float GlideSeconds = 1.4f;

    public Item? pickUp;
    public GameObject? dropOn;

    /// <summary>How far above the item's centre the fingertip rests, so the hand does not hide it.</summary>
    public float lift = 0.3f;

    private RectTransform? _finger;
    private Finger? _tapper;
    private int _phase = -1;
    private float _time;

    protected override void Start()
    {
        _finger = GM.Instance?.Finger;
        _tapper = _finger.IsAlive() ? _finger!.GetComponent<Finger>() : null;
    }

    protected override void Update()
    {
        if (!_finger.IsAlive()) return;
        int phase = CurrentPhase();
        if (phase != _phase)
        {
            _phase = phase;
            _time = 0f;
            _finger!.GameObject.SetActive(phase >= 0);
            if (phase >= 0 && _tapper.IsAlive()) _tapper!.Click();
        }
        if (phase < 0) return;

        _time += Time.DeltaTime;
        var cam = Camera.Main;
        if (cam == null) return;
        var item = pickUp!.Transform.Position;
        Vector3 at = item + new Vector3(0f, lift, 0f);
        if (phase == 1)
        {
            float t = MathF.Min(1f, (_time % (GlideSeconds + 0.5f)) / GlideSeconds);
            float eased = t * t * (3f - 2f * t);
            at = Vector3.Lerp(item, dropOn!.Transform.Position, eased) + new Vector3(0f, lift, 0f);
        }
        var screen = cam.WorldToScreenPoint(at);
        _finger!.MoveToScreenPoint(new Vector2(screen.X, screen.Y));
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    // -1 hidden, 0 tap the item on the stage, 1 drag it from the bar.
    private int CurrentPhase()
    {
        var gm = GM.Instance;
        if (gm == null || gm.notTap || !pickUp.IsAlive() || !pickUp!.GameObject.ActiveInHierarchy) return -1;
        if (!pickUp.haveItem) return 0;
        if (!dropOn.IsAlive() || Input.GetMouseButton(0)) return -1;
        return 1;
    }

    private void Hide()
    {
        _phase = -1;
        if (_finger.IsAlive()) _finger!.GameObject.SetActive(false);
    }
}
