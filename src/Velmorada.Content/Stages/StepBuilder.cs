using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>One step of an item gimmick, declared by what starts it, what it plays and how it ends.</summary>
public sealed class StepBuilder
{
    private readonly GimmickSet _set;
    private readonly int _index;

    internal StepBuilder(GimmickSet set, int index)
    {
        _set = set;
        _index = index;
    }

    private ref GimmickStatus S => ref _set.Gimmick[_index];

    /// <summary>Started by dropping one of <paramref name="items"/> on the gimmick.</summary>
    public StepBuilder OnDrop(params GameObject[] items)
    {
        S.gimmickItem = items;
        return this;
    }

    /// <summary>Started by a tap on the gimmick.</summary>
    public StepBuilder OnTap()
    {
        S.oneTapGimmick = true;
        return this;
    }

    /// <summary>An ordinary step playing <paramref name="state"/>; touch comes back at its end.</summary>
    public StepBuilder Plays(string state)
    {
        S.animeName = state;
        return this;
    }

    /// <summary>Ends the stage in its clear: plays the gimmick's "Clear" state.</summary>
    public StepBuilder Clear()
    {
        S.clearGimmick = true;
        return this;
    }

    /// <summary>Ends the stage in miss ending <paramref name="missNum"/>, playing <paramref name="state"/>.</summary>
    public StepBuilder Miss(int missNum, string state)
    {
        S.miss = true;
        S.missNum = missNum;
        S.animeName = state;
        return this;
    }

    /// <summary>A held-item test: "Clear" with <paramref name="item"/> in the bar, else miss <paramref name="missNum"/> playing <paramref name="state"/>.</summary>
    public StepBuilder NeedsInBar(GameObject item, int missNum, string state)
    {
        S.noHave = true;
        S.noHaveitem = item;
        S.missNum = missNum;
        S.animeName = state;
        return this;
    }

    /// <summary>Objects shown at the step's end.</summary>
    public StepBuilder Shows(params GameObject?[] objects)
    {
        S.showObj = objects;
        return this;
    }

    /// <summary>Shows the <see cref="Shows"/> objects already when the step starts.</summary>
    public StepBuilder ShowsAtStart()
    {
        S.itemQuick = true;
        return this;
    }

    /// <summary>Hands <paramref name="item"/> (an item of the stage) straight into the bar at the step's end.</summary>
    public StepBuilder Gives(GameObject item)
    {
        S.changeItem = item;
        return this;
    }

    /// <summary>The gimmick is removed at the end of this (ordinary) step.</summary>
    public StepBuilder RemovesGimmick()
    {
        S.animeEndDes = true;
        return this;
    }

    /// <summary>Switches the gimmick's trigger area off when the step starts.</summary>
    public StepBuilder ClosesArea()
    {
        S.colOff = true;
        return this;
    }

    /// <summary>Shows the gimmick's hidden objects again right after the start hid them.</summary>
    public StepBuilder KeepsHiddenObjects()
    {
        S.ObjNotHide = true;
        return this;
    }

    /// <summary>Shows the gimmick's hidden objects again at the step's end.</summary>
    public StepBuilder RestoresHiddenObjects()
    {
        S.hideObjShow = true;
        return this;
    }

    /// <summary>Reports to <paramref name="master"/> at the end: a completion, a failure or one miss.</summary>
    public StepBuilder Reports(GimmickMaster master, bool failure = false, bool countsMiss = false)
    {
        S.combi = true;
        S.gimmickMaster = master;
        S.startGimmick = failure;
        S.combiMissCount = countsMiss;
        return this;
    }

    /// <summary>Lets the camera's side controls show from the step's end.</summary>
    public StepBuilder OpensOtherSide()
    {
        S.uiGimmick = true;
        return this;
    }

    /// <summary>At the end, registers a reveal of <paramref name="items"/> on the next slide to the left or right.</summary>
    public StepBuilder RevealsOnSlide(bool left, params GameObject?[] items)
    {
        S.slideGimmick = true;
        S.slideLeft = left;
        S.slideItems = items;
        return this;
    }

    /// <summary>Resets and stops the animation player of the gimmick's parent when the step starts.</summary>
    public StepBuilder StopsParentAnimation()
    {
        S.parAnimeStop = true;
        return this;
    }

    /// <summary>Resets and stops <paramref name="player"/> when the step starts.</summary>
    public StepBuilder StopsAnimation(Animator player)
    {
        S.otharAnime = player;
        return this;
    }
}
