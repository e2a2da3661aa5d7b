/*
 * Checks the buttons and settings that lead out of the game to web pages. A GameWorld boots a
 * scene with a ShareOpen in it, and a HeadlessPlatform records the pages opened instead of showing
 * them. LinkSettings.Current is static, so the constructor swaps in known links and Dispose puts
 * the earlier ones back. Further tests cover pages that cannot be opened, the loading of the link
 * file, and the review prompt with its two ways out.
 */
using Engine;
using Engine.Platform;
using Velmorada.Platform;
using Velmorada.Share;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Share;

public sealed class LinkTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ShareOpen _open;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the settings as they were
    /// before the test links replace them.
    /// </summary>
    private readonly LinkSettings _shipped = LinkSettings.Current;

    public LinkTests()
    {
        // Must come before a ShareOpen is created, because its page defaults are taken from the
        // current links at construction.
        LinkSettings.Current = Links;
        var obj = new GameObject("Links");
        _open = obj.AddComponent(new ShareOpen { GameStorePage = "https://store.example/velmorada", policy = "https://example.org/privacy" });
        _world.Scene.Add(obj);
        _world.Boot();
        // Booting may request sounds of its own; clearing them lets EnterCount start from zero.
        _world.SeRequests.Clear();
    }

    private static readonly LinkSettings Links = new()
    {
        DeveloperStorePage = "https://maker.example/store",
        SocialProfile = "https://social.example/maker",
        Blog = "https://maker.example/blog",
        BlogArticle = "https://maker.example/blog/privacy",
        GameStorePage = "https://store.example/velmorada",
    };

    public void Dispose()
    {
        LinkSettings.Current = _shipped;
        _world.Dispose();
    }

    private HeadlessPlatform Platform => (HeadlessPlatform)Services.Platform;

    /// <summary>
    /// Pairs a ShareOpen method name with the page it must open. The last two rows match the pages
    /// set on the component in the constructor, not the shared links.
    /// </summary>
    public static TheoryData<string, string> Pages => new()
    {
        { nameof(ShareOpen.PlayStorOpen), Links.DeveloperStorePage },
        { nameof(ShareOpen.TwitterOpen), Links.SocialProfile },
        { nameof(ShareOpen.BlogOpen), Links.Blog },
        { nameof(ShareOpen.StoreGame), "https://store.example/velmorada" },
        { nameof(ShareOpen.HpPrivacyPolicyOpen), "https://example.org/privacy" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_link_button_plays_Enter_and_opens_its_page_even_while_input_is_blocked(string button, string url)
    {
        var block = _world.BlockTouch();

        // The button is called by name through reflection. GetMethod without flags finds public
        // methods, so a handler made private would fail here.
        typeof(ShareOpen).GetMethod(button)!.Invoke(_open, null);

        Assert.Equal(new[] { url }, Platform.OpenedUrls);
        Assert.Equal(1, _world.EnterCount);
    }

    [Fact]
    public void The_constructor_defaults_are_the_blog_and_the_privacy_page()
    {
        var open = new ShareOpen();

        // Without a value of its own, ShareOpen.GameStorePage falls back to the blog, while
        // Review.thisGame falls back to the game's store page.
        Assert.Equal(Links.Blog, open.GameStorePage);
        Assert.Equal(Links.BlogArticle, open.policy);
        Assert.Equal(Links.GameStorePage, new Review().thisGame);
    }

    [Theory]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("javascript:alert(1)", true)]
    [InlineData("", false)]
    public void A_page_this_build_lacks_says_so_in_a_toast_and_the_game_goes_on(string url, bool logged)
    {
        _open.policy = url;

        _open.HpPrivacyPolicyOpen();

        Assert.Empty(Platform.OpenedUrls);
        // A refused scheme is logged as a warning. An empty page means the build has none, so the
        // player gets the toast but the log stays quiet.
        Assert.Equal(logged, _world.Log.Exists(l => l.Level == Log.Level.Warning && l.Text.Contains("could not be opened")));
        var toast = _world.Scene.FindObjectOfType<Toast>()!;
        Assert.Equal("Not available in this build", toast.text!.Value);
        Assert.Equal(1, _world.EnterCount);
    }

    [Fact]
    public void The_link_file_gives_web_pages_and_leaves_anything_else_unset()
    {
        var path = Path.Combine(Path.GetTempPath(), "velmorada-links-" + Guid.NewGuid().ToString("N") + ".tsv");
        // The rows cover a good page, a refused scheme, an empty value and a page with spaces
        // around it, which are trimmed. The blog article has no row at all and must come out as an
        // empty string, not null.
        File.WriteAllText(path, "# pages\nmaker_store\thttps://maker.example/store\nsocial\tfile:///etc/passwd\nblog\t\ngame_store\t  http://store.example/v  \n");
        try
        {
            var links = LinkSettings.Load(path);

            Assert.Equal("https://maker.example/store", links.DeveloperStorePage);
            Assert.Equal("", links.SocialProfile);
            Assert.Equal("", links.Blog);
            Assert.Equal("", links.BlogArticle);
            Assert.Equal("http://store.example/v", links.GameStorePage);
            Assert.Contains(_world.Log, l => l.Level == Log.Level.Warning && l.Text.Contains("'social'"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_shipped_link_file_reads_cleanly_and_holds_only_web_pages()
    {
        var table = Velmorada.Texts.TextTable.Load(Engine.AssetPaths.Resolve(LinkSettings.FileName));

        Assert.Empty(table.Problems);
        // A shipped link may be left empty, but one that is filled in has to pass the same web
        // address check. The key is the failure message, so a bad row names itself.
        foreach (var key in table.Keys)
            Assert.True(table.TryGet(key, out var url) && (url.Length == 0 || UrlPolicy.IsWebUrl(url)), key);
    }

    [Fact]
    public void The_review_prompt_shows_silently_and_each_way_out_plays_Enter()
    {
        _world.Review.thisGame = "https://store.example/velmorada/review";

        _world.Review.UISHow();
        Assert.True(_world.ReviewPanel.ActiveSelf);
        Assert.Equal(0, _world.EnterCount);

        // StoreShow closes the panel, opens the page and requests Enter twice, so the count goes
        // from 0 to 2; UIHide below adds one more and makes 3.
        _world.Review.StoreShow();
        Assert.False(_world.ReviewPanel.ActiveSelf);
        Assert.Equal(2, _world.EnterCount);
        Assert.Equal(new[] { "https://store.example/velmorada/review" }, Platform.OpenedUrls);

        _world.Review.UISHow();
        _world.Review.UIHide();
        Assert.False(_world.ReviewPanel.ActiveSelf);
        Assert.Equal(3, _world.EnterCount);
    }
}
