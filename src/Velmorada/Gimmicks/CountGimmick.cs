using Engine;

namespace Velmorada.Gimmicks;

/// <summary>A drop zone that accepts one item and counts it at its parent's counter.</summary>
public sealed class CountGimmick : Component
{
    public GameObject? itemObj;
    public GameObject? gimmickItem;

    public bool MouseRelease() => false;
}
