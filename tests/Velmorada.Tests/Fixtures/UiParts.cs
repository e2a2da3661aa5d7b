/*
 * Builds UI objects for tests, with Obj making the named child and the other builders going
 * through it to add a component or to repeat it by index.
 */
using Engine;
using Engine.UI;

namespace Velmorada.Tests.Fixtures;

/// <summary>Small UI objects under a parent, for wiring the result, header, opening and album components.</summary>
public static class UiParts
{
    public static GameObject Obj(GameObject parent, string name, bool active = true)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent.Transform, false);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>
    /// Names count from zero, so "Star" with a count of 3 gives Star0, Star1 and Star2; a count of
    /// 0 gives an empty array.
    /// </summary>
    public static GameObject?[] Objs(GameObject parent, string name, int count, bool active = true)
    {
        var objs = new GameObject?[count];
        for (int i = 0; i < count; i++) objs[i] = Obj(parent, name + i, active);
        return objs;
    }

    public static Image Image(GameObject parent, string name, bool active = true, ImageType type = ImageType.Simple)
    {
        var image = Obj(parent, name, active).AddComponent<Image>();
        image.Type = type;
        return image;
    }

    public static Text Text(GameObject parent, string name) => Obj(parent, name).AddComponent<Text>();

    /// <summary>Which of <paramref name="objs"/> are shown (active themselves).</summary>
    public static bool[] Shown(GameObject?[] objs) => objs.Select(o => o!.ActiveSelf).ToArray();
}
