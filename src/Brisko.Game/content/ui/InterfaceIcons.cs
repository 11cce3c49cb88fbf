using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The pictures of the main screen's counters and buttons, painted in code from simple shapes with soft edges so they
/// stay smooth at any window size. Painted once per process.
/// </summary>
public static partial class InterfaceIcons
{
    const int size = 96;

    static Sprite? coin, key, board, pause, lockIcon, headStart, scoreBooster, avatar, home, mysteryBox;
    static Sprite? gear, close, bag, person, arrow;

    public static Sprite Coin => coin ??= Paint("IconCoin", (p, c) =>
    {
        c.Blend(Circle(p, new(48, 48), 44), new Color(0.85f, 0.55f, 0.05f));
        c.Blend(Circle(p, new(48, 50), 38), new Color(1f, 0.82f, 0.15f));
        c.Blend(Circle(p, new(40, 60), 14) * 0.5f, new Color(1f, 0.95f, 0.6f));
        c.Blend(Box(p, new(48, 48), new(6, 22)), new Color(0.85f, 0.55f, 0.05f));
    });

    public static Sprite Key => key ??= Paint("IconKey", (p, c) =>
    {
        var gold = new Color(0.3f, 0.85f, 1f);
        c.Blend(Circle(p, new(30, 60), 22), gold);
        c.Blend(Circle(p, new(30, 60), 10), Color.Clear, replace: true);
        c.Blend(Box(p, new(60, 60), new(30, 7)), gold);
        c.Blend(Box(p, new(80, 48), new(6, 10)), gold);
        c.Blend(Box(p, new(66, 50), new(5, 8)), gold);
    });

    public static Sprite Board => board ??= Paint("IconBoard", (p, c) =>
    {
        c.Blend(RoundBox(p, new(48, 50), new(42, 14), 14), new Color(0.95f, 0.35f, 0.15f));
        c.Blend(RoundBox(p, new(48, 54), new(30, 4), 4), new Color(1f, 0.85f, 0.3f));
        c.Blend(Circle(p, new(22, 30), 7), new Color(0.2f, 0.2f, 0.25f));
        c.Blend(Circle(p, new(74, 30), 7), new Color(0.2f, 0.2f, 0.25f));
    });

    public static Sprite Pause => pause ??= Paint("IconPause", (p, c) =>
    {
        c.Blend(RoundBox(p, new(34, 48), new(10, 30), 4), Color.White);
        c.Blend(RoundBox(p, new(62, 48), new(10, 30), 4), Color.White);
    });

    public static Sprite Lock => lockIcon ??= Paint("IconLock", (p, c) =>
    {
        var metal = new Color(0.9f, 0.9f, 0.95f);
        c.Blend(Ring(p, new(48, 58), 20, 7) * (p.Y >= 52 ? 1f : 0f), metal);
        c.Blend(RoundBox(p, new(48, 36), new(28, 22), 6), metal);
        c.Blend(Circle(p, new(48, 38), 6), new Color(0.25f, 0.25f, 0.3f));
    });

    public static Sprite HeadStart => headStart ??= Paint("IconHeadStart", (p, c) =>
    {
        c.Blend(RoundBox(p, new(48, 50), new(16, 34), 14), new Color(0.9f, 0.9f, 0.95f));
        c.Blend(Circle(p, new(48, 66), 8), new Color(0.2f, 0.6f, 1f));
        c.Blend(Box(p, new(30, 26), new(8, 12)), new Color(0.95f, 0.3f, 0.2f));
        c.Blend(Box(p, new(66, 26), new(8, 12)), new Color(0.95f, 0.3f, 0.2f));
        c.Blend(Circle(p, new(48, 12), 9), new Color(1f, 0.7f, 0.1f));
    });

    public static Sprite ScoreBooster => scoreBooster ??= Paint("IconScoreBooster", (p, c) =>
    {
        c.Blend(Circle(p, new(48, 48), 44), new Color(0.55f, 0.2f, 0.85f));
        c.Blend(Box(p, new(48, 48), new(26, 7)), Color.White);
        c.Blend(Box(p, new(48, 48), new(7, 26)), Color.White);
    });

    /// <summary>A head and shoulders, for a rival marker with no picture.</summary>
    public static Sprite Avatar => avatar ??= Paint("IconAvatar", (p, c) =>
    {
        c.Blend(Circle(p, new(48, 48), 46), new Color(0.25f, 0.3f, 0.4f));
        c.Blend(Circle(p, new(48, 60), 17), new Color(0.85f, 0.88f, 0.95f));
        c.Blend(Circle(p, new(48, 14), 30) * Circle(p, new(48, 48), 46), new Color(0.85f, 0.88f, 0.95f));
    });

    /// <summary>A house, for the buttons that lead back to the main screen.</summary>
    public static Sprite Home => home ??= Paint("IconHome", (p, c) =>
    {
        float roof = Cover(MathF.Abs(p.X - 48) + (p.Y - 84) * 1.05f) * (p.Y >= 48 ? 1f : 0f);
        c.Blend(roof, Color.White);
        c.Blend(Box(p, new(48, 34), new(26, 22)), Color.White);
        c.Blend(RoundBox(p, new(48, 24), new(8, 12), 3), Color.Clear, replace: true);
    });

