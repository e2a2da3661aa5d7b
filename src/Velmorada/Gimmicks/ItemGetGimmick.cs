using Engine;
using Engine.Animation;
using Velmorada.Items;

namespace Velmorada.Gimmicks;

/// <summary>
/// Counts pick-ups of items marked <c>getItemCount</c> and plays its ending when the target is reached, once.
/// Its scene object is named "ItemGetGimmick"; items find it by that name.
/// </summary>
public sealed class ItemGetGimmick : PickUpCounter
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

    protected override void Start()
    {
        anime = GetComponent<Animator>() ?? anime;
        missMesseage = StageEnding.MissMessage(missMesseage);
        clearMesseage = StageEnding.ClearMessage(clearMesseage);
    }

    /// <summary>Counts one pick-up until the target is reached.</summary>
    public override void GetItem()
    {
        if (comp) return;
        count++;
        if (count != itemCount) return;
        comp = true;
        AnimeStart();
    }

    public void AnimeStart() => CounterEnding.Start(this, anime, hideObj, miss, clearGimmick, animeName);

    /// <summary>End of the ending clip: the miss ending, then the clear ending, as flagged.</summary>
    public void AnimeEnd() => CounterEnding.End(this, miss, clearGimmick, missNum, missMesseage, clearMesseage);
}
