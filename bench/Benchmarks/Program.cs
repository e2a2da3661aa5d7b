using Velmorada.Benchmarks;

// Usage: Benchmarks [engine]   (no argument runs them all)
string which = args.Length > 0 ? args[0] : "all";
switch (which)
{
    case "engine":
    case "all":
        EngineBenchmark.Run(Console.Out);
        return 0;
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: engine.");
        return 2;
}
