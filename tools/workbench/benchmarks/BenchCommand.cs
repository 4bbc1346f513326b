/*
 * Runs the benchmarks of this assembly whose names contain the first argument and reports them in
 * one joined summary, with memory figures, under .build/benchmarks. The exit code tells a script
 * whether they all ran.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>Runs the benchmarks in this process, which spares each of them a build of the whole game.</summary>
internal static class BenchCommand
{
    public static int Run(string[] args)
    {
        var config = DefaultConfig.Instance
            .AddJob(Job.Default.WithWarmupCount(5).WithIterationCount(8).WithToolchain(InProcessEmitToolchain.Instance))
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Repository.PathOf(".build/benchmarks"))
            .WithOptions(ConfigOptions.JoinSummary);
        // Without an argument the filter becomes "**", which matches everything.
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(BenchCommand).Assembly)
            .Run(["--filter", $"*{args.FirstOrDefault()}*"], config)
            .ToList();
        var reports = summaries.SelectMany(summary => summary.Reports).ToList();
        // A filter that matches nothing counts as a failure, since TrueForAll alone would accept
        // an empty list.
        return reports.Count > 0 && reports.TrueForAll(report => report.Success) ? 0 : 1;
    }
}
