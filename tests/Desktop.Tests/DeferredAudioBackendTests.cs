using System.Runtime.CompilerServices;
using Engine;
using Engine.Audio;
using Velmorada.Desktop.Audio;

namespace Desktop.Tests;

public class DeferredAudioBackendTests
{
    private const float Step = 0.1f;
    private const string Folder = "Audio/SE/";

    /// <summary>A scene on the deferred backend with a music channel and an effect channel, and a device that opens when told.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The handles differ by prefix, "file:" here and "device:" below, so a clip's HostData
        /// tells which backend supplied it.
        /// </summary>
        public readonly SimulatedAudioBackend StandIn = new SimulatedAudioBackend(Array.Empty<AudioClip>())
            .SetFolder(Folder, [new AudioClip("Music", 5f, "file:Music"), new AudioClip("Pop", 0.25f, "file:Pop"), new AudioClip("Rare", 1f, "file:Rare")]);
        // The device read the same folder, but could not read "Rare".
        public readonly SimulatedAudioBackend Device = new SimulatedAudioBackend(Array.Empty<AudioClip>())
            .SetFolder(Folder, [new AudioClip("Music", 5f, "device:Music"), new AudioClip("Pop", 0.25f, "device:Pop")]);
        public readonly DeferredAudioBackend Backend;
        /// <summary>
        /// Left incomplete by the constructor, so that a test picks the frame in which the device
        /// opens, or makes the opening fail.
        /// </summary>
        public readonly TaskCompletionSource<IAudioBackend?> Opening = new();
        public readonly Scene Scene;
        public readonly AudioSource Music, Effect;
        public readonly IReadOnlyList<AudioClip> Clips;

        public Rig()
        {
            Backend = new DeferredAudioBackend(StandIn);
            Scene = new Scene(Backend);
            Clips = Backend.LoadFolder(Folder);
            Music = Source("Music", Clips[0], loop: true);
            Effect = Source("Effect", Clips[1], loop: false);
            Backend.Open(Opening.Task);
        }

