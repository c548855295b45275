using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Money;

/// <summary>
/// A game in a child process collects a pile, says so while the coins are still in the air and is killed there
/// (no shutdown code runs); the next start over its save folder finds the money in the wallet and not on the floor.
/// </summary>
public class MoneyKillTests
{
    private const string ChildVariable = "STREETGRILL_MONEY_CHILD_DIR";
    private const string Marker = "collected.txt";

    [Fact]
    public async Task A_game_killed_while_the_coins_fly_has_the_money_saved()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            using (var child = KilledGame.Start(typeof(MoneyKillTests), nameof(Child_collects_a_pile_and_waits_to_be_killed_mid_flight), (ChildVariable, dir)))
            {
                var stdout = child.StandardOutput.ReadToEndAsync();
                var stderr = child.StandardError.ReadToEndAsync();
                string marker = Path.Combine(dir, Marker);
                var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(3);
                while (!File.Exists(marker) && !child.HasExited && DateTime.UtcNow < deadline) await Task.Delay(100);
                bool collected = File.Exists(marker);
                string[] said = collected ? ReadMarker(marker) : Array.Empty<string>();
                // The game runs in the test host below the test runner: that process holds the save folder.
                if (said.Length == 2 && int.TryParse(said[1], out int pid)) KilledGame.KillHost(pid);
                if (!child.HasExited) child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.True(collected, "the child never collected the pile:\n" + await stdout + await stderr);
                Assert.Equal("in flight", said[0]);
            }

            using var s = new MoneyScene(dir);
            Assert.Equal(42d, GameEntry.Data.Money);
            Assert.Equal(0d, MoneyScene.SavedPile);
            Assert.Equal(0d, MoneyScene.Column(s.Pile()).Money);
        }
        finally { TestGame.DeleteDir(dir); }
    }

    /// <summary>What the child process runs; a no-op unless the parent test started this process.</summary>
    [Fact]
    public void Child_collects_a_pile_and_waits_to_be_killed_mid_flight()
    {
        string? dir = Environment.GetEnvironmentVariable(ChildVariable);
        if (string.IsNullOrEmpty(dir)) return;
        var s = new MoneyScene(dir);
        var pile = s.Pile();
        var column = MoneyScene.Column(pile);
        pile.SpawnMoney(12, Vector3.Zero);
        pile.SpawnMoney(30, Vector3.Zero);
        s.Step(40);
        Assert.True(s.WalkRightUntil(() => column.Money == 0));
        s.Step(5);
        bool flying = false;
        foreach (var coin in s.World.FindObjectsOfType<StreetGrill.Game.Core.Pool.PoolObj>())
            if (coin.PoolName == StreetGrill.Game.Restaurant.Money.MoneySpawner.MoneyModel && !coin.IsInPool) flying = true;
        KilledGame.WriteWhole(Path.Combine(dir, Marker), (flying ? "in flight" : "landed") + "\n" + Environment.ProcessId);
        Thread.Sleep(Timeout.Infinite);
    }

    private static string[] ReadMarker(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
