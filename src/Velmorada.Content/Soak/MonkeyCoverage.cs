using System.Globalization;
using Engine;
using Velmorada.Content.Screens;

namespace Velmorada.Content.Soak;

/// <summary>
/// What a soak reached, counted as things come on screen: stage starts and which stages, clear and miss results and
/// which miss endings, the ending sequence and its review prompt, and the full-screen ad cards. It says whether the
/// random play got where the faults hide.
/// </summary>
public sealed class MonkeyCoverage
{
    private readonly HashSet<int> _stages = new();
    private readonly HashSet<int> _missEndings = new();
    private bool _caption, _clear, _miss, _ending, _review, _interstitial, _rewarded;
    private GameObject? _interstitialCard, _rewardedCard;

    public int StageStarts { get; private set; }
    public int Clears { get; private set; }
    public int Misses { get; private set; }
    public int Endings { get; private set; }
    public int ReviewPrompts { get; private set; }
    public int Interstitials { get; private set; }
    public int RewardedVideos { get; private set; }
    public double Seconds { get; private set; }

    /// <summary>The most tweens, timed routines and scene roots alive at once: they must not grow with the play.</summary>
    public int PeakTweens { get; private set; }
    public int PeakRoutines { get; private set; }
    public int PeakRoots { get; private set; }
    public int Stages => _stages.Count;
    public int MissEndings => _missEndings.Count;

    /// <summary>Looks at the frame that just ran.</summary>
    public void Observe(Scene scene, SceneParts parts, float deltaTime)
    {
        Seconds += deltaTime;
        var gm = parts.GM;
        if (Rose(ref _caption, gm.stageStartUI)) { StageStarts++; _stages.Add(gm.stageNum); }
        if (Rose(ref _clear, parts.UIManager.clearUI)) Clears++;
        if (Rose(ref _miss, parts.UIManager.missUI)) { Misses++; _missEndings.Add(gm.missNum); }
        if (Rose(ref _ending, gm.CompObj)) Endings++;
        if (Rose(ref _review, parts.ReviewPanel)) ReviewPrompts++;
        if (!_interstitialCard.IsAlive()) FindAdCards(scene);
        if (Rose(ref _interstitial, _interstitialCard)) Interstitials++;
        if (Rose(ref _rewarded, _rewardedCard)) RewardedVideos++;
        PeakTweens = Math.Max(PeakTweens, scene.Tweens.Count);
        PeakRoutines = Math.Max(PeakRoutines, scene.Routines.Count);
        PeakRoots = Math.Max(PeakRoots, scene.Roots.Count);
    }

    /// <summary>Adds another session's counts to these.</summary>
    public void Add(MonkeyCoverage other)
    {
        StageStarts += other.StageStarts;
        Clears += other.Clears;
        Misses += other.Misses;
        Endings += other.Endings;
        ReviewPrompts += other.ReviewPrompts;
        Interstitials += other.Interstitials;
        RewardedVideos += other.RewardedVideos;
        Seconds += other.Seconds;
        PeakTweens = Math.Max(PeakTweens, other.PeakTweens);
        PeakRoutines = Math.Max(PeakRoutines, other.PeakRoutines);
        PeakRoots = Math.Max(PeakRoots, other.PeakRoots);
        _stages.UnionWith(other._stages);
        _missEndings.UnionWith(other._missEndings);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{StageStarts} stage starts on {Stages} stages, {Clears} clears, {Misses} misses ({MissEndings} miss endings), {Endings} ending sequences, {ReviewPrompts} review prompts, {Interstitials} interstitials, {RewardedVideos} rewarded videos, {Seconds / 3600:0.0} h of game time; at most {PeakTweens} tweens, {PeakRoutines} routines, {PeakRoots} scene roots at once");

    // The simulated ad network builds its overlay on first use.
    private void FindAdCards(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name != "AdOverlay") continue;
            var t = roots[i].Transform;
            for (int c = 0; c < t.ChildCount; c++)
            {
                var child = t.GetChild(c).GameObject;
                if (child.Name == "Interstitial") _interstitialCard = child;
                else if (child.Name == "Rewarded") _rewardedCard = child;
            }
        }
    }

    private static bool Rose(ref bool was, GameObject? obj)
    {
        bool now = obj.IsAlive() && obj!.ActiveInHierarchy;
        bool rose = now && !was;
        was = now;
        return rose;
    }
}
