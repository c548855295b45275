using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Core.Panels;

/// <summary>
/// The full-screen fade around scene changes. Opened once when play starts and open until the game ends, idle at
/// alpha 0; <c>UIFadeIn</c> darkens the screen, <c>UIFadeOut</c> clears it, each with an optional completion action
/// as the payload's first item. While a fade runs a mask swallows every touch. Opening it clears the screen from black
/// once, so that play fades in.
/// </summary>
public sealed class UIFadePanel : UIBase<UIFadePanelData>
{
    private const float FadeSeconds = 1f;

    public UIImage FadeImage = null!;
    public UIImage RaycastMask = null!;

    // It stays open for good and holds the player's input itself, from a fade-in's start to a fade-out's end, so it
    // takes no panel lock.
    protected override bool LocksPlayerInput => false;

    // Escape is for popups: closing this would end every later fade's completion.
    protected internal override bool TakesEscape => false;

    protected internal override void OnEscape() { }

    protected override void Build()
    {
        FadeImage = StartupLook.FullScreen(Transform, "FadeImage", new Color(0, 0, 0, 255), raycast: false);
        RaycastMask = StartupLook.FullScreen(Transform, "RaycastMask", new Color(0, 0, 0, 0), raycast: true);
        RaycastMask.GameObject.SetActive(false);
    }

    protected override void OnInit(UIPanelData? data) => FadeImage.Alpha = 0f;

    // Play starts when this opens: the restaurant comes up out of black rather than cutting in after the story.
    protected override void OnOpen(UIPanelData? data)
    {
        FadeImage.Alpha = 1f;
        FadeOut(null);
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.UIFadeIn, EventID.UIFadeOut };

    protected override void DoEvent(EventID id, object[] param)
    {
        var done = param.Length > 0 ? param[0] as Action : null;
        if (id == EventID.UIFadeIn) FadeIn(done);
        else if (id == EventID.UIFadeOut) FadeOut(done);
    }

    private void FadeIn(Action? done)
    {
        RaycastMask.GameObject.SetActive(true);
        Fade(1f)
            .OnStart(HoldInput)
            .OnComplete(() =>
            {
                RaycastMask.GameObject.SetActive(false);
                done?.Invoke();
            });
    }

    private void FadeOut(Action? done)
    {
        RaycastMask.GameObject.SetActive(true);
        Fade(0f).OnComplete(() =>
        {
            RaycastMask.GameObject.SetActive(false);
            ReleaseInput();
            done?.Invoke();
        });
    }

    private Tween Fade(float to)
    {
        var image = FadeImage;
        // Owned by no object: a fade hidden halfway must still run its completion, which gives input back.
        return TweenSystem.Of(World).To(() => image.Alpha, a => image.Alpha = a, to, FadeSeconds).SetTarget(this).SetOwner(null);
    }

    private void HoldInput() => GameEntry.Input?.Hold(this);

    private void ReleaseInput() => GameEntry.Input?.Release(this);

    protected override void OnClose()
    {
        TweenSystem.Of(World).Kill(this);
        ReleaseInput();
    }
}
