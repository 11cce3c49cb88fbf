/*
 * Draws the four house adverts, each 640 by 400 pixels, and returns them as PNG bytes. Each method
 * makes its own canvas, fills it with a gradient, paints shapes over that and ends with Png, so
 * the methods share no state and draw afresh on every call. Later shapes cover earlier ones, which
 * makes the order of the calls the depth order of the picture. Shapes are placed by their centres,
 * in pixels, with y growing downwards.
 */
using static Brisko.Server.PosterCanvas;

namespace Brisko.Server;

/// <summary>
/// The pictures of the house adverts, painted in code in the game's own colours: a runner on the rails, a hoverboard,
/// the shop's coins and a mystery box.
/// </summary>
static class HousePosters
{
    /// <summary>
    /// The drawings use fixed pixel positions for this size, so changing it crops them or leaves
    /// space instead of scaling them.
    /// </summary>
    public const int Width = 640, Height = 400;

    public static byte[] Runner()
    {
        var c = new PosterCanvas(Width, Height);
        // The gradient has to come first because it overwrites every pixel instead of blending.
        c.VerticalGradient(Rgb(120, 196, 255), Rgb(40, 104, 214));
        c.Circle(540, 80, 46, Rgb(255, 226, 120));
        // Two rails running to the horizon, sleepers across them.
        for (int i = 0; i < 7; i++) c.RoundRect(320, 250 + i * 24, 380 + i * 40, 9, 3, Rgb(120, 84, 60));
        // Positive degrees turn clockwise, so +14 here and -14 below lean the rails' tops
        // together: about 218 pixels apart at the bottom, 62 at the top. Their lower ends, near y
        // 475, are clipped by the canvas.
        c.RoundRect(250, 320, 10, 170, 3, Rgb(190, 196, 206), 14);
        c.RoundRect(390, 320, 10, 170, 3, Rgb(190, 196, 206), -14);
        // The runner: legs mid-stride, a striped jumper, a cap.
        c.RoundRect(300, 300, 30, 110, 14, Rgb(36, 70, 160), 18);
        c.RoundRect(346, 300, 30, 110, 14, Rgb(30, 60, 140), -22);
        // Painted after the legs, so that it hides their upper ends.
        c.RoundRect(322, 210, 96, 120, 26, Rgb(214, 38, 48));
        c.RoundRect(322, 196, 96, 12, 4, Rgb(250, 250, 250));
        c.RoundRect(322, 226, 96, 12, 4, Rgb(250, 250, 250));
        c.RoundRect(262, 196, 26, 96, 12, Rgb(200, 30, 40), -34);
        c.RoundRect(384, 204, 26, 96, 12, Rgb(200, 30, 40), 40);
        c.Circle(322, 118, 44, Rgb(240, 196, 160));
        c.RoundRect(322, 84, 98, 34, 16, Rgb(30, 70, 190));
        c.RoundRect(360, 96, 52, 14, 7, Rgb(30, 70, 190));
        c.Sparkle(150, 110, 22, Rgb(255, 255, 255, 0.9f));
        return c.Png();
    }

    public static byte[] Hoverboard()
    {
        var c = new PosterCanvas(Width, Height);
        c.VerticalGradient(Rgb(120, 70, 200), Rgb(40, 20, 90));
        c.Ellipse(320, 300, 250, 40, Rgb(20, 10, 50, 0.6f));
        c.Ellipse(320, 230, 260, 90, Rgb(150, 110, 255, 0.35f));
        c.RoundRect(320, 220, 440, 96, 48, Rgb(20, 190, 230), -8);
        c.RoundRect(320, 220, 400, 26, 13, Rgb(255, 220, 60), -8);
        c.RoundRect(320, 220, 400, 8, 4, Rgb(255, 120, 40), -8);
        // The lamps sit on the board's tilted axis: 158 pixels from its centre at 8 degrees is a
        // rise of about 22, hence y 242 and 198 around 220.
        c.Circle(162, 242, 14, Rgb(255, 160, 60));
        c.Circle(478, 198, 14, Rgb(255, 160, 60));
        c.Sparkle(110, 90, 26, Rgb(255, 255, 255, 0.95f));
        c.Sparkle(540, 110, 18, Rgb(255, 255, 255, 0.8f));
        c.Sparkle(460, 330, 14, Rgb(255, 255, 255, 0.7f));
        return c.Png();
    }

    public static byte[] Coins()
    {
        var c = new PosterCanvas(Width, Height);
        c.VerticalGradient(Rgb(40, 180, 130), Rgb(10, 90, 70));
        // A pile of coins, back rows first.
        (float x, float y)[] pile =
        [
            (250, 250), (330, 250), (410, 250), (210, 300), (290, 300), (370, 300), (450, 300),
            (250, 350), (330, 350), (410, 350), (290, 200), (370, 200), (330, 150),
        ];
        // The list holds the rows at y 200 and 150 last, so it needs sorting for lower coins to
        // overlap higher ones.
        foreach (var (x, y) in pile.OrderBy(p => p.y))
        {
            // Sitting 8 pixels lower, the dark ellipse shows beneath the bright one as the coin's
            // edge.
            c.Ellipse(x, y + 8, 56, 22, Rgb(170, 110, 10));
            c.Ellipse(x, y, 56, 22, Rgb(255, 200, 40));
            c.Ellipse(x, y, 38, 14, Rgb(255, 226, 110));
        }
        c.Sparkle(140, 110, 26, Rgb(255, 255, 255, 0.95f));
        c.Sparkle(520, 140, 20, Rgb(255, 255, 255, 0.85f));
        return c.Png();
    }

    public static byte[] MysteryBox()
    {
        var c = new PosterCanvas(Width, Height);
        c.VerticalGradient(Rgb(255, 170, 60), Rgb(200, 70, 30));
        c.Circle(320, 210, 170, Rgb(255, 230, 140, 0.35f));
        c.RoundRect(320, 250, 230, 170, 16, Rgb(120, 60, 200));
        c.RoundRect(320, 160, 260, 50, 14, Rgb(150, 80, 230));
        // Runs over box and lid, so it must follow both.
        c.RoundRect(320, 245, 40, 180, 6, Rgb(255, 210, 60));
        c.RoundRect(320, 160, 40, 50, 6, Rgb(255, 210, 60));
        c.Ellipse(285, 118, 40, 22, Rgb(255, 210, 60));
        c.Ellipse(355, 118, 40, 22, Rgb(255, 210, 60));
        c.Sparkle(150, 90, 26, Rgb(255, 255, 255, 0.95f));
        c.Sparkle(500, 80, 20, Rgb(255, 255, 255, 0.85f));
        c.Sparkle(520, 320, 16, Rgb(255, 255, 255, 0.8f));
        return c.Png();
    }
}
