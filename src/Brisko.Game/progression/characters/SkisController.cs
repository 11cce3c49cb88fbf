using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>A hoverboard of the catalogue: its code (saved as the board in use and among the owned ones) and price.</summary>
public sealed class SkisController : Component
{
    public string idSkis = "001";
    public float costSkis = 10000;
    /// <summary>Index of the board's description in the text table.</summary>
    public int noteSkis;
    /// <summary>The badge shown on the board's list entry and preview (a sale), or none.</summary>
    public Sprite? iconSale;
}
