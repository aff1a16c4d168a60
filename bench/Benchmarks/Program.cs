using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    // Every benchmark class in this assembly is offered: `dotnet run -c Release -- --filter '*Renderer*'`.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
