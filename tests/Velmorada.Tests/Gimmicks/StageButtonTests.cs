/*
 * Covers three components behind a stage's on-screen buttons: ButtonGimmick, which slides the
 * camera and starts a step, UIButton, which hands over an item, and UIGimmick, a panel whose
 * solving press plays a timed clear scene. They share the rule that their buttons stay hidden
 * while the start caption shows, which one theory checks for all three. The remaining tests call
 * the handlers directly, as a button press would, and then follow the camera, sounds, bar or
 * panels over simulated time. The panel tests also check that it releases only the touch block it
 * took itself.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Stage;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Gimmicks;

public sealed class StageButtonTests
{
    // ---- the buttons' wait for the start caption ----

    public enum Kind { ButtonGimmick, UIButton, UIGimmick }

    [Theory]
    [InlineData(Kind.ButtonGimmick)]
    [InlineData(Kind.UIButton)]
    [InlineData(Kind.UIGimmick)]
    public void The_stage_buttons_are_hidden_for_the_start_caption_then_all_shown(Kind kind)
    {
        using var rig = new PlayRig(root =>
        {
            var shown = PlayRig.Child(root, "Shown");
            // Inactive from the start, so the final check shows that every listed button is
            // switched on, not only put back as it was. The null between the two must be skipped.
            var hidden = PlayRig.Child(root, "Hidden", active: false);
            var buttons = new GameObject?[] { shown, null, hidden };
            var obj = PlayRig.Child(root, "Owner");
            Component component = kind switch
            {
                Kind.ButtonGimmick => new ButtonGimmick { showButtons = buttons },
                Kind.UIButton => new UIButton { showButtons = buttons },
                _ => new UIGimmick { showButtons = buttons },
            };
            obj.AddComponent(component);
        });
        // Boots and selects the stage by hand, so the time of the start caption can be observed.
        rig.World.Boot();
        rig.World.GM.StageButtonSelect(0);

        // Two frames let the component start and hide its buttons.
        rig.World.Frame(2);
        Assert.False(rig.Obj("Shown").ActiveSelf);
        Assert.False(rig.Obj("Hidden").ActiveSelf);
        // Just short of 2 s after the stage was chosen; the 0.15 s below crosses that mark.
        rig.Run(1.9f);
        Assert.False(rig.Obj("Shown").ActiveSelf);
        rig.Run(0.15f);
        Assert.True(rig.Obj("Shown").ActiveSelf);
        Assert.True(rig.Obj("Hidden").ActiveSelf);
    }

    // ---- ButtonGimmick ----

    private const string Open = "Open";

    // "Lobby" carries the buttons' component; "Elevator" is an item gimmick whose step 0 plays "Open".
    private static PlayRig ButtonStage(bool withGimmick) => new PlayRig(root =>
    {
        // The step lists no item and is not a tap step, so only the button can start it here.
        var elevator = PlayRig.AddGimmick(root, "Elevator", new Vector3(2f, 0f, 0f),
            new GimmickSet { Gimmick = new[] { new GimmickStatus { animeName = Open } } }, PlayRig.Clip(Open));
        PlayRig.Child(root, "Lobby").AddComponent(new ButtonGimmick { gimmick = withGimmick ? elevator : null });
    }).Start();

    /// <summary>
    /// Number 0 slides right, 1 slides left, and 2 leaves the camera on either side. A slide gives
    /// two "Enter" sounds, the button's and the camera's; without one there is only the button's.
    /// The blocked row keeps the camera still, yet the sound and the step still come. In the last
    /// row no gimmick is set, and the press must work all the same.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true, CameraMove.LeftX, 2)]
    [InlineData(0, false, false, true, CameraMove.RightX, 2)]
    [InlineData(2, false, false, true, CameraMove.LeftX, 1)]
    [InlineData(2, true, false, true, CameraMove.RightX, 1)]
    [InlineData(0, false, true, true, CameraMove.LeftX, 1)]
    [InlineData(0, false, false, false, CameraMove.RightX, 2)]
    public void A_press_slides_the_camera_by_its_number_plays_Enter_and_starts_the_gimmicks_step(
        int num, bool startRight, bool blocked, bool withGimmick, float cameraX, int enters)
    {
        using var rig = ButtonStage(withGimmick);
        if (startRight)
        {
            rig.World.CameraMove.Right();
            // Lets the first slide finish, so the press finds the camera at rest on the right.
            rig.Run(0.4f);
        }
        if (blocked) rig.World.BlockTouch();
        // Read after the setup slide, whose own "Enter" would otherwise be counted.
        int before = rig.World.EnterCount;

        rig.Get<ButtonGimmick>("Lobby").ButtonTap(num);
        rig.Run(0.4f);

        Assert.Equal(cameraX, rig.World.Camera.Transform.Position.X, 3);
        Assert.Equal(enters, rig.World.EnterCount - before); // the camera plays its own "Enter" when it moves
        Assert.Equal(withGimmick ? Open : null, rig.Get<Animator>("Elevator").CurrentState);
    }

    // ---- UIButton ----

    [Fact]
    public void The_give_button_hides_itself_and_puts_the_item_into_the_lowest_free_slot()
    {
        using var rig = new PlayRig(root =>
        {
            // Inactive until given, so the button must switch it on as well as put it into the
            // bar.
            var can = PlayRig.AddItem(root, "Can", new Vector3(0f, 3f, 0f), active: false).GameObject;
            var button = PlayRig.Child(root, "CanButton");
            PlayRig.Child(root, "Machine").AddComponent(new UIButton { givenItem = can, showButtons = new GameObject?[] { button } });
        }).Start();
        rig.Run(0.1f);
        var button = rig.Obj("CanButton");
        Assert.True(button.ActiveSelf);

        // The pressed button is passed in, and it is this object that gets hidden, so the item
        // cannot be taken twice.
        rig.Get<UIButton>("Machine").GetButton(button);

        var can = rig.Obj("Can");
        Assert.False(button.ActiveSelf);
        Assert.True(can.ActiveSelf);
        // The bar is empty, so the lowest free slot is 0.
        Assert.Same(can, rig.Inventory.haveItem[0]);
        Assert.True(can.GetComponent<Item>()!.haveItem);
        Assert.Equal(1, rig.World.SeRequests.Count(n => n == "Item"));
        Assert.True(rig.NotTap); // the pick-up display
    }

    // ---- UIGimmick ----

    private static readonly Sprite Grumpy = new("sprites/test_grumpy", 100, 100);
    /// <summary>
    /// Separate sprite objects, so Assert.Same can tell which picture is shown. Happy replaces
    /// Grumpy on the cat, and Filtered replaces Plain on the photo.
    /// </summary>
    private static readonly Sprite Happy = new("sprites/test_happy", 100, 100);
    private static readonly Sprite Plain = new("sprites/test_plain", 100, 100);
    private static readonly Sprite Filtered = new("sprites/test_filtered", 100, 100);

    /// <summary>
    /// Builds a closed panel with its photo, cat picture and hopping figure. The clear message is
    /// found by name while the stage is being built, so it must exist by then.
    /// </summary>
    private static PlayRig PanelStage() => new PlayRig(root =>
    {
        var panel = PlayRig.Child(root, "Panel", active: false);
        var photo = PlayRig.Child(panel, "Photo");
        var cat = PlayRig.Child(panel, "CatPicture");
        // Placed away from HopTo, so arriving there proves the hop took place.
        var nyaa = PlayRig.Child(panel, "Nyaa", new Vector3(-50f, 20f, 0f));
        var bubble = PlayRig.Child(root, "Bubble");
        var openButton = PlayRig.Child(root, "OpenButton");
        PlayRig.Child(root, "PhotoApp").AddComponent(new UIGimmick
        {
            UI = panel,
            tolvekTex = photo.AddComponent(new Image { Sprite = Plain }),
            NyaaTex = cat.AddComponent(new Image { Sprite = Grumpy }),
            clearTex = Filtered,
            nyaaClearTex = Happy,
            clearMesseage = GameObject.Find("ClearMesseage"),
            Nyaa = nyaa,
            showButtons = new GameObject?[] { openButton },
            hukidasi = bubble,
        });
    }).Start();

    [Fact]
    public void Opening_blocks_the_stage_and_closing_releases_only_the_panels_own_block()
    {
        using var rig = PanelStage();
        var app = rig.Get<UIGimmick>("PhotoApp");
        int before = rig.World.EnterCount;

        app.UIOpen();
        Assert.True(rig.Obj("Panel").ActiveSelf);
        Assert.True(rig.NotTap);
        app.UIHide();
        Assert.False(rig.Obj("Panel").ActiveSelf);
        Assert.False(rig.NotTap);
        // One "Enter" for opening and one for closing.
        Assert.Equal(2, rig.World.EnterCount - before);

        var other = rig.World.BlockTouch(); // a slide, a pick-up display or an ending holds touch meanwhile
        app.UIOpen();
        app.UIHide();
        // The panel has given up its own block, but the other holder still has one, so touch stays
        // blocked until that is freed too.
        Assert.True(rig.NotTap);
        rig.World.FreeTouch(ref other);
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void The_solving_press_hops_the_cat_changes_the_pictures_at_1s_sounds_at_2s_and_clears_at_3_5s()
    {
        using var rig = PanelStage();
        var app = rig.Get<UIGimmick>("PhotoApp");
        var photo = rig.Get<Image>("Panel/Photo");
        var cat = rig.Get<Image>("Panel/CatPicture");
        var nyaa = rig.Obj("Panel/Nyaa").Transform;
        // Counts the requests for one sound so far, so a check for 0 shows that it has not come
        // early.
        int Requests(string clip) => rig.World.SeRequests.Count(n => n == clip);
        app.UIOpen();

        app.Tap();
        Assert.True(rig.NotTap);
        Assert.False(rig.Obj("Bubble").ActiveSelf);

        rig.Run(0.55f);
        // The hop is over by 0.55 s; the small tolerance allows for rounding in the movement.
        Assert.True(Vector3.Distance(UIGimmick.HopTo, nyaa.LocalPosition) < 1e-3f);
        // 0.55 + 0.35 = 0.9 s, just before the pictures change. Each later event is bracketed in
        // the same way, by a check shortly before and one shortly after.
        rig.Run(0.35f); // 0.9 s
        Assert.Same(Plain, photo.Sprite);
        Assert.Same(Grumpy, cat.Sprite);
        rig.Run(0.15f); // 1.05 s
        Assert.Same(Filtered, photo.Sprite);
        Assert.Same(Happy, cat.Sprite);
        Assert.Equal(1, Requests("間抜け3"));

        rig.Run(0.85f); // 1.9 s
        Assert.Equal(0, Requests("レベルアップ"));
        rig.Run(0.15f); // 2.05 s
        Assert.Equal(1, Requests("レベルアップ"));

        rig.Run(1.35f); // 3.4 s
        Assert.False(rig.World.ClearPanel.ActiveSelf);
        // Touch stays blocked for the whole scene, up to the panel.
        Assert.True(rig.NotTap);
        Assert.Equal(Vector3.One, rig.ClearMessage.Transform.LocalScale);
        rig.Run(0.15f); // 3.55 s
        Assert.True(rig.World.ClearPanel.ActiveSelf);
        Assert.Equal(Vector3.Zero, rig.ClearMessage.Transform.LocalScale);
        // The stage is destroyed once the clear panel is up, so its objects must not be looked up
        // after this.
        Assert.False(rig.World.Stage.IsAlive());
    }

    [Fact]
    public void Pressing_again_during_the_clear_scene_neither_clears_twice_nor_releases_the_stage()
    {
        using var rig = PanelStage();
        var app = rig.Get<UIGimmick>("PhotoApp");
        app.UIOpen();
        app.Tap();
        // In the middle of the scene, before any of its later events are due.
        rig.Run(0.5f);

        app.Tap();
        // Closing is refused during the scene: the panel stays open and its block stays held, or
        // the stage could be played while the clear is pending.
        app.UIHide();
        Assert.True(rig.NotTap);
        Assert.True(rig.Obj("Panel").ActiveSelf);
        // 0.5 + 4 = 4.5 s, a second past the 3.5 s clear, so a second scene started by the press
        // at 0.5 s would also have ended by now.
        rig.Run(4f);

        Assert.Equal(1, rig.World.SeRequests.Count(n => n == "レベルアップ"));
        // One below PlaysPerAd means that one finished play was counted; a double clear would have
        // counted two.
        Assert.Equal(Velmorada.Game.GM.PlaysPerAd - 1, rig.World.GM.PlayCount);
    }
}
