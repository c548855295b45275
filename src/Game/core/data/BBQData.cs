namespace StreetGrill.Game.Core.Data;

/// <summary>A customer of the grilling mini-game (table "BBQ", keyed by <see cref="BBQID"/>).</summary>
public partial class BBQData : BaseData
{
    /// <summary>The customer template; its head icon is this name + "ICON".</summary>
    public string? GuestID;

    /// <summary>Chat lines, each "1*" (customer) or "2*" (player) followed by a localisation key.</summary>
    public List<string> Dialogs = new();

    public string? Des;
    public List<string> LikeKey = new();
    public List<string> HateKey = new();
    public BBQReaction? Perfect;
    public BBQReaction? Normal;
    public BBQReaction? Bad;
    public BBQReaction? Charred;
    public BBQReaction? Spicy;
    public BBQReaction? Undercooked;

    /// <summary>The outcome of the current game, written by the scoring.</summary>
    public BBQReaction? CurReaction;

    public string? TaskID;
}
