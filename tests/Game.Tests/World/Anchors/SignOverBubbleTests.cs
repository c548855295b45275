using StreetGrill.Engine.UI;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>An event bubble over a price sign: the sign draws over it, so the price stays readable and the bubble can still be tapped.</summary>
public sealed class SignOverBubbleTests
{
    [Fact]
    public void A_bubble_lying_on_a_price_sign_draws_under_it_and_every_sign_draws_after_every_bubble()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        g.Step(30);
        var stage = new SignAndBubble(g);
        Assert.True(SignAndBubble.Overlap(stage.PriceBounds, stage.IconBounds),
            $"the bubble at {stage.IconBounds.X},{stage.IconBounds.Y} does not lie on the price at {stage.PriceBounds.X},{stage.PriceBounds.Y}");

        var order = UISystem.Of(g.World).DrawOrder;
        int lastBubble = -1, firstSign = int.MaxValue;
        for (int i = 0; i < order.Count; i++)
        {
            for (var t = order[i].Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<EventTips>() != null) lastBubble = i;
                else if (t.GameObject.Name == UnlockUIController.LabelName) firstSign = Math.Min(firstSign, i);
                else continue;
                break;
            }
        }
        Assert.True(lastBubble >= 0 && firstSign < int.MaxValue, "a bubble or a sign is not drawn");
        Assert.True(lastBubble < firstSign, $"a bubble (#{lastBubble}) draws over a price sign (#{firstSign})");

        // Covered by the sign, the bubble still takes the tap: the sign's parts take none.
        var icon = stage.IconBounds;
        var hit = UISystem.Of(g.World).Raycast(new System.Numerics.Vector2(icon.X + icon.Width * 0.5f, icon.Y + icon.Height * 0.5f));
        Assert.Same(stage.Bubble._button.GameObject, hit?.GameObject);
    }
}
