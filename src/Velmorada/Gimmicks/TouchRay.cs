using System.Numerics;
using Engine;

namespace Velmorada.Gimmicks;

/// <summary>The self-reading gimmicks' touch query: the main camera's ray through the touch, reduced to 2D.</summary>
internal static class TouchRay
{
    /// <summary>The object of the first trigger area the ray through the touch reports, or null.</summary>
    public static GameObject? HitObject()
    {
        var cam = Camera.Main;
        if (cam is null) return null;
        // With the orthographic camera the ray has no x/y direction, so this is the topmost area under the finger.
        var ray = cam.ScreenPointToRay(Input.MousePosition);
        var hit = Physics2D.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y));
        return hit.Hit ? hit.Collider!.GameObject : null;
    }
}
