/*
 * Checks point and ray queries on a scene that is never stepped, so a query has to work from the
 * present transforms and active state. Area builds 2 × 2 boxes with an optional renderer whose
 * sorting order decides the rank, and HitsAt turns a point query into names, topmost first. Point
 * queries and rays without direction rank by drawing order, while rays with a direction rank by
 * distance.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class PointQueryTests
{
    private readonly Scene _scene = new();

    private GameObject Area(string name, int? sortingOrder, GameObject? parent = null, float x = 0f)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(x, 0, 0);
        if (sortingOrder is int order) obj.AddComponent(new SpriteRenderer { SortingOrder = order });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        // A child reaches the scene through its parent, which the callers have added already; only
        // a root is added here.
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        else _scene.Add(obj);
        return obj;
    }

    private string[] HitsAt(Vector2 point)
    {
        var results = new List<Collider2D>();
        int added = Physics2D.OverlapPointAll(point, results);
        // The query returns how many areas it added, which equals the length of the list only
        // because this list starts empty.
        Assert.Equal(results.Count, added);
        return results.Select(c => c.Name).ToArray();
    }

    [Fact]
    public void Point_query_lists_the_areas_drawn_last_first()
    {
        var panel = _scene.Add(new GameObject("panel"));
        panel.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        Area("low", 1);
        Area("plain", null);                  // no renderer anywhere: order 0
        Area("inherits", null, panel);        // takes the panel's order 5
        Area("high", 3);
        Area("early-twin", 2);
        Area("late-twin", 2);
        Area("elsewhere", 9, x: 10f);
        var off = Area("off", 8);
        off.SetActive(false);

        // The orders are 5, 3, 2, 2, 1 and 0, and of the twins the one added later comes first.
        // With order 8, off would lead the list if it were active.
        Assert.Equal(new[] { "inherits", "high", "late-twin", "early-twin", "low", "plain" }, HitsAt(Vector2.Zero));
        // The box elsewhere spans x 9..11 and y -1..1, so this point lies just inside its corner.
        Assert.Equal(new[] { "elsewhere" }, HitsAt(new Vector2(10.9f, 0.9f)));
        Assert.Empty(HitsAt(new Vector2(5, 0)));
    }

    [Fact]
    public void Among_equal_orders_a_child_counts_as_drawn_after_its_parent_and_the_highest_renderer_counts()
    {
        var parent = Area("parent", 0);
        Area("child", 0, parent);
        var multi = Area("multi", -1);
        multi.AddComponent(new SpriteRenderer { SortingOrder = 0 });
        Area("later-root", 0);

        // All four rank at order 0, since multi counts its renderer with 0 and not the one with
        // -1. The tie then runs backwards through the hierarchy order parent, child, multi,
        // later-root.
        Assert.Equal(new[] { "later-root", "multi", "child", "parent" }, HitsAt(Vector2.Zero));
    }

    [Fact]
    public void Results_are_added_after_what_the_list_already_holds()
    {
        Area("a", 0);
        var results = new List<Collider2D> { _scene.Add(new GameObject("kept")).AddComponent(new CircleCollider2D()) };
        // The point is inside a, which reaches x = 1, but outside the kept circle, so the result
        // counts the one new hit and not the two entries of the list.
        Assert.Equal(1, Physics2D.OverlapPointAll(new Vector2(0.9f, 0), results));
        Assert.Equal(new[] { "kept", "a" }, results.Select(c => c.Name).ToArray());
    }

    [Fact]
    public void A_ray_without_direction_returns_the_topmost_area_at_its_origin()
    {
        Area("bottom", 0);
        Area("top", 4);
        var hit = Physics2D.Raycast(new Vector2(0.5f, 0.5f), Vector2.Zero);
        Assert.True(hit.Hit);
        Assert.Equal("top", hit.Transform!.Name);
        Assert.Equal(new Vector2(0.5f, 0.5f), hit.Point);

        Assert.False(Physics2D.Raycast(new Vector2(5, 5), Vector2.Zero).Hit);
    }

    [Fact]
    public void A_ray_with_a_direction_hits_the_nearest_area_within_its_distance()
    {
        Area("near", 0, x: 3f);   // spans x 2..4
        Area("far", 9, x: 7f);    // spans x 6..8
        var ball = _scene.Add(new GameObject("ball"));
        ball.Transform.LocalPosition = new Vector3(0, 5, 0);
        ball.AddComponent(new CircleCollider2D { Radius = 1f });

        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0));
        Assert.Equal("near", hit.Collider!.Name);
        // The ray enters at the left edge, x = 2, although its direction has length 2 and not 1.
        Assert.Equal(2f, hit.Point.X, 4);
        Assert.Equal("far", Physics2D.Raycast(new Vector2(5, 0), Vector2.UnitX).Collider!.Name);
        // The left edge of near is 2 units away, so a reach of 1.5 falls short of it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.5f).Hit);
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX).Hit);

        var up = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY);
        Assert.Equal("ball", up.Collider!.Name);
        // The circle around y = 5 with radius 1 is entered from below at y = 4.
        Assert.Equal(4f, up.Point.Y, 4);
        Assert.Equal("near", Physics2D.Raycast(new Vector2(3, 0), Vector2.UnitX).Collider!.Name); // starts inside
    }

    [Fact]
    public void Queries_see_an_area_where_it_is_now_not_where_the_last_frame_left_it()
    {
        var moved = Area("moved", 0);
        moved.Transform.LocalPosition = new Vector3(20, 0, 0);
        Assert.Equal(new[] { "moved" }, HitsAt(new Vector2(20, 0)));
        Assert.Empty(HitsAt(Vector2.Zero));
    }
}
