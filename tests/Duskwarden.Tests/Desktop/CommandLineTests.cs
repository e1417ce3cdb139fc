/*
 * Checks the desktop program's options at two levels. The first tests call DesktopOptions in this
 * process and compare the parsed values, the error message and the usage text. The last one goes
 * through Run, which starts the built program as a child process and hands back its exit code with
 * both output streams joined. The child's data directory is a temporary folder owned by the test
 * object, so the test can look there afterwards for anything the program left behind.
 */
using System.Diagnostics;
using Duskwarden.Desktop;
using Duskwarden.Tests.Storage;

namespace Duskwarden.Tests.Desktop;

/// <summary>The desktop program's options, checked before any window or save exists.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new test object for every row of a theory, so each run of the program starts
    /// with its own empty folder, and Dispose clears it afterwards.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(new[] { "--mission", "14" }, 14, null)]
    [InlineData(new[] { "--mission", "0", "--stats" }, 0, null)]
    [InlineData(new[] { "--mission", "15" }, null, "--mission needs a mission number from 0 to 14")]
    [InlineData(new[] { "--mission", "-1" }, null, "--mission needs a mission number from 0 to 14")]
    [InlineData(new[] { "--mission", "two" }, null, "--mission needs a mission number from 0 to 14")]
    [InlineData(new[] { "--mission" }, null, "--mission needs a mission number from 0 to 14")]
    [InlineData(new[] { "--frobnicate" }, null, "unknown option --frobnicate")]
    [InlineData(new[] { "--debug-window", "--mission", "2" }, 2, null)]
    public void A_mission_must_be_one_of_the_games(string[] args, int? mission, string? error)
    {
        var options = DesktopOptions.Parse(args, 14, out string message);
        // Parse signals failure by returning null, so a row with an error text expects no options
        // and a row without one expects some.
        Assert.Equal(error == null, options != null);
        Assert.Equal(error ?? "", message);
        // Mission 0 is a valid choice and must come back as 0, not as null.
        if (options != null) Assert.Equal(mission, options.Mission);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--stats" }, false)]
    [InlineData(new[] { "--debug-window" }, true)]
    [InlineData(new[] { "--data-dir", "d", "--debug-window", "--stats" }, true)]
    public void Only_the_development_option_asks_for_the_developer_panel(string[] args, bool panel) =>
        Assert.Equal(panel, DesktopOptions.Parse(args, 14, out _)!.DebugWindow);

    [Theory]
    [InlineData(new string[0], 1f, null)]
    [InlineData(new[] { "--render-scale", "0.6" }, 0.6f, null)]
    [InlineData(new[] { "--render-scale", "0.25" }, 0.25f, null)]
    [InlineData(new[] { "--render-scale", "1" }, 1f, null)]
    [InlineData(new[] { "--render-scale", "0.2" }, null, "--render-scale needs a number from 0.25 to 1")]
    [InlineData(new[] { "--render-scale", "1.5" }, null, "--render-scale needs a number from 0.25 to 1")]
    [InlineData(new[] { "--render-scale", "NaN" }, null, "--render-scale needs a number from 0.25 to 1")]
    [InlineData(new[] { "--render-scale" }, null, "--render-scale needs a number from 0.25 to 1")]
    public void The_render_scale_is_the_full_screen_unless_asked_and_never_below_a_quarter(string[] args, float? scale, string? error)
    {
        var options = DesktopOptions.Parse(args, 14, out string message);
        Assert.Equal(error ?? "", message);
        // After a failed parse options is null, so the ?. gives null and matches the null scale of
        // the error rows; one assertion serves both outcomes.
        Assert.Equal(scale, options?.RenderScale);
    }

    [Fact]
    public void The_usage_names_every_option_and_the_missions_range()
    {
        string usage = DesktopOptions.Usage(14);
        // This list is kept by hand: a new option is covered only once it is added here.
        foreach (string option in new[] { "--data-dir", "--quit-after", "--screenshot", "--stats", "--render-scale", "--mission", "--debug-window", "--help" })
            Assert.Contains(option, usage);
        Assert.Contains("0 to 14", usage);
        Assert.True(DesktopOptions.Parse(["--help"], 14, out _)!.Help);
    }

    // The program itself: each of these ends before a window opens, and no save file is made.
    [Theory]
    [InlineData(new[] { "--mission", "99" }, true, 2, "--mission needs a mission number from 0 to 14")]
    [InlineData(new[] { "--mission", "-1" }, true, 2, "from 0 to 14")]
    [InlineData(new[] { "--help" }, true, 0, "usage: Duskwarden.Desktop")]
    [InlineData(new string[0], false, 1, "Duskwarden cannot open its window: neither DISPLAY nor WAYLAND_DISPLAY is set.")]
    [InlineData(new[] { "--mission", "3" }, true, 1, "Duskwarden cannot open its window: ")]
    public void The_program_ends_with_a_clear_line_and_touches_no_save(string[] args, bool display, int exitCode, string line)
    {
        var (code, output) = Run(args, display);
        Assert.Equal(exitCode, code);
        // Contains lets a row give only the stable part of the message, as the last row does by
        // stopping after the colon.
        Assert.Contains(line, output);
        Assert.DoesNotContain("WARNING", output);
        // The listing covers folders as well as files, so even an empty directory made by the
        // child fails the test.
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
    }

    private (int Code, string Output) Run(string[] args, bool display)
    {
        // The test project references the program, so its assembly path is known from
        // typeof(Program); the dotnet host runs that assembly with the row's arguments after it.
        var start = new ProcessStartInfo(ChildProcess.DotnetHost(), ["exec", typeof(Program).Assembly.Location, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DUSKWARDEN_DATA_DIR"] = data.Path;
        // A display that answers nothing.
        if (display) start.Environment["DISPLAY"] = ":4242";
        else start.Environment.Remove("DISPLAY");
        // Removed in both cases, or a Wayland session on the developer's machine would give the
        // child a real display and change the outcome.
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var child = Process.Start(start)!;
        // Standard output is drained in the background while standard error is read here. Reading
        // one to its end before starting the other could block for good once the child fills the
        // unread pipe.
        var stdout = child.StandardOutput.ReadToEndAsync();
        string stderr = child.StandardError.ReadToEnd();
        if (!child.WaitForExit(30_000)) child.Kill(entireProcessTree: true);
        return (child.ExitCode, stdout.Result + stderr);
    }
}
