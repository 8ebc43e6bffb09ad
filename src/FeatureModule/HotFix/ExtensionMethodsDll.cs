public static class ExtensionMethodsDll
{
    /// <summary>The numbered messages, stack traces and data of an exception and of all inside it.</summary>
    public static string ExtractAllStackTrace(this Exception error, string? textSoFar = null, int number = 1)
    {
        var text = $"{textSoFar}#{number}: {error.Message}\r\n{error.StackTrace}";
        if (error.Data.Count > 0)
            text += "\r\n    Data: ";
        foreach (DictionaryEntry entry in error.Data)
            text += $"\r\n\t{entry.Key}: {entry.Value}";

        return error.InnerException?.ExtractAllStackTrace($"{text}\r\n\r\n", number + 1) ?? text;
    }
}
