namespace QK;

/// <summary>Runs link commands.</summary>
public static partial class URLTrigger
{
    // TODO(Ui): run the link command.
    public static void Execute(string url) { }
}
