namespace StreetGrill.Game.AI.Emoji;

/// <summary>What a guest's bubble shows, in the order of a visit.</summary>
public enum EmojiState
{
    ToSeat = 0,
    WaitOrder = 1,
    WaitOrderForLongTime = 2,
    WaitFood = 3,
    WaitFoodForLongTime = 4,
    Leave = 5,
    LeaveWithLongTime = 6,
}
