using System.Text.Json;

namespace Lanternfall.Engine;

/// <summary>Which package needs which: a JSON object from each package's name to the names it needs directly.</summary>
public sealed class PackageManifest(IReadOnlyDictionary<string, string[]> directDependencies)
{
    public const string Extension = ".manifest";

    /// <summary>The name of the manifest inside the package that carries it.</summary>
    public const string AssetName = "packages";

    private readonly Dictionary<string, string[]> direct = new(directDependencies, StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Packages => direct.Keys;

    /// <summary>A new array of everything a package needs, however indirectly, without the package itself.</summary>
    public string[] DependenciesOf(string package)
    {
        List<string> found = [package];
        for (var i = 0; i < found.Count; i++)
        {
            var needs = direct.GetValueOrDefault(found[i]) ?? [];
            found.AddRange([.. needs.Except(found, StringComparer.OrdinalIgnoreCase)]);
        }

        return [.. found.Skip(1)];
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(direct);

    internal static PackageManifest Read(AssetSource source) =>
        new(JsonSerializer.Deserialize<Dictionary<string, string[]>>(source.Text) ?? []);
}
