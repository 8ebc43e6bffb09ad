using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Lanternfall.Widgets;

/// <summary>Finds the picture behind a "ui://Package/Item" address.</summary>
public static class Pictures
{
    /// <summary>The start of the addresses of the built-in vector glyphs.</summary>
    public const string GlyphPrefix = "ui://Glyph/";

    private static readonly ConditionalWeakTable<LayoutNode, Picture> Recipes = [];
    private static readonly ConcurrentDictionary<string, GlyphPicture> Glyphs = new();

    public static bool Exists(string address) => TryFind(address) is not null;

    /// <summary>Null for an empty address; a missing picture is also reported as a problem.</summary>
    public static Picture? Find(string address)
    {
        Picture? picture = TryFind(address);
        if (picture is null && address != "")
            Layouts.ReportProblem(new LayoutException(address, 0, "there is no such image"));
        return picture;
    }

    public static Picture? TryFind(string address)
    {
        if (address.StartsWith(GlyphPrefix, StringComparison.Ordinal))
        {
            string name = address[GlyphPrefix.Length..];
            return EmblemPainter.IsGlyph(name) ? Glyphs.GetOrAdd(name, static glyph => new GlyphPicture(glyph)) : null;
        }

        return FindRecipe(address) is { } recipe ? Recipes.GetValue(recipe, Read) : null;
    }

    private static LayoutNode? FindRecipe(string address) =>
        Layouts.FindItem(address)?.Node is { Element: "image" or "clip" } recipe ? recipe : null;

    private static Picture Read(LayoutNode recipe)
    {
        recipe = WithInherited(recipe, depth: 0);
        byte[]? file =
            recipe.Png ?? (recipe.Attribute("png") is { } written ? Convert.FromBase64String(written.Value) : null);
        if (file is null)
            return recipe.Element == "clip" ? new ClipPicture(recipe) : new RecipePicture(recipe);

        // The picture keeps the file's bytes, which are the package's own, to decode them again after the device
        // has taken the pixels; it never writes to them.
        Texture texture = Texture.DecodeFile(file, recipe.Name) ?? throw recipe.Error("not a picture");
        return new BitmapPicture(
            texture,
            recipe.Attribute("size")?.AsVector(),
            recipe.Attribute("slice")?.AsEdges() ?? default
        );
    }

    /// <summary>A recipe's attributes on top of those of the one that it is "like".</summary>
    private static LayoutNode WithInherited(LayoutNode recipe, int depth)
    {
        const int DeepestChain = 8;
        if (recipe.Attribute("like") is not { } like)
            return recipe;
        if (depth > DeepestChain)
            throw like.Error("the images are like each other in a circle");

        LayoutNode model = WithInherited(FindRecipe(like.AsAddress()) ?? throw like.Error("unknown image"), depth + 1);
        var merged = new LayoutNode(model.Element, recipe.File, recipe.Line)
        {
            Png = recipe.Png ?? (recipe.Attribute("png") is null ? model.Png : null),
        };
        foreach (LayoutAttribute attribute in model.Attributes.Concat(recipe.Attributes))
            merged.Set(attribute);
        return merged;
    }

    /// <summary>Rejects a misspelt attribute, which would otherwise be ignored.</summary>
    internal static void AllowOnly(this LayoutNode node, string[] known)
    {
        if (node.Attributes.Find(attribute => !known.Contains(attribute.Name)) is { } unknown)
            throw unknown.Error($"expected one of: {string.Join(", ", known)}");
    }
}
