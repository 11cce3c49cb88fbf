using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The player's best run of the day's race, run again beside the hero as a translucent figure: each frame it stands
/// where that run's hero stood in the same frame of its run, as far ahead or behind as that run had come. It is only
/// a picture: no collider, no body, no draws, so the run beside it plays exactly as it would without it.
/// </summary>
public sealed class GhostRunner : Component
{
    static readonly Material look = new("ghost-runner", new Color(0.6f, 0.85f, 1f, 0.4f)) { Transparent = true };

    RunPath path = null!;
    readonly List<MeshRenderer> renderers = new();

    /// <summary>The path being run.</summary>
    public RunPath Path => path;

    /// <summary>A ghost made of the hero template's shapes, under <paramref name="parent"/>, running <paramref name="path"/>.</summary>
    public static GhostRunner Create(GameObject heroTemplate, Transform parent, RunPath path)
    {
        var root = new GameObject("GhostRunner", parent.GameObject.World, parent);
        CopyShapes(heroTemplate.Transform, root.Transform);
        var ghost = root.AddComponent<GhostRunner>();
        ghost.path = path;
        root.GetComponentsInChildren(ghost.renderers, includeInactive: true);
        ghost.Place();
        return ghost;
    }

    /// <summary>Only the template's transforms and meshes, in the ghost's look; nothing that acts.</summary>
    static void CopyShapes(Transform from, Transform to)
    {
        var shape = from.GameObject.GetComponent<MeshRenderer>();
        if (shape?.Mesh != null)
        {
            var renderer = to.GameObject.AddComponent<MeshRenderer>();
            renderer.Mesh = shape.Mesh;
            renderer.Material = look;
        }
        foreach (Transform child in from.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var copy = new GameObject(child.GameObject.Name, to.GameObject.World, to);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalRotation = child.LocalRotation;
            copy.Transform.LocalScale = child.LocalScale;
            CopyShapes(child, copy.Transform);
        }
    }

    // After the course has moved this frame, so the gap to the hero is the one of this frame.
    protected override void LateUpdate() => Place();

    void Place()
    {
        int frame = Modules.runRecorder.FrameCount - 1;
        bool running = frame >= 0 && frame < path.FrameCount && Modules.statusGame != StatusGame.menu;
        if (running)
            Transform.Position = new Vector3(path.X[frame], path.Y[frame], path.Distance[frame] - Modules.distanceRun);
        // Far ahead or behind, or once its own run has ended, the ghost is not shown.
        bool shown = running && MathF.Abs(Transform.Position.Z) < 120f;
        foreach (var renderer in renderers) renderer.Enabled = shown;
    }
}
