using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Numbers, colours, vectors and textures by property name.</summary>
public class MaterialValues
{
    private readonly Dictionary<ShaderProperty, Vector4> numbers = [];
    private readonly Dictionary<ShaderProperty, Texture?> textures = [];

    public bool Has(ShaderProperty property) => numbers.ContainsKey(property) || textures.ContainsKey(property);

    public void Set(ShaderProperty property, float value) => numbers[property] = new Vector4(value, 0, 0, 0);

    public void Set(ShaderProperty property, Vector4 value) => numbers[property] = value;

    public void Set(ShaderProperty property, Colour value) => numbers[property] = value.ToVector4();

    public void Set(ShaderProperty property, Texture? value) => textures[property] = value;

    public float NumberOf(ShaderProperty property, float otherwise = 0) =>
        numbers.TryGetValue(property, out var value) ? value.X : otherwise;

    public Vector4 VectorOf(ShaderProperty property, Vector4 otherwise = default) =>
        numbers.GetValueOrDefault(property, otherwise);

    /// <summary>White when the property is not set.</summary>
    public Colour ColourOf(ShaderProperty property) => Colour.FromVector(VectorOf(property, Vector4.One));

    public Texture? TextureOf(ShaderProperty property) => textures.GetValueOrDefault(property);

    public void Clear()
    {
        numbers.Clear();
        textures.Clear();
    }

    /// <summary>Whether another set holds just the same values.</summary>
    public bool HasSameValues(MaterialValues other)
    {
        if (numbers.Count != other.numbers.Count || textures.Count != other.textures.Count)
            return false;

        foreach (var (property, value) in numbers)
        {
            if (!other.numbers.TryGetValue(property, out var theirs) || theirs != value)
                return false;
        }

        foreach (var (property, texture) in textures)
        {
            if (!other.textures.TryGetValue(property, out var theirs) || theirs != texture)
                return false;
        }

        return true;
    }

    /// <summary>Takes all values of another set and drops its own.</summary>
    public void CopyValuesFrom(MaterialValues other)
    {
        if (other == this)
            return;

        Clear();
        foreach (var (property, value) in other.numbers)
            numbers[property] = value;
        foreach (var (property, value) in other.textures)
            textures[property] = value;
    }
}

/// <summary>How a surface joins what is behind it. The values are those of the "_DstBlend" property.</summary>
public enum Blending
{
    Opaque = 0,
    Additive = 1,
    Alpha = 10,
}

/// <summary>A shader and the values it draws with.</summary>
public sealed class Material(Shader shader) : MaterialValues
{
    private const float CullNothing = 0;
    private const float CullBacks = 2;

    public Material()
        : this(Shader.Lit) { }

    /// <summary>Lit vertex colours: what a renderer without a material is drawn with.</summary>
    public static Material Default { get; } = new() { Name = "Default" };

    public string Name { get; set; } = "";
    public Shader Shader { get; set; } = shader;

    public Colour Colour
    {
        get => ColourOf(ShaderProperty.BaseColour);
        set => Set(ShaderProperty.BaseColour, value);
    }

    public Texture? Texture
    {
        get => TextureOf(ShaderProperty.BaseMap);
        set => Set(ShaderProperty.BaseMap, value);
    }

    public Blending Blending
    {
        get => (Blending)NumberOf(ShaderProperty.DestinationBlend);
        set => Set(ShaderProperty.DestinationBlend, (float)value);
    }

    public bool TwoSided
    {
        get => NumberOf(ShaderProperty.Cull, CullBacks) == CullNothing;
        set => Set(ShaderProperty.Cull, value ? CullNothing : CullBacks);
    }

    /// <summary>Whether the other draws just as this one does: the same shader with the same values.</summary>
    public bool LooksLike(Material other) =>
        ReferenceEquals(this, other) || (Shader == other.Shader && HasSameValues(other));

    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name };
        copy.CopyValuesFrom(this);
        return copy;
    }
}
