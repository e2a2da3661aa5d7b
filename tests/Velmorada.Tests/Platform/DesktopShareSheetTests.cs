/*
 * Checks how sharing works on the desktop: the message goes to the clipboard, the picture to a
 * file viewer, and a toast tells the player what happened. A headless platform and the Viewer
 * double stand in for the real clipboard and viewer. Viewer records each path and answers as told,
 * which picks between the two toast texts.
 */
using Engine;
using Engine.Platform;
using Velmorada.Platform;
using Velmorada.Texts;
using Velmorada.Tests.Save;
using Velmorada.Util;

namespace Velmorada.Tests.Platform;

public sealed class DesktopShareSheetTests
{
    [Theory]
    [InlineData("#Velmorada ", "https://example.com/me", "#Velmorada \thttps://example.com/me")]
    [InlineData("#Velmorada ", "", "#Velmorada ")]
    [InlineData("#Velmorada ", null, "#Velmorada ")]
    public void The_message_is_the_text_a_tab_and_the_link_or_the_text_alone(string text, string? link, string expected)
    {
        Assert.Equal(expected, ShareMessage.Build(text, link));
    }

    [Theory]
    [InlineData(true, "en", "Text and link copied: post them with the picture")]
    [InlineData(false, "en", "Text and link copied. The picture is saved at /data/image.png")]
    [InlineData(true, "ja", "テキストとリンクをコピーしました。画像と一緒に投稿してください")]
    [InlineData(false, "ja", "テキストとリンクをコピーしました。画像の保存先: /data/image.png")]
    public void Sharing_copies_the_message_opens_the_picture_and_says_so_for_a_while(bool viewerOpens, string language, string toast)
    {
        using var folder = new SaveFolder();
        var platform = (HeadlessPlatform)Services.Platform;
        GameText.SetLanguage(language);
        var scene = new Scene();
        var viewer = new Viewer(viewerOpens);

        new DesktopShareSheet(viewer).Share("#Velmorada ", "https://example.com/me", "/data/image.png");

        Assert.Equal("#Velmorada \thttps://example.com/me", platform.ClipboardText);
        Assert.Equal(new[] { "/data/image.png" }, viewer.Opened);
        // Nothing in the test puts a toast in the scene, so the one found here comes from Share.
        var shown = scene.FindObjectOfType<Toast>()!;
        Assert.True(shown.panel!.ActiveSelf);
        Assert.Equal(toast, shown.text!.Value);
        // A warning naming the path is expected only when the viewer fails to open; the toast then
        // gives the path as well.
        Assert.Equal(!viewerOpens, folder.Lines.Exists(l => l.Level == Log.Level.Warning && l.Text.Contains("/data/image.png")));

        // 2.6 × 45 is 117 ticks, after which the toast must have hidden itself.
        for (int i = 0; i < 2.6f * 45f; i++) scene.Tick(FrameRate.Step);
        Assert.False(shown.panel.ActiveSelf);
        // The language is set through a static call and outlives the test, so English is put back
        // for others.
        GameText.SetLanguage(GameText.English);
    }

    private sealed class Viewer : IFileViewer
    {
        private readonly bool _opens;

        public Viewer(bool opens) => _opens = opens;

        public List<string> Opened { get; } = new();

        public bool Open(string path)
        {
            Opened.Add(path);
            return _opens;
        }
    }
}
