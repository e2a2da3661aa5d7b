using Engine;

namespace Velmorada.Content.Components;

/// <summary>
/// Marks of a drop zone: <see cref="open"/> shows while its trigger area takes drops (a picture of what goes in),
/// <see cref="closed"/> once it has taken its item and switched the area off (the item sitting in place).
/// </summary>
public sealed class ZoneMarks : Component
{
    public Collider2D? area;
    public GameObject? open;
    public GameObject? closed;

    protected override void Update()
    {
        if (!area.IsAlive()) return;
        bool taking = area!.Enabled;
        if (open.IsAlive() && open!.ActiveSelf != taking) open.SetActive(taking);
        if (closed.IsAlive() && closed!.ActiveSelf == taking) closed.SetActive(!taking);
    }
}
