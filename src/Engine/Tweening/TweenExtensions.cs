using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tweens on transforms and graphics. Each starts from the current value when it first runs and ends silently
/// when its transform or component is destroyed. Moves on one axis leave the other axes free for other tweens.
/// </summary>
public static class TweenExtensions
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Moves the world x position.</summary>
    public static Tween TweenMoveX(this Transform t, float to, float duration) =>
        new FloatTween(t, t, static o => ((Transform)o).Position.X, static (o, v) =>
        {
            var transform = (Transform)o;
            var p = transform.Position;
            transform.Position = p with { X = v };
        }, to, duration);

    /// <summary>Moves the world y position.</summary>
    public static Tween TweenMoveY(this Transform t, float to, float duration) =>
        new FloatTween(t, t, static o => ((Transform)o).Position.Y, static (o, v) =>
        {
            var transform = (Transform)o;
            var p = transform.Position;
            transform.Position = p with { Y = v };
        }, to, duration);

    /// <summary>Moves the world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        new Vector3Tween(t, t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    /// <summary>Moves the local position.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        new Vector3Tween(t, t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    public static Tween TweenLocalMoveX(this Transform t, float to, float duration) =>
        new FloatTween(t, t, static o => ((Transform)o).LocalPosition.X, static (o, v) =>
        {
            var transform = (Transform)o;
            transform.LocalPosition = transform.LocalPosition with { X = v };
        }, to, duration);

    public static Tween TweenLocalMoveY(this Transform t, float to, float duration) =>
        new FloatTween(t, t, static o => ((Transform)o).LocalPosition.Y, static (o, v) =>
        {
            var transform = (Transform)o;
            transform.LocalPosition = transform.LocalPosition with { Y = v };
        }, to, duration);

    /// <summary>Scales the local scale.</summary>
    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        new Vector3Tween(t, t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Turns the local rotation about the screen axis to <paramref name="degrees"/> the short way round (at most half a
    /// turn); the result is a rotation about z only.
    /// </summary>
    public static Tween TweenLocalRotateZ(this Transform t, float degrees, float duration) =>
        new FloatTween(t, new ShortestAngle(t, degrees), static o => ((ShortestAngle)o).Start(), static (o, v) =>
            ((ShortestAngle)o).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * DegreesToRadians), degrees, duration);

    /// <summary>Shakes the world position around where it started and comes back there at the end.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes the world position by up to <paramref name="strength"/> on each axis; <paramref name="vibrato"/> is shakes per second.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(t, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Moves the local position to <paramref name="to"/> in <paramref name="jumps"/> hops of <paramref name="power"/> height.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        new JumpTween(t, to, power, jumps, duration);

    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration) =>
        new ColorTween(r, r, static o => ((SpriteRenderer)o).Color, static (o, v) => ((SpriteRenderer)o).Color = v, to, duration);

    /// <summary>Changes the alpha only; the colour channels stay free.</summary>
    public static Tween TweenFade(this SpriteRenderer r, float alpha, float duration) =>
        new FloatTween(r, r, static o => ((SpriteRenderer)o).Color.A, static (o, v) =>
        {
            var renderer = (SpriteRenderer)o;
            renderer.Color = renderer.Color.WithAlpha(v);
        }, alpha, duration);

    public static Tween TweenColor(this TextRenderer r, Color to, float duration) =>
        new ColorTween(r, r, static o => ((TextRenderer)o).Color, static (o, v) => ((TextRenderer)o).Color = v, to, duration);

    /// <summary>The tint of a UI image or text.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        new ColorTween(g, g, static o => ((Graphic)o).Color, static (o, v) => ((Graphic)o).Color = v, to, duration);

    /// <summary>The alpha of a UI image or text; the colour channels stay free.</summary>
    public static Tween TweenFade(this Graphic g, float alpha, float duration) =>
        new FloatTween(g, g, static o => ((Graphic)o).Color.A, static (o, v) =>
        {
            var graphic = (Graphic)o;
            graphic.Color = graphic.Color.WithAlpha(v);
        }, alpha, duration);

    /// <summary>The fill amount of a filled UI image, 0..1.</summary>
    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        new FloatTween(image, image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, to, duration);
}
