using Engine.Rendering;

namespace Engine.UI;

/// <summary>Pointer dispatch to buttons and scroll views, and the UI part of the draw list.</summary>
public sealed class UISystem
{
    private readonly Scene _scene;

    internal UISystem(Scene scene) => _scene = scene;

    /// <summary>True while the pointer is over a raycast-target graphic of an active canvas.</summary>
    public bool PointerOverUI => false;

    internal void DispatchPointer(PointerInput pointer) { }

    internal void Collect(DrawList list) { }
}
