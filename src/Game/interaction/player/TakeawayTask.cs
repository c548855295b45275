using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Player;

/// <summary>One takeaway delivery of the current trip: where it goes, how many boxes, what it pays.</summary>
public sealed class TakeawayTask
{
#pragma warning disable IDE1006
    /// <summary>The drop point; set by the trip.</summary>
    public GameObject? target;

    public int boxCount;

    /// <summary>The money the packed order carries.</summary>
    public int price;

    public int like = 5;

    /// <summary>Set by the trip when the delivery is done.</summary>
    public bool isClear;
#pragma warning restore IDE1006

    public TakeawayTask(int boxCount, int price)
    {
        this.boxCount = boxCount;
        this.price = price;
    }
}
