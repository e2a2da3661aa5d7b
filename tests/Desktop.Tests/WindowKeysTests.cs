/*
 * Checks the rules for window keys and for how the window opens, by passing plain values to
 * WindowKeys and WindowPlacement. The key test runs the keys of one frame through Classify in
 * order, while two modifier flags carry over from key to key. The placement tests cover start
 * size, fullscreen and whether a remembered position is still usable.
 */
using Raylib_cs;
using Velmorada.Desktop;
using Velmorada.Desktop.Platform;
using Velmorada.Settings;

namespace Desktop.Tests;

public sealed class WindowKeysTests
{
    // The keys of one frame, in the order they came, and what each means.
    [Theory]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.Escape }, new[] { WindowKey.Back })]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.Q }, new[] { WindowKey.None })]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.LeftControl, KeyboardKey.Q }, new[] { WindowKey.None, WindowKey.Quit })]
    [InlineData(HostOs.Windows, new[] { KeyboardKey.RightControl, KeyboardKey.Q }, new[] { WindowKey.None, WindowKey.Quit })]
    [InlineData(HostOs.MacOS, new[] { KeyboardKey.LeftControl, KeyboardKey.Q }, new[] { WindowKey.None, WindowKey.None })]
    [InlineData(HostOs.MacOS, new[] { KeyboardKey.LeftSuper, KeyboardKey.Q }, new[] { WindowKey.None, WindowKey.Quit })]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.F11 }, new[] { WindowKey.Fullscreen })]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.Enter }, new[] { WindowKey.None })]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, new[] { WindowKey.None, WindowKey.Fullscreen })]
    [InlineData(HostOs.Linux, new[] { KeyboardKey.Escape, KeyboardKey.Escape }, new[] { WindowKey.Back, WindowKey.Back })]
    public void Keys_pressed_within_one_frame_each_count_with_the_modifiers_pressed_before_them(HostOs os, KeyboardKey[] keys, WindowKey[] meanings)
    {
        // Classify updates both flags by reference. LeftControl on Linux itself means None but
        // sets the command flag, so the Q after it means Quit; on macOS only the Super row does
        // so. ToArray runs the lazy Select once, in key order, which the carried flags need.
        bool alt = false, command = false;
        var got = keys.Select(k => WindowKeys.Classify(k, ref alt, ref command, os)).ToArray();

        Assert.Equal(meanings, got);
    }

    /// <summary>
    /// A size from the options wins only when SizeGiven is set. Otherwise the remembered size is
    /// used, and with none remembered the options' 400 by 700 serves as the default.
    /// </summary>
    [Theory]
    [InlineData(false, 720, 1280, 720, 1280)]
    [InlineData(true, 720, 1280, 400, 700)]
    [InlineData(false, null, null, 400, 700)]
    public void The_window_opens_at_the_given_size_else_the_remembered_one(bool given, int? rememberedW, int? rememberedH, int w, int h)
    {
        var options = new HostOptions { Width = 400, Height = 700, SizeGiven = given };
        var settings = new GameSettings { WindowWidth = rememberedW, WindowHeight = rememberedH };

        Assert.Equal((w, h), WindowPlacement.StartSize(options, settings));
    }

    /// <summary>
    /// The option counts only when it was given: in the second row an explicit false beats a
    /// remembered true.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    public void Fullscreen_is_the_command_lines_else_as_the_window_was_left(bool given, bool option, bool remembered, bool expected)
    {
        var options = new HostOptions { Fullscreen = option, FullscreenGiven = given };

        Assert.Equal(expected, WindowPlacement.StartFullscreen(options, new GameSettings { Fullscreen = remembered }));
    }

    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(1800, 100, true)]
    [InlineData(3180, 100, false)]
    [InlineData(-520, 100, false)]
    [InlineData(100, -5, false)]
    [InlineData(100, 1060, false)]
    public void A_remembered_place_is_used_only_where_the_window_can_still_be_dragged(int x, int y, bool reachable)
    {
        // Two monitors side by side, covering x from 0 to 1920 and from 1920 to 3200. A window 540
        // wide at x 1800 straddles both and is fine; at 3180 or -520 only 20 pixels remain
        // visible. At y -5 its top edge is above the screen, and at 1060 only 20 pixels are left
        // below it.
        var monitors = new List<(int, int, int, int)> { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

        Assert.Equal(reachable, WindowPlacement.IsReachable(x, y, 540, monitors));
    }
}
