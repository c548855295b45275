/*
 * Times the UI work of one synthetic screen, as a whole frame and in parts. Run makes a world with
 * a scripted pointer, has Build fill the canvas once, and then hands FrameMeasure one action after
 * another. The actions share the same world, UI system and input, so each starts from the state
 * the one before it left behind. Results are printed only after the last measurement, which keeps
 * console output out of the timings.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;

namespace StreetGrill.Bench;

/// <summary>
/// A UI screen of about 500 elements (rows of icon, label and button in a scroll list, plus a HUD
/// strip), over 2,000 characters of text: cost per frame of layout, pointer routing and building the
/// draw list, and bytes allocated per frame once warm. Headless: no glyphs are rasterised.
/// </summary>
public static class UiBench
{
    public static void Run()
    {
        var world = new World();
        // InputSystem reads this scripted source, so what SetPointer stores before a step is the
        // pointer which that step routes.
        var input = new ScriptedInput { ScreenSize = new Vector2(1080, 1920) };
        world.AddSystem(new InputSystem(input));
        var ui = UISystem.Of(world);
        var canvas = Canvas.Create(world);
        int elements = Build(world, canvas, out int chars);
        world.Step(1f / 60f);

        int frame = 0;
        // One frame: input routing (the pointer sweeps the list, pressing now and then), layout, draw list.
        void Frame()
        {
            frame++;
            // Sweeps Y from 400 to 1599 in steps of 7 and wraps round: frame 1 gives 407, frame
            // 171 gives 1597, frame 172 gives 404. The pointer is down while frame % 20 is 0, 1 or
            // 2, so a press lasts three frames and its release is routed too.
            float y = 400 + (frame * 7) % 1200;
            input.SetPointer(new Vector2(540, y), frame % 20 < 3);
            world.Step(1f / 60f);
            ui.BuildDrawList();
        }

        FrameMeasure.Run(Frame, 2_000); // lets the JIT settle on its optimised code
        // Repeats the warm-up with its result kept this time; frame is captured by the closure, so
        // the sweep carries on instead of starting over.
        var all = FrameMeasure.Run(Frame, 2_000);
        var layoutOnly = FrameMeasure.Run(ui.Layout, 2_000);
        var drawOnly = FrameMeasure.Run(() => ui.BuildDrawList(), 2_000);
        var hits = FrameMeasure.Run(() => ui.Raycast(new Vector2(540, 900)), 2_000);
        // Frame leaves the pointer at a moving position and perhaps pressed. Parking it released
        // gives the steps below the same input each time.
        input.SetPointer(new Vector2(540, 900), false);
        var step = FrameMeasure.Run(() => world.Step(1f / 60f), 2_000);
        Console.WriteLine($"  {elements} elements, {chars} characters of text, {ui.DrawList.QuadCount} quads in {ui.DrawList.BatchCount} batches");
        FrameMeasure.Report("frame: step (layout + routing) and draw list", all);
        FrameMeasure.Report("layout pass alone", layoutOnly);
        FrameMeasure.Report("layout + draw list", drawOnly);
        FrameMeasure.Report("one raycast", hits);
        FrameMeasure.Report("World.Step with the pointer still (input, layout, routing)", step);
    }

    /// <summary>
    /// Creates 499 elements: 7 for the HUD (the strip and three icon and number pairs), 2 for the
    /// view and its content, and 7 for each of 70 rows. The chars total adds up string lengths, so
    /// the colour tags in the row labels count as text as well.
    /// </summary>
    private static int Build(World world, Canvas canvas, out int chars)
    {
        int count = 0;
        chars = 0;
        var layer = canvas.GetLayer(UILayer.Common);

        var hud = Rect(world, "HUD", layer, new Vector2(0, 200), ref count);
        hud.AnchorMin = new Vector2(0, 1);
        hud.AnchorMax = new Vector2(1, 1);
        hud.Pivot = new Vector2(0.5f, 1);
        hud.GameObject.AddComponent<UIImage>().Color = new Color(40, 30, 30, 200);
        var strip = hud.GameObject.AddComponent<HorizontalLayoutGroup>();
        strip.Spacing = 20;
        strip.Padding = new Vector4(20, 20, 20, 20);
        string[] icons = { "icon_coin", "icon_gold", "icon_exp" };
        for (int i = 0; i < 3; i++)
        {
            var icon = Rect(world, "icon", hud.Transform, new Vector2(96, 96), ref count);
            icon.GameObject.AddComponent<UIImage>().SpriteName = icons[i];
            var t = Rect(world, "num", hud.Transform, new Vector2(200, 96), ref count).GameObject.AddComponent<UIText>();
            t.Text = "123.4K";
            t.OutlineWidth = 0.15f;
            chars += t.Text.Length;
        }

        var view = Rect(world, "ItemView", layer, new Vector2(1000, 1500), ref count);
        view.GameObject.AddComponent<UIImage>().CornerRadius = 30;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Rect(world, "Content", view.Transform, Vector2.Zero, ref count);
        // The content gets no size of its own: FitContent takes the height from the rows. 70 rows
        // of 130 with 69 gaps of 10 come to 9,790, far more than the 1,500 of the view, so there
        // is plenty to scroll.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var v = content.GameObject.AddComponent<VerticalLayoutGroup>();
        v.FitContent = true;
        v.StretchCrossAxis = true;
        v.Spacing = 10;
        scroll.Content = content;
        for (int i = 0; i < 70; i++)
        {
            // The width of 0 is left for StretchCrossAxis on the content to fill; only the height
            // of 130 counts here.
            var row = Rect(world, "Row", content.Transform, new Vector2(0, 130), ref count);
            var bg = row.GameObject.AddComponent<UIImage>();
            bg.SpriteName = "ui_button";
            bg.Type = ImageType.Sliced;
            var icon = Rect(world, "imgIcon", row.Transform, new Vector2(100, 100), ref count);
            icon.GameObject.AddComponent<UIImage>().SpriteName = "ui_fd_yangrouchuan";
            var label = Rect(world, "txtDes", row.Transform, new Vector2(520, 110), ref count).GameObject.AddComponent<UIText>();
            label.Text = $"任务 {i + 1}: 卖出 <color=#D0402A>{i * 5}</color> 串羊肉 and sell skewers";
            chars += label.Text.Length;
            var progress = Rect(world, "imgProgress", row.Transform, new Vector2(300, 20), ref count).GameObject.AddComponent<UIImage>();
            progress.Type = ImageType.Filled;
            // Dividing by a float keeps the fraction; the fills run from 0 to 0.9 and repeat every
            // ten rows, so row index 13 gets 0.3.
            progress.FillAmount = (i % 10) / 10f;
            var btn = Rect(world, "btnGo", row.Transform, new Vector2(170, 84), ref count);
            var bimg = btn.GameObject.AddComponent<UIImage>();
            bimg.SpriteName = "btn_orange";
            bimg.Type = ImageType.Sliced;
            btn.GameObject.AddComponent<Button>();
            var bt = Rect(world, "txt", btn.Transform, new Vector2(160, 80), ref count).GameObject.AddComponent<UIText>();
            bt.Text = "前往";
            bt.OutlineWidth = 0.12f;
            // The caption covers nearly the whole button, so it is kept out of hit testing to let
            // the pointer find the button itself.
            bt.RaycastTarget = false;
            chars += bt.Text.Length;
            var tick = Rect(world, "TaskTips", row.Transform, new Vector2(40, 40), ref count).GameObject.AddComponent<UIImage>();
            tick.SpriteName = "icon_check";
        }
        return count;
    }

    /// <summary>
    /// Counts the element as it creates it, so the total from Build stays right only while new
    /// elements are made through here. The parent type is written in full because Raylib_cs has a
    /// Transform too.
    /// </summary>
    private static UIRect Rect(World world, string name, StreetGrill.Engine.Scene.Transform parent, Vector2 size, ref int count)
    {
        count++;
        var r = new GameObject(world, name, parent).AddComponent<UIRect>();
        r.SizeDelta = size;
        return r;
    }



}
