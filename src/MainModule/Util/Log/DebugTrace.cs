/// <summary>Dumps nested data and tagged notes while debugging.</summary>
public static class DebugTrace
{
    public const uint DTT_NONE = 0;
    public const uint DTT_SYS = 1;
    public const uint DTT_ERR = 2;
    public const uint DTT_DTL = 3;

    private const string Indent = "    ";
    private const string Placeholder = "%s";

    public static void add(uint type, string info) => LoggerHelper.Debug($"type:{type}info:{info}");

    /// <summary>Writes a dictionary of commands to the engine's log and to "A.txt" beside the log files.</summary>
    public static void LogData(object? data)
    {
        var text = data is Dictionary<string, object> commands ? string.Concat(commands.Select(WriteCommand)) : "";
        EngineLog.Info(text);
        UtilityTools.AppendTextToDisk(Path.Combine(Folders.User, "log", "A.txt"), text);
    }

    /// <summary>Fills each "%s" in turn; with nothing to fill in, the result is empty.</summary>
    public static string Printf(string raw, IReadOnlyList<string> rest) =>
        rest.Count == 0 ? "" : rest.Aggregate(raw, FillFirst);

    private static string FillFirst(string text, string value) =>
        text.Split(Placeholder, 2) is [var before, var after] ? before + value + after : text;

    private static string WriteCommand(KeyValuePair<string, object> command) =>
        $"{{cmd:{command.Key}, \n{(command.Value is Dictionary<string, object> fields ? LogD(fields) : "")}}}\n";

    private static string LogD(Dictionary<string, object> fields) =>
        string.Concat(fields.Select(field => $"{Indent}{field.Key}=>{WriteValue(field.Value)}\n")) + "\n";

    private static string WriteValue(object? value) =>
        value switch
        {
            int => $"(int){value}",
            uint => $"(uint){value}",
            string => $"(string){value}",
            bool => $"(bool){value}",
            List<object> items => $"(List) \n{Indent}{{\n{string.Concat(items.Select(WriteValue))}\n{Indent}}}",
            Dictionary<string, object> fields => LogD(fields),
            _ => $"{value}",
        };
}
