using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.Tests.AI.Emoji;

/// <summary>A member's listener reduced to the flags the bubble reads, set by the test, beside a real guest body.</summary>
internal sealed class EmojiMember : Component, IGuestGroupListener
{
    public bool Sit;
    public bool OrderComplete;
    public Vector3 Leave = new(5f, 0f, 0f);
    public string Npc = "情侣男01";

    public bool IsSit => Sit;
    public bool IsOrderComplete => OrderComplete;
    public Vector3 LeavePoint => Leave;
    public string NpcId => Npc;

    /// <summary>Whether the body holds an order; setting it gives or takes one.</summary>
    public bool HasOrder
    {
        get => Body.IsHasOrder;
        set => Body.SetOrder(value ? new OrderData(FoodID.烤香肠, 1) : null);
    }

    private InteractiveGuest Body => GetComponent<InteractiveGuest>()!;

    protected override void Awake()
    {
        base.Awake();
        if (GetComponent<InteractiveGuest>() == null) GameObject.AddComponent<InteractiveGuest>();
    }
}
