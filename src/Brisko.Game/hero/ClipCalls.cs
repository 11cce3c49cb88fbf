using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>How the hero and the chaser start their clips on their players.</summary>
static class ClipCalls
{
    /// <summary>base × speedMore + speedAdd, capped at maxSpeed unless that is -1.</summary>
    public static float Speed(float baseSpeed, float speedMore, float speedAdd, float maxSpeed)
    {
        float speed = baseSpeed * speedMore + speedAdd;
        return maxSpeed != -1 && speed > maxSpeed ? maxSpeed : speed;
    }

    /// <summary>Plays the clip from its start, stopping whatever played, looped or once.</summary>
    public static void Restart(ClipPlayer player, AnimationClip clip, float speed, bool loop)
    {
        var state = player.GetState(clip.Name) ?? player.AddClip(clip);
        state.Speed = speed;
        state.Time = 0;
        state.WrapMode = loop ? WrapMode.Loop : WrapMode.Once;
        player.Stop();
        player.Play(clip.Name);
    }

    /// <summary>The display player: plays the clip at a speed (going on if it plays already) and returns its play time.</summary>
    public static float PlayShown(ClipPlayer player, AnimationClip clip, float speed, bool loop)
    {
        var state = player.GetState(clip.Name) ?? player.AddClip(clip);
        state.Speed = speed;
        state.WrapMode = loop ? WrapMode.Loop : WrapMode.Once;
        player.Play(clip.Name);
        return speed != 0 ? state.Length / speed : 0;
    }
}
