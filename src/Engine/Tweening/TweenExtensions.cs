using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tweens on transforms and graphics. Each starts from the current value when it first runs.</summary>
public static class TweenExtensions
{
    public static Tween TweenMoveX(this Transform t, float to, float duration) => throw new NotImplementedException();
    public static Tween TweenMoveY(this Transform t, float to, float duration) => throw new NotImplementedException();
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) => throw new NotImplementedException();
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) => throw new NotImplementedException();
    public static Tween TweenLocalMoveX(this Transform t, float to, float duration) => throw new NotImplementedException();
    public static Tween TweenLocalMoveY(this Transform t, float to, float duration) => throw new NotImplementedException();
    public static Tween TweenScale(this Transform t, Vector3 to, float duration) => throw new NotImplementedException();
    public static Tween TweenScale(this Transform t, float to, float duration) => throw new NotImplementedException();
    public static Tween TweenLocalRotateZ(this Transform t, float degrees, float duration) => throw new NotImplementedException();

    /// <summary>Shakes the world position around where it started and comes back there at the end.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) => throw new NotImplementedException();
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) => throw new NotImplementedException();

    /// <summary>Moves the local position to <paramref name="to"/> in <paramref name="jumps"/> hops of <paramref name="power"/> height.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 to, float power, int jumps, float duration) => throw new NotImplementedException();

    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration) => throw new NotImplementedException();
    public static Tween TweenFade(this SpriteRenderer r, float alpha, float duration) => throw new NotImplementedException();
}
