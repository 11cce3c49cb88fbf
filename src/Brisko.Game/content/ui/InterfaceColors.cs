using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The colours of the main screen's interface, in one place so the screens stay of a piece.</summary>
public static class InterfaceColors
{
    public static readonly Color Panel = new(0.06f, 0.09f, 0.16f, 0.62f);
    /// <summary>The panel of every box (settings, the room lobby, the pause box...): the scene behind it must not show through.</summary>
    public static readonly Color ReadingPanel = new(0.07f, 0.1f, 0.18f, 1f);
    public static readonly Color PanelEdge = new(1f, 1f, 1f, 0.12f);
    public static readonly Color Text = new(1f, 1f, 1f);
    public static readonly Color TextSoft = new(0.85f, 0.9f, 1f, 0.9f);
    public static readonly Color Score = new(1f, 1f, 1f);
    public static readonly Color Coin = new(1f, 0.86f, 0.25f);
    public static readonly Color Multiplier = new(0.55f, 1f, 0.45f);
    public static readonly Color Title = new(1f, 0.78f, 0.12f);
    public static readonly Color TitleShade = new(0.85f, 0.28f, 0.08f);
    public static readonly Color Button = new(0.13f, 0.55f, 0.95f, 0.95f);
    public static readonly Color ButtonDisabled = new(0.45f, 0.47f, 0.5f, 0.7f);
    /// <summary>
    /// A button that says it cannot be used now (nothing recorded to share yet): dark and nearly solid, with soft
    /// text, so it still reads over the light walls of the course behind the menu.
    /// </summary>
    public static readonly Color ButtonUnavailable = new(0.16f, 0.18f, 0.22f, 0.9f);
    public static readonly Color TextUnavailable = new(0.72f, 0.75f, 0.8f);
    public static readonly Color Guide = new(0.05f, 0.08f, 0.14f, 0.45f);
    public static readonly Color Arrow = new(1f, 0.85f, 0.2f);
}
