using System.Numerics;

namespace Engine;

/// <summary>The active scene's pointer, read the familiar way: button 0 primary, 1 secondary, 2 middle.</summary>
public static class Input
{
    private static PointerInput? Pointer => Scene.Active?.Pointer;

    public static Vector2 MousePosition => Pointer?.Position ?? Vector2.Zero;

    public static float MouseWheel => Pointer?.Wheel ?? 0f;

    public static bool GetMouseButtonDown(int button) => IsButton(button) && (Pointer?.Began((PointerButton)button) ?? false);

    public static bool GetMouseButton(int button) => IsButton(button) && (Pointer?.Held((PointerButton)button) ?? false);

    public static bool GetMouseButtonUp(int button) => IsButton(button) && (Pointer?.Ended((PointerButton)button) ?? false);

    // Buttons beyond the three the pointer knows simply read as up.
    private static bool IsButton(int button) => (uint)button <= (uint)PointerButton.Middle;
}