    /// <summary>A wrapped box, for the count of mystery boxes.</summary>
    public static Sprite MysteryBox => mysteryBox ??= Paint("IconMysteryBox", (p, c) =>
    {
        c.Blend(RoundBox(p, new(48, 40), new(34, 30), 5), new Color(0.25f, 0.35f, 0.9f));
        c.Blend(RoundBox(p, new(48, 72), new(40, 9), 4), new Color(0.15f, 0.22f, 0.62f));
        c.Blend(Box(p, new(48, 48), new(7, 38)), new Color(1f, 0.78f, 0.12f));
        c.Blend(Ring(p, new(36, 88), 7, 5), new Color(1f, 0.78f, 0.12f));
        c.Blend(Ring(p, new(60, 88), 7, 5), new Color(1f, 0.78f, 0.12f));
    });

    /// <summary>A cog wheel, for the settings.</summary>
    public static Sprite Gear => gear ??= Paint("IconGear", (p, c) =>
    {
        var d = p - new Vector2(48, 48);
        float angle = MathF.Atan2(d.Y, d.X);
        // Eight teeth: the rim's radius steps out where the cosine of eight times the angle is high.
        float teeth = MathF.Cos(angle * 8f) > 0.2f ? 40f : 31f;
        c.Blend(Cover(d.Length() - teeth), Color.White);
        c.Blend(Circle(p, new(48, 48), 13), Color.Clear, replace: true);
    });

    /// <summary>A tick, for a score the service replayed and found true.</summary>
    public static Sprite Tick => tick ??= Paint("IconTick", (p, c) =>
        c.Blend(Cover(MathF.Min(Segment(p, new(20, 50), new(40, 28)), Segment(p, new(40, 28), new(78, 72))) - 8f), Color.White));

    static Sprite? tick;

    /// <summary>The distance from a point to a line segment.</summary>
    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A cross, for closing a box.</summary>
    public static Sprite Close => close ??= Paint("IconClose", (p, c) =>
    {
        var d = p - new Vector2(48, 48);
        float along1 = MathF.Abs(d.X + d.Y) / MathF.Sqrt(2f), across1 = MathF.Abs(d.X - d.Y) / MathF.Sqrt(2f);
        c.Blend(Cover(MathF.Max(across1 - 36f, along1 - 7f)), Color.White);
        c.Blend(Cover(MathF.Max(along1 - 36f, across1 - 7f)), Color.White);
    });

    /// <summary>A shopping bag, for the shop.</summary>
    public static Sprite Bag => bag ??= Paint("IconBag", (p, c) =>
    {
        c.Blend(Ring(p, new(48, 62), 16, 7) * (p.Y > 60 ? 1f : 0f), Color.White);
        c.Blend(RoundBox(p, new(48, 36), new(32, 28), 6), Color.White);
        c.Blend(Circle(p, new(36, 52), 4), Color.Clear, replace: true);
        c.Blend(Circle(p, new(60, 52), 4), Color.Clear, replace: true);
    });

    /// <summary>A head and shoulders, for the characters.</summary>
    public static Sprite Person => person ??= Paint("IconPerson", (p, c) =>
    {
        c.Blend(Circle(p, new(48, 64), 20), Color.White);
        c.Blend(Circle(p, new(48, 8), 36) * (p.Y > 8 ? 1f : 0f), Color.White);
    });

    /// <summary>A chevron pointing right, for a row that opens another box.</summary>
    public static Sprite Arrow => arrow ??= Paint("IconArrow", (p, c) =>
    {
        // Two arms meeting at (64, 48): up-left and down-left from there.
        float arm = p.Y >= 48 ? MathF.Abs((p.Y - 48) - (64 - p.X)) : MathF.Abs((p.Y - 48) + (64 - p.X));
        bool reach = p.X > 30 && p.X < 70 && MathF.Abs(p.Y - 48) < 32;
        c.Blend(reach ? Cover(arm / MathF.Sqrt(2f) - 7f) : 0f, Color.White);
    });

    // ---- painting ----

    sealed class Painter
    {
        public readonly Vector4[] Pixels = new Vector4[size * size];
        int index;

        public void At(int i) => index = i;

        /// <summary>Lays a colour over the pixel with the given coverage; replace cuts a hole instead.</summary>
        public void Blend(float coverage, Color color, bool replace = false)
        {
            if (coverage <= 0f) return;
            ref var px = ref Pixels[index];
            if (replace)
            {
                px *= 1f - coverage;
                return;
            }
            float a = coverage * color.A;
            px = new Vector4(color.R * a, color.G * a, color.B * a, a) + px * (1f - a);
        }
    }

    static Sprite Paint(string name, Action<Vector2, Painter> shapes)
    {
        var canvas = new Painter();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                canvas.At(y * size + x);
                // Shapes are drawn with y up; texture rows run from the top.
                shapes(new Vector2(x + 0.5f, size - y - 0.5f), canvas);
            }
        var rgba = new byte[size * size * 4];
        for (int i = 0; i < canvas.Pixels.Length; i++)
        {
            var px = canvas.Pixels[i];
            float a = px.W;
            var straight = a > 0f ? new Vector3(px.X, px.Y, px.Z) / a : Vector3.Zero;
            rgba[i * 4] = ToByte(straight.X);
            rgba[i * 4 + 1] = ToByte(straight.Y);
            rgba[i * 4 + 2] = ToByte(straight.Z);
            rgba[i * 4 + 3] = ToByte(a);
        }
        return Sprite.FromTexture(new Texture2D(name, size, size, rgba));
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    /// <summary>Coverage of a shape from its signed distance: one pixel of soft edge.</summary>
    static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    static float Circle(Vector2 p, Vector2 centre, float radius) => Cover(Vector2.Distance(p, centre) - radius);

    static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        Cover(MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f);

    static float Box(Vector2 p, Vector2 centre, Vector2 half) => RoundBox(p, centre, half, 0f);

    static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        float outside = Vector2.Max(q, Vector2.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
        return Cover(outside + inside - radius);
    }
}
