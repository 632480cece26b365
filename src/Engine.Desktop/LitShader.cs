using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Lambert shading with one directional light, an ambient term and emission (GLSL 330 core, which Mesa's
/// software renderer runs), drawn instanced: each instance brings its model matrix, its normal matrix (whose
/// fourth column carries the emission) and its colour as vertex attributes laid out as <see cref="MeshInstance"/>,
/// so one draw call covers every object of a mesh and texture. When the shader does not compile, drawing falls
/// back to Raylib's unlit default, one object at a time.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceModel;
        in vec4 instanceNormal0;
        in vec4 instanceNormal1;
        in vec4 instanceNormal2;
        in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragEmission;
        void main()
        {
            mat3 normalMatrix = mat3(instanceNormal0.xyz, instanceNormal1.xyz, instanceNormal2.xyz);
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * instanceColor;
            fragEmission = vec3(instanceNormal0.w, instanceNormal1.w, instanceNormal2.w);
            gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * diffuse) + fragEmission, base.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambient, _viewProjection, _texture;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (IsValid)
        {
            Model = Raylib.GetShaderLocationAttrib(Shader, "instanceModel");
            Normal0 = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal0");
            Normal1 = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal1");
            Normal2 = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal2");
            Color = Raylib.GetShaderLocationAttrib(Shader, "instanceColor");
            // A driver that dropped an instance input would draw every object at the origin.
            IsValid = Model >= 0 && Normal0 >= 0 && Normal1 >= 0 && Normal2 >= 0 && Color >= 0;
            if (!IsValid) Raylib.UnloadShader(Shader);
        }
        if (!IsValid)
        {
            Log.Warning("Lit shader unavailable; drawing unlit.");
            return;
        }
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _texture = Raylib.GetShaderLocation(Shader, "texture0");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>Attribute locations of the instance inputs; the model matrix takes four in a row.</summary>
    public int Model { get; }

    public int Normal0 { get; }

    public int Normal1 { get; }

    public int Normal2 { get; }

    public int Color { get; }

    /// <summary>Light values in Raylib space; the direction is the way the light travels.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        if (!IsValid) return;
        if (direction.LengthSquared() > 1e-12f) direction = Vector3.Normalize(direction);
        Raylib.SetShaderValue(Shader, _lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Makes the shader current with Rlgl's view and projection; texture unit 0 feeds its sampler.</summary>
    public void Begin()
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        int unit = 0;
        Rlgl.SetUniform(_texture, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
