/*
 * Covers the rewarded-ad pickup from the choice of a spot to the payout. One test feeds candidates
 * to ADRewardPoint.GetClosetPoint, one walks the cook into a shown pickup and reads the panel that
 * opens, and one opens the panel directly and presses its ad button with the advertisement granted
 * or refused. Type 0 stands for money and type 1 for gold throughout. The tests run in an
 * AnchorScene, whose cook starts at the origin.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Rewards;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Looks;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>The rewarded-ad pickups in the scene: which one is offered, the looks by kind, and the offer they open.</summary>
public class AdPickupTests
{
    /// <summary>
    /// Builds the children a pickup expects before the component is added and wired. Money is child
    /// 0 of the model and gold child 1, the order by which the look test reads them.
    /// </summary>
    private static GetADReward Pickup(AnchorScene s, Vector3 at)
    {
        var go = new GameObject(s.World, "pickup");
        go.Transform.Position = at;
        var model = new GameObject(s.World, GetADReward.ModelName, go.Transform);
        PropLooks.AdPickup(new GameObject(s.World, "money", model.Transform), gold: false);
        PropLooks.AdPickup(new GameObject(s.World, "gold", model.Transform), gold: true);
        var pickup = go.AddComponent<GetADReward>();
        ADRewardWiring.Attach(pickup);
        return pickup;
    }

    /// <summary>
    /// With 1.5, 6 and 4 the first is too near and 4 beats 6, so index 2 wins. Two equal distances
    /// keep the earlier one. With 2 and 1 neither lies beyond two units, so the choice falls back
    /// to the nearest, index 1.
    /// </summary>
    public static TheoryData<float[], int> Choices => new()
    {
        // distances of the candidates from the target, in order; the index chosen (-1: none)
        { new[] { 1.5f }, 0 },
        { new[] { 1.5f, 6f, 4f }, 2 },
        { new[] { 5f, 5f }, 0 },
        { new[] { 2f, 1f }, 1 },
        { Array.Empty<float>(), -1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_nearest_pickup_beyond_two_units_is_offered_and_a_near_one_only_when_no_other_is(float[] distances, int chosen)
    {
        using var s = new AnchorScene();
        var candidates = distances.Select(d => Pickup(s, new Vector3(d, 0f, 0f))).ToArray();
        var got = ADRewardPoint.GetClosetPoint(candidates, Vector3.Zero);
        if (chosen < 0) Assert.Null(got);
        else Assert.Same(candidates[chosen], got);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pickup_shows_the_look_of_its_kind_and_the_cook_walking_in_opens_the_offer(int type)
    {
        using var s = new AnchorScene();
        var pickup = Pickup(s, new Vector3(0f, 0f, 3f));
        // Until SetReward is called the pickup is hidden and its zone is inactive, so it cannot be
        // walked into.
        s.Step(2);
        Assert.False(pickup.IsShow);
        Assert.False(pickup.Transform.Find(GetADReward.ZoneName)!.GameObject.ActiveSelf);

        pickup.SetReward(type, 500);
        var model = pickup.Transform.Find(GetADReward.ModelName)!;
        Assert.Equal(type == 0, model.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(type == 1, model.GetChild(1).GameObject.ActiveSelf);

        // The cook walks north onto it and stops there.
        s.Launch.Input.SetKey(Engine.Input.Key.W, true);
        // The cook starts at Z 0 and is stopped at about 2.8, just short of the pickup's 3. The
        // cap of 240 frames lets a blocked cook fail the checks below instead of looping forever.
        for (int i = 0; i < 240 && s.Player.Position.Z < pickup.Transform.Position.Z - 0.2f; i++) s.Step();
        s.Launch.Input.SetKey(Engine.Input.Key.W, false);
        s.Seconds(0.5f);
        Assert.False(pickup.IsShow, "walking over the pickup did not take it");
        var offer = Assert.IsType<UIGetADReward>(GameEntry.UI.GetUI(nameof(UIGetADReward)));
        Assert.Equal(500, offer.reward);
        Assert.Equal(type, offer.Data.type);
    }

    [Theory]
    [InlineData(true, 0, 750d, 0)]
    [InlineData(true, 1, 0d, 25)]
    [InlineData(false, 0, 0d, 0)]
    public void The_offer_pays_only_for_a_granted_advertisement_and_stays_open_after_a_refusal(bool granted, int type, double money, int gold)
    {
        using var s = new AnchorScene();
        // A grant is set up as AdOpen off with the network reachable, a refusal as AdOpen on with
        // no network.
        GameEntry.Config.GetConfig<TestConfig>()!.AdOpen = !granted;
        GameEntry.SDK.Settings.NetworkReachable = granted;
        double startMoney = GameEntry.Data.Money;
        int startGold = GameEntry.Data.Gold;
        var offer = (UIGetADReward)GameEntry.UI.OpenUI(nameof(UIGetADReward), StreetGrill.Game.Core.UI.PanelLevel.PopUI, new UIGetADRewardData { type = type, reward = type == 0 ? 750 : 25 })!;
        s.Seconds(0.5f);
        offer.btnAds.OnClick.Invoke();
        s.Seconds(1f);
        Assert.Equal(startMoney + money, GameEntry.Data.Money);
        Assert.Equal(startGold + gold, GameEntry.Data.Gold);
        // A granted advertisement pays and closes the panel; a refused one pays nothing and leaves
        // it open.
        Assert.Equal(!granted, GameEntry.UI.GetUI(nameof(UIGetADReward)) != null);
        if (granted) return;
        // Still operable: the back button closes it without asking again.
        offer.BackBtn.OnClick.Invoke();
        s.Seconds(1f);
        Assert.Null(GameEntry.UI.GetUI(nameof(UIGetADReward)));
        Assert.Equal(startMoney, GameEntry.Data.Money);
        Assert.True(GameEntry.Input.IsEnableInput);
    }
}
