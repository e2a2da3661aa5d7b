using Engine;

namespace Velmorada.Desktop.Demo;

/// <summary>Widens the camera's view on screens narrower than 9:16, so that the 9:16 width stays in sight.</summary>
internal sealed class KeepViewWidth : Component
{
    private const float HalfHeight = 5f;
    private const float Aspect = 9f / 16f;

    protected override void Update()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        float aspect = camera.Aspect;
        camera.OrthographicSize = aspect < Aspect && aspect > 0f ? HalfHeight * Aspect / aspect : HalfHeight;
    }
}
