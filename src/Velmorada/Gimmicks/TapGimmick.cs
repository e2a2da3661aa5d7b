using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Sound;
using Velmorada.Util;

namespace Velmorada.Gimmicks;

/// <summary>
/// An object to be tapped a number of times (tag "TapGimmick"; the game manager hands it the taps while
/// <see cref="tapCount"/> is above 0). Each tap shows a hit effect from the pool "AttackPool", plays a sound and
/// swells <see cref="bigObj"/> by 10 %; the last tap hides <see cref="hideObj"/> and plays <see cref="animeName"/>,
/// whose end event <see cref="ClearEndAnime"/> clears the stage. The last tap decides the stage's ending, so
/// touch stays blocked through the clear clip.
/// </summary>
public sealed class TapGimmick : Component
{
    public const string HitSound = "ビシッとツッコミ2";

    /// <summary>Growth of <see cref="bigObj"/> per tap.</summary>
    public const float Growth = 1.1f;

    /// <summary>Largest distance, along x and along y, of a hit effect from the gimmick.</summary>
    public const float EffectScatter = 0.5f;

    private GameObject? clearMesseage;

    /// <summary>Taps still needed.</summary>
    public int tapCount = 20;

    /// <summary>Optional: its local scale grows by 10 % at every tap.</summary>
    public GameObject? bigObj;

    private bool end;
    private Animator? anime;

    /// <summary>Hidden at the last tap; empty entries are skipped.</summary>
    public GameObject?[] hideObj = Array.Empty<GameObject?>();

    /// <summary>State played at the last tap; its end event calls <see cref="ClearEndAnime"/>.</summary>
    public string animeName = "";

    private Pool? effect;

    protected override void Start()
    {
        anime = GetComponent<Animator>();
        clearMesseage = StageEnding.ClearMessage();
        effect = Find("AttackPool")?.GetComponent<Pool>();
    }

    /// <summary>One tap: effect, sound, count down and swell; the last one hides the objects and plays the clear state.</summary>
    public void Tap()
    {
        if (end || !GimmickControl.MayAct(this)) return;
        if (effect.IsAlive())
        {
            float x = GimmickRandom.Range(-EffectScatter, EffectScatter);
            float y = GimmickRandom.Range(-EffectScatter, EffectScatter);
            effect!.GetObject(Transform.Position + new Vector3(x, y, 0f), Quaternion.Identity);
        }
        Sfx.Play(HitSound);
        tapCount--;
        if (bigObj.IsAlive()) bigObj!.Transform.LocalScale *= Growth;
        if (tapCount > 0) return;

        ObjectList.Hide(hideObj);
        GimmickControl.PlayEnding(this, anime, animeName);
    }

    /// <summary>End of the clear state: later taps are ignored, and the clear ending runs.</summary>
    public void ClearEndAnime()
    {
        end = true;
        StageEnding.Clear(this, clearMesseage);
    }
}
