using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;

namespace StreetGrill.Game.Core.Util;

// Pop-up tweens of the panels. The mask is the panel's dimming image, the body its main rectangle; durations are
// seconds of scaled time. Fades target the faded graphic or group, moves and scales the body's transform, so
// killing "the body's tweens" (body.DoKill) stops a running entrance. They belong to no object: a panel hidden
// halfway must still close (its close gives the player's input back) and shows whole again, as it would untouched.
public sealed partial class Util
{
    /// <summary>The mask fades in to <paramref name="fade"/> while the body pops to full size (<see cref="DoScale(Transform, Action?, Action?)"/>).</summary>
    public Sequence DoScaleWithMask(UIImage? mask, Transform body, float fade, Action? onUpdate = null, Action? onComplete = null)
    {
        FadeInMask(mask, fade);
        return DoScale(body, onUpdate, onComplete);
    }

    /// <summary>The body, opaque, grows from nothing: to 1.1, back to 0.96, settling at 1, starting 0.01 s from now.</summary>
    public Sequence DoScale(Transform body, Action? onUpdate = null, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.GameObject.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
        body.DoKill();
        body.LocalScale = Vector3.Zero;
        var seq = TweenSystem.Of(body.GameObject.World).Sequence()
            .Append(body.DoScale(1.1f, 0.25f).SetEase(Ease.OutQuad))
            .Append(body.DoScale(0.96f, 0.3f).SetEase(Ease.InOutQuad))
            .Append(body.DoScale(1f, 0.2f).SetEase(Ease.OutQuad))
            .SetDelay(0.01f)
            .SetTarget(body)
            .SetOwner(null);
        if (onUpdate != null) seq.OnUpdate(onUpdate);
        if (onComplete != null) seq.OnComplete(onComplete);
        return seq;
    }

    /// <summary>The mask fades out while the body fades and shrinks away; <paramref name="onComplete"/> when the body is gone.</summary>
    public void DoHideWithMask(UIImage? mask, Transform? body, Action? onComplete = null)
    {
        if (mask != null)
        {
            var t = FadeGraphic(mask, 0f, 0.25f);
            if (body == null && onComplete != null) t.OnComplete(onComplete);
        }
        if (body != null) DoHide(body, onComplete);
        else if (mask == null) onComplete?.Invoke();
    }

    /// <summary>The body fades out and shrinks to nothing in 0.25 s; <paramref name="onComplete"/> when the shrinking ends.</summary>
    public Tween DoHide(Transform body, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        // A close during the entrance wins: the entrance would otherwise keep growing the body it hides.
        body.DoKill();
        FadeGroup(body.GameObject.GetOrAddComponent<CanvasGroup>(), 0f, 0.25f);
        var t = body.DoScale(0f, 0.25f).SetEase(Ease.InOutQuad).SetOwner(null);
        if (onComplete != null) t.OnComplete(onComplete);
        return t;
    }

    /// <summary>The mask fades in to <paramref name="fade"/> while the body rises from below the screen (<see cref="DoMoveUp"/>).</summary>
    public Sequence DoMoveUpWithMask(UIImage? mask, Transform body, float fade, Action? onComplete = null)
    {
        FadeInMask(mask, fade);
        return DoMoveUp(body, onComplete);
    }

    /// <summary>The body, opaque, starts just below the screen and rises past its place (30), dips (-12) and settles (0).</summary>
    public Sequence DoMoveUp(Transform body, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.GameObject.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
        body.DoKill();
        SetLocalY(body, OffScreenY(body));
        var seq = TweenSystem.Of(body.GameObject.World).Sequence()
            .Append(body.DoLocalMoveY(30f, 0.25f).SetEase(Ease.OutQuad))
            .Append(body.DoLocalMoveY(-12f, 0.3f).SetEase(Ease.InOutQuad))
            .Append(body.DoLocalMoveY(0f, 0.2f).SetEase(Ease.OutQuad))
            .SetDelay(0.01f)
            .SetTarget(body)
            .SetOwner(null);
        if (onComplete != null) seq.OnComplete(onComplete);
        return seq;
    }

    /// <summary>The mask fades out while the body sinks back below the screen.</summary>
    public void DoMoveUpBackWithMask(UIImage? mask, Transform body, Action? onComplete = null)
    {
        if (mask != null) FadeGraphic(mask, 0f, 0.25f);
        DoMoveUpBack(body, onComplete);
    }

    /// <summary>The body fades out and sinks below the screen in 0.25 s.</summary>
    public Tween DoMoveUpBack(Transform body, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        FadeGroup(body.GameObject.GetOrAddComponent<CanvasGroup>(), 0f, 0.25f);
        var t = body.DoLocalMoveY(OffScreenY(body), 0.25f).SetEase(Ease.InOutQuad).SetOwner(null);
        if (onComplete != null) t.OnComplete(onComplete);
        return t;
    }

    /// <summary>
    /// One sequence that pops a row of items in (0 to 1, out-back) or out (1 to 0, in-back), 0.3 s each, item i
    /// starting 0.1 x i s after the first.
    /// </summary>
    public Sequence DoScale(bool scaleIn, IReadOnlyList<Transform> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var world = items.Count > 0 ? items[0].GameObject.World : World.Current
                    ?? throw new InvalidOperationException("No world to run the tweens in.");
        var seq = TweenSystem.Of(world).Sequence();
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i];
            t.LocalScale = scaleIn ? Vector3.Zero : Vector3.One;
            seq.Insert(0.1f * i, t.DoScale(scaleIn ? 1f : 0f, 0.3f).SetEase(scaleIn ? Ease.OutBack : Ease.InBack));
        }
        return seq;
    }

    private static void FadeInMask(UIImage? mask, float fade)
    {
        if (mask == null) return;
        mask.Alpha = 0f;
        FadeGraphic(mask, fade, 0.26f);
    }

    // Stops the graphic's own fades first, so a close never races an opening fade.
    private static Tween FadeGraphic(Graphic g, float to, float duration)
    {
        TweenSystem.Of(g.World).Kill(g);
        return g.DoFade(to, duration).SetEase(Ease.Linear).SetOwner(null);
    }

    private static Tween FadeGroup(CanvasGroup group, float to, float duration) => group.DoFade(to, duration).SetEase(Ease.Linear).SetOwner(null);

    /// <summary>The local height that puts the body just below the screen: -(body height + screen height) / 2.</summary>
    private static float OffScreenY(Transform body)
    {
        var rect = body.GameObject.GetComponent<UIRect>();
        if (rect == null) return 0f;
        // A panel made this frame has not been laid out yet; its sizes would read zero.
        if (rect.Canvas == null) UISystem.Of(body.GameObject.World).Layout();
        float screen = rect.Canvas?.Size.Y ?? 0f;
        return -(rect.Size.Y + screen) / 2f;
    }

    private static void SetLocalY(Transform t, float y)
    {
        var p = t.LocalPosition;
        p.Y = y;
        t.LocalPosition = p;
    }
}
