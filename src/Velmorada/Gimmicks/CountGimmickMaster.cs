using Engine;
using Engine.Animation;

namespace Velmorada.Gimmicks;

/// <summary>Counts items dropped into its zones (its <see cref="CountGimmick"/> children) and plays its ending when the target is reached.</summary>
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

    protected override void Start()
    {
        anime = GetComponent<Animator>() ?? anime;
        missMesseage = StageEnding.MissMessage(missMesseage);
        clearMesseage = StageEnding.ClearMessage(clearMesseage);
    }

    /// <summary>Counts one item; the count reaching the target exactly starts the ending.</summary>
    public void ItemOk()
    {
        gimmickCount++;
        if (gimmickCount == gimmickItemCount) AnimeStart();
    }

    public void AnimeStart() => CounterEnding.Start(this, anime, hideObj, miss, clearGimmick, animeName);

    /// <summary>End of the ending clip: the miss ending, then the clear ending, as flagged.</summary>
    public void AnimeEnd() => CounterEnding.End(this, miss, clearGimmick, missNum, missMesseage, clearMesseage);
}
