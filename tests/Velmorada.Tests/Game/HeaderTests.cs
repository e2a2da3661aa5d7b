/*
 * Checks the stage header: its captions, the hint picture, the current stage's picture and the
 * completion bar. The constructor gives the header its UI parts and picture tables in a world of
 * 20 stages but does not boot it, so that a test can first set save data or take parts away.
 * Captions and hint are refreshed by running a frame after a change to GM's stageNum or stageMiss,
 * whereas the tests reach the stage picture through TexUpdate and the bar through GM.Title.
 */
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;
using Velmorada.Play;

namespace Velmorada.Tests.Game;

public sealed class HeaderTests : IDisposable
{
    private const int Stages = 20;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's world
    /// or save changes made through it.
    /// </summary>
    private readonly GameWorld _world = new(Stages);
    private readonly GameUI _header;

    public HeaderTests()
    {
        // The world is built by its field initialiser before this body runs, so the sprite manager
        // is already there to be filled.
        var sprites = SpriteManager.Instance!;
        sprites.hintSprite = Pictures.Table("hint", Stages);
        sprites.stageSprite = Pictures.Table("stage", Stages);
        _header = _world.GameUI;
        var obj = _header.GameObject;
        _header.stageText = UiParts.Text(obj, "StageText");
        _header.stageStartText = UiParts.Text(_world.StageStartPanel, "StageStartText");
        // The hint starts visible, so a case that expects it hidden proves that the header hid it.
        _header.hintImage = UiParts.Image(obj, "HintImage", active: true);
        _header.stageImage = UiParts.Image(obj, "StageImage");
        _header.progressImage = UiParts.Image(obj, "Progress", type: ImageType.FilledHorizontal);
        // Entry 0 marks a game in progress and entry 1 a finished one; the bar tests expect
        // exactly one of them to show.
        _header.progress = new GameObject?[] { UiParts.Obj(obj, "Playing"), UiParts.Obj(obj, "Complete") };
    }

    public void Dispose() => _world.Dispose();

    private GameObject HintObj => _header.hintImage!.GameObject;

    [Theory]
    [InlineData(0, "STAGE 1")]
    [InlineData(9, "STAGE 10")]
    [InlineData(19, "STAGE 20")]
    public void Both_captions_name_the_stage_counted_from_one(int stageNum, string caption)
    {
        _world.Boot();
        // stageNum counts from zero and the caption adds one, so 9 reads "STAGE 10".
        _world.GM.stageNum = stageNum;

        _world.Frame();

        Assert.Equal(caption, _header.stageText!.Value);
        Assert.Equal(caption, _header.stageStartText!.Value);
    }

    /// <summary>
    /// Two conditions must hold: at least two misses in a row, and a picture for the stage. The
    /// table covers 0 to 19, so stages 20 and -1 hide the image even with two misses.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false, null)]
    [InlineData(1, 4, false, null)]
    [InlineData(2, 4, true, "hint/4")]
    [InlineData(5, 19, true, "hint/19")]
    [InlineData(2, 20, false, null)]
    [InlineData(2, -1, false, null)]
    public void The_hint_picture_shows_from_the_second_miss_in_a_row(int stageMiss, int stageNum, bool shown, string? picture)
    {
        _world.Boot();
        _world.GM.stageNum = stageNum;
        _world.GM.stageMiss = stageMiss;

        _world.Frame();

        Assert.Equal(shown, HintObj.ActiveSelf);
        if (shown) Assert.Equal(picture, Pictures.Name(_header.hintImage!.Sprite));
    }

    [Fact]
    public void The_hint_picture_hides_again_when_the_misses_in_a_row_are_reset()
    {
        _world.Boot();
        _world.GM.stageMiss = 2;
        _world.Frame();

        _world.GM.stageMiss = 0;
        _world.Frame();

        Assert.False(HintObj.ActiveSelf);
    }

    [Fact]
    public void Through_play_the_hint_picture_shows_on_the_second_miss_stays_on_retry_and_goes_on_a_clear()
    {
        _world.StartStage(4);
        _world.GM.GameOver();
        _world.Frame();
        Assert.False(HintObj.ActiveSelf);

        _world.GM.RetryButton();
        _world.Run(GM.StartCaptionSeconds + 0.1f);
        _world.GM.GameOver();
        _world.Frame();
        Assert.True(HintObj.ActiveSelf);
        Assert.Equal("hint/4", Pictures.Name(_header.hintImage!.Sprite));

        // A retry keeps the run of misses at two, so the hint stays up through the new attempt
        // until the clear resets it.
        _world.GM.RetryButton();
        _world.Run(GM.StartCaptionSeconds + 0.1f);
        Assert.True(HintObj.ActiveSelf);

        _world.GM.GameClear();
        _world.Frame();
        Assert.False(HintObj.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "stage/0")]
    [InlineData(19, "stage/19")]
    [InlineData(20, "before")]
    [InlineData(-3, "before")]
    public void TexUpdate_shows_the_current_stage_picture(int stageNum, string expected)
    {
        _world.Boot();
        // A known sprite goes in first to tell a kept picture from a replaced one: 20 and -3 have
        // no entry in the table, so "before" stays.
        _header.stageImage!.Sprite = new Sprite("before", 8, 8);
        _world.GM.stageNum = stageNum;

        _header.TexUpdate();

        Assert.Equal(expected, Pictures.Name(_header.stageImage.Sprite));
    }

    /// <summary>
    /// The fill is valid cleared stages over 20: seven give 7 / 20 = 0.35, and adding 30 and 99
    /// changes nothing because no such stages exist. Stage 19 alone gives 1 / 20 = 0.05.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0f, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, 0.35f, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 30, 99 }, 0.35f, false)]
    [InlineData(new[] { 19 }, 0.05f, false)]
    public void The_completion_bar_fills_by_cleared_stages_over_stages(int[] cleared, float fill, bool complete)
    {
        foreach (int i in cleared) SaveData.Instance.SetStageClear(i);
        _world.Boot();

        _world.GM.Title();

        Assert.Equal(fill, _header.progressImage!.FillAmount, 5);
        Assert.Equal(new[] { !complete, complete }, UiParts.Shown(_header.progress));
    }

    [Fact]
    public void Every_stage_cleared_fills_the_bar_and_swaps_the_marker()
    {
        for (int i = 0; i < Stages; i++) SaveData.Instance.SetStageClear(i);
        // A stage number outside the game is recorded as well, and must not push the fill to 21 /
        // 20.
        SaveData.Instance.SetStageClear(42);
        _world.Boot();

        _world.GM.Title();

        Assert.Equal(1f, _header.progressImage!.FillAmount);
        Assert.Equal(new[] { false, true }, UiParts.Shown(_header.progress));
    }

    [Fact]
    public void A_header_without_its_parts_runs_quietly()
    {
        // The parts go before Boot, so that whatever the header does at start-up meets the gaps
        // too. The progress array keeps one null entry, which is a different case from an empty
        // array.
        _header.stageText = null;
        _header.stageStartText = null;
        _header.hintImage = null;
        _header.stageImage = null;
        _header.progressImage = null;
        _header.progress = new GameObject?[] { null };
        _world.Boot();
        _world.GM.stageMiss = 3;

        _world.Frame();
        _header.TexUpdate();
        _header.ProgressUpdate();

        Assert.DoesNotContain(_world.Log, l => l.Level == Log.Level.Error);
    }
}
