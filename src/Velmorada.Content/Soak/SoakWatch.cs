using System.Globalization;
using System.Text;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Screens;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Save;
using Velmorada.Util;

namespace Velmorada.Content.Soak;

/// <summary>
/// Checks a game scene after every frame of random play and reports the first invariant that breaks:
/// no exception and no error line; no result panel outside its own stage and never both at once, and none whose
/// result the save does not have; an ending, once
/// decided, reaches its result (the stage is not left before) and its message does not outlive the stage; touch never blocked
/// for <see cref="SoftLockSeconds"/> of game time while nothing animates or counts down; and always some visible control
/// that would act on the way back to the title (the title's own start control counts), never
/// <see cref="SoftLockSeconds"/> without one.
/// </summary>
public sealed class SoakWatch
{
    /// <summary>Game time without progress that counts as a soft-lock.</summary>
    public const float SoftLockSeconds = 30f;

    // Frames between two looks at the controls while some control acts.
    private const int ControlCheckFrames = FrameRate.PerSecond;

    // Controls that never lead anywhere on screen: links, toggles, the share sheet, the opening replay.
    private static readonly HashSet<string> DeadEnds = new(StringComparer.Ordinal)
    {
        "SoundButton", "MoreGamesButton", "FollowButton", "BlogButton", "PrivacyButton", "StoreButton", "RateButton",
        "ShareButton", "OneMoreButton", "ReviewButton", "WatchButton", "YesButton",
    };

    // Controls whose press does nothing while touch is blocked.
    private static readonly HashSet<string> BlockedByTouch = new(StringComparer.Ordinal)
    {
        "HintButton", "RetryButton", "OptionButton", "ShareButton", "LeftSlide", "RightSlide",
    };

    private readonly Scene _scene;
    private readonly SceneParts _parts;
    private readonly WalkthroughRunner _queries;
    private readonly List<Button> _buttons = new();
    private readonly List<Animator> _animators = new();
    private readonly List<Velmorada.Gimmicks.Timer> _timers = new();

    private string? _error;
    private bool _resultShown;
    private int _resultStage;
    private int _sinceControls;
    private float _pendingSeconds;
    private float _blockedSeconds;
    private float _noExitSeconds;
    private GameObject? _endingStage;
    private int _endingStageNum;
    private float _strayMessageSeconds;
    private bool _optionsOpen;

    // A message may finish its last frame as its result comes up; longer than this it stays for good.
    private const float StrayMessageSeconds = 0.5f;

    public SoakWatch(Scene scene, SceneParts parts)
    {
        _scene = scene;
        _parts = parts;
        _queries = new WalkthroughRunner(scene);
    }

    /// <summary>Frames checked so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Game time checked so far, in seconds.</summary>
    public double Seconds { get; private set; }

    /// <summary>The invariant that broke first, or null while all hold.</summary>
    public MonkeyFault? Fault { get; private set; }

    /// <summary>What broke, in words.</summary>
    public string Why { get; private set; } = "";

    /// <summary>Notes an error line of the game's log (the run's log sink calls this).</summary>
    public void NoteError(string text) => _error ??= text;

    /// <summary>Notes an exception that escaped a frame or an action.</summary>
    public void NoteException(Exception ex) => _error ??= "exception: " + ex;

    /// <summary>Checks the frame that just ran; false once an invariant has broken.</summary>
    public bool Check(float deltaTime)
    {
        Frames++;
        Seconds += deltaTime;
        if (Fault != null) return false;
        if (_error != null) return Fail(MonkeyFault.Exception, _error);
        if (!CheckPanels() || !CheckEndings(deltaTime)) return false;

        // While all is well the controls are looked over once a second; once none acts, every frame, so that the
        // time without one counts from a second late at most, and ends on the frame a control acts again.
        _pendingSeconds += deltaTime;
        bool watching = _noExitSeconds > 0f || _blockedSeconds > 0f;
        if (++_sinceControls < ControlCheckFrames && !watching) return true;
        float seconds = _pendingSeconds;
        _sinceControls = 0;
        _pendingSeconds = 0f;
        return CheckProgress(seconds);
    }

