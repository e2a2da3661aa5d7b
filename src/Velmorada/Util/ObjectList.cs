using Engine;

namespace Velmorada.Util;

/// <summary>Shows or hides content-wired objects; empty entries (and a missing list or object) are skipped.</summary>
internal static class ObjectList
{
    public static void Show(GameObject?[]? objects) => SetShown(objects, true);

    public static void Hide(GameObject?[]? objects) => SetShown(objects, false);

    public static void SetShown(GameObject?[]? objects, bool shown)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Length; i++) objects[i].SetShown(shown);
    }

    /// <summary>Sets the object's own active flag, if the object is there.</summary>
    public static void SetShown(this GameObject? obj, bool shown)
    {
        if (obj.IsAlive()) obj!.SetActive(shown);
    }
}
