/*
 * Kills a separate process in the middle of its purchases and checks that the saved store still
 * adds up after recovery. Each round starts the probe on the same folder, waits for its signal,
 * kills it after a random delay, then opens the store and runs UnlockCommit.Recover. Progress,
 * remaining price, station flags and money must then all tell the same story.
 */
using System.Diagnostics;
using System.Globalization;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

public sealed class PurchaseCrashTests
{
    /// <summary>
    /// Entries 0, 1 and 2 cost 10, 17 and 24. The sums below hold only while the probe charges the
    /// same prices.
    /// </summary>
    private static int PriceOf(int entry) => 10 + 7 * entry;

    [Fact]
    public async Task A_process_killed_at_random_moments_of_its_purchases_leaves_no_free_entry_and_no_paid_one_locked()
    {
        string dir = TestGame.NewTempDir();
        var random = new Random(1234);
        try
        {
            // The folder is kept between rounds, so a later round goes on from the state an
            // earlier kill left behind.
            for (int round = 0; round < 6; round++)
            {
                using (var probe = Start(dir))
                {
                    // Waiting for this line makes the kill land among the purchases and not in the
                    // start-up.
                    string? line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                    Assert.Equal("paying", line);
                    await Task.Delay(random.Next(5, 120));
                    // SIGKILL: no shutdown code runs.
                    probe.Kill();
                    // The process must be gone before its store is opened here.
                    await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
                }
                using var store = KeyValueStore.Open(dir);
                UnlockCommit.Recover(store);
                int progress = store.GetInt("zoneUnlockProgress", 0);
                int price = store.GetInt("zonePrice", PriceOf(progress));
                double money = double.Parse(store.GetString("Money", "1000000"), CultureInfo.InvariantCulture);
                // Starts with the part paid of the current entry; the loop adds the finished ones.
                // With progress 2 and price 20 that is 4 + 10 + 17 = 31, so 999969 must be left.
                double spent = PriceOf(progress) - price;
                for (int e = 0; e < progress; e++)
                {
                    spent += PriceOf(e);
                    Assert.True(store.GetInt("IDstation" + e, 0) == 1, $"entry {e} was paid but its station is locked");
                }
                Assert.False(store.HasKey("IDstation" + progress), $"entry {progress} is unlocked before it was paid");
                // A price of 0 would mean an entry fully paid without the progress moving on.
                Assert.InRange(price, 1, PriceOf(progress));
                Assert.Equal(1000000 - spent, money, 6);
            }
        }
        finally { TestGame.DeleteDir(dir); }
    }

    private static Process Start(string dataDir)
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = baseDir;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "StreetGrill.sln"))) root = root.Parent;
        Assert.NotNull(root);
        // The test's own output folder ends in configuration and framework, and the same two names
        // pick the matching build of the probe.
        string dll = Path.Combine(root!.FullName, "tests", "UnlockProbe", "bin", baseDir.Parent!.Name, baseDir.Name, "UnlockProbe.dll");
        Assert.True(File.Exists(dll), "the probe should be built with the tests: " + dll);
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var info = new ProcessStartInfo(!string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(dataDir);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
    }
}
