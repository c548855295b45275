/*
 * Builds the story's view in code: background, a sheet holding the pages and the next button, and
 * a tap target over the whole screen. BuildContent calls Panel for each comic panel, and Panel
 * makes the frame, lets the drawing method it was handed fill the picture, then lays the caption
 * over it. The panels' canvas groups end up in Page01 and the page objects in objPages. Extra
 * pages are read from _extraPages during the build, so they must be in that list beforehand.
 * Shapes are placed from their parent's centre with y pointing up, and later ones cover earlier
 * ones.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Color = Raylib_cs.Color;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Core.Panels;

// The story's pictures: one page of five comic panels drawn from shapes, each with its caption.
public sealed partial class UIStory
{
    /// <summary>The localisation keys of the first page's captions, in showing order.</summary>
    public static readonly string[] Captions =
    {
        "雨夜，老街的烧烤摊冷冷清清。",
        "一通电话：这家小店交给你了！",
        "炉火重新点燃，炭香飘满整条街。",
        "穿上围裙，烤出第一串羊肉串！",
        "客人们闻香而来，开张啦！",
    };

    public const string OpenShoutKey = "开张啦！";

    /// <summary>
    /// Border colour of the panels, also used for the two dots on the face in Cook.
    /// </summary>
    private static readonly Color Frame = new(60, 44, 36, 255);

    private void BuildContent()
    {
        StartupLook.FullScreen(Transform, "Bg", StartupLook.Night, raycast: false);
        Sheet = UIFactory.Stretch(Transform, "Sheet");
        var page = StartupLook.Child(Sheet.Transform, "Page01");
        page.GetComponent<UIRect>()!.SetStretch();
        var groups = new CanvasGroup[5];
        // Panel adds 16 to each size, so the wide frame spans x -498 to 498, and the pairs at -248
        // and 248 (500 wide when framed) reach the same outer edges. The rows span y 352 to 848,
        // -178 to 338 and -708 to -192, leaving gaps of 14. Changing one size or position means
        // reworking its neighbours.
        groups[0] = Panel(page.Transform, 0, new Vector2(0f, 600f), new Vector2(980f, 480f), new Color(40, 52, 92, 255), RainyStreet);
        groups[1] = Panel(page.Transform, 1, new Vector2(-248f, 80f), new Vector2(484f, 500f), new Color(250, 214, 160, 255), Phone);
        groups[2] = Panel(page.Transform, 2, new Vector2(248f, 80f), new Vector2(484f, 500f), new Color(70, 40, 40, 255), Grill);
        groups[3] = Panel(page.Transform, 3, new Vector2(-248f, -450f), new Vector2(484f, 500f), new Color(240, 222, 190, 255), Cook);
        groups[4] = Panel(page.Transform, 4, new Vector2(248f, -450f), new Vector2(484f, 500f), new Color(255, 170, 90, 255), Crowd);
        Page01 = groups;
        var pages = new List<GameObject> { page };
        // This page is objPages[0], so extra page i lands at index i + 1.
        for (int i = 0; i < _extraPages.Count; i++) pages.Add(_extraPages[i].Page);
        objPages = pages.ToArray();

        var nextGo = UIFactory.Button(Sheet.Transform, "btnNextPage", null, new Vector2(420f, 120f), new Vector2(0f, -820f));
        // The group sits on the button's own object, so its picture and label can be faded as one.
        btnNextPage = nextGo.GameObject.AddComponent<CanvasGroup>();
        var label = StartupLook.Text(nextGo.Transform, "txt", NextPageKey, 48f, new Vector2(400f, 100f), new Vector2(0f, 4f), Color.White);
        label.Bold = true;
        label.OutlineWidth = 0.12f;
        // The full-screen tap target lies over everything; the button above is only a picture of where to tap.
        nextGo.GetComponent<UIImage>()!.RaycastTarget = false;
        // Fully transparent yet still a raycast target. It hangs from the panel rather than the
        // Sheet, and has to be created after the Sheet to stay above it.
        Next = StartupLook.FullScreen(Transform, "Next", new Color(0, 0, 0, 0), raycast: true).GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The index both names the panel and selects its caption, so it must be a valid position in
    /// Captions. The drawing method receives the picture's size without the border.
    /// </summary>
    private static CanvasGroup Panel(Transform parent, int index, Vector2 at, Vector2 size, Color bg, Action<Transform, Vector2> draw)
    {
        var frame = UIFactory.Image(parent, "Panel" + index, size + new Vector2(16f, 16f), at, "ui_rounded", Frame);
        frame.RaycastTarget = false;
        // Placed on the frame so that border, picture and caption fade together.
        var group = frame.GameObject.AddComponent<CanvasGroup>();
        var inside = UIFactory.Image(frame.Transform, "Picture", size, Vector2.Zero, "ui_rounded", bg);
        inside.RaycastTarget = false;
        draw(inside.Transform, size);
        // Created after the drawing so it covers the bottom 96 units of it: in a picture 480 high
        // the strip's centre is at -192 and it hides y -240 to -144.
        var strip = UIFactory.Image(inside.Transform, "CaptionBg", new Vector2(size.X, 96f), new Vector2(0f, -size.Y * 0.5f + 48f), "ui_white", new Color(255, 244, 222, 235));
        strip.RaycastTarget = false;
        // The lower minimum size gives long translations more room to shrink inside the narrow
        // strip.
        StartupLook.Text(strip.Transform, "txt", Captions[index], 34f, new Vector2(size.X - 30f, 88f), Vector2.Zero, UIFactory.Ink, minSize: 18);
        return group;
    }

    /// <summary>
    /// The sprite name doubles as the object name, so shapes within one picture often share a name
    /// and cannot be told apart by it.
    /// </summary>
    private static void Shape(Transform parent, string sprite, Vector2 size, Vector2 at, Color color) =>
        UIFactory.Image(parent, sprite, size, at, sprite, color).RaycastTarget = false;

    private static void RainyStreet(Transform p, Vector2 size)
    {
        Shape(p, "ui_circle", new Vector2(110f, 110f), new Vector2(330f, 130f), new Color(250, 240, 200, 255));
        // Drops run from x -440 to 418, inside the picture's half width of 490, while i % 3 steps
        // their height through 120, 70 and 20 to break up the row.
        for (int i = 0; i < 14; i++)
            Shape(p, "ui_white", new Vector2(4f, 60f), new Vector2(-440f + i * 66f, 120f - (i % 3) * 50f), new Color(180, 200, 255, 150));
        Shape(p, "ui_white", new Vector2(size.X, 60f), new Vector2(0f, -130f), new Color(60, 60, 70, 255));
        Shape(p, "ui_white", new Vector2(300f, 150f), new Vector2(-140f, -40f), new Color(130, 88, 58, 255));
        Shape(p, "ui_rounded", new Vector2(340f, 50f), new Vector2(-140f, 50f), StartupLook.Lantern);
        Shape(p, "ui_circle", new Vector2(44f, 54f), new Vector2(60f, 70f), StartupLook.Lantern);
    }

    private static void Phone(Transform p, Vector2 size)
    {
        Shape(p, "ui_rounded", new Vector2(170f, 290f), new Vector2(0f, 50f), new Color(40, 40, 50, 255));
        Shape(p, "ui_rounded", new Vector2(140f, 220f), new Vector2(0f, 60f), new Color(120, 210, 255, 255));
        Shape(p, "ui_circle", new Vector2(60f, 60f), new Vector2(0f, 90f), new Color(90, 200, 110, 255));
        // Bars 70, 56 and 42 high move away from the phone; they share the centre y 120, so they
        // shrink at both ends.
        for (int i = 0; i < 3; i++)
            Shape(p, "ui_rounded", new Vector2(20f, 70f - i * 14f), new Vector2(130f + i * 34f, 120f), StartupLook.Ember);
    }

    private static void Grill(Transform p, Vector2 size)
    {
        Shape(p, "ui_rounded", new Vector2(380f, 110f), new Vector2(0f, -20f), new Color(62, 62, 70, 255));
        Shape(p, "ui_rounded", new Vector2(340f, 30f), new Vector2(0f, 30f), StartupLook.Ember);
        // Five skewers at x -140 to 140 in steps of 70. The stick is drawn first so that both
        // pieces sit on top of it.
        for (int i = 0; i < 5; i++)
        {
            float x = -140f + i * 70f;
            Shape(p, "ui_white", new Vector2(8f, 170f), new Vector2(x, 110f), new Color(200, 170, 120, 255));
            Shape(p, "ui_circle", new Vector2(40f, 40f), new Vector2(x, 130f), new Color(170, 92, 64, 255));
            Shape(p, "ui_circle", new Vector2(40f, 40f), new Vector2(x, 85f), new Color(190, 110, 70, 255));
        }
        for (int i = 0; i < 3; i++) Shape(p, "ui_circle", new Vector2(60f, 60f), new Vector2(-90f + i * 90f, 200f), new Color(200, 200, 200, 90));
    }

    private static void Cook(Transform p, Vector2 size)
    {
        Shape(p, "ui_rounded", new Vector2(170f, 200f), new Vector2(0f, -20f), new Color(250, 250, 245, 255));
        Shape(p, "ui_circle", new Vector2(150f, 150f), new Vector2(0f, 140f), new Color(255, 214, 178, 255));
        // Drawn after the head to cover its crown: the head reaches y 215 and this shape starts at
        // 180.
        Shape(p, "ui_rounded", new Vector2(160f, 60f), new Vector2(0f, 210f), new Color(220, 50, 40, 255));
        Shape(p, "ui_circle", new Vector2(18f, 18f), new Vector2(-30f, 140f), Frame);
        Shape(p, "ui_circle", new Vector2(18f, 18f), new Vector2(30f, 140f), Frame);
        Shape(p, "ui_white", new Vector2(10f, 190f), new Vector2(150f, 40f), new Color(200, 170, 120, 255));
        // Pieces 42 high at y 110, 64 and 18 leave gaps of 4 along the stick.
        for (int i = 0; i < 3; i++) Shape(p, "ui_circle", new Vector2(42f, 42f), new Vector2(150f, 110f - i * 46f), new Color(196, 100, 80, 255));
    }

    private static void Crowd(Transform p, Vector2 size)
    {
        var shirts = new[] { new Color(80, 140, 220, 255), new Color(120, 190, 80, 255), new Color(200, 90, 160, 255), new Color(240, 200, 60, 255) };
        // The count must not exceed the number of shirt colours. Figures stand at x -165, -55, 55
        // and 165, and each head overlaps its body by 10 so no gap shows.
        for (int i = 0; i < 4; i++)
        {
            float x = -165f + i * 110f;
            Shape(p, "ui_rounded", new Vector2(90f, 120f), new Vector2(x, -20f), shirts[i]);
            Shape(p, "ui_circle", new Vector2(80f, 80f), new Vector2(x, 70f), new Color(255, 214, 178, 255));
        }
        // The text box starts at y 120, just above the heads, which end at 110.
        var shout = StartupLook.Text(p, "txtOpen", OpenShoutKey, 70f, new Vector2(400f, 100f), new Vector2(0f, 170f), Color.White);
        shout.Bold = true;
        shout.OutlineWidth = 0.15f;
    }
}
