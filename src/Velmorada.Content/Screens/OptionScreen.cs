using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Settings;
using Velmorada.Share;

namespace Velmorada.Content.Screens;

/// <summary>The option panel: sound on and off, the links to the maker's pages, the language, the way back to the title, and close.</summary>
public static class OptionScreen
{
    public static void Build(SceneParts parts, Canvas canvas)
    {
        var gm = parts.GM;
        var ui = parts.UIManager;
        var sound = parts.Sound;
        var panel = UiKit.Dim("OptionUI", canvas);
        var links = panel.GameObject.AddComponent(new ShareOpen { GameStorePage = LinkSettings.Current.GameStorePage });
        var card = UiKit.Card("Card", panel, Anchor.Center, new Vector2(880f, 1300f), new Vector2(0f, 40f));
        card.GameObject.AddComponent<PanelPop>();
        var head = UiKit.Plate("Head", card, Anchor.Top, new Vector2(520f, 130f), new Vector2(0f, -50f), Palette.Sky);
        UiKit.Caption("Title", head, "options.title", 80f, Anchor.Center, new Vector2(500f, 110f), new Vector2(0f, 4f), Palette.White, Palette.Ink);

        var soundButton = UiKit.Round("SoundButton", card, Anchor.Top, 190f, new Vector2(0f, -200f), "speaker_on", Palette.Sun, sound.SoundMuteSet);
        parts.SoundIcon = soundButton.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        UiKit.Caption("SoundLabel", card, "options.sound", 48f, Anchor.Top, new Vector2(400f, 64f), new Vector2(0f, -400f), Palette.InkSoft);

        // The maker's pages and this game's; their addresses are the placeholders of the link settings.
        Link(card, "MoreGamesButton", "options.more_games", "video_game", new Vector2(-205f, -490f), links.PlayStorOpen);
        Link(card, "FollowButton", "options.follow", "link", new Vector2(205f, -490f), links.TwitterOpen);
        Link(card, "BlogButton", "options.blog", "memo", new Vector2(-205f, -630f), links.BlogOpen);
        Link(card, "PrivacyButton", "options.privacy", "locked", new Vector2(205f, -630f), () => PrivacyScreen.Show(parts));
        Link(card, "StoreButton", "options.this_game", "star", new Vector2(-205f, -770f), links.StoreGame);

        var keeper = parts.Sound.GameObject.AddComponent<SettingsKeeper>();
        parts.SettingsKeeper = keeper;
        // The language control names the language shown, in that language; a press shows the next one.
        Link(card, "LanguageButton", "options.language", "globe_with_meridians", new Vector2(205f, -770f), keeper.LanguageSwitch);

        var titleButton = UiKit.Wide("TitleButton", card, Anchor.Bottom, new Vector2(640f, 130f), new Vector2(0f, 210f), "options.back_to_title", "home",
            Palette.Paper, gm.TitleBack);
        // On the title the way back to it has no use.
        panel.GameObject.AddComponent(new HiddenWhileShown { leader = parts.TitlePanel, follower = titleButton.GameObject });
        UiKit.Wide("CloseButton", card, Anchor.Bottom, new Vector2(640f, 130f), new Vector2(0f, 60f), "common.close", "cross_mark", Palette.Mint, () =>
        {
            gm.OptionClose();
            ui.OptionHide();
        });
        panel.GameObject.SetActive(false);
        parts.OptionPanel = panel.GameObject;
    }

    private static void Link(Image card, string name, string label, string icon, Vector2 pos, Action open) =>
        UiKit.Wide(name, card, Anchor.Top, new Vector2(400f, 128f), pos, label, icon, Palette.Cream, open);
}
