using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Play;
using Velmorada.Util;

namespace Velmorada.Game;

/// <summary>
/// The finger on the stage, stepped once a frame by the game manager while touch is free. A press hits every
/// touchable object under it (tap gimmicks, steps, items on the stage, items in the bar); a press on an item in the
/// bar drags it until the finger lifts, and then the elements it overlaps are offered it in the order it entered
/// them. It owns the whole state of one drag; it asks the play state only whether touch is free.
/// </summary>
public sealed class PlayTouch
{
    private readonly IPlayState _play;
    private bool itemHave;
    private GameObject? haveObj;
    private PoolUI? _tapEffect;
    private Canvas? _tapCanvas;

    // Reused by the touch step so that a touch allocates nothing.
    private readonly List<Collider2D> _hits = new();

    private readonly Func<Inventory?> _inventory;

    /// <param name="play">Asked whether touch is free.</param>
    /// <param name="inventory">The bar that takes a picked-up item, read at each pick-up (scenes wire it late).</param>
    public PlayTouch(IPlayState play, Func<Inventory?> inventory)
    {
        _play = play;
        _inventory = inventory;
    }

    /// <summary>The elements the dragged item overlaps now, in order of entry.</summary>
    public List<GameObject?> Gimmicks { get; } = new();

    /// <summary>An item from the bar is being dragged.</summary>
    public bool ItemHave => itemHave;

    /// <summary>The dragged item, or null.</summary>
    public GameObject? HaveObj => haveObj;

    /// <summary>The pool of tap rings shown where the finger comes down.</summary>
    public PoolUI? TapEffect
    {
        get => _tapEffect;
        set
        {
            _tapEffect = value;
            _tapCanvas = value?.GetComponentInParent<Canvas>();
        }
    }

    /// <summary>Registers an element the dragged item has entered (once).</summary>
    public void Enter(GameObject? obj)
    {
        if (obj == null || Gimmicks.Contains(obj)) return;
        Gimmicks.Add(obj);
    }

    /// <summary>Unregisters an element the dragged item has left.</summary>
    public void Leave(GameObject? obj)
    {
        if (obj == null) return;
        Gimmicks.Remove(obj);
    }

    /// <summary>Forgets a drag in progress (the stage it belongs to is gone).</summary>
    public void Reset()
    {
        haveObj = null;
        itemHave = false;
    }

    /// <summary>One frame of the finger: the drag in progress, or a new press.</summary>
    public void Step()
    {
        if (_play.notTap)
        {
            // Touch blocked under a drag (the back key opened the options, a timer started a step): the item waits
            // while the finger stays down, and goes back to its slot once it lifts. Left held, it would hang where the
            // finger was and drop wherever the next touch lands.
            if (itemHave && !Input.GetMouseButton(0)) CancelDrag();
            return;
        }
        if (itemHave)
        {
            Drag();
            return;
        }
        // A press just after a control's click is the second tap of a double tap: it lands on the stage that the
        // control's panel uncovered, never aimed at.
        if (Input.GetMouseButtonDown(0) && Scene.Active?.UI.JustClicked != true) TouchAt(Input.MousePosition);
    }

    private void Drag()
    {
        if (Input.GetMouseButton(0) && haveObj.IsAlive())
        {
            var cam = Camera.Main;
            if (cam != null)
            {
                Vector2 touch = Input.MousePosition;
                haveObj!.Transform.Position = cam.ScreenToWorldPoint(new Vector3(touch.X, touch.Y, 10f));
            }
        }
        if (!Input.GetMouseButtonUp(0)) return;

        var item = haveObj.IsAlive() ? haveObj!.GetComponent<Item>() : null;
        if (item != null && !OfferToGimmicks(item))
        {
            RefuseUnder();
            item.InventoryBack();
        }
        Reset();
    }

    private void CancelDrag()
    {
        if (haveObj.IsAlive()) haveObj!.GetComponent<Item>()?.InventoryBack();
        Reset();
    }

    // A drop no element took: the first element under it that can say no does, so the player sees it landed.
    private void RefuseUnder()
    {
        for (int i = 0; i < Gimmicks.Count; i++)
        {
            var entry = Gimmicks[i];
            if (!entry.IsAlive()) continue;
            var refusal = entry!.GetComponent<RefusedDrop>();
            if (refusal is null || !refusal.Enabled) continue;
            refusal.Refuse();
            return;
        }
    }

    // Offers the dropped item to the overlapped elements in order of entry; true when one took it.
    private bool OfferToGimmicks(Item item)
    {
        for (int i = 0; i < Gimmicks.Count; i++)
        {
            var entry = Gimmicks[i];
            if (!entry.IsAlive()) continue;
            bool accepted;
            if (entry!.CompareTag("Gimmick"))
                accepted = entry.GetComponent<GimmickSet>()?.MouseRelease() ?? false;
            else if (entry.CompareTag("CountGimmick"))
                accepted = entry.GetComponent<CountGimmick>()?.MouseRelease() ?? false;
            else
                continue;
            if (!accepted) continue;
            item.ItemSet();
            return true;
        }
        return false;
    }

    private void TouchAt(Vector2 touch)
    {
        if (_tapEffect.IsAlive()) _tapEffect!.GetObject(TapEffectPosition(touch), Quaternion.Identity);

        var cam = Camera.Main;
        if (cam == null) return;
        Vector3 world = cam.ScreenToWorldPoint(new Vector3(touch.X, touch.Y, 0f));
        _hits.Clear();
        int count = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), _hits);
        for (int i = 0; i < count && i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // A stage left earlier in this frame (it goes at the frame's end) takes no more touch.
            if (!hit.IsAlive() || !StageLife.InPlay(hit.GameObject)) continue;
            HandleHit(hit.GameObject);
        }
        _hits.Clear();
    }

    private void HandleHit(GameObject obj)
    {
        if (obj.CompareTag("TapGimmick"))
        {
            var tap = obj.GetComponent<TapGimmick>();
            if (tap != null && tap.tapCount > 0) tap.Tap();
        }
        else if (obj.CompareTag("Gimmick"))
        {
            obj.GetComponent<GimmickSet>()?.OnTapCheck();
        }
        else if (obj.CompareTag("Item"))
        {
            var item = obj.GetComponent<Item>();
            if (item == null) return;
            if (item.haveItem)
            {
                itemHave = true;
                haveObj = obj;
                item.ItemMove();
            }
            else if (_inventory() is { } inventory && inventory.ItemCount() <= 3)
            {
                item.ItemGet();
                var replacement = item.ChangeObj();
                inventory.GetItem(replacement.IsAlive() ? replacement : obj);
            }
        }
    }

    // The tap effect pool lives on the user interface: a touch in screen pixels becomes a canvas point there.
    private Vector3 TapEffectPosition(Vector2 touch)
    {
        if (!_tapCanvas.IsAlive()) return new Vector3(touch.X, touch.Y, 0f);
        Vector2 canvasPoint = _tapCanvas!.ScreenToCanvas(touch);
        return _tapCanvas.Transform.TransformPoint(new Vector3(canvasPoint, 0f));
    }
}
