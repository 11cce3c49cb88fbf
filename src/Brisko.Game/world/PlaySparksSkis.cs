using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>The sparks of a hoverboard scraping along a wall, one effect under each edge of the board.</summary>
public sealed class PlaySparksSkis : Component
{
    public ParticleSystem? parLeft;
    public ParticleSystem? parRight;

    /// <summary>Restarts the left (true) or the right (false) spark effect.</summary>
    public void PlayParticle(bool leftSide)
    {
        var sparks = leftSide ? parLeft : parRight;
        if (sparks == null) return;
        sparks.Stop(clear: true);
        sparks.Emit(sparks.MaxParticles);
    }
}
