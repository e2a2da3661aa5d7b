namespace Engine.Physics;

/// <summary>One area in the sweep list: its world bounds and its slot.</summary>
internal struct BroadPhaseEntry
{
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
    public int Id;
    public bool Empty;
}
