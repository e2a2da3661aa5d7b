using Engine;

namespace Velmorada.Gimmicks;

/// <summary>Shows or hides every live entry of a content-wired object list; empty entries are skipped.</summary>
internal static class ObjectList
{
    public static void Show(GameObject?[]? objects) => SetActive(objects, true);

    public static void Hide(GameObject?[]? objects) => SetActive(objects, false);

    private static void SetActive(GameObject?[]? objects, bool active)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Length; i++)
        {
            var obj = objects[i];
            if (obj.IsAlive()) obj!.SetActive(active);
        }
    }
}
