using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>
/// A booted game's pay sign nearest the screen's middle, with an event bubble raised so that its icon lands right on
/// the sign's price: the bubble follows a point above the sign and points at something towards the camera, so it
/// hangs one orbit below that point, where the price is.
/// </summary>
internal sealed class SignAndBubble
{
    public SignAndBubble(RestaurantGame g, Action? draw = null)
    {
        var ui = UISystem.Of(g.World);
        ui.Layout();
        var cam = RenderRegistry.Of(g.World).MainCamera!;
        var screen = g.Input.ScreenSize;
        UnlockUIController? best = null;
        float bestDistance = float.MaxValue;
        foreach (var sign in g.World.FindObjectsOfType<UnlockUIController>())
        {
            var label = sign.Label;
            if (label == null || !label.GameObject.ActiveInHierarchy || !label.IsVisible || sign.PriceLabel == null) continue;
            var b = sign.PriceLabel.Rect.ScreenBounds;
            if (b.X < 0 || b.Y < 0 || b.X + b.Width > screen.X || b.Y + b.Height > screen.Y) continue;
            float d = Vector2.Distance(new Vector2(b.X + b.Width * 0.5f, b.Y + b.Height * 0.5f), screen * 0.5f);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = sign;
        }
        Assert.True(best != null, "no pay sign's price is on the screen");
        Sign = best!;

        // Lift the followed point by one orbit on the screen, so the icon hanging below it sits on the price.
        var point = Sign.Label!.Point;
        float perUnit = MathF.Abs(cam.WorldToScreenPoint(point).Y - cam.WorldToScreenPoint(point + Vector3.UnitY).Y);
        float lift = EventTips.Orbit * GameEntry.UI.GetUIRoot().ScaleFactor / perUnit;
        var follow = new GameObject(g.World, "bubbleFollow");
        follow.Transform.Position = point - EventTips.HeadOffset + new Vector3(0f, lift, 0f);
        var towardCamera = -cam.Transform.Forward;
        towardCamera.Y = 0f;
        var target = new GameObject(g.World, "bubbleTarget");
        target.Transform.Position = follow.Transform.Position + Vector3.Normalize(towardCamera) * 10f;
        Bubble = GameEntry.RoomEvent.CreateTips(target.Transform, follow.Transform, RoomEventType.Vendor)!;
        g.Step(3, draw);
        ui.Layout();
        Assert.True(Bubble.GameObject.ActiveInHierarchy && Bubble.IsIconShown, "the bubble does not show");
    }

    public UnlockUIController Sign { get; }

    public EventTips Bubble { get; }

    public Raylib_cs.Rectangle PriceBounds => Sign.PriceLabel!.Rect.ScreenBounds;

    public Raylib_cs.Rectangle IconBounds => Bubble._button.Rect.ScreenBounds;

    public static bool Overlap(Raylib_cs.Rectangle a, Raylib_cs.Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
