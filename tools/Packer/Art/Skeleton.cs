using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>A joint at rest. No joint is turned at rest, so a shape drawn for it fits any proportions.</summary>
/// <param name="Offset">From its parent.</param>
/// <param name="Position">From the figure's feet.</param>
internal sealed record Joint(int Index, string Name, Joint? Parent, Vector3 Offset, Vector3 Position);

/// <summary>A rig's joints at one figure's size. Each joint whose name ends in R gets a mirrored twin ending in L.</summary>
internal sealed class Skeleton
{
    /// <summary>Stands for the figure itself where a joint is expected.</summary>
    public const string Root = ".";

    private readonly List<Joint> joints = [];

    /// <param name="lines">"name parent offset"; a later line for the same joint replaces the earlier.</param>
    public Skeleton(IEnumerable<string> lines, float scale)
    {
        Scale = scale;
        foreach (
            var line in lines
                .Select(text => new RecipeLine(text))
                .GroupBy(line => line.Word(0))
                .Select(same => same.Last())
        )
        {
            var (name, parent, offset) = (line.Word(0), line.Word(1), line.ToVector(line.Word(2)) * scale);
            Add(name, parent, offset);
            if (name.EndsWith('R'))
            {
                Add(Opposite(name), Opposite(parent), GltfSpace.Mirror(offset));
            }
        }
    }

    public float Scale { get; }

    public IReadOnlyList<Joint> Joints => joints;

    /// <summary>The same joint on the other side; a joint in the middle is its own opposite.</summary>
    public static string Opposite(string name) =>
        name[^1] switch
        {
            'R' => name[..^1] + 'L',
            'L' => name[..^1] + 'R',
            _ => name,
        };

    /// <summary>Whether a name without its side, such as "arm", stands for two joints.</summary>
    public bool IsPair(string name) => joints.Exists(joint => joint.Name == name + 'R');

    /// <summary>None for <see cref="Root"/>.</summary>
    public Joint? Find(string name) =>
        name == Root
            ? null
            : joints.Find(joint => joint.Name == name)
                ?? throw new RecipeException($"The rig has no joint '{name}'.", name);

    private void Add(string name, string parentName, Vector3 offset)
    {
        var parent = Find(parentName);
        joints.Add(new Joint(joints.Count, name, parent, offset, (parent?.Position ?? default) + offset));
    }
}
