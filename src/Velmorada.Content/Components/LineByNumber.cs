using Engine;
using Engine.UI;
using Velmorada.Game;

namespace Velmorada.Content.Components;

/// <summary>
/// Shows one line of a table in a text, picked by the game manager's current stage number or, with
/// <see cref="byMiss"/>, by its latest miss number: the stage's title, its clear line, the miss ending's joke.
/// </summary>
public sealed class LineByNumber : Component
{
    public Text? text;
    public string[] lines = [];
    public bool byMiss;

    private int _shown = int.MinValue;

    // Set as the panel shows too, so its first drawn frame has the right line.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var gm = GM.Instance;
        if (gm == null || !text.IsAlive()) return;
        int number = byMiss ? gm.missNum : gm.stageNum;
        if (number == _shown) return;
        _shown = number;
        text!.Value = number >= 0 && number < lines.Length ? lines[number] ?? "" : "";
    }
}
