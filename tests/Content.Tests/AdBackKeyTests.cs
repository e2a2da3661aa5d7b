using Engine;
using Engine.UI;

namespace Content.Tests;

/// <summary>
/// The back key while a full-screen advertisement is up: it closes an interstitial as the card's own close control
/// would, and leaves a rewarded video playing (its skip would forfeit the hint). Either way the panels under the
/// card never take the key.
/// </summary>
public sealed class AdBackKeyTests
{
    [Theory]
    [InlineData("interstitial", "Interstitial", true)]
    [InlineData("rewarded video", "Rewarded", false)]
    public void The_back_key_over_an_advertisement_closes_only_an_interstitial(string kind, string card, bool closes)
    {
        using var play = new StagePlay(1, adsAfter: 16f);
        if (kind == "interstitial") play.Parts.AdMod.ShowInterstitial();
        else play.Parts.AdMod.ShowRewardedAd();
        play.Run(0.3f);
        var shown = Card(play, card);
        Assert.True(shown.ActiveInHierarchy, $"no {kind} card");

        play.Parts.BackKey.Press();
        play.Run(0.1f);

        Assert.Equal(!closes, shown.ActiveInHierarchy);
        Assert.False(play.Parts.OptionPanel.ActiveInHierarchy, "the key went through the card to the stage under it");
        if (closes) Assert.False(Velmorada.Game.GM.Instance!.notTap);
    }

    private static GameObject Card(StagePlay play, string name)
    {
        var canvases = new List<Canvas>();
        play.Scene.FindObjectsOfType(canvases);
        var overlay = canvases.Single(c => c.GameObject.Name == "AdOverlay");
        return overlay.Transform.Find(name)!.GameObject;
    }
}
