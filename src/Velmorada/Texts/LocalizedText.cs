using Engine;
using Engine.UI;

namespace Velmorada.Texts;

/// <summary>
/// Keeps the text on its object (a UI text or a world text) in the current language: it shows the table's text for
/// <see cref="key"/>, and shows it anew when the language changes.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The key of the text in the language tables.</summary>
    public string key = "";

    private int _version = -1;

    /// <summary>Puts <paramref name="key"/>'s text on <paramref name="text"/> now and keeps it in the current language.</summary>
    public static Text Bind(Text text, string key)
    {
        var localized = text.GameObject.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
        localized.key = key;
        localized.Apply();
        return text;
    }

    /// <summary>As <see cref="Bind(Text, string)"/>, for a world text.</summary>
    public static TextRenderer Bind(TextRenderer text, string key)
    {
        var localized = text.GameObject.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
        localized.key = key;
        localized.Apply();
        return text;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_version != GameText.Version) Apply();
    }

    private void Apply()
    {
        _version = GameText.Version;
        if (key.Length == 0) return;
        var value = GameText.Get(key);
        var ui = GetComponent<Text>();
        if (ui != null) ui.Value = value;
        var world = GetComponent<TextRenderer>();
        if (world != null) world.Text = value;
    }
}
