using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    // Every benchmark class in this assembly is offered: `dotnet run -c Release -- --filter '*Renderer*'`.
    // The reports go outside the source tree (BENCH_ARTIFACTS, else the temp folder): files under it
    // would make the next ./play and ./test rebuild.
    public static void Main(string[] args)
    {
        var artifacts = Environment.GetEnvironmentVariable("BENCH_ARTIFACTS") is { Length: > 0 } dir
            ? dir
            : Path.Combine(Path.GetTempPath(), "idiom-merge-bench");
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, DefaultConfig.Instance.WithArtifactsPath(artifacts));
    }
}
