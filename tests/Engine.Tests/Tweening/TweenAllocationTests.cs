/*
 * Guards the tween step against garbage by running endless tweens and sequences of several kinds,
 * letting them settle, and then comparing the thread's allocated bytes before and after 300 steps.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenAllocationTests
{
    [Fact]
    public void Steps_of_two_hundred_running_tweens_allocate_nothing()
    {
        var scene = new Scene();
        int callbacks = 0;
        // One delegate is shared by all boxes and made before the measurement.
        Action count = () => callbacks++;
        for (int i = 0; i < 40; i++)
        {
            var obj = scene.Add(new GameObject($"Box{i}"));
            var renderer = obj.AddComponent(new SpriteRenderer());
            obj.Transform.TweenMoveX(i, 0.7f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(count);
            obj.Transform.TweenScale(new Vector3(2), 0.4f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack);
            renderer.TweenColor(Color.Black, 0.9f).SetLoops(-1, LoopType.Incremental);
            Tweens.Sequence().Append(obj.Transform.TweenShakePosition(0.6f, 0.2f)).SetLoops(-1);
            Tweens.Sequence()
                .Append(obj.Transform.TweenLocalJump(new Vector3(1, 0, 0), 0.5f, 2, 0.3f))
                .AppendInterval(0.2f)
                .AppendCallback(count)
                .Join(obj.Transform.TweenLocalRotateZ(90f, 0.2f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        // 40 boxes with 3 tweens and 2 sequences each; nested tweens are not counted.
        Assert.Equal(200, scene.Tweens.Count);

        // 2.67 s of warm-up takes each loop past its end at least once, so that first-use
        // allocations stay out of the measurement.
        for (int i = 0; i < 120; i++) scene.Tweens.Step(1f / 45f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) scene.Tweens.Step(1f / 45f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that callbacks really ran.
        Assert.True(callbacks > 0);
    }
}
