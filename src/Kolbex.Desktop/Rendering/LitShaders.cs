using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// The two lighting programs (GLSL 330): per-pixel (standard, legacy diffuse, transparent; the highlight strength
/// tells standard from diffuse) and per-vertex, with their plain and instanced forms. One directional light plus
/// ambient, both in scene (world) space. Each program has one raylib material whose albedo colour and picture are set before every draw.
/// </summary>
internal sealed unsafe class LitShaders : IDisposable
{
    const string PixelVs = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPos; out vec3 fragNormal; out vec2 fragTexCoord;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string PixelFs = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec2 fragTexCoord;
        uniform sampler2D texture0; uniform vec4 colDiffuse;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform vec3 viewPos;
        uniform float specular; uniform vec3 emission;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float d = max(dot(n, lightDir), 0.0);
            vec3 h = normalize(lightDir + normalize(viewPos - fragPos));
            float s = d > 0.0 ? specular * pow(max(dot(n, h), 0.0), 24.0) : 0.0;
            finalColor = vec4(base.rgb * (ambient + lightColor * d) + lightColor * s + emission, base.a);
        }
        """;

    // The plain forms of the per-pixel program, for materials without a picture: no texture fetch, and without a
    // highlight no half vector either. Same arithmetic otherwise, so the picture does not change.
    const string PlainFs = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec2 fragTexCoord;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform vec3 viewPos;
        uniform float specular; uniform vec3 emission;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            float d = max(dot(n, lightDir), 0.0);
            vec3 h = normalize(lightDir + normalize(viewPos - fragPos));
            float s = d > 0.0 ? specular * pow(max(dot(n, h), 0.0), 24.0) : 0.0;
            finalColor = vec4(colDiffuse.rgb * (ambient + lightColor * d) + lightColor * s + emission, colDiffuse.a);
        }
        """;

    const string DiffuseVs = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matNormal;
        out vec3 fragNormal;
        void main() {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string DiffuseFs = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform vec3 emission;
        out vec4 finalColor;
        void main() {
            float d = max(dot(normalize(fragNormal), lightDir), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambient + lightColor * d) + emission, colDiffuse.a);
        }
        """;

    const string VertexVs = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matNormal;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient;
        out vec3 fragLight; out vec2 fragTexCoord;
        void main() {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLight = ambient + lightColor * max(dot(n, lightDir), 0.0);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string VertexFs = """
        #version 330
        in vec3 fragLight; in vec2 fragTexCoord;
        uniform sampler2D texture0; uniform vec4 colDiffuse; uniform vec3 emission;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(base.rgb * fragLight + emission, base.a);
        }
        """;

    /// <summary>
    /// The instanced form of a vertex program: the three matrices come with each copy instead of as uniforms; the
    /// arithmetic is the same.
    /// </summary>
    static string Instanced(string vs)
    {
        foreach (var (uniform, attribute) in InstanceMatrices)
            vs = ReplaceName(vs.Replace("uniform mat4 " + uniform + ";", "in mat4 " + attribute + ";", StringComparison.Ordinal), uniform, attribute);
        return vs;
    }

    /// <summary>Every use of a GLSL name replaced by another (whole names only: "mvp" is not a part of "mvpX").</summary>
    internal static string ReplaceName(string source, string name, string with)
    {
        static bool NamePart(char c) => char.IsAsciiLetterOrDigit(c) || c == '_';
        var sb = new System.Text.StringBuilder(source.Length);
        int at = 0;
        for (int i = source.IndexOf(name, StringComparison.Ordinal); i >= 0; i = source.IndexOf(name, i + name.Length, StringComparison.Ordinal))
        {
            int end = i + name.Length;
            if ((i > 0 && NamePart(source[i - 1])) || (end < source.Length && NamePart(source[end]))) continue;
            sb.Append(source, at, i - at).Append(with);
            at = end;
        }
        return sb.Append(source, at, source.Length - at).ToString();
    }

    internal static readonly (string Uniform, string Attribute)[] InstanceMatrices = [("mvp", "instanceMvp"), ("matModel", "instanceModel"), ("matNormal", "instanceNormal")];

    /// <summary>The four programs by form: per pixel with a picture, per pixel plain, diffuse only, per vertex.</summary>
    static readonly (string Vs, string Fs)[] Forms = [(PixelVs, PixelFs), (PixelVs, PlainFs), (DiffuseVs, DiffuseFs), (VertexVs, VertexFs)];

    // Each program is compiled the first time a draw asks for it: the software renderer keeps about a megabyte per
    // linked program, and a scene seldom uses more than two or three of the eight.
    readonly Program?[] single = new Program?[Forms.Length], instanced = new Program?[Forms.Length];
    readonly List<Program> made = new();
    (Vector3 TowardsLight, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPosition)? frame;

    /// <summary>The cheapest program that draws the material exactly as the general one would (its instanced form if asked).</summary>
    public Program For(bool vertexLit, bool hasPicture, float specular, bool instancedForm = false)
    {
        int form = vertexLit ? 3 : hasPicture ? 0 : specular > 0f ? 1 : 2;
        var slots = instancedForm ? instanced : single;
        if (slots[form] is { } known) return known;
        var (vs, fs) = Forms[form];
        var program = new Program(LoadShaderFromMemory(instancedForm ? Instanced(vs) : vs, fs));
        if (frame is { } f) program.SetFrame(f.TowardsLight, f.LightColor, f.Ambient, f.ViewPosition);
        slots[form] = program;
        made.Add(program);
        return program;
    }

    /// <summary>The general per-pixel program (with a picture).</summary>
    public Program Pixel => For(false, true, 0f);

    /// <summary>The per-vertex program.</summary>
    public Program Vertex => For(true, false, 0f);

    /// <summary>Light and eye for the coming draws: direction towards the light, colours 0..1, world space.</summary>
    public void SetFrame(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        frame = (towardsLight, lightColor, ambient, viewPosition);
        foreach (var p in made) p.SetFrame(towardsLight, lightColor, ambient, viewPosition);
    }

    public void Dispose()
    {
        foreach (var p in made) p.Dispose();
        made.Clear();
        Array.Clear(single);
        Array.Clear(instanced);
    }

    /// <summary>One shader program, its uniform locations and the raylib material that carries it.</summary>
    internal sealed class Program : IDisposable
    {
        float lastSpecular = float.NaN;
        Vector3 lastEmission = new(float.NaN);

        public Program(Shader shader)
        {
            if (!IsShaderValid(shader)) throw new InvalidOperationException("the lighting shader did not compile; see the log above");
            Shader = shader;
            LightDir = GetShaderLocation(shader, "lightDir");
            LightColor = GetShaderLocation(shader, "lightColor");
            Ambient = GetShaderLocation(shader, "ambient");
            ViewPos = GetShaderLocation(shader, "viewPos");
            Specular = GetShaderLocation(shader, "specular");
            Emission = GetShaderLocation(shader, "emission");
            Material = LoadMaterialDefault();
            Material.Shader = shader;
            InstanceLocations = InstanceMatrices.Select(m => GetShaderLocationAttrib(shader, m.Attribute)).ToArray();
        }

        /// <summary>Attribute locations of the per-copy matrices (mvp, model, normal) in an instanced program; −1 otherwise.</summary>
        public int[] InstanceLocations { get; }

        public Shader Shader { get; }
        public Material Material;
        public int LightDir { get; }
        public int LightColor { get; }
        public int Ambient { get; }
        public int ViewPos { get; }
        public int Specular { get; }
        public int Emission { get; }

        public void SetFrame(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
        {
            Set(LightDir, towardsLight);
            Set(LightColor, lightColor);
            Set(Ambient, ambient);
            Set(ViewPos, viewPosition);
        }

        public void Set(int location, Vector3 v)
        {
            if (location >= 0) SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec3);
        }

        /// <summary>Per-draw values, sent only when they change.</summary>
        public void SetSurface(float specular, Vector3 emission)
        {
            if (Specular >= 0 && specular != lastSpecular)
            {
                SetShaderValue(Shader, Specular, specular, ShaderUniformDataType.Float);
                lastSpecular = specular;
            }
            if (Emission >= 0 && emission != lastEmission)
            {
                SetShaderValue(Shader, Emission, emission, ShaderUniformDataType.Vec3);
                lastEmission = emission;
            }
        }

        public void SetAlbedo(Raylib_cs.Color color, Texture2D texture)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        }

        public void Dispose()
        {
            // UnloadMaterial frees the shader and any non-default picture in the maps: hand the picture back first.
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.WhiteTexture;
            UnloadMaterial(Material);
        }
    }
}
