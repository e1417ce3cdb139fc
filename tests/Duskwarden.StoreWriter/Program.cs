using Duskwarden.Engine;

namespace Duskwarden.StoreWriter;

/// <summary>
/// Writes to the save file given as the only argument, round after round, until it is killed.
/// Each round writes "counter" alone, then "a", "payload" and "b" as one group, and only then prints
/// the round's number, so every number printed is a round whose writes were committed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Duskwarden.StoreWriter SAVE_FILE");
            return 2;
        }
        Log.Quiet = true;
        using var store = new SqliteStore(args[0]);
        if (store.MovedAsidePath != null)
        {
            Console.Error.WriteLine($"save file was moved aside: {store.MovedAsidePath}");
            return 3;
        }
        var stdout = Console.Out;
        for (int round = store.GetInt("counter") + 1; ; round++)
        {
            store.SetInt("counter", round);
            using (store.BeginGroup())
            {
                store.SetInt("a", round);
                store.SetString("payload", Payload(round));
                store.SetInt("b", round);
            }
            store.SetFloat("f" + round % 100, round * 0.5f);
            stdout.WriteLine(round);
            stdout.Flush();
        }
    }

    /// <summary>A value several pages long, so that a kill often lands in the middle of writing it.</summary>
    public static string Payload(int round) => string.Concat(Enumerable.Repeat($"{round}:行", 1000 + round % 3000));
}
