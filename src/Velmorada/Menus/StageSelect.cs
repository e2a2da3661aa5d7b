using Engine;
using Engine.UI;

namespace Velmorada.Menus;

/// <summary>The stage select grid: one button per stage, unlocked in order, with clear marks.</summary>
public sealed class StageSelect : Component
{
    public GameObject? parent;
    public ObjectTemplate? button;
    private readonly List<Button> stageButtons = new();
    private readonly List<GameObject> claerImage = new();

    public void StageClear(int num) { }

    public void SelectNumber(int num) { }

    public void UIClose() { }

    public void StageUIOpen() { }
}
