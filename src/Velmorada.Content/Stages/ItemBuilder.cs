using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Stage;

namespace Velmorada.Content.Stages;

/// <summary>
/// A pickable item: tag "Item", a sprite, a trigger area of the sprite's size and the <see cref="Items.Item"/>
/// settings. It shrinks to fit a bar slot unless told otherwise.
/// </summary>
public sealed class ItemBuilder
{
    /// <summary>The largest side, in world units, an item has in a bar slot (a slot's well is about 0.85 units tall).</summary>
    public const float SlotSize = 0.72f;

    internal ItemBuilder(GameObject obj, Sprite sprite, float height)
    {
        Object = obj;
        var size = Art.SizeAtHeight(sprite, height);
        Renderer = obj.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, SortingOrder = Layer.Item });
        Area = obj.AddComponent(new BoxCollider2D { Size = size });
        float largest = MathF.Max(size.X, size.Y);
        float fit = largest > SlotSize ? SlotSize / largest : 1f;
        Item = obj.AddComponent(new Item { inventoryScale = fit < 1f ? new Vector2(fit, fit) : Vector2.Zero });
    }

    public GameObject Object { get; }
    public Item Item { get; }
    public SpriteRenderer Renderer { get; }
    public BoxCollider2D Area { get; }

    public static implicit operator GameObject(ItemBuilder builder) => builder.Object;

    /// <summary>Hidden from the start until a step shows it (it records its scale first).</summary>
    public ItemBuilder StartsHidden()
    {
        Item.startHide = true;
        return this;
    }

    /// <summary>After a successful drop it stays lying where it was dropped.</summary>
    public ItemBuilder StaysWhereDropped()
    {
        Item.setItem = true;
        return this;
    }

    /// <summary>After a successful drop it goes straight back to its slot.</summary>
    public ItemBuilder Reusable()
    {
        Item.reuseItem = true;
        return this;
    }

    /// <summary>Its size in the bar as a factor of its sprite size; 0 keeps the stage size.</summary>
    public ItemBuilder BarScale(float scale)
    {
        Item.inventoryScale = new Vector2(scale, scale);
        return this;
    }

    /// <summary>The sprite it shows once picked up.</summary>
    public ItemBuilder BarSprite(string sprite)
    {
        Item.changeSprite = Art.Get(sprite);
        return this;
    }

    /// <summary>Turns to <paramref name="degrees"/> when picked up.</summary>
    public ItemBuilder TurnsWhenTaken(float degrees)
    {
        Item.changeRot = true;
        Item.rot = degrees;
        return this;
    }

    /// <summary>Objects hidden when it is picked up.</summary>
    public ItemBuilder HidesWhenTaken(params GameObject?[] objects)
    {
        Item.hideObj = objects;
        return this;
    }

    /// <summary>An object shown when it is picked up.</summary>
    public ItemBuilder RevealsWhenTaken(GameObject obj)
    {
        Item.newObj = obj;
        return this;
    }

    /// <summary>Goes into the bar as <paramref name="replacement"/> (an item of its own) instead of itself.</summary>
    public ItemBuilder BecomesWhenTaken(GameObject replacement)
    {
        Item.changeItem = replacement;
        return this;
    }

    /// <summary>Its pick-up counts at the stage's "ItemGetGimmick".</summary>
    public ItemBuilder CountsWhenTaken()
    {
        Item.getItemCount = true;
        return this;
    }

    /// <summary>Plays the tutorial state <paramref name="state"/> of <paramref name="tut"/> when picked up.</summary>
    public ItemBuilder TutorialWhenTaken(Tut tut, string state)
    {
        Item.tutGimmick = true;
        Item.tut = tut;
        Item.tutName = state;
        return this;
    }
}
