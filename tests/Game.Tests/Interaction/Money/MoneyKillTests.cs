using System.Diagnostics;
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core;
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
            using (var child = StartChild(dir))
            {
                var stdout = child.StandardOutput.ReadToEndAsync();
                var stderr = child.StandardError.ReadToEndAsync();
                string marker = Path.Combine(dir, Marker);
                var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(3);
                while (!File.Exists(marker) && !child.HasExited && DateTime.UtcNow < deadline) await Task.Delay(100);
                bool collected = File.Exists(marker);
                string[] said = collected ? ReadMarker(marker) : Array.Empty<string>();
                // The game runs in the test host below the test runner: that process holds the save folder.
                if (said.Length == 2 && int.TryParse(said[1], out int pid)) await KillAndWait(pid);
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
        // Written whole under another name first, so the parent never reads half a marker.
        string temp = Path.Combine(dir, Marker + ".tmp");
        File.WriteAllText(temp, (flying ? "in flight" : "landed") + "\n" + Environment.ProcessId);
        File.Move(temp, Path.Combine(dir, Marker));
        Thread.Sleep(Timeout.Infinite);
    }

    private static string[] ReadMarker(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static async Task KillAndWait(int pid)
    {
        Process host;
        try { host = Process.GetProcessById(pid); }
        catch (ArgumentException) { return; }
        using (host)
        {
            try { host.Kill(); }
            catch (InvalidOperationException) { return; }
            await host.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        }
    }

    private static Process StartChild(string dir)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("test");
        psi.ArgumentList.Add(typeof(MoneyKillTests).Assembly.Location);
        psi.ArgumentList.Add("--filter");
        psi.ArgumentList.Add("FullyQualifiedName=" + typeof(MoneyKillTests).FullName + "." + nameof(Child_collects_a_pile_and_waits_to_be_killed_mid_flight));
        // The parent's test-platform settings belong to the parent's run.
        foreach (var key in psi.Environment.Keys.Where(k => k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)).ToList()) psi.Environment.Remove(key);
        psi.Environment[ChildVariable] = dir;
        // The child needs no window; killed while connected to the display it can upset the window tests after it.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the child game");
    }
}
