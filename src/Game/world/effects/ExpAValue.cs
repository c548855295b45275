/*
 * Adds experience to the player's data at once, but sends the AddExp event only when the floating
 * label has finished, about a second later. Init restarts the whole animation, so a reused label
 * begins from the same pose.
 */
using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Restaurant.Effects;

/// <summary>The floating "+N" experience label: books the experience silently, rises, fades, then lets the HUD update.</summary>
public class ExpAValue : PoolObj
{
    public const string PoolNameOf = "uiexpitemavalue";

    public Transform? icon;
    public UIText? txtValue;
    public float baseTime = 0.35f;

    public void Init(int value)
    {
        GameEntry.Data.AddExp(value, false);
        if (txtValue != null) txtValue.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        if (icon == null) return;
        // Stops tweens left on the icon from an earlier use, which would fight the new ones.
        icon.DoKill();
        icon.LocalPosition = new Vector3(-35f, 10f, 0f);
        icon.LocalScale = Vector3.Zero;
        icon.DoScale(0.75f, 0.1f).SetEase(Ease.Linear);
        icon.DoLocalMoveY(150f, 1f).SetEase(Ease.Linear);
        var group = icon.GameObject.GetComponent<CanvasGroup>();
        // Without a CanvasGroup nothing fades, yet the event still comes after 1 s, matching the
        // 0.5 s delay plus 0.5 s fade below.
        if (group == null)
        {
            Delay(1f, SendAddExp);
            return;
        }
        group.Alpha = 1f;
        group.DoFade(0f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(SendAddExp);
    }

    private static void SendAddExp() => GameEntry.Event?.Send(EventID.AddExp);
}
