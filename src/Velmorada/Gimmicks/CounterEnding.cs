using Engine;
using Engine.Animation;
using Velmorada.Util;

namespace Velmorada.Gimmicks;

/// <summary>The start and end of the counters' ending, shared by <see cref="CountGimmickMaster"/> and <see cref="ItemGetGimmick"/>.</summary>
internal static class CounterEnding
{
    public const string ClearState = "Clear";

    /// <summary>Hides the objects, then plays the miss state or "Clear" and blocks touch; with neither flag it only hides.</summary>
    public static void Start(Animator? anime, GameObject?[]? hideObj, bool miss, bool clearGimmick, string? animeName)
    {
        ObjectList.Hide(hideObj);
        if (miss) GimmickControl.PlayBlocking(anime, animeName);
        else if (clearGimmick) GimmickControl.PlayBlocking(anime, ClearState);
    }

    /// <summary>The miss ending if <paramref name="miss"/>, then, tested on its own, the clear ending.</summary>
    public static void End(bool miss, bool clearGimmick, int missNum, GameObject? missMesseage, GameObject? clearMesseage)
    {
        if (miss) StageEnding.Miss(missNum, missMesseage);
        if (clearGimmick) StageEnding.Clear(clearMesseage);
    }
}
