/*
 * Checks SoundManager on a scene with a recording audio backend, which notes each clip started and
 * gives clips fixed lengths. PlaySe puts an effect on a free channel and returns a handle, while
 * PlayBgm uses one looping channel with a lasting handle. Volumes and mute reach the channels when
 * the scene ticks, so tests change a value, run Frame, then look at the AudioSource. The remaining
 * tests cover fades, the sound button, a duplicate manager, and SEManager, which plays effects by
 * number.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Velmorada.Sound;
using Velmorada.Tests.Fixtures;
using Velmorada.Util;

namespace Velmorada.Tests.Sound;

public sealed class SoundManagerTests
{
    private const float Step = FrameRate.Step;

    /// <summary>
    /// Effects last half a second, short enough to end within a test, while the music outlasts them
    /// all.
    /// </summary>
    private readonly RecordingAudioBackend _audio = new(seLength: 0.5f, bgmLength: 60f);
    private readonly Scene _scene;
    private readonly SoundManager _sound;

    public SoundManagerTests()
    {
        _scene = new Scene(_audio);
        // Adding the component is what creates the channels and name maps, so the tests need no
        // frame before the first sound.
        _sound = _scene.Add(new GameObject("SoundManager")).AddComponent<SoundManager>();
    }

    private void Frame(int n = 1)
    {
        for (int i = 0; i < n; i++) _scene.Tick(Step);
    }

    private AudioSource Channel(int i) => _sound.seSources[i]!;

    [Fact]
    public void Creation_adds_a_looping_music_channel_five_effect_channels_and_the_name_maps()
    {
        Assert.True(_sound.bgmSource!.Loop);
        Assert.Equal(SoundManager.cNumChannel, _sound.seSources.Length);
        Assert.All(_sound.seSources, s => Assert.False(s!.Loop));
        Assert.Equal(5, _sound.seHandles.Count);
        // The index is the clip's position in the backend's list, so the order of that list
        // matters.
        Assert.Equal(Array.IndexOf(RecordingAudioBackend.SeNames, "Enter"), _sound.GetSeIndex("Enter"));
        Assert.Equal(Array.IndexOf(RecordingAudioBackend.BgmNames, "Clear"), _sound.GetBgmIndex("Clear"));
    }

    [Fact]
    public void The_same_effect_twice_in_one_frame_plays_once_and_returns_the_first_handle()
    {
        var first = _sound.PlaySe("Enter");
        var second = _sound.PlaySe("Enter");

        Assert.NotNull(first);
        // The caller still gets a usable handle for the dropped repeat, and a change to it acts on
        // the one sound that plays.
        Assert.Same(first, second);
        Assert.Equal(1, _audio.PlayCount("Enter"));
    }

    [Fact]
    public void The_same_effect_in_two_frames_plays_twice_on_two_channels()
    {
        _sound.PlaySe("Enter");
        // The frame in between is what makes the second request count as new. The first clip is
        // still playing, so the second goes to the next channel.
        Frame();
        _sound.PlaySe("Enter");

        Assert.Equal(2, _audio.PlayCount("Enter"));
        Assert.True(Channel(0).IsPlaying);
        Assert.True(Channel(1).IsPlaying);
    }

    [Fact]
    public void A_sixth_effect_while_five_play_is_dropped_and_a_finished_channel_is_reused()
    {
        // Five different names fill the channels within one frame; repeated names would be merged
        // and leave channels free.
        string[] names = { "Enter", "Item", "Cancel", "Miss", "レベルアップ" };
        foreach (var name in names) Assert.NotNull(_sound.PlaySe(name));

        Assert.Null(_sound.PlaySe("間抜け3"));
        Assert.Equal(5, _audio.Plays.Count);

        // Runs about 0.6 seconds. The margin over the half-second clips absorbs the frame lost
        // when the cast rounds down.
        Frame((int)(0.6f / Step));
        Assert.NotNull(_sound.PlaySe("間抜け3"));
        Assert.Equal("間抜け3", Channel(0).Clip!.Name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_clips_plays_nothing(int index)
    {
        // Covers an index below zero, one beyond the clips and the largest int; all return null
        // instead of throwing.
        Assert.Null(_sound.PlaySe(index));
        Assert.Null(_sound.PlayBgm(index));
        Assert.Empty(_audio.Plays);
    }

    [Fact]
    public void A_clip_name_that_is_not_loaded_plays_nothing_and_is_logged_once()
    {
        using var log = new LogCapture();
        // A fresh random name cannot have been reported before, so the count below does not depend
        // on which tests ran earlier.
        string name = "no such clip " + Guid.NewGuid().ToString("N");

        Assert.Null(_sound.PlaySe(name));
        Assert.Null(_sound.PlaySe(name));
        Assert.Null(_sound.PlayBgm(name));

        Assert.Empty(_audio.Plays);
        // Three failed calls give two lines: one for the name as an effect, whose repeat stays
        // silent, and one for it as music.
        Assert.Equal(2, log.Lines.Count(l => l.Level == Log.Level.Warning && l.Text.Contains(name)));
    }

    [Fact]
    public void Music_already_playing_goes_on_and_after_a_stop_starts_again_from_the_beginning()
    {
        var handle = _sound.PlayBgm("おバカが行く");
        Frame(10);
        // Asking for the running track must not restart it, so the same handle comes back and the
        // play count stays at 1.
        Assert.Same(handle, _sound.PlayBgm("おバカが行く"));
        Assert.Equal(1, _audio.PlayCount("おバカが行く"));
        Assert.True(_sound.IsBgmPlaying);

        _sound.StopBgm();
        Assert.False(_sound.IsBgmPlaying);
        // The clip is cleared as well as stopped, so the next request for the same track starts it
        // again.
        Assert.Null(_sound.bgmSource!.Clip);
        _sound.PlayBgm("おバカが行く");

        Assert.Equal(2, _audio.PlayCount("おバカが行く"));
    }

    [Fact]
    public void Switching_music_restarts_the_music_handle()
    {
        _sound.PlayBgm("おバカが行く");
        // A lowered volume, as a fade might leave behind, must not carry over to the next track.
        _sound.bgmHandle.volume = 0.2f;
        Frame(3);

        _sound.PlayBgm("Clear");

        Assert.Equal("Clear", _sound.bgmSource!.Clip!.Name);
        Assert.Equal(1f, _sound.bgmHandle.volume);
        // The handle is stamped with the frame in which the new track started.
        Assert.Equal(_sound.frameCounter, _sound.bgmHandle.frame);
    }

    [Fact]
    public void StopSe_stops_and_clears_every_effect_channel()
    {
        _sound.PlaySe("Enter");
        _sound.PlaySe("Item");

        _sound.StopSe();

        Assert.All(_sound.seSources, s =>
        {
            Assert.False(s!.IsPlaying);
            Assert.Null(s.Clip);
        });
    }

    [Fact]
    public void Each_frame_applies_mute_and_the_volumes_times_the_handles()
    {
        var handle = _sound.PlaySe("Enter")!;
        handle.volume = 0.5f;
        _sound.PlayBgm("Clear");
        _sound.bgmHandle.volume = 0.8f;
        long before = _sound.frameCounter;

        Frame();

        // The base volumes for effects and music are both 0.5 here. Channel 0 gets 0.5 × 0.5 =
        // 0.25, the idle channel 1 gets 0.5 × 1, and the music gets 0.5 × 0.8 = 0.4. The last
        // argument compares to five decimals.
        Assert.Equal(0.25f, Channel(0).Volume, 5);
        Assert.Equal(0.5f, Channel(1).Volume, 5);
        Assert.Equal(0.4f, _sound.bgmSource!.Volume, 5);
        Assert.Equal(before + 1, _sound.frameCounter);
    }

    [Fact]
    public void The_sound_button_mutes_everything_and_unmutes_with_effect_volume_three_tenths()
    {
        var off = new Sprite("off", 1, 1);
        var on = new Sprite("on", 1, 1);
        _sound.soundObj = _scene.Add(new GameObject("Button")).AddComponent<Image>();
        // The order matters: index 0 is the picture for muted, index 1 the one for sound on.
        _sound.soundImage = new Sprite?[] { off, on };

        _sound.SoundMuteSet();
        Frame();
        // The flag reads the other way round from its name: sound is true while everything is
        // muted.
        Assert.True(_sound.sound);
        Assert.True(_sound.volume.mute);
        Assert.Equal(0f, _sound.volume.se);
        Assert.Same(off, _sound.soundObj.Sprite);
        Assert.True(_sound.bgmSource!.Mute);
        Assert.All(_sound.seSources, s => Assert.True(s!.Mute));

        _sound.SoundMuteSet();
        Frame();
        Assert.False(_sound.volume.mute);
        // Unmuting sets the effect volume to 0.3 rather than the 0.5 it had at the start, while
        // the music keeps its 0.5.
        Assert.Equal(0.3f, _sound.volume.se);
        Assert.Equal(0.5f, _sound.volume.bgm);
        Assert.Same(on, _sound.soundObj.Sprite);
        Assert.False(_sound.bgmSource.Mute);
    }

    [Fact]
    public void A_fade_in_from_zero_reaches_exactly_one_after_about_a_second()
    {
        var handle = _sound.bgmHandle;
        handle.volume = 0f;

        handle.FadeIn();
        Frame(40);
        // After 40 frames the fade must be close to the end but not there; ten more would carry it
        // past 1, so the exact value below shows that it is clamped.
        Assert.InRange(handle.volume, 0.8f, 0.99f);
        Frame(10);

        Assert.Equal(1f, handle.volume);
    }

    [Fact]
    public void A_fade_out_ends_at_exactly_zero()
    {
        var handle = _sound.bgmHandle;
        // A higher speed than the default, so that 15 frames are enough to reach the end.
        handle.fadeSpeed = 4f;

        handle.FadeOut();
        Frame(15);

        Assert.Equal(0f, handle.volume);
    }

    [Fact]
    public void A_second_sound_manager_removes_only_its_component()
    {
        var other = _scene.Add(new GameObject("Other"));
        var duplicate = other.AddComponent<SoundManager>();
        Frame();

        // The duplicate removes itself but leaves its object alone, since that may carry other
        // components. It must go before it adds audio channels or takes over Instance.
        Assert.True(duplicate.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Null(other.GetComponent<AudioSource>());
        Assert.Same(_sound, SoundManager.Instance);
    }

    [Theory]
    [InlineData(new[] { "Enter" }, 0, "Enter")]
    [InlineData(new[] { "", "Item" }, 1, "Item")]
    [InlineData(new[] { "", "Item" }, 0, null)]
    [InlineData(new string[0], 0, null)]
    public void SEManager_plays_its_configured_effect_by_number(string[] names, int num, string? expected)
    {
        var se = _scene.Add(new GameObject("Button")).AddComponent(new SEManager { soundName = names });

        se.SoundSet(num);

        // An empty name and a number with no entry both play nothing. The full list is compared,
        // so an extra sound would fail too.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, _audio.Plays);
    }
}