    // ---- result panels ----

    private bool CheckPanels()
    {
        var ui = _parts.UIManager;
        var gm = _parts.GM;
        bool clear = Shown(ui.clearUI), miss = Shown(ui.missUI);
        if (clear && miss) return Fail(MonkeyFault.StalePanel, "the clear and the miss panel show at once");
        bool shown = clear || miss;
        bool rose = shown && !_resultShown;
        if (rose) _resultStage = gm.stageNum;
        _resultShown = shown;
        if (!shown) return true;

        string panel = clear ? "clear" : "miss";
        string stage = Number(_resultStage + 1);
        if (gm.stageNum != _resultStage)
            return Fail(MonkeyFault.StalePanel, $"the {panel} panel of stage {stage} shows while stage {Number(gm.stageNum + 1)} is current");
        if (_parts.StageSet.Current != null)
            return Fail(MonkeyFault.StalePanel, $"the {panel} panel of stage {stage} shows over a stage in play");
        if (Shown(ui.titleUI)) return Fail(MonkeyFault.StalePanel, $"the {panel} panel of stage {stage} shows with the title");
        if (Shown(ui.selectUI)) return Fail(MonkeyFault.StalePanel, $"the {panel} panel of stage {stage} shows with the stage select");
        if (Shown(gm.stageStartUI)) return Fail(MonkeyFault.StalePanel, $"the {panel} panel of stage {stage} shows with a stage's start caption");
        // A result shown is a result kept: the save has it by the time its panel comes up.
        var save = SaveData.Instance;
        if (rose && clear && !save.IsStageCleared(_resultStage))
            return Fail(MonkeyFault.StalePanel, $"the clear panel of stage {stage} shows, but the save has no clear of it");
        if (rose && miss && !save.IsMissFound(gm.missNum))
            return Fail(MonkeyFault.StalePanel, $"the miss panel of stage {stage} shows miss {Number(gm.missNum)}, but the save has not found it");
        return true;
    }

    // ---- endings ----

    // An ending, once decided, belongs to its stage: the stage is left only through the ending's result (or by the
    // player's own way out of the option panel, which stays open over a timer that runs out), and its message never
    // stays on screen once no stage is in play.
    private bool CheckEndings(float deltaTime)
    {
        var gm = _parts.GM;
        var stage = _parts.StageSet.Current;
        bool optionsWereOpen = _optionsOpen;
        _optionsOpen = Shown(_parts.UIManager.optionUI);
        if (_resultShown || optionsWereOpen) _endingStage = null;
        else if (_endingStage != null && !ReferenceEquals(stage, _endingStage))
            return Fail(MonkeyFault.StalePanel, $"the ending of stage {Number(_endingStageNum + 1)} was lost: the stage was left before its result showed");
        if (stage != null && gm.Life.HasEnding && _endingStage == null)
        {
            _endingStage = stage;
            _endingStageNum = gm.stageNum;
        }

        bool message = stage == null && (Popped(_parts.ClearMessage) || Popped(_parts.MissMessage));
        _strayMessageSeconds = message ? _strayMessageSeconds + deltaTime : 0f;
        if (_strayMessageSeconds >= StrayMessageSeconds)
            return Fail(MonkeyFault.StalePanel, $"the {(Popped(_parts.ClearMessage) ? "clear" : "miss")} message shows with no stage in play");
        return true;
    }

    // ---- soft-locks ----

    private bool CheckProgress(float seconds)
    {
        var gm = _parts.GM;
        bool acting = AnyControlActs(gm.notTap);
        _noExitSeconds = acting ? 0f : _noExitSeconds + seconds;
        if (_noExitSeconds >= SoftLockSeconds)
            return Fail(MonkeyFault.SoftLock, $"no visible control would act for {Number(_noExitSeconds)} s: the title is out of reach");

        var stage = _parts.StageSet.Current;
        bool stuck = gm.notTap && stage != null && !acting && !Progressing(stage);
        _blockedSeconds = stuck ? _blockedSeconds + seconds : 0f;
        if (_blockedSeconds >= SoftLockSeconds)
            return Fail(MonkeyFault.SoftLock, $"touch stayed blocked for {Number(_blockedSeconds)} s in play while nothing animated or counted down");
        return true;
    }

