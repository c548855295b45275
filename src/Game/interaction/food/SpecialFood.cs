using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Interaction.Food;

/// <summary>
/// A whole roast (pig, sheep, duck): roasted whole, then cut onto its dish. The cut model's first child is the dish.
/// Cooking swaps the raw and cooked looks of both models, so the whole roast browns.
/// </summary>
public class SpecialFood : FoodMonoBase
{
    public const string UnCutName = "UnCut";
    public const string CutName = "Cut";

    public bool _isCut;
    public GameObject? _unCutFood;
    public GameObject? _cutFood;

    public bool IsCut
    {
        get => _isCut;
        set
        {
            _isCut = value;
            OnIsCutChange(value);
        }
    }

    public SpacialFoodState State => !_isCooked ? SpacialFoodState.Raw : _isCut ? SpacialFoodState.CutInDish : SpacialFoodState.Cooked;

    protected override void Awake()
    {
        base.Awake();
        _unCutFood ??= _meshTF?.Find(UnCutName)?.GameObject;
        _cutFood ??= _meshTF?.Find(CutName)?.GameObject;
    }

    public override void InitFood(FoodData foodData)
    {
        base.InitFood(foodData);
        _isCut = false;
        OnIsCutChange(false);
    }

    public void OnIsCutChange(bool isCut)
    {
        _unCutFood?.SetActive(!isCut);
        _cutFood?.SetActive(isCut);
        ShowDish(false);
    }

    public void ShowDish(bool isShow)
    {
        if (_cutFood != null && _cutFood.Transform.ChildCount > 0) _cutFood.Transform.GetChild(0).GameObject.SetActive(isShow);
    }

    public override void SetFoodCenter(bool isRaw) { }
}
