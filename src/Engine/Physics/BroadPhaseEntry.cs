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
    /// <summary>The area was added or its shape changed in this step; two resting areas keep what they were to each other.</summary>
    public bool Moved;
    /// <summary>Added since the last step (registered or switched on again).</summary>
    public bool New;
}
