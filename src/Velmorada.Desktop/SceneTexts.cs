using Engine;
using Velmorada.Texts;

namespace Velmorada.Desktop;

/// <summary>Every text of a scene, shown or not, and of the language tables, so that the font can hold their characters before they are first drawn.</summary>
internal static class SceneTexts
{
    /// <summary>The texts that the scene draws as it stands: what its next frame shows.</summary>
    public static void CollectDrawn(Scene scene, List<string> texts)
    {
        var list = new Engine.Rendering.DrawList();
        scene.Rendering.Collect(list);
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == Engine.Rendering.DrawKind.Text && list[i].Text is { Length: > 0 } text) texts.Add(text);
    }

    public static void Collect(Scene scene, List<string> texts)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i].Transform, texts);
    }

    /// <summary>Every text of the language table of <paramref name="language"/>.</summary>
    public static void CollectTable(string language, List<string> texts)
    {
        var table = GameText.Table(language);
        foreach (var key in table.Keys)
            if (table.TryGet(key, out var text)) texts.Add(text);
    }

    private static void Collect(Transform t, List<string> texts)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is TextRenderer { Text.Length: > 0 } tr) texts.Add(tr.Text);
            else if (components[i] is Engine.UI.Text { Value.Length: > 0 } ui) texts.Add(ui.Value);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), texts);
    }
}
