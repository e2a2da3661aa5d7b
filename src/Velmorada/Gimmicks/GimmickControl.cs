using Engine;
using Engine.Animation;
using Velmorada.Game;

namespace Velmorada.Gimmicks;

/// <summary>Small steps the gimmick components share: the input block, guarded animation plays, camera events.</summary>
internal static class GimmickControl
{
    public static void SetNotTap(bool value)
    {
        var gm = GM.Instance;
        if (gm is not null) gm.notTap = value;
    }

    /// <summary>True if the player exists and has the state, so playing it will reach the clip's end event.</summary>
    public static bool CanPlay(Animator? anime, string? state) =>
        anime.IsAlive() && !string.IsNullOrEmpty(state) && anime!.HasState(state);

    /// <summary>Plays <paramref name="state"/> and blocks touch; does nothing when the state cannot play.</summary>
    public static bool PlayBlocking(Animator? anime, string? state)
    {
        if (!CanPlay(anime, state)) return false;
        anime!.Play(state!);
        SetNotTap(true);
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
