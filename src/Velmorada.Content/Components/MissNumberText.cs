using System.Globalization;
using Engine;
using Engine.UI;
using Velmorada.Game;

namespace Velmorada.Content.Components;

/// <summary>Shows which miss ending was found ("MISS No. 4" for miss number 3) on the miss result panel.</summary>
public sealed class MissNumberText : Component
{
    public Text? text;

    private int _shown = int.MinValue;

    protected override void Update()
    {
        var gm = GM.Instance;
        if (gm == null || !text.IsAlive() || gm.missNum == _shown) return;
        _shown = gm.missNum;
        text!.Value = "MISS No. " + (_shown + 1).ToString(CultureInfo.InvariantCulture);
    }
}
