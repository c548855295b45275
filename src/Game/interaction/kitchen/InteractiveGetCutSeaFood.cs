using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A shelf of cut seafood: up to four pieces shown from <see cref="_basePoint"/>, the rest kept as records. Nothing
/// in the kitchen fills it yet, so entering it hands nothing out.
/// </summary>
public class InteractiveGetCutSeaFood : InteractiveItemBase, Core.Pool.IPoolHolder
{
    public const int _maxShowCount = 4;

    public Transform? _basePoint;
    public Vector3 _interval = new(0f, 0.05f, 0f);

    private readonly Stack<SeaFood> _seaFoods = new();
    private readonly Stack<Core.Data.FoodData> _noShowSeaFoods = new();

    public int CurrentCount => _seaFoods.Count;

    public int HiddenCount => _noShowSeaFoods.Count;

    public Vector3 GetFoodPose() => (_basePoint ?? Transform).Position + _interval * CurrentCount;

    /// <summary>Lays a piece on the shelf; past the shown four only its record is kept and the object pooled.</summary>
    public void AddFood(SeaFood piece)
    {
        if (_seaFoods.Count >= _maxShowCount)
        {
            if (piece.FoodData != null) _noShowSeaFoods.Push(piece.FoodData);
            Core.Entry.GameEntry.Pool.Recycle(piece.PoolName, piece);
            return;
        }
        piece.Transform.SetParent(_basePoint ?? Transform, true);
        piece.Transform.Position = GetFoodPose();
        _seaFoods.Push(piece);
    }

    int Core.Pool.IPoolHolder.HeldCount => _seaFoods.Count;

    Core.Pool.PoolObj Core.Pool.IPoolHolder.HeldAt(int index)
    {
        foreach (var piece in _seaFoods)
            if (index-- == 0) return piece;
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (interactiveMan is InteractivePlayer p && (!p.IsHandInventoryCanAdd(HandInventoryType.SeadFood) || CurrentCount == 0)) return;
        RefuseStaff(interactiveMan);
    }
}
