using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternfall.Packer;

/// <summary>A *.figures.json file. Its colours and pieces are open to every other file.</summary>
internal sealed record FigureFile
{
    public string Colours { get; init; } = "";
    public Dictionary<string, string[]> Pieces { get; init; } = [];
    public Dictionary<string, FigureRecipe> Figures { get; init; } = [];
}

/// <summary>One model. With neither <see cref="Rig"/> nor <see cref="Worn"/> it is a rigid part, such as a sword.</summary>
internal sealed record FigureRecipe
{
    /// <summary>A figure that supplies whatever this one leaves out. Colours and joints add to its own.</summary>
    public string? Like { get; init; }

    /// <summary>The rig of a figure that moves by itself.</summary>
    public string? Rig { get; init; }

    /// <summary>The rig of the body that this garment is bound to.</summary>
    public string? Worn { get; init; }

    /// <summary>It moves by itself but hangs on another figure, so it has no bind points and no collider.</summary>
    public bool Part { get; init; }

    public string? Moveset { get; init; }
    public float? Scale { get; init; }
    public float? Height { get; init; }
    public float? Radius { get; init; }

    /// <summary>A mount: its name point, which the rider's plate follows, stands over the rider on its "horse" point.</summary>
    public bool Mount { get; init; }

    public string Colours { get; init; } = "";
    public string[] Joints { get; init; } = [];
    public string[]? Shapes { get; init; }
    public string[]? Hair { get; init; }

    /// <summary>The skins that garments replace: "face", "armor", "glove" and "boots".</summary>
    public Dictionary<string, string[]>? Slots { get; init; }

    public FigureRecipe Over(FigureRecipe other) =>
        new()
        {
            Rig = Rig ?? other.Rig,
            Worn = Worn ?? other.Worn,
            Part = Part || other.Part,
            Moveset = Moveset ?? other.Moveset,
            Scale = Scale ?? other.Scale,
            Height = Height ?? other.Height,
            Radius = Radius ?? other.Radius,
            Mount = Mount || other.Mount,
            Colours = $"{other.Colours} {Colours}",
            Joints = [.. other.Joints, .. Joints],
            Shapes = Shapes ?? other.Shapes,
            Hair = Hair ?? other.Hair,
            Slots = Slots ?? other.Slots,
        };
}

/// <summary>A *.rig.json file: joints, bind points and the clips that move them.</summary>
internal sealed record RigRecipe
{
    public float Height { get; init; }
    public float Radius { get; init; }
    public string[] Joints { get; init; } = [];
    public string[] Points { get; init; } = [];
    public Dictionary<string, string> Poses { get; init; } = [];
    public Dictionary<string, ClipRecipe> Clips { get; init; } = [];

    /// <summary>For each way of fighting, the clips that states play in place of those of their own name.</summary>
    public Dictionary<string, Dictionary<string, string>> Movesets { get; init; } = [];
}

/// <summary>Key poses, each led by its moment from 0 to 1. <paramref name="Strike"/> is when a blow lands.</summary>
internal sealed record ClipRecipe(float Length, string[] Keys, bool Loops = false, float? Strike = null);

/// <summary>A row of a *.states.json file: something a character does when "Action" takes one of some values.</summary>
internal sealed record StateRecipe(string Name, int[] Actions, string Tag)
{
    /// <summary>The state whose clip serves when a rig has none for this one.</summary>
    public string? Or { get; init; }

    /// <summary>It lasts until another action is asked for, and does not return to standing by itself.</summary>
    public bool Stays { get; init; }

    public float Fade { get; init; } = 0.08f;
    public bool WeaponReady { get; init; }

    /// <summary>The clip for doing it on the run.</summary>
    public string? Running { get; init; }
}

/// <summary>Every area's figure recipes.</summary>
internal sealed class RecipeBook
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly List<ContentFile> files = [];
    private readonly Dictionary<string, string[]> pieces = [];
    private readonly Dictionary<string, FigureRecipe> figures = [];
    private readonly Dictionary<string, RigRecipe> rigs = [];

    public RecipeBook(SourceTree sources)
    {
        foreach (var file in sources.Find("art", "*.rig.json"))
        {
            Add(rigs, Path.GetFileNameWithoutExtension(file.Name), Read<RigRecipe>(file));
        }

        States = [.. sources.Find("art", "*.states.json").SelectMany(Read<StateRecipe[]>)];
        foreach (var file in sources.Find("art", "*.figures.json").Select(Read<FigureFile>))
        {
            Colours += " " + file.Colours;
            file.Pieces.ToList().ForEach(piece => Add(pieces, piece.Key, piece.Value));
            file.Figures.ToList().ForEach(figure => Add(figures, figure.Key, figure.Value));
        }
    }

    public IReadOnlyList<ContentFile> Files => files;

    public string Colours { get; } = "";

    public IReadOnlyList<StateRecipe> States { get; }

    public IReadOnlyDictionary<string, RigRecipe> Rigs => rigs;

    public IEnumerable<string> FigureNames => figures.Keys;

    public FigureRecipe Figure(string name) => Figure(name, figures.Count);

    public RigRecipe Rig(string name) => Find(rigs, "rig", name);

    public string[] Piece(string name) => Find(pieces, "piece", name);

    /// <summary>The first line of any recipe file that holds a text.</summary>
    public SourceLine Locate(string quotation) =>
        files
            .Select(file => file.At(Array.FindIndex(file.ReadLines(), line => line.Contains(quotation)) + 1))
            .FirstOrDefault(at => at.Line > 0, files[0].At());

    internal static T Find<T>(IReadOnlyDictionary<string, T> known, string kind, string name) =>
        known.TryGetValue(name, out var found)
            ? found
            : throw new RecipeException($"There is no {kind} '{name}'.", name);

    private FigureRecipe Figure(string name, int depthLeft)
    {
        var recipe = Find(figures, "figure", name);
        return recipe.Like is null ? recipe
            : depthLeft > 0 ? recipe.Over(Figure(recipe.Like, depthLeft - 1))
            : throw new RecipeException($"The figure '{name}' is like itself.", $"\"{name}\":");
    }

    private void Add<T>(Dictionary<string, T> known, string name, T value)
    {
        if (!known.TryAdd(name, value))
        {
            throw new ContentException(files[^1].At(), $"'{name}' is already defined in another file.");
        }
    }

    private T Read<T>(ContentFile file)
    {
        files.Add(file);
        try
        {
            return JsonSerializer.Deserialize<T>(file.ReadText(), Json)!;
        }
        catch (JsonException error)
        {
            throw new ContentException(file.At((int)(error.LineNumber ?? 0) + 1), error.Message);
        }
    }
}