    /// <summary>True when a control a touch would reach now would act, and does not merely open a link or toggle a setting.</summary>
    public bool AnyControlActs(bool touchBlocked)
    {
        _buttons.Clear();
        _scene.FindObjectsOfType(_buttons);
        bool acts = false;
        foreach (var button in _buttons)
        {
            if (DeadEnds.Contains(button.Name) || (touchBlocked && BlockedByTouch.Contains(button.Name))) continue;
            if (!_queries.Clickable(button)) continue;
            acts = true;
            break;
        }
        _buttons.Clear();
        return acts;
    }

    // Something in the stage is on its way: a clip that does not loop still advancing, or a countdown running.
    private bool Progressing(GameObject stage)
    {
        _animators.Clear();
        stage.GetComponentsInChildren(_animators);
        bool moving = false;
        foreach (var animator in _animators)
        {
            var clip = animator.CurrentState == null ? null : animator.GetClip(animator.CurrentState);
            if (animator.IsActiveAndEnabled && animator.IsPlaying() && clip is { Loop: false }) { moving = true; break; }
        }
        _animators.Clear();
        if (moving) return true;
        _timers.Clear();
        stage.GetComponentsInChildren(_timers);
        foreach (var timer in _timers)
            if (timer.IsActiveAndEnabled && timer.timerCount > 0) { moving = true; break; }
        _timers.Clear();
        return moving;
    }

    // ---- reporting ----

    /// <summary>The screen as it stands: the stage, the panels that show, and the state of touch.</summary>
    public string DescribeScreen()
    {
        var ui = _parts.UIManager;
        var gm = _parts.GM;
        var text = new StringBuilder();
        text.Append(_parts.StageSet.Current != null ? $"stage {Number(gm.stageNum + 1)} in play" : $"no stage in play (stage number {Number(gm.stageNum + 1)})");
        text.Append("; shown:");
        int before = text.Length;
        AppendShown(text, ui.titleUI, "title");
        AppendShown(text, ui.selectUI, "stage select");
        AppendShown(text, ui.optionUI, "options");
        AppendShown(text, ui.adUI, "hint offer");
        AppendShown(text, ui.albumUI, "album");
        AppendShown(text, ui.clearUI, "clear panel");
        AppendShown(text, ui.missUI, "miss panel");
        AppendShown(text, gm.stageStartUI, "start caption");
        // The messages rest shown at scale 0 between endings.
        if (Popped(_parts.ClearMessage)) AppendShown(text, _parts.ClearMessage, "clear message");
        if (Popped(_parts.MissMessage)) AppendShown(text, _parts.MissMessage, "miss message");
        AppendShown(text, gm.CompObj, "ending picture");
        AppendShown(text, _parts.Header, "header");
        if (text.Length == before) text.Append(" nothing");
        else text.Length--;
        text.Append("; touch ").Append(gm.notTap ? "blocked by " + gm.Touch : "free");
        text.Append("; screen ").Append(Number(_scene.ScreenSize.X)).Append('x').Append(Number(_scene.ScreenSize.Y));
        return text.ToString();
    }

    /// <summary>The controls a touch would reach now, by name.</summary>
    public string DescribeControls()
    {
        _buttons.Clear();
        _scene.FindObjectsOfType(_buttons);
        var names = new List<string>();
        foreach (var button in _buttons)
            if (_queries.Clickable(button)) names.Add(button.Name);
        _buttons.Clear();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private static void AppendShown(StringBuilder text, GameObject? obj, string name)
    {
        if (Shown(obj)) text.Append(' ').Append(name).Append(',');
    }

    private bool Fail(MonkeyFault fault, string why)
    {
        Fault = fault;
        Why = why;
        return false;
    }

    private static bool Shown(GameObject? obj) => obj.IsAlive() && obj!.ActiveInHierarchy;

    private static bool Popped(GameObject? obj) => Shown(obj) && obj!.Transform.LocalScale.X > 0f;

    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
