using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The desktop host: checks the options and the display, opens the window, the save file and the audio
/// device, then steps the engine and draws it every frame until the window closes (or --quit-after runs out).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Everything is checked before the window opens or the save is touched.
        var options = DesktopOptions.Parse(args, DuskwardenGame.LastMission, out string error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage(DuskwardenGame.LastMission));
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage(DuskwardenGame.LastMission));
            return 0;
        }
        if ((DisplayProbe.Problem() ?? OpenWindow()) is string why)
        {
            Console.Error.WriteLine($"Duskwarden cannot open its window: {why}.");
            return 1;
        }

        try
        {
            string dataFolder = DataFolder.Resolve(options.DataDir);
            using var store = OpenStore(dataFolder);
            var host = new EngineHost(store);
            Platform.DataFolder = dataFolder;
            using var window = new DesktopWindow(options, host, dataFolder);
            DuskwardenGame.Register(host.Scenes);
            // The way home ends the program when the game has no town to go back to.
            SceneLoading.HomeUnavailable = () => window.QuitRequested = true;
            if (!DuskwardenGame.Start(options.Mission, options.DebugWindow)) return 2;
            return window.Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Opens the game window (a benchmark opens its empty frame the same way); null when it opened, otherwise why not.</summary>
    public static string? OpenWindow()
    {
        // The window library's own lines about a failed start would only repeat the line the caller prints.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: the game is drawn into the letterbox's texture, which has none, and the
        // window only shows that texture, so multisampled window pixels would change nothing drawn.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(450, 800, GameInfo.Title);
        if (!Raylib.IsWindowReady()) return "the window library could not start on this display";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetWindowMinSize(150, 200);
        // The window's close button ends the game; Escape is only a key (a text field may be in use).
        Raylib.SetExitKey(KeyboardKey.Null);
        return null;
    }

    /// <summary>
    /// The save file; if even a fresh one cannot be opened (an unwritable folder), the game still runs
    /// with nothing kept, and says so on the screen.
    /// </summary>
    private static IKeyValueStore OpenStore(string dataFolder)
    {
        string path = DataFolder.SaveFile(dataFolder);
        var store = SqliteStore.OpenOrInMemory(path);
        if (store is SqliteStore) Log.Info($"Saved game: {path}");
        return store;
    }
}
