/*
 * Pins how the events of an animation clip reach component methods: matched by name and argument
 * type, fired in time order as playback passes them. Build puts the clip and some recording
 * components on one object, Play starts the clip, and Tick runs frames of 1/45 s. The tests then
 * compare what the components recorded, and the warnings and errors in Logs, with what the passed
 * time should have caused. The component classes at the end are recorders, mismatched receivers,
 * or handlers that interrupt or throw.
 */
using System.Globalization;
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorEventTests : AnimatorFixture
{
    [Fact]
    public void Events_reach_every_component_with_a_matching_method()
    {
        var clip = new AnimationClip("Talk", 1f)
            .Event(0.1f, "Hit")
            .Event(0.2f, "Hit", 3)
            .Event(0.3f, "Hit", 1.5f)
            .Event(0.4f, "Hit", "go");
        var all = new AllOverloads();
        var some = new IntAndStringOnly();
        // Bystander has no Hit method, which is no cause for a warning as long as some other
        // component takes the event. The float event reaches only AllOverloads, since a component
        // without a matching overload is skipped.
        var (_, animator) = Build(clip, all, some, new Bystander());

        animator.Play("Talk");
        Tick(30);

        Assert.Equal(new[] { "Hit()", "Hit(int 3)", "Hit(float 1.5)", "Hit(string go)" }, all.Calls);
        Assert.Equal(new[] { "Hit(int 3)", "Hit(string go)" }, some.Calls);
        Assert.Empty(Logs.Warnings);
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("no argument, only an int method")]
    [InlineData("int argument, only a parameterless method")]
    [InlineData("int argument, only a float method")]
    public void An_event_no_component_takes_is_logged_once_and_playback_goes_on(string mismatch)
    {
        // The Mark event has a valid receiver and comes after the faulty one in each loop, so it
        // shows that playback goes on.
        var clip = new AnimationClip("Loop_" + mismatch, 0.5f, loop: true).Event(0.3f, "Mark", "tick");
        switch (mismatch)
        {
            case "absent": clip.Event(0.1f, "NobodyHasThis"); break;
            case "no argument, only an int method": clip.Event(0.1f, "TakesInt"); break;
            case "int argument, only a parameterless method": clip.Event(0.1f, "TakesNothing", 2); break;
            // C# would widen an int to a float in a normal call, but event matching does not: an
            // int event leaves a float-only method uncalled.
            default: clip.Event(0.1f, "TakesFloat", 2); break;
        }
        var picky = new Picky();
        var marks = new Marks();
        var (_, animator) = Build(clip, picky, marks);

        animator.Play(clip.Name);
        // Ninety frames are 2 s, four loops. The faulty event is passed four times yet gives one
        // warning, while Mark arrives at 0.3, 0.8, 1.3 and 1.8 s.
        Tick(90);

        Assert.Single(Logs.Warnings);
        Assert.Empty(picky.Calls);
        Assert.Equal(4, marks.Labels.Count);
        Assert.True(animator.IsPlaying());
    }

    [Fact]
    public void Events_fire_on_the_frame_that_passes_their_time()
    {
        var clip = new AnimationClip("Timed", 1f)
            .Event(0f, "Mark", "start")
            .Event(0.5f, "Mark", "half")
            .Event(1f, "Mark", "end");
        var marks = new Marks();
        var (_, animator) = Build(clip, marks);

        // Play itself fires nothing: the event at 0 s comes with the first frame. The one at 1 s,
        // exactly the clip's length, must still fire before the clip ends.
        animator.Play("Timed");
        Tick(60);

        // 1/45 s frames: 0.5 s lies between frame 22 (0.489 s) and 23 (0.511 s); 1 s is frame 45 exactly.
        Assert.Equal(new[] { ("start", 1), ("half", 23), ("end", 45) }, marks.Labels);
    }

    [Theory]
    [InlineData(false, 100f, "a b c")]
    [InlineData(true, 54f, "a b c a b c a b")]
    public void A_long_frame_fires_every_passed_event_in_time_order(bool loop, float speed, string expected)
    {
        // Added out of order on purpose: firing must follow event time, not the order of the
        // calls. Without looping, each event fires once although the frame covers more than four
        // clip lengths.
        var clip = new AnimationClip("Burst" + loop, 0.5f, loop)
            .Event(0.4f, "Mark", "c")
            .Event(0.1f, "Mark", "a")
            .Event(0.2f, "Mark", "b");
        var marks = new Marks();
        var (_, animator) = Build(clip, marks);
        animator.Speed = speed; // one frame covers 2.2 s (100×), or 1.2 s (54×): two loops and 0.2 s, event b included

        animator.Play(clip.Name);
        Tick(1);

        Assert.Equal(expected, string.Join(' ', marks.Labels.Select(l => l.Label)));
    }

    [Fact]
    public void A_looping_clip_wraps_and_fires_its_events_every_loop()
    {
        var clip = new AnimationClip("Spin", 0.5f, loop: true)
            .Position("", (0f, new(0, 0, 0)), (0.5f, new(1, 0, 0)))
            .Event(0f, "Mark", "zero")
            .Event(0.25f, "Mark", "quarter");
        var marks = new Marks();
        var (obj, animator) = Build(clip, marks);

        animator.Play("Spin");
        Tick(30);
        // Thirty frames are 0.667 s, which wraps to 0.167 s into the second loop, a third of the
        // way along the track.
        Assert.Equal((30f / 45f - 0.5f) / 0.5f, obj.Transform.LocalPosition.X, 4);

        // Now at 1 s, exactly two loops. The event at 0 s has fired at 0, 0.5 and 1 s and the
        // quarter event at 0.25 and 0.75 s, so landing on the loop point already counts as the
        // next start. StateTime is not wrapped and reads 1.
        Tick(15);
        var labels = marks.Labels.Select(l => l.Label).ToList();
        Assert.Equal(new[] { "zero", "quarter", "zero", "quarter", "zero" }, labels);
        Assert.True(animator.IsPlaying("Spin"));
        Assert.Equal(1f, animator.StateTime, 4);
    }

    [Theory]
    [InlineData("play another state")]
    [InlineData("reset")]
    [InlineData("disable the player")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void A_handler_that_stops_the_clip_stops_the_rest_of_its_events(string action)
    {
        var first = new AnimationClip("First", 1f).Event(0.1f, "Act").Event(0.2f, "Mark", "after");
        var second = new AnimationClip("Second", 1f).Event(0f, "Mark", "second");
        var actor = new Actor(action);
        var witness = new ActWitness();
        var marks = new Marks();
        var (_, animator) = Build(first, actor, witness, marks);
        animator.AddState(second);
        animator.Speed = 20f; // both events of the first clip pass in one frame

        animator.Play("First");
        Tick(1);

        Assert.Equal(1, actor.Acts);
        Assert.Equal(1, witness.Acts); // the event that interrupted still reached every component
        Assert.Empty(marks.Labels);

        // A second frame shows that the dropped event was not merely postponed. When the handler
        // played Second, that state's event at 0 s fires here, in frame 2, and not in the frame
        // that switched.
        Tick(1);
        if (action == "play another state")
        {
            Assert.Equal("Second", animator.CurrentState);
            Assert.Equal(new[] { ("second", 2) }, marks.Labels);
        }
        else Assert.Empty(marks.Labels);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_clip_goes_on()
    {
        var clip = new AnimationClip("Faulty", 1f).Event(0.1f, "Explode").Event(0.2f, "Mark", "after");
        var marks = new Marks();
        var (_, animator) = Build(clip, new Thrower(), marks);

        animator.Play("Faulty");
        Tick(15);

        // The exception must not escape from Tick. It is logged as an error naming the method, and
        // the event at 0.2 s still arrives within the 15 frames (0.333 s).
        Assert.Single(Logs.Errors, e => e.Contains("Explode"));
        Assert.Equal(new[] { "after" }, marks.Labels.Select(l => l.Label));
    }

    [Fact]
    public void A_clip_that_hides_its_own_object_still_fires_that_frames_events()
    {
        // The track hides the object at the same time as both events are due. Unlike a handler
        // that deactivates the object, the clip's own track does not cancel them.
        var clip = new AnimationClip("Vanish", 0.5f)
            .Active("", (0f, true), (0.5f, false))
            .Event(0.5f, "Mark", "end")
            .Event(0.5f, "Mark", "also");
        var marks = new Marks();
        var (obj, animator) = Build(clip, marks);

        animator.Play("Vanish");
        Tick(30);

        Assert.False(obj.ActiveSelf);
        Assert.Equal(new[] { "end", "also" }, marks.Labels.Select(l => l.Label));
    }

    [Fact]
    public void Find_missing_event_methods_names_only_the_events_no_component_takes()
    {
        var clip = new AnimationClip("Check", 1f)
            .Event(0.1f, "Hit", 1)
            .Event(0.2f, "Absent")
            .Event(0.3f, "TakesNothing", 2.5f);
        var (_, animator) = Build(clip, new IntAndStringOnly(), new Picky());

        // Checked without playing the clip. Hit finds its int overload; Absent has no method at
        // all; TakesNothing exists but accepts no float, so it counts as missing too. The call
        // fills the list and returns the number of entries.
        var missing = new List<string>();
        int count = animator.FindMissingEventMethods(missing);

        Assert.Equal(2, count);
        Assert.Contains(missing, m => m.Contains("Absent()"));
        Assert.Contains(missing, m => m.Contains("TakesNothing(2.5f)"));
        Assert.DoesNotContain(missing, m => m.Contains("Hit"));
    }

    /// <summary>
    /// Each overload records its own signature, so the list shows which one was chosen and with
    /// what value.
    /// </summary>
    public sealed class AllOverloads : Component
    {
        public List<string> Calls { get; } = new();
        public void Hit() => Calls.Add("Hit()");
        public void Hit(int value) => Calls.Add($"Hit(int {value})");
        /// <summary>
        /// The invariant culture keeps 1.5 from becoming "1,5" on machines with another decimal
        /// separator.
        /// </summary>
        public void Hit(float value) => Calls.Add($"Hit(float {value.ToString(CultureInfo.InvariantCulture)})");
        public void Hit(string value) => Calls.Add($"Hit(string {value})");
    }

    public sealed class IntAndStringOnly : Component
    {
        public List<string> Calls { get; } = new();
        public void Hit(int value) => Calls.Add($"Hit(int {value})");
        public void Hit(string value) => Calls.Add($"Hit(string {value})");
    }

    public sealed class Bystander : Component
    {
        public void Unrelated() { }
    }

    /// <summary>
    /// Each method name has a single overload, so an event with the wrong argument type has nothing
    /// else to fall back on.
    /// </summary>
    public sealed class Picky : Component
    {
        public List<string> Calls { get; } = new();
        public void TakesInt(int value) => Calls.Add("TakesInt");
        public void TakesNothing() => Calls.Add("TakesNothing");
        public void TakesFloat(float value) => Calls.Add("TakesFloat");
    }

    /// <summary>
    /// Stores the frame number with each label, so a test can check when an event fired as well as
    /// in what order.
    /// </summary>
    public sealed class Marks : Component
    {
        public List<(string Label, int Frame)> Labels { get; } = new();
        public void Mark(string label) => Labels.Add((label, Time.FrameCount));
    }

    public sealed class Thrower : Component
    {
        public void Explode() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Added after Actor in the test, so its count shows whether an event goes on to later
    /// components once an earlier one has interrupted the clip.
    /// </summary>
    public sealed class ActWitness : Component
    {
        public int Acts { get; private set; }
        public void Act() => Acts++;
    }

    /// <summary>
    /// Interrupts playback from inside an event handler, in the way named by the constructor
    /// argument. Acts is raised first, so the call is counted whatever the interruption does.
    /// </summary>
    public sealed class Actor(string action) : Component
    {
        public int Acts { get; private set; }

        public void Act()
        {
            Acts++;
            // Looked up when the event fires, because Build adds the Animator after the other
            // components.
            var animator = GetComponent<Animator>()!;
            switch (action)
            {
                case "play another state": animator.Play("Second"); break;
                case "reset": animator.ResetToDefaultPose(); break;
                case "disable the player": animator.Enabled = false; break;
                case "deactivate the object": GameObject.SetActive(false); break;
                case "destroy the object": Destroy(GameObject); break;
            }
        }
    }
}
