using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Flat-coloured shapes lit by the scene's lights: an ambient term plus up to four directional or
/// point lights, Lambert shading per pixel. Our own small shader; raylib supplies the matrices.
/// <para>The pixel shader is written out for the kinds of lights the frame has (one program for each
/// sequence of directional and point lights met, made the first time), so that a pixel runs only the
/// terms of the lights there are, with no loop and no branch, which a software rasteriser would
/// otherwise run for every kind of light in every pixel.</para>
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

    private readonly Dictionary<string, Variant> programs = new();
    private Variant current;

    /// <summary>The program for the lights last set.</summary>
    public Shader Shader => current.Shader;

    public LitShader() => current = ProgramFor("");

    /// <summary>One light as the shader takes it, in raylib's world space.</summary>
    public readonly record struct Light(bool IsPoint, Vector3 DirectionOrPosition, Vector3 Colour, float Range);

    /// <summary>Chooses the program for <paramref name="lights"/> (the first <see cref="MaxLights"/>) and sets their values.</summary>
    public void SetLights(Vector3 ambient, IReadOnlyList<Light> lights)
    {
        int n = Math.Min(lights.Count, MaxLights);
        var kinds = new StringBuilder(n);
        for (int i = 0; i < n; i++) kinds.Append(lights[i].IsPoint ? 'P' : 'D');
        current = ProgramFor(kinds.ToString());

        var vectors = stackalloc Vector4[MaxLights];
        var colours = stackalloc Vector4[MaxLights];
        for (int i = 0; i < n; i++)
        {
            var l = lights[i];
            // A directional light is given as the way towards it, the same for every pixel.
            var towards = l.DirectionOrPosition.LengthSquared() > 0f ? -Vector3.Normalize(l.DirectionOrPosition) : Vector3.Zero;
            vectors[i] = l.IsPoint ? new Vector4(l.DirectionOrPosition, 1f) : new Vector4(towards, 0f);
            colours[i] = new Vector4(l.Colour, l.Range);
        }
        Raylib.SetShaderValue(current.Shader, current.Ambient, ambient, ShaderUniformDataType.Vec3);
        if (n > 0)
        {
            Raylib.SetShaderValueV(current.Shader, current.Vectors, vectors, ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(current.Shader, current.Colours, colours, ShaderUniformDataType.Vec4, n);
        }
    }

    /// <summary>
    /// The pixel shader for a sequence of lights, 'D' directional and 'P' point: for each, its colour
    /// times the cosine towards it, a point light's also fading to nothing at its range.
    /// </summary>
    public static string FragmentFor(string kinds)
    {
        var s = new StringBuilder();
        s.Append("""
            #version 330
            in vec3 fragPosition;
            in vec3 fragNormal;
            uniform vec4 colDiffuse;
            uniform vec3 ambient;

            """);
        if (kinds.Length > 0)
            s.Append($"""
                uniform vec4 lightVector[{kinds.Length}];   // xyz: the way towards a directional light (w 0) or a point light's position (w 1)
                uniform vec4 lightColour[{kinds.Length}];   // rgb: colour times intensity, a: range of a point light

                """);
        s.Append("""
            out vec4 finalColor;
            void main()
            {
                vec3 n = normalize(fragNormal);
                vec3 light = ambient;

            """);
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == 'D')
                s.Append($"    light += lightColour[{i}].rgb * max(dot(n, lightVector[{i}].xyz), 0.0);\n");
            else
                s.Append($$"""
                        {
                            vec3 d = lightVector[{{i}}].xyz - fragPosition;
                            float dist = length(d);
                            float reach = clamp(1.0 - dist / max(lightColour[{{i}}].a, 0.0001), 0.0, 1.0);
                            light += lightColour[{{i}}].rgb * max(dot(n, d / max(dist, 0.0001)), 0.0) * reach * reach;
                        }

                    """);
        }
        s.Append("""
                finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
            }
            """);
        return s.ToString();
    }

    private Variant ProgramFor(string kinds)
    {
        if (programs.TryGetValue(kinds, out var known)) return known;
        var shader = Raylib.LoadShaderFromMemory(Vertex, FragmentFor(kinds));
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        var program = new Variant(shader, Raylib.GetShaderLocation(shader, "ambient"),
            Raylib.GetShaderLocation(shader, "lightVector"), Raylib.GetShaderLocation(shader, "lightColour"));
        programs[kinds] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) Raylib.UnloadShader(p.Shader);
        programs.Clear();
    }

    private readonly record struct Variant(Shader Shader, int Ambient, int Vectors, int Colours);
}
