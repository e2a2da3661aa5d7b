using System.Globalization;
using Engine;
using Engine.UI;
using Velmorada.Save;
using Velmorada.Texts;
using Velmorada.Play;

namespace Velmorada.Game;

/// <summary>
/// The in-game header: the stage caption (also on the stage start panel), the stage picture, the stage's hint
/// picture once the player has missed twice in a row, and the completion bar of the whole game.
/// </summary>
public sealed class GameUI : Component
{
    /// <summary>Misses in a row after which the header shows the stage's hint picture.</summary>
    public const int HintAfterMisses = 2;

    /// <summary>The stage caption of the header.</summary>
    public Text? stageText;

    /// <summary>The caption of the stage start panel.</summary>
    public Text? stageStartText;

    /// <summary>The hint picture, hidden until the second miss in a row.</summary>
    public Image? hintImage;

    /// <summary>The current stage's picture, set when a stage starts.</summary>
    public Image? stageImage;

    /// <summary>The completion bar: a horizontally filled image, filled by cleared stages over stages.</summary>
    public Image? progressImage;

    /// <summary>Element 0 shows while some stage is not cleared, element 1 once every stage is.</summary>
    public GameObject?[] progress = Array.Empty<GameObject?>();

    // The caption is rebuilt only when the stage or the language changes, so the per-frame step allocates nothing.
    private int _captionStage = int.MinValue;
    private int _captionVersion = -1;
    private string _caption = "";

    /// <summary>The header caption of 0-based stage <paramref name="stageNum"/>: "STAGE 1" for the first.</summary>
    public static string Caption(int stageNum) => GameText.Format("play.stage_caption", stageNum + 1L);

    protected override void Update()
    {
        var gm = GM.Instance;
        if (gm is null) return;

        if (gm.stageNum != _captionStage || GameText.Version != _captionVersion)
        {
            _captionStage = gm.stageNum;
            _captionVersion = GameText.Version;
            _caption = Caption(_captionStage);
        }
        if (stageText.IsAlive()) stageText!.Value = _caption;
        if (stageStartText.IsAlive()) stageStartText!.Value = _caption;

        UpdateHint(gm);
    }

    /// <summary>Shows the current stage's picture.</summary>
    public void TexUpdate()
    {
        if (!stageImage.IsAlive()) return;
        var gm = GM.Instance;
        var sprites = SpriteManager.Instance;
        if (gm is null || sprites is null) return;
        if (SpriteManager.TryPick(sprites.stageSprite, gm.stageNum, out var picture)) stageImage!.Sprite = picture;
    }

    /// <summary>Fills the completion bar from the save data and shows the marker that fits.</summary>
    public void ProgressUpdate()
    {
        var stages = GM.Instance?.stageSet?.stages;
        if (stages is null) return;
        int stageCount = stages.Length;

        // Only stage numbers count, so the bar never overfills whatever else the save's list holds.
        var save = SaveData.Instance;
        int count = 0;
        for (int i = 0; i < stageCount; i++)
            if (save.IsStageCleared(i)) count++;

        if (progressImage.IsAlive()) progressImage!.FillAmount = stageCount == 0 ? 0f : (float)count / stageCount;

        bool complete = stageCount > 0 && count == stageCount;
        SetShown(0, !complete);
        SetShown(1, complete);
    }

    private void UpdateHint(GM gm)
    {
        if (!hintImage.IsAlive()) return;
        var hintObj = hintImage!.GameObject;
        if (gm.stageMiss < HintAfterMisses)
        {
            if (hintObj.ActiveSelf) hintObj.SetActive(false);
            return;
        }

        // A stage without a hint picture keeps the hint hidden rather than showing another stage's.
        var sprites = SpriteManager.Instance;
        if (sprites is null || !SpriteManager.TryPick(sprites.hintSprite, gm.stageNum, out var picture))
        {
            if (hintObj.ActiveSelf) hintObj.SetActive(false);
            return;
        }
        if (!hintObj.ActiveSelf) hintObj.SetActive(true);
        hintImage.Sprite = picture;
    }

    private void SetShown(int index, bool shown)
    {
        if (progress is null || (uint)index >= (uint)progress.Length) return;
        var obj = progress[index];
        if (obj.IsAlive()) obj!.SetActive(shown);
    }
}
