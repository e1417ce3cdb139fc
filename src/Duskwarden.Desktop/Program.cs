using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The desktop host: opens the save file, the window and the audio device, then steps the engine and
/// draws it every frame until the window closes (or --quit-after runs out).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out string error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        string dataFolder = DataFolder.Resolve(options.DataDir);
        using var store = OpenStore(dataFolder);
        var host = new EngineHost(store);
        Platform.DataFolder = dataFolder;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(450, 800, GameInfo.Title);
        Raylib.SetWindowMinSize(150, 200);
        // The window's close button ends the game; Escape is only a key (a text field may be in use).
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            using var window = new DesktopWindow(options, host, dataFolder);
            DuskwardenGame.Register(host.Scenes);
            // The way home ends the program when the game has no town to go back to.
            SceneLoading.HomeUnavailable = () => window.QuitRequested = true;
            if (!DuskwardenGame.Start(options.Mission)) return 2;
            window.Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// The save file; if even a fresh one cannot be opened (an unwritable folder), the game still runs
    /// with nothing kept, and says so.
    /// </summary>
    private static IKeyValueStore OpenStore(string dataFolder)
    {
        string path = DataFolder.SaveFile(dataFolder);
        try
        {
            var store = new SqliteStore(path);
            Log.Info($"Saved game: {path}");
            return store;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Error($"The save file {path} cannot be opened ({e.Message}); this session will not be saved.");
            return new MemoryStore();
        }
    }
}
