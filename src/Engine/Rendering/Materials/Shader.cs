namespace Lanternfall.Engine;

/// <summary>The ways of colouring that a device knows. docs/rendering.md lists the properties that each reads.</summary>
public enum ShaderKind
{
    /// <summary>Sun, ambient light and fog; hit flash, dissolve, edge glow, outline and alpha.</summary>
    Lit,

    /// <summary>Its own colours, faded only by fog.</summary>
    Unlit,

    /// <summary>Unlit and laid on the ground, under the figures that stand there.</summary>
    Decal,

    /// <summary>A rippling, glinting, see-through surface.</summary>
    Water,

    /// <summary>One flat colour wherever scenery hides the mesh.</summary>
    Silhouette,

    /// <summary>For 2D quads: a band of light that sweeps across the picture.</summary>
    Sheen,

    /// <summary>Full-screen: a ring of waves spreading from a point.</summary>
    Ripple,

    /// <summary>Full-screen: an even blur.</summary>
    Blur,

    /// <summary>Full-screen: a shimmer, as of heat.</summary>
    Distortion,

    /// <summary>Full-screen: how far each pixel is from the focus, and a shrinking of the picture.</summary>
    DepthOfField,

    /// <summary>Full-screen: a blurred copy laid over the picture where a mask says.</summary>
    DepthOfFieldBlend,

    /// <summary>Full-screen: a picture laid over the view, scrolling if asked to.</summary>
    Veil,

    /// <summary>Full-screen: fog whose colour is looked up by distance in a ramp.</summary>
    RampFog,
}

/// <summary>A named way of colouring. A game may give the kinds its own names, and tell its materials apart by them.</summary>
public sealed record Shader(string Name, ShaderKind Kind)
{
    public static readonly Shader Lit = Of(ShaderKind.Lit);
    public static readonly Shader Unlit = Of(ShaderKind.Unlit);
    public static readonly Shader Decal = Of(ShaderKind.Decal);
    public static readonly Shader Water = Of(ShaderKind.Water);

    /// <summary>Whether it draws a whole picture from another, as a camera's effects do.</summary>
    public bool IsScreenPass => Kind >= ShaderKind.Ripple;

    public static Shader Of(ShaderKind kind) => new(kind.ToString(), kind);

    /// <summary>Reads a file that names a kind, such as "Silhouette". The shader is called like the file.</summary>
    internal static Shader Read(AssetSource source) => new(source.Name, Enum.Parse<ShaderKind>(source.Text.Trim()));
}

/// <summary>The id of a named material property. A string converts to it; keep the id where it is used every frame.</summary>
public readonly record struct ShaderProperty(int Id)
{
    private static readonly Dictionary<string, int> Ids = [];
    private static readonly List<string> Names = [];

    public static readonly ShaderProperty BaseColour = "_BaseColor";
    public static readonly ShaderProperty BaseMap = "_BaseMap";
    public static readonly ShaderProperty Alpha = "_Alpha";
    public static readonly ShaderProperty HitIntensity = "_HitIntensity";
    public static readonly ShaderProperty DissolveType = "_DissolveType";
    public static readonly ShaderProperty Dissolve = "_Dissolve";
    public static readonly ShaderProperty Outline = "_Outline";
    public static readonly ShaderProperty OutlineColour = "_OutlineColor";
    public static readonly ShaderProperty EdgeColour = "_EdgeColor";
    public static readonly ShaderProperty EdgeStrength = "_EdgeStrength";
    public static readonly ShaderProperty SideLightColour = "_sidelightcolor";
    public static readonly ShaderProperty SideLightScale = "_sidelightscale";
    public static readonly ShaderProperty DestinationBlend = "_DstBlend";
    public static readonly ShaderProperty Cull = "_Cull";
    public static readonly ShaderProperty GivesWay = "_GivesWay";

    public string Name
    {
        get
        {
            lock (Ids)
                return Names[Id];
        }
    }

    public static implicit operator ShaderProperty(string name) => Named(name);

    public static ShaderProperty Named(string name)
    {
        lock (Ids)
        {
            if (Ids.TryAdd(name, Names.Count))
                Names.Add(name);
            return new ShaderProperty(Ids[name]);
        }
    }
}
