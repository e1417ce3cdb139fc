using BenchmarkDotNet.Running;

namespace Duskwarden.Bench;

public static class Program
{
    /// <summary>
    /// "sounds [folder]" reports the sound table, "window ..." runs the real window for a fixed time and
    /// "window-report ..." tabulates its figures (see bench/window.sh), "screen-diff A B [ALLOWED]" counts
    /// the pixels two screenshots differ in; otherwise the benchmarks run: without arguments the
    /// whole suite, with arguments (such as --filter '*Battle*' or --list flat) those they choose.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["sounds", .. var rest])
        {
            SoundTableReport.Run(rest);
            return;
        }
        if (args is ["window", .. var window])
        {
            Environment.Exit(WindowBench.Run(window));
            return;
        }
        if (args is ["screen-diff", .. var shots])
        {
            Environment.Exit(ScreenDiff.Run(shots));
            return;
        }
        if (args is ["window-report", .. var files])
        {
            Environment.Exit(WindowReport.Run(files));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
    }
}
