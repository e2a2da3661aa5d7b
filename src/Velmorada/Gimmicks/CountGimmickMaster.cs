using Engine;
using Engine.Animation;

namespace Velmorada.Gimmicks;

/// <summary>Counts items dropped into its zones and plays its ending when the target is reached.</summary>
public sealed class CountGimmickMaster : Component
{
    public Animator? anime;
    public GameObject? missMesseage;
    public GameObject? clearMesseage;
    public bool clearGimmick;
    public bool miss;
    public int missNum;
    public int gimmickItemCount;
    public int gimmickCount;
    public string animeName = "";
    public GameObject?[] hideObj = Array.Empty<GameObject?>();

    public void ItemOk() { }

    public void AnimeStart() { }

    public void AnimeEnd() { }
}
