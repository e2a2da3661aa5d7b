namespace Velmorada.Desktop;

/// <summary>The outcome of reading the command line: options to run with, a request for help or the version, or an error.</summary>
public sealed record CommandLineResult
{
    public HostOptions? Options { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>A one-line description of what was wrong, or null.</summary>
    public string? Error { get; init; }

    public static CommandLineResult Fail(string error) => new() { Error = error };
}
