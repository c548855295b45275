using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;

namespace StreetGrill.Game.Tests.AI.Emoji;

/// <summary>A member's listener and body reduced to the flags the bubble reads, set by the test.</summary>
internal sealed class EmojiMember : Component, IGuestGroupListener, IGuestBody
{
    public bool Sit;
    public bool OrderComplete;
    public bool HasOrder;
    public Vector3 Leave = new(5f, 0f, 0f);
    public string Npc = "情侣男01";

    public bool IsSit => Sit;
    public bool IsOrderComplete => OrderComplete;
    public Vector3 LeavePoint => Leave;
    public string NpcId => Npc;
    public bool IsHasOrder => HasOrder;
}
