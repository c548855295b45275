using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Food;

/// <summary>A foil dish: the closed raw parcel, then the opened cooked one with its steam.</summary>
public class TinfoilFood : FoodMonoBase
{
    public GameObject? _rawModel;
    public GameObject? _cookedModel;

    protected override void Awake()
    {
        base.Awake();
        _rawModel ??= _meshTF?.Find(RawLookName)?.GameObject;
        _cookedModel ??= _meshTF?.Find(CookedLookName)?.GameObject;
    }

    public override void OnIsCookedChange(bool isCooked)
    {
        _rawModel?.SetActive(!isCooked);
        _cookedModel?.SetActive(isCooked);
        _smokeVFX?.GameObject.SetActive(isCooked);
    }

    /// <summary>A dish is carried flat, never by a stick.</summary>
    public override void SetFoodCenter(bool isRaw) { }
}
