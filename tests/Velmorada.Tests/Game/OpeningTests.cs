/*
 * Drives the launch opening, the title and the replay of one OPAnime in simulated frames, and
 * checks after each step which of its objects are active. The constructor gives the component its
 * objects before any frame runs, and xUnit builds a new instance for every case, so no case
 * inherits another's world. Screen reads the state as seven flags in a fixed order, and LogoWait,
 * Playing and TitleScreen hold the expected flags in that same order. A change to the order in
 * Screen must be made in those patterns and in the literal array of the after-ending test too.
 */
using Engine;
using Engine.Animation;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Game;

public sealed class OpeningTests : IDisposable
{
    private const float AnimeTime = 3f;
    private readonly GameWorld _world = new();
    private readonly OPAnime _op;

    public OpeningTests()
    {
        _op = _world.OPAnime;
        var obj = _op.GameObject;
        _op.animeTime = AnimeTime;
        _op.animeObj = UiParts.Objs(obj, "Anime", 2, active: false);
        // The second opening object starts active so that the launch test can see it turned off
        // once entry 0 plays.
        _op.animeObj[1]!.SetActive(true);
        _op.titleObj = UiParts.Obj(obj, "Title");
        _op.skipButton = UiParts.Obj(obj, "Skip");
        _op.clearObj = UiParts.Obj(obj, "ClearTitle");
        _op.startButton = UiParts.Obj(obj, "Start");
        _op.oneMoreButton = UiParts.Obj(obj, "OneMore");
        _op.mainButtons = UiParts.Objs(obj, "Main", 2);
    }

    public void Dispose() => _world.Dispose();

    private bool Opening => _op.animeObj[0]!.ActiveSelf;

    /// <summary>Opening, normal title, after-ending title, start, one more, skip, the other controls.</summary>
    private bool[] Screen() => new[]
    {
        Opening, _op.titleObj!.ActiveSelf, _op.clearObj!.ActiveSelf, _op.startButton!.ActiveSelf,
        _op.oneMoreButton!.ActiveSelf, _op.skipButton!.ActiveSelf, _op.mainButtons[0]!.ActiveSelf && _op.mainButtons[1]!.ActiveSelf,
    };

    /// <summary>
    /// With ending true this gives false, false, true, true, true, false, true: the two title forms
    /// swap and the rest stays the same.
    /// </summary>
    private static bool[] TitleScreen(bool ending) => new[] { false, !ending, ending, true, true, false, true };

    private static readonly bool[] LogoWait = { false, false, false, false, false, true, false };
    private static readonly bool[] Playing = { true, false, false, false, false, true, false };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_launch_the_title_waits_for_the_logo_then_plays_the_opening_then_shows(bool ending)
    {
        SaveData.Instance.clear = ending;
        _world.Frame();
        Assert.Equal(LogoWait, Screen());

        // The frame above plus this run add up to LogoSeconds, and the logo pattern must still
        // hold; the next single frame has to switch.
        _world.Run(OPAnime.LogoSeconds - GameWorld.Step);
        Assert.Equal(LogoWait, Screen());

        _world.Frame();
        Assert.Equal(Playing, Screen());
        Assert.False(_op.animeObj[1]!.ActiveSelf);

        _world.Run(AnimeTime - GameWorld.Step);
        Assert.Equal(Playing, Screen());

        _world.Frame();
        Assert.Equal(TitleScreen(ending), Screen());
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(5.5f, false)]
    [InlineData(5.5f, true)]
    public void Skip_shows_the_title_at_once_and_the_opening_never_comes_back(float at, bool ending)
    {
        SaveData.Instance.clear = ending;
        _world.Run(at);

        _op.Skip();
        Assert.Equal(TitleScreen(ending), Screen());

        // The run outlasts a whole logo wait and opening, so a wait that survived the skip would
        // fire within it and change the screen.
        _world.Run(OPAnime.LogoSeconds + AnimeTime + 1f);
        Assert.Equal(TitleScreen(ending), Screen());
    }

