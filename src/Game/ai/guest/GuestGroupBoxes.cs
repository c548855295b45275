using StreetGrill.Engine.Physics;

namespace StreetGrill.Game.AI.Guest;

/// <summary>The check-box test both box nodes share.</summary>
internal static class GuestGroupBoxes
{
    /// <summary>The first box, in list order, that holds some member is taken out of the group's list.</summary>
    public static bool UseBoxHoldingMember(GuestGroupCenter group, List<BoxCollider> boxes)
    {
        var guests = group.Guests;
        for (int b = 0; b < boxes.Count; b++)
        {
            var box = boxes[b];
            if (box == null || box.IsDestroyed) continue;
            var bounds = box.Bounds;
            for (int m = 0; m < guests.Count; m++)
            {
                if (!bounds.Contains(guests[m].Transform.Position)) continue;
                boxes.RemoveAt(b);
                return true;
            }
        }
        return false;
    }
}
