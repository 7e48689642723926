/*
 * Runs the short figures when "--quick" appears anywhere in the arguments, otherwise hands them
 * all to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Capsules.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--quick"))
        {
            QuickFigures.Run(Console.Out);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
