using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Interaction.Food;

/// <summary>Seafood goes raw, then cut into its dish, then cooked; each step shows its own model.</summary>
public class SeaFood : FoodMonoBase
{
    public const string CutInDishName = "CutInDish";

    public GameObject? _rawModel;
    public GameObject? _cutInDish;
    public GameObject? _cookedModel;
    public SeaFoodState _state;

    public SeaFoodState State
    {
        get => _state;
        set
        {
            _state = value;
            ChangeState(value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _rawModel ??= _meshTF?.Find(RawLookName)?.GameObject;
        _cutInDish ??= _meshTF?.Find(CutInDishName)?.GameObject;
        _cookedModel ??= _meshTF?.Find(CookedLookName)?.GameObject;
    }

    public void ChangeState(SeaFoodState state)
    {
        switch (state)
        {
            case SeaFoodState.Raw:
                _rawModel?.SetActive(true);
                _cutInDish?.SetActive(false);
                _cookedModel?.SetActive(false);
                break;
            case SeaFoodState.CutInDish:
                _rawModel?.SetActive(false);
                _cutInDish?.SetActive(true);
                break;
            case SeaFoodState.Cooked:
                _cutInDish?.SetActive(false);
                _cookedModel?.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "Seafood is Raw, CutInDish or Cooked.");
        }
    }

    /// <summary>
    /// Starts over raw, state included: a piece that was cooked in its last life must not keep that state, or
    /// cooking it again would leave it showing raw.
    /// </summary>
    public override void InitFood(FoodData foodData)
    {
        _foodData = foodData;
        _isCooked = false;
        OnIsCookedChange(false);
        State = SeaFoodState.Raw;
    }

    public override void OnIsCookedChange(bool isCooked)
    {
        if (!isCooked || _state == SeaFoodState.Cooked) return;
        _state = SeaFoodState.Cooked;
        ChangeState(SeaFoodState.Cooked);
        _rawModel?.SetActive(false);
    }

    public override void SetFoodCenter(bool isRaw) { }
}
