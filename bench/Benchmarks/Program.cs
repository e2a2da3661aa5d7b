/*
 * Runs the benchmark named by the first argument and returns its outcome as the exit code: 0 when
 * done or skipped, 1 on failure, 2 for an unknown name.
 */
using Velmorada.Benchmarks;

// Usage: Benchmarks [engine|game|host]   (no argument runs them all)
string which = args.Length > 0 ? args[0] : "all";
switch (which)
{
    case "engine":
        EngineBenchmark.Run(Console.Out);
        return 0;
    case "game":
        return GameBenchmark.Run(Console.Out);
    case "host":
        return HostBenchmark.Run(Console.Out);
    case "all":
        EngineBenchmark.Run(Console.Out);
        // A failed game benchmark ends the run before the host one.
        if (GameBenchmark.Run(Console.Out) != 0) return 1;
        return HostBenchmark.Run(Console.Out);
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: engine, game, host.");
        return 2;
}
