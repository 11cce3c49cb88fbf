using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>Throws out the particles of its object and its children once when it appears, then removes the effect.</summary>
public sealed class BurstEffect : Component
{
    public int particles = 60;
    public float lifeSeconds = 1.5f;

    protected override void Start()
    {
        var systems = new List<ParticleSystem>();
        GameObject.GetComponentsInChildren(systems);
        foreach (var system in systems) system.Emit(system.MaxParticles > 0 ? Math.Min(particles, system.MaxParticles) : particles);
        GameObject.Destroy(GameObject, lifeSeconds);
    }
}
