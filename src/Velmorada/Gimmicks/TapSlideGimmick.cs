using Engine;
using Engine.Tweening;
using Velmorada.Sound;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// An object that slides one unit to a random side when tapped at x = 0, and back to x = 0 from anywhere else,
/// showing <see cref="moveSprite"/> during the 0.2 s slide and <see cref="idleSprite"/> after it. Touches during a
/// slide are ignored. It never ends the stage.
/// </summary>
public sealed class TapSlideGimmick : Component
{
    /// <summary>Seconds a slide takes.</summary>
    public const float SlideSeconds = 0.2f;

    /// <summary>World units a slide from x = 0 covers.</summary>
    public const float SlideDistance = 1f;

    private bool move;

    /// <summary>Shown while sliding.</summary>
    public Sprite? moveSprite;

    /// <summary>Shown after a slide.</summary>
    public Sprite? idleSprite;

    private SpriteRenderer? sprite;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var gm = PlayState.Current;
        if (gm is null || gm.notTap || !Input.GetMouseButtonDown(0) || move) return;
        if (!ReferenceEquals(TouchRay.HitObject(), GameObject)) return;
        move = true;
        Move();
    }

    private void Move()
    {
        Sfx.Play("剣の素振り1");
        float target = 0f;
        // Exactly 0 (where the stage places it) picks a side; anywhere else goes back to 0.
        if (Transform.Position.X == 0f) target = GimmickRandom.Range(0, 2) == 0 ? SlideDistance : -SlideDistance;
        SetSprite(moveSprite);

        var sequence = Tweens.Sequence();
        sequence.Append(Transform.TweenMoveX(target, SlideSeconds).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            move = false;
            SetSprite(idleSprite);
            sequence.Kill();
        });
        sequence.Play();
    }

    private void SetSprite(Sprite? value)
    {
        if (sprite.IsAlive()) sprite!.Sprite = value;
    }
}
