/*
 * Runs a fresh game past the logo wait and samples the opening at three moments: just after it
 * starts, once the question is up, and just after it should have ended. The parts are looked up by
 * name under the opening object. Positions from the first sample are the baseline for the movement
 * checked in the second, so the runs must stay in this order.
 */
using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>The title's opening as a first-time player sees it after the logo: the scene, its question, then the title.</summary>
public sealed class OpeningSceneTests : IDisposable
{
    // The title waits this long for the logo before the opening plays.
    private const float LogoWait = 4.5f;

    /// <summary>
    /// The test class is created anew for each test, so a game belongs to one test and is disposed
    /// with it.
    /// </summary>
    private readonly SavedGame _game = new();
    private readonly SceneParts _parts;

    public OpeningSceneTests() => _parts = _game.Parts;

    public void Dispose() => _game.Dispose();

    private void Run(float seconds) => _game.Run(seconds);

    private Transform Part(string name) => _parts.TitleParts.Opening.Transform.Find(name)!;

    [Fact]
    public void The_man_walks_in_the_bomb_rolls_up_and_the_question_comes_before_the_title()
    {
        Run(LogoWait + 0.2f);
        Assert.True(_parts.TitleParts.Opening.ActiveInHierarchy);
        float manStart = Part("Man").LocalPosition.X;
        float bombStart = Part("Bomb").LocalPosition.X;
        // The question line is hidden by a zero horizontal scale, not by being inactive; it grows
        // to 1 when the question comes.
        Assert.Equal(0f, Part("Line").LocalScale.X);

        Run(OpeningScreen.QuestionAt + 1.2f);
        Assert.True(Part("Man").LocalPosition.X > manStart + 300f, "the man walks in from the left");
        Assert.True(Part("Bomb").LocalPosition.X < bombStart - 300f, "the bomb rolls in from the right");
        Assert.Equal(1f, Part("Line").LocalScale.X, 2);
        Assert.False(_parts.TitleParts.TitlePicture.ActiveInHierarchy);

        // The three runs add up to LogoWait + Seconds + 0.2, since QuestionAt + 1.2 cancels out:
        // this sample falls 0.2 s after the opening's end.
        Run(OpeningScreen.Seconds - OpeningScreen.QuestionAt - 1.2f);
        Assert.False(_parts.TitleParts.Opening.ActiveInHierarchy);
        Assert.True(_parts.TitleParts.TitlePicture.ActiveInHierarchy);
        Assert.True(_parts.TitleParts.StartButton.ActiveInHierarchy);
    }
}
