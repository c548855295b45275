/*
 * Checks when the BBQ stand's order zone accepts an order and when it can be stepped into at all.
 * Stand builds a small stand by hand: a StandStub in place of the real one, and the zone with its
 * trigger beneath it. The tests mark the stand as in use, open the zone with SetIconAndOpen, and
 * then let the player stand in it or open a panel. The outcome is read from canUse, the trigger's
 * scale and the last tip shown.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>The street BBQ stand's order zone, on a stand-in stand.</summary>
public class BBQOrderTests
{
    /// <summary>
    /// Supplies only what IBBQOrderStand asks for. IsUsing can be set freely, so a test puts the
    /// stand in use without playing through the steps that lead there.
    /// </summary>
    private sealed class StandStub : Component, IBBQOrderStand
    {
        public bool IsUsing { get; set; }

        public float Cd { get; set; } = 12f;

        public UIPanelData CreateGameData() => new();

        public UIPanelData CreateEventData() => new();
    }

    // A management panel of the name the zone looks for.
    internal sealed class UITaskInfo : UIBase
    {
        protected override bool LocksPlayerInput => false;
    }

    private static (StandStub stand, InteractiveGenerateBBQGameOrder zone) Stand(ServiceScene s)
    {
        var go = new GameObject(s.World, "BBQStand");
        // Placed well off from the fixture's Away point, so that the zone has its own spot.
        go.Transform.Position = ServiceScene.Away + new Vector3(0f, 0f, 40f);
        var stand = go.AddComponent<StandStub>();
        var host = new GameObject(s.World, "OrderZone", go.Transform);
        var trigger = new GameObject(s.World, "ZoneTrigger", host.Transform);
        var box = trigger.AddComponent<StreetGrill.Engine.Physics.BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.2f, 2f, 1.2f);
        box.Center = new Vector3(0f, 1f, 0f);
        trigger.AddComponent<ZoneTriggerController>();
        // Added last, so the trigger child with its collider and controller is already there when
        // the zone looks for it.
        var zone = host.AddComponent<InteractiveGenerateBBQGameOrder>();
        return (stand, zone);
    }

    [Theory]
    // hands full, tutorial step reached: whether the order is taken
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_stand_takes_the_order_only_from_empty_hands_once_its_tutorial_reached_the_grill(bool handsFull, bool guide, bool taken)
    {
        using var s = new ServiceScene();
        var (stand, zone) = Stand(s);
        GameEntry.UserData.SetBool(InteractiveGenerateBBQGameOrder.GameGuide, guide);
        if (handsFull) s.CarryCooked(s.Player, FoodID.烤香肠, 1);
        // A marker in the tip display. If "-" is still the last key at the end, the zone showed no
        // tip, which is expected when the tutorial step is missing as well as when the order is
        // taken.
        UITips.Instance.ShowTips("-");
        stand.IsUsing = true;
        zone.SetIconAndOpen();
        Assert.True(zone.canUse);
        s.StandIn(zone);
        s.Seconds(4f);
        // An order that is taken uses the zone up: canUse turns false and its object is switched
        // off. A refusal leaves both on, so the player can come back and try again.
        Assert.Equal(!taken, zone.canUse);
        Assert.Equal(!taken, zone.GameObject.ActiveSelf);
        Assert.Equal(handsFull ? InteractiveGenerateBBQGameOrder.HandsFullTip : "-", UITips.Instance.LastKey);
    }

    [Fact]
    public void An_open_management_panel_shrinks_the_trigger_away_until_it_closes()
    {
        using var s = new ServiceScene();
        var (stand, zone) = Stand(s);
        stand.IsUsing = true;
        zone.SetIconAndOpen();
        s.Step(2);
        var trigger = zone.ZoneTrigger!.Transform;
        // Confirms the full size first, so the zero below is known to come from the open panel.
        Assert.Equal(Vector3.One, trigger.LocalScale);
        GameEntry.UI.OpenUI<UITaskInfo>(PanelLevel.PopUI);
        // The scale is read after a frame has passed on both opening and closing, which gives the
        // zone time to notice the panel.
        s.Step();
        Assert.Equal(Vector3.Zero, trigger.LocalScale);
        GameEntry.UI.CloseUI<UITaskInfo>();
        s.Step();
        Assert.Equal(Vector3.One, trigger.LocalScale);
    }
}
