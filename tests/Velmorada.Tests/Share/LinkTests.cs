using Engine;
using Engine.Platform;
using Velmorada.Share;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Share;

public sealed class LinkTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ShareOpen _open;

    public LinkTests()
    {
        var obj = new GameObject("Links");
        _open = obj.AddComponent(new ShareOpen { GameStorePage = "https://store.example/velmorada", policy = "https://example.org/privacy" });
        _world.Scene.Add(obj);
        _world.Boot();
        _world.SeRequests.Clear();
    }

    public void Dispose() => _world.Dispose();

    private HeadlessPlatform Platform => (HeadlessPlatform)Services.Platform;

    public static TheoryData<string, string> Pages => new()
    {
        { nameof(ShareOpen.PlayStorOpen), LinkSettings.Current.DeveloperStorePage },
        { nameof(ShareOpen.TwitterOpen), LinkSettings.Current.SocialProfile },
        { nameof(ShareOpen.BlogOpen), LinkSettings.Current.Blog },
        { nameof(ShareOpen.StoreGame), "https://store.example/velmorada" },
        { nameof(ShareOpen.HpPrivacyPolicyOpen), "https://example.org/privacy" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_link_button_plays_Enter_and_opens_its_page_even_while_input_is_blocked(string button, string url)
    {
        var block = _world.BlockTouch();

        typeof(ShareOpen).GetMethod(button)!.Invoke(_open, null);

        Assert.Equal(new[] { url }, Platform.OpenedUrls);
        Assert.Equal(1, _world.EnterCount);
    }

    [Fact]
    public void The_constructor_defaults_are_the_blog_and_a_blog_article()
    {
        var open = new ShareOpen();

        Assert.Equal(LinkSettings.Current.Blog, open.GameStorePage);
        Assert.Equal(LinkSettings.Current.BlogArticle, open.policy);
        Assert.All(new[] { open.GameStorePage, open.policy, new Review().thisGame }, url => Assert.True(UrlPolicy.IsWebUrl(url)));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void A_page_that_does_not_open_is_logged_and_the_game_goes_on(string url)
    {
        _open.policy = url;

        _open.HpPrivacyPolicyOpen();

        Assert.Empty(Platform.OpenedUrls);
        Assert.Contains(_world.Log, l => l.Level == Log.Level.Warning && l.Text.Contains("could not be opened"));
        Assert.Equal(1, _world.EnterCount);
    }

    [Fact]
    public void The_review_prompt_shows_silently_and_each_way_out_plays_Enter()
    {
        _world.Review.thisGame = "https://store.example/velmorada/review";

        _world.Review.UISHow();
        Assert.True(_world.ReviewPanel.ActiveSelf);
        Assert.Equal(0, _world.EnterCount);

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
