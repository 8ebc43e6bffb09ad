/*
 * Builds shader programs from embedded sources and sets their uniforms. ProgramFamily.Use looks a
 * variant up and, the first time, puts its switches in front of both sources and has GpuProgram
 * compile them. It then makes the program current, which must happen before any Set, since
 * uniforms go to the program in use. Each GpuProgram remembers its uniform locations and the last
 * single vector sent to each.
 */
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>The switches of the shader sources. Each is defined there in capitals, as RIGID_SKIN.</summary>
[Flags]
internal enum Variant
{
    /// <summary>
    /// This also prints as a name, so a program without switches is compiled with NONE defined.
    /// </summary>
    None = 0,
    Textured = 1 << 0,
    Lit = 1 << 1,
    RigidSkin = 1 << 2,
    BlendedSkin = 1 << 3,
    Glowing = 1 << 4,
    Dissolving = 1 << 5,
    Outline = 1 << 6,
    Flat = 1 << 7,
    Decal = 1 << 8,
    Water = 1 << 9,
    Greyed = 1 << 10,
    Masked = 1 << 11,
    Sheen = 1 << 12,
    Ripple = 1 << 13,
    Blur = 1 << 14,
    Distortion = 1 << 15,
    FocusMask = 1 << 16,
    Veil = 1 << 17,
    RampFog = 1 << 18,
    SmoothEdges = 1 << 19,
    CutAway = 1 << 20,
    Shrink = 1 << 21,
    FocusBlend = 1 << 22,
    Reflects = 1 << 23,
}

/// <summary>The texture units, named as the shaders name their samplers.</summary>
internal enum Sampler
{
    /// <summary>
    /// The order matters: a sampler's value is the texture unit that GpuResources binds to, and its
    /// name in lower case is the uniform's.
    /// </summary>
    Picture,
    Extra,
    Depth,
    Mask,
}

/// <summary>A pair of shader sources, compiled once for each variant that is asked for.</summary>
internal sealed class ProgramFamily(string vertexFile, string fragmentFile)
{
    private readonly Dictionary<Variant, GpuProgram> programs = [];

    public GpuProgram Use(Variant variant = Variant.None)
    {
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = new GpuProgram(Source(vertexFile, variant), Source(fragmentFile, variant));
        program.Use();
        return program;
    }

    private static string Source(string file, Variant variant)
    {
        var isSkinned = (variant & (Variant.RigidSkin | Variant.BlendedSkin)) != 0;
        // Lit | RigidSkin prints as "Lit, RigidSkin" and becomes the lines #define LIT and #define
        // RIGID_SKIN.
        var switches = variant
            .ToString()
            .Split(", ")
            .Select(name => $"#define {Regex.Replace(name, @"\B[A-Z]", "_$0").ToUpperInvariant()}\n");
        using var reader = new StreamReader(typeof(ProgramFamily).Assembly.GetManifestResourceStream(file)!);
        // The version line has to come first in GLSL, so the source files must not bring their
        // own. PLACEMENT_ROWS is three rows for each bone, or three in all without a skin.
        return $"#version 330\n#define PLACEMENT_ROWS {3 * (isSkinned ? Engine.Mesh.MaxBones : 1)}\n{string.Concat(switches)}{reader.ReadToEnd()}";
    }
}

/// <summary>One linked shader program. Setting a uniform to the value it has costs nothing.</summary>
internal sealed unsafe class GpuProgram
{
    private readonly uint id;
    private readonly Dictionary<string, Uniform> uniforms = [];

    public GpuProgram(string vertexSource, string fragmentSource)
    {
        using var vertex = vertexSource.ToUtf8Buffer();
        using var fragment = fragmentSource.ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // The library falls back to its default shader when compiling fails, so that id counts as
        // failure too.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graphics driver could not compile a shader.");

        Use();
        // Units never change afterwards, so they are set once here. A sampler that the shader
        // lacks has location -1, which OpenGL ignores.
        foreach (var sampler in Enum.GetValues<Sampler>())
            Rlgl.SetUniform(
                Find(sampler.ToString().ToLowerInvariant()).Location,
                &sampler,
                (int)ShaderUniformDataType.Int,
                1
            );
    }

    /// <summary>The number of the view whose camera and light the uniforms hold.</summary>
    public int LoadedView { get; set; }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, Vector3 value, float w = 0) => Set(name, new Vector4(value, w));

    public void Set(string name, Vector4 value)
    {
        var uniform = Find(name);
        // Value starts at zero, as a linked uniform does, so skipping a first zero is right as
        // long as the shader gives no initial value itself.
        if (uniform.Location < 0 || uniform.Value == value)
            return;

        uniform.Value = value;
        Rlgl.SetUniform(uniform.Location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Arrays are sent each time and leave the remembered Value alone, so a name should not be set
    /// through both this and the single vector overload.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(Find(name).Location, first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>The library's matrices multiply column vectors, ours row vectors.</summary>
    public void Set(string name, in Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(Find(name).Location, Matrix4x4.Transpose(value));

    /// <summary>
    /// A missing name is remembered with its negative location, so it is looked up only once.
    /// </summary>
    private Uniform Find(string name)
    {
        if (!uniforms.TryGetValue(name, out var uniform))
        {
            using var text = name.ToUtf8Buffer();
            uniforms[name] = uniform = new Uniform(Rlgl.GetLocationUniform(id, text.AsPointer()));
        }

        return uniform;
    }

    /// <summary>
    /// A class and not a struct, so that a new Value reaches the instance held in the dictionary.
    /// </summary>
    private sealed class Uniform(int location)
    {
        public int Location => location;
        public Vector4 Value { get; set; }
    }
}
