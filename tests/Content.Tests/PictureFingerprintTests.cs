/*
 * Checks the two halves of the guard against outdated pictures: StageFingerprint, which reduces a
 * stage to a short hash, and PictureManifest, which stores one hash per stage in a text file. The
 * hash must stay equal across cultures and repeated builds, yet change with anything a picture
 * would show. SmallStage supplies a stage that can be altered in one respect at a time; the other
 * tests use the catalogue's stages or a temporary file.
 */
using System.Globalization;
using System.Numerics;
using Velmorada.Content.Pictures;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;

namespace Content.Tests;

/// <summary>The fingerprint that ties the captured pictures to the stage they were taken from, and its manifest.</summary>
public sealed class PictureFingerprintTests
{
    [Fact]
    public void The_same_stage_gives_the_same_fingerprint_in_every_culture()
    {
        var stage = StageCatalog.Default.ByNumber(7)!;
        var previous = CultureInfo.CurrentCulture;
        try
        {
            var seen = new HashSet<string>();
            // The empty name is the invariant culture; the others differ from it in such things as
            // decimal separators, casing rules or calendars, which would leak into a hash built
            // from culture-dependent text.
            foreach (var name in new[] { "", "de-DE", "tr-TR", "ar-SA", "fa-IR", "ja-JP" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
                seen.Add(StageFingerprint.Of(stage));
            }
            // The set drops duplicates, so one entry means that the six hashes were equal.
            Assert.Single(seen);
        }
        finally
        {
            // The current culture outlives the test on this thread, so it is restored even when an
            // assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("resprited")]
    [InlineData("hidden")]
    [InlineData("walk")]
    [InlineData("clip")]
    public void A_change_that_shows_in_a_picture_changes_the_fingerprint(string change)
    {
        string before = StageFingerprint.Of(new SmallStage(""));
        // Two separate unchanged stages must agree first; otherwise the inequality below could
        // come from building a new instance and not from the change.
        Assert.Equal(before, StageFingerprint.Of(new SmallStage("")));
        Assert.NotEqual(before, StageFingerprint.Of(new SmallStage(change)));
    }

    [Fact]
    public void Stages_differ_from_each_other()
    {
        var all = StageCatalog.Default.Stages.Select(StageFingerprint.Of).ToList();
        // Distinct removes repeated hashes, so a collision between two stages makes the second
        // count smaller than the first.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(all, h => Assert.Matches("^[0-9a-f]{16}$", h));
    }

    [Fact]
    public void The_manifest_keeps_a_line_per_stage_and_skips_what_it_cannot_read()
    {
        string path = Path.Combine(Path.GetTempPath(), "velmorada-manifest-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            // The file does not exist yet: loading it gives an empty manifest and no exception.
            Assert.Null(PictureManifest.Load(path).Get(1));
            var manifest = new PictureManifest();
            // Stage 12 is set twice and before stage 3, which covers two rules at once: the later
            // value replaces the earlier, and the saved lines come out in stage order, 3 before
            // 12.
            manifest.Set(12, "00000000000000bb");
            manifest.Set(3, "00000000000000aa");
            manifest.Set(12, "00000000000000cc");
            manifest.Save(path);
            // An unreadable line and a blank one are added after saving, so the load below must
            // pass over both and still return the good entries.
            File.AppendAllText(path, "garbage\n\n");

            var read = PictureManifest.Load(path);
            Assert.Equal("00000000000000aa", read.Get(3));
            Assert.Equal("00000000000000cc", read.Get(12));
            Assert.Null(read.Get(4));
            // Lines that do not start with "stage", such as the garbage, are filtered out before
            // comparing; the stage number is written with two digits.
            Assert.Equal(["stage03 00000000000000aa", "stage12 00000000000000cc"], File.ReadAllLines(path).Where(l => l.StartsWith("stage", StringComparison.Ordinal)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A one-prop stage with one change of the kind named.</summary>
    private sealed class SmallStage(string change) : StageDefinition
    {
        /// <summary>
        /// A number outside the catalogue's 1 to 20 range that autoplay covers.
        /// </summary>
        public override int Number => 98;
        public override IReadOnlyList<MissEnding> Misses { get; } = [new(0, "bucket")];
        public override string StagePicture => "alarm_clock";
        public override string ClearPicture => "trophy";
        public override string HintPicture => "light_bulb";

        /// <summary>
        /// The "walk" change redirects the tap of the clear walkthrough and leaves the props alone,
        /// so it tests that the walkthroughs are part of the hash.
        /// </summary>
        public override IReadOnlyList<Walkthrough> Walkthroughs =>
            [Walk.To(Ending.Clear, Walk.Tap(change == "walk" ? "Clock" : "Bucket")), Walk.To(Ending.Miss(0), Walk.Tap("Clock"))];

        protected override void Build(StageBuilder stage)
        {
            // Each change alters one argument and any other name leaves the defaults, so "" gives
            // the baseline stage.
            var at = change == "moved" ? new Vector2(0.5f, 0f) : Vector2.Zero;
            var prop = stage.Prop("Clock", change == "resprited" ? "bell" : "alarm_clock", at, 1f, active: change != "hidden");
            var anime = prop.AddComponent<Engine.Animation.Animator>();
            // The "clip" change doubles the length from 1 to 2 and keeps the rotation keys, so the
            // length must count by itself.
            anime.AddState(new Engine.Animation.AnimationClip("Ring", change == "clip" ? 2f : 1f).Rotation("", (0f, 0f), (1f, 20f)));
        }
    }
}
