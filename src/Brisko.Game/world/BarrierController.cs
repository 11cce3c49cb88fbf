using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// An obstacle on a course segment. Re-armed every time its segment is laid: it decides whether it shows this time
/// (or gives way to alternative content), clears itself at a course start or under a flight, and arms its behaviour:
/// a train moves towards the hero once within range, may sound its horn and light its lamps once, and hides itself
/// when far enough behind.
/// </summary>
public sealed class BarrierController : Component
{
    /// <summary>Length along z; the near end is at z − half of it.</summary>
    public float lengthBarrier = 0;
    public int percentShow = 100;
    /// <summary>Movement along z per physics step, times the run speed; negative comes towards the hero.</summary>
    public float speedMove = 0;
    public GameObject? objectOther;
    public float farMoreHide = 0;
    /// <summary>Warning lamps: off when armed, on with the horn cue.</summary>
    public GameObject? listLights;
    public AudioClip? audioHorn;
    public int percentPlay = 100;
    public bool statusPlay = false;
    public bool startNow = false;

    /// <summary>The cue is decided when the obstacle comes this close.</summary>
    const float distancePlay = 70;

    /// <summary>Obstacles this short are cleared under a jetpack or hoverbike flight.</summary>
    const float shortBarrier = 3;

    float NearEnd => Transform.Position.Z - 0.5f * lengthBarrier;

    public void CallStart()
    {
        if (GameGuide.Pending)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!AlternativeContent.AllowedByState(NearEnd))
        {
            GameObject.SetActive(false);
            return;
        }
        if ((Modules.useRocket || Modules.useCable) && lengthBarrier <= shortBarrier)
        {
            GameObject.SetActive(false);
            return;
        }
        int r = World.Random.Range(0, 100);
        if (r < percentShow)
        {
            listLights?.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }
        AlternativeContent.Show(objectOther);
        GameObject.SetActive(false);
    }

    /// <summary>Disarms the obstacle (the clearing around a revived hero).</summary>
    public void ResetBarrier() => startNow = false;

    protected override void FixedUpdate()
    {
        if (!startNow || Modules.statusGame != StatusGame.play) return;
        var position = Transform.Position;
        float near = position.Z - 0.5f * lengthBarrier;
        if (speedMove != 0 && near <= Modules.rangeRunObj)
        {
            position.Z += speedMove * Modules.speedGame;
            Transform.Position = position;
        }
        if (near <= -lengthBarrier - Modules.rangeHireBack - farMoreHide)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!statusPlay && position.Z <= distancePlay)
        {
            statusPlay = true;
            var hero = Modules.mainCharacter;
            if (hero == null) return;
            var h = hero.Transform.Position;
            if (MathF.Abs(h.Y - position.Y) < 7 && MathF.Abs(h.X - position.X) < 5 &&
                World.LooksRandom.Range(0, 100) < percentPlay)
            {
                if (audioHorn != null) Modules.PlayAudioClipFree(audioHorn, false);
                listLights?.SetActive(true);
            }
        }
    }
}
