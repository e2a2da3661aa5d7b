using System.Collections;
using Engine;
using Velmorada.Items;

namespace Velmorada.Gimmicks;

/// <summary>
/// A stage button that gives the player an item: bound as <see cref="GetButton"/> with the button's own object,
/// it hides that button, shows <see cref="givenItem"/> and puts it into the item bar. The buttons in
/// <see cref="showButtons"/> stay hidden for the 2 s of the stage start caption.
/// </summary>
public sealed class UIButton : Component
{
    private Inventory? inventory;

    /// <summary>Hidden for the first 2 s of the stage, then shown.</summary>
    public GameObject?[] showButtons = Array.Empty<GameObject?>();

    /// <summary>The item given: a hidden stage object with an <see cref="Item"/> and a sprite renderer.</summary>
    public GameObject? givenItem;

    protected override void Start()
    {
        inventory = Find("Inventory")?.GetComponent<Inventory>();
        StartRoutine(ShowWait());
    }

    /// <summary>Hides the pressed button <paramref name="obj"/> and hands <see cref="givenItem"/> to the item bar.</summary>
    public void GetButton(GameObject? obj)
    {
        if (obj.IsAlive()) obj!.SetActive(false);
        if (!givenItem.IsAlive()) return;
        givenItem!.SetActive(true);
        if (inventory.IsAlive()) inventory!.GetItem(givenItem);
    }

    private IEnumerator ShowWait() => StartCaptionWait.Run(showButtons);
}
