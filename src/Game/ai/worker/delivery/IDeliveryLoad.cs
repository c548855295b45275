using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.AI.Worker.Delivery;

/// <summary>
/// A takeaway pack table as the delivery car sees it: marked while its boxes are loaded, its boxes handed over one
/// holder to the next, and freed once the last box is in the car.
/// </summary>
public interface IDeliveryLoad
{
    /// <summary>The table waits for the delivery: nothing is packed on it until it is freed.</summary>
    void MarkWaitingForDelivery();

    /// <summary>Appends the table's packed boxes, in order, to <paramref name="into"/>; the table no longer holds them.</summary>
    void TakeBoxes(List<PoolObj> into);

    /// <summary>Every box is in the car: the table is empty and may be packed again.</summary>
    void MarkEmpty();
}
