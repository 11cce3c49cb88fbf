using System.Numerics;
using Raylib_cs;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: texture x colour x vertex colour, one directional light plus
/// ambient, emissive glow, linear fog by depth and the curved-world bend. Four programs are built
/// from the same source: with or without a texture, and reading the matrix per instance (batched
/// copies of a mesh) or from a uniform.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    // Everything but the texture is worked out per vertex: the course is made of flat faces, where a
    // directional light is the same at every pixel of a face, and linear fog by depth varies little
    // across a face. An untextured surface then costs the software rasteriser no more per pixel than
    // a flat colour. The model matrix arrives already multiplied by the view (one matrix product per
    // vertex instead of two), so light and bend work in view space.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 matProjection;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        // x: sideways per unit squared, y: downwards per unit squared, z: start distance, w: 1 on / 0 off
        uniform vec4 bend;
        uniform vec2 bendBias;         // how much later the sideways and the downward bend start
        uniform vec3 lightDirection;   // in view space, towards where the light shines
        uniform vec3 lightColor;       // colour x intensity; black when there is no light
        uniform vec3 ambient;
        uniform float unlit;           // 1: ignores the light; 2 more: seen through no fog
        uniform vec4 fog;              // rgb colour, a: 1 on / 0 off
        uniform vec2 fogRange;         // start, end
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        out vec4 fragMul;              // texture x this + fragAdd
        out vec3 fragAdd;
        #else
        out vec4 fragColor;
        #endif
        void main()
        {
        #ifdef INSTANCED
            // Each copy brings its colour in the spare bottom row of its matrix (an affine matrix keeps 0, 0, 0, 1 there).
            mat4 modelView = instanceTransform;
            vec4 colour = vec4(modelView[0].w, modelView[1].w, modelView[2].w, 1.0);
            modelView[0].w = 0.0;
            modelView[1].w = 0.0;
            modelView[2].w = 0.0;
        #else
            mat4 modelView = matModel;
            vec4 colour = colDiffuse;
        #endif
            vec4 view = modelView * vec4(vertexPosition, 1.0);
            float dx = max(-view.z - bend.z - bendBias.x, 0.0);
            float dy = max(-view.z - bend.z - bendBias.y, 0.0);
            view.x += bend.x * dx * dx * bend.w;
            view.y -= bend.y * dy * dy * bend.w;
            // Inverse-transpose of rotation x scale without a matrix inverse: divide by the squared scale.
            mat3 m = mat3(modelView);
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 normal = normalize(m * (vertexNormal / max(s2, vec3(1e-8))));
            vec3 light = mod(unlit, 2.0) > 0.5 ? vec3(1.0) : ambient + lightColor * max(dot(normal, -lightDirection), 0.0);
            vec4 base = colour * vertexColor;
            float f = (unlit > 1.5 ? 0.0 : fog.a) * clamp((-view.z - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
            fragMul = vec4(base.rgb * light * (1.0 - f), base.a);
            fragAdd = emissive * (1.0 - f) + fog.rgb * f;
        #else
            fragColor = vec4(mix(base.rgb * light + emissive, fog.rgb, f), base.a);
        #endif
            gl_Position = matProjection * view;
        }
        """;

    private const string FragmentSource = """
        #version 330
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec4 fragMul;
        in vec3 fragAdd;
        uniform sampler2D texture0;
        #else
        in vec4 fragColor;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 t = texture(texture0, fragTexCoord);
            finalColor = vec4(t.rgb * fragMul.rgb + fragAdd, t.a * fragMul.a);
        #else
            finalColor = fragColor;
        #endif
        }
        """;

    private readonly Program[] programs = new Program[4];

    public SceneShader()
    {
        for (var i = 0; i < programs.Length; i++) programs[i] = Load(instanced: (i & 1) != 0, textured: (i & 2) != 0);
    }

    public IReadOnlyList<Program> All => programs;

    public Program For(bool instanced, bool textured) => programs[(instanced ? 1 : 0) | (textured ? 2 : 0)];

    private static Program Load(bool instanced, bool textured)
    {
        var defines = (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "");
        var vs = VertexSource.Replace("#version 330\n", "#version 330\n" + defines);
        var fs = FragmentSource.Replace("#version 330\n", "#version 330\n" + defines);
        var shader = Raylib.LoadShaderFromMemory(vs, fs);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the scene shader did not compile");
        unsafe
        {
            if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return new Program(shader);
    }

    public void Dispose()
    {
        foreach (var p in programs) Raylib.UnloadShader(p.Shader);
    }

    /// <summary>A compiled variant with its uniform locations.</summary>
    internal sealed unsafe class Program(Shader shader)
    {
        public Shader Shader { get; } = shader;
        private readonly int emissive = Raylib.GetShaderLocation(shader, "emissive");
        private readonly int lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        private readonly int lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        private readonly int ambient = Raylib.GetShaderLocation(shader, "ambient");
        private readonly int unlit = Raylib.GetShaderLocation(shader, "unlit");
        private readonly int fog = Raylib.GetShaderLocation(shader, "fog");
        private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        private readonly int bend = Raylib.GetShaderLocation(shader, "bend");
        private readonly int bendBias = Raylib.GetShaderLocation(shader, "bendBias");

        public void SetFrame(in FrameLook look)
        {
            Raylib.SetShaderValue(Shader, lightDirection, look.LightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, lightColor, look.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, ambient, look.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fog, look.Fog, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, fogRange, look.FogRange, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, bendBias, look.BendBias, ShaderUniformDataType.Vec2);
        }

        private readonly int projection = shader.Locs[(int)ShaderLocationIndex.MatrixProjection];
        private readonly int sampler = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        private (Vector3 Emissive, bool Unlit, bool NoFog, Vector4 Bend)? surface;

        /// <summary>The attribute of the per-copy matrix (instanced variants; -1 otherwise).</summary>
        public int InstanceLocation { get; } = shader.Locs[(int)ShaderLocationIndex.MatrixModel];

        /// <summary>Sets the projection; the program must be bound (rlgl's EnableShader).</summary>
        public void SetProjection(Matrix4x4 raylibProjection) => Rlgl.SetUniformMatrix(projection, raylibProjection);

        /// <summary>Binds a texture to the sampler; the program must be bound.</summary>
        public void BindTexture(Raylib_cs.Texture2D texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            var slot = 0;
            Rlgl.SetUniform(sampler, &slot, (int)ShaderUniformDataType.Int, 1);
        }

        /// <summary>
        /// <see cref="SetSurface"/> skipping values the program already holds: each uniform change makes the
        /// software rasteriser copy the program's constants again before the next draw.
        /// </summary>
        public void SetSurfaceOnce(Vector3 emissiveColour, bool isUnlit, bool noFog, Vector4 bendValue)
        {
            if (surface is { } s && s.Emissive == emissiveColour && s.Unlit == isUnlit && s.NoFog == noFog && s.Bend == bendValue) return;
            SetSurface(emissiveColour, isUnlit, noFog, bendValue);
        }

        public void SetSurface(Vector3 emissiveColour, bool isUnlit, bool noFog, Vector4 bendValue)
        {
            surface = (emissiveColour, isUnlit, noFog, bendValue);
            Raylib.SetShaderValue(Shader, emissive, emissiveColour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, unlit, (isUnlit ? 1f : 0f) + (noFog ? 2f : 0f), ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, bend, bendValue, ShaderUniformDataType.Vec4);
        }
    }
}

/// <summary>Scene-wide shading values of one frame.</summary>
internal readonly record struct FrameLook(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector4 Fog, Vector2 FogRange,
    Vector2 BendBias);
