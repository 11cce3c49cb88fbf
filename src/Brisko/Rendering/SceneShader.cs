using System.Numerics;
using Raylib_cs;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: texture x colour x vertex colour, one directional light plus
/// ambient, emissive glow, linear fog by distance and the curved-world bend. Two programs are built
/// from the same source: one reads the model matrix per instance (batched copies of a mesh), one
/// from a uniform.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        // x: sideways per unit squared, y: downwards per unit squared, z: start distance, w: 1 on / 0 off
        uniform vec4 bend;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragDistance;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 view = matView * (model * vec4(vertexPosition, 1.0));
            float d = max(-view.z - bend.z, 0.0);
            view.x += bend.x * d * d * bend.w;
            view.y -= bend.y * d * d * bend.w;
            // Inverse-transpose of rotation x scale without a matrix inverse: divide by the squared scale.
            mat3 m = mat3(model);
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = normalize(m * (vertexNormal / max(s2, vec3(1e-8))));
            fragDistance = length(view.xyz);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = matProjection * view;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform vec3 lightDirection;   // towards where the light shines
        uniform vec3 lightColor;       // colour x intensity; black when there is no light
        uniform vec3 ambient;
        uniform float unlit;
        uniform vec4 fog;              // rgb colour, a: 1 on / 0 off
        uniform vec2 fogRange;         // start, end
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 lit = base.rgb;
            if (unlit < 0.5)
            {
                float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
                lit = base.rgb * (ambient + lightColor * diffuse);
            }
            lit += emissive;
            float f = fog.a * clamp((fragDistance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
            finalColor = vec4(mix(lit, fog.rgb, f), base.a);
        }
        """;

    public SceneShader()
    {
        Plain = Load(false);
        Instanced = Load(true);
    }

    public Program Plain { get; }

    public Program Instanced { get; }

    private static Program Load(bool instanced)
    {
        var vs = instanced ? VertexSource.Replace("#version 330", "#version 330\n#define INSTANCED") : VertexSource;
        var shader = Raylib.LoadShaderFromMemory(vs, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the scene shader did not compile");
        unsafe
        {
            if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return new Program(shader);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Plain.Shader);
        Raylib.UnloadShader(Instanced.Shader);
    }

    /// <summary>A compiled variant with its uniform locations.</summary>
    internal sealed class Program(Shader shader)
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

        public void SetFrame(in FrameLook look)
        {
            Raylib.SetShaderValue(Shader, lightDirection, look.LightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, lightColor, look.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, ambient, look.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fog, look.Fog, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, fogRange, look.FogRange, ShaderUniformDataType.Vec2);
        }

        public void SetSurface(Vector3 emissiveColour, bool isUnlit, Vector4 bendValue)
        {
            Raylib.SetShaderValue(Shader, emissive, emissiveColour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, bend, bendValue, ShaderUniformDataType.Vec4);
        }
    }
}

/// <summary>Scene-wide shading values of one frame.</summary>
internal readonly record struct FrameLook(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector4 Fog, Vector2 FogRange);
