/*
 * Checks the share button from the press to the share sheet. ShareButton asks the platform for a
 * screenshot, then the controller looks for the file frame by frame and hands it to the sheet with
 * the hashtag and link. ScreenshotPlatform writes the picture when WriteCapture is called, so a
 * test decides when, or whether, it appears. RecordingShareSheet keeps what was shared.
 */
using Engine;
using Engine.Platform;
using Velmorada.Share;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Share;

public sealed class ShareControllerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ScreenshotPlatform _platform;
    private readonly RecordingShareSheet _sheet = new();
    private readonly ShareController _share;

    public ShareControllerTests()
    {
        _platform = new ScreenshotPlatform(_world.Save.Path);
        // Takes the place of the world's own platform and must be set before the button is
        // pressed.
        Services.Platform = _platform;
        var obj = new GameObject("ShareButton");
        _share = obj.AddComponent(new ShareController { ShareSheet = _sheet });
        _world.Scene.Add(obj);
        _world.Boot();
        _world.SeRequests.Clear();
    }

    public void Dispose() => _world.Dispose();

    private string ImagePath => Path.Combine(_world.Save.Path, "image.png");

    [Fact]
    public void The_old_screenshot_goes_first_and_the_new_one_is_shared_with_the_hashtag_and_link_once_it_appears()
    {
        // A leftover picture would look like a finished screenshot, and the old image would be
        // shared at once. It therefore has to be gone before the new capture starts.
        File.WriteAllText(ImagePath, "old picture");

        _share.ShareButton();
        Assert.Equal(new[] { (ImagePath, false) }, _platform.Captures);
        Assert.Equal(1, _world.EnterCount);
        _world.Frame(3);
        Assert.Empty(_sheet.Shares);

        _platform.WriteCapture();
        _world.Frame();

        Assert.Equal(new[] { ("#Velmorada ", LinkSettings.Current.SocialProfile, ImagePath, "new picture") }, _sheet.Shares);
    }

    [Fact]
    public void A_screenshot_that_never_appears_is_given_up_after_five_seconds_with_a_log_line()
    {
        _share.ShareButton();
        // Stops just short of the limit; the next run brings the total to 5.1 seconds, past it.
        _world.Run(4.9f);
        Assert.DoesNotContain(_world.Log, l => l.Text.Contains("No screenshot"));

        _world.Run(0.2f);
        Assert.Single(_world.Log, l => l.Level == Log.Level.Warning && l.Text.Contains("No screenshot") && l.Text.Contains(ImagePath));

        // A picture that arrives after the wait was given up must not open the sheet out of
        // nowhere.
        _platform.WriteCapture();
        _world.Frame();
        Assert.Empty(_sheet.Shares);
    }

    [Fact]
    public void The_button_does_nothing_while_input_is_blocked_or_a_share_is_waiting()
    {
        var block = _world.BlockTouch();
        _share.ShareButton();
        Assert.Empty(_platform.Captures);
        Assert.Equal(0, _world.EnterCount);

        _world.FreeTouch(ref block);
        _share.ShareButton();
        // The second press falls while the first share still waits for its file, so it must
        // neither capture nor play a sound.
        _share.ShareButton();
        Assert.Single(_platform.Captures);
        Assert.Equal(1, _world.EnterCount);

        // Once the file appears and the share is done, the button works again.
        _platform.WriteCapture();
        _world.Frame();
        _share.ShareButton();
        Assert.Equal(2, _platform.Captures.Count);
    }

    [Fact]
    public void On_the_headless_platform_the_share_happens_in_the_frame_of_the_press()
    {
        Services.Platform = new HeadlessPlatform(_world.Save.Path);

        // No frame is run after the press, so the file has to be found within the call itself.
        _share.ShareButton();

        Assert.Single(_sheet.Shares);
    }
}
