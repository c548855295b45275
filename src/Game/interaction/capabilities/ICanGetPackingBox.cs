/*
 * Lets a caller set up a rider's boxes by count, switch between walking and riding, move the hands
 * and fetch active boxes; the inventory can be null, so check it first.
 */
using System.Numerics;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>The delivery rider's stack of takeaway boxes.</summary>
public interface ICanGetPackingBox
{
    LineBoxHandInventory? PackingBoxHandInventory { get; }

    void InitPackingBox(int count);

    void WalkOrRiding(bool isWalk, int showCount);

    void HandUpOrDown(bool isHandUp, Action? onComplete);

    List<PackingBox> GetActivePackingBox(int count);

    Vector3 JumpStartPoint { get; }
}
