/*
 * Turns the argument list into one CommandLineResult: usable options, a request for help or the
 * version, or a failure with its message. Parse walks the list once, collecting values in
 * HostOptions, and stops at the first argument it cannot accept. Rules about combinations run only
 * after the loop, because flags may come in any order and a later one can complete or spoil a
 * pair. TryInt and TryFullPath check single values, and Conflict holds the pairings that --version
 * is allowed to skip. Nothing here prints, exits or touches the disk.
 */
using System.Globalization;

namespace Velmorada.Desktop;

/// <summary>
/// Reads the program's arguments. Flags take their value as the next argument or after '=' ("--width 720",
/// "--width=720"); a repeated flag keeps its last value. Anything unknown is an error, never ignored.
/// </summary>
public static class CommandLine
{
    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Both bounds are inclusive and hold for width and height alike: 64 is accepted, 63 is
    /// refused. The error message prints the same constants, so changing them here keeps check and
    /// message in step.
    /// </summary>
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Plain text that Parse never consults: a new flag needs its case in the switch and its line
    /// here, and a changed range or pairing must be reworded by hand.
    /// </summary>
    public const string Usage =
        """
        Usage: Velmorada [options]

          --help                 show this help and exit
          --version              show the version and exit
          --width N --height N   window size in pixels (default: as the window was left, else 540 x 960)
          --fullscreen           start in fullscreen (default: as the window was left; F11 or Alt+Enter toggles)
          --data-dir DIR         keep progress and settings in DIR instead of the user's data folder
          --headless             no window and no sound; frames step 1/45 s as fast as possible
          --frames N             quit after N frames (not with --autoplay)
          --seconds S            quit after S seconds, game time when headless (not with --autoplay)
          --screenshot FILE      write the last frame to FILE (PNG) when the run ends; a file that
                                 cannot be written ends the run with exit code 1 (not with --autoplay)
          --offline              behave as if the internet were unreachable
          --dev                  developer inputs: holding the right mouse button forgets that the ending was seen
                                 (and saves), the middle button hides the start-up logo; the ads use test units
          --test-ads             the simulated ads in test mode: test units, no ad between stages, and a hint's
                                 video is granted at once without being shown
          --autoplay             play every stage's walkthroughs and report each ending; it plays on
                                 temporary saves and never touches the player's (so no --data-dir)
          --stages LIST          with --autoplay: only these stages, as 5, 3-7 or 1-6,10-14 (one range
                                 A-B with --tour or --capture-pictures)
          --capture-pictures DIR play the walkthroughs and write each stage's pictures to DIR
          --bench                print start-up and frame-time figures at the end
          --tour                 enter every stage in turn, twice (with --bench: memory and worst frames)
          --monkey EVENTS        with --headless: play EVENTS random input events on fresh saves and check
                                 the game after every frame; exits 0 only when nothing broke
          --seed S               the monkey's seed (default 1)
          --session K            replay only session K of the monkey's run (as its failure report says)

        Keys: Esc or the mouse's back button closes the topmost panel or goes back one screen (on the title it
        asks whether to quit; in play it opens the options). Ctrl+Q (Cmd+Q on macOS) quits. F11 or Alt+Enter
        toggles fullscreen. Closing the window quits after any pending save.

        Where things are kept, in the user's data folder (Linux: $XDG_DATA_HOME/Velmorada or
        ~/.local/share/Velmorada; Windows: %APPDATA%\Velmorada; macOS: ~/Library/Application Support/Velmorada;
        --data-dir replaces it):
          SaveData               the progress: cleared stages, miss endings found, the ending seen
          settings.json          window size, place and fullscreen, sound on or off, the language chosen
          image.png              the last shared picture
          cache/                 the font's drawn glyphs, made again whenever missing or damaged

        Language: English or Japanese. The one chosen in the options (kept in settings.json); else the system's:
        on Linux the first set of LC_ALL, LC_MESSAGES and LANG (C or POSIX is English), on Windows and macOS
        the user's display language. Any other language shows English.
        """;

    /// <summary>The stages there are, for checking --stages.</summary>
    public const int StageCount = Velmorada.Save.SaveData.StageCount;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Each accepted flag replaces this value with a changed copy, so when a flag is repeated
        // the later copy simply overwrites the earlier setting.
        var options = new HostOptions();
        bool help = false, version = false;

