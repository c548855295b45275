using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// The fish tank: a choose-raw table of live seafood, one unlimited source per seafood dish, all handing out at the
/// tank's spawn point. Its look follows how many dishes are open and whether the seafood seating is bought.
/// </summary>
public class FishPool : ChooseRawTable
{
    public const string SpawnPointName = "_foodSpawnPoint";

    protected FishPoolShowController? _fishPoolShowController;
    public GameObject? Floor;
    public GameObject? Groud01;
    public GameObject? Groud02;
    public GameObject? objRest;

    public override void Init()
    {
        base.Init();
        _fishPoolShowController = GameObject.GetComponentInChildren<FishPoolShowController>(includeInactive: true);
        Floor ??= Transform.FindDeep(nameof(Floor))?.GameObject;
        Groud01 ??= Transform.FindDeep(nameof(Groud01))?.GameObject;
        Groud02 ??= Transform.FindDeep(nameof(Groud02))?.GameObject;
        objRest ??= Transform.FindDeep(nameof(objRest))?.GameObject;
    }

    public override void Refresh()
    {
        base.Refresh();
        int open = 0;
        var data = GameEntry.Data;
        for (int i = 0; i < FoodIds.Count; i++)
            if (data.GetFoodData(FoodIds[i])?.IsUnlock == true) open++;
        _fishPoolShowController?.ShowByUnlockFoodCount(open);
        bool seating = data.GetRoom(RoomID.海产散座区)?.IsUnlock == true;
        Floor?.SetActive(!seating);
        Groud01?.SetActive(!seating);
        Groud02?.SetActive(seating);
        objRest?.SetActive(seating);
    }

    protected override SupplyType SourceSupplyType => SupplyType.SeaFood;

    protected override int DefaultStartIndex(List<FoodID> menu) => FirstOf(menu, FoodBelong.SeadFood);

    /// <summary>One fish source per seafood dish that follows on the menu, all at the tank's spawn point.</summary>
    protected override void BuildSources()
    {
        var menu = GetDefaultFoodIDs();
        int start = _foodStartIndex < 0 ? DefaultStartIndex(menu) : _foodStartIndex;
        var spawn = Transform.FindDeep(SpawnPointName);
        var at = spawn ?? Transform;
        for (int i = start; i < menu.Count && GameEntry.Data.GetFoodData(menu[i])?.FoodBelong == FoodBelong.SeadFood; i++)
        {
            var fish = SupplySourceParts.AddSource<GetRawFish>(at, "FishSource", System.Numerics.Vector3.Zero, GUID + "-raw" + (i - start));
            fish._foodSpawnPoint = spawn;
            fish.supplySupplyType = SourceSupplyType;
            _getRawFoods.Add(fish);
        }
    }
}
