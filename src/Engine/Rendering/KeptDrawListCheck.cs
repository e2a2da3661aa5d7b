using System.Globalization;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// The kept world draw list checked against one built the plain way: a full fresh walk of the hierarchy, every
/// command built anew and a full stable sort by sorting order. Runs only while <see cref="Scene.VerifyKeptState"/>
/// is on (tests); it allocates and costs a whole walk per frame, which is why it is off in the game.
/// </summary>
internal sealed class KeptDrawListCheck
{
    private readonly List<DrawCommand> _fresh = new();
    private readonly List<Renderer> _freshOwners = new();
    private readonly List<long> _keys = new();

    /// <summary>The first difference between <paramref name="kept"/> and a fresh build, or null if they agree.</summary>
    public string? FirstDifference(Scene scene, ReadOnlySpan<DrawCommand> kept, IReadOnlyList<Renderer?> keptOwners)
    {
        _fresh.Clear();
        _freshOwners.Clear();
        _keys.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i].Transform);
        _keys.Sort();

        int n = Math.Max(kept.Length, _keys.Count);
        for (int k = 0; k < n; k++)
        {
            Renderer? keptOwner = k < kept.Length ? keptOwners[k] : null;
            if (k >= _keys.Count)
                return Report(k, $"the kept list has {kept.Length} commands, a fresh build {_keys.Count}; the extra one is {Describe(kept[k], keptOwner)}");
            int c = (int)(_keys[k] & 0xFFFFFFFF);
            var fresh = _fresh[c];
            var freshOwner = _freshOwners[c];
            if (k >= kept.Length)
                return Report(k, $"the kept list has {kept.Length} commands, a fresh build {_keys.Count}; the missing one is {Describe(fresh, freshOwner)}");
            string? field = FirstDifferingField(kept[k], fresh);
            if (field == null && keptOwner == freshOwner) continue;
            return Report(k, field == null
                ? $"the same command comes from {PathOf(keptOwner)} in the kept list but from {PathOf(freshOwner)} in a fresh build"
                : $"{field} differs: kept {Describe(kept[k], keptOwner)}, fresh {Describe(fresh, freshOwner)}");
        }
        return null;
    }

    private void Walk(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer { Enabled: true } renderer) continue;
            DrawCommand cmd = default;
            if (!RenderSystem.Build(renderer, t, ref cmd, out int order)) continue;
            _keys.Add(((long)order << 32) | (uint)_fresh.Count);
            _fresh.Add(cmd);
            _freshOwners.Add(renderer);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    private static string Report(int index, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"frame {Time.FrameCount}, world command {index}: {what}");

    /// <summary>The name of the first field that differs, or null if the commands are equal.</summary>
    internal static string? FirstDifferingField(in DrawCommand a, in DrawCommand b)
    {
        if (a.Kind != b.Kind) return nameof(a.Kind);
        if (a.Space != b.Space) return nameof(a.Space);
        if (!a.Position.Equals(b.Position)) return nameof(a.Position);
        if (!a.Size.Equals(b.Size)) return nameof(a.Size);
        if (!a.Pivot.Equals(b.Pivot)) return nameof(a.Pivot);
        if (!a.Rotation.Equals(b.Rotation)) return nameof(a.Rotation);
        if (a.FlipX != b.FlipX) return nameof(a.FlipX);
        if (a.FlipY != b.FlipY) return nameof(a.FlipY);
        if (!a.Color.Equals(b.Color)) return nameof(a.Color);
        if (!ReferenceEquals(a.Sprite, b.Sprite)) return nameof(a.Sprite);
        if (a.Mode != b.Mode) return nameof(a.Mode);
        if (!a.Fill.Equals(b.Fill)) return nameof(a.Fill);
        if (!a.BorderScale.Equals(b.BorderScale)) return nameof(a.BorderScale);
        if (!string.Equals(a.Text, b.Text, StringComparison.Ordinal)) return nameof(a.Text);
        if (!a.FontSize.Equals(b.FontSize)) return nameof(a.FontSize);
        if (a.Alignment != b.Alignment) return nameof(a.Alignment);
        if (!a.OutlineColor.Equals(b.OutlineColor)) return nameof(a.OutlineColor);
        if (!a.OutlineWidth.Equals(b.OutlineWidth)) return nameof(a.OutlineWidth);
        return null;
    }

    private static string Describe(in DrawCommand c, Renderer? owner) =>
        string.Create(CultureInfo.InvariantCulture,
            $"[{c.Kind} of {PathOf(owner)} at {c.Position} size {c.Size} rot {c.Rotation} colour {c.Color} sprite {c.Sprite?.Texture ?? "-"} flip {c.FlipX}/{c.FlipY}{(c.Text != null ? $" text \"{c.Text}\"" : "")}]");

    /// <summary>The object's names from its root down, '/'-separated, with the renderer's kind.</summary>
    internal static string PathOf(Component? component)
    {
        if (component == null) return "(nobody)";
        var path = new StringBuilder();
        for (var t = component.GameObject.Transform; t != null; t = t.Parent)
            path.Insert(0, t.Parent == null ? t.Name : "/" + t.Name);
        return $"'{path}' ({component.GetType().Name})";
    }
}
