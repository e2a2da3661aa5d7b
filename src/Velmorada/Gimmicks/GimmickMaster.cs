using Engine;
using Engine.Animation;

namespace Velmorada.Gimmicks;

/// <summary>Collects the reports of combined gimmick steps and ends the stage in a clear or a miss.</summary>
public sealed class GimmickMaster : Component
{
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

    public void CountCheck() { }

    public void GimmickComp(bool b) { }

    public void MissGimmickCount() { }

    public void AnimeEnd() { }

    public void ItemIns() { }

    public void CameraMove(int num) { }

    public void NoTap() { }
}
