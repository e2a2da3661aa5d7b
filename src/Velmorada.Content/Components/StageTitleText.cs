using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Texts;

namespace Velmorada.Content.Components;

/// <summary>Shows the title of the current stage (by <c>GM.stageNum</c>) in a text, as the captions show its number; <see cref="titles"/> holds their text keys.</summary>
public sealed class StageTitleText : Component
{
    public Text? text;
    public string[] titles = [];

    private int _shown = -1;
    private int _version = -1;

    protected override void Update()
    {
        var gm = GM.Instance;
        if (gm == null || !text.IsAlive() || (gm.stageNum == _shown && GameText.Version == _version)) return;
        _shown = gm.stageNum;
        _version = GameText.Version;
        text!.Value = _shown >= 0 && _shown < titles.Length ? GameText.Get(titles[_shown]) : "";
    }
}
