using System.Numerics;
using Engine;
using Velmorada.Play;

namespace Velmorada.Stage;

/// <summary>Holds the stage templates and the instantiated current stage.</summary>
public sealed class StageSet : Component
{
    /// <summary>One template per stage, by stage number.</summary>
    public ObjectTemplate?[] stages = Array.Empty<ObjectTemplate?>();

    private GameObject? obj;

    /// <summary>The instantiated current stage, or null.</summary>
    public GameObject? Current => obj.IsAlive() ? obj : null;

    /// <summary>Instantiates the template of the current stage number at this object's position, without a parent.</summary>
    public void StageIns()
    {
        var gm = PlayState.Current;
        if (gm == null) return;
        int num = gm.stageNum;
        if ((uint)num >= (uint)stages.Length || stages[num] == null)
        {
            Log.Warning($"No stage template for stage number {num}.");
            return;
        }
        obj = Instantiate(stages[num]!, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Lets the left stage go once it is destroyed: held on, it and all it reaches would stay in memory until the next stage.</summary>
    protected override void Update()
    {
        if (obj is { IsDestroyed: true }) obj = null;
    }

    /// <summary>Destroys the current stage, if there is one.</summary>
    public void Des()
    {
        if (obj.IsAlive()) Destroy(obj);
    }
}
