using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;

namespace StreetGrill.Engine.Tests.UI;

/// <summary>A world with scripted input, a screen canvas and fixed font metrics; steps frames and drives the pointer.</summary>
internal sealed class UIScene
{
    public UIScene(float width = 540, float height = 960)
    {
        World = new World();
        Input = new ScriptedInput { ScreenSize = new Vector2(width, height) };
        InputSystem = new InputSystem(Input);
        World.AddSystem(InputSystem);
        UI = UISystem.Of(World);
        UI.Font = UIFont.CreateFixed();
        UI.Sprites.RecipeFile = null;
        Canvas = Canvas.Create(World);
    }

    /// <summary>The canvas centre in the default 540 x 960 window (scale 0.5).</summary>
    public static readonly Vector2 Centre = new(270, 480);

    public World World { get; }

    public ScriptedInput Input { get; }

    public InputSystem InputSystem { get; }

    public UISystem UI { get; }

    public Canvas Canvas { get; }

    public void Resize(float width, float height) => Input.ScreenSize = new Vector2(width, height);

    public void Frame(int n = 1) => World.Run(n, 1f / 60f);

    /// <summary>An element under a parent (a layer by default) with anchors and pivot at one point.</summary>
    public UIRect Element(string name, Vector2 size, Vector2 position = default, Transform? parent = null, Vector2? anchor = null)
    {
        var go = new GameObject(World, name, parent ?? Canvas.GetLayer(UILayer.Common));
        var r = go.AddComponent<UIRect>();
        r.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f), size, position);
        return r;
    }

    public T With<T>(UIRect r) where T : Component, new() => r.GameObject.AddComponent<T>();

    /// <summary>A 400 x 400 scroll list with a background image at the centre, its content as wide and anchored at the top.</summary>
    public (UIRect View, ScrollRect Scroll, UIRect Content) ScrollList(float contentHeight)
    {
        var view = Element("view", new Vector2(400, 400));
        var scroll = With<ScrollRect>(view);
        With<UIImage>(view);
        var content = Element("content", new Vector2(400, contentHeight), parent: view.Transform, anchor: new Vector2(0.5f, 1));
        scroll.Content = content;
        return (view, scroll, content);
    }

    public void Press(Vector2 p)
    {
        Input.SetPointer(p, true);
        Frame();
    }

    public void MoveTo(Vector2 p)
    {
        Input.SetPointer(p, true);
        Frame();
    }

    public void Release(Vector2 p)
    {
        Input.SetPointer(p, false);
        Frame();
    }

    public void Tap(Vector2 p)
    {
        Press(p);
        Release(p);
    }
}
