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
    /// <summary>
    /// The number of the last step in which the area was added or its shape changed; two areas that did not move
    /// in a step keep what they were to each other.
    /// </summary>
    public int MovedAt;
}
