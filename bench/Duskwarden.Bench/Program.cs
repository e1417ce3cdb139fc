using BenchmarkDotNet.Running;

namespace Duskwarden.Bench;

public static class Program
{
    /// <summary>
    /// "sounds [folder]" reports the sound table; otherwise the benchmarks run: without arguments the
    /// whole suite, with arguments (such as --filter '*Battle*' or --list flat) those they choose.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["sounds", .. var rest])
        {
            SoundTableReport.Run(rest);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
    }
}
