using Engine;
using Engine.UI;
using Velmorada.Game;

namespace Velmorada.Content.Components;

/// <summary>Shows the title of the current stage (by <c>GM.stageNum</c>) in a text, as the captions show its number.</summary>
public sealed class StageTitleText : Component
{
    public Text? text;
    public string[] titles = [];

    private int _shown = -1;

    protected override void Update()
    {
        var gm = GM.Instance;
        if (gm == null || !text.IsAlive() || gm.stageNum == _shown) return;
        _shown = gm.stageNum;
        text!.Value = _shown >= 0 && _shown < titles.Length ? titles[_shown] : "";
    }
}
