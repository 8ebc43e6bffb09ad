namespace Lanternfall.Engine;

/// <summary>Where the game's files are. Both paths are absolute, with forward slashes and none at the end.</summary>
public static class Folders
{
    /// <summary>The read-only files shipped with the game.</summary>
    public static string Packaged { get; private set; } = Tidy(AppContext.BaseDirectory);

    /// <summary>The files the game writes: downloads, logs, preferences.</summary>
    public static string User { get; private set; } = Tidy(Path.Combine(Path.GetTempPath(), "lanternfall"));

    internal static void Use(string packaged, string user)
    {
        (Packaged, User) = (Tidy(packaged), Tidy(user));
        Directory.CreateDirectory(User);
    }

    private static string Tidy(string path) => Path.GetFullPath(path).Replace('\\', '/').TrimEnd('/');
}
