/*
 * An incremental source generator that turns XML layout files into C# views. Initialize wires the
 * steps: files are parsed one by one, their top-level items are indexed together, widget classes
 * are looked up in the compilation, and Generate joins these to write one source text per file.
 * Layout mistakes travel through the steps as values beside the results, because diagnostics can
 * be reported only in Emit, which either adds the source or reports the mistake.
 */
using System.Collections.Immutable;
using Lanternfall.Widgets;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Lanternfall.Generators;

/// <summary>Writes a typed view for each pad and template of the layout files given to the compiler.</summary>
[Generator]
public sealed class ViewGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor BadLayout = new(
        "LF0201",
        "A layout has a mistake",
        "{0}",
        "Layouts",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Only a changed file is parsed again, and only a view whose text has changed is compiled again.
        var files = context
            .AdditionalTextsProvider.Where(text => text.Path.EndsWith(".xml", StringComparison.Ordinal))
            .Select((text, cancellation) => Parse(text.Path, text.GetText(cancellation)?.ToString() ?? ""));
        // The index and the kinds are dictionaries, which compare by reference, so rebuilding
        // either one runs Generate again for all files. The chain stops after that: its output is
        // a tuple of strings, equal when the text is unchanged.
        var items = files.Collect().Select((all, _) => IndexItems(all));
        var kinds = context.CompilationProvider.Select((compilation, _) => WidgetKinds(compilation));
        var outputs = files
            .Combine(items.Combine(kinds))
            .Select((input, _) => Generate(input.Left, input.Right.Left, input.Right.Right));
        context.RegisterSourceOutput(outputs, Emit);
    }

    /// <summary>
    /// One of the two is set and the other null; later steps tell success from failure by that.
    /// </summary>
    private static (LayoutFile? File, LayoutException? Error) Parse(string path, string xml)
    {
        try
        {
            return (new LayoutFile(path, xml), null);
        }
        catch (LayoutException error)
        {
            return (null, error);
        }
    }

    /// <summary>
    /// Files that failed to parse add nothing. Assigning by key lets a repeated package and item
    /// name replace the earlier entry, where Add would throw and bring the generator down.
    /// </summary>
    private static Dictionary<string, LayoutNode> IndexItems(ImmutableArray<(LayoutFile? File, LayoutException?)> files)
    {
        Dictionary<string, LayoutNode> items = [];
        foreach (LayoutNode item in files.SelectMany(parsed => parsed.File?.Root.Children ?? []))
        {
            items[$"{item.File.Package}/{item.Name}"] = item;
        }

        return items;
    }

    /// <summary>The class that each element makes, from the toolkit's [WidgetKind] attributes.</summary>
    private static Dictionary<string, string> WidgetKinds(Compilation compilation)
    {
        // Null when the compilation does not know the toolkit; the query then runs over nothing
        // and the result is empty.
        INamedTypeSymbol? marker = compilation.GetTypeByMetadataName("Lanternfall.Widgets.WidgetKindAttribute");
        // Looks at types directly in the marker's own namespace. An element may be claimed by one
        // class only, as ToDictionary throws on a second.
        return (
            from type in marker?.ContainingNamespace.GetTypeMembers() ?? []
            from attribute in type.GetAttributes()
            where SymbolEqualityComparer.Default.Equals(attribute.AttributeClass, marker)
            select (Element: (string)attribute.ConstructorArguments[0].Value!, type.Name)
        ).ToDictionary(kind => kind.Element, kind => kind.Name);
    }

    private static (string HintName, string Code, LayoutException? Error) Generate(
        (LayoutFile? File, LayoutException? Error) parsed,
        Dictionary<string, LayoutNode> items,
        Dictionary<string, string> kinds
    )
    {
        if (parsed.File is not { } file)
        {
            return ("", "", parsed.Error);
        }

        try
        {
            string[] folders = file.Path.Split('/', '\\');
            // Names the output by its path below the last "content" folder:
            // /game/content/ui/Shop.xml gives ui.Shop.xml.g.cs. Without such a folder LastIndexOf
            // gives -1, so nothing is skipped and the whole path is used; the colon of a drive and
            // outer dots are then removed. Keeping the folders keeps files of the same name apart,
            // as hint names must be unique.
            string hintName = string.Join(".", folders.Skip(Array.LastIndexOf(folders, "content") + 1));
            return ($"{hintName.Replace(":", "").Trim('.')}.g.cs", new ViewWriter(items, kinds).Write(file), null);
        }
        catch (LayoutException error)
        {
            return ("", "", error);
        }
    }

    private static void Emit(
        SourceProductionContext context,
        (string HintName, string Code, LayoutException? Error) output
    )
    {
        if (output.Error is not { } error)
        {
            context.AddSource(output.HintName, output.Code);
            return;
        }

        var position = new LinePosition(Math.Max(0, error.Line - 1), 0);
        var location = Location.Create(error.Path, default, new LinePositionSpan(position, position));
        context.ReportDiagnostic(Diagnostic.Create(BadLayout, location, error.Problem));
    }
}
