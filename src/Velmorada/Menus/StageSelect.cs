using Engine;
using Engine.UI;
using Velmorada.Save;
using Velmorada.Sound;
using Velmorada.Play;

namespace Velmorada.Menus;

/// <summary>
/// The stage select grid: one numbered button per stage template, built once on the first active frame.
/// A stage opens once the one before it is cleared (the first always); cleared stages show their mark.
/// The button template has its label text as child 0 and its clear mark (shown) as child 1.
/// </summary>
public sealed class StageSelect : Component
{
    public GameObject? parent;
    public ObjectTemplate? button;
    private readonly List<Button?> stageButtons = new();
    private readonly List<GameObject?> claerImage = new();

    /// <summary>The number of buttons built.</summary>
    public int ButtonCount => stageButtons.Count;

    /// <summary>The button of stage <paramref name="num"/>, or null outside the grid.</summary>
    public Button? ButtonAt(int num) => num >= 0 && num < stageButtons.Count ? stageButtons[num] : null;

    /// <summary>The clear mark of stage <paramref name="num"/>, or null outside the grid.</summary>
    public GameObject? ClearMarkAt(int num) => num >= 0 && num < claerImage.Count ? claerImage[num] : null;

    protected override void Start()
    {
        if (button is null) return;
        int stages = PlayState.Current?.StageCount ?? 0;
        if (stages == 0) return;
        var save = SaveData.Instance;
        for (int i = 0; i < stages; i++) AddButton(i, save);
    }

    /// <summary>Records the clear of stage <paramref name="num"/>, opens the next stage, shows the mark and saves.</summary>
    public void StageClear(int num)
    {
        var save = SaveData.Instance;
        if (!save.SetStageClear(num)) return; // not a stage number the save can hold
        var next = ButtonAt(num + 1);
        if (next.IsAlive()) next!.Interactable = true;
        var mark = ClearMarkAt(num);
        if (mark.IsAlive()) mark!.SetActive(true);
        save.Save();
    }

    /// <summary>Starts stage <paramref name="num"/> and closes the grid; numbers without a stage are ignored.</summary>
    public void SelectNumber(int num)
    {
        var gm = PlayState.Current;
        if (gm is null || num < 0 || num >= gm.StageCount) return;
        gm.StageButtonSelect(num);
        UIClose();
    }

    public void UIClose()
    {
        Sfx.Play("Enter");
        GameObject.SetActive(false);
    }

    public void StageUIOpen()
    {
        GameObject.SetActive(true);
        Sfx.Play("Enter");
    }

    private void AddButton(int i, SaveData save)
    {
        var copy = GridCells.Add(button!, Transform, parent.IsAlive() ? parent!.Transform : null);

        var press = copy.GetComponent<Button>();
        if (press is not null)
        {
            var link = copy.GetComponent<StageButton>() ?? copy.AddComponent<StageButton>();
            link.stageSelect = this;
            link.number = i;
            press.AddListener(link.Press);
        }

        GridCells.Label(copy, i + 1);
        var t = copy.Transform;
        var mark = t.ChildCount > 1 ? t.GetChild(1).GameObject : null;

        stageButtons.Add(press);
        claerImage.Add(mark);

        if (mark is not null && !save.IsStageCleared(i)) mark.SetActive(false);
        if (press is not null) press.Interactable = i == 0 || save.IsStageCleared(i - 1);
    }
}
