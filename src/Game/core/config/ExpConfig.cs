namespace StreetGrill.Game.Core.Config;

/// <summary>Experience per kind of work. The field order matches the experience kinds, position for position.</summary>
public sealed class ExpConfig
{
    public int Order;
    public int Clean;
    public int Carry;
    public int WineOrder;
    public int BBQ;
    public int BigFood;
    public int Tinfoil;
    public int KillFish;
    public int SeaFood;
    public int CutMeet;
    public int BBQGame;
    public int Takeaway;
}
