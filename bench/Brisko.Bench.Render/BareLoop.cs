/*
 * Runs the demo world in its own window and times each frame. Setup builds the scene once and
 * collects its mesh renderers and camera; every frame then steps the world, sorts the placements
 * into groups by mesh and colour, and issues one instanced draw per group. The frame times go to a
 * text file, one per line, in the form FrameStats parses.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brisko.Desktop.Demo;
using Brisko.Desktop.Rendering;
using Brisko.Platform;
using Raylib_cs;
using PMesh = Brisko.Platform.Mesh;

namespace Brisko.Bench.Render;

/// <summary>
/// The floor: the demo's meshes, with the same vertices and placements, drawn by plain raylib in one
/// instanced draw per mesh and colour with a minimal unlit shader. No light, fog, bend, particles or
/// interface.
/// </summary>
internal static class BareLoop
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    public static unsafe int Run(int width, int height, int frames, string timesPath, bool profile = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(width, height, "Brisko (bare raylib)");
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // DrawMeshInstanced takes the attribute for the per-instance matrices from the MatrixModel
        // slot, so the slot must hold the location of instanceTransform.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;

        var world = new World(1);
        World.Current = world;
        DemoScene.Build(world);
        var meshes = new GpuMeshes();
        var renderers = new List<MeshRenderer>();
        var camera = default(Brisko.Platform.Camera);
        // Renderers are gathered once, before the first step, so objects created while the world
        // runs are not drawn. The first camera found is kept.
        foreach (var go in world.Objects)
        {
            if (go.GetComponent<MeshRenderer>() is { } r) renderers.Add(r);
            camera ??= go.GetComponent<Brisko.Platform.Camera>();
        }
        var groups = new Dictionary<(PMesh, Brisko.Platform.Color), List<Matrix4x4>>();
        // Shared by all groups in turn, which limits a group to 1024 placements: CopyTo throws
        // when the list is longer.
        var buffer = new Matrix4x4[1024];
        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        long drawTicks = 0, presentTicks = 0;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(Raylib.GetFrameTime());
            // Lists are emptied but kept, so later frames reuse their storage; a group nobody
            // joins this frame is skipped when drawing.
            foreach (var list in groups.Values) list.Clear();
            foreach (var r in renderers)
            {
                var key = (r.Mesh!, r.Material!.Color);
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
                // System.Numerics keeps translation in the fourth row, raylib's matrix in the
                // fourth column, hence the transpose.
                list.Add(Matrix4x4.Transpose(r.Transform.LocalToWorld));
            }
            var eye = camera!.Transform.Position;
            var view = new Camera3D(eye, eye + camera.Transform.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(view);
            foreach (var ((mesh, colour), list) in groups)
            {
                if (list.Count == 0) continue;
                list.CopyTo(buffer);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = ViewMath.ToRaylib(colour);
                fixed (Matrix4x4* transforms = buffer)
                    Raylib.DrawMeshInstanced(meshes.Get(mesh), material, transforms, list.Count);
            }
            Raylib.EndMode3D();
            // Flushes raylib's pending batch before the timestamp, so its submission counts as
            // drawing and not as presenting.
            Rlgl.DrawRenderBatchActive();
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            // Only the profile sums leave out the first 60 frames: with 660 frames they cover 600,
            // the divisor used below. The times list keeps every frame.
            if (frame >= 60)
            {
                drawTicks += drawn - start;
                presentTicks += Stopwatch.GetTimestamp() - drawn;
            }
            times.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
        }
        if (profile)
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame profile: update and draw {drawTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, frames - 60):0.000} ms  present {presentTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, frames - 60):0.000} ms"));
        File.WriteAllLines(timesPath, times.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture)));
        // The meshes are released while the window's graphics context still exists.
        meshes.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
