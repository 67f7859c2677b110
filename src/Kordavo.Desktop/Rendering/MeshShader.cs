using System.Numerics;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// The shader of every mesh: vertex colour × material colour × texture (offset and tiled), a key light from above,
/// a soft fill and rim so the stage lights read on the shapes, and emission on top. Unlit materials skip the light.
/// </summary>
public sealed class MeshShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPos;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPos;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec4 uvTransform;
        uniform int lit;
        uniform vec3 lightDir;
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw);
            vec4 base = tex * colDiffuse * fragColor;
            vec3 c = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 l = -normalize(lightDir);
                vec3 v = normalize(viewPos - fragPos);
                float diff = max(dot(n, l), 0.0);
                float fill = max(dot(n, normalize(vec3(-0.4, 0.2, 0.6))), 0.0) * 0.25;
                float spec = pow(max(dot(n, normalize(l + v)), 0.0), 40.0) * 0.45;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.35;
                c = c * (0.32 + 0.78 * diff + fill) + vec3(spec + rim * 0.5) * (0.6 + 0.4 * c);
            }
            finalColor = vec4(c + emission.rgb, base.a);
        }
        """;

    private readonly int locEmission;
    private readonly int locUv;
    private readonly int locLit;
    private readonly int locLight;
    private readonly int locView;

    public MeshShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        locEmission = Raylib.GetShaderLocation(Shader, "emission");
        locUv = Raylib.GetShaderLocation(Shader, "uvTransform");
        locLit = Raylib.GetShaderLocation(Shader, "lit");
        locLight = Raylib.GetShaderLocation(Shader, "lightDir");
        locView = Raylib.GetShaderLocation(Shader, "viewPos");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The raylib material whose colour and texture are set before each draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets the light for a camera: a key light from above and behind the viewer (in raylib space).</summary>
    public void SetScene(Vector3 lightDirection, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, locLight, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locView, viewPosition, ShaderUniformDataType.Vec3);
    }

    public unsafe void SetMaterial(Kordavo.Engine.Material m, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(m.Color);
        var e = new Vector4(m.Emission.r, m.Emission.g, m.Emission.b, 1);
        Raylib.SetShaderValue(Shader, locEmission, e, ShaderUniformDataType.Vec4);
        // The uploaded v was flipped (1 - v); this offset samples the same texel the engine's uv names.
        var uv = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, 1f - m.TextureScale.Y - m.TextureOffset.Y);
        Raylib.SetShaderValue(Shader, locUv, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, locLit, m.Unlit ? 0 : 1, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
