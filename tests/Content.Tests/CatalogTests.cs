/*
 * Checks the default stage catalog as one set of data: numbering, picture tables, walkthroughs and
 * sprite names have to agree with each other and with the size of the save. The tests mostly walk
 * Catalog.Stages and compare what each stage declares with the tables the catalog builds from all
 * of them. UnpicturedStage gets a catalog of its own, to show what the tables hold when a stage
 * has no captured pictures. Stage tables are indexed by stage number minus one, miss tables by the
 * miss number itself.
 */
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Save;
using Velmorada.Content.Kit;

namespace Content.Tests;

/// <summary>The stages as a whole: miss numbers, picture tables, walkthrough coverage and the sprites they name.</summary>
public sealed class CatalogTests
{
    private static readonly StageCatalog Catalog = StageCatalog.Default;

    [Fact]
    public void Twenty_stages_numbered_in_order()
    {
        Assert.Equal(SaveData.StageCount, Catalog.Stages.Count);
        for (int i = 0; i < Catalog.Stages.Count; i++) Assert.Equal(i + 1, Catalog.Stages[i].Number);
    }

    [Fact]
    public void Miss_numbers_are_unique_gapless_and_the_first_ones_rise_in_stage_order()
    {
        var seen = new List<int>();
        // Highest number below OriginalMissCount among the earlier stages. Starting at -1 lets
        // miss 0 pass the strict comparison.
        int previousStageHighest = -1;
        foreach (var stage in Catalog.Stages)
        {
            int previousInStage = -1;
            foreach (var miss in stage.Misses)
            {
                Assert.DoesNotContain(miss.Number, seen);
                Assert.True(miss.Number > previousInStage, $"stage {stage.Number}: miss {miss.Number} is listed after a higher one");
                previousInStage = miss.Number;
                seen.Add(miss.Number);
                // Numbers from OriginalMissCount up are exempt from the order across stages, so a
                // miss can be added to an early stage with a number after the original ones. It
                // must still be unique and rise within its own stage.
                if (miss.Number >= StageCatalog.OriginalMissCount) continue;
                Assert.True(miss.Number > previousStageHighest, $"stage {stage.Number}: miss {miss.Number} is not after the earlier stages' misses");
            }
            var original = stage.Misses.Where(m => m.Number < StageCatalog.OriginalMissCount).ToList();
            if (original.Count > 0) previousStageHighest = original.Max(m => m.Number);
        }
        // Sorted, the numbers must be exactly 0 to MissCount - 1, so a gap such as 0, 1, 3 fails
        // here even though it passes the checks in the loop.
        Assert.Equal(Enumerable.Range(0, Catalog.MissCount), seen.Order());
        Assert.True(Catalog.MissCount <= SaveData.MissCount, "the save keeps fewer miss entries than the stages have");
    }

    [Theory]
    [InlineData(7, new[] { 9, 10 })]
    [InlineData(8, new[] { 11 })]
    [InlineData(9, new[] { 12 })]
    [InlineData(15, new[] { 20 })]
    public void Miss_endings_have_their_fixed_game_wide_numbers(int stageNumber, int[] misses)
    {
        var stage = StageCatalog.Default.ByNumber(stageNumber)!;

        Assert.Equal(misses, stage.Misses.Select(m => m.Number));
    }

    [Fact]
    public void Picture_tables_have_one_picture_per_stage_and_per_miss()
    {
        Assert.Equal(20, Catalog.StagePictures().Length);
        Assert.Equal(20, Catalog.ClearPictures().Length);
        Assert.Equal(20, Catalog.HintPictures().Length);
        Assert.Equal(Catalog.MissCount, Catalog.MissPictures().Length);
        // The tables may hold null entries by type, so the lengths alone would not show that a
        // picture is missing.
        Assert.All(Catalog.StagePictures().Concat(Catalog.ClearPictures()).Concat(Catalog.HintPictures()).Concat(Catalog.MissPictures()),
            p => Assert.NotNull(p));
    }

    [Fact]
    public void Picture_tables_show_the_captured_pictures_by_stage_and_miss_number()
    {
        Assert.Equal("sprites/pictures/stage01", Catalog.StagePictures()[0]!.Texture);
        Assert.Equal("sprites/pictures/clear20", Catalog.ClearPictures()[19]!.Texture);
        Assert.Equal("sprites/pictures/hint07", Catalog.HintPictures()[6]!.Texture);
        var misses = Catalog.MissPictures();
        // The two-digit file name follows the miss number, so entry 7 must be miss07; a shift by
        // one in the table fails at the first entry.
        for (int i = 0; i < misses.Length; i++) Assert.Equal($"sprites/pictures/miss{i:00}", misses[i]!.Texture);
        Assert.All(Catalog.StagePictures().Concat(Catalog.ClearPictures()).Concat(Catalog.HintPictures()),
            p => Assert.Equal((512, 512), (p!.Width, p.Height)));
    }

    [Fact]
    public void A_stage_without_captured_pictures_shows_its_own_icons()
    {
        var catalog = new StageCatalog([new UnpicturedStage()]);

        Assert.Equal("sprites/alarm_clock", catalog.StagePictures()[0]!.Texture);
        Assert.Equal("sprites/trophy", catalog.ClearPictures()[0]!.Texture);
        Assert.Equal("sprites/light_bulb", catalog.HintPictures()[0]!.Texture);
        Assert.Equal("sprites/bucket", catalog.MissPictures()[UnpicturedStage.MissNumber]!.Texture);
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Walkthroughs_cover_the_clear_and_each_miss_once(int number)
    {
        var stage = Catalog.ByNumber(number)!;
        var expected = new List<Ending> { Ending.Clear };
        expected.AddRange(stage.Misses.Select(m => Ending.Miss(m.Number)));

        // Both lists are sorted before they are compared, so the order of the walkthroughs is
        // free, while a missing, extra or repeated ending makes the lists differ.
        var covered = stage.Walkthroughs.Select(w => w.Ending).ToList();

        Assert.Equal(expected.Order(EndingOrder.Instance), covered.Order(EndingOrder.Instance));
        Assert.All(stage.Walkthroughs, w => Assert.NotEmpty(w.Steps));
    }

    [Fact]
    public void Every_sprite_the_stages_and_screens_name_is_in_the_asset_folder()
    {
        // The built objects are dropped. Building them is what makes the stages and screens ask
        // for their sprites, and the names asked for are then read from Art.Requested.
        foreach (var stage in Catalog.Stages) stage.BuildRoot();
        GameSceneFactory.Create();

        var missing = Art.Requested.Where(name => !SpriteLibrary.Exists(name)).ToList();

        // Without this check the test would pass on an empty list of names, having compared
        // nothing.
        Assert.NotEmpty(Art.Requested);
        Assert.Empty(missing);
    }

    private sealed class EndingOrder : IComparer<Ending>
    {
        public static readonly EndingOrder Instance = new();

        /// <summary>
        /// A clear sorts as -1, ahead of miss 0, so it cannot tie with a miss.
        /// </summary>
        public int Compare(Ending a, Ending b) => (a.IsClear ? -1 : a.MissNum).CompareTo(b.IsClear ? -1 : b.MissNum);
    }
}
