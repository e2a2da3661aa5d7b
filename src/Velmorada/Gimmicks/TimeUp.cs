using Engine;
using Velmorada.Util;
using Velmorada.Play;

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

    // The block of the clip's "NoTap" event; the stage's end releases it.
    private TouchToken _block;

    protected override void Start()
    {
        cameraMove = Camera.Main?.GetComponent<Stage.CameraMove>() ?? cameraMove;
        missMesseage = StageEnding.MissMessage(missMesseage);
    }

    /// <summary>
    /// Animation event at the time-up frame: decides the stage's miss ending (touch stays blocked), hides the
    /// objects and records the miss. A stage that already has its ending, or is being left, ignores it.
    /// </summary>
    public void TimeUpAnime()
    {
        if (!GimmickControl.MayAct(this) || !GimmickControl.BeginEnding(this)) return;
        ObjectList.Hide(hideObj);
        PlayState.Current?.MissSet(missNum);
    }

    /// <summary>Animation event at the clip's end: "Miss" and the miss message; the miss was recorded at the time-up frame.</summary>
    public void TimeUpAnimeEnd() => StageEnding.MissRecorded(this, missMesseage);

    /// <summary>Animation event: 1 slides the camera to the right half, 0 to the left half; other values do nothing.</summary>
    public void CameraMove(int num) => GimmickControl.MoveCamera(cameraMove, num);

    /// <summary>Animation event: blocks touch for the rest of the stage.</summary>
    public void NoTap() => GimmickControl.Block(this, ref _block);
}