        private AudioSource Source(string name, AudioClip clip, bool loop)
        {
            var obj = new GameObject(name);
            var source = obj.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            Scene.Add(obj);
            return source;
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Scene.Tick(Step);
        }
    }

    [Fact]
    public void Music_asked_for_before_the_device_is_open_plays_on_it_once_when_it_opens()
    {
        var rig = new Rig();
        rig.Frames(1);
        rig.Music.Play();
        rig.Frames(3);
        Assert.True(rig.Music.IsPlaying); // the stand-in keeps it playing meanwhile
        Assert.Equal(0, rig.Device.PlayCount("Music"));

        rig.Opening.SetResult(rig.Device);
        rig.Frames(1);
        Assert.Same(rig.Device, rig.Backend.Device);
        Assert.Equal(1, rig.Device.PlayCount("Music"));
        Assert.Equal(0, rig.StandIn.PlayingCount); // handed over, not left running in both
        // Two more seconds stay within the 5 s clip, so a second entry in the play count could
        // only be a repeated handover, not the loop coming round.
        rig.Frames(20);
        Assert.Equal(1, rig.Device.PlayCount("Music"));
        Assert.True(rig.Music.IsPlaying);
        Assert.True(rig.Device.ChannelOf(rig.Music)?.Loop);
    }

    [Theory]
    [InlineData(1, true)]  // still sounding when the device opens: played there
    [InlineData(4, false)] // a short effect already over: dropped
    public void An_effect_asked_for_before_the_device_is_open_plays_on_it_only_if_not_over(int framesBeforeOpen, bool played)
    {
        var rig = new Rig();
        rig.Frames(1);
        rig.Effect.Play();
        // Pop lasts 0.25 s and a frame 0.1 s: after one frame it is still sounding, after four
        // (0.4 s) it is over.
        rig.Frames(framesBeforeOpen);

        rig.Opening.SetResult(rig.Device);
        rig.Frames(5);

        Assert.Equal(played ? 1 : 0, rig.Device.PlayCount("Pop"));
    }

    [Fact]
    public void A_channel_stopped_or_restarted_before_the_device_opens_is_handed_over_as_it_stands()
    {
        var rig = new Rig();
        rig.Music.Play();
        rig.Effect.Play();
        // Music is started twice and must still reach the device as one play, while Effect,
        // stopped before the opening, must not appear in the log.
        rig.Music.Play();
        rig.Frames(1);
        rig.Effect.Stop();

        rig.Opening.SetResult(rig.Device);
        rig.Frames(1);

        Assert.Equal(new[] { "Music" }, rig.Device.PlayLog.Select(e => e.Clip).ToArray());
    }

    [Fact]
    public void The_clips_the_game_holds_take_the_device_handles_and_later_requests_go_straight_to_it()
    {
        var rig = new Rig();
        rig.Opening.SetResult(rig.Device);
        rig.Frames(1);

        // Clips was fetched before the device opened, so this checks that the game's own clip
        // objects were updated. Rare is missing from the device's folder and ends with a null
        // handle.
        Assert.Equal(new object?[] { "device:Music", "device:Pop", null }, rig.Clips.Select(c => c.HostData).ToArray());
        rig.Effect.Play();
        // No frame runs between Play and this check: once the device is in place, a request must
        // not wait for the next tick.
        Assert.Equal(1, rig.Device.PlayCount("Pop"));
        Assert.Equal(0, rig.StandIn.PlayCount("Pop"));
        Assert.Same(rig.Device.LoadFolder(Folder), rig.Backend.LoadFolder(Folder));
    }

    public static TheoryData<string> Failures => new() { "no device", "opening threw" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_device_that_does_not_open_leaves_the_game_silent_and_working(string failure)
    {
        var rig = new Rig();
        rig.Music.Play();
        // Both endings must look the same to the game: a null result means there is no device, and
        // an exception in the task must not surface from the ticks that follow.
        if (failure == "no device") rig.Opening.SetResult(null);
        else rig.Opening.SetException(new InvalidOperationException("no sound card"));
        rig.Frames(2);

        Assert.Null(rig.Backend.Device);
        Assert.True(rig.Music.IsPlaying);
        rig.Effect.Play();
        Assert.True(rig.Effect.IsPlaying);
        // Three frames are 0.3 s, just past the 0.25 s of Pop.
        rig.Frames(3);
        Assert.False(rig.Effect.IsPlaying); // still timed as it would play
        Assert.Equal(1, rig.StandIn.PlayCount("Pop"));
        Assert.Equal("file:Music", rig.Clips[0].HostData);
        Assert.Null(rig.Backend.Finish());
    }

    [Fact]
    public void A_game_left_silent_lets_go_of_the_sources_and_scenes_it_played_on()
    {
        // Each stage of a game without a sound card is a new scene whose sources play here: none may stay reachable.
        var rig = new Rig();
        rig.Opening.SetResult(null);
        rig.Frames(1);
        var played = PlayOnAThrowawayScene(rig.Backend, rig.Clips[1]);
        // These frames tick the rig's scene, not the throwaway one. The two share the backend, and
        // 0.5 s outlasts the 0.25 s effect.
        rig.Frames(5); // the effect is over

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that were kept until their finalizers had run.
        GC.Collect();

        Assert.False(played.IsAlive, "the silent backend still holds a played source's scene");
    }

    /// <summary>
    /// Kept out of line so that the scene, object and source live only in this method's stack
    /// frame. Inlined, their locals could keep the scene reachable in the caller and fail the test
    /// for the wrong reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayOnAThrowawayScene(DeferredAudioBackend backend, AudioClip clip)
    {
        var scene = new Scene(backend);
        var obj = new GameObject("Throwaway");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        scene.Add(obj);
        source.Play();
        Assert.True(source.IsPlaying);
        return new WeakReference(scene);
    }

    [Fact]
    public void Finishing_waits_for_a_device_still_opening_so_that_it_can_be_closed()
    {
        var backend = new DeferredAudioBackend(new SimulatedAudioBackend(Array.Empty<AudioClip>()));
        var device = new SimulatedAudioBackend(Array.Empty<AudioClip>());
        backend.Open(Task.Run(async () =>
        {
            // The delay makes it likely that Finish is called while the device is still opening,
            // so it has to wait for the task to return the device.
            await Task.Delay(50);
            return (IAudioBackend?)device;
        }));

        Assert.Same(device, backend.Finish());
        // Without a call to Open there is nothing to wait for, and Finish returns null.
        Assert.Null(new DeferredAudioBackend(new SimulatedAudioBackend()).Finish());
    }
}
