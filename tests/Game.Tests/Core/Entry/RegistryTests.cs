/*
 * Checks how GameBoot fills the static GameEntry registry and empties it again. Reflection reads
 * the registry's properties in order, and a hook on Singletons.Initializing shows how much is
 * filled as each service starts. The other tests cover shutdown, refused or failed boots, the
 * login date and the first frames of the scene. The registry is static, so a test must leave it
 * shut down or the next boot is refused.
 */
using System.Reflection;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Entry;

public class RegistryTests
{
    /// <summary>
    /// The start-up order, written out by hand. A new service needs its name here at the place
    /// where it starts, since a service may use only those before it.
    /// </summary>
    private static readonly string[] RegistryOrder =
    {
        "Util", "UserData", "Config", "Event", "Localization", "UI", "Pool", "Audio", "Order", "Data", "GM",
        "Task", "Point", "Art", "Input", "SceneLoader", "Guest", "Guide", "SDK", "GainInfo", "RoomEvent",
        "Uniform", "Staff", "Buff", "LvSystem", "Island", "ADReward", "BBQ",
    };

    /// <summary>
    /// Reflection promises no order for GetProperties; sorting by metadata token gives the order of
    /// declaration in GameEntry.
    /// </summary>
    private static PropertyInfo[] RegistryProperties() =>
        typeof(GameEntry).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(p => p.MetadataToken)
            .ToArray();

    [Fact]
    public void The_registry_has_one_property_per_service_in_start_up_order()
    {
        Assert.Equal(RegistryOrder, RegistryProperties().Select(p => p.Name));
    }

    [Fact]
    public void Each_service_is_initialised_once_and_sees_exactly_the_services_above_it()
    {
        var props = RegistryProperties();
        var seen = new List<(Type Service, int Filled, bool RestEmpty)>();
        // Counts the filled properties from the top down to the first null, then checks that the
        // rest are null. A service created too early therefore shows up as a gap.
        void Record(Component service)
        {
            int filled = 0;
            while (filled < props.Length && props[filled].GetValue(null) != null) filled++;
            bool restEmpty = props.Skip(filled).All(p => p.GetValue(null) == null);
            seen.Add((service.GetType(), filled, restEmpty));
        }

        // Hooked before the game is built, because the services start inside its constructor. The
        // event is static, so the finally block must unhook it or later boots would still call
        // Record.
        Singletons.Initializing += Record;
        try
        {
            using var game = new TestGame();
            // The registry has 28 entries and Util raises no event, which leaves 27 records.
            Assert.Equal(props.Length - 1, seen.Count);
            for (int i = 0; i < seen.Count; i++)
            {
                // Row i + 2 (Util is row 1 and plain): rows 1..i+1 are filled when its initialisation runs.
                Assert.Equal(props[i + 1].PropertyType, seen[i].Service);
                Assert.Equal(i + 1, seen[i].Filled);
                Assert.True(seen[i].RestEmpty, seen[i].Service.Name + " saw a service below it");
            }

            // Looking up a running service must return the registered instance; the second count
            // shows that the lookup did not initialise another.
            Assert.Same(GameEntry.Event, Singletons.Get<EventManager>());
            Assert.Equal(props.Length - 1, seen.Count);
            foreach (var p in props) Assert.NotNull(p.GetValue(null));
        }
        finally
        {
            Singletons.Initializing -= Record;
        }
    }

    [Fact]
    public void Services_are_persistent_root_objects_that_survive_a_scene_unload()
    {
        using var game = new TestGame();
        var eventObject = GameEntry.Event.GameObject;
        Assert.Null(eventObject.Transform.Parent);
        game.World.UnloadScene();
        Assert.False(eventObject.IsDestroyed);
        Assert.False(game.Entry.GameObject.IsDestroyed);
    }

    [Fact]
    public void Shutdown_empties_the_registry_and_a_second_boot_creates_fresh_services()
    {
        // Held without using, because the test disposes the game itself and then examines what is
        // left.
        var game = new TestGame();
        var firstBus = GameEntry.Event;
        game.Reboot();
        Assert.NotSame(firstBus, GameEntry.Event);
        Assert.True(firstBus.IsDestroyed);
        game.Dispose();

        Assert.False(GameBoot.IsBooted);
        Assert.Null(GameBoot.Store);
        foreach (var p in RegistryProperties()) Assert.Null(p.GetValue(null));
    }

    [Fact]
    public void Booting_twice_without_shutdown_is_refused()
    {
        using var game = new TestGame();
        var ex = Assert.Throws<InvalidOperationException>(() => GameBoot.Boot(new World(), new GameBootOptions(game.DataDir)));
        Assert.Contains("Shutdown", ex.Message);
    }

    [Fact]
    public void A_missing_data_folder_stops_start_up_and_leaves_nothing_booted()
    {
        string data = TestGame.NewTempDir();
        try
        {
            string missing = Path.Combine(data, "no-such-content");
            var ex = Assert.Throws<DataFileException>(() =>
                GameBoot.Boot(new World(), new GameBootOptions(data) { ContentDirectory = missing }));
            Assert.Contains(missing, ex.Message);
            Assert.False(GameBoot.IsBooted);
            Assert.Null(GameEntry.UserData);
        }
        finally
        {
            // Runs whether the boot failed as expected or not, so a half-filled registry cannot
            // reach the next test. It comes before the folder is deleted.
            GameBoot.Shutdown();
            TestGame.DeleteDir(data);
        }
    }

    [Fact]
    public void LoginDate_is_written_on_the_first_start_and_kept_on_later_starts()
    {
        var start = new DateTime(2026, 3, 1, 9, 30, 0);
        // The clock is fixed before the game is built, since the first boot already writes
        // LoginDate.
        using var clock = WallClock.Use(() => start);
        using var game = new TestGame();
        double first = GameEntry.UserData.GetDouble("LoginDate", -1);
        Assert.Equal(start.ToOADate(), first);

        // Moves the saved date ten days back. The clock has not moved, so a start that wrote the
        // date again would bring back the first value and be caught.
        GameEntry.UserData.SetDouble("LoginDate", first - 10);
        game.Reboot();
        Assert.Equal(first - 10, GameEntry.UserData.GetDouble("LoginDate", -1));
    }

    [Fact]
    public void Scene_start_asks_for_the_loading_panel_and_updates_tasks_a_tenth_of_a_second_later()
    {
        using var game = new TestGame();
        // Must be set before the first step, which is when the scene start runs.
        game.Entry.OpenStartupPanels = true;
        Assert.Null(game.Entry.PendingTaskUpdate);

        game.Step(1, 0.02f);
        Assert.NotNull(GameEntry.UI.GetUI("UILoading"));
        var update = game.Entry.PendingTaskUpdate;
        Assert.NotNull(update);

        // Four steps of 0.02 s make 0.08 s, still short of 0.1; two more make 0.12 s. Neither
        // check falls exactly on the limit, where float rounding could decide.
        game.Step(4, 0.02f);
        Assert.True(update!.IsPending);
        game.Step(2, 0.02f);
        Assert.False(update.IsPending);
    }
}
