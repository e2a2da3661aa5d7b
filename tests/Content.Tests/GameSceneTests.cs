/*
 * Builds the whole game scene without a window and checks its state soon after the start. Each
 * test calls Start, which makes a new platform and scene, builds the game and ticks once, so no
 * scene is shared between tests. The checks cover what other code relies on without a compiler's
 * help: object names, fields filled in during the build, resting scales and the order of children.
 * Services.Platform is static and is replaced on each Start.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content;
using Velmorada.Content.Screens;
using Velmorada.Game;
using Velmorada.Items;
using Velmorada.Stage;
using Velmorada.Util;
using Velmorada.Content.Kit;

namespace Content.Tests;

/// <summary>The built scene: what shows at start, the objects found by name, the camera's view and the wiring.</summary>
public sealed class GameSceneTests
{
    private const float Step = FrameRate.Step;

    /// <summary>
    /// The screen size is set before the build so that everything laid out during it sees the right
    /// size. The single tick lets the components have their first frame before a test looks at
    /// them.
    /// </summary>
    private static (Scene Scene, SceneParts Parts) Start(Vector2? screen = null)
    {
        Services.Platform = new HeadlessPlatform();
        var scene = new Scene();
        if (screen is { } size) scene.ScreenSize = size;
        var parts = GameScene.Build(scene, new GameSceneOptions());
        scene.Tick(Step);
        return (scene, parts);
    }

    [Fact]
    public void The_game_opens_on_the_logo_over_the_title_with_every_other_panel_hidden()
    {
        var (_, p) = Start();

        Assert.True(p.Logo.ActiveSelf);
        Assert.True(p.TitlePanel.ActiveSelf);
        foreach (var hidden in new[] { p.SelectPanel, p.OptionPanel, p.ClearPanel, p.MissPanel, p.AdPanel, p.AlbumPanel,
                     p.StageStartUI, p.ReviewPanel, p.CompObj, p.NotNetUI, p.Finger.GameObject })
            Assert.False(hidden.ActiveSelf, $"{hidden.Name} shows at start");
    }

    [Fact]
    public void The_logo_hides_itself_and_leaves_the_title()
    {
        var (scene, p) = Start();

        // Ticks for the whole logo time plus five frames, which absorbs the rounding down of the
        // frame count and the frame in which the logo hides.
        for (int i = 0; i < (int)(EndingScreens.LogoSeconds / Step) + 5; i++) scene.Tick(Step);

        Assert.False(p.Logo.ActiveSelf);
        Assert.True(p.TitlePanel.ActiveSelf);
    }

    [Fact]
    public void Objects_found_by_name_are_there_with_their_components()
    {
        var (scene, _) = Start();

        Assert.NotNull(scene.Find("TapEffectUI")?.GetComponent<PoolUI>());
        Assert.NotNull(scene.Find("AttackPool")?.GetComponent<Pool>());
        Assert.NotNull(scene.Find("Inventory")?.GetComponent<Inventory>());
        // The spelling of these names is part of the contract, since the lookup is by exact text.
        // Both messages must exist from the start, at scale zero and so unseen.
        foreach (var name in new[] { "ClearMesseage", "GameOverMesseage" })
        {
            var message = scene.Find(name);
            Assert.NotNull(message);
            Assert.Equal(Vector3.Zero, message!.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_pick_up_display_and_the_bar_full_notice_rest_at_scale_zero()
    {
        var (_, p) = Start();

        Assert.Equal(Vector3.Zero, p.Inventory.itemGetUI!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, p.Inventory.notHave!.Transform.LocalScale);
        // The inventory has to hold the very same image object as the scene's parts, not an equal
        // one, or a picked up item would be drawn elsewhere.
        Assert.Same(p.GetItemImage, p.Inventory.getItemImage);
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(1080f, 2340f)]
    public void Each_stage_half_is_six_units_wide_on_screen(float width, float height)
    {
        var (scene, p) = Start(new Vector2(width, height));
        var cam = Camera.Main!;

        Assert.Same(p.Camera, cam);
        Assert.Equal(-10f, cam.Transform.Position.Z);
        // World x -3 must fall on the left edge and 3 on the right, so six units fill the width:
        // 180 pixels per unit at 1080. The taller screen has the same width and must give the same
        // scale, so the view is fitted to the width and not the height.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(-3f, 0f, 0f)).X, 2);
        Assert.Equal(scene.ScreenSize.X, cam.WorldToScreenPoint(new Vector3(3f, 0f, 0f)).X, 2);
    }

    [Fact]
    public void Bar_slots_ride_on_the_camera_in_the_plane_of_the_stage()
    {
        var (_, p) = Start();

        Assert.Equal(Inventory.SlotCount, p.Inventory.pos.Length);
        foreach (var slot in p.Inventory.pos)
        {
            // Being children of the camera, the slots follow it when it slides to the other half.
            // Their world z must still be 0, although the camera itself stands at -10.
            Assert.True(slot!.Transform.IsChildOf(p.CameraObject.Transform));
            Assert.Equal(0f, slot.Transform.Position.Z, 3);
        }
        float left = p.Inventory.pos[0]!.Transform.Position.X, right = p.Inventory.pos[3]!.Transform.Position.X;
        // The outer slots must lie inside the visible half, between -3 and 3, and run from left to
        // right.
        Assert.True(left > -3f && right < 3f && left < right);
    }

    [Fact]
    public void Game_manager_and_panel_manager_fields_are_wired()
    {
        var (_, p) = Start();
        var gm = p.GM;

        // These fields are nullable, so a forgotten assignment in the build compiles and would
        // show up only when the field is first used.
        object?[] fields = [gm.oPAnime, gm.hint, gm.logo, gm.cameraMove, gm.inventory, gm.stageSet, gm.stageSelect, gm.clearUI,
            gm.missUI, gm.review, gm.gameUI, gm.album, gm.Finger, gm.stageStartUI, gm.CompObj, gm.NotNetUI];
        Assert.All(fields, Assert.NotNull);
        var ui = p.UIManager;
        Assert.All(new[] { ui.titleUI, ui.selectUI, ui.optionUI, ui.clearUI, ui.missUI, ui.adUI, ui.albumUI }, Assert.NotNull);
        Assert.Equal(20, gm.stageSet!.stages.Length);
        Assert.Equal(2, gm.cameraMove!.buttons.Length);
    }

    [Fact]
    public void The_stage_grid_numbers_its_buttons_and_opens_only_the_first_on_a_fresh_save()
    {
        var (scene, p) = Start();
        // Loads from the data folder of the platform that Start has just made, replacing whatever
        // save an earlier test left in the static SaveData. It has to come before Title, so that
        // the grid is drawn from this save.
        Velmorada.Save.SaveData.Load(Path.Combine(Services.Platform.DataFolder, "SaveData"));

        p.GM.Title();
        scene.Tick(Step);

        var grid = p.StageSelect;
        Assert.Equal(20, grid.ButtonCount);
        for (int i = 0; i < 20; i++)
        {
            var button = grid.ButtonAt(i)!;
            // The number is read from the button's first child, so an object inserted ahead of the
            // label breaks this check.
            Assert.Equal((i + 1).ToString(), button.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
            Assert.False(grid.ClearMarkAt(i)!.ActiveSelf);
            // With nothing cleared, only button 0, which is stage 1, can be pressed.
            Assert.Equal(i == 0, button.Interactable);
        }
    }
}
