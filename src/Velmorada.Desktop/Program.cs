using System.Reflection;
using Velmorada.Desktop;

// The entry point: read the command line, then hand over to the host.
var parsed = CommandLine.Parse(args);
if (parsed.Error != null)
{
    Console.Error.WriteLine($"Velmorada: {parsed.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return CommandLine.UsageExitCode;
}
if (parsed.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (parsed.ShowVersion)
{
    var version = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
    int plus = version.IndexOf('+');
    Console.WriteLine($"Velmorada {(plus > 0 ? version[..plus] : version)}");
    return 0;
}
return DesktopHost.Run(parsed.Options!);
