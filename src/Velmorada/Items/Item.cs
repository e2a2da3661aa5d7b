using System.Numerics;
using Engine;
using Engine.Tweening;
using Velmorada.Gimmicks;
using Velmorada.Util;
using Velmorada.Stage;

namespace Velmorada.Items;

/// <summary>
/// A pickable item on the stage (tag "Item", a trigger area, a sprite renderer). The game manager's touch
/// handling calls <see cref="ItemGet"/>, <see cref="ChangeObj"/>, <see cref="ItemMove"/>, <see cref="ItemSet"/> and
/// <see cref="InventoryBack"/>; the per-item fields decide how it looks in the bar and what a drop does.
/// </summary>
public sealed class Item : Component
{
    /// <summary>Drawing order of an item once it is in the bar, above the stage.</summary>
    public const int BarSortingOrder = 21;
    public const float BackSeconds = 0.1f;
    public const float ChangeDestroyDelay = 0.2f;

    public bool haveItem;
    public int inventoryNum;
    public Inventory? inventory;
    public bool setItem;
    public Sprite? changeSprite;
    public GameObject? changeItem;
    public Vector2 inventoryScale;
    public bool changeRot;
    public float rot;
    public GameObject?[] hideObj = Array.Empty<GameObject?>();
    public GameObject? newObj;
    public bool reuseItem;
    public bool getItemCount;
    public PickUpCounter? item;
    public bool tutGimmick;
    public string tutName = "";
    public Tut? tut;
    public Vector3 startScale;
    public bool startHide;

    // The root of the stage the item was built in; an item put down on the stage goes back under it,
    // so it is removed with its stage.
    private Transform? _stageRoot;

    protected override void Awake()
    {
        var root = Transform;
        while (root.Parent != null) root = root.Parent;
        _stageRoot = root == Transform ? null : root;
    }

    protected override void Start()
    {
        inventory = Find("Inventory")?.GetComponent<Inventory>() ?? inventory;
        if (getItemCount) item = Find("ItemGetGimmick")?.GetComponent<PickUpCounter>() ?? item;
        startScale = Transform.LocalScale;
        if (startHide) GameObject.SetActive(false);
    }

    /// <summary>The pick-up effects: counter, hidden and shown objects, tutorial, rotation, bar scale and sprite.</summary>
    public void ItemGet()
    {
        if (item.IsAlive() && getItemCount) item!.GetItem();
        ObjectList.Hide(hideObj);
        if (tutGimmick && tut.IsAlive()) tut!.TutPlay(tutName);
        if (changeRot) Transform.EulerAngles = new Vector3(0f, 0f, rot);
        if (newObj.IsAlive()) newObj!.SetActive(true);
        ApplyInventoryScale();
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite is null) return;
        if (changeSprite is not null) sprite.Sprite = changeSprite;
        sprite.SortingOrder = BarSortingOrder;
    }

    /// <summary>The object that enters the bar in place of this one (this one is destroyed shortly), or null for this one.</summary>
    public GameObject? ChangeObj()
    {
        if (!changeItem.IsAlive()) return null;
        changeItem!.SetActive(true);
        Destroy(GameObject, ChangeDestroyDelay);
        return changeItem;
    }

    /// <summary>A drag starts: the item is dragged at its template scale.</summary>
    public void ItemMove() => Transform.LocalScale = startScale;

    /// <summary>An element accepted the item: it snaps back (reuse), lies where it was dropped, or is used up.</summary>
    public void ItemSet()
    {
        if (reuseItem)
        {
            Transform.LocalPosition = Vector3.Zero;
            return;
        }
        if (inventory.IsAlive()) inventory!.Des(inventoryNum);
        Transform.SetParent(_stageRoot.IsAlive() ? _stageRoot : null, worldPositionStays: true);
        if (!setItem) Destroy(GameObject);
        else haveItem = false;
    }

    /// <summary>Nothing accepted the item: it takes its bar scale and slides back to its slot.</summary>
    public void InventoryBack()
    {
        ApplyInventoryScale();
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.TweenLocalMove(Vector3.Zero, BackSeconds));
        sequence.Play();
    }

    // (0, 0) selects the start scale; any other pair is used as it stands, with z = 0.
    private void ApplyInventoryScale() =>
        Transform.LocalScale = inventoryScale.X == 0f && inventoryScale.Y == 0f
            ? startScale
            : new Vector3(inventoryScale.X, inventoryScale.Y, 0f);
}
