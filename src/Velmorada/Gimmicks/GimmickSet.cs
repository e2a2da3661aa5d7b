using Engine;
using Engine.Animation;
using Velmorada.Items;

namespace Velmorada.Gimmicks;

/// <summary>The item gimmick: a stage element that runs one of its steps when an item is dropped on it or it is tapped.</summary>
public sealed class GimmickSet : Component
{
    public GameObject? itemObj;
    public Animator? anime;
    public Inventory? inventory;
    public GameObject? missMesseage;
    public GameObject? clearMesseage;
    public GimmickStatus[] Gimmick = Array.Empty<GimmickStatus>();
    public GameObject?[] hideObj = Array.Empty<GameObject?>();
    public int gimmickNum;
    public Stage.CameraMove? cameraMove;
    public bool tutGimmick;
    public string tutName = "";
    public Tut? tut;
    public bool slideIns;

    public bool MouseRelease() => false;

    public bool OnTapCheck() => false;

    public void AnimeStart() { }

    public void AnimeEnd() { }

    public void SlideGimmickStart() { }

    public void ItemChange() { }

    public void Hide() { }

    public void ItemIns() { }

    public void Shake() { }

    public void CameraMove(int num) { }

    public void NoTap() { }
}
