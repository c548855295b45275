using System.Numerics;

namespace StreetGrill.Game.Restaurant.Money;

/// <summary>One column of a money pile: the money lying there and the coin models it shows (at most the pile's height).</summary>
public interface IMoneyColumn
{
    double Money { get; }

    int ModelCount { get; }

    /// <summary>The column's creation index; among columns showing as many models the lowest wins.</summary>
    int Priority { get; }

    void Init(int priority, double money, int modelCount, MoneySpawner spawner);

    /// <summary>Adds a payment; a model flies in from <paramref name="startPos"/> while the column is below its height.</summary>
    void AddMoney(int price, Vector3 startPos);
}
