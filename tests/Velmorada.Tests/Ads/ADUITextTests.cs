/*
 * Checks that a caption component picks its Japanese or English text from the game's language,
 * both at the first tick and after a later change.
 */
using Engine;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Texts;
using Velmorada.Tests.Save;
using Velmorada.Util;

namespace Velmorada.Tests.Ads;

public sealed class ADUITextTests
{
    /// <summary>
    /// Region and letter case do not matter: "ja-JP" and "JA" count as Japanese. "jv" shares just
    /// the first letter and gets English, as does an empty language.
    /// </summary>
    [Theory]
    [InlineData("ja", "動画を見てヒント")]
    [InlineData("ja-JP", "動画を見てヒント")]
    [InlineData("JA", "動画を見てヒント")]
    [InlineData("en", "Watch a video for a hint")]
    [InlineData("fr", "Watch a video for a hint")]
    [InlineData("jv", "Watch a video for a hint")]
    [InlineData("", "Watch a video for a hint")]
    public void The_caption_is_Japanese_only_when_the_game_shows_Japanese(string systemLanguage, string expected)
    {
        using var folder = new SaveFolder();
        GameText.SetLanguage(GameText.Choose(null, systemLanguage));
        var scene = new Scene();
        var obj = new GameObject("Caption");
        obj.AddComponent<RectTransform>();
        // The "?" matches neither caption, so the expected text must come from ADUIText.
        var text = obj.AddComponent(new Text { Value = "?" });
        obj.AddComponent(new ADUIText { text = text, jpText = "動画を見てヒント", engText = "Watch a video for a hint" });
        scene.Add(obj);

        scene.Tick(FrameRate.Step);

        Assert.Equal(expected, text.Value);
        // The language is static state, so this also leaves English set for whatever runs next.
        GameText.SetLanguage(GameText.English);
        scene.Tick(1f / 45f);
        Assert.Equal("Watch a video for a hint", text.Value);
    }
}
