using System.Numerics;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Flat-coloured shapes lit by the scene's lights: an ambient term plus up to four directional or
/// point lights, Lambert shading per pixel. Our own small shader; raylib supplies the matrices.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 4;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightVector[4];   // xyz: direction the light travels (w 0) or position (w 1)
        uniform vec4 lightColour[4];   // rgb: colour times intensity, a: range of a point light
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 light = ambient;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 towards;
                float reach = 1.0;
                if (lightVector[i].w == 0.0) towards = -normalize(lightVector[i].xyz);
                else
                {
                    vec3 d = lightVector[i].xyz - fragPosition;
                    float dist = length(d);
                    towards = d / max(dist, 0.0001);
                    reach = clamp(1.0 - dist / max(lightColour[i].a, 0.0001), 0.0, 1.0);
                    reach *= reach;
                }
                light += lightColour[i].rgb * max(dot(n, towards), 0.0) * reach;
            }
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;

    private readonly int ambientLoc, countLoc, vectorLoc, colourLoc;

    public Shader Shader { get; }

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        countLoc = Raylib.GetShaderLocation(Shader, "lightCount");
        vectorLoc = Raylib.GetShaderLocation(Shader, "lightVector");
        colourLoc = Raylib.GetShaderLocation(Shader, "lightColour");
    }

    /// <summary>One light as the shader takes it, in raylib's world space.</summary>
    public readonly record struct Light(bool IsPoint, Vector3 DirectionOrPosition, Vector3 Colour, float Range);

    public void SetLights(Vector3 ambient, IReadOnlyList<Light> lights)
    {
        int n = Math.Min(lights.Count, MaxLights);
        var vectors = stackalloc Vector4[MaxLights];
        var colours = stackalloc Vector4[MaxLights];
        for (int i = 0; i < n; i++)
        {
            var l = lights[i];
            vectors[i] = new Vector4(l.DirectionOrPosition, l.IsPoint ? 1f : 0f);
            colours[i] = new Vector4(l.Colour, l.Range);
        }
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, countLoc, n, ShaderUniformDataType.Int);
        if (n > 0)
        {
            Raylib.SetShaderValueV(Shader, vectorLoc, vectors, ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(Shader, colourLoc, colours, ShaderUniformDataType.Vec4, n);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
