using System.Numerics;

namespace StreetGrill.Game.AI.Contexts;

/// <summary>One member of a guest group as the member's and its bubble's nodes read it, one tick at a time.</summary>
public partial interface IGuestGroupListener
{
    /// <summary>The member sits at its chair.</summary>
    bool IsSit { get; }

    /// <summary>The member's order is handed over and eaten: it may leave.</summary>
    bool IsOrderComplete { get; }

    /// <summary>Where the member walks when it leaves.</summary>
    Vector3 LeavePoint { get; }

    /// <summary>The name of the member's character record; its emoji record has the same id.</summary>
    string NpcId { get; }
}
