using Engine;
using Engine.Animation;
using Velmorada.Items;
using Velmorada.Util;
using Velmorada.Play;
using Velmorada.Stage;

namespace Velmorada.Gimmicks;

/// <summary>
/// The item gimmick: a stage element that runs one of its steps when an item from the bar is dropped on it
/// or it is tapped. A step plays a clip; the clip's closing event calls <see cref="AnimeEnd"/>, which applies
/// the step's end effects and decides between clear, miss and carrying on.
/// </summary>
public sealed class GimmickSet : SlideStep
{
    public const string ClearState = "Clear";
    public const string ItemTag = "Item";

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

    // The block of the step that plays now (an ordinary step's clip, or the clip's own "NoTap" event).
    private TouchToken _block;

    protected override void Start()
    {
        inventory = Find("Inventory")?.GetComponent<Inventory>() ?? inventory;
        missMesseage = StageEnding.MissMessage(missMesseage);
        clearMesseage = StageEnding.ClearMessage(clearMesseage);
        anime = GetComponent<Animator>() ?? anime;
        cameraMove = Camera.Main?.GetComponent<Stage.CameraMove>() ?? cameraMove;
        if (tutGimmick) tut = Find("TutObj")?.GetComponent<Tut>() ?? tut;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.GameObject;
        if (!obj.CompareTag(ItemTag)) return;
        var item = obj.GetComponent<Item>();
        if (item is null || !item.haveItem) return;
        PlayState.Current?.GimmickIn(GameObject);
        itemObj = obj;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(ItemTag)) return;
        itemObj = null;
        PlayState.Current?.GImmickOut(GameObject);
    }

    /// <summary>Drop test: runs the first step that lists the item under the finger. True if a step started.</summary>
    public bool MouseRelease()
    {
        if (!itemObj.IsAlive() || !GimmickControl.MayAct(this)) return false;
        for (int i = 0; i < Gimmick.Length; i++)
        {
            var items = Gimmick[i].gimmickItem;
            if (items is null) continue;
            for (int j = 0; j < items.Length; j++)
            {
                if (!ReferenceEquals(items[j], itemObj)) continue;
                gimmickNum = i;
                AnimeStart();
                return true;
            }
        }
        return false;
    }

    /// <summary>Tap test: runs the first step marked for taps. True if a step started.</summary>
    public bool OnTapCheck()
    {
        if (!GimmickControl.MayAct(this)) return false;
        for (int i = 0; i < Gimmick.Length; i++)
        {
            if (!Gimmick[i].oneTapGimmick) continue;
            gimmickNum = i;
            AnimeStart();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Starts the current step: start effects, then what to play by the start table. Nothing starts once the
    /// stage has its ending or is being left.
    /// </summary>
    public void AnimeStart()
    {
        if (!HasStep() || !GimmickControl.MayAct(this)) return;
        ref GimmickStatus s = ref Gimmick[gimmickNum];

        if (tutGimmick && tut.IsAlive()) tut!.TutPlay(tutName);
        if (s.parAnimeStop) StopPlayer(Transform.Parent?.GameObject.GetComponent<Animator>());
        if (s.otharAnime.IsAlive()) StopPlayer(s.otharAnime);
        Hide();
        if (s.ObjNotHide) ObjectList.Show(hideObj);
        if (s.itemQuick) ItemIns();

        // Start table, first match wins.
        if (s.noHave)
        {
            if (!s.noHaveitem.IsAlive()) return;
            var tested = s.noHaveitem!.GetComponent<Item>();
            if (tested is not null && tested.haveItem)
            {
                PlayDeciding(ClearState, s.clearGimmick || s.miss);
                return;
            }
            s.miss = true;
            PlayDeciding(s.animeName, ends: true);
            return;
        }
        if (s.miss)
        {
            PlayDeciding(s.animeName, ends: true);
            return;
        }
        if (s.clearGimmick)
        {
            PlayDeciding(ClearState, ends: true);
            return;
        }

        // Ordinary step: the hint stays, and touch is blocked only when something plays.
        if (s.colOff)
        {
            var box = GetComponent<BoxCollider2D>();
            if (box is not null) box.Enabled = false;
        }
        GimmickControl.PlayStep(this, ref _block, anime, s.animeName);
    }

    /// <summary>Ends the current step (animation event at the end of its clip); a stage being left ends nothing.</summary>
    public void AnimeEnd()
    {
        if (!HasStep() || !StageLife.InPlay(GameObject)) return;
        ref GimmickStatus s = ref Gimmick[gimmickNum];

        if (s.combi && s.gimmickMaster.IsAlive())
        {
            if (s.combiMissCount)
            {
                s.gimmickMaster!.missCount++;
                s.gimmickMaster.CountCheck();
            }
            else s.gimmickMaster!.GimmickComp(s.startGimmick);
        }
        ItemIns();
        ItemChange();
        if (s.uiGimmick)
        {
            var gm = PlayState.Current;
            if (gm is not null) gm.oneSide = false;
        }
        if (s.slideGimmick && cameraMove.IsAlive()) cameraMove!.slideGimmick(this, s.slideLeft);
        if (s.hideObjShow) ObjectList.Show(hideObj);

        // End table, first match wins (clear before miss here).
        if (s.clearGimmick) StageEnding.Clear(this, clearMesseage);
        else if (s.miss) StageEnding.Miss(this, s.missNum, missMesseage);
        else
        {
            // Only this step's block: a master the step reported to may have just begun the stage's ending.
            GimmickControl.Release(ref _block);
            if (s.animeEndDes) Destroy(GameObject);
        }
    }

    /// <summary>The camera's slide reveal of the current step; runs once per element.</summary>
    public override void SlideGimmickStart()
    {
        if (slideIns) return;
        slideIns = true;
        if (HasStep())
        {
            ref GimmickStatus s = ref Gimmick[gimmickNum];
            s.slideGimmick = false;
            ObjectList.Show(s.slideItems);
        }
        ObjectList.Hide(hideObj);
    }

    /// <summary>Hands the current step's <c>changeItem</c> to the player through the item bar.</summary>
    public void ItemChange()
    {
        if (!HasStep()) return;
        var give = Gimmick[gimmickNum].changeItem;
        if (!give.IsAlive()) return;
        give!.SetActive(true);
        if (inventory.IsAlive()) inventory!.GetItem(give);
        give.GetComponent<Item>()?.ItemGet();
    }

    public void Hide() => ObjectList.Hide(hideObj);

    /// <summary>Shows the current step's <c>showObj</c>.</summary>
    public void ItemIns()
    {
        if (HasStep()) ObjectList.Show(Gimmick[gimmickNum].showObj);
    }

    public void Shake()
    {
        if (cameraMove.IsAlive()) cameraMove!.CameraShake();
    }

    /// <summary>1 slides the camera to the right half, 0 to the left half; other values do nothing.</summary>
    public void CameraMove(int num) => GimmickControl.MoveCamera(cameraMove, num);

    /// <summary>Animation event: blocks touch until this element's step ends.</summary>
    public void NoTap() => GimmickControl.Block(this, ref _block);

    // A step index from the content or a caller that points past the steps runs nothing.
    private bool HasStep() => gimmickNum >= 0 && gimmickNum < Gimmick.Length;

    // A row of the start table that blocks touch and hides the hint, but only if the state can play, so a
    // mis-built element does not lock the game. A step that ends the stage decides its ending as it starts: touch
    // stays blocked from here to the result.
    private void PlayDeciding(string? state, bool ends)
    {
        bool played = ends ? GimmickControl.PlayEnding(this, anime, state) : GimmickControl.PlayStep(this, ref _block, anime, state);
        if (!played) return;
        PlayState.Current?.HintHide();
    }

    private static void StopPlayer(Animator? player)
    {
        if (!player.IsAlive()) return;
        player!.ResetToDefaultPose();
        player.Enabled = false;
    }
}
