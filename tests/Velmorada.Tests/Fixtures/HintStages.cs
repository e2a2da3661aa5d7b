using Engine;
using Velmorada.Ads;

namespace Velmorada.Tests.Fixtures;

/// <summary>Stage content with a hint: a "HintObj" holding two marks that the template hides.</summary>
public static class HintStages
{
    /// <summary>For <see cref="GameWorld"/>'s stage builder: every stage gets a hint, except those listed.</summary>
    public static Action<int, GameObject> WithHint(params int[] without) => (stage, root) =>
    {
        if (Array.IndexOf(without, stage) >= 0) return;
        var holder = new GameObject(Hint.HintObjectName);
        holder.Transform.SetParent(root.Transform, false);
        var marks = new GameObject?[] { Mark(holder, "Arrow"), null, Mark(holder, "Circle") };
        holder.AddComponent(new HintObj { hintObj = marks });
    };

    /// <summary>The marks of the running stage's hint (none when it has no hint).</summary>
    public static List<GameObject> Marks(GameWorld world)
    {
        var holder = world.Stage?.Transform.Find(Hint.HintObjectName);
        var marks = new List<GameObject>();
        if (holder == null) return marks;
        for (int i = 0; i < holder.ChildCount; i++) marks.Add(holder.GetChild(i).GameObject);
        return marks;
    }

    /// <summary>True when the running stage has hint marks and every one is shown.</summary>
    public static bool Shown(GameWorld world)
    {
        var marks = Marks(world);
        return marks.Count > 0 && marks.TrueForAll(m => m.ActiveSelf);
    }

    private static GameObject Mark(GameObject holder, string name)
    {
        var mark = new GameObject(name);
        mark.Transform.SetParent(holder.Transform, false);
        mark.SetActive(false);
        return mark;
    }
}
