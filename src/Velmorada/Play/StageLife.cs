using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace Velmorada.Play;

/// <summary>
/// What the stage in play owns beyond its objects: the start caption's routine, the panel clear scene, its one
/// ending (the component that decided it, the block that ending holds, and the ending message). Leaving the
/// stage (<see cref="Leave"/>, at every retry, return, next stage or result) stops all of them and releases every
/// stage block, so nothing timed that a stage started can act after it.
/// A stage that is being removed (its root, or the object itself, is to be destroyed at the end of this frame)
/// is no longer in play: its clips, timers and steps may not block touch, give an item or begin an ending.
/// </summary>
public sealed class StageLife
{
    /// <summary>Holder name of the ending's block.</summary>
    public const string EndingHolder = "ending";

    private readonly TouchBlock _touch;
    private Routine? _caption;
    private Tween? _panelScene;
    private Tween? _message;
    private GameObject? _messageObject;
    private Component? _ending;
    private bool _messageStarted;
    private readonly List<ClipBlock> _clipBlocks = new();

    public StageLife(TouchBlock touch) => _touch = touch;

    /// <summary>The component that decided this stage's ending, or null while the stage has none.</summary>
    public Component? Ending => _ending;

    /// <summary>True once the stage's ending has been decided; no other ending may begin until the stage is left.</summary>
    public bool HasEnding => _ending != null;

    /// <summary>True once the ending message runs (the result follows it).</summary>
    public bool MessageStarted => _messageStarted;

    /// <summary>Stops everything timed the stage owns, forgets its ending and releases every stage block.</summary>
    public void Leave()
    {
        _caption?.Stop();
        _caption = null;
        Kill(ref _panelScene);
        Kill(ref _message);
        // A message stopped as it popped would stay on screen over whatever comes next.
        if (_messageObject.IsAlive()) _messageObject!.Transform.LocalScale = Vector3.Zero;
        _messageObject = null;
        _ending = null;
        _messageStarted = false;
        _clipBlocks.Clear();
        _touch.ReleaseAll(TouchScope.Stage);
    }

    /// <summary>
    /// Once a frame (the game manager's step): a block bound to a clip goes when that clip no longer plays, even
    /// if the clip never called its end event, so a clip without one cannot hold touch for good.
    /// </summary>
    public void Step()
    {
        for (int i = _clipBlocks.Count - 1; i >= 0; i--)
        {
            var b = _clipBlocks[i];
            if (_touch.Holds(b.Token) && b.Anime.IsAlive() && b.Anime.IsActiveAndEnabled && b.Anime.IsPlaying(b.State)) continue;
            var token = b.Token;
            _touch.Release(ref token);
            _clipBlocks.RemoveAt(i);
        }
    }

    /// <summary>True unless <paramref name="obj"/> is destroyed or it or one of its parents is to be destroyed this frame.</summary>
    public static bool InPlay(GameObject? obj)
    {
        if (obj is null) return false;
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            var o = t.GameObject;
            if (o.IsDestroyed || o.IsPendingDestroy) return false;
        }
        return true;
    }

    /// <summary>True if <paramref name="who"/> is in play and the stage has no ending yet: it may still start steps.</summary>
    public bool MayAct(Component who) => who.IsAlive() && InPlay(who.GameObject) && _ending == null;

    /// <summary>A stage block held in <paramref name="token"/> (one per holder); refused for a stage no longer in play.</summary>
    public void Block(Component who, ref TouchToken token, string holder)
    {
        if (!who.IsAlive() || !InPlay(who.GameObject)) return;
        _touch.Ensure(ref token, TouchScope.Stage, holder);
    }

    /// <summary>
    /// A stage block in <paramref name="token"/> that lasts while <paramref name="anime"/> plays
    /// <paramref name="state"/>, or until it is released before (the step's end event).
    /// </summary>
    public void BlockWhilePlaying(Component who, ref TouchToken token, Animator anime, string state, string holder)
    {
        if (!who.IsAlive() || !InPlay(who.GameObject)) return;
        _touch.Ensure(ref token, TouchScope.Stage, holder);
        for (int i = _clipBlocks.Count - 1; i >= 0; i--)
            if (_clipBlocks[i].Token == token) _clipBlocks.RemoveAt(i);
        _clipBlocks.Add(new ClipBlock(token, anime, state));
    }

    /// <summary>Releases a block taken with <see cref="Block"/>.</summary>
    public void Release(ref TouchToken token) => _touch.Release(ref token);

    /// <summary>
    /// <paramref name="decider"/> decides the stage's ending: touch is blocked from now until the stage is left.
    /// False (and nothing changes) when the stage is no longer in play or another component decided first.
    /// </summary>
    public bool BeginEnding(Component decider)
    {
        if (!decider.IsAlive() || !InPlay(decider.GameObject)) return false;
        if (_ending != null) return ReferenceEquals(_ending, decider);
        _ending = decider;
        _touch.Take(TouchScope.Stage, EndingHolder);
        return true;
    }

    /// <summary>
    /// The ending message may start for <paramref name="decider"/>: it decided the ending (or decides it now) and
    /// no message runs yet. A second message in the same stage is refused.
    /// </summary>
    public bool StartMessage(Component decider)
    {
        if (_messageStarted || !BeginEnding(decider)) return false;
        _messageStarted = true;
        return true;
    }

    /// <summary>
    /// The ending message's sequence that pops <paramref name="messageObject"/>: stopped when the stage is left,
    /// and the message put back to scale 0.
    /// </summary>
    public void OwnMessage(Tween message, GameObject? messageObject)
    {
        Replace(ref _message, message);
        _messageObject = messageObject;
    }

    /// <summary>The panel clear scene (it pops <paramref name="messageObject"/> too), stopped when the stage is left.</summary>
    public void OwnPanelScene(Tween scene, GameObject? messageObject)
    {
        Replace(ref _panelScene, scene);
        _messageObject = messageObject;
    }

    /// <summary>The start caption's routine, stopped when the stage is left.</summary>
    public void OwnCaption(Routine caption)
    {
        if (!ReferenceEquals(_caption, caption)) _caption?.Stop();
        _caption = caption;
    }

    /// <summary>True while the start caption runs.</summary>
    public bool CaptionRuns => _caption is { IsRunning: true };

    private readonly record struct ClipBlock(TouchToken Token, Animator Anime, string State);

    private static void Replace(ref Tween? slot, Tween tween)
    {
        if (slot != null && !ReferenceEquals(slot, tween)) slot.Kill();
        slot = tween;
    }

    private static void Kill(ref Tween? slot)
    {
        slot?.Kill();
        slot = null;
    }
}