        // TakeValue also advances i when it consumes the next argument, so a value is not read
        // again as a flag.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // At least one character must stand between "--" and '=', so "--=5" stays whole and
            // ends as an unknown option. The split is at the first '=' only: "--data-dir=a=b"
            // gives the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // Reads the flag's value: after '=' or the next argument.
            bool TakeValue(out string value, out string? error)
            {
                error = null;
                // A value after '=' is taken as it stands, even when empty or starting with "--";
                // refusing it is left to the flag's own check, as with "--width=".
                if (inlineValue != null) { value = inlineValue; return true; }
                // An argument starting with "--" counts as the next flag, so "--width --bench"
                // reports that --width needs a value. A single dash passes, which lets "--seed -5"
                // work.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) { value = args[++i]; return true; }
                value = "";
                error = $"{name} needs a value";
                return false;
            }

            // Guards the flags that take no value. "--bench=1" fails the guard, falls through to
            // the default case and is reported whole as an unknown option, instead of the "1"
            // being dropped silently.
            bool IsSwitch() => inlineValue == null;

            // Reset for each argument; whatever a case leaves here ends the parse after the
            // switch.
            string? err = null;
            switch (name)
            {
                case "--help" or "-h" when IsSwitch(): help = true; break;
                case "--version" when IsSwitch(): version = true; break;
                // Two settings are written: the mode itself, and that it was asked for here, which
                // tells an explicit request from a default.
                case "--fullscreen" when IsSwitch(): options = options with { Fullscreen = true, FullscreenGiven = true }; break;
                case "--headless" when IsSwitch(): options = options with { Headless = true }; break;
                case "--offline" when IsSwitch(): options = options with { Offline = true }; break;
                case "--dev" when IsSwitch(): options = options with { Dev = true }; break;
                case "--test-ads" when IsSwitch(): options = options with { TestAds = true }; break;
                case "--autoplay" when IsSwitch(): options = options with { Autoplay = true }; break;
                case "--bench" when IsSwitch(): options = options with { Bench = true }; break;
                case "--tour" when IsSwitch(): options = options with { Tour = true }; break;

                case "--width" or "--height":
                    if (TakeValue(out var side, out err))
                    {
                        // One case serves both flags, and name picks the side to set. Either one
                        // marks the size as given, so "--width 720" alone sets SizeGiven and
                        // leaves Height as it was.
                        if (!TryInt(side, MinWindowSide, MaxWindowSide, out int n))
                            err = $"{name} must be a whole number from {MinWindowSide} to {MaxWindowSide}, not '{side}'";
                        else options = name == "--width" ? options with { Width = n, SizeGiven = true } : options with { Height = n, SizeGiven = true };
                    }
                    break;
                case "--frames":
                    if (TakeValue(out var frames, out err))
                    {
                        // Digits too large for an int, such as 3000000000, fail to parse and get
                        // this same message.
                        if (!TryInt(frames, 1, int.MaxValue, out int n)) err = $"--frames must be a whole number of at least 1, not '{frames}'";
                        else options = options with { Frames = n };
                    }
                    break;
                case "--seconds":
                    if (TakeValue(out var seconds, out err))
                    {
                        // Exponents and fractions are accepted with a point in any locale: "1e2"
                        // is 100 seconds. "NaN" and "Infinity" also parse as doubles, so
                        // finiteness is tested separately.
                        if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s <= 0)
                            err = $"--seconds must be a positive number, not '{seconds}'";
                        else options = options with { Seconds = s };
                    }
                    break;
                case "--data-dir":
                    if (TakeValue(out var dir, out err))
                    {
                        // The path is made absolute at once, against the folder the program was
                        // started in; whether it exists is not checked here.
                        if (!TryFullPath(dir, out var full)) err = $"--data-dir is not a usable folder path: '{dir}'";
                        else options = options with { DataDir = full };
                    }
                    break;
                case "--screenshot":
                    if (TakeValue(out var file, out err))
                    {
                        // A full path can be built from "shots/" too, so a trailing separator,
                        // which names a folder, is refused by looking at the text as typed. Both
                        // slashes count on every platform.
                        if (!TryFullPath(file, out var full) || file.EndsWith('/') || file.EndsWith('\\'))
                            err = $"--screenshot is not a usable file path: '{file}'";
                        else options = options with { Screenshot = full };
                    }
                    break;
                case "--capture-pictures":
                    if (TakeValue(out var pictures, out err))
                    {
                        if (!TryFullPath(pictures, out var full)) err = $"--capture-pictures is not a usable folder path: '{pictures}'";
                        else options = options with { CapturePictures = full };
                    }
                    break;
                case "--monkey":
                    if (TakeValue(out var events, out err))
                    {
                        // Parsed as a long, so event counts beyond the int range are allowed;
                        // signs and spaces are refused.
                        if (!long.TryParse(events, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n < 1)
                            err = $"--monkey must be a whole number of events of at least 1, not '{events}'";
                        else options = options with { Monkey = n };
                    }
                    break;
                case "--seed":
                    if (TakeValue(out var seed, out err))
                    {
                        // Unlike the counts, a seed may be negative, hence the allowed leading
                        // sign.
                        if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                            err = $"--seed must be a whole number, not '{seed}'";
                        else options = options with { Seed = n };
                    }
                    break;
                case "--session":
                    if (TakeValue(out var session, out err))
                    {
                        if (!TryInt(session, 0, int.MaxValue, out int n)) err = $"--session must be a whole number of at least 0, not '{session}'";
                        else options = options with { Session = n };
                    }
                    break;
                case "--stages":
                    if (TakeValue(out var stages, out err))
                    {
                        // The selection parser writes its message straight into err. Parse notices
                        // a bad list only through err, so a false result must come with a message.
                        if (StageSelection.TryParse(stages, StageCount, out var selection, out err)) options = options with { Stages = selection };
                    }
                    break;
                default:
                    err = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                    break;
            }
            if (err != null) return CommandLineResult.Fail(err);
        }

        // Help comes before every combination check, so "--help --seed 3" still shows the help. An
        // argument the loop rejected has already failed by now.
        if (help) return new CommandLineResult { ShowHelp = true };
        if (options.CapturePictures != null && options.Headless)
            return CommandLineResult.Fail("--capture-pictures draws the pictures, so it needs the window: leave out --headless");
        if (options.Monkey != null && !options.Headless) return CommandLineResult.Fail("--monkey runs only with --headless");
        // Null means the flag was not given, so "--seed 1" without --monkey is refused even though
        // 1 is the default seed.
        if (options.Monkey == null && (options.Seed != null || options.Session != null)) return CommandLineResult.Fail("--seed and --session go with --monkey");
        if (version) return new CommandLineResult { ShowVersion = true };
        // The version request has returned by now, so "--version --autoplay --frames 5" prints the
        // version rather than this conflict.
        if (Conflict(options) is { } conflict) return CommandLineResult.Fail(conflict);
        return new CommandLineResult { Options = options };
    }

    // Options that cannot mean anything together; each is refused rather than ignored.
    private static string? Conflict(HostOptions o)
    {
        if (o.Autoplay)
        {
            // Only the first conflict found is reported: with both --frames and --seconds, the
            // message names --frames.
            if (o.Frames != null) return "--frames does not go with --autoplay: the autoplay runs until its last walkthrough ends";
            if (o.Seconds != null) return "--seconds does not go with --autoplay: the autoplay runs until its last walkthrough ends";
            if (o.Screenshot != null) return "--screenshot does not go with --autoplay: the autoplay plays many scenes, not one last frame";
            if (o.DataDir != null) return "--data-dir does not go with --autoplay: the autoplay plays on temporary saves and never touches the player's";
        }
        if (o.Stages != null && !o.Autoplay && !o.Tour && o.CapturePictures == null)
            return "--stages goes with --autoplay, --tour or --capture-pictures";
        // The pattern fails on null, so leaving out --stages passes. With --autoplay alone a list
        // such as 1-6,10-14 is fine; adding --tour makes the same list an error.
        if (o.Stages is { IsRange: false } && (o.Tour || o.CapturePictures != null))
            return $"{(o.Tour ? "--tour" : "--capture-pictures")} takes one range of stages (A-B), not the list {o.Stages}";
        return null;
    }

    /// <summary>
    /// Only plain digits pass: "+5", "-5", " 5" and "1,000" are refused. A number out of range
    /// returns false but stays in value, so callers use value only on true.
    /// </summary>
    private static bool TryInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// Judges only whether the text can form a path, and leaves full empty on failure.
    /// </summary>
    private static bool TryFullPath(string path, out string full)
    {
        full = "";
        // Blank text and an embedded null character are turned away before the path is built.
        if (string.IsNullOrWhiteSpace(path) || path.IndexOf('\0') >= 0) return false;
        // Only the listed exceptions mean a bad path; any other goes on to the caller.
        try { full = Path.GetFullPath(path); return true; }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }
}
