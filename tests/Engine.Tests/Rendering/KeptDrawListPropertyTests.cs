/*
 * Compares the incrementally kept draw list with a simple model after every frame of a random run.
 * Check builds a scene from a seed, Apply turns each generated step into at most one change, and
 * FreshWalk derives the expected commands from the components' current state. Scene and list live
 * through all frames of a run, so a change that was not announced shows up as a stale command.
 * Walk restates the drawing rules, so a rule changed in the render system has to change there too,
 * and a new setting that affects drawing needs an edit of its own.
 */
using System.Numerics;
using CsCheck;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>
/// The render system keeps its world commands from frame to frame and rebuilds only what changed. After random
/// edits of everything a command or the draw order depends on, the list must equal the one a fresh walk of the
/// whole hierarchy builds.
/// </summary>
public class KeptDrawListPropertyTests
{
    private enum Edit
    {
        Move, Rotate, Scale, Flatten, Reparent, ToRoot, SiblingIndex, ToggleActive, ToggleEnabled, SortingOrder,
        Alpha, SpriteSwap, Flip, Size, Text, TextStyle, AddRenderer, DestroyRenderer, DestroyObject, Nothing,
    }

    /// <summary>
    /// Steps hold plain numbers, not references, so CsCheck can generate and shrink them before any
    /// scene exists. Apply wraps them by remainder: with 24 objects, A = 30 picks object 6. B picks
    /// the second object, the renderer and small values, and X gives signed amounts.
    /// </summary>
    private readonly record struct Step(Edit Edit, int A, int B, float X);

    private static readonly Gen<Step> OneEdit = Gen.Select(Gen.Enum<Edit>(), Gen.Int[0, 999], Gen.Int[0, 999], Gen.Single[-1f, 1f], (e, a, b, x) => new Step(e, a, b, x));

    /// <summary>
    /// The three differ in more than their texture, so a swap that refreshed only the picture and
    /// kept the old size would be caught.
    /// </summary>
    private static readonly Sprite[] Sprites = [new("one", 100, 50), new("two", 64, 64, 32f, new Vector2(0f, 1f)), new("three", 10, 30, 10f)];

    [Fact]
    public void The_kept_list_equals_a_fresh_walk_after_any_edits()
    {
        // A run has 1 to 25 frames of 0 to 8 edits. Frames without edits matter too: the list must
        // then stay right with nothing to rebuild.
        Gen.Select(Gen.Int, OneEdit.Array[0, 8].Array[1, 25], (seed, frames) => (seed, frames))
            .Sample(c => Check(c.seed, c.frames), iter: 150, threads: 1); // one scene is active at a time
    }

