/*
 * Builds a whole popup by hand from game objects and components: a dimming mask, a title, icons
 * with amounts, lines of text, a slider and a scrolling list of twelve rows. Build makes it in one
 * pass with two helpers, where Rect creates a positioned element and Text puts a label on one.
 * Positions are canvas units from an anchor point in the parent, with y pointing up. The order of
 * creation matters, because a later sibling lies on top.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;

namespace StreetGrill.Engine.Tests.UI;

/// <summary>A panel with the common widgets and texts in several scripts, for the window test and the benchmark.</summary>
internal static class SamplePanel
{
    /// <summary>
    /// Chinese, Korean, Russian, Spanish and Japanese text, some of it with colour or bold tags, so
    /// that drawing the panel exercises several scripts and the markup.
    /// </summary>
    public static readonly string[] Lines =
    {
        "烧烤摊今天营业 <color=#FF8A00>+1200</color> 金币",
        "오늘의 특별 메뉴: 양꼬치",
        "Шашлык готов! Забирайте заказ.",
        "Menú del día: <b>brochetas</b>",
        "今日のおすすめ：焼き鳥",
    };

    public static UIRect Build(World world, Canvas canvas)
    {
        var layer = canvas.GetLayer(UILayer.PopUI);
        // Made before the body, so the body is the later sibling and lies on top. Presses beside
        // the panel end in this blocker and do not reach what is below.
        var mask = new GameObject(world, "Mask", layer).AddComponent<InputBlocker>();
        mask.Color = new Color(0, 0, 0, 150);

        var body = Rect(world, "Bg", layer, new Vector2(960, 1500), Vector2.Zero);
        var bg = body.GameObject.AddComponent<UIImage>();
        bg.SpriteName = "ui_panel";
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(255, 244, 222, 255);

        var title = Text(world, "txtTitle", body.Transform, "每日任务", 72, new Vector2(0, 660), new Vector2(800, 100));
        title.Alignment = TextAlignment.MiddleCenter;
        title.Color = Color.White;
        title.OutlineWidth = 0.15f;
        title.Bold = true;

        var close = Rect(world, "btnClose", body.Transform, new Vector2(110, 110), new Vector2(420, 680));
        close.GameObject.AddComponent<UIImage>().SpriteName = "btn_close";
        close.GameObject.AddComponent<Button>();

        var icons = new[] { "icon_coin", "icon_gold", "icon_exp" };
        for (int i = 0; i < icons.Length; i++)
        {
            // The icon centres fall at x = -300, -50 and 200, with each text centre 120 further
            // right. As the icon is 90 wide and the text box 150, the box starts right at the
            // icon's edge.
            var icon = Rect(world, icons[i], body.Transform, new Vector2(90, 90), new Vector2(-300 + i * 250, 540));
            icon.GameObject.AddComponent<UIImage>().SpriteName = icons[i];
            var n = Text(world, "n", body.Transform, i == 0 ? "12.5K" : i == 1 ? "36" : "Lv.7", 44, new Vector2(-180 + i * 250, 540), new Vector2(150, 70));
            n.Alignment = TextAlignment.MiddleLeft;
        }

        for (int i = 0; i < Lines.Length; i++)
        {
            var t = Text(world, "line" + i, body.Transform, Lines[i], 42, new Vector2(0, 430 - i * 64), new Vector2(860, 60));
            t.Alignment = TextAlignment.MiddleLeft;
        }

        var sliderRect = Rect(world, "Slider", body.Transform, new Vector2(760, 40), new Vector2(0, 70));
        var track = sliderRect.GameObject.AddComponent<UIImage>();
        track.Color = new Color(120, 90, 70, 255);
        track.CornerRadius = 20;
        var fill = Rect(world, "Fill", sliderRect.Transform, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.GameObject.AddComponent<UIImage>();
        fillImage.Color = new Color(255, 170, 40, 255);
        fillImage.CornerRadius = 20;
        // Fill and handle ignore the pointer, so a press on them reaches the track, whose object
        // holds the Slider.
        fillImage.RaycastTarget = false;
        var handle = Rect(world, "Handle", sliderRect.Transform, new Vector2(64, 64), Vector2.Zero);
        var handleImage = handle.GameObject.AddComponent<UIImage>();
        handleImage.SpriteName = "ui_circle";
        handleImage.RaycastTarget = false;
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 0.6f;

        var view = Rect(world, "ItemView", body.Transform, new Vector2(860, 560), new Vector2(0, -300));
        var viewBg = view.GameObject.AddComponent<UIImage>();
        viewBg.Color = new Color(240, 222, 196, 255);
        viewBg.CornerRadius = 24;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Anchored along the view's top edge, so the width follows the view and the list grows
        // downwards. Twelve rows of 120, eleven gaps of 12 and 32 of padding come to 1604 against
        // a view height of 560, which gives it something to scroll.
        var content = Rect(world, "Content", view.Transform, new Vector2(0, 0), Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.FitContent = true;
        layout.StretchCrossAxis = true;
        layout.Spacing = 12;
        layout.Padding = new Vector4(16, 16, 16, 16);
        scroll.Content = content;
        string[] foods = { "ui_fd_yangrouchuan", "ui_fd_xiangchang", "ui_fd_yumi", "ui_fd_pijiu", "ui_fd_kaoyu", "ui_fd_qiezi" };
        for (int i = 0; i < 12; i++)
        {
            var row = Rect(world, "Row" + i, content.Transform, new Vector2(0, 120), Vector2.Zero);
            var rowBg = row.GameObject.AddComponent<UIImage>();
            rowBg.SpriteName = "ui_button";
            rowBg.Type = ImageType.Sliced;
            rowBg.Color = i % 2 == 0 ? Color.White : new Color(255, 236, 200, 255);
            var icon = Rect(world, "imgIcon", row.Transform, new Vector2(96, 96), new Vector2(70, 0), new Vector2(0, 0.5f));
            icon.GameObject.AddComponent<UIImage>().SpriteName = foods[i % foods.Length];
            var label = Text(world, "txtDes", row.Transform, $"任务 {i + 1}: 卖出 <color=#D0402A>{(i + 1) * 5}</color> 串", 38, new Vector2(140, 0), new Vector2(480, 90), new Vector2(0, 0.5f));
            label.Alignment = TextAlignment.MiddleLeft;
            // Anchored to the row's right edge, while icon and label are anchored to the left, so
            // the button keeps its distance from that edge at any row width.
            var go = Rect(world, "btnGo", row.Transform, new Vector2(170, 84), new Vector2(-100, 0), new Vector2(1, 0.5f));
            var goImage = go.GameObject.AddComponent<UIImage>();
            goImage.SpriteName = "btn_orange";
            goImage.Type = ImageType.Sliced;
            go.GameObject.AddComponent<Button>();
            var goText = Text(world, "txt", go.Transform, "前往", 40, Vector2.Zero, new Vector2(160, 80));
            goText.Alignment = TextAlignment.MiddleCenter;
            goText.Color = Color.White;
            goText.OutlineWidth = 0.12f;
            goText.RaycastTarget = false;
        }
        // The mask is a sibling of the body, so hiding or destroying the returned rectangle leaves
        // the mask in place.
        return body;
    }

    /// <summary>
    /// Without an anchor the element is placed from its parent's centre. Transform is written with
    /// its namespace because Raylib_cs has a type of that name too.
    /// </summary>
    private static UIRect Rect(World world, string name, Engine.Scene.Transform parent, Vector2 size, Vector2 pos, Vector2? anchor = null)
    {
        var r = new GameObject(world, name, parent).AddComponent<UIRect>();
        r.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f), size, pos);
        return r;
    }

    private static UIText Text(World world, string name, Engine.Scene.Transform parent, string text, float size, Vector2 pos, Vector2 box, Vector2? anchor = null)
    {
        var t = Rect(world, name, parent, box, pos, anchor).GameObject.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = size;
        // Labels ignore the pointer, so text over a button does not take its press.
        t.RaycastTarget = false;
        return t;
    }
}
