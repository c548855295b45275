using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A fishing spot on the pier: a guest fishes for 5 s, pays, and leaves the rod out until someone tidies it.</summary>
public class FishingRod : UsedLeisurePiece
{
    public const float UseSeconds = 5f;
    public const RoomEventType Tip = RoomEventType.GoFish;

    protected override float VisitSeconds => UseSeconds;

    protected override RoomEventType DirtyTip => Tip;

    protected override IconType CleanIcon => IconType.GoFish;

    protected override int VisitPrice(int foodAverage, GameConfig config) => LeisurePrices.Fishing(foodAverage, config);

    protected override void InitPiece() =>
        _moneySpawner = GameObject.GetComponentInChildren<MoneySpawner>(includeInactive: true) ?? _moneySpawner;

    // The rod is in the guest's hands while fishing.
    protected override void BeginUse(InteractiveGuest guest)
    {
        objRodModel?.SetActive(false);
        guest.GuestDoFishing(true);
    }

    protected override void EndUse(InteractiveGuest guest) => guest.GuestDoFishing(false);
}
