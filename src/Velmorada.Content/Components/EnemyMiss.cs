using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// On an area tagged "Enemy": when it meets the walker, the walker's miss ending becomes <see cref="missNum"/>
/// (one walker, several kinds of enemy, one miss each) and <see cref="show"/> appears (the walker carried off).
/// The walker's area is switched off so that a machine going on about its work cannot hit it again.
/// </summary>
public sealed class EnemyMiss : Component
{
    public int missNum;

    /// <summary>Shown when the walker is hit; empty entries are skipped.</summary>
    public GameObject?[] show = Array.Empty<GameObject?>();

    /// <summary>The speed of the enemy's own clip once it has the walker (below 1 it stays in view longer with him).</summary>
    public float carrySpeed = 1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var walker = other.GetComponent<PlayerMove>();
        if (walker is null || !other.Enabled) return;
        walker.missNum = missNum;
        other.Enabled = false;
        foreach (var obj in show)
            if (obj.IsAlive()) obj!.SetActive(true);
        var anime = GetComponent<Animator>();
        if (anime != null) anime.Speed = carrySpeed;
    }
}
