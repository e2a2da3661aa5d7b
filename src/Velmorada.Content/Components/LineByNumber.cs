using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Texts;

namespace Velmorada.Content.Components;

/// <summary>
/// Shows one text of a table of text keys, picked by the game manager's current stage number or, with
/// <see cref="byMiss"/>, by its latest miss number: the stage's title, its clear line, the miss ending's joke. It
/// shows it anew when the number or the language changes.
/// </summary>
public sealed class LineByNumber : Component
{
    public Text? text;
    public string[] keys = [];
    public bool byMiss;

    private int _shown = int.MinValue;
    private int _version = -1;

    // Set as the panel shows too, so its first drawn frame has the right line.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var gm = GM.Instance;
        if (gm == null || !text.IsAlive()) return;
        int number = byMiss ? gm.missNum : gm.stageNum;
        if (number == _shown && GameText.Version == _version) return;
        _shown = number;
        _version = GameText.Version;
        text!.Value = number >= 0 && number < keys.Length && !string.IsNullOrEmpty(keys[number]) ? GameText.Get(keys[number]) : "";
    }
}
