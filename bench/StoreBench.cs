using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Bench;

/// <summary>
/// The save store: reads (the store's own getters and the game's typed ones) against a bare loop, and a write
/// against a bare prepared SQLite upsert on a file set up the same way, all in the same run.
/// Goals: a read at least 100 times faster than a write and 0 B; a write within 1.2 times the bare upsert.
/// </summary>
public static class StoreBench
{
    private const int ReadsPerFrame = 1_000;
    private const int ReadFrames = 2_000;
    private const int Writes = 3_000;
    private const int Rounds = 3;

    // Written by the timed loops so the reads cannot be optimised away; public so nothing flags them unread.
    public static int Sink;
    public static double DoubleSink;

    public static void Run()
    {
        string dir = Directory.CreateTempSubdirectory("streetgrill-bench-store-").FullName;
        Log.ConsoleEnabled = false;
        try
        {
            Measure(dir);
        }
        finally
        {
            Log.ConsoleEnabled = true;
            GameBoot.Shutdown();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static void Measure(string dir)
    {
        GameBoot.Boot(new World(1), new GameBootOptions(Path.Combine(dir, "game")) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
        var store = GameBoot.Store!;
        var data = GameEntry.UserData;
        store.SetInt("Gold", 1234);
        store.SetFloat("Volume", 0.75f);
        store.SetString("Language", "{\"Name\":\"中文\"}");
        data.SetDouble("Money", 12345678.5);
        data.SetBool("Guide01", true);
        for (int i = 0; i < 500; i++) store.SetInt("Dish" + i + "Level", i);

        // The bare loop: the same frame delegate and index loop, doing only the add.
        var bare = FrameMeasure.Run(() => { for (int i = 0; i < ReadsPerFrame; i++) Sink += i; }, ReadFrames);
        double bareUs = PerOp(bare, ReadsPerFrame);
        Console.WriteLine($"  bare loop                                  {bareUs * 1000:F2} ns/op");

        var reads = new (string Name, Action Frame)[]
        {
            ("read store GetInt", () => { for (int i = 0; i < ReadsPerFrame; i++) Sink += store.GetInt("Gold"); }),
            ("read store GetFloat", () => { for (int i = 0; i < ReadsPerFrame; i++) Sink += (int)store.GetFloat("Volume"); }),
            ("read store GetString", () => { for (int i = 0; i < ReadsPerFrame; i++) Sink += store.GetString("Language").Length; }),
            ("read store GetInt, missing key", () => { for (int i = 0; i < ReadsPerFrame; i++) Sink += store.GetInt("Missing", 3); }),
            ("read game GetInt", () => { for (int i = 0; i < ReadsPerFrame; i++) Sink += data.GetInt("Dish250Level"); }),
            ("read game GetBool", () => { for (int i = 0; i < ReadsPerFrame; i++) Sink += data.GetBool("Guide01") ? 1 : 0; }),
            ("read game GetDouble", () => { for (int i = 0; i < ReadsPerFrame; i++) DoubleSink += data.GetDouble("Money"); }),
            ("read game GetDouble, missing key", () => { for (int i = 0; i < ReadsPerFrame; i++) DoubleSink += data.GetDouble("NoMoney", 20d); }),
        };
        // One pass unreported first: the getters reach their optimised code before any is timed.
        foreach (var (_, frame) in reads) FrameMeasure.Run(frame, ReadFrames);
        double slowestRead = 0;
        foreach (var (name, frame) in reads)
        {
            var r = FrameMeasure.Run(frame, ReadFrames);
            double us = PerOp(r, ReadsPerFrame);
            slowestRead = Math.Max(slowestRead, us);
            Console.WriteLine($"  {name,-42} {us * 1000:F2} ns/op  {r.BytesPerFrame / ReadsPerFrame:F2} B/op  ({us / bareUs:F1} x bare loop)");
        }

        // The bare upsert: its own file with the store's table, journal and sync settings.
        using var raw = BareUpsert(Path.Combine(dir, "bare"), out var upsert, out var key, out var value);
        double bestStore = double.MaxValue, bestBare = double.MaxValue, storeBytes = 0, bareBytes = 0;
        int n = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Alternated, best of each, so that a disk hiccup in one round does not decide the ratio.
            var b = FrameMeasure.Run(() =>
            {
                key.Value = "Gold";
                value.Value = (long)(n++);
                upsert.ExecuteNonQuery();
            }, Writes);
            var s = FrameMeasure.Run(() => store.SetInt("Gold", n++), Writes);
            if (b.MsPerFrame < bestBare) { bestBare = b.MsPerFrame; bareBytes = b.BytesPerFrame; }
            if (s.MsPerFrame < bestStore) { bestStore = s.MsPerFrame; storeBytes = s.BytesPerFrame; }
        }
        Console.WriteLine($"  {"write bare prepared SQLite upsert",-42} {bestBare * 1000:F2} us/op  {bareBytes:F1} B/op  ({bestBare * 1000 / bareUs:F0} x bare loop)");
        Console.WriteLine($"  {"write store SetInt",-42} {bestStore * 1000:F2} us/op  {storeBytes:F1} B/op  ({bestStore * 1000 / bareUs:F0} x bare loop; {bestStore / bestBare:F2} x bare upsert, goal <= 1.2)");
        Console.WriteLine($"  a write takes {bestStore * 1000 / slowestRead:F0} x the slowest read (goal >= 100)");
        if (store.HasUnsavedChanges) Console.WriteLine("  the store has unsaved changes: the figures above are not of a working disk");
    }

    private static double PerOp(FrameResult r, int opsPerFrame) => r.MsPerFrame * 1000 / opsPerFrame;

    private static SqliteConnection BareUpsert(string dir, out SqliteCommand upsert, out SqliteParameter key, out SqliteParameter value)
    {
        Directory.CreateDirectory(dir);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, "bare.db"), Pooling = false }.ToString());
        connection.Open();
        foreach (string sql in new[]
                 {
                     "PRAGMA journal_mode=WAL", "PRAGMA synchronous=NORMAL",
                     "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID",
                 })
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        key = upsert.Parameters.Add("$key", SqliteType.Text);
        value = new SqliteParameter { ParameterName = "$value" };
        upsert.Parameters.Add(value);
        upsert.Prepare();
        return connection;
    }
}
