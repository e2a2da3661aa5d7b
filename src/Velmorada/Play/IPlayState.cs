using Engine;

namespace Velmorada.Play;

/// <summary>
/// What the subsystems may ask of the game in play: whether touch is free, the stage in play and its life, the drag
/// registry, and the few flow steps a component may start (an ending, a stage, a reward). The game manager is the
/// one implementation; subsystems reach it through <see cref="PlayState.Current"/> and never name it.
/// </summary>
public interface IPlayState
{
    /// <summary>Input block: true while any touch token is held.</summary>
    bool notTap { get; }

    /// <summary>The owner of touch blocks.</summary>
    TouchBlock Touch { get; }

    /// <summary>The stage in play: its caption, its one ending and its timed steps.</summary>
    StageLife Life { get; }

    /// <summary>Current stage, 0-based.</summary>
    int stageNum { get; }

    /// <summary>How many stages the game has.</summary>
    int StageCount { get; }

    /// <summary>A stage is loaded and no result panel covers it.</summary>
    bool StageOnScreen { get; }

    /// <summary>The current stage uses only one half of the camera range.</summary>
    bool oneSide { get; set; }

    /// <summary>Registers a gimmick the dragged item has entered.</summary>
    void GimmickIn(GameObject? obj);

    /// <summary>Unregisters a gimmick the dragged item has left.</summary>
    void GImmickOut(GameObject? obj);

    /// <summary>The clear result of the stage in play.</summary>
    void GameClear();

    /// <summary>The miss result of the stage in play.</summary>
    void GameOver();

    /// <summary>Records miss ending <paramref name="num"/> and saves.</summary>
    void MissSet(int num);

    /// <summary>Starts stage <paramref name="num"/> (0-based).</summary>
    void StageButtonSelect(int num);

    /// <summary>Hides the current stage's hint objects.</summary>
    void HintHide();

    /// <summary>A rewarded video was watched.</summary>
    void RewardEarned();

    /// <summary>Postpones the next interstitial.</summary>
    void AdWait();
}
