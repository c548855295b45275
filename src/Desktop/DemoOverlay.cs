/*
 * Draws a title bar and a bottom hint in screen pixels, sized anew from the screen on each call.
 */
using System.Text;
using Raylib_cs;
using StreetGrill.Engine.Rendering;

namespace StreetGrill.Desktop;

/// <summary>A title bar over the demo scene, drawn with raylib's built-in font.</summary>
internal sealed unsafe class DemoOverlay : IScreenOverlay
{
    /// <summary>
    /// raylib reads C strings, so the text must keep its closing zero byte.
    /// </summary>
    private static readonly byte[] Title = Encoding.UTF8.GetBytes("StreetGrill\0");
    private static readonly byte[] Hint = Encoding.UTF8.GetBytes("WASD / arrows or drag to walk\0");

    public int OverlayOrder => 0;

    public void DrawOverlay(int screenWidth, int screenHeight)
    {
        // A fourteenth of the height, but at least 48: a height of 1920 gives 137.
        int bar = Math.Max(48, screenHeight / 14);
        Raylib.DrawRectangle(0, 0, screenWidth, bar, new Color(30, 24, 36, 210));
        Raylib.DrawRectangle(0, bar - 4, screenWidth, 4, new Color(255, 150, 40, 255));
        int big = bar / 2;
        // Pins the arrays so the garbage collector cannot move them while raylib reads the
        // pointers.
        fixed (byte* t = Title)
        fixed (byte* h = Hint)
        {
            int w = Raylib.MeasureText((sbyte*)t, big);
            Raylib.DrawText((sbyte*)t, (screenWidth - w) / 2, (bar - big) / 2 - 2, big, new Color(255, 236, 200, 255));
            int small = Math.Max(14, bar / 3);
            int hw = Raylib.MeasureText((sbyte*)h, small);
            Raylib.DrawText((sbyte*)h, (screenWidth - hw) / 2, screenHeight - small * 2, small, new Color(255, 255, 255, 200));
        }
    }
}
