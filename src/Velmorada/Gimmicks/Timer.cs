using System.Globalization;
using Engine;
using Engine.Animation;
using Velmorada.Game;
using Velmorada.Sound;
using Velmorada.Stage;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// A count-down on the stage, one tick a second, shown on a world text label as the prefix and at least two
/// digits ("00:20"). At zero it shows its objects, blocks touch and plays its time-out clip; the clip's end event
/// (<see cref="AnimeEnd"/>) clears the stage, misses it, or with neither flag only releases its own block.
/// It counts only while its object is active.
/// </summary>
public sealed class Timer : Component
{
    /// <summary>Seconds between two ticks.</summary>
    public const float TickSeconds = 1f;

    public const string TickSound = "決定、ボタン押下34";

    /// <summary>Shows the time left; wired in the stage.</summary>
    public TextRenderer? timeText;

    public GameObject? missMesseage;
    public GameObject? clearMesseage;
    public Animator? anime;

    /// <summary>Whole seconds left.</summary>
    public int timerCount = 20;

    /// <summary>Seconds gathered towards the next tick.</summary>
    public float timeWait;

    /// <summary>Prefix of the label.</summary>
    public string t = "00:";

    /// <summary>State played when time runs out.</summary>
    public string animeName = "";

    public CameraMove? cameraMove;

    /// <summary>Running out of time clears the stage.</summary>
    public bool clear;

    /// <summary>Running out of time is a miss (tested after <see cref="clear"/>).</summary>
    public bool miss;

    public int missNum;

    /// <summary>Shown (not hidden) when time runs out; empty entries are skipped.</summary>
    public GameObject?[] hideObj = Array.Empty<GameObject?>();

    // The block of a time-out clip that ends nothing (neither flag).
    private TouchToken _block;

    // The label texts from the starting count down to 0, made once for the prefix, so that ticks allocate nothing;
    // a count past the table (a very long timer) is written when shown.
    private const int MaxLabels = 1000;
    private string[]? _labels;
    private string? _labelsPrefix;

    protected override void Start()
    {
        missMesseage = StageEnding.MissMessage(missMesseage);
        clearMesseage = StageEnding.ClearMessage(clearMesseage);
        anime = GetComponent<Animator>() ?? anime;
        cameraMove = Camera.Main?.GetComponent<CameraMove>() ?? cameraMove;
    }

    protected override void Update()
    {
        if (timerCount > 0) timeWait += Time.DeltaTime;
        if (timeWait >= TickSeconds)
        {
            // The fraction past the second is dropped: every tick lasts at least a second.
            timerCount--;
            timeWait = 0f;
            Sfx.Play(TickSound);
            if (timerCount <= 0) AnimeStart();
        }
        ShowLabel();
    }

    /// <summary>
    /// Time is up: shows <see cref="hideObj"/>, blocks touch and plays <see cref="animeName"/>. A timer that ends
    /// the stage decides its ending here; when the stage already has one (or is being left) time running out does nothing.
    /// </summary>
    public void AnimeStart()
    {
        if (!GimmickControl.MayAct(this)) return;
        ObjectList.Show(hideObj);
        // A state that cannot play would never reach its end event: then touch stays free.
        if (clear || miss) GimmickControl.PlayEnding(this, anime, animeName);
        else GimmickControl.PlayStep(this, ref _block, anime, animeName);
    }

    /// <summary>End of the time-out clip: the clear ending, else the miss ending, else its block is released.</summary>
    public void AnimeEnd()
    {
        if (!StageLife.InPlay(GameObject)) return;
        if (clear) StageEnding.Clear(this, clearMesseage);
        else if (miss) StageEnding.Miss(this, missNum, missMesseage);
        else GimmickControl.Release(ref _block);
    }

    /// <summary>Animation event: shakes the camera.</summary>
    public void Shake()
    {
        if (cameraMove.IsAlive()) cameraMove!.CameraShake();
    }

    private void ShowLabel()
    {
        if (timeText.IsAlive()) timeText!.Text = LabelFor(timerCount);
    }

    private string LabelFor(int count)
    {
        if (_labels is null || !ReferenceEquals(_labelsPrefix, t))
        {
            _labelsPrefix = t;
            _labels = new string[Math.Clamp(count, 0, MaxLabels - 1) + 1];
            for (int i = 0; i < _labels.Length; i++) _labels[i] = Format(i);
        }
        return (uint)count < (uint)_labels.Length ? _labels[count] : Format(count);
    }

    private string Format(int count) => t + count.ToString("D2", CultureInfo.InvariantCulture);
}
