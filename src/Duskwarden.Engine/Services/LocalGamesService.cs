/*
 * Runs sign-in, best scores and a leaderboard overlay within the program itself. Connect records
 * the current frame, and until a later frame SubmitScore and ShowLeaderboards only log a warning.
 * Scores live in one dictionary, filled from the file at construction and written back whole after
 * each improvement. Without a data folder, saving does nothing.
 */
using System.Globalization;
using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The stand-in games service: a connect succeeds on the next frame; each leaderboard keeps the best
/// score submitted while connected (in a small file of the data folder when one is given); the
/// leaderboard screen is an overlay listing them with a close button.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    private readonly string? file;
    private readonly Dictionary<string, long> best = new(StringComparer.Ordinal);
    /// <summary>
    /// Frame of the first Connect, or -1 before it; nothing resets it, so later Connect calls
    /// change nothing.
    /// </summary>
    private int connectFrame = -1;
    private GameObject? board;

    /// <summary>Keeps the scores in memory only.</summary>
    public LocalGamesService() { }

    /// <summary>Keeps the scores in "leaderboard.txt" under <paramref name="dataFolder"/>.</summary>
    public LocalGamesService(string dataFolder)
    {
        file = Path.Combine(dataFolder, "leaderboard.txt");
        Load();
    }

    public bool IsInitialized => connectFrame >= 0;

    /// <summary>
    /// After a Connect on frame 10 this stays false through frame 10 and turns true on frame 11.
    /// </summary>
    public bool IsConnected => connectFrame >= 0 && Platform.Host.FrameCount > connectFrame;

    public IReadOnlyDictionary<string, long> BestScores => best;

    /// <summary>
    /// Closing the overlay destroys the object but leaves the field set, so a null test alone would
    /// not do.
    /// </summary>
    public bool LeaderboardShown => board is { IsDestroyed: false };

    public void Connect()
    {
        if (connectFrame < 0) connectFrame = Platform.Host.FrameCount;
    }

    public void SubmitScore(string leaderboardId, long score, string tag)
    {
        if (!IsConnected) { Log.Warning($"score {score} for '{leaderboardId}' not sent: not signed in"); return; }
        // A tie is no improvement: with 50 stored, 40 or 50 returns without touching the file, and
        // 51 replaces it.
        if (best.TryGetValue(leaderboardId, out var old) && old >= score) return;
        best[leaderboardId] = score;
        Save();
    }

    public void ShowLeaderboards()
    {
        if (!IsConnected) { Log.Warning("leaderboard not shown: not signed in"); return; }
        if (LeaderboardShown) return;
        var canvas = Canvas.Create("Leaderboard", sortOrder: 940);
        board = canvas.GameObject;
        Ui.Panel(canvas.Transform, "Shade", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0.85f));
        Ui.Label(canvas.Transform, "Title", "ランキング", new Vector2(0, 450), new Vector2(600, 100), 56f, Color.White);
        float y = 300;
        foreach (var (id, score) in best.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            var l = Ui.Label(canvas.Transform, "Row", $"{id}\n{score}", new Vector2(0, y), new Vector2(600, 100), 34f, Color.White);
            // Identifiers are outside text, so they are shown literally.
            l.Markup = false;
            y -= 120;
        }
        if (best.Count == 0) Ui.Label(canvas.Transform, "Empty", "記録なし", new Vector2(0, 300), new Vector2(600, 80), 34f, Color.White);
        // The local copy binds the button to this overlay, whatever the field holds later.
        var b = board;
        Ui.Button(canvas.Transform, "Close", "閉じる", new Vector2(0, -500), new Vector2(260, 90), () => GameObject.Destroy(b));
    }

    private void Load()
    {
        if (file == null || !File.Exists(file)) return;
        try
        {
            foreach (var line in File.ReadAllLines(file))
            {
                var parts = line.Split('\t');
                // When an identifier appears twice, the later line wins; empty lines are skipped
                // silently.
                if (parts.Length == 2 && parts[0].Length > 0 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
                    best[parts[0]] = v;
                else if (line.Length > 0) Log.Warning($"leaderboard file: line '{line}' ignored");
            }
        }
        catch (IOException ex) { Log.Error($"leaderboard file unreadable: {ex.Message}"); }
    }

    private void Save()
    {
        if (file == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Load splits on tabs and reads line by line, so "a\tb" kept as is would give three
            // parts and be ignored.
            File.WriteAllLines(file, best.Select(kv => $"{kv.Key.Replace('\t', ' ').Replace('\n', ' ')}\t{kv.Value.ToString(CultureInfo.InvariantCulture)}"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Error($"leaderboard file not saved: {ex.Message}"); }
    }
}
