using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The streaks that rush past the camera while the hero flies: white specks thrown from ahead towards the screen's
/// edges. Their holder turns with the screen's shape (<see cref="RotateParticleSpeed"/>), so the spray fills a wide
/// window as it fills a tall one; the emitter inside is set so that the holder's angle on a 480 x 800 screen sends it
/// straight at the camera.
/// </summary>
public static class SpeedStreaks
{
    /// <summary>The holder's angle on the reference screen.</summary>
    const float referenceAngle = -120f;

    public static ParticleSystem Build(Transform camera)
    {
        var holder = new GameObject("SpeedStreaks", camera);
        holder.Transform.LocalPosition = new Vector3(0, -1f, 18f);
        holder.AddComponent<RotateParticleSpeed>();

        var emitter = new GameObject("Streaks", holder.Transform);
        // The emission runs along the emitter's up; at the reference angle it must point back at the camera.
        var atCamera = Vector3.Transform(-Vector3.UnitZ,
            Quaternion.Inverse(EulerAngles.ToQuaternion(new Vector3(0, referenceAngle, 0))));
        emitter.Transform.LocalRotation = FromTo(Vector3.UnitY, Vector3.Normalize(atCamera));
        var ps = emitter.AddComponent<ParticleSystem>();
        ps.MaxParticles = 120;
        ps.Rate = 160;
        ps.Lifetime = 0.4f;
        ps.StartSize = 0.09f;
        ps.EndSize = 0.05f;
        ps.Speed = 55f;
        ps.Spread = 0.9f;
        ps.Stretch = 0.06f;
        ps.Gravity = Vector3.Zero;
        ps.StartColor = new Color(1f, 1f, 1f, 0.8f);
        ps.EndColor = new Color(0.85f, 0.95f, 1f, 0f);
        return ps;
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
