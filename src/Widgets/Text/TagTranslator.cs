using System.Text.RegularExpressions;

namespace Lanternfall.Widgets;

/// <summary>Gives the markup that stands for one added bracket tag.</summary>
public delegate string TagRule(string name, bool closing, string? value);

/// <summary>Turns added bracket tags, such as the emoji <c>[:cool]</c>, into markup that texts understand.</summary>
public partial class TagTranslator
{
    private readonly Dictionary<string, TagRule> rules = new(StringComparer.OrdinalIgnoreCase);

    public void AddTag(string name, TagRule rule) => rules[name] = rule;

    /// <summary>Replaces the added tags and leaves all else as it is.</summary>
    public string Translate(string? text) => Tag().Replace(text ?? "", Replace);

    private string Replace(Match tag)
    {
        string name = tag.Groups["name"].Value;
        Group value = tag.Groups["value"];
        return rules.TryGetValue(name, out TagRule? rule)
            ? rule(name, tag.Groups["closing"].Success, value.Success ? value.Value : null)
            : tag.Value;
    }

    [GeneratedRegex(@"\[(?<closing>/)?(?<name>[^\[\]=]+)(=(?<value>[^\[\]]*))?\]")]
    private static partial Regex Tag();
}
