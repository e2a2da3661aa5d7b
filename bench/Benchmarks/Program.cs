using Velmorada.Benchmarks;

// Usage: Benchmarks [engine|host]   (no argument runs them all)
string which = args.Length > 0 ? args[0] : "all";
switch (which)
{
    case "engine":
        EngineBenchmark.Run(Console.Out);
        return 0;
    case "host":
        return HostBenchmark.Run(Console.Out);
    case "all":
        EngineBenchmark.Run(Console.Out);
        return HostBenchmark.Run(Console.Out);
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: engine, host.");
        return 2;
}
