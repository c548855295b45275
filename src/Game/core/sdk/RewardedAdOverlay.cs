using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>
/// The stand-in rewarded ad: a dimmed screen with a countdown and a skip button. Sitting it out pays, skipping
/// does not; either way the answer is given exactly once and the overlay removes itself. It counts real time,
/// so a paused game (time scale 0) still finishes the ad.
/// </summary>
public sealed class RewardedAdOverlay : Component, IUpdatable, IScreenOverlay
{
    public const int Order = 10_000;

    private Action<bool>? _answer;
    private bool _skipClicked;

    public string Placement { get; private set; } = "";

    public float Remaining { get; private set; }

    public bool Answered { get; private set; }

    public int OverlayOrder => Order;

    /// <summary>Starts the ad; <paramref name="answer"/> gets true when it ran to the end.</summary>
    public void Begin(string placement, float seconds, Action<bool> answer)
    {
        Placement = placement;
        Remaining = Math.Max(0f, seconds);
        _answer = answer;
        RenderRegistry.Of(World).AddOverlay(this);
    }

    /// <summary>The skip button: no reward.</summary>
    public void Skip() => _skipClicked = true;

    public void Update()
    {
        if (Answered) return;
        if (_skipClicked)
        {
            Finish(false);
            return;
        }
        Remaining -= World.Time.UnscaledDeltaTime;
        if (Remaining <= 0f) Finish(true);
    }

    /// <summary>The skip button's rectangle in window pixels for a screen of this size.</summary>
    public static Rectangle SkipButton(int screenWidth, int screenHeight)
    {
        float w = Math.Max(120f, screenWidth * 0.3f), h = 56f;
        return new Rectangle((screenWidth - w) / 2f, screenHeight * 0.68f, w, h);
    }

    public void DrawOverlay(int screenWidth, int screenHeight)
    {
        if (Answered) return;
        Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, new Color(10, 10, 16, 220));
        int panelW = (int)(screenWidth * 0.8f), panelH = (int)(screenHeight * 0.45f);
        int px = (screenWidth - panelW) / 2, py = (int)(screenHeight * 0.3f);
        Raylib.DrawRectangle(px, py, panelW, panelH, new Color(250, 214, 120, 255));
        Raylib.DrawRectangleLines(px, py, panelW, panelH, new Color(120, 70, 20, 255));
        DrawCentered("AD", py + 30, 48, new Color(120, 50, 10, 255), screenWidth);
        DrawCentered(Placement, py + 90, 20, new Color(90, 60, 30, 255), screenWidth);
        int seconds = (int)MathF.Ceiling(Math.Max(0f, Remaining));
        DrawCentered("Reward in " + seconds, py + 130, 28, new Color(60, 40, 20, 255), screenWidth);

        var button = SkipButton(screenWidth, screenHeight);
        var pointer = PointerPosition(out bool pressed);
        bool over = Raylib.CheckCollisionPointRec(pointer, button);
        Raylib.DrawRectangleRec(button, over ? new Color(200, 80, 60, 255) : new Color(170, 60, 50, 255));
        DrawCentered("Skip", (int)(button.Y + 16), 26, Color.White, screenWidth);
        if (pressed && over) Skip();
    }

    protected override void OnDestroy()
    {
        // Torn down mid-ad (scene change, shutdown): the request still gets its one answer, without reward.
        if (!Answered) Finish(false, remove: true);
        RenderRegistry.Of(World).RemoveOverlay(this);
    }

    private void Finish(bool rewarded, bool remove = false)
    {
        Answered = true;
        RenderRegistry.Of(World).RemoveOverlay(this);
        var answer = _answer;
        _answer = null;
        if (!remove) GameObject.Destroy(GameObject);
        answer?.Invoke(rewarded);
    }

    private Vector2 PointerPosition(out bool pressed)
    {
        var input = World.GetSystem<InputSystem>();
        if (input != null)
        {
            pressed = input.GetPointerDown(0);
            return input.PointerPosition;
        }
        pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        return Raylib.GetMousePosition();
    }

    private static void DrawCentered(string text, int y, int size, Color color, int screenWidth)
    {
        int width = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (screenWidth - width) / 2, y, size, color);
    }
}
