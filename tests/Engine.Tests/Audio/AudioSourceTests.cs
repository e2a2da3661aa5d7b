/*
 * Drives an audio source through a simulated backend whose channels advance with the scene's game
 * time, so no sound device or real waiting is involved. A test builds a rig, sets up the source,
 * ticks the scene in fixed steps of 0.1 s, and then compares the source's own state with what the
 * backend recorded: channels, play log and play counts. Play, Stop and property changes take
 * effect without a tick, while running out of clip and deferred destruction need frames to pass.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Step = 0.1f;
    /// <summary>
    /// The tests derive their frame counts from these lengths: at 0.1 s a frame, Enter lasts 5
    /// frames and Music 20. Changing a length or the step changes the expected results below.
    /// </summary>
    private static readonly AudioClip Enter = new("Enter", 0.5f);
    private static readonly AudioClip Music = new("Music", 2f);

    private sealed class Rig
    {
        public readonly SimulatedAudioBackend Backend = new(new[] { Enter, Music });
        public readonly Scene Scene;
        public readonly AudioSource Source;

        public Rig()
        {
            // The scene gets the backend when it is constructed, so the source plays through the
            // same instance that the test inspects.
            Scene = new Scene(Backend);
            var obj = new GameObject("Sound");
            Source = obj.AddComponent<AudioSource>();
            Scene.Add(obj);
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Scene.Tick(Step);
        }
    }

    /// <summary>Plays from inside a frame's update, as game code does.</summary>
    private sealed class PlayOnFrame : Component
    {
        public int Frame;
        public AudioSource? Source;
        protected internal override void Update()
        {
            // Equality rather than a minimum makes this start the clip once; with >= it would
            // restart in each later frame and never run out. Source must be set before that frame
            // comes.
            if (Time.FrameCount == Frame) Source!.Play();
        }
    }

    [Fact]
    public void A_clip_plays_for_its_length_of_game_time_then_stops()
    {
        var rig = new Rig();
        rig.Source.Clip = Enter;
        var seen = new List<bool>();
        var player = new PlayOnFrame { Frame = 3, Source = rig.Source };
        // The player goes on before the probe because the expected list has true already in frame
        // 3: the probe has to read IsPlaying after Play has run in that same frame.
        rig.Source.GameObject.AddComponent(player);
        var probe = new Probe(() => seen.Add(rig.Source.IsPlaying));
        rig.Source.GameObject.AddComponent(probe);

        rig.Frames(10);

        // Started in frame 3 (t = 0.3): playing in the frames before t = 0.8.
        Assert.Equal(new[] { false, false, true, true, true, true, true, false, false, false }, seen);
        // The time is rounded because adding 0.1f three times need not give exactly 0.3f.
        Assert.Equal(new[] { ("Enter", 0.3f) }, rig.Backend.PlayLog.Select(e => (e.Clip, MathF.Round(e.Time, 3))).ToArray());
    }

    private sealed class Probe(Action probe) : Component
    {
        protected internal override void Update() => probe();
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_play_restarts_from_the_start()
    {
        var rig = new Rig();
        rig.Source.Clip = Enter;
        rig.Source.Loop = true;
        rig.Source.Play();
        // 30 frames make 3 s, six times the clip's length. Elapsed below reads 3, so it counts on
        // across loops instead of wrapping at 0.5.
        rig.Frames(30);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(3f, rig.Backend.ChannelOf(rig.Source)!.Value.Elapsed, 3);

        rig.Source.Play();
        Assert.Equal(0f, rig.Backend.ChannelOf(rig.Source)!.Value.Elapsed);
        Assert.Equal(2, rig.Backend.PlayCount("Enter"));

        rig.Source.Stop();
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Backend.PlayingCount);
    }

    [Fact]
    public void Volume_mute_and_loop_changes_reach_a_playing_channel()
    {
        var rig = new Rig();
        rig.Source.Clip = Music;
        rig.Source.Play();
        rig.Source.Volume = 0.3f;
        rig.Source.Mute = true;
        rig.Source.Loop = true;
        // The channel was started before these three changes, so equality shows they were passed
        // on to it. Elapsed is still 0 because no frame has run.
        Assert.Equal(new SimulatedChannel("Music", 0.3f, true, true, 0f), rig.Backend.ChannelOf(rig.Source));
        // A volume above the range is clamped, so 7 arrives as 1.
        rig.Source.Volume = 7f;
        Assert.Equal(1f, rig.Backend.ChannelOf(rig.Source)!.Value.Volume);
        // 40 frames are 4 s, twice the length of Music, so the source can still be playing only
        // because Loop reached the running channel.
        rig.Frames(40);
        Assert.True(rig.Source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_deactivating_or_destroying_stops_the_channel()
    {
        var rig = new Rig();
        rig.Source.Clip = Music;
        rig.Source.Play();
        rig.Source.Clip = Enter;
        Assert.False(rig.Source.IsPlaying);

        rig.Source.Play();
        rig.Source.GameObject.SetActive(false);
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Backend.PlayingCount);
        rig.Source.Play();                       // not live: nothing plays
        Assert.Equal(0, rig.Backend.PlayingCount);

        rig.Source.GameObject.SetActive(true);
        rig.Source.Play();
        GameObject.Destroy(rig.Source.GameObject);
        // Destroy takes effect at the end of a frame, so one has to run before the channel count
        // is checked.
        rig.Frames(1);
        Assert.Equal(0, rig.Backend.PlayingCount);
    }

    [Fact]
    public void Play_without_a_clip_plays_nothing()
    {
        var rig = new Rig();
        rig.Source.Play();
        Assert.False(rig.Source.IsPlaying);
        Assert.Empty(rig.Backend.PlayLog);
    }

    [Fact]
    public void A_backend_that_keeps_no_play_log_still_times_its_channels()
    {
        var backend = new SimulatedAudioBackend(new[] { Enter }) { KeepsPlayLog = false };
        var scene = new Scene(backend);
        var obj = new GameObject("Sound");
        var source = obj.AddComponent<AudioSource>();
        scene.Add(obj);
        source.Clip = Enter;

        source.Play();
        scene.Tick(Step);
        Assert.True(source.IsPlaying);
        // With the tick above this makes 7 frames, 0.7 s, which is past the clip's 0.5 s.
        for (int i = 0; i < 6; i++) scene.Tick(Step);

        Assert.False(source.IsPlaying);
        Assert.Empty(backend.PlayLog);
        // The clip did play, yet the count is 0: without a play log the backend has no plays to
        // count.
        Assert.Equal(0, backend.PlayCount("Enter"));
    }
}
