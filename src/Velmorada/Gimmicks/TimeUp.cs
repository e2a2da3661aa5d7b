using System.Numerics;
using Engine;
using Engine.Tweening;
using Velmorada.Game;

namespace Velmorada.Gimmicks;

/// <summary>
/// A time limit driven by a clip of the stage, on the clip's object: the time-up frame records the miss
/// (<see cref="TimeUpAnime"/>), the clip's end runs the miss message and the miss result (<see cref="TimeUpAnimeEnd"/>).
/// A clear reached first removes the stage, and this with it.
/// </summary>
public sealed class TimeUp : Component
{
    public Stage.CameraMove? cameraMove;
    public int missNum;
    public GameObject? missMesseage;

    /// <summary>Hidden at the time-up frame; empty entries are skipped.</summary>
    public GameObject?[] hideObj = Array.Empty<GameObject?>();

    protected override void Start()
    {
        cameraMove = Camera.Main?.GetComponent<Stage.CameraMove>() ?? cameraMove;
        missMesseage = Find("GameOverMesseage") ?? missMesseage;
    }

    /// <summary>Animation event at the time-up frame: hides the objects, blocks touch and records the miss.</summary>
    public void TimeUpAnime()
    {
        ObjectList.Hide(hideObj);
        GimmickControl.SetNotTap(true);
        GM.Instance?.MissSet(missNum);
    }

    /// <summary>Animation event at the clip's end: "Miss" and the miss message; the miss was recorded at the time-up frame.</summary>
    public void TimeUpAnimeEnd()
    {
        Sfx.Play("Miss");
        var message = missMesseage;
        var sequence = Tweens.Sequence();
        if (message.IsAlive()) sequence.Append(message!.Transform.TweenScale(Vector3.One, StageEnding.PopSeconds));
        else sequence.AppendInterval(StageEnding.PopSeconds);
        sequence.AppendInterval(StageEnding.HoldSeconds);
        sequence.AppendCallback(() =>
        {
            if (message.IsAlive()) message!.Transform.LocalScale = Vector3.Zero;
            GM.Instance?.GameOver();
            sequence.Kill();
        });
        sequence.Play();
    }

    /// <summary>Animation event: 1 slides the camera to the right half, 0 to the left half; other values do nothing.</summary>
    public void CameraMove(int num) => GimmickControl.MoveCamera(cameraMove, num);

    /// <summary>Animation event: blocks touch.</summary>
    public void NoTap() => GimmickControl.SetNotTap(true);
}
