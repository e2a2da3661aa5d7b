/*
 * Inspects the object trees that the catalog builds, without playing them, and looks for wiring
 * mistakes between tags, components, clips, items and sounds. Most tests run once per stage number
 * from StageCases, walk every object under the root and gather faults as text. Asserting that the
 * list is empty at the end makes one run report all of a stage's faults together. A new kind of
 * fault fits the same pattern: add a message and let the walk go on.
 */
using Engine;
using Engine.Animation;
using Velmorada.Ads;
using Velmorada.Content.Stages;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Sound;
using Velmorada.Stage;

namespace Content.Tests;

/// <summary>Faults a stage template can carry that play would only show as a stage that does not react.</summary>
public sealed class StageStructureTests
{
    /// <summary>
    /// The number must be in the catalog. A test that compares object references should keep one
    /// root and walk that, as the item test does.
    /// </summary>
    private static GameObject Build(int number) => StageCatalog.Default.ByNumber(number)!.BuildRoot();

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Root_has_one_StageData_and_a_LimitObj_child(int number)
    {
        var root = Build(number);

        var data = new List<StageData>();
        // Searches every object and not just the root, so a second StageData on a child is counted
        // as well.
        foreach (var obj in HierarchyWalk.All(root)) obj.GetComponents(data);
        Assert.Single(data);
        Assert.Same(root, data[0].GameObject);
        Assert.NotNull(root.Transform.Find("LimitObj"));
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Tags_and_components_go_together(int number)
    {
        var faults = new List<string>();
        foreach (var obj in HierarchyWalk.All(Build(number)))
        {
            Check(obj, "Gimmick", obj.GetComponent<GimmickSet>() != null, faults);
            Check(obj, "CountGimmick", obj.GetComponent<CountGimmick>() != null, faults);
            Check(obj, "TapGimmick", obj.GetComponent<TapGimmick>() != null, faults);
            Check(obj, "Item", obj.GetComponent<Item>() != null, faults);
            // Only items and gimmick sets are held to having a collider here; the other gimmick
            // kinds are checked for their tag alone.
            if ((obj.GetComponent<Item>() != null || obj.GetComponent<GimmickSet>() != null) && obj.GetComponent<Collider2D>() == null)
                faults.Add($"'{obj.Name}' has no trigger area, so touches never find it");
            if (obj.GetComponent<Item>() != null && obj.GetComponent<SpriteRenderer>() == null)
                faults.Add($"item '{obj.Name}' has no sprite for the bar to show");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Animation_events_name_methods_of_their_object_and_tracks_find_their_targets(int number)
    {
        var missing = new List<string>();
        foreach (var obj in HierarchyWalk.All(Build(number)))
        {
            var anime = obj.GetComponent<Animator>();
            if (anime == null) continue;
            // Objects without an Animator were skipped above. Both searches write into the same
            // list, so a failure shows missing methods and missing targets together.
            anime.FindMissingEventMethods(missing);
            anime.FindMissingTrackTargets(missing);
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Every_gimmick_step_plays_a_state_whose_clip_ends_the_step(int number)
    {
        var faults = new List<string>();
        // Kept as a list because it is walked twice: first to find the sets that buttons start,
        // then to check each set.
        var all = HierarchyWalk.All(Build(number)).ToList();
        // A stage button starts the step of the gimmick it names; that step needs neither a tap nor an item.
        var buttonStarted = all.SelectMany(o => o.Components.OfType<ButtonGimmick>()).Select(b => b.gimmick).Where(g => g != null).ToHashSet();
        foreach (var obj in all)
        {
            var set = obj.GetComponent<GimmickSet>();
            if (set == null) continue;
            var anime = obj.GetComponent<Animator>();
            // Reported separately because the loop below does nothing for an empty array, and the
            // set would otherwise pass.
            if (set.Gimmick.Length == 0) faults.Add($"'{obj.Name}' has no steps");
            for (int i = 0; i < set.Gimmick.Length; i++)
            {
                var step = set.Gimmick[i];
                // A step needs one of four ways to start: a tap, a required item, noHave, or a
                // button naming its set. A button excuses all the steps of that set, since the
                // lookup is by set and not by step.
                if (!step.oneTapGimmick && (step.gimmickItem == null || step.gimmickItem.Length == 0) && !step.noHave && !buttonStarted.Contains(set))
                    faults.Add($"'{obj.Name}' step {i} is started by neither a tap nor an item");
                // A clearing step plays the shared clear state, whatever its animeName says. With
                // both clearGimmick and miss set, the miss wins and animeName is used.
                string? state = step.clearGimmick && !step.miss ? GimmickSet.ClearState : step.animeName;
                if (string.IsNullOrEmpty(state)) { faults.Add($"'{obj.Name}' step {i} plays nothing"); continue; }
                // An object with no Animator also gives null here, so it is reported as a missing
                // state.
                var clip = anime?.GetClip(state);
                if (clip == null) { faults.Add($"'{obj.Name}' step {i}: no state '{state}'"); continue; }
                // AnimeEnd may stand anywhere in the clip; the counter test below is stricter and
                // wants it at the end.
                if (!clip.Events.Any(e => e.Method == "AnimeEnd"))
                    faults.Add($"'{obj.Name}' state '{state}' never calls AnimeEnd, so step {i} never ends");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>Stages whose endings come from counters (steps counted to a clear or a miss) rather than single steps.</summary>
    public static TheoryData<int> CounterStages() => new(7, 8, 9, 15);

    /// <summary>
    /// Looks at every state of a counter's Animator, whereas the step test above looks only at the
    /// states that steps name.
    /// </summary>
    [Theory]
    [MemberData(nameof(CounterStages))]
    public void Every_counter_ending_clip_closes_with_AnimeEnd(int stageNumber)
    {
        var faults = new List<string>();
        foreach (var obj in HierarchyWalk.All(StageCatalog.Default.ByNumber(stageNumber)!.BuildRoot()))
        {
            bool counter = obj.GetComponent<GimmickMaster>() != null || obj.GetComponent<CountGimmickMaster>() != null
                || obj.GetComponent<ItemGetGimmick>() != null;
            var anime = obj.GetComponent<Animator>();
            // A counter without an Animator has no clips to check and is passed over.
            if (!counter || anime == null) continue;
            foreach (var state in anime.States)
            {
                var clip = anime.GetClip(state)!;
                // The tolerance absorbs float rounding: in a clip of 2 s an event at 1.99995
                // passes and one at 1.9 is reported.
                if (!clip.Events.Any(e => e.Method == Moves.AnimeEnd && e.Time >= clip.Length - 1e-4f))
                    faults.Add($"'{obj.Name}' state '{state}' does not end with {Moves.AnimeEnd}, so its ending never comes");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Items_that_steps_take_or_give_belong_to_the_stage(int number)
    {
        var root = Build(number);
        // Membership is by object reference, so this set and the steps checked against it must
        // come from the same root.
        var inStage = HierarchyWalk.All(root).ToHashSet();
        var faults = new List<string>();
        foreach (var obj in inStage)
        {
            var set = obj.GetComponent<GimmickSet>();
            if (set == null) continue;
            foreach (var step in set.Gimmick)
            {
                // No item array means the step takes nothing, but an empty slot inside an array is
                // a fault. So is an object from outside this tree, or one without an Item
                // component.
                foreach (var item in step.gimmickItem ?? [])
                    if (item == null || !inStage.Contains(item) || item.GetComponent<Item>() == null) faults.Add($"'{obj.Name}' takes '{item?.Name}', not an item of this stage");
                // A null changeItem means the step gives nothing, which is allowed.
                if (step.changeItem != null && step.changeItem.GetComponent<Item>() == null) faults.Add($"'{obj.Name}' gives '{step.changeItem.Name}', which is no item");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void A_stage_with_a_hint_has_one_HintObj_whose_marks_start_hidden(int number)
    {
        var stage = StageCatalog.Default.ByNumber(number)!;
        var hints = HierarchyWalk.All(stage.BuildRoot()).Where(o => o.Name == "HintObj").ToList();

        // A stage marked NoHint must have no HintObj and must also be in the catalog's NoHint
        // list, which counts from zero: stage 5 would be listed as 4. The rest of the test needs a
        // hint, so it stops here.
        if (stage.NoHint)
        {
            Assert.Empty(hints);
            Assert.Contains(number - 1, StageCatalog.Default.NoHint());
            return;
        }
        // Single fails on none as well as on two, and hands back the one object to inspect.
        var hint = Assert.Single(hints).GetComponent<HintObj>();
        Assert.NotNull(hint);
        Assert.NotEmpty(hint!.hintObj);
        Assert.All(hint.hintObj, mark => Assert.False(mark!.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(StageCases.All), MemberType = typeof(StageCases))]
    public void Every_sound_a_stage_plays_is_an_effect_in_the_asset_folder(int number)
    {
        var folder = AssetPaths.Resolve("Audio/SE");
        // Names are compared without their extension and with case, so 'cancel' would not match a
        // file called 'Cancel'. Only files directly in the folder count, not those in subfolders.
        var clips = Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var missing = new List<string>();
        foreach (var obj in HierarchyWalk.All(Build(number)))
        {
            var sounds = obj.GetComponent<SEManager>();
            if (sounds == null) continue;
            foreach (var name in sounds.soundName)
                if (!clips.Contains(name)) missing.Add($"'{obj.Name}' plays '{name}'");
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Tag and component must agree in both directions. An object with both or with neither adds
    /// nothing; having just one of them adds one fault, worded for the side that is missing.
    /// </summary>
    private static void Check(GameObject obj, string tag, bool hasComponent, List<string> faults)
    {
        if (obj.CompareTag(tag) && !hasComponent) faults.Add($"'{obj.Name}' is tagged {tag} without its component");
        if (!obj.CompareTag(tag) && hasComponent) faults.Add($"'{obj.Name}' has the {tag} component but not the tag, so touches pass it by");
    }
}
