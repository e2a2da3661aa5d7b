/*
 * Follows stage 14 from the sleeping cat to the filter's grin by watching which objects are shown.
 * Both tests fetch an object while it is still hidden, keep the reference, and step frames until
 * it turns active.
 */
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;

namespace Content.Tests;

/// <summary>Stage 14 (the cat on the phone): the phone out of reach until the cat is lured away.</summary>
public sealed class Stage14Tests
{
    [Fact]
    public void The_phone_is_out_of_reach_until_the_fish_lures_the_cat_away()
    {
        using var play = new StagePlay(14);
        // Searched through the whole hierarchy because the button starts hidden, and Active would
        // return null for it.
        var button = HierarchyWalk.All(play.Stage).Find(o => o.Name == "PhoneButton")!;
        play.Runner.Frame(45);
        Assert.False(button.ActiveInHierarchy, "the phone button shows while the cat sleeps on the phone");

        play.Do(Walk.Tap("Fish"), Walk.Drag("Fish", "Cat"));
        play.Until(() => button.ActiveInHierarchy);
        play.Runner.Frame(2);

        Assert.False(play.At("PhoneUnder").ActiveSelf, "the phone on the table should give way to its button");
        Assert.True(play.At("Nap").ActiveSelf, "the cat should doze on the sofa");
        // Find returns hidden objects too, as the PhoneUnder lookup above relies on, so null means
        // the cat is no longer there under that name, not just switched off.
        Assert.Null(play.Stage.Transform.Find("Cat"));
        Assert.False(GM.Instance!.notTap);
    }

    [Fact]
    public void The_filter_s_grin_under_a_rainbow_shows_in_the_room_too_before_the_clear()
    {
        using var play = new StagePlay(14);
        play.Do(Walk.Tap("Fish"), Walk.Drag("Fish", "Cat"));
        var delight = play.At("Delight");
        Assert.False(delight.ActiveSelf, "the room's grin shows before the filter");

        play.Do(Walk.Press("PhoneButton"), Walk.Press("FilterButton"));
        play.Until(() => delight.ActiveSelf);

        Assert.False(play.At("Nap/NapZzz").ActiveSelf, "the cat grins awake, no longer dozing");
        // Read on the very frame the grin appears; stepping further first could let the stage be
        // taken away.
        Assert.True(play.Stage.ActiveInHierarchy, "the room shows the grin while the stage is still there, for its picture");
    }
}
