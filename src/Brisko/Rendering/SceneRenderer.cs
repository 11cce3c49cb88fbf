using System.Numerics;
using Brisko.Platform;
using Raylib_cs;
using PColor = Brisko.Platform.Color;
using RlMaterial = Raylib_cs.Material;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Draws the scene graph through raylib: every camera in depth order, into the window or its render
/// texture, with its layer mask. Opaque copies of one mesh and material go out as one instanced draw,
/// because under software rendering the number of draw calls, not the pixels, sets the frame time.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly SceneShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly RenderTargets targets = new();
    private readonly ParticleDrawer particles;
    private readonly InstanceStream instances = new();
    private readonly SceneSnapshot snapshot = new();
    private readonly List<(float Nearest, SceneSnapshot.GroupKey Key, List<(float Depth, Matrix4x4 ModelView)> Visible)> drawOrder = [];
    private readonly List<(float Distance, SceneSnapshot.Surface Surface)> transparentScratch = [];
    private Matrix4x4[] instanceBuffer = new Matrix4x4[256];
    // The ambient light, fog and bend of the world being drawn this frame.
    private RenderSettings sceneLook = new();
    private static readonly List<Rect> NoCovers = [];

    /// <summary>
    /// Triangles after which the opaque pass hands what it has to the rasteriser. A software rasteriser starts
    /// filling pixels only at a flush; flushing along the way lets its threads fill the first part of the
    /// picture while this thread still sets up the triangles of the rest, where otherwise the two run one
    /// after the other. Measured in a run: about 7 % off the frame at 3000 to 6000, nothing at 1500.
    /// </summary>
    public const int FlushTriangles = 4000;
    private RlMaterial material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        particles = new ParticleDrawer(textures);
    }

    private int textureUploadsSeen;

    /// <summary>Draw calls of the last frame, for the benchmark.</summary>
    public int DrawCalls => stats.Draws;

    /// <summary>What the last frame drew and uploaded; texture uploads count since the frame before (the interface's too).</summary>
    public SceneStats Stats => stats;

    private SceneStats stats;

    public GpuTextures Textures => textures;

    /// <summary>
    /// Renders every camera of the world. Call between BeginDrawing and EndDrawing. <paramref name="afterScreenClear"/>
    /// runs once the screen is cleared, before the first camera draws on it (the interface marks its opaque parts).
    /// Whatever lies wholly behind one of <paramref name="screenCovers"/> (window pixels, y up: the opaque interface
    /// drawn afterwards) is left out of the window's cameras.
    /// </summary>
    public void Render(World world, int screenWidth, int screenHeight, Action? afterScreenClear = null, List<Rect>? screenCovers = null)
    {
        var meshUploads = meshes.Uploads;
        var uploadedVertices = meshes.UploadedVertices;
        stats = new SceneStats { TextureUploads = textures.Uploads - textureUploadsSeen };
        textureUploadsSeen = textures.Uploads;
        snapshot.Gather(world);
        sceneLook = world.RenderSettings;

        var clearedScreen = false;
        foreach (var camera in snapshot.Cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                // A render texture is seen only through its read-back, so it is drawn only when one is asked for.
                if (!target.ReadBackRequested) continue;
                var rt = targets.Get(target);
                Raylib.BeginTextureMode(rt);
                Raylib.ClearBackground(ViewMath.ToRaylib(camera.ClearColor));
                DrawCamera(camera, target.Width, target.Height, NoCovers);
                Raylib.EndTextureMode();
                targets.ReadBack(target, rt);
            }
            else
            {
                if (!clearedScreen)
                {
                    Raylib.ClearBackground(ViewMath.ToRaylib(camera.ClearColor));
                    afterScreenClear?.Invoke();
                }
                else
                {
                    // A later screen camera draws over the earlier ones: keep their colour, clear depth.
                    Rlgl.DrawRenderBatchActive();
                    GlDepth.Clear();
                }
                clearedScreen = true;
                DrawCamera(camera, screenWidth, screenHeight, screenCovers ?? NoCovers);
            }
        }
        if (!clearedScreen) Raylib.ClearBackground(Raylib_cs.Color.Black);
        stats.MeshUploads = meshes.Uploads - meshUploads;
        stats.UploadedVertices = meshes.UploadedVertices - uploadedVertices;
    }

    private FrameLook FrameLookOf(Light? light, in Matrix4x4 view)
    {
        var ambient = sceneLook.Ambient;
        var worldDirection = light is null ? -Vector3.UnitY : Vector3.Normalize(light.Transform.Forward);
        var direction = Vector3.Normalize(Vector3.TransformNormal(worldDirection, view));
        var colour = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var fog = sceneLook.FogColor;
        return new FrameLook(direction, colour, new Vector3(ambient.R, ambient.G, ambient.B),
            new Vector4(fog.R, fog.G, fog.B, sceneLook.FogEnabled ? 1f : 0f),
            new Vector2(sceneLook.FogStart, sceneLook.FogEnd), sceneLook.BendEnabled ? sceneLook.BendBias : Vector2.Zero);
    }

    private void DrawCamera(Camera camera, int width, int height, List<Rect> covers)
    {
        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var view = ViewMath.View(eye, rotation);
        var projection = ViewMath.Projection(camera.FieldOfView, width / (float)Math.Max(height, 1), camera.Near, camera.Far);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMath.ToRaylib(projection));
        // The view is folded into every model matrix, so rlgl's own model-view stays the identity.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        // The meshes wind clockwise seen from outside in this left-handed world.
        Rlgl.SetCullFace(0);

        var look = FrameLookOf(snapshot.Light, view);
        for (var i = 0; i < shader.All.Count; i++) shader.All[i].SetFrame(look);

        var mask = camera.CullingMask;
        var bendOn = sceneLook.BendEnabled;
        var bend = bendOn ? new Vector4(sceneLook.Bend, sceneLook.BendStart, 1f) : Vector4.Zero;
        var fogHidesAll = sceneLook.FogEnabled && ViewMath.SameOnScreen(camera.ClearColor, sceneLook.FogColor);
        var bendBias = bendOn ? sceneLook.BendBias : Vector2.Zero;
        var culler = new ViewCuller(camera.FieldOfView, width / (float)Math.Max(height, 1), camera.Near, camera.Far,
            bendOn ? sceneLook.Bend : Vector2.Zero, sceneLook.BendStart, fogHidesAll ? sceneLook.FogEnd : float.PositiveInfinity, bendBias);
        var noFogCull = new ViewCuller(camera.FieldOfView, width / (float)Math.Max(height, 1), camera.Near, camera.Far,
            bendOn ? sceneLook.Bend : Vector2.Zero, sceneLook.BendStart, float.PositiveInfinity, bendBias);
        var screen = new Vector2(width, height);
        DrawOpaque(mask, bend, view, culler, noFogCull, screen, covers);
        // Fog blends a transparent surface towards the fog colour but does not hide what is behind it.
        DrawTransparent(mask, bend, view, noFogCull, screen, covers);
        particles.Draw(snapshot.Particles, mask, view, bend, bendBias);
        stats.Draws += particles.DrawCalls;
        stats.Particles += particles.Drawn;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawOpaque(int mask, Vector4 bend, in Matrix4x4 view, in ViewCuller fogCuller, in ViewCuller noFogCuller, Vector2 screen,
        List<Rect> covers)
    {
        // Near things first, so the depth test rejects the hidden pixels of what is drawn after them before
        // they are shaded: the copies of each group by depth, and the groups by their nearest copy.
        drawOrder.Clear();
        foreach (var (key, group) in snapshot.Groups)
        {
            var visible = group.Visible;
            visible.Clear();
            var mesh = key.Mesh;
            // What the fog never covers is never hidden by it.
            var culler = key.NoFog ? noFogCuller : fogCuller;
            for (var i = 0; i < group.Transforms.Count; i++)
            {
                if (!Layers.InMask(group.Layers[i], mask)) continue;
                var modelView = group.Transforms[i] * view;
                var (centre, radius) = ViewCuller.Sphere(mesh.BoundsMin, mesh.BoundsMax, modelView);
                var reach = ViewCuller.DepthReach(mesh.BoundsMin, mesh.BoundsMax, modelView);
                if (!culler.Visible(centre, radius, reach) || culler.HiddenBehind(centre, radius, reach, screen.X, screen.Y, covers)) continue;
                var c = group.Colours[i];
                modelView.M14 = c.R;
                modelView.M24 = c.G;
                modelView.M34 = c.B;
                visible.Add((-centre.Z - MathF.Min(reach, radius), modelView));
            }
            if (visible.Count == 0) continue;
            visible.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            drawOrder.Add((visible[0].Depth, key, visible));
        }
        drawOrder.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));

        // Opaque surfaces replace what is behind them: without blending the rasteriser need not read the
        // picture back for every pixel it writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Every copy matrix of the camera goes up in one upload; each group then draws from its stretch.
        var total = 0;
        foreach (var (_, _, visible) in drawOrder) total += visible.Count;
        if (instanceBuffer.Length < total) instanceBuffer = new Matrix4x4[Math.Max(total, instanceBuffer.Length * 2)];
        var at = 0;
        foreach (var (_, _, visible) in drawOrder)
            foreach (var (_, modelView) in visible) instanceBuffer[at++] = modelView;
        instances.Upload(instanceBuffer, total);
        SceneShader.Program? bound = null;
        long sinceFlush = 0;
        var projection = Rlgl.GetMatrixProjection();
        var first = 0;
        foreach (var (_, key, visible) in drawOrder)
        {
            var program = shader.For(instanced: true, textured: key.Texture is not null);
            if (program != bound)
            {
                Rlgl.EnableShader(program.Shader.Id);
                program.SetProjection(projection);
                bound = program;
            }
            program.SetSurfaceOnce(new Vector3(key.Emissive.R, key.Emissive.G, key.Emissive.B), key.Unlit, key.NoFog,
                key.NoBend ? Vector4.Zero : bend);
            if (key.Texture is not null) program.BindTexture(textures.Get(key.Texture));
            var gm = meshes.Get(key.Mesh);
            instances.Draw(gm, program.InstanceLocation, first, visible.Count);
            first += visible.Count;
            var triangles = (long)(key.Mesh.Indices.Length / 3) * visible.Count;
            sinceFlush += triangles;
            if (sinceFlush >= FlushTriangles)
            {
                GlDepth.Flush();
                sinceFlush = 0;
            }
            stats.Draws++;
            stats.Instances += visible.Count;
            stats.Triangles += triangles;
        }
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent(int mask, Vector4 bend, in Matrix4x4 view, in ViewCuller culler, Vector2 screen, List<Rect> covers)
    {
        transparentScratch.Clear();
        foreach (var s in snapshot.Transparent)
        {
            if (!Layers.InMask(s.Layer, mask)) continue;
            var modelView = s.Transform * view;
            var (centre, radius) = ViewCuller.Sphere(s.Mesh.BoundsMin, s.Mesh.BoundsMax, modelView);
            var reach = ViewCuller.DepthReach(s.Mesh.BoundsMin, s.Mesh.BoundsMax, modelView);
            if (culler.Visible(centre, radius, reach) && !culler.HiddenBehind(centre, radius, reach, screen.X, screen.Y, covers)) transparentScratch.Add((centre.LengthSquared(), s with { Transform = modelView }));
        }
        if (transparentScratch.Count == 0) return;
        // Far to near, so nearer glass and shadows blend over what is behind them.
        transparentScratch.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, s) in transparentScratch)
        {
            var program = shader.For(instanced: false, textured: s.Material.Texture is not null);
            material.Shader = program.Shader;
            var m = s.Material;
            SetSurface(program, m.Texture, m.Color * s.Tint, m.Emissive, m.Unlit, m.NoFog, m.NoBend, bend);
            Raylib.DrawMesh(meshes.Get(s.Mesh), material, ViewMath.ToRaylib(s.Transform));
            stats.Draws++;
            stats.TransparentDraws++;
            stats.Instances++;
            stats.Triangles += s.Mesh.Indices.Length / 3;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void SetSurface(SceneShader.Program program, Platform.Texture2D? texture, PColor colour, PColor emissive,
        bool unlit, bool noFog, bool noBend, Vector4 bend)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(texture);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ViewMath.ToRaylib(colour);
        program.SetSurface(new Vector3(emissive.R, emissive.G, emissive.B), unlit, noFog, noBend ? Vector4.Zero : bend);
    }

    public void Dispose()
    {
        particles.Dispose();
        instances.Dispose();
        targets.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
