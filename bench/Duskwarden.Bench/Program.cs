using BenchmarkDotNet.Running;

namespace Duskwarden.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["sounds", .. var rest])
        {
            SoundTableReport.Run(rest);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
