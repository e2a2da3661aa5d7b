using Engine.Rendering;

namespace Engine;

/// <summary>
/// Base of the components that draw in the world (<see cref="SpriteRenderer"/>, <see cref="TextRenderer"/>). The
/// render system keeps each one's draw command from frame to frame and builds it again only after the renderer's
/// settings or its object's placement changed.
/// </summary>
public abstract class Renderer : Component
{
    private protected Renderer() { }

    // Where the render system keeps this renderer: set by the system's walk of the scene, valid only for that walk.
    internal RenderSystem? RenderedBy;
    internal int RenderIndex;
    internal int RenderWalk;
    internal bool ListensToPlacement;

    internal override void PlacementChanged() => RenderedBy?.MarkChanged(this);

    // Asleep (disabled, switched off, gone from the scene or destroyed) it draws nothing: the next walk that finds
    // it listens again.
    internal override void Unregister(Scene scene)
    {
        if (!ListensToPlacement) return;
        GameObject.Transform.RemovePlacementListener(this);
        ListensToPlacement = false;
    }

    /// <summary>Every setter that changes what the renderer draws calls this.</summary>
    private protected void Changed() => RenderedBy?.MarkChanged(this);
}
