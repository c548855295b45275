namespace StreetGrill.Game.Core.Data;

/// <summary>A dish (table "Food", keyed by <see cref="FoodID"/>).</summary>
public partial class FoodData : BaseData
{
    public string? Name;
    public string? Des;

    /// <summary>Icon names whose last two underscore-separated parts name the food textures.</summary>
    public string? RawIconName;
    public string? CookedIconName;

    /// <summary>The pooled food object template.</summary>
    public string? PrefabName;

    /// <summary>Informational price ladder; nothing reads it at run time.</summary>
    public List<int>? Price;

    /// <summary>Extra income of each level step; its length is the number of levels.</summary>
    public List<int>? Gain;

    /// <summary>Stock when none is saved; an unlimited source sets it to -1 at run time.</summary>
    public int MaxCount;

    public int NeedLevel;

    /// <summary>Name of the <see cref="RoomID"/> under which the dish panel lists the dish.</summary>
    public string? RoomId;

    public string? UiIconName;

    /// <summary>Factor of the dish-upgrade price.</summary>
    public float BaseNum;

    public int UiSort;
    public FoodType Type;
    public FoodBelong FoodBelong;
    public int CurLevelPrice;

    /// <summary>Sale price at level 1.</summary>
    public int Sell;

    /// <summary>Sale multiplier that talents set while they run.</summary>
    public float Buff = 1f;
}
