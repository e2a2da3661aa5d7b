using Engine;
using Engine.UI;

namespace Velmorada.Items;

/// <summary>The four-slot item bar with its pick-up display and bar-full notice.</summary>
public sealed class Inventory : Component
{
    public RectTransform? notHave;
    public RectTransform? itemGetUI;
    public Image? getItemImage;
    public GameObject?[] haveItem = new GameObject?[4];
    public GameObject?[] pos = new GameObject?[4];

    public int ItemCount() => 0;

    public void GetItem(GameObject? obj) { }

    public void Des(int num) { }

    public void InventoryInit() { }
}
