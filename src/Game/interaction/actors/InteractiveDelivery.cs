namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The takeaway delivery worker: carries nothing here and keeps the walking speed of its template.</summary>
public class InteractiveDelivery : InteractiveManBase
{
    public override bool IsHandNotEmpty => false;

    public override int GetMax => 0;

    public override void SetHandInventoryMaxCount(int maxCount) { }

    public override void RefreshStaffData() { }
}
