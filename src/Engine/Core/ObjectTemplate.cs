using System.Numerics;

namespace Engine;

/// <summary>A factory for a hierarchy of objects: every instantiation builds a fresh copy.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<GameObject> _build;

    public ObjectTemplate(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached copy; nothing wakes until it joins a scene.</summary>
    public GameObject Build()
    {
        var obj = _build();
        obj.Name = Name;
        return obj;
    }

    /// <summary>Builds a copy in the active scene at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (Scene.Active ?? throw new InvalidOperationException("No active scene.")).Instantiate(this, position, rotation, parent);

    /// <summary>Builds a copy under <paramref name="parent"/> keeping the template's local placement.</summary>
    public GameObject Instantiate(Transform parent) =>
        (Scene.Active ?? throw new InvalidOperationException("No active scene.")).Instantiate(this, parent);

    public override string ToString() => Name;
}
