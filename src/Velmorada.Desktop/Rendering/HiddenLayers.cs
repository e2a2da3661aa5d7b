using Engine.Rendering;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// What a frame need not draw: everything before the last plain opaque rectangle that covers the whole game screen
/// outside any clip, such as a full-screen panel over the title. Blending is premultiplied, so an opaque colour
/// replaces whatever is under it. A software GL driver fills every pixel of every layer, hidden or not: the start-up
/// logo alone hid six full-screen layers.
/// </summary>
public static class HiddenLayers
{
    /// <summary>The index drawing may start at: that of the last such rectangle, or 0.</summary>
    public static int FirstVisible(DrawList list, in SpaceMapping world, in SpaceMapping canvas, PixelRect game)
    {
        int start = 0, clips = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            switch (cmd.Kind)
            {
                case DrawKind.ClipBegin: clips++; break;
                case DrawKind.ClipEnd: clips = Math.Max(0, clips - 1); break;
                case DrawKind.Sprite when clips == 0 && Covers(ref cmd, cmd.Space == DrawSpace.World ? world : canvas, game): start = i; break;
            }
        }
        return start;
    }

    private static bool Covers(ref DrawCommand cmd, in SpaceMapping m, PixelRect game)
    {
        if (cmd.Sprite != null || cmd.Color.A < 1f || cmd.Rotation != 0f) return false;
        if (cmd.Mode == ImageDrawMode.FilledHorizontal && cmd.Fill < 1f) return false;
        float w = cmd.Size.X * m.Scale, h = cmd.Size.Y * m.Scale;
        var p = m.ToWindow(cmd.Position);
        float left = p.X - cmd.Pivot.X * w, top = p.Y - (1f - cmd.Pivot.Y) * h;
        return left <= game.X && top <= game.Y && left + w >= game.Right && top + h >= game.Bottom;
    }
}
