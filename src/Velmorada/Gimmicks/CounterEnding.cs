using Engine;
using Engine.Animation;
using Velmorada.Util;

namespace Velmorada.Gimmicks;

/// <summary>The start and end of the counters' ending, shared by <see cref="CountGimmickMaster"/> and <see cref="ItemGetGimmick"/>.</summary>
internal static class CounterEnding
{
    public const string ClearState = "Clear";

    /// <summary>
    /// Hides the objects, then plays the miss state or "Clear", deciding the stage's ending (touch stays blocked);
    /// with neither flag it only hides. A counter whose stage already has its ending, or is being left, does nothing.
    /// </summary>
    public static void Start(Component decider, Animator? anime, GameObject?[]? hideObj, bool miss, bool clearGimmick, string? animeName)
    {
        if ((miss || clearGimmick) && !GimmickControl.MayAct(decider)) return;
        ObjectList.Hide(hideObj);
        if (miss) GimmickControl.PlayEnding(decider, anime, animeName);
        else if (clearGimmick) GimmickControl.PlayEnding(decider, anime, ClearState);
    }

    /// <summary>
    /// The miss ending if <paramref name="miss"/>, else the clear ending if <paramref name="clearGimmick"/>:
    /// a stage has one ending, so a counter flagged for both ends in its miss.
    /// </summary>
    public static void End(Component decider, bool miss, bool clearGimmick, int missNum, GameObject? missMesseage, GameObject? clearMesseage)
    {
        if (miss) StageEnding.Miss(decider, missNum, missMesseage);
        else if (clearGimmick) StageEnding.Clear(decider, clearMesseage);
    }
}
