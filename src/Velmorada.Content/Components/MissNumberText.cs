using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Texts;

namespace Velmorada.Content.Components;

/// <summary>Shows which miss ending was found ("MISS No. 4" for miss number 3) on the miss result panel.</summary>
public sealed class MissNumberText : Component
{
    public Text? text;

    private int _shown = int.MinValue;
    private int _version = -1;

    protected override void Update()
    {
        var gm = GM.Instance;
        if (gm == null || !text.IsAlive() || (gm.missNum == _shown && GameText.Version == _version)) return;
        _shown = gm.missNum;
        _version = GameText.Version;
        text!.Value = GameText.Format("result.miss_number", _shown + 1L);
    }
}
