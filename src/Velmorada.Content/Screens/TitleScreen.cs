/*
 * Builds the title panel and leaves it inactive. The pieces that the opening animation works with
 * are gathered in a TitleParts, which goes into SceneParts beside the OPAnime component and the
 * panel; SceneWiring then copies them into OPAnime's fields. The backdrop and characters are
 * created first, then the title picture and the controls. The OPAnime component has to exist
 * before the skip and one-more buttons, as their handlers are its methods.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Game;

namespace Velmorada.Content.Screens;

/// <summary>
/// The title panel: the title picture (and its after-ending form), the start control, the opening animation with
/// its skip control, the one-more control that replays it, and the album, option and review controls.
/// </summary>
public static class TitleScreen
{
    /// <summary>How long the opening plays.</summary>
    public const float OpeningSeconds = OpeningScreen.Seconds;

    public static void Build(SceneParts parts, Canvas canvas)
    {
        var title = new TitleParts { OpeningSeconds = OpeningSeconds };
        var panel = UIBuild.Panel("TitleUI", canvas, Palette.Cream);
        var sky = UIBuild.Image("Sky", panel, Anchor.Center, Vector2.Zero, Vector2.Zero, UiArt.Icon("sky_gradient"));
        // Stretch is what gives the sky its extent, since it is created with zero size.
        sky.Rect!.Stretch();
        sky.RaycastTarget = false;
        UiKit.Plate("Ground", panel, Anchor.Bottom, new Vector2(1200f, 640f), new Vector2(0f, -60f), Color.FromHex("#8CCB6E"));
        Cast(panel);

        title.TitlePicture = UiKit.Picture("TitleObj", panel, "title_art", Anchor.Top, new Vector2(1000f, 600f), new Vector2(0f, -170f)).GameObject;
        // The after-ending form covers the same spot as TitleObj: this box hangs at -150 and its
        // art 20 lower, at -170, where TitleObj hangs too. Swapping the two therefore leaves the
        // art in place and only adds the crown and the tag. Move one and the other has to follow.
        var complete = UIBuild.Rect("ClearObj", panel, Anchor.Top, new Vector2(1000f, 700f), new Vector2(0f, -150f));
        UiKit.Picture("Art", complete, "title_art", Anchor.Top, new Vector2(1000f, 600f), new Vector2(0f, -20f));
        UiKit.Picture("Crown", complete, "crown", Anchor.Top, new Vector2(200f, 200f), new Vector2(0f, 40f));
        UiKit.Tag("Done", complete, "title.complete", Anchor.Bottom, new Vector2(440f, 100f), new Vector2(0f, 0f), Palette.Coral, Palette.White);
        complete.GameObject.SetActive(false);
        title.CompletePicture = complete.GameObject;

        var gm = parts.GM;
        var ui = parts.UIManager;
        // Added early so that opening.Skip and opening.AnimeOneMore have an instance to bind to.
        // Its own fields are still unset here and are filled by SceneWiring.Wire.
        var opening = panel.GameObject.AddComponent<OPAnime>();
        title.StartButton = UiKit.Wide("StartButton", panel, Anchor.Center, new Vector2(700f, 180f), new Vector2(0f, -170f), "title.start", "play_button",
            Palette.Coral, gm.Title, Palette.White).GameObject;

        // The opening is created after the start button and before the skip button, so among the
        // panel's children it comes later than what it covers and earlier than the control that
        // ends it.
        title.Opening = OpeningScreen.Build(panel);
        title.SkipButton = UiKit.Wide("SkipButton", panel, Anchor.TopRight, new Vector2(300f, 128f), new Vector2(-30f, -40f), "title.skip", "next_button",
            Palette.Paper, opening.Skip).GameObject;

        // The four round buttons stand in a row with centres 220 apart, from -330 to 330; at 150
        // wide that leaves gaps of 70. A fifth button would mean spacing them all anew.
        var oneMore = UiKit.Round("OneMoreButton", panel, Anchor.Bottom, 150f, new Vector2(-330f, 280f), "clapper_board", Palette.Sun, opening.AnimeOneMore);
        Label(oneMore, "title.opening");
        title.OneMoreButton = oneMore.GameObject;
        var albumButton = UiKit.Round("AlbumButton", panel, Anchor.Bottom, 150f, new Vector2(-110f, 280f), "album", Palette.Sky, ui.AlbumUIShow);
        Label(albumButton, "title.album");
        var optionButton = UiKit.Round("OptionButton", panel, Anchor.Bottom, 150f, new Vector2(110f, 280f), "gear", Palette.Mint, gm.OptionShow);
        Label(optionButton, "title.option");
        var reviewButton = UiKit.Round("ReviewButton", panel, Anchor.Bottom, 150f, new Vector2(330f, 280f), "star", Palette.Paper, gm.StarRevewUI);
        Label(reviewButton, "title.rate");
        // The start and one-more buttons are left out because OPAnime receives each of them in a
        // field of its own.
        title.MainButtons = [albumButton.GameObject, optionButton.GameObject, reviewButton.GameObject];

        parts.OPAnime = opening;
        parts.TitleParts = title;
        parts.TitlePanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// The caption is a child of its button and so moves and hides with it. Its box is 224 wide
    /// against a spacing of 220 between buttons, so neighbouring boxes already meet and a longer
    /// text has no room to spread.
    /// </summary>
    private static void Label(Button button, string text) =>
        UiKit.Caption("Label", button, text, 48f, Anchor.Bottom, new Vector2(224f, 64f), new Vector2(0f, -60f), Palette.Ink, Palette.White);

    // A few of the game's characters standing about on the title's lawn.
    private static void Cast(Image panel)
    {
        // Heights count from the panel's lower edge. The ground plate reaches up to -60 + 640 =
        // 580, so figures at 430 and 440 stand on the grass, and they clear the round buttons,
        // which end at 280 + 150 = 430.
        UiKit.Picture("Monkey", panel, "monkey", Anchor.Bottom, new Vector2(230f, 230f), new Vector2(-360f, 430f));
        UiKit.Picture("Sleeper", panel, "person_in_bed", Anchor.Bottom, new Vector2(260f, 210f), new Vector2(360f, 430f));
        UiKit.Picture("Clock", panel, "alarm_clock", Anchor.Bottom, new Vector2(110f, 120f), new Vector2(180f, 440f));
        UiKit.Picture("Banana", panel, "banana", Anchor.Bottom, new Vector2(100f, 100f), new Vector2(-200f, 440f));
    }
}
