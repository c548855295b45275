namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>What the cooks' state check compares a station against; the scene sets it and nothing changes it.</summary>
public enum BBQRackState
{
    None = 0,
    WaitOrder = 1,
    WaitRawFood = 2,
    WaitCook = 3,
}
