using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Tests.Save;
using Velmorada.Util;

namespace Velmorada.Tests.Ads;

public sealed class ADUITextTests
{
    [Theory]
    [InlineData("ja", "動画を見てヒント")]
    [InlineData("ja-JP", "動画を見てヒント")]
    [InlineData("JA", "動画を見てヒント")]
    [InlineData("en", "Watch a video for a hint")]
    [InlineData("fr", "Watch a video for a hint")]
    [InlineData("jv", "Watch a video for a hint")]
    [InlineData("", "Watch a video for a hint")]
    public void The_caption_is_Japanese_only_on_a_Japanese_system(string language, string expected)
    {
        using var folder = new SaveFolder();
        ((HeadlessPlatform)Services.Platform).SystemLanguage = language;
        var scene = new Scene();
        var obj = new GameObject("Caption");
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent(new Text { Value = "?" });
        obj.AddComponent(new ADUIText { text = text, jpText = "動画を見てヒント", engText = "Watch a video for a hint" });
        scene.Add(obj);

        scene.Tick(FrameRate.Step);

        Assert.Equal(expected, text.Value);
    }
}
