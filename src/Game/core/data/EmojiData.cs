namespace StreetGrill.Game.Core.Data;

/// <summary>Emoji picture names for each moment of one guest character's visit (table "Emoji", ID = the NpcID name).</summary>
public partial class EmojiData : BaseData
{
    public NpcGroupID NpcGroupID;
    public List<string>? ToSeat;
    public List<string>? WaitOrder;
    public List<string>? WaitOrderLongTime;
    public List<string>? WaitFood;
    public List<string>? WaitFoodLongTime;
    public List<string>? Leave;
    public List<string>? LeaveLongTime;
}
