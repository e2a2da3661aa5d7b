/*
 * Drives the complete game scene through its back key and its buttons, and checks which panel is
 * shown after each step. The constructor points the platform, save and settings at a private
 * temporary folder before building the scene; Dispose puts the shared state back. Tests move the
 * game with a WalkthroughRunner, which reports through an out string why a step failed. GM's
 * notTap is read throughout as the sign that touch is blocked.
 */
using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Platform;
using Velmorada.Save;
using Velmorada.Settings;
using Velmorada.Texts;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>The back key and the option panel's settings on the whole game scene, as a player at a desktop uses them.</summary>
public sealed class BackKeyTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps saves and settings from leaking between tests.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velmorada-keys-" + Guid.NewGuid().ToString("N"));
    private readonly Scene _scene;
    private readonly SceneParts _parts;
    private readonly WalkthroughRunner _runner;

    /// <summary>
    /// The order matters: platform, save, language and settings are process-wide, and the scene is
    /// built on top of them, so they must be in place before GameScene.Build.
    /// </summary>
    public BackKeyTests()
    {
        Directory.CreateDirectory(_folder);
        Services.Platform = new HeadlessPlatform(_folder);
        SaveData.Load(Path.Combine(_folder, SaveData.FileName));
        AppExit.Reset();
        GameText.SetLanguage(GameText.English);
        GameSettings.Current = new GameSettings();
        GameSettings.Path = SettingsFile.PathIn(_folder);
        _scene = new Scene();
        _parts = GameScene.Build(_scene, new GameSceneOptions(TestAds: true));
        // Allows waits of up to 60 seconds of game time, counted in frames.
        _runner = new WalkthroughRunner(_scene) { FrameBudget = FrameRate.PerSecond * 60 };
    }

    /// <summary>
    /// Clears the static state for the next test class and flushes the save while its folder still
    /// exists. A folder that cannot be deleted must not fail a test that passed.
    /// </summary>
    public void Dispose()
    {
        AppExit.Reset();
        GameText.SetLanguage(GameText.English);
        GameSettings.Current = new GameSettings();
        GameSettings.Path = null;
        SaveData.Flush();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The press takes effect as the scene advances, so two frames run before anything is checked.
    /// </summary>
    private void Back()
    {
        _parts.BackKey.Press();
        _runner.Frame(2);
    }

    /// <summary>
    /// Fails the test with the runner's own reason when the button cannot be pressed.
    /// </summary>
    private void Press(string button) => Assert.True(_runner.Perform(Walk.Press(button), out var why), why);

    /// <summary>
    /// Looks at the parents too: a panel that is itself active under a hidden one does not count as
    /// shown.
    /// </summary>
    private static bool Shown(GameObject obj) => obj.ActiveInHierarchy;

    [Fact]
    public void On_the_title_back_asks_to_quit_back_again_stays_and_yes_quits()
    {
        Assert.True(_runner.ShowTitle(out var why), why);

        Back();
        Assert.True(Shown(_parts.QuitPanel));
        // The second press dismisses the question instead of confirming it, so pressing back
        // repeatedly cannot quit the game.
        Back();
        Assert.False(Shown(_parts.QuitPanel));
        Assert.True(Shown(_parts.TitlePanel));
        Assert.False(AppExit.Requested);

        Back();
        Press("YesButton");
        Assert.True(AppExit.Requested);
    }

    [Fact]
    public void Back_closes_the_topmost_panel_first_and_walks_back_to_the_title()
    {
        Assert.True(_runner.ShowTitle(out var why), why);
        Press("StartButton");
        Assert.True(Shown(_parts.SelectPanel));
        Press("AlbumButton");
        Assert.True(Shown(_parts.AlbumPanel));
        // Opens the large view directly, without a tap on a tile, to stack a third layer above the
        // album and the stage select.
        _parts.Album.SelectNumber(0);
        var big = _parts.AlbumPanel.Transform.Find("ShowAlbumUI")!.GameObject;
        Assert.True(Shown(big));

        Back();
        Assert.False(Shown(big));
        Assert.True(Shown(_parts.AlbumPanel));
        Back();
        Assert.False(Shown(_parts.AlbumPanel));
        Assert.True(Shown(_parts.SelectPanel));
        Back();
        Assert.False(Shown(_parts.SelectPanel));
        Assert.True(Shown(_parts.TitlePanel));
        // The last press only returns to the title; the quit question would need one more.
        Assert.False(Shown(_parts.QuitPanel));
    }

    [Fact]
    public void Options_on_the_title_have_no_way_back_to_it_and_close_with_back()
    {
        Assert.True(_runner.ShowTitle(out var why), why);
        Press("OptionButton");
        var titleButton = _parts.OptionPanel.Transform.Find("Card/TitleButton")!.GameObject;
        Assert.True(Shown(_parts.OptionPanel));
        // Checked with ActiveSelf because the panel around it is shown: the button itself must be
        // switched off.
        Assert.False(titleButton.ActiveSelf);

        Press("PrivacyButton");
        Assert.True(Shown(_parts.PrivacyPanel));
        Back();
        Assert.False(Shown(_parts.PrivacyPanel));
        Assert.True(Shown(_parts.OptionPanel));
        Back();
        Assert.False(Shown(_parts.OptionPanel));
        Assert.True(Shown(_parts.TitlePanel));
        // Closing the options must also lift the block on touch, or the title would stay dead.
        Assert.False(GM.Instance!.notTap);
    }

    [Fact]
    public void In_play_back_opens_the_options_with_the_way_to_the_title_and_back_closes_them()
    {
        Assert.True(_runner.StartStage(1, out var why), why);

        Back();
        Assert.True(Shown(_parts.OptionPanel));
        Assert.True(_parts.OptionPanel.Transform.Find("Card/TitleButton")!.GameObject.ActiveSelf);
        Back();
        Assert.False(Shown(_parts.OptionPanel));
        Assert.False(GM.Instance!.notTap);
    }

    [Fact]
    public void An_ending_and_the_stage_start_caption_refuse_the_key_as_they_refuse_a_finger()
    {
        Assert.True(_runner.ShowTitle(out var why), why);
        Press("StartButton");
        // The result is not asserted here; the caption check that follows shows that the press
        // started the stage.
        _runner.Perform(Walk.Press("StageButton"), out _);
        // The start caption covers the header: the key, like a tap at the option control, does nothing.
        Assert.True(Shown(_parts.StageStartUI));
        Back();
        Assert.False(Shown(_parts.OptionPanel));

        // Play has begun once touch is unblocked and the caption is gone; steps performed earlier
        // would be refused.
        Assert.True(_runner.Await(() => !GM.Instance!.notTap && !Shown(_parts.StageStartUI), "play", out why), why);
        var walk = StageCatalog.Default.ByNumber(1)!.Walkthroughs[1];
        foreach (var step in walk.Steps) Assert.True(_runner.Perform(step, out why), why);
        // The miss ending is playing: input is blocked and the option control does nothing.
        Assert.True(GM.Instance!.notTap);
        Back();
        Assert.False(Shown(_parts.OptionPanel));
        // Even when the ending has been reached the key is still refused. It is answered only once
        // the result's controls can be reached, which the next test waits for.
        Assert.True(_runner.AwaitEnding(walk.Ending, out why), why);
        Back();
        Assert.False(Shown(_parts.OptionPanel));
    }

    [Theory]
    [InlineData(0)] // the clear
    [InlineData(1)] // the miss
    public void On_a_result_back_goes_to_the_stage_select_once_the_results_controls_show(int walkIndex)
    {
        Assert.True(_runner.StartStage(1, out var why), why);
        var walk = StageCatalog.Default.ByNumber(1)!.Walkthroughs[walkIndex];
        foreach (var step in walk.Steps) Assert.True(_runner.Perform(step, out why), why);
        Assert.True(_runner.AwaitEnding(walk.Ending, out why), why);
        var result = walkIndex == 0 ? _parts.ClearPanel : _parts.MissPanel;
        var stages = result.Transform.Find("Card/SelectButton")!.GameObject.GetComponent<Engine.UI.Button>()!;
        // Being active is not enough: the wait lasts until the button can be reached, the moment
        // from which back should act like it.
        Assert.True(_runner.Await(() => ButtonReach.Reachable(stages), "the result's controls", out why), why);

        Back();

        Assert.False(Shown(result));
        Assert.True(Shown(_parts.SelectPanel));
        Assert.False(Shown(_parts.OptionPanel));
    }

    [Fact]
    public void A_card_over_everything_as_an_advertisement_refuses_the_key()
    {
        Assert.True(_runner.StartStage(1, out var why), why);
        // A plain canvas at the advertisement's sort order stands over the stage, so the refusal
        // must come from being covered and not from any state of the advertisement code.
        var cover = Engine.UI.UIBuild.Canvas("Cover", sortOrder: Velmorada.Platform.SimulatedAdScreen.SortOrder);
        Engine.UI.UIBuild.Panel("Card", cover, new Engine.Color(0f, 0f, 0f, 0.9f));
        _scene.Add(cover.GameObject);

        Back();
        Assert.False(Shown(_parts.OptionPanel));

        // With the cover gone the same press works, which shows that the cover alone held the key
        // back.
        cover.GameObject.SetActive(false);
        Back();
        Assert.True(Shown(_parts.OptionPanel));
    }

    [Fact]
    public void The_language_switch_shows_the_next_language_at_once_and_remembers_it_and_the_sound()
    {
        Assert.True(_runner.ShowTitle(out var why), why);
        Press("OptionButton");
        // The same text object is read after each switch, so the open panel must relabel itself
        // without being reopened.
        var title = _parts.OptionPanel.Transform.Find("Card/Head/Title")!.GameObject.GetComponent<Engine.UI.Text>()!;
        Assert.Equal("OPTIONS", title.Value);

        Press("LanguageButton");
        Assert.Equal(GameText.Japanese, GameText.Language);
        Assert.Equal("設定", title.Value);
        Press("SoundButton");

        // Read back from disk, not from GameSettings.Current, to prove that the choices were
        // written as soon as they were made.
        var saved = SettingsFile.Load(SettingsFile.PathIn(_folder));
        Assert.Equal("ja", saved.Language);
        Assert.True(saved.Mute);

        // From Japanese the next language is English again, and the file must follow.
        Press("LanguageButton");
        Assert.Equal("OPTIONS", title.Value);
        Assert.Equal("en", SettingsFile.Load(SettingsFile.PathIn(_folder)).Language);
    }

    [Fact]
    public void A_remembered_mute_is_applied_at_start()
    {
        // The constructor has already built a scene with default settings, so the muted settings
        // are put in place first and a second scene is built to start from them.
        GameSettings.Current = new GameSettings { Mute = true };
        var scene = new Scene();
        GameScene.Build(scene, new GameSceneOptions(TestAds: true));
        scene.Tick(FrameRate.Step);

        Assert.True(Velmorada.Sound.SoundManager.Instance!.Volume.mute);
    }
}
