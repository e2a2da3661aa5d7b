using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Sound;
using Velmorada.Stage;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// The walker: climbs along the world's up axis at 1 unit a second while the finger is held on the object named
/// "playerMove"; an area tagged "Enemy" ends the stage in a miss, the area named "Goal" in a clear. Its object
/// needs a trigger area and an animation player with "Clear" and "Miss", whose end events call
/// <see cref="ClearAnimeEnd"/> and <see cref="AnimeEnd"/>.
/// </summary>
public sealed class PlayerMove : Component
{
    public const string PadName = "playerMove";
    public const string GoalName = "Goal";
    public const string EnemyTag = "Enemy";
    public const string ClearState = "Clear";
    public const string MissState = "Miss";

    /// <summary>World units a second while the finger is on the pad.</summary>
    public const float Speed = 1f;

    /// <summary>The stage's settings, whose shake stops at the goal; wired in the stage.</summary>
    public StageData? stageData;

    public Animator? anime;
    public int missNum;
    public GameObject? missMesseage;
    public GameObject? clearMesseage;

    protected override void Start()
    {
        anime = GetComponent<Animator>() ?? anime;
        missMesseage = StageEnding.MissMessage(missMesseage);
        clearMesseage = StageEnding.ClearMessage(clearMesseage);
    }

    protected override void Update()
    {
        var gm = PlayState.Current;
        if (gm is null || gm.notTap || !Input.GetMouseButton(0)) return;
        var pad = TouchRay.HitObject();
        if (pad is null || pad.Name != PadName) return;
        Transform.Position += Vector3.UnitY * (Speed * Time.DeltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The walker's first arrival decides the stage's ending; after that (or on a stage being left) it meets nothing.
        if (!GimmickControl.MayAct(this)) return;
        var obj = other.GameObject;
        if (obj.CompareTag(EnemyTag))
        {
            // Touch stays free when the state is missing: a clip that cannot play never ends the stage.
            GimmickControl.PlayEnding(this, anime, MissState);
        }
        if (obj.Name == GoalName && GimmickControl.MayAct(this))
        {
            if (stageData.IsAlive()) stageData!.ShakeStop();
            GimmickControl.PlayEnding(this, anime, ClearState);
            Sfx.Play("ドンドンパフパフ");
        }
    }

    /// <summary>End of the "Clear" clip: the clear ending.</summary>
    public void ClearAnimeEnd() => StageEnding.Clear(this, clearMesseage);

    /// <summary>End of the "Miss" clip: the miss ending with <see cref="missNum"/>.</summary>
    public void AnimeEnd() => StageEnding.Miss(this, missNum, missMesseage);
}
