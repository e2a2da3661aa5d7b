using Engine;
using Engine.Animation;
using Velmorada.Util;

namespace Velmorada.Gimmicks;

/// <summary>
/// Collects the reports of combined gimmick steps: all completions end the stage in a clear, a full count with
/// any miss ends it in a miss, and a failure report ends it in a miss at once.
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
        if (clearCount + missCount != gimmickCount) return;
        ObjectList.Hide(hideObj);
        if (clearCount == gimmickCount)
        {
            clear = true;
            GimmickControl.PlayBlocking(anime, ClearState);
            return;
        }
        miss = true;
        GimmickControl.PlayBlocking(anime, MissState);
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
        ObjectList.Hide(hideObj);
        miss = true;
        GimmickControl.PlayBlocking(anime, MissState);
    }

    public void MissGimmickCount()
    {
        missCount++;
        CountCheck();
    }

    /// <summary>End of the master's clip: shows <see cref="showObj"/> and runs the decided ending.</summary>
    public void AnimeEnd()
    {
        ItemIns();
        if (clear) StageEnding.Clear(clearMesseage);
        else if (miss) StageEnding.Miss(missNum, missMesseage);
        else GimmickControl.SetNotTap(false);
    }

    public void ItemIns() => ObjectList.Show(showObj);

    /// <summary>1 slides the camera to the right half, 0 to the left half; other values do nothing.</summary>
    public void CameraMove(int num) => GimmickControl.MoveCamera(cameraMove, num);

    public void NoTap() => GimmickControl.SetNotTap(true);
}
