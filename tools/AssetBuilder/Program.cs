/*
 * Runs the asset build from the command line: parse the options, check the inputs, run the steps
 * for the chosen parts, remove stale files, then write the licence readme and print a summary. One
 * AssetWriter is shared by everything after the check. The exit code is 0 for success or help, 1
 * for missing inputs and 2 for bad options; other exceptions are not caught here.
 */
using System.Diagnostics;
using AssetBuilder.Build;
using AssetBuilder.Licenses;

namespace AssetBuilder;

/// <summary>Regenerates the committed assets/ folder from its sources; see <see cref="BuildOptions.Usage"/>.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        BuildOptions options;
        string assets;
        try
        {
            options = BuildOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(BuildOptions.Usage);
                return 0;
            }

            assets = options.OutputDir ?? RepoLocator.FindAssets(Directory.GetCurrentDirectory())
                ?? throw new OptionException($"no {RepoLocator.SolutionFile} above the working folder; pass --out DIR");
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"AssetBuilder: {e.Message}");
            return 2;
        }

        var inputs = BuildInputs.Locate(options, assets, Environment.GetEnvironmentVariable("PATH"));
        // Checked before the writer exists, so a missing input ends the run with the output folder
        // untouched.
        var missing = inputs.Check(options.Parts);
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"AssetBuilder: {missing.Count} input(s) missing; nothing was written.");
            foreach (var item in missing)
            {
                Console.Error.WriteLine(item);
            }

            return 1;
        }

        var writer = new AssetWriter(assets);
        foreach (var step in BuildSteps.For(options.Parts))
        {
            var clock = Stopwatch.StartNew();
            Console.WriteLine($"{step.Title}...");
            step.Run(inputs, writer);
            Console.WriteLine($"  done in {clock.Elapsed.TotalSeconds:0.0} s");
        }

        // Has to follow the steps, since it uses the writer they wrote through; only folders and
        // patterns owned by the chosen parts are searched.
        foreach (var (folder, pattern) in BuildSteps.OwnedFiles(options.Parts))
        {
            foreach (var name in writer.RemoveStale(folder, pattern))
            {
                Console.WriteLine($"removed stale {folder}/{name}");
            }
        }

        LicenseReadme.Write(writer);
        BuildSummary.Print(writer, Console.Out);
        return 0;
    }
}