    private static void Check(int seed, Step[][] frames)
    {
        var scene = new Scene();
        var random = new Random(seed);
        var objects = new List<GameObject>();
        for (int i = 0; i < 24; i++)
        {
            var obj = new GameObject("o" + i);
            obj.Transform.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), 0);
            // Kind 0 gets a visible text only, 1 two sprite renderers of which the second has no
            // sprite, 2 a sprite and an empty text, and 3 and 4 a single sprite.
            int kind = random.Next(5);
            if (kind != 0) obj.AddComponent(new SpriteRenderer { Sprite = Sprites[random.Next(Sprites.Length)], SortingOrder = random.Next(-2, 3) });
            if (kind == 1) obj.AddComponent(new SpriteRenderer { SortingOrder = random.Next(-2, 3) });
            if (kind == 2 || kind == 0) obj.AddComponent(new TextRenderer { Text = kind == 0 ? "label" : "", SortingOrder = random.Next(-2, 3) });
            // The first three objects are always roots, and an object joins the list only after it
            // is placed. A parent therefore always exists and is older than its child, so no cycle
            // can form.
            if (i < 3 || random.Next(3) == 0) scene.Add(obj);
            else obj.Transform.SetParent(objects[random.Next(objects.Count)].Transform, false);
            objects.Add(obj);
        }

        var list = new DrawList();
        for (int f = 0; f < frames.Length; f++)
        {
            foreach (var step in frames[f]) Apply(scene, step, objects);
            Frames.Run(scene);
            scene.Rendering.Collect(list);
            var expected = FreshWalk(scene);
            // Counts are compared first, so the loop below cannot run past the end of the kept
            // list.
            if (list.Count != expected.Count) throw new Exception($"frame {f}: {list.Count} commands, a fresh walk gives {expected.Count}");
            for (int i = 0; i < expected.Count; i++)
                if (!list[i].Equals(expected[i])) throw new Exception($"frame {f}, command {i}: kept {Describe(list[i])}, fresh {Describe(expected[i])}");
        }
    }

    private static void Apply(Scene scene, Step step, List<GameObject> objects)
    {
        var obj = objects[step.A % objects.Count];
        var other = objects[step.B % objects.Count];
        // Destroyed objects stay in the list, so indices keep their meaning, and later steps that
        // pick one do nothing.
        if (obj.IsDestroyed) return;
        var t = obj.Transform;
        var renderers = new List<Renderer>();
        obj.GetComponents(renderers);
        // Null when the object has no renderers left. The type patterns below fail on null, so
        // such a step changes nothing.
        var renderer = renderers.Count > 0 ? renderers[step.B % renderers.Count] : null;
        switch (step.Edit)
        {
            case Edit.Move: t.LocalPosition = new Vector3(step.X * 8f, step.X * -3f + 1f, 0); break;
            case Edit.Rotate: t.LocalEulerAngles = new Vector3(0, 0, step.X * 180f); break;
            case Edit.Scale: t.LocalScale = new Vector3(step.X * 2f, 1.5f, 1); break;
            case Edit.Flatten: t.LocalScale = step.X < 0 ? Vector3.Zero : Vector3.One; break;
            case Edit.Reparent:
                // A parent from below t would close a cycle, so it is skipped. The sign of X picks
                // the second argument, so both ways of reparenting get exercised.
                if (!other.IsDestroyed && !other.Transform.IsChildOf(t)) t.SetParent(other.Transform, step.X < 0);
                break;
            case Edit.ToRoot: t.SetParent(null); break;
            case Edit.SiblingIndex: t.SetSiblingIndex(step.B % 5); break;
            case Edit.ToggleActive: obj.SetActive(!obj.ActiveSelf); break;
            case Edit.ToggleEnabled: if (renderer != null) renderer.Enabled = !renderer.Enabled; break;
            case Edit.SortingOrder:
                // Orders run from -2 to 2 (B = 9 gives 2), as at the start. So few values make
                // ties common, and ties are where hierarchy order decides.
                if (renderer is SpriteRenderer so) so.SortingOrder = step.B % 5 - 2;
                else if (renderer is TextRenderer to) to.SortingOrder = step.B % 5 - 2;
                break;
            case Edit.Alpha:
                // Alpha 0 must remove a sprite's command but not a text's: Walk tests alpha for
                // sprites only.
                if (renderer is SpriteRenderer sa) sa.Color = sa.Color.WithAlpha(step.X < 0 ? 0f : 0.5f);
                else if (renderer is TextRenderer ta) ta.Color = ta.Color.WithAlpha(step.X < 0 ? 0f : 0.5f);
                break;
            // Remainder 3 of 4 clears the sprite. The renderer still yields a command then, with a
            // null Sprite.
            case Edit.SpriteSwap: if (renderer is SpriteRenderer ss) ss.Sprite = step.B % 4 == 3 ? null : Sprites[step.B % 3]; break;
            // One setting per edit, so that every setter has to announce its change on its own.
            case Edit.Flip:
                if (renderer is SpriteRenderer sf && step.B % 2 == 0) sf.FlipX = !sf.FlipX;
                else if (renderer is SpriteRenderer sg) sg.FlipY = !sg.FlipY;
                break;
            case Edit.Size:
                if (renderer is SpriteRenderer sz) sz.Size = step.X < 0 ? null : new Vector2(step.X * 3f, 2f);
                else if (renderer is TextRenderer tb) tb.BoxSize = new Vector2(2f, step.X + 2f);
                break;
            case Edit.TextStyle:
                if (renderer is not TextRenderer ts) break;
                switch (step.B % 4)
                {
                    case 0: ts.FontSize = 0.3f + step.X; break;
                    case 1: ts.OutlineWidth = step.X; break;
                    case 2: ts.OutlineColor = new Color(step.X, 0f, 0f, 1f); break;
                    default: ts.Alignment = ts.Alignment == TextAlignment.Center ? TextAlignment.Left : TextAlignment.Center; break;
                }
                break;
            // An empty text must drop its command, and a later non-empty one must bring it back in
            // the right place.
            case Edit.Text: if (renderer is TextRenderer tt) tt.Text = step.X < 0 ? "" : "text " + step.B; break;
            case Edit.AddRenderer: obj.AddComponent(new SpriteRenderer { Sprite = Sprites[step.B % 3], SortingOrder = step.B % 3 }); break;
            case Edit.DestroyRenderer: if (renderer != null) scene.Destroy(renderer); break;
            // Destroys for one B in four only, so long runs do not empty the scene early.
            case Edit.DestroyObject: if (step.B % 4 == 0) scene.Destroy(obj); break;
            case Edit.Nothing: break;
        }
    }

    /// <summary>The world commands built from scratch: every enabled renderer under active objects, stably sorted by order.</summary>
    private static List<DrawCommand> FreshWalk(Scene scene)
    {
        var found = new List<(int Order, DrawCommand Command)>();
        foreach (var root in scene.Roots) Walk(root.Transform, found);
        // OrderBy is a stable sort, so commands of equal order keep the sequence of the walk.
        // List.Sort gives no such promise and would make ties differ at random.
        return found.OrderBy(c => c.Order).Select(c => c.Command).ToList();
    }

    private static void Walk(Transform t, List<(int, DrawCommand)> found)
    {
        var obj = t.GameObject;
        // Returning here skips the children as well, so an inactive parent hides its whole
        // subtree.
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var scale = t.LossyScale;
        bool flat = scale.X == 0f || scale.Y == 0f;
        foreach (var component in obj.Components)
        {
            var position = new Vector2(t.Position.X, t.Position.Y);
            if (component is SpriteRenderer { Enabled: true } sr && sr.Color.A > 0f && !flat)
            {
                var size = sr.DrawSize;
                // Size takes the absolute scale, and the sign goes into the flips by exclusive or:
                // an X scale of -2 doubles the width and turns FlipX over, so a renderer already
                // flipped ends up unflipped.
                found.Add((sr.SortingOrder, new DrawCommand
                {
                    Kind = DrawKind.Sprite, Space = DrawSpace.World, Position = position,
                    Size = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)), Pivot = sr.Pivot,
                    Rotation = RenderSystem.WorldZ(t), FlipX = sr.FlipX ^ (scale.X < 0f), FlipY = sr.FlipY ^ (scale.Y < 0f),
                    Color = sr.Color, Sprite = sr.Sprite, Fill = 1f,
                }));
            }
            else if (component is TextRenderer { Enabled: true } tr && tr.Text.Length > 0 && !flat)
            {
                // Texts carry no flips, and their font size follows the Y scale alone: size 0.3 at
                // a Y scale of -1.5 gives 0.45.
                found.Add((tr.SortingOrder, new DrawCommand
                {
                    Kind = DrawKind.Text, Space = DrawSpace.World, Position = position,
                    Size = new Vector2(MathF.Abs(tr.BoxSize.X * scale.X), MathF.Abs(tr.BoxSize.Y * scale.Y)), Pivot = new Vector2(0.5f, 0.5f),
                    Rotation = RenderSystem.WorldZ(t), Color = tr.Color, Text = tr.Text, FontSize = tr.FontSize * MathF.Abs(scale.Y),
                    Alignment = tr.Alignment, OutlineColor = tr.OutlineColor, OutlineWidth = tr.OutlineWidth,
                }));
            }
        }
        // Children come after the object's own components, which sets the order among equals.
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), found);
    }

    private static string Describe(DrawCommand c) => $"{c.Kind} {c.Sprite?.Texture ?? c.Text} at {c.Position} size {c.Size} rot {c.Rotation} alpha {c.Color.A}";
}
