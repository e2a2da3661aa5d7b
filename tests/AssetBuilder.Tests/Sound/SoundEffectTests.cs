/*
 * Tests the synthesised sound effects from recipe to WAV. An effect's Make returns the raw sound,
 * SoundEffectStep.Finish levels it and cleans its ends, and WavWriter.Encode turns the samples
 * into a file. Clips lists the names with their allowed lengths and serves both as the expected
 * set of effects and as the cases of the main theory, so a new effect needs a row there.
 */
using AssetBuilder.Audio;
using AssetBuilder.Sfx;
using AssetBuilder.Synth;

namespace AssetBuilder.Tests.Sound;

public class SoundEffectTests
{
    // Shortest and longest length each clip may have, in seconds.
    public static TheoryData<string, double, double> Clips => new()
    {
        { "Enter", 0.05, 0.3 },
        { "レベルアップ", 1.0, 1.5 },
        { "Miss", 1.2, 1.9 },
        { "Item", 0.2, 0.7 },
        { "Cancel", 0.1, 0.4 },
        { "決定、ボタン押下34", 0.03, 0.15 },
        { "ドンドンパフパフ", 1.0, 1.6 },
        { "ビシッとツッコミ2", 0.08, 0.35 },
        { "剣の素振り1", 0.3, 0.7 },
        { "間抜け3", 0.5, 1.2 },
    };

    [Fact]
    public void Every_clip_name_of_the_game_has_exactly_one_effect()
    {
        var expected = Clips.Select(row => (string)row[0]).Order(StringComparer.Ordinal);

        Assert.Equal(expected, SoundEffects.All.Select(e => e.Name).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_effect_is_clean_levelled_and_of_its_length(string name, double shortest, double longest)
    {
        var effect = SoundEffects.All.Single(e => e.Name == name);

        var sound = SoundEffectStep.Finish(effect.Make());

        Assert.InRange(sound.Seconds, shortest, longest);
        Assert.All(sound.Samples, s => Assert.True(float.IsFinite(s)));
        // Converts decibels to amplitude: -20 dB, for instance, would be 0.1.
        Assert.Equal(Math.Pow(10, SoundEffects.PeakDbfs / 20), sound.Peak(), 4);
        // A clip that starts or stops away from zero would click.
        Assert.Equal(0f, sound[0]);
        Assert.Equal(0f, sound[sound.Length - 1]);
        AssertNoJumps(sound);
    }

    [Fact]
    public void The_same_recipe_makes_the_same_sound_every_time()
    {
        foreach (var effect in SoundEffects.All)
        {
            // Make is called twice on the same effect, so state carried over from the first call
            // would show as a difference.
            Assert.Equal(effect.Make().Samples, effect.Make().Samples);
        }
    }

    [Fact]
    public void Effects_encode_as_mono_16_bit_wav()
    {
        var sound = SoundEffectStep.Finish(SoundEffects.All[0].Make());

        var wav = WavWriter.Encode(sound.Samples, 1, MonoBuffer.SampleRate);

        // A 44-byte header, then two bytes per sample; the channel count is at byte 22 and the
        // sample rate at byte 24.
        Assert.Equal(44 + sound.Length * 2, wav.Length);
        Assert.Equal(1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
    }

    // The first and last few milliseconds ramp in and out without a sudden step (a click).
    private static void AssertNoJumps(MonoBuffer sound)
    {
        // 3 ms at 44100 samples per second is about 132 samples.
        var edge = MonoBuffer.ToSamples(0.003);
        for (var i = 1; i < edge; i++)
        {
            // The start may rise faster than the end may fall, which leaves room for a sharp
            // attack.
            Assert.True(Math.Abs(sound[i] - sound[i - 1]) < 0.35f, $"step at sample {i}");
            // Counts back from the end: i = 1 gives the last sample.
            var j = sound.Length - i;
            Assert.True(Math.Abs(sound[j] - sound[j - 1]) < 0.1f, $"step at sample {j}");
        }
    }
}
