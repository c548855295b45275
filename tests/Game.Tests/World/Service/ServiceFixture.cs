using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Guest;

namespace StreetGrill.Game.Tests.Restaurant.Service;

/// <summary>A booted game with guests from their pools, stations built bare and a money pile to pay into.</summary>
internal sealed class ServiceFixture : IDisposable
{
    public ServiceFixture()
    {
        Guests = new GuestFixture();
        for (int skin = 1; skin <= 3; skin++)
        {
            string name = DrinkMachine.DrinkPoolPrefix + skin;
            if (!World.Templates.Has(name)) World.Templates.Register(name, w => new GameObject(w, name));
        }
    }

    public GuestFixture Guests { get; }

    public World World => Guests.Interaction.World;

    public InteractiveGuest Guest() => Guests.Guest();

    public MoneySpawner Pile(string guid)
    {
        // Well away from the guests, so that nobody standing at a station walks into the pile's pick-up zone.
        var go = new GameObject(World, "pile");
        go.Transform.Position = new System.Numerics.Vector3(40, 0, 40);
        go.AddComponent<PersistentId>().Guid = guid;
        var pile = go.AddComponent<MoneySpawner>();
        pile._layoutCount = (2, 5, 2);
        pile.EnsureBuilt();
        return pile;
    }

    public static double Paid(MoneySpawner pile)
    {
        double sum = 0;
        foreach (var column in pile.Columns) sum += column.Money;
        return sum;
    }

    /// <summary>A station on an object with a saved identity, set up before its Init runs.</summary>
    public T Station<T>(string guid, Action<T>? setUp = null) where T : EquipmentBase, new()
    {
        var go = new GameObject(World, typeof(T).Name + guid);
        go.AddComponent<PersistentId>().Guid = guid;
        var station = go.AddComponent<T>();
        setUp?.Invoke(station);
        station.Init();
        return station;
    }

    /// <summary>A bar with <paramref name="slots"/> slots among its children.</summary>
    public WineOrderDesk Bar(int slots, MoneySpawner? pile = null, IDrinkSource? cocktail = null, IDrinkSource? beer = null) =>
        Station<WineOrderDesk>("bar", bar =>
        {
            for (int i = 0; i < slots; i++)
                TargetPos.Create(World, bar.Transform, new System.Numerics.Vector3(i, 0, 1), System.Numerics.Quaternion.Identity);
            bar.MoneySpawner = pile;
            bar._cocktail = cocktail;
            bar._beer = beer;
        });

    public void Step(float seconds) => Guests.Step(seconds);

    public void Dispose() => Guests.Dispose();
}
