using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The distant skyline of the normal scenes: flat towers far ahead of the hero, beyond the fog's reach of the course,
/// drawn unlit and tinted by the scene. It does not move with the course.
/// </summary>
public static class Backdrop
{
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("PanelFakeCity", parent);
        var kit = new MeshKit();
        var random = new Random(7);
        for (float x = -420; x < 420; x += 14 + (float)random.NextDouble() * 22)
        {
            float h = 25 + (float)random.NextDouble() * 90;
            float w = 10 + (float)random.NextDouble() * 20;
            float z = 360 + (float)random.NextDouble() * 60;
            float shade = 0.8f + (float)random.NextDouble() * 0.2f;
            kit.Box(new Vector3(x, h * 0.5f - 2, z), new Vector3(w, h, 4), new Color(shade, shade, shade));
        }
        var skyline = kit.BuildObject("Skyline", root.Transform, CourseMaterials.Backdrop)!;
        skyline.GetComponent<MeshRenderer>()!.Tint = CourseTheme.RailYardDay.Backdrop;
        return root;
    }
}
