namespace StreetGrill.Game.Core.Data;

/// <summary>One step of a room's unlock sequence ("JsonData/Unlock/" + room name + ".json").</summary>
public partial class UnlockData : BaseData
{
    public string? Des;
    public string? IconName;
    public int Price;
    public List<UnlockCondition> Precondition = new();

    /// <summary>The name of what the step unlocks: an EquipmentID, FoodID or StaffID value name.</summary>
    public string? TargetID;

    public int CompleteOrderCount;

    /// <summary>Number of completed main tasks the step waits for.</summary>
    public int TaskID;

    public int IsGoldZone;
}
