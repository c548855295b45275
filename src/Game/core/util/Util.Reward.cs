using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Core.Util;

using StreetGrill.Game.Core.Entry;

public sealed partial class Util
{
    /// <summary>At most this many icons fly, whatever the count.</summary>
    public const int MaxRewardIcons = 10;

    /// <summary>Canvas units of one unit of the icons' random spread (the spread is -2 to 2 in x and y).</summary>
    public const float RewardSpreadScale = 100f;

    /// <summary>
    /// The reward fly-in. <paramref name="onReach"/> runs at once (callers add the currency there); then up to ten
    /// icons burst out around <paramref name="start"/> (a point in canvas space: origin at the centre, y up) and fly,
    /// 0.05 s apart, to the counter of the panel that shows that currency. Each landing sounds and taps the
    /// vibrator; the first one also sends the kind's refresh event, so the counter moves when the coins arrive.
    /// The icons come from the kind's pool ("uimoneyitem", ...) and go back to it when they land. When the
    /// counter's panel is not open the icons are skipped and the event is sent at once.
    /// </summary>
    public void DoRewardAnim(RewardAnimType kind, Vector3 start, Action? onReach = null, int count = 1)
    {
        var recipe = RewardRecipe.Of(kind);
        var ui = GameEntry.UI;
        var pools = GameEntry.Pool;
        var panel = ui?.GetUI(recipe.Panel);
        var destination = panel?.RewardAnimTarget(kind);
        onReach?.Invoke();
        if (count <= 0) return;
        if (ui == null || destination == null || pools == null || pools.IsDestroyed)
        {
            Log.Warning("Reward fly-in " + kind + ": <color=red>" + recipe.Panel + "</color> is not open; the counter refreshes without icons.");
            SendRewardEvent(recipe.Event);
            return;
        }
        var root = ui.GetUIRoot().Transform;
        var world = root.GameObject.World;
        int icons = Math.Min(count, MaxRewardIcons);
        for (int i = 0; i < icons; i++)
        {
            var icon = TakeRewardIcon(world, pools, recipe, root);
            if (icon == null) break;
            var t = icon.Transform;
            t.LocalPosition = start;
            var burst = start + new Vector3(world.Random.Range(-2f, 2f), world.Random.Range(-2f, 2f), 0f) * RewardSpreadScale;
            t.DoLocalMove(burst, 0.5f).SetEase(Ease.OutQuart);
            var flight = new RewardFlight(this, pools, icon, destination, recipe, first: i == 0);
            TweenSystem.Of(world).DelayedCall(0.5f + 0.05f * i, flight.Fly).SetTarget(t);
        }
    }

    /// <summary>The fly-in starting where a screen element is (a button, a reward row).</summary>
    public void DoRewardAnim(RewardAnimType kind, Transform from, Action? onReach = null, int count = 1)
    {
        ArgumentNullException.ThrowIfNull(from);
        DoRewardAnim(kind, CanvasPointOf(from), onReach, count);
    }

    private void SendRewardEvent(EventID id)
    {
        var bus = GameEntry.Event;
        if (bus != null && !bus.IsDestroyed) bus.Send(id);
    }

    // Taken from the kind's pool; a game without its own icon template gets a plain image of the kind's sprite.
    private static GameObject? TakeRewardIcon(World world, PoolManager pools, RewardRecipe recipe, Transform root)
    {
        if (!world.Templates.Has(recipe.Pool))
        {
            string sprite = recipe.Sprite;
            world.Templates.Register(recipe.Pool, w =>
            {
                var made = new GameObject(w, recipe.Pool);
                made.AddComponent<UIImage>().SpriteName = sprite;
                made.AddComponent<PoolObj>();
                return made;
            });
        }
        var go = pools.CreateObj(recipe.Pool, root);
        if (go == null) return null;
        var image = go.GetComponent<UIImage>() ?? go.AddComponent<UIImage>();
        if (image.Sprite == null) image.SpriteName = recipe.Sprite;
        image.RaycastTarget = false;
        image.SetNativeSize();
        go.Transform.LocalScale = new Vector3(recipe.Scale, recipe.Scale, 1f);
        return go;
    }

    /// <summary>The canvas position of a destination as of now (its last layout).</summary>
    private static Vector3 CanvasPointOf(Transform destination)
    {
        var rect = destination.GameObject.GetComponent<UIRect>();
        if (rect == null) return destination.Position;
        var p = rect.CanvasPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    private sealed class RewardFlight
    {
        private readonly Util _util;
        private readonly PoolManager _pools;
        private readonly GameObject _icon;
        private readonly Transform _destination;
        private readonly RewardRecipe _recipe;
        private readonly bool _first;

        public RewardFlight(Util util, PoolManager pools, GameObject icon, Transform destination, RewardRecipe recipe, bool first)
        {
            _util = util;
            _pools = pools;
            _icon = icon;
            _destination = destination;
            _recipe = recipe;
            _first = first;
        }

        public void Fly()
        {
            if (_icon.IsDestroyed) return;
            // Where the counter is when the icon sets off; it is not followed afterwards.
            var to = _destination.GameObject.IsDestroyed ? _icon.Transform.LocalPosition : CanvasPointOf(_destination);
            _icon.Transform.DoLocalMove(to, 1f).SetEase(Ease.OutSine).OnComplete(Arrive);
        }

        private void Arrive()
        {
            if (_recipe.Sound != null) _util.PlaySound(_recipe.Sound);
            _util.Vibrate(VibrateType.Tap);
            if (!_pools.IsDestroyed) _pools.Recycle(_recipe.Pool, _icon);
            if (_first) _util.SendRewardEvent(_recipe.Event);
        }
    }

    private readonly record struct RewardRecipe(string Pool, string Sprite, string Panel, string? Sound, EventID Event, float Scale)
    {
        public static RewardRecipe Of(RewardAnimType kind) => kind switch
        {
            RewardAnimType.Money => new("uimoneyitem", "icon_money", "UIMain", "yx_qdz", EventID.RefreshUIData, 0.8f),
            RewardAnimType.Gold => new("uigolditem", "icon_gold", "UIMain", "yx_big_gold", EventID.RefreshUIData, 0.8f),
            RewardAnimType.Exp => new("uiexpitem", "icon_exp", "UIMain", null, EventID.AddExp, 0.8f),
            RewardAnimType.Coin => new("uicoinitem", "icon_coin", "UITalent", null, EventID.RefreshUIData, 0.8f),
            RewardAnimType.ALotCoin => new("uicoinitem", "icon_coin", "UIMain", "yx_big_gold", EventID.RefreshUIData, 0.8f),
            RewardAnimType.Good => new("uigolditem", "icon_gold", "UIOrderGuess", null, EventID.RefreshGoodCount, 0.6f),
            RewardAnimType.TakeGold => new("uigolditem", "icon_gold", "UIBigWordPanel", null, EventID.RefreshGoodCount, 0.8f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a reward kind."),
        };
    }
}
