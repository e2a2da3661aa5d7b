using Engine;
using Engine.UI;
using Velmorada.Texts;

namespace Velmorada.Content.Components;

/// <summary>
/// Shows the number written into a cell's hidden label (its child 0, which the grid fills) through a text key's
/// format in the current language: "STAGE 5" in English, "5面" in Japanese.
/// </summary>
public sealed class FormattedLabel : Component
{
    public Text? source;
    public Text? text;
    public string key = "";

    private string? _shown;
    private int _version = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (!source.IsAlive() || !text.IsAlive()) return;
        var value = source!.Value;
        if (ReferenceEquals(value, _shown) && _version == GameText.Version) return;
        _shown = value;
        _version = GameText.Version;
        text!.Value = long.TryParse(value, out var number) ? GameText.Format(key, number) : "";
    }
}
