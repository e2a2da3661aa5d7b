using Engine;
using Engine.Animation;
using Velmorada.Game;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// Collects the reports of combined gimmick steps: all completions end the stage in a clear, a full count with
/// any miss ends it in a miss, and a failure report ends it in a miss at once. The master's clip blocks touch on
/// its own (so an ordinary step that reported the decisive count frees only its own block), and its end event
/// decides the stage's ending. A clip without that event ends nothing: its block goes when it stops playing.
/// </summary>
public sealed class GimmickMaster : Component
{
    public const string ClearState = "Clear";
    public const string MissState = "Miss";

    public Animator? anime;
    public GameObject? missMesseage;
    public GameObject? clearMesseage;
    public int gimmickCount;
    public bool clear;
    public bool miss;
    public int missNum;
    public int clearCount;
    public int missCount;
    public GameObject?[] hideObj = Array.Empty<GameObject?>();
    public GameObject?[] showObj = Array.Empty<GameObject?>();
    public Stage.CameraMove? cameraMove;

    // The block of the master's clip (or of the clip's "NoTap" event).
    private TouchToken _block;

    protected override void Start()
    {
        anime = GetComponent<Animator>() ?? anime;
        missMesseage = StageEnding.MissMessage(missMesseage);
        clearMesseage = StageEnding.ClearMessage(clearMesseage);
        cameraMove = Camera.Main?.GetComponent<Stage.CameraMove>() ?? cameraMove;
    }

    /// <summary>Decides once the reports add up to <see cref="gimmickCount"/> exactly.</summary>
    public void CountCheck()
    {
        if (clearCount + missCount != gimmickCount || !GimmickControl.MayAct(this)) return;
        ObjectList.Hide(hideObj);
        if (clearCount == gimmickCount)
        {
            clear = true;
            GimmickControl.PlayStep(this, ref _block, anime, ClearState);
            return;
        }
        miss = true;
        GimmickControl.PlayStep(this, ref _block, anime, MissState);
    }

    /// <summary>A combined step's report: false counts a completion, true fails the master at once.</summary>
    public void GimmickComp(bool b)
    {
        if (!b)
        {
            clearCount++;
            CountCheck();
            return;
        }
        if (!GimmickControl.MayAct(this)) return;
        ObjectList.Hide(hideObj);
        miss = true;
        GimmickControl.PlayStep(this, ref _block, anime, MissState);
    }

    public void MissGimmickCount()
    {
        missCount++;
        CountCheck();
    }

    /// <summary>End of the master's clip: shows <see cref="showObj"/> and runs the decided ending.</summary>
    public void AnimeEnd()
    {
        if (!StageLife.InPlay(GameObject)) return;
        ItemIns();
        // The ending's own block takes over from the clip's.
        if (clear) StageEnding.Clear(this, clearMesseage);
        else if (miss) StageEnding.Miss(this, missNum, missMesseage);
        GimmickControl.Release(ref _block);
    }

    public void ItemIns() => ObjectList.Show(showObj);

    /// <summary>1 slides the camera to the right half, 0 to the left half; other values do nothing.</summary>
    public void CameraMove(int num) => GimmickControl.MoveCamera(cameraMove, num);

    /// <summary>Animation event: blocks touch until the clip's end.</summary>
    public void NoTap() => GimmickControl.Block(this, ref _block);
}
