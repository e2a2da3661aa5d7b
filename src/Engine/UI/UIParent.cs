namespace Engine.UI;

/// <summary>
/// Where <see cref="UIBuild"/> attaches a new element: any transform, object or component of the parent
/// (so a <see cref="RectTransform"/>, an <see cref="Image"/> or a <see cref="Button"/> returned by the builder
/// can be passed straight on). <see cref="None"/> (or <c>default</c>) builds a detached root, as template factories need.
/// </summary>
public readonly struct UIParent
{
    public UIParent(Transform? transform) => Transform = transform;

    public Transform? Transform { get; }

    /// <summary>No parent: the element is a detached root.</summary>
    public static UIParent None => default;

    public static implicit operator UIParent(Transform? transform) => new(transform);
    public static implicit operator UIParent(GameObject? obj) => new(obj?.Transform);
    public static implicit operator UIParent(Component? component) => new(component?.GameObject.Transform);
}