    [Fact]
    public void One_more_replays_the_opening_at_once_with_the_skip_control()
    {
        _world.Run(OPAnime.LogoSeconds + AnimeTime + 0.5f);
        _op.Skip();

        _op.AnimeOneMore();
        // No frame runs between the call and this check, so the replay must switch the objects
        // inside AnimeOneMore itself.
        Assert.Equal(Playing, Screen());

        _world.Run(AnimeTime);
        Assert.Equal(TitleScreen(false), Screen());
    }

    [Fact]
    public void One_more_can_be_skipped_like_the_launch_opening()
    {
        _world.Run(OPAnime.LogoSeconds + AnimeTime + 0.5f);
        _op.AnimeOneMore();
        _world.Run(1f);

        _op.Skip();

        Assert.Equal(TitleScreen(false), Screen());
    }

    [Fact]
    public void One_more_during_an_opening_restarts_it_rather_than_running_two()
    {
        _world.Run(OPAnime.LogoSeconds + 1f);

        _op.AnimeOneMore();
        // The first opening was 1 s in and would end 2 s from here. Still playing after 2.5 s
        // shows that its wait was dropped; the last 0.5 s then completes the restarted 3 s.
        _world.Run(AnimeTime - 0.5f);
        Assert.Equal(Playing, Screen());

        _world.Run(0.5f);
        Assert.Equal(TitleScreen(false), Screen());
    }

    [Fact]
    public void An_animation_on_the_opening_or_the_after_ending_picture_starts_over_each_time_it_shows()
    {
        var opening = _op.animeObj[0]!.AddComponent(new Animator { DefaultState = "Opening" });
        opening.AddState(new AnimationClip("Opening", AnimeTime));
        var ending = _op.clearObj!.AddComponent(new Animator { DefaultState = "Shine" });
        ending.AddState(new AnimationClip("Shine", 1f, loop: true));
        _world.Run(OPAnime.LogoSeconds + 1f);
        Assert.True(opening.IsPlaying("Opening"));
        _world.Run(AnimeTime);

        _op.AnimeOneMore();
        _world.Frame();
        Assert.True(opening.IsPlaying("Opening"));
        // A state time of one step means the clip began again at zero when its object was shown.
        Assert.Equal(GameWorld.Step, opening.StateTime, 4);

        _op.Skip();
        _op.GameCompAnime();
        _world.Run(0.5f);
        // The picture is already showing at this second call. Without a restart the state time
        // would be about 0.5 s plus a step, not one step.
        _op.GameCompAnime();
        _world.Frame();
        Assert.Equal(GameWorld.Step, ending.StateTime, 4);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void After_the_ending_the_title_shows_its_after_ending_form_and_leaves_start_as_it_was(bool flag, bool startShown)
    {
        _world.Run(OPAnime.LogoSeconds + AnimeTime + 0.5f);
        SaveData.Instance.clear = flag;
        // These objects are set to the opposite of what is expected below, so GameCompAnime must
        // change each of them; start alone has to keep the given state.
        _op.titleObj!.SetActive(true);
        _op.skipButton!.SetActive(true);
        _op.oneMoreButton!.SetActive(false);
        foreach (var b in _op.mainButtons) b!.SetActive(false);
        _op.startButton!.SetActive(startShown);

        _op.GameCompAnime();

        Assert.Equal(new[] { false, false, true, startShown, true, false, true }, Screen());
    }

    [Fact]
    public void An_opening_without_its_objects_runs_quietly()
    {
        // Covers three kinds of absence: an empty array, null fields and an array holding a null
        // entry.
        _op.animeObj = Array.Empty<GameObject?>();
        _op.titleObj = _op.clearObj = _op.skipButton = _op.startButton = _op.oneMoreButton = null;
        _op.mainButtons = new GameObject?[] { null };

        _world.Run(OPAnime.LogoSeconds + AnimeTime + 0.5f);
        _op.AnimeOneMore();
        _op.Skip();
        _op.GameCompAnime();

        Assert.DoesNotContain(_world.Log, l => l.Level == Log.Level.Error);
    }
}
