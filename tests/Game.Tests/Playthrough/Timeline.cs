using System.Globalization;
using System.Text;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// A run's progress in game minutes: a row every minute (money, gold, level, rooms, stations and dishes bought,
/// staff hired, guests served, orders lost, money earned in all) and the minute each first milestone was seen.
/// </summary>
internal sealed class Timeline
{
    public readonly record struct Row(double Minute, double Money, int Gold, int Level, int Rooms, int Stations, int Dishes, int Staff, int Served, int OrdersLost, long Earned = 0);

    private readonly List<Row> _rows = new();
    private Row? _start;
    private int _nextMinute;

    public IReadOnlyList<Row> Rows => _rows;

    /// <summary>What the save held at the first sample: a milestone is something bought beyond it.</summary>
    public Row Start => _start ?? default;

    public Row Last { get; private set; }

    public double? FirstDish { get; private set; }

    public double? FirstStation { get; private set; }

    public double? FirstRoom { get; private set; }

    public double? FirstHire { get; private set; }

    /// <summary>The minute each room was first seen bought (rooms bought in the save before the run are left out).</summary>
    public Dictionary<string, double> RoomBought { get; } = new(StringComparer.Ordinal);

    private readonly HashSet<string> _openAtStart = new(StringComparer.Ordinal);

    /// <summary>Orders the claims of finished tasks took off the served counters (they still were served).</summary>
    public int ClaimedOrders { get; set; }

    /// <summary>Reads the game's state (about once a game second); keeps a row at each whole minute.</summary>
    public void Sample(double minute, RestaurantGame game, int ordersLost)
    {
        var row = Read(minute, game, ordersLost);
        Last = row;
        if (WingInReach == null && WingZone(game) is { } wing && wing.GetCurPrice() <= row.Money + InPiles(game)) WingInReach = minute;
        foreach (var room in game.Layout.Rooms)
        {
            if (!room.IsUnlock) continue;
            string name = room.RoomID.ToString();
            if (_start == null) _openAtStart.Add(name);
            else if (!_openAtStart.Contains(name)) RoomBought.TryAdd(name, minute);
        }
        if (_start is not { } start)
        {
            _start = row;
            return;
        }
        if (FirstDish == null && row.Dishes > start.Dishes) FirstDish = minute;
        if (FirstStation == null && row.Stations > start.Stations) FirstStation = minute;
        if (FirstRoom == null && row.Rooms > start.Rooms) FirstRoom = minute;
        if (FirstHire == null && row.Staff > start.Staff) FirstHire = minute;
        if (minute >= _nextMinute)
        {
            _rows.Add(row);
            _nextMinute = (int)Math.Floor(minute) + 1;
        }
    }

    private long _collected, _lastCount;

    // The money collected in all: the task service's count starts again with each collect-money task.
    private long Collected()
    {
        long now = GameEntry.Task.CollectMoneyCount;
        _collected += now >= _lastCount ? now - _lastCount : now;
        _lastCount = now;
        return _collected;
    }

    /// <summary>The first room of the seafood wing, the last stage of the restaurant.</summary>
    public const StreetGrill.Game.Core.Data.RoomID Wing = StreetGrill.Game.Core.Data.RoomID.海产包厢区;

    /// <summary>The first minute the seafood wing's pay zone was open with its price in the purse and the piles.</summary>
    public double? WingInReach { get; private set; }

    /// <summary>The seafood wing's pay zone while it is open (the room it is entered from bought, itself not yet).</summary>
    public static StreetGrill.Game.Interaction.Unlock.InteractiveUnLockBuiding? WingZone(RestaurantGame game)
    {
        foreach (var room in game.Layout.Rooms)
        {
            if (room.RoomID != Wing || room.IsUnlock) continue;
            var zone = room.UnlockZoneObject?.GetComponent<StreetGrill.Game.Interaction.Unlock.InteractiveUnLockBuiding>();
            return zone != null && zone.GameObject.ActiveInHierarchy && zone.IsZoneOpen ? zone : null;
        }
        return null;
    }

    /// <summary>Money lying in piles nobody has collected yet.</summary>
    public static double InPiles(RestaurantGame game)
    {
        double sum = 0;
        foreach (var pile in game.World.FindObjectsOfType<StreetGrill.Game.Interaction.Money.InteractiveGetMoney>())
            if (pile.GameObject.ActiveInHierarchy) sum += pile.Money;
        return sum;
    }

    private Row Read(double minute, RestaurantGame game, int ordersLost)
    {
        var data = GameEntry.Data;
        int rooms = 0;
        foreach (var room in game.Layout.Rooms)
            if (room.IsUnlock) rooms++;
        int stations = 0;
        foreach (var station in game.World.FindObjectsOfType<EquipmentBase>(includeInactive: true))
            if (station.IsUnlock) stations++;
        int dishes = 0;
        foreach (var food in data.FoodDatas)
            if (food.Level >= 1) dishes++;
        int served = ClaimedOrders;
        var book = GameEntry.Order;
        foreach (var kind in Enum.GetValues<OrderType>()) served += book.GetOrderTypeCount(kind);
        return new Row(minute, data.Money, data.Gold, data.Level, rooms, stations, dishes, GameEntry.Staff.Roster.Count, served, ordersLost, Collected());
    }

    public const string CsvHeader = "minute,money,gold,level,rooms,stations,dishes,staff,served,orders_lost,earned";

    public string ToCsv()
    {
        var text = new StringBuilder(CsvHeader).Append('\n');
        foreach (var r in _rows)
        {
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Minute:0.00},{r.Money:0},{r.Gold},{r.Level},{r.Rooms},{r.Stations},{r.Dishes},{r.Staff},{r.Served},{r.OrdersLost},{r.Earned}\n"));
        }
        return text.ToString();
    }

    /// <summary>The rooms bought during the run in buying order, each with its minute ("四人用餐区 3.20").</summary>
    public string RoomsBought()
    {
        var list = new List<KeyValuePair<string, double>>(RoomBought);
        list.Sort((a, b) => a.Value.CompareTo(b.Value));
        var parts = new List<string>();
        foreach (var (name, at) in list) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {at:0.00}"));
        return string.Join(", ", parts);
    }

    /// <summary>One line for a report: the milestones' minutes and where the run ended.</summary>
    public string Summary()
    {
        static string M(double? m) => m is { } v ? v.ToString("0.00", CultureInfo.InvariantCulture) : "never";
        var l = Last;
        return string.Create(CultureInfo.InvariantCulture,
            $"first dish {M(FirstDish)} min, first station {M(FirstStation)} min, first room {M(FirstRoom)} min, first hire {M(FirstHire)} min; at {l.Minute:0.0} min: money {l.Money:0}, gold {l.Gold}, level {l.Level}, rooms {l.Rooms}, stations {l.Stations}, dishes {l.Dishes}, staff {l.Staff}, served {l.Served}, orders lost {l.OrdersLost}, earned {l.Earned}, main task {GameEntry.Task?.GetCurTaskData()?.ID ?? "none"}, seafood wing within reach at {M(WingInReach)} min");
    }
}
