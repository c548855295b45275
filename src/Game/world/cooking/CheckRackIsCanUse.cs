/*
 * Turns a marker object on while the player's hand inventory for one food family holds at least
 * one item that passes the station's check. Start fetches that inventory once, and each Update
 * tests its contents through Passes, whose rule depends on _foodBelong.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>Shows a marker over a station while the player carries food that the station takes.</summary>
public sealed class CheckRackIsCanUse : Component, IUpdatable
{
    public FoodBelong _foodBelong;
    public SeaFoodState _seaFoodState;
    public SpacialFoodState _bigFoodState;
    public GameObject? _control;

    private FoodHandInventoryBase? _checkInventory;
    private bool _looked;

    protected override void Start()
    {
        base.Start();
        // With no player yet, or with the family None, the inventory stays null and Update keeps
        // the marker off.
        var player = InteractivePlayer.Instance;
        if (player != null && _foodBelong != FoodBelong.None) _checkInventory = player.GetFoodHandInventory(_foodBelong);
    }

    public void Update()
    {
        // The first child is looked up only once, and only when no marker was assigned. Without
        // either, Update does nothing.
        if (!_looked)
        {
            _looked = true;
            if (_control == null && Transform.ChildCount > 0) _control = Transform.GetChild(0).GameObject;
        }
        if (_control == null) return;
        bool show = _checkInventory is { IsNotEmpty: true } && AnyPasses(_checkInventory.Foods);
        // Compared first, so SetActive is called only when the state changes.
        if (_control.ActiveSelf != show) _control.SetActive(show);
    }

    /// <summary>Whether the food passes the check of this station's family.</summary>
    public bool Passes(FoodMonoBase food) => _foodBelong switch
    {
        FoodBelong.BigFood => food is SpecialFood roast && roast.State == _bigFoodState,
        FoodBelong.TinfoilFood => !food.IsCooked,
        FoodBelong.SeadFood => food is SeaFood piece && piece.State == _seaFoodState,
        _ => false,
    };

    private bool AnyPasses(List<FoodMonoBase> foods)
    {
        for (int i = 0; i < foods.Count; i++)
            if (Passes(foods[i])) return true;
        return false;
    }
}
