using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>The freezer's shelf zone: the door slides open, the box is handed over, the door slides shut.</summary>
public class InteractiveIceBox : InteractiveGiveAndGetSupplyBox
{
    public const float DoorSeconds = 0.3f;
    public const float OpenHoldSeconds = 0.5f;

    public Transform? _iceDoor;
    public float xOffset = 0.672f;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (interactiveMan is InteractivePlayer { IsCanCarry: false }) return;
        var door = _iceDoor;
        if (door == null)
        {
            HandOver(interactiveMan);
            return;
        }
        // A worker is tracked from the entry, so switching the zone off mid-door still lets it go.
        BeginStaffJob(interactiveMan);
        var seq = Tweens.Sequence().SetOwner(GameObject);
        seq.Append(door.DoLocalMoveX(xOffset, DoorSeconds));
        seq.AppendCallback(() =>
        {
            if (interactiveMan.IsDestroyed) return;
            HandOver(interactiveMan);
        });
        seq.AppendInterval(OpenHoldSeconds);
        seq.Append(door.DoLocalMoveX(0f, DoorSeconds));
    }
}
