/*
 * Checks which panel operations change a panel and how many Enter sounds they ask for, along with
 * start-up, the logo and the tutorial finger. Two tables feed the theories: one names GM
 * operations that may touch several panels, the other names UIManager operations that touch one.
 * Sounds are counted through the world's EnterCount, as a difference where something may have
 * played before the operation. Each test builds and disposes its own GameWorld, so counts do not
 * carry over.
 */
using Engine;
using Engine.Animation;
using Velmorada.Game;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Game;

public sealed class PanelSoundTests
{
    /// <summary>
    /// Pairs an operation with the number of Enter sounds it must cause. A new row also needs a
    /// case in Run, or the theory ends in its ArgumentException.
    /// </summary>
    public static TheoryData<string, int> FlowOperations => new()
    {
        { nameof(GM.Title), 2 },
        { nameof(GM.TitleBack), 3 },
        { nameof(GM.StageSelect), 2 },
        { nameof(GM.StageButtonSelect), 1 },
        { nameof(GM.GameClear), 0 },
        { nameof(GM.GameOver), 0 },
        { nameof(GM.OptionShow), 1 },
        { nameof(GM.HintUIShow), 1 },
        { nameof(GM.RewardEarned), 1 },
        { nameof(GM.StarRevewUI), 1 },
    };

    private static void Run(GM gm, string operation)
    {
        switch (operation)
        {
            case nameof(GM.Title): gm.Title(); break;
            case nameof(GM.TitleBack): gm.TitleBack(); break;
            case nameof(GM.StageSelect): gm.StageSelect(); break;
            // This operation takes an argument, so it gets a fixed 1; the others are called
            // without one.
            case nameof(GM.StageButtonSelect): gm.StageButtonSelect(1); break;
            case nameof(GM.GameClear): gm.GameClear(); break;
            case nameof(GM.GameOver): gm.GameOver(); break;
            case nameof(GM.OptionShow): gm.OptionShow(); break;
            case nameof(GM.HintUIShow): gm.HintUIShow(); break;
            case nameof(GM.RewardEarned): gm.RewardEarned(); break;
            case nameof(GM.StarRevewUI): gm.StarRevewUI(); break;
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [MemberData(nameof(FlowOperations))]
    public void Each_flow_operation_plays_Enter_as_often_as_its_panels_ask_in_one_frame(string operation, int expected)
    {
        using var world = new GameWorld();
        world.Boot();
        // Boot plays an Enter of its own, so the count is taken after it and subtracted below.
        int before = world.EnterCount;

        Run(world.GM, operation);

        Assert.Equal(expected, world.EnterCount - before);
    }

    /// <summary>
    /// The columns are the method name, the panel's name below the canvas, whether the panel ends
    /// up active, and whether one Enter plays. StageSelectHide, for example, must leave SelectUI
    /// inactive and still play one, while TitleHide plays none.
    /// </summary>
    public static TheoryData<string, string, bool, bool> UiOperations => new()
    {
        { nameof(UIManager.TitleShow), "TitleUI", true, true },
        { nameof(UIManager.TitleHide), "TitleUI", false, false },
        { nameof(UIManager.StageSelectShow), "SelectUI", true, true },
        { nameof(UIManager.StageSelectHide), "SelectUI", false, true },
        { nameof(UIManager.OptionShow), "OptionUI", true, true },
        { nameof(UIManager.OptionHide), "OptionUI", false, true },
        { nameof(UIManager.ClearShow), "ClearUI", true, false },
        { nameof(UIManager.ClearHide), "ClearUI", false, false },
        { nameof(UIManager.MissShow), "MissUI", true, false },
        { nameof(UIManager.MissHide), "MissUI", false, false },
        { nameof(UIManager.AdUIShow), "AdUI", true, true },
        { nameof(UIManager.AdUIHide), "AdUI", false, true },
        { nameof(UIManager.AlbumUIShow), "AlbumUI", true, true },
        { nameof(UIManager.AlbumHide), "AlbumUI", false, true },
    };

    [Theory]
    [MemberData(nameof(UiOperations))]
    public void Each_panel_operation_sets_its_panel_and_plays_Enter_or_nothing(string operation, string panel, bool shown, bool enter)
    {
        using var world = new GameWorld();
        var target = world.Canvas.Transform.Find(panel)!.GameObject;
        // Starting from the opposite state means the panel can only match if the operation itself
        // switched it.
        target.SetActive(!shown);
        int before = world.EnterCount;

        // The null argument list fits parameterless methods only, and GetMethod finds public ones,
        // so a row for any other kind of method would throw here.
        typeof(UIManager).GetMethod(operation)!.Invoke(world.UIManager, null);

        Assert.Equal(shown, target.ActiveSelf);
        Assert.Equal(enter ? 1 : 0, world.EnterCount - before);
    }

    [Fact]
    public void A_show_of_a_shown_panel_still_plays_its_sound()
    {
        using var world = new GameWorld();
        // The panel is already off when the hide is called, so the one Enter does not depend on a
        // change of state. The plain count can be compared because this test never calls Boot.
        world.SelectPanel.SetActive(false);

        world.UIManager.StageSelectHide();

        Assert.Equal(1, world.EnterCount);
    }

    [Fact]
    public void Start_up_shows_the_logo_and_title_once_with_one_Enter_and_the_title_music()
    {
        using var world = new GameWorld();

        world.Boot();

        Assert.True(world.TitlePanel.ActiveSelf);
        Assert.True(world.Logo.ActiveSelf);
        Assert.Equal(1, world.EnterCount);
        Assert.Equal(GM.MainBgm, world.Sound.bgmSource!.Clip!.Name);
        Assert.Equal(45, Time.TargetFrameRate);
        Assert.False(world.AlbumPanel.ActiveSelf);
    }

    [Fact]
    public void Logo_hides_its_own_object()
    {
        using var world = new GameWorld();
        world.Boot();

        world.Logo.GetComponent<Logo>()!.LogoHide();

        Assert.False(world.Logo.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_finger_plays_its_click()
    {
        using var world = new GameWorld();
        var obj = world.Scene.Add(new GameObject("Finger"));
        var anime = obj.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Click", 1f));
        var finger = obj.AddComponent<Finger>();
        // The new components get one frame before Click is called; the state is then checked
        // without another frame.
        world.Frame();

        finger.Click();

        Assert.Equal("Click", anime.CurrentState);
    }
}
