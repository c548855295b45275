namespace StreetGrill.Game.Core.Data;

/// <summary>How a grilling customer reacts: the animation state, the verdict key and the stars.</summary>
public partial class BBQReaction
{
    public string? AnimID;
    public string? Evaluation;
    public int Star;
}
