/*
 * Checks which draw commands a scene yields, in what order and with what placement. Tests build
 * objects through the Sprite helper, which uses the object's name as its texture, so Drawn can
 * report the draw order as a list of names. Scene and list are shared within a test, and xUnit
 * makes a new instance for each test, so nothing carries over. Drawn also leaves the commands in
 * _list for tests that look at their fields.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderSystemTests
{
    private readonly Scene _scene = new();
    private readonly DrawList _list = new();

    /// <summary>
    /// Without a parent the object becomes a root of the scene. With one it joins the scene through
    /// that parent, so the parent must be in the scene for it to be drawn.
    /// </summary>
    private GameObject Sprite(string name, int order, GameObject? parent = null)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new SpriteRenderer { SortingOrder = order, Sprite = new Sprite(name, 100, 50) });
        if (parent != null) obj.Transform.SetParent(parent.Transform);
        else _scene.Add(obj);
        return obj;
    }

    private string[] Drawn()
    {
        _scene.Rendering.Collect(_list);
        var names = new string[_list.Count];
        for (int i = 0; i < _list.Count; i++) names[i] = _list[i].Sprite?.Texture ?? _list[i].Text ?? "?";
        return names;
    }

    /// <summary>
    /// The world sprite stays whatever the limit. With 899, the canvas at 0 is kept and those at
    /// 900 and 1000 fall away; without a limit all are listed, canvases after the world.
    /// </summary>
    [Fact]
    public void A_picture_of_the_game_leaves_out_the_canvases_sorted_above_a_limit()
    {
        Sprite("world", 0);
        foreach (var (name, order) in new[] { ("game", 0), ("toast", 900), ("ads", 1000) })
        {
            var canvas = Engine.UI.UIBuild.Canvas(name, sortOrder: order);
            Engine.UI.UIBuild.Image(name + "-image", canvas, Engine.UI.Anchor.Center, new Vector2(100f, 100f), Vector2.Zero, new Sprite(name, 10, 10));
            _scene.Add(canvas.GameObject);
        }

        Assert.Equal(new[] { "world", "game", "toast", "ads" }, Drawn());
        _scene.Rendering.Collect(_list, maxSortOrder: 899);
        var names = new string[_list.Count];
        for (int i = 0; i < _list.Count; i++) names[i] = _list[i].Sprite?.Texture ?? "?";
        Assert.Equal(new[] { "world", "game" }, names);
    }

    /// <summary>
    /// The walk meets a, a1, a2, b, c, d, d1 with orders 1, 0, -3, 0, 1, 0, 5. Sorting keeps that
    /// sequence among equals: a2, then a1, b and d at 0, a and c at 1, and d1 last. A child can
    /// thus draw before its own parent.
    /// </summary>
    [Fact]
    public void Sprites_draw_by_sorting_order_then_in_hierarchy_order()
    {
        var a = Sprite("a", 1);
        Sprite("a1", 0, a);
        Sprite("a2", -3, a);
        Sprite("b", 0);
        Sprite("c", 1);
        var d = Sprite("d", 0);
        Sprite("d1", 5, d);

        Assert.Equal(new[] { "a2", "a1", "b", "d", "a", "c", "d1" }, Drawn());
    }

    /// <summary>
    /// "under-off" and "under-hidden" have nothing wrong themselves: they vanish because of an
    /// inactive parent and a parent of zero scale.
    /// </summary>
    [Fact]
    public void Inactive_disabled_invisible_and_flattened_objects_are_skipped()
    {
        var off = Sprite("off", 0);
        Sprite("under-off", 0, off);
        off.SetActive(false);
        Sprite("disabled", 0).GetComponent<SpriteRenderer>()!.Enabled = false;
        Sprite("transparent", 0).GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        Sprite("flat", 0).Transform.LocalScale = new Vector3(1, 0, 1);
        var hidden = Sprite("hidden-parent", 0);
        hidden.Transform.LocalScale = Vector3.Zero;
        Sprite("under-hidden", 0, hidden);
        Sprite("shown", 0);

        Assert.Equal(new[] { "shown" }, Drawn());
    }

    /// <summary>
    /// The parent's turn of 90 degrees carries the child's offset (1, 0) to (0, 1), which added to
    /// (1, 2) gives (1, 3). The rotations add up to 90 + 30 = 120.
    /// </summary>
    [Fact]
    public void The_command_carries_world_placement_size_and_flips_from_negative_scale()
    {
        var parent = _scene.Add(new GameObject("parent"));
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = Sprite("child", 0, parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalScale = new Vector3(-2, 3, 1);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        child.GetComponent<SpriteRenderer>()!.FlipY = true;
        var mirrored = Sprite("mirrored", 1);
        mirrored.Transform.LocalScale = new Vector3(-1, -1, 1);
        mirrored.GetComponent<SpriteRenderer>()!.FlipY = true;

        // Called to fill _list; the names are not needed. The child comes first with order 0, the
        // mirrored sprite second with order 1.
        Drawn();
        var cmd = _list[0];
        Assert.Equal(DrawSpace.World, cmd.Space);
        Assert.Equal(1f, cmd.Position.X, 4);
        Assert.Equal(3f, cmd.Position.Y, 4);
        Assert.Equal(120f, cmd.Rotation, 3);
        Assert.Equal(2f, cmd.Size.X, 4);   // 100 px at 100 px per unit, times |-2|
        Assert.Equal(1.5f, cmd.Size.Y, 4); // 50 px, times 3
        Assert.True(cmd.FlipX);
        Assert.True(cmd.FlipY);
        Assert.True(_list[1].FlipX);
        Assert.False(_list[1].FlipY); // the renderer's flip and a negative y scale cancel out
        Assert.Equal(new Vector2(1f, 0.5f), _list[1].Size);
    }

    /// <summary>
    /// The text at 2 lands between the sprites at 1 and 3, and the empty text yields no command at
    /// all.
    /// </summary>
    [Fact]
    public void World_texts_sort_with_sprites()
    {
        var label = _scene.Add(new GameObject("label"));
        label.AddComponent(new TextRenderer { Text = "hello", SortingOrder = 2 });
        _scene.Add(new GameObject("empty")).AddComponent(new TextRenderer { Text = "" });
        Sprite("above", 3);
        Sprite("below", 1);
        Assert.Equal(new[] { "below", "hello", "above" }, Drawn());
    }

    [Fact]
    public void A_renderer_moved_to_another_scene_draws_there_and_follows_its_changes_there()
    {
        var moved = Sprite("moved", 0);
        Sprite("stays", 0);
        Assert.Equal(new[] { "moved", "stays" }, Drawn());

        var other = new Scene();
        var anchor = other.Add(new GameObject("anchor"));
        var otherList = new DrawList();
        // Collected before the move, so the second scene already has a kept list that must notice
        // the newcomer.
        other.Rendering.Collect(otherList);
        moved.Transform.SetParent(anchor.Transform, false);
        other.Rendering.Collect(otherList);
        Assert.Equal(new[] { "stays" }, Drawn()); // the first scene walks again after losing it

        // These edits come after the move has been collected, so they must reach the new scene's
        // kept command. The anchor sits at the origin, which makes the local position the world
        // one.
        moved.Transform.LocalPosition = new Vector3(4, 5, 0);
        moved.GetComponent<SpriteRenderer>()!.FlipX = true;
        other.Rendering.Collect(otherList);
        Assert.Equal(1, otherList.Count);
        Assert.Equal(new Vector2(4, 5), otherList[0].Position);
        Assert.True(otherList[0].FlipX);
    }
}
