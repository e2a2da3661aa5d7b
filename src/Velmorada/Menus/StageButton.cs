using Engine;

namespace Velmorada.Menus;

/// <summary>Ties one grid button to its stage number; its press starts that stage.</summary>
public sealed class StageButton : Component
{
    public StageSelect? stageSelect;
    public int number;

    /// <summary>The button's press handler.</summary>
    public void Press()
    {
        if (stageSelect.IsAlive()) stageSelect!.SelectNumber(number);
    }
}
