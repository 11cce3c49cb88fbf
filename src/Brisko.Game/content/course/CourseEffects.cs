/*
 * Assembles one inactive pickup effect: a root carrying PlayParticle with the sound and burst
 * count, and a child holding the particle system. CoursePool builds several of each kind up front
 * into the flight trail's lists.
 */
using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The pooled pickup effects: sparkles when coins pop in, bursts when a coin or an item is taken.</summary>
public static class CourseEffects
{
    public static GameObject Effect(Transform parent, string name, Color start, int burst, float speed, AudioClip? sound)
    {
        var o = new GameObject(name, parent);
        var play = o.AddComponent<PlayParticle>();
        play.audioPlay = sound;
        play.burst = burst;
        var child = new GameObject("Particles", o.Transform);
        var ps = child.AddComponent<ParticleSystem>();
        ps.MaxParticles = burst;
        // With no steady emission, particles come only from bursts, and the maximum above leaves
        // room for exactly one full burst.
        ps.Rate = 0;
        ps.Lifetime = 0.45f;
        ps.StartSize = 0.35f;
        ps.EndSize = 0.05f;
        ps.Speed = speed;
        ps.Spread = 1f;
        ps.Gravity = new Vector3(0, -4f, 0);
        ps.StartColor = start;
        ps.EndColor = start.WithAlpha(0);
        o.SetActive(false);
        return o;
    }
}
