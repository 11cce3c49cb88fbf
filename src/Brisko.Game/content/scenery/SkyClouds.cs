using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Clouds far round the course, above the horizon, that the sky's slow turn carries round the scene. They stand
/// beyond the fog and the bend, drawn as they are whatever the haze of the scene.
/// </summary>
public static class SkyClouds
{
    public const float Radius = 330f;

    static readonly Material material = new("sky-clouds", Color.White)
    {
        Transparent = true,
        Unlit = true,
        NoBend = true,
        NoFog = true,
    };

    /// <summary>The clouds under <paramref name="rig"/> (the camera's rig, so they stay round the camera).</summary>
    public static GameObject Build(Transform rig)
    {
        var sky = new GameObject("SkyClouds", rig);
        var kit = new MeshKit();
        var random = new Random(11);
        for (int i = 0; i < 11; i++)
        {
            float around = (i + (float)random.NextDouble() * 0.6f) / 11f * MathF.Tau;
            float up = 38f + (float)random.NextDouble() * 60f;
            var centre = new Vector3(MathF.Sin(around) * Radius, up, MathF.Cos(around) * Radius);
            var sideways = new Vector3(MathF.Cos(around), 0, -MathF.Sin(around));
            float size = 26f + (float)random.NextDouble() * 22f;
            for (int puff = 0; puff < 3; puff++)
            {
                float along = (puff - 1) * size * 0.8f;
                float s = size * (puff == 1 ? 1.2f : 0.85f);
                kit.Sphere(centre + sideways * along + new Vector3(0, puff == 1 ? s * 0.15f : 0, 0),
                    new Vector3(s * 1.6f, s * 0.7f, s * 1.6f), new Color(1f, 1f, 1f, 0.8f));
            }
        }
        var clouds = kit.BuildObject("Clouds", sky.Transform, material)!;
        clouds.GetComponent<MeshRenderer>()!.Tint = new Color(1f, 1f, 1f, 0.9f);
        var turn = sky.AddComponent<RotateSkyBox>();
        turn.mySky = sky;
        turn.speed = 0.6f;
        return sky;
    }
}
