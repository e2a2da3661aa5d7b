using System.Numerics;
using Engine;
using Engine.Tweening;
using Velmorada.Sound;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// The clear and miss endings every gimmick uses: the message pops from scale 0 to 1 in 0.5 s, stays 1 s,
/// then the result screen is called. Without a message object the timing and the result still happen.
/// A stage has one ending: the message runs only for the component that decided it (or decides it now), once,
/// and belongs to the stage, so leaving the stage stops it before it reaches the result.
/// </summary>
public static class StageEnding
{
    public const float PopSeconds = 0.5f;
    public const float HoldSeconds = 1f;

    /// <summary>The scene object of the clear message.</summary>
    public const string ClearMessageName = "ClearMesseage";

    /// <summary>The scene object of the miss message.</summary>
    public const string MissMessageName = "GameOverMesseage";

    /// <summary>The scene's clear message, or <paramref name="wired"/> when the scene has none.</summary>
    public static GameObject? ClearMessage(GameObject? wired = null) => GameObject.Find(ClearMessageName) ?? wired;

    /// <summary>The scene's miss message, or <paramref name="wired"/> when the scene has none.</summary>
    public static GameObject? MissMessage(GameObject? wired = null) => GameObject.Find(MissMessageName) ?? wired;

    /// <summary>Plays "レベルアップ" and runs the clear message sequence ending in <c>GM.GameClear</c>; null when refused.</summary>
    public static Sequence? Clear(Component decider, GameObject? clearMesseage)
    {
        if (!StartMessage(decider)) return null;
        Sfx.Play("レベルアップ");
        return Run(clearMesseage, clear: true);
    }

    /// <summary>Records the miss at once, plays "Miss" and runs the miss message sequence ending in <c>GM.GameOver</c>; null when refused.</summary>
    public static Sequence? Miss(Component decider, int missNum, GameObject? missMesseage)
    {
        if (!StartMessage(decider)) return null;
        PlayState.Current?.MissSet(missNum);
        return RunMiss(missMesseage);
    }

    /// <summary>Plays "Miss" and runs the miss message sequence ending in <c>GM.GameOver</c>, for a miss recorded earlier; null when refused.</summary>
    public static Sequence? MissRecorded(Component decider, GameObject? missMesseage)
    {
        if (!StartMessage(decider)) return null;
        return RunMiss(missMesseage);
    }

    // The stage's ending blocks touch from here until the stage is left (the result leaves it).
    private static bool StartMessage(Component decider) => PlayState.Current?.Life.StartMessage(decider) ?? true;

    private static Sequence RunMiss(GameObject? missMesseage)
    {
        Sfx.Play("Miss");
        return Run(missMesseage, clear: false);
    }

    private static Sequence Run(GameObject? message, bool clear)
    {
        var sequence = Tweens.Sequence();
        if (message.IsAlive()) sequence.Append(message!.Transform.TweenScale(Vector3.One, PopSeconds));
        else sequence.AppendInterval(PopSeconds);
        sequence.AppendInterval(HoldSeconds);
        sequence.AppendCallback(() =>
        {
            if (clear)
            {
                PlayState.Current?.GameClear();
                ResetScale(message);
            }
            else
            {
                ResetScale(message);
                PlayState.Current?.GameOver();
            }
            sequence.Kill();
        });
        sequence.Play();
        PlayState.Current?.Life.OwnMessage(sequence, message);
        return sequence;
    }

    private static void ResetScale(GameObject? message)
    {
        if (message.IsAlive()) message!.Transform.LocalScale = Vector3.Zero;
    }
}
