namespace Engine.Tweening;

/// <summary>Easing curves. <see cref="Tween.DefaultEase"/> applies unless a tween sets one; <see cref="EaseCurves.Evaluate"/> computes them.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
    OutBounce,
    OutElastic,
    InBounce, InOutBounce,
    InElastic, InOutElastic,
}
