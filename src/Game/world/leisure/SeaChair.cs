using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A sea-view chair: a guest lies for 3 s, pays, and leaves it rumpled until someone tidies it.</summary>
public class SeaChair : UsedLeisurePiece
{
    public const float UseSeconds = 3f;
    public const RoomEventType Tip = RoomEventType.GoReset;

    protected override float VisitSeconds => UseSeconds;

    protected override RoomEventType DirtyTip => Tip;

    protected override IconType CleanIcon => IconType.GoReset;

    protected override int VisitPrice(int foodAverage, GameConfig config) => LeisurePrices.Rest(foodAverage, config);

    protected override void InitPiece() => objRodModel?.SetActive(true);

    protected override void BeginUse(InteractiveGuest guest) => guest.GuestDoLie(true);

    // The smooth chair gives way to the rumpled one when the guest gets up.
    protected override void EndUse(InteractiveGuest guest)
    {
        objRodModel?.SetActive(false);
        guest.GuestDoLie(false);
    }
}
