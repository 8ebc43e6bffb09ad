using System.Text.RegularExpressions;

namespace Lanternfall.Packer;

/// <summary>
/// Requires every text that the code names outright: in a call of <c>GetLanText</c> or of a one-line helper that
/// passes its key on to it. The sheet may be a constant of the same file, and the key a choice between two literals.
/// </summary>
public sealed partial class TextUseStep : IPackStep
{
    private const string Call = @"GetLanText(?:Ex)?\(\s*(?<sheet>""[^""]+""|\w+)\s*,\s*";
    private const string Key = @"(?:""(?<key>[^""\\]+)""|(?<key>\d+))";
    private const string KeyArgument = $@"(?:{Key}|[^?;(),""]+\?\s*{Key}\s*:\s*{Key})\s*";

    [GeneratedRegex(Call + KeyArgument + @"\)")]
    private static partial Regex DirectUse { get; }

    [GeneratedRegex(@"string (?<name>\w+)\(string (?<parameter>\w+)[^)]*\)\s*=>[^;]*?" + Call + @"\k<parameter>\s*\)")]
    private static partial Regex Helper { get; }

    [GeneratedRegex(@"(?<![\w.])(?<name>\w+)\(\s*" + KeyArgument + "[,)]")]
    private static partial Regex AnyCall { get; }

    [GeneratedRegex(@"const string (?<name>\w+) = ""(?<value>[^""]*)"";")]
    private static partial Regex Constant { get; }

    [GeneratedRegex(@"^[ \t]*//.*", RegexOptions.Multiline)]
    private static partial Regex CommentLine { get; }

    public void Run(PackContext context)
    {
        // A job for each folder keeps the cache small, and an edit rescans only its neighbours.
        foreach (var folder in context.Sources.Under("src", "*.cs").GroupBy(file => Path.GetDirectoryName(file.Path)))
        {
            context.Job($"texts used in {folder.Key}", folder, job => folder.ToList().ForEach(file => Scan(job, file)));
        }
    }

    private static void Scan(PackJob job, ContentFile file)
    {
        var code = file.ReadText();
        if (!code.Contains("GetLanText"))
        {
            return;
        }

        code = CommentLine.Replace(code, "");
        foreach (var (use, sheetArgument) in FindUses(code))
        {
            if (SheetOf(sheetArgument, code) is not { } sheet)
            {
                continue;
            }

            foreach (Capture key in use.Groups["key"].Captures)
            {
                job.Require(
                    LanguagePack.TextKind,
                    $"{sheet}/{key.Value}",
                    file.At(code.AsSpan(0, key.Index).Count('\n') + 1)
                );
            }
        }
    }

    private static IEnumerable<(Match Use, string SheetArgument)> FindUses(string code) =>
        DirectUse
            .Matches(code)
            .Select(use => (use, use.Groups["sheet"].Value))
            .Concat(
                from helper in Helper.Matches(code)
                from use in AnyCall.Matches(code)
                where use.Groups["name"].Value == helper.Groups["name"].Value
                select (use, helper.Groups["sheet"].Value)
            );

    /// <summary>The sheet that an argument names; null when the file does not settle it.</summary>
    private static string? SheetOf(string argument, string code) =>
        argument.StartsWith('"') ? argument.Trim('"')
        : Constant.Matches(code).Where(constant => constant.Groups["name"].Value == argument).ToList() is [var only]
            ? only.Groups["value"].Value
        : null;
}
