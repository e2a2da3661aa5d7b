/*
 * Runs small scenes with VerifyKeptState on and reads FirstKeptStateMismatch, which stays null
 * while the kept draw commands and collider contacts are right. Some tests make ordinary changes
 * and expect silence; others use WriteBehind to set private fields by reflection, so that no
 * setter reports the change. Each first runs a clean frame, so there is kept state to go stale.
 * The field names are strings, so renaming such a field breaks these tests only when they run.
 */
using System.Numerics;
using System.Reflection;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>
/// The scene's kept-state check: quiet while every change goes through the setters that report it, and naming the
/// frame, the command or pair and the object when state was written behind the engine's back.
/// </summary>
public class KeptStateCheckTests
{
    private static readonly Sprite Picture = new("picture", 100, 100);

    /// <summary>
    /// Other draws first, with the default order against the child's 1. Both show the same picture
    /// at the same place, so their commands are alike and only the source object tells them apart.
    /// </summary>
    private static (Scene Scene, GameObject Child, SpriteRenderer Renderer) SceneWithSprite()
    {
        var scene = new Scene { VerifyKeptState = true };
        var root = new GameObject("Root");
        scene.Add(root);
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform, false);
        var renderer = child.AddComponent(new SpriteRenderer { Sprite = Picture, SortingOrder = 1 });
        var other = new GameObject("Other");
        other.AddComponent(new SpriteRenderer { Sprite = Picture });
        scene.Add(other);
        return (scene, child, renderer);
    }

    private static void Frame(Scene scene, DrawList list)
    {
        Frames.Run(scene);
        scene.Rendering.Collect(list);
    }

    /// <summary>
    /// GetField finds private fields only on the object's own class, not on its base classes. For
    /// any other name it returns null and the call throws.
    /// </summary>
    private static void WriteBehind(object target, string field, object value) =>
        target.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(target, value);

    [Fact]
    public void Changes_through_the_setters_keep_the_check_quiet()
    {
        var (scene, child, renderer) = SceneWithSprite();
        var list = new DrawList();
        Frame(scene, list);
        renderer.Color = new Color(1f, 0f, 0f, 0.5f);
        renderer.SortingOrder = -3;
        child.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        Frame(scene, list);
        child.SetActive(false);
        Frame(scene, list);
        child.SetActive(true);
        renderer.FlipX = true;
        Frame(scene, list);

        Assert.Null(scene.FirstKeptStateMismatch);
        Assert.Equal(0, scene.KeptStateMismatchCount);
    }

    /// <summary>
    /// In the sorting case, -5 should put the child ahead of Other while the kept list still has
    /// Other first. As the two commands are equal, the report can only name the differing objects.
    /// </summary>
    [Theory]
    [InlineData("_color", "Color differs")]
    [InlineData("_flipY", "FlipY differs")]
    [InlineData("_sortingOrder", "the same command comes from 'Other' (SpriteRenderer) in the kept list but from 'Root/Child'")]
    public void A_renderer_setting_written_behind_its_setter_is_reported_with_its_object_and_frame(string field, string differing)
    {
        var (scene, _, renderer) = SceneWithSprite();
        var list = new DrawList();
        Frame(scene, list);
        object value = field switch
        {
            "_color" => new Color(0f, 1f, 0f),
            "_flipY" => true,
            _ => -5,
        };
        WriteBehind(renderer, field, value);
        Frame(scene, list);

        var report = scene.FirstKeptStateMismatch;
        Assert.NotNull(report);
        // FrameCount is read after the last frame, so the report must carry the number of the
        // frame in which the stale state was met.
        Assert.StartsWith($"frame {Time.FrameCount}, world command ", report);
        Assert.Contains(differing, report);
        Assert.Contains("'Root/Child' (SpriteRenderer)", report);
    }

    [Fact]
    public void A_placement_written_behind_the_transform_is_reported_as_a_missed_contact()
    {
        var scene = new Scene { VerifyKeptState = true };
        var a = new GameObject("A");
        a.AddComponent(new BoxCollider2D());
        scene.Add(a);
        var b = new GameObject("B");
        b.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        b.AddComponent(new BoxCollider2D());
        scene.Add(b);
        Frames.Run(scene);
        Assert.Null(scene.FirstKeptStateMismatch);

        WriteBehind(b.Transform, "_localPosition", new Vector3(0.5f, 0f, 0f));
        // Marks the cached world placement as outdated, so the new local position takes effect.
        // The boxes, 5 apart before, now overlap at 0.5 without the contact search having been
        // told.
        WriteBehind(b.Transform, "_worldDirty", true);
        Frames.Run(scene);

        Assert.Equal($"frame {Time.FrameCount}, contact missed: 'A' (BoxCollider2D) and 'B' (BoxCollider2D)", scene.FirstKeptStateMismatch);
    }

    [Fact]
    public void Contacts_kept_through_moves_and_switches_keep_the_check_quiet()
    {
        var scene = new Scene { VerifyKeptState = true };
        var a = new GameObject("A");
        var box = a.AddComponent(new BoxCollider2D());
        scene.Add(a);
        var b = new GameObject("B");
        b.AddComponent(new CircleCollider2D());
        scene.Add(b);
        for (int f = 0; f < 30; f++)
        {
            // The circle swings between about -2 and 2: x is 1.99 at f = 5, 0.28 at f = 10 and
            // -1.95 at f = 15, so it keeps entering and leaving the box.
            b.Transform.LocalPosition = new Vector3(MathF.Sin(f * 0.3f) * 2f, 0f, 0f);
            // Changes fall on frames 0, 7, 14, 21 and 28, with widths 1, 2, 3, 1 and 2.
            if (f % 7 == 0) box.Size = new Vector2(1f + f % 3, 1f);
            // Toggles on frames 0, 11 and 22, so the box is off at first, on from 11 and off again
            // from 22.
            if (f % 11 == 0) box.Enabled = !box.Enabled;
            Frames.Run(scene);
        }

        Assert.Null(scene.FirstKeptStateMismatch);
    }
}
