using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>A pooled effect: a sound and the particle bursts of its children.</summary>
public sealed class PlayParticle : Component
{
    public AudioClip? audioPlay;
    /// <summary>Particles each child emits at once when played.</summary>
    public int burst = 12;

    readonly List<ParticleSystem> systems = new();
    bool found;

    /// <summary>Whether the effect is still showing (its first child's particles live and are drawn).</summary>
    public bool IsPlay()
    {
        FindSystems();
        if (systems.Count == 0 || !GameObject.ActiveInHierarchy) return false;
        var first = systems[0];
        return first.IsPlaying || first.AliveCount > 0;
    }

    public void Play(bool isCoins)
    {
        Modules.PlayAudioClipFree(audioPlay, isCoins);
        FindSystems();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Stop(clear: true);
            if (systems[i].Rate > 0) systems[i].Play();
            else systems[i].Emit(burst);
        }
    }

    void FindSystems()
    {
        if (found) return;
        found = true;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var ps = children[i].GameObject.GetComponent<ParticleSystem>();
            if (ps != null) systems.Add(ps);
        }
    }
}
