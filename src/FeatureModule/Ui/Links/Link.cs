namespace QKHF;

/// <summary>A link command split into its tokens, with what its caller sent along. Token 0 is the command word.</summary>
public sealed class Link(string command, Action? callback = null, Widget? target = null)
{
    private const string underlineReplaceStr = "#;;;;;;#";

    private readonly string[] tokens =
    [
        .. command
            .Replace(@"\_", underlineReplaceStr)
            .Split('_')
            .Select(token => token.Replace(underlineReplaceStr, "_")),
    ];

    public string Command => command;

    public Action? Callback => callback;

    /// <summary>The widget that was clicked, for a tip to stand beside.</summary>
    public Widget? Target => target;

    public int Count => tokens.Length;

    public bool Has(int index) => index < tokens.Length;

    public string Text(int index) => Has(index) ? tokens[index] : "";

    /// <summary>A token that is no number gives 0.</summary>
    public int Int(int index, int absent = 0) => Has(index) ? tokens[index].ToInt() : absent;

    public long Long(int index) => Text(index).ToLong();

    /// <summary>A token that is no number counts as absent.</summary>
    public int Try(int index, int absent = 0) => int.TryParse(Text(index), out var value) ? value : absent;

    /// <summary>A token that is no number fails the command; an absent one gives 0.</summary>
    public int Strict(int index) => Has(index) ? int.Parse(tokens[index]) : 0;
}

/// <summary>Marks the method of <see cref="URLTrigger"/> that serves "openui_" followed by a name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class PadLinkAttribute(string name) : Attribute
{
    public string Name => name;
}
