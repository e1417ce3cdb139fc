namespace Duskwarden.Tests;

/// <summary>Running one of the solution's programs as a child process of a test.</summary>
public static class ChildProcess
{
    /// <summary>The dotnet host that runs this test, to start a program's dll with "exec".</summary>
    public static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
