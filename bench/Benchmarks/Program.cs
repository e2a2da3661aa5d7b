using Velmorada.Benchmarks;

// Usage: Benchmarks            the goal table: every goal measured against its baseline, with PASS or FAIL
//        Benchmarks engine|game|host|all   the detailed figures of one part (all: every part)
//        Benchmarks save        the save goal row alone
//        Benchmarks growth      the engine growth goal row alone
string which = args.Length > 0 ? args[0] : "goals";
switch (which)
{
    case "goals":
        return GoalTable.Run(Console.Out);
    case "engine":
        EngineBenchmark.Run(Console.Out);
        return 0;
    case "game":
        return GameBenchmark.Run(Console.Out);
    case "host":
        return HostBenchmark.Run(Console.Out);
    case "save":
        var save = SaveBenchmark.Goal();
        Console.WriteLine($"{(save.Pass ? "PASS" : "FAIL")}  {save.What}: {save.Figure}; goal {save.Goal}");
        return save.Pass ? 0 : 1;
    case "growth":
        var growth = GoalTable.EngineGrowth();
        Console.WriteLine($"{(growth.Pass ? "PASS" : "FAIL")}  {growth.What}: {growth.Figure}; goal {growth.Goal}");
        return growth.Pass ? 0 : 1;
    case "all":
        EngineBenchmark.Run(Console.Out);
        if (GameBenchmark.Run(Console.Out) != 0) return 1;
        return HostBenchmark.Run(Console.Out);
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: goals (the default), engine, game, host, save, growth, all.");
        return 2;
}
