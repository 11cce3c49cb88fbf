using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// An effect object that plays its sound when it is made and removes itself once its particles are done:
/// <see cref="timeMore"/> seconds after its particle system's life, or never when that is negative.
/// </summary>
public sealed class DestroyParticle : Component
{
    public AudioClip? sound;
    /// <summary>When not empty, one of these is played instead of <see cref="sound"/>.</summary>
    public List<AudioClip> listSound = [];
    public float timeMore;

    /// <summary>The clip whose name makes the coin sound climb in pitch.</summary>
    public const string CoinClip = "EatCoin";

    protected override void Start()
    {
        if (listSound.Count > 0) sound = listSound[World.LooksRandom.Range(0, listSound.Count)];
        if (sound != null) Modules.PlayAudioClipFree(sound, sound.Name == CoinClip);
        if (timeMore < 0) return;
        var particles = GetComponent<ParticleSystem>();
        float life = particles != null ? particles.Lifetime : 0f;
        GameObject.Destroy(GameObject, timeMore + life);
    }
}

/// <summary>Switches itself off once its picture has arrived (a waiting sign over a picture being loaded).</summary>
public sealed class AutoDisableMe : Component
{
    public UiImage? imageCheck;

    protected override void FixedUpdate()
    {
        if (imageCheck?.Sprite != null) GameObject.SetActive(false);
    }
}

/// <summary>Switches its object off; called by the end of an interface panel's closing animation.</summary>
public sealed class DisableMe : Component
{
    public void DisableObjects() => GameObject.SetActive(false);
}
