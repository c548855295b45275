using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>
/// The drink room: its money pile moves along the machines so that it stands beside the last bought one, and its
/// first purchase opens the soda.
/// </summary>
public class DrinkRoom : RoomBase
{
    public Transform? _moneySpawner;

    protected Vector3 _initPos;

    /// <summary>From one machine to the next; zero when the room has fewer than two machines.</summary>
    protected Vector3 _distance;

    public override void Init()
    {
        base.Init();
        if (_moneySpawner != null) _initPos = _moneySpawner.Position;
        // With fewer than two machines there is no spacing to follow; the pile stays where it was placed.
        _distance = Equipments.Length >= 2 && Equipments[0] != null && Equipments[1] != null
            ? Equipments[1].Transform.Position - Equipments[0].Transform.Position
            : Vector3.Zero;
        PairMachines();
    }

    // The scene sets no pairing: the second machine of a kind shares its stock with the first of that kind.
    private void PairMachines()
    {
        for (int i = 0; i < Equipments.Length; i++)
        {
            if (Equipments[i] is not DrinkMachine second || second.Index != 1 || second._drinkMachineNeedSet != null) continue;
            for (int j = 0; j < Equipments.Length; j++)
            {
                if (Equipments[j] is not DrinkMachine first || first.Index != 0 || first.EquipmentID != second.EquipmentID || first.StringID != second.StringID) continue;
                second._drinkMachineNeedSet = first;
                first._secondMachine ??= second;
                break;
            }
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_moneySpawner == null) return;
        int n = 0;
        for (int i = 0; i < Equipments.Length; i++)
            if (Equipments[i] != null && Equipments[i].IsUnlock) n++;
        _moneySpawner.Position = _initPos + _distance * (n - 1) + 0.01f * Vector3.UnitY;
    }

    public override void DoUnlock()
    {
        base.DoUnlock();
        var soda = GameEntry.Data.GetFoodData(FoodID.汽水);
        if (soda != null && soda.Level == 0) soda.LevelUp();
    }
}
