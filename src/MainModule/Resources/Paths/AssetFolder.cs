/// <summary>Writes files whose names come from outside: from a file list, a manifest or an archive.</summary>
public static class AssetFolder
{
    /// <summary>Whether a name, with or without a leading slash, stays below the folder it is put under.</summary>
    public static bool IsSafeName(string name) =>
        name.Trim('/').Length > 0
        && !name.AsSpan().ContainsAny('\\', ':', '\0')
        && !name.Split('/').Any(part => part.Length > 0 && part.Trim('.', ' ').Length == 0);

    /// <exception cref="IOException">The name leaves the folder.</exception>
    public static string PathOf(string folder, string name) =>
        IsSafeName(name) ? Path.Join(folder, name.TrimStart('/')) : throw new IOException(Refusal(name));

    /// <summary>Replaces a file in one step, so that a stopped game never finds half of it. A failure is logged.</summary>
    public static bool TryWrite(string folder, string name, byte[] bytes)
    {
        if (IsSafeName(name))
            return UtilityTools.WriteFileToDisk(PathOf(folder, name), bytes);

        LoggerHelper.Error(Refusal(name));
        return false;
    }

    /// <summary>Deletes every file below a folder and keeps the folders.</summary>
    public static void DeleteFiles(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            File.Delete(file);
    }

    /// <summary>Deletes a folder, if it exists, with all that it holds.</summary>
    public static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    public static bool IsFileFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    private static string Refusal(string name) => $"The file name '{name}' leaves the asset folder.";
}
