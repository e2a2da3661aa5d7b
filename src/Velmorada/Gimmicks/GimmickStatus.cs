using Engine;
using Engine.Animation;

namespace Velmorada.Gimmicks;

/// <summary>One step of an item gimmick: what starts it, what it plays and what its end does. Stored by value in the step array.</summary>
public struct GimmickStatus
{
    public bool oneTapGimmick;
    public bool noHave;
    public GameObject? noHaveitem;
    public GameObject?[]? gimmickItem;
    public string? animeName;
    public bool colOff;
    public GameObject?[]? showObj;
    public bool itemQuick;
    public bool clearGimmick;
    public bool miss;
    public int missNum;
    public bool ObjNotHide;
    public GameObject? changeItem;
    public bool animeEndDes;
    public bool hideObjShow;
    public bool startGimmick;
    public bool combi;
    public bool combiMissCount;
    public GimmickMaster? gimmickMaster;
    public bool uiGimmick;
    public bool slideGimmick;
    public GameObject?[]? slideItems;
    public bool slideLeft;
    public bool parAnimeStop;
    public Animator? otharAnime;
}
