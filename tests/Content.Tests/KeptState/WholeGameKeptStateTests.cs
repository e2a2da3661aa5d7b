/*
 * Plays stages 1 to 20 through the autoplayer, then the title's menus, then seeded monkey
 * sessions, with a KeptStateWatch on the scenes involved. A watch counts and checks frames from
 * the moment it is attached, so the autoplay test wraps the scene factory, while the other two
 * call Watch once their scene exists. The scenes gather mismatches during play, and
 * AssertNoneStale reads them at the end.
 */
using Engine;
using Velmorada.Content;
using Velmorada.Content.Soak;
using Velmorada.Content.Walkthroughs;
using Velmorada.Texts;

namespace Content.Tests.KeptState;

/// <summary>
/// The whole game played with the kept draw list and the kept contacts checked against fresh ones after every
/// frame: a stale command or a missed contact anywhere fails with its frame and object.
/// </summary>
public sealed class WholeGameKeptStateTests
{
    [Fact]
    public void Every_walkthrough_the_finale_and_the_album_keep_no_stale_command_or_contact()
    {
        var watch = new KeptStateWatch();
        var output = new StringWriter();

        int code = Autoplay.Run(watch.Watching(GameSceneFactory.Create), 1, 20, output);

        Assert.True(code == 0, output.ToString());
        // Guards against a pass in which little was checked: at least 56 scenes must have come
        // through the wrapped factory, with more than 56 * 100 = 5600 frames between them.
        Assert.True(watch.Scenes >= 56 && watch.Frames > 56 * 100, $"{watch.Scenes} scenes, {watch.Frames} frames checked");
        watch.AssertNoneStale();
    }

    [Fact]
    public void The_title_options_and_album_keep_no_stale_command_or_contact()
    {
        GameText.SetLanguage(GameText.English);
        using var game = new SavedGame(clearedStages: 20);
        var watch = new KeptStateWatch();
        watch.Watch(game.Scene);
        var runner = game.Runner;
        game.Run(8f);
        Step(runner, Walk.Press("OptionButton"));
        game.Run(1f);
        game.Parts.BackKey.Press();
        game.Run(1f);
        Step(runner, Walk.Press("AlbumButton"));
        game.Run(1f);
        var scroll = game.Scene.FindObjectOfType<Engine.UI.ScrollRect>();
        // Each pass scrolls and then runs a frame, so that 40 different scroll positions are
        // collected and compared; with no ScrollRect in the scene the loop is skipped.
        for (int i = 0; scroll != null && i < 40; i++)
        {
            scroll.ScrollBy(-60f);
            runner.Frame();
        }
        game.Parts.BackKey.Press();
        game.Run(2f);

        watch.AssertNoneStale();
    }

    [Theory]
    [InlineData(1, 11, true)]
    [InlineData(20, 23, false)]
    public void A_monkey_session_keeps_no_stale_command_or_contact(int startStage, int seed, bool walker)
    {
        string folder = MonkeyFolder.Create("kept-state");
        try
        {
            // Declared inside the try, so the session is disposed before the finally block removes
            // the folder it was given.
            using var session = new MonkeySession(new MonkeySetup(startStage, MonkeySetup.Screens[0], Walker: walker), seed, folder);
            Assert.True(session.Begin());
            var watch = new KeptStateWatch();
            watch.Watch(session.Scene);
            // The body is empty because the condition does the playing: it ends after 1500 moves
            // or at the first move for which Play returns false.
            for (int i = 0; i < 1500 && session.Play(session.Next()); i++) { }

            watch.AssertNoneStale();
        }
        finally
        {
            MonkeyFolder.Remove(folder);
        }
    }

    private static void Step(WalkthroughRunner runner, WalkStep step) => Assert.True(runner.Perform(step, out var why), $"{step}: {why}");
}
