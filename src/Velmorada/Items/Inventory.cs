using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Velmorada.Gimmicks;
using Velmorada.Sound;
using Velmorada.Play;

namespace Velmorada.Items;

/// <summary>
/// The four-slot item bar (on the scene object "Inventory") with its pick-up display and bar-full notice.
/// Slots are never compacted: an item taken goes into the lowest empty slot.
/// </summary>
public sealed class Inventory : Component
{
    public const int SlotCount = 4;
    public const float PopSeconds = 0.2f;
    public const float HoldSeconds = 1f;

    /// <summary>Holder name of a pick-up display's block on touch.</summary>
    public const string PickUpHolder = "pick-up display";

    public RectTransform? notHave;
    public RectTransform? itemGetUI;
    public Image? getItemImage;
    public GameObject?[] haveItem = new GameObject?[SlotCount];
    public GameObject?[] pos = new GameObject?[SlotCount];

    // The displays under way, each with its block on touch (none for the bar-full notice).
    private readonly List<(Sequence Sequence, TouchToken Block)> _pops = new();

    /// <summary>The number of occupied slots; a full bar also plays "Cancel" and shows the bar-full notice.</summary>
    public int ItemCount()
    {
        int count = 0;
        for (int i = 0; i < haveItem.Length; i++)
            if (haveItem[i].IsAlive()) count++;
        if (count == SlotCount)
        {
            Sfx.Play("Cancel");
            // The notice does not block touch, so its end releases nothing either.
            Pop(notHave, default);
        }
        return count;
    }

    /// <summary>Puts <paramref name="obj"/> into the lowest empty slot with the pick-up display; touch is blocked for its 1.4 s.</summary>
    public void GetItem(GameObject? obj)
    {
        // An item of a stage left earlier in this frame is not given any more.
        if (!obj.IsAlive() || !StageLife.InPlay(obj)) return;
        // Each display blocks touch for its own 1.4 s with a block of its own; whatever else blocks touch
        // meanwhile (a step, a slide, an ending) keeps its own block.
        var block = PlayState.Current?.Touch.Take(TouchScope.Stage, PickUpHolder) ?? default;
        Sfx.Play("Item");
        var item = obj!.GetComponent<Item>();
        if (item is not null) item.haveItem = true;

        if (getItemImage.IsAlive())
        {
            getItemImage!.Transform.EulerAngles = new Vector3(0f, 0f, obj.Transform.EulerAngles.Z);
            var renderer = obj.GetComponent<SpriteRenderer>();
            if (renderer is not null)
            {
                getItemImage.Sprite = renderer.Sprite;
                getItemImage.Color = renderer.Color;
            }
        }

        int slot = SlotOf(obj);
        if (slot < 0) slot = FreeSlot();
        if (slot >= 0) Place(obj, item, slot);
        else if (item is not null) item.haveItem = false; // no room: it stays an ordinary item on the stage

        Pop(itemGetUI, block);
    }

    /// <summary>Empties slot <paramref name="num"/>; the item itself is left alone. Numbers outside the bar are ignored.</summary>
    public void Des(int num)
    {
        if (num >= 0 && num < haveItem.Length) haveItem[num] = null;
    }

    /// <summary>
    /// Destroys every item in the bar and empties all slots. A pick-up display or bar-full notice still showing
    /// belongs to the stage that is being left, so it goes too, with its block on touch.
    /// </summary>
    public void InventoryInit()
    {
        for (int i = 0; i < haveItem.Length; i++)
        {
            if (haveItem[i].IsAlive()) Destroy(haveItem[i]);
            haveItem[i] = null;
        }
        if (_pops.Count == 0) return;
        var touch = PlayState.Current?.Touch;
        for (int i = 0; i < _pops.Count; i++)
        {
            var (sequence, block) = _pops[i];
            sequence.Kill();
            touch?.Release(ref block);
        }
        _pops.Clear();
        if (itemGetUI.IsAlive()) itemGetUI!.Transform.LocalScale = Vector3.Zero;
        if (notHave.IsAlive()) notHave!.Transform.LocalScale = Vector3.Zero;
    }

    private void Place(GameObject obj, Item? item, int slot)
    {
        haveItem[slot] = obj;
        if (item is not null) item.inventoryNum = slot;
        var anchor = slot < pos.Length ? pos[slot] : null;
        if (!anchor.IsAlive()) return;
        obj.Transform.SetParent(anchor!.Transform, worldPositionStays: true);
        obj.Transform.LocalPosition = Vector3.Zero;
    }

    private int SlotOf(GameObject obj)
    {
        for (int i = 0; i < haveItem.Length; i++)
            if (ReferenceEquals(haveItem[i], obj)) return i;
        return -1;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < haveItem.Length; i++)
            if (!haveItem[i].IsAlive()) return i;
        return -1;
    }

    // Scale up in 0.2 s, hold 1 s, scale down in 0.2 s; without the display the timing still holds. The display's
    // own block (none for the bar-full notice) is released at its end; a stage left meanwhile released it already.
    private void Pop(RectTransform? display, TouchToken block)
    {
        var sequence = Tweens.Sequence();
        AppendScale(sequence, display, Vector3.One);
        sequence.AppendInterval(HoldSeconds);
        AppendScale(sequence, display, Vector3.Zero);
        sequence.AppendCallback(() =>
        {
            PlayState.Current?.Touch.Release(ref block);
            for (int i = 0; i < _pops.Count; i++)
                if (ReferenceEquals(_pops[i].Sequence, sequence)) { _pops.RemoveAt(i); break; }
            sequence.Kill();
        });
        sequence.Play();
        _pops.Add((sequence, block));
    }

    private static void AppendScale(Sequence sequence, RectTransform? display, Vector3 to)
    {
        if (display.IsAlive()) sequence.Append(display!.Transform.TweenScale(to, PopSeconds));
        else sequence.AppendInterval(PopSeconds);
    }
}
