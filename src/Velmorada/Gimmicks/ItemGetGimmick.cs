using Engine;
using Engine.Animation;

namespace Velmorada.Gimmicks;

/// <summary>Counts pick-ups of marked items and plays its ending when the target is reached.</summary>
public sealed class ItemGetGimmick : Component
{
    public Animator? anime;
    public GameObject? missMesseage;
    public GameObject? clearMesseage;
    public int itemCount;
    public int count;
    public bool comp;
    public bool clearGimmick;
    public bool miss;
    public int missNum;
    public string animeName = "";
    public GameObject?[] hideObj = Array.Empty<GameObject?>();

    public void GetItem() { }

    public void AnimeStart() { }

    public void AnimeEnd() { }
}
