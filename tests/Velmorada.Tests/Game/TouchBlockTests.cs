/*
 * Checks how TouchBlock hands out and takes back the tokens that block touch. Two tests follow the
 * tokens of several holders through single releases and a release of the whole Stage scope, and
 * one covers Ensure on a token already held. The last drives random steps against a plain array
 * that records which holder should hold which scope, comparing both after each step. Every test
 * builds its own TouchBlock, so no state passes between them.
 */
using Velmorada.Game;
using Velmorada.Play;

namespace Velmorada.Tests.Game;

public sealed class TouchBlockTests
{
    [Fact]
    public void Touch_is_blocked_while_any_token_is_held_and_a_holder_releases_only_its_own()
    {
        var touch = new TouchBlock();
        var slide = touch.Take(TouchScope.Screen, "slide");
        var ending = touch.Take(TouchScope.Stage, "ending");

        Assert.True(touch.Release(ref slide));
        Assert.False(slide.IsSome);
        Assert.True(touch.IsBlocked); // the ending that began during the slide keeps its block
        Assert.False(touch.Release(ref slide)); // releasing twice lifts nothing
        Assert.True(touch.IsBlocked);

        Assert.True(touch.Release(ref ending));
        Assert.False(touch.IsBlocked);
    }

    [Fact]
    public void A_token_released_by_the_stage_end_lifts_nothing_when_its_holder_releases_it_later()
    {
        var touch = new TouchBlock();
        var oldDisplay = touch.Take(TouchScope.Stage, "pick-up display");
        var options = touch.Take(TouchScope.Screen, "option panel");

        // The count is 1 because only oldDisplay has Stage scope; the Screen token of the option
        // panel stays.
        Assert.Equal(1, touch.ReleaseAll(TouchScope.Stage));
        var caption = touch.Take(TouchScope.Stage, "start caption"); // the next stage's caption

        // oldDisplay still carries its old value here, since ReleaseAll does not reach the
        // holder's variable. The stale token must not match the caption taken after it.
        Assert.False(touch.Release(ref oldDisplay));
        Assert.True(touch.Holds(caption));
        Assert.True(touch.Holds(options));
        Assert.Equal("option panel, start caption", touch.ToString());
    }

    [Fact]
    public void Ensure_gives_one_holder_one_token()
    {
        var touch = new TouchBlock();
        TouchToken panel = default;
        touch.Ensure(ref panel, TouchScope.Stage, "panel");
        var first = panel;
        touch.Ensure(ref panel, TouchScope.Stage, "panel");

        Assert.Equal(first, panel);
        Assert.Equal(1, touch.Count);
        touch.Release(ref panel);
        Assert.False(touch.IsBlocked);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_takes_and_releases_agree_with_a_model_of_who_holds_what(int seed)
    {
        // A fixed seed makes a failing sequence repeat exactly.
        var random = new Random(seed);
        var touch = new TouchBlock();
        var tokens = new TouchToken[8];
        var model = new TouchScope?[8];
        for (int step = 0; step < 5000; step++)
        {
            int holder = random.Next(tokens.Length);
            switch (random.Next(4))
            {
                case 0:
                    var scope = random.Next(2) == 0 ? TouchScope.Stage : TouchScope.Screen;
                    touch.Ensure(ref tokens[holder], scope, "holder");
                    // A holder that already has a token keeps its first scope, so the model
                    // changes only when its entry is null.
                    model[holder] ??= scope;
                    break;
                case 1:
                case 2:
                    Assert.Equal(model[holder] != null, touch.Release(ref tokens[holder]));
                    model[holder] = null;
                    break;
                default:
                    // The bulk release runs in about one step of forty (1/4 times 1/10), which
                    // lets holders of both scopes build up in between.
                    if (random.Next(10) != 0) break;
                    touch.ReleaseAll(TouchScope.Stage);
                    // Only the model is cleared. The tokens array keeps its stale values on
                    // purpose, so later steps try Holds, Release and Ensure on them.
                    for (int i = 0; i < model.Length; i++)
                        if (model[i] == TouchScope.Stage) model[i] = null;
                    break;
            }
            int held = 0;
            for (int i = 0; i < model.Length; i++)
            {
                Assert.Equal(model[i] != null, touch.Holds(tokens[i]));
                if (model[i] != null) held++;
            }
            Assert.Equal(held, touch.Count);
            Assert.Equal(held > 0, touch.IsBlocked);
        }
    }
}
