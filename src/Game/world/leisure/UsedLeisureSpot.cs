using System.Collections;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>
/// The visit shared by the fishing spot and the sea chair: the guest uses it for a while, pays, and the spot stays
/// held and dirty, with a bubble over it, until its cleaning zone is done.
/// </summary>
internal static class UsedLeisureSpot
{
    public static void CloseClean(InteractiveClean? clean)
    {
        if (clean == null) return;
        clean.Enabled = false;
    }

    public static IEnumerator Visit(
        Component spot, InteractiveGuest guest, float seconds, RoomEventType tip, Action<InteractiveGuest> after, int price,
        MoneySpawner? pile, InteractiveClean? clean, IconType icon)
    {
        yield return new WaitForSecondsRealtime(seconds);
        var player = InteractivePlayerTransform();
        GameEntry.RoomEvent?.CreateTips(spot.Transform, player, tip);
        after(guest);
        guest.IsGuestDoClear = true;
        pile?.SpawnMoney(price, spot.Transform.Position, false);
        if (clean == null) yield break;
        clean.Enabled = true;
        clean.ResetClean();
        clean.SetIconAndOpen(icon);
    }

    public static void Cleaned(Component spot, RoomEventType tip) =>
        GameEntry.Event?.Send(EventID.RecycleEventTips, tip, spot.Transform);

    private static Transform? InteractivePlayerTransform() => Interaction.Player.InteractivePlayer.Instance?.Transform;
}
