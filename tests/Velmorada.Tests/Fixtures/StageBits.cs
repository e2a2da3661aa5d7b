using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Util;

namespace Velmorada.Tests.Fixtures;

/// <summary>Small builders for the self-reading gimmicks' stages: clips with named events, trigger areas, the hit-effect pool.</summary>
public static class StageBits
{
    /// <summary>A clip of <paramref name="length"/> seconds whose last frame calls <paramref name="endEvent"/>.</summary>
    public static AnimationClip Clip(string name, string endEvent, float length = 1f) =>
        new AnimationClip(name, length).Event(length, endEvent);

    /// <summary>A child with a box trigger area of <paramref name="size"/> (1×1 unless given).</summary>
    public static GameObject Area(GameObject parent, string name, Vector3 position, Vector2? size = null, string? tag = null)
    {
        var obj = PlayRig.Child(parent, name, position);
        if (tag != null) obj.Tag = tag;
        obj.AddComponent(new BoxCollider2D { Size = size ?? Vector2.One });
        return obj;
    }

    /// <summary>The scene's hit-effect pool "AttackPool" with <paramref name="copies"/> start copies of a plain effect.</summary>
    public static Pool AddAttackPool(GameWorld world, int copies = 3)
    {
        var obj = new GameObject("AttackPool");
        var pool = obj.AddComponent(new Pool { insObj = new ObjectTemplate("Hit", () => new GameObject("Hit")), insCount = copies });
        world.Scene.Add(obj);
        return pool;
    }

    /// <summary>Number of active children of <paramref name="obj"/>.</summary>
    public static int ActiveChildren(GameObject obj)
    {
        int count = 0;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            if (obj.Transform.GetChild(i).GameObject.ActiveSelf) count++;
        return count;
    }

    /// <summary>True if two rotations turn the same way (within a small angle).</summary>
    public static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    /// <summary>A rotation of <paramref name="degrees"/> about the z axis.</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
