using Engine;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>Shows one mark per item a drop counter has counted (the first <c>gimmickCount</c> marks), so progress reads without words.</summary>
public sealed class CountMarks : Component
{
    public CountGimmickMaster? counter;

    /// <summary>The marks, lit in order.</summary>
    public GameObject?[] marks = Array.Empty<GameObject?>();

    protected override void Update()
    {
        if (!counter.IsAlive()) return;
        int count = counter!.gimmickCount;
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = marks[i];
            if (!mark.IsAlive()) continue;
            bool lit = i < count;
            if (mark!.ActiveSelf != lit) mark.SetActive(lit);
        }
    }
}
