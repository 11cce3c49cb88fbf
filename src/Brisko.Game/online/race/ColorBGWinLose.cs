using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>The result's backdrop: its background and glow take the colours of a win or a loss.</summary>
public sealed class ColorBGWinLose : Component
{
    public Material? matBackground;
    public Material? matGlow;
    public Color winBackground = new(0.2f, 0.55f, 0.25f);
    public Color loseBackground = new(0.55f, 0.18f, 0.18f);
    public Color winGlow = new(0.6f, 1f, 0.5f);
    public Color loseGlow = new(1f, 0.45f, 0.35f);

    public void SetColor(bool winStatus)
    {
        if (matBackground != null) matBackground.Color = winStatus ? winBackground : loseBackground;
        if (matGlow != null) matGlow.Color = winStatus ? winGlow : loseGlow;
    }
}
