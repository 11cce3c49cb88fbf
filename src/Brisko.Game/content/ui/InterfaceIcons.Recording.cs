using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

// Recording the run: record (a dot), stop (a square) and play (a triangle). White, so a button can tint them.
public static partial class InterfaceIcons
{
    static Sprite? record, stop, play;

    public static Sprite Record => record ??= Paint("IconRecord", (p, c) =>
    {
        c.Blend(Ring(p, new(48, 48), 38, 6), Color.White);
        c.Blend(Circle(p, new(48, 48), 26), Color.White);
    });

    public static Sprite Stop => stop ??= Paint("IconStop", (p, c) =>
        c.Blend(RoundBox(p, new(48, 48), new(28, 28), 6), Color.White));

    public static Sprite Play => play ??= Paint("IconPlay", (p, c) =>
    {
        // A triangle pointing right: inside all three edges, a pixel soft.
        var a = new Vector2(30, 16);
        var b = new Vector2(30, 80);
        var tip = new Vector2(78, 48);
        float inside = MathF.Min(MathF.Min(Edge(p, a, tip), Edge(p, tip, b)), Edge(p, b, a));
        c.Blend(Cover(-inside), Color.White);
    });

    /// <summary>Signed distance to the line from <paramref name="from"/> to <paramref name="to"/>, positive on its left.</summary>
    static float Edge(Vector2 p, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var d = p - from;
        return along.X * d.Y - along.Y * d.X;
    }
}
