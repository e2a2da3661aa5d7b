using Engine;
using Engine.Animation;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// Small steps the gimmick components share: their blocks on touch and their endings through the stage's
/// <see cref="StageLife"/>, guarded animation plays, camera events. Without a game manager there is nothing to
/// block and nothing that could refuse an ending.
/// </summary>
internal static class GimmickControl
{
    /// <summary>Holder name of a step's block (a clip that plays, a stage panel).</summary>
    public const string StepHolder = "gimmick step";

    /// <summary>Holder name of a stage panel's block.</summary>
    public const string PanelHolder = "stage panel";

    private static StageLife? Life => PlayState.Current?.Life;

    /// <summary>True if <paramref name="who"/> may still start steps: its stage is in play and has no ending yet.</summary>
    public static bool MayAct(Component who) => Life?.MayAct(who) ?? StageLife.InPlay(who.GameObject);

    /// <summary>Blocks touch for <paramref name="who"/> in <paramref name="token"/> (once; a stage left refuses it).</summary>
    public static void Block(Component who, ref TouchToken token, string holder = StepHolder) => Life?.Block(who, ref token, holder);

    /// <summary>Releases <paramref name="token"/>, a block of the caller's own.</summary>
    public static void Release(ref TouchToken token) => Life?.Release(ref token);

    /// <summary><paramref name="decider"/> decides the stage's ending; false when the stage refuses it.</summary>
    public static bool BeginEnding(Component decider) => Life?.BeginEnding(decider) ?? true;

    /// <summary>True if the player exists and has the state, so playing it will reach the clip's end event.</summary>
    public static bool CanPlay(Animator? anime, string? state) =>
        anime.IsAlive() && !string.IsNullOrEmpty(state) && anime!.HasState(state);

    /// <summary>
    /// Plays a step's <paramref name="state"/> and blocks touch with <paramref name="token"/> until the step
    /// releases it or the clip stops playing; does nothing when the state cannot play.
    /// </summary>
    public static bool PlayStep(Component who, ref TouchToken token, Animator? anime, string? state)
    {
        if (!CanPlay(anime, state) || !StageLife.InPlay(who.GameObject)) return false;
        anime!.Play(state!);
        Life?.BlockWhilePlaying(who, ref token, anime, state!, StepHolder);
        return true;
    }

    /// <summary>
    /// <paramref name="decider"/> decides the stage's ending and plays its ending clip: touch stays blocked until
    /// the stage is left. Does nothing when the state cannot play or the stage refuses the ending.
    /// </summary>
    public static bool PlayEnding(Component decider, Animator? anime, string? state)
    {
        if (!CanPlay(anime, state) || !BeginEnding(decider)) return false;
        anime!.Play(state!);
        return true;
    }

    /// <summary>The camera event of gimmick clips: 1 slides right, 0 slides left, anything else is ignored.</summary>
    public static void MoveCamera(Stage.CameraMove? cameraMove, int num)
    {
        if (!cameraMove.IsAlive()) return;
        if (num == 1) cameraMove!.Right();
        else if (num == 0) cameraMove!.Left();
    }
}
