namespace Engine.Tweening;

/// <summary>
/// The easing curves. Each family is written once, as its "in" curve; the "out" curve is its mirror,
/// 1 - in(1 - t), and "in-out" runs the in curve over the first half and the out curve over the second.
/// </summary>
public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The eased progress for a linear progress <paramref name="t"/>; exactly 0 at or below 0 and exactly 1 at or above 1.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad:
            case Ease.InCubic:
            case Ease.InSine:
            case Ease.InBack:
            case Ease.InBounce:
            case Ease.InElastic:
                return In(ease, t);
            case Ease.OutQuad:
            case Ease.OutCubic:
            case Ease.OutSine:
            case Ease.OutBack:
            case Ease.OutBounce:
            case Ease.OutElastic:
                return 1f - In(ease, 1f - t);
            case Ease.InOutQuad:
            case Ease.InOutCubic:
            case Ease.InOutSine:
            case Ease.InOutBack:
            case Ease.InOutBounce:
            case Ease.InOutElastic:
                return t < 0.5f ? In(ease, 2f * t) * 0.5f : 1f - In(ease, 2f - 2f * t) * 0.5f;
            default:
                return t;
        }
    }

    // The "in" curve of the family an ease belongs to.
    private static float In(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InQuad:
            case Ease.OutQuad:
            case Ease.InOutQuad:
                return t * t;
            case Ease.InCubic:
            case Ease.OutCubic:
            case Ease.InOutCubic:
                return t * t * t;
            case Ease.InSine:
            case Ease.OutSine:
            case Ease.InOutSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.InBack:
            case Ease.OutBack:
            case Ease.InOutBack:
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.InBounce:
            case Ease.OutBounce:
            case Ease.InOutBounce:
                return InBounce(t);
            case Ease.InElastic:
            case Ease.OutElastic:
            case Ease.InOutElastic:
                return t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
            default:
                return t;
        }
    }

    // Four falling hops, each lower than the last, ending on 1.
    private static float InBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        float u = 1f - t;
        float rebound;
        if (u < 1f / d) rebound = n * u * u;
        else if (u < 2f / d) { u -= 1.5f / d; rebound = n * u * u + 0.75f; }
        else if (u < 2.5f / d) { u -= 2.25f / d; rebound = n * u * u + 0.9375f; }
        else { u -= 2.625f / d; rebound = n * u * u + 0.984375f; }
        return 1f - rebound;
    }
}
