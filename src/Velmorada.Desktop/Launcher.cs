using System.Reflection;

namespace Velmorada.Desktop;

/// <summary>The entry point's work: read the command line, answer --help and --version, or start the run.</summary>
public static class Launcher
{
    /// <summary>Returns the exit code: 0 after a normal run, 2 for a bad command line, else the run's own.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Func<HostOptions, int> run)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Error != null)
        {
            stderr.WriteLine($"Velmorada: {parsed.Error}");
            stderr.WriteLine(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }
        if (parsed.ShowHelp)
        {
            stdout.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.ShowVersion)
        {
            stdout.WriteLine($"Velmorada {Version}");
            return 0;
        }
        return run(parsed.Options!);
    }

    /// <summary>The program's version, without build metadata.</summary>
    public static string Version
    {
        get
        {
            var version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            int plus = version.IndexOf('+');
            return plus > 0 ? version[..plus] : version;
        }
    }
}
