/*
 * Lists one folder at a time and hands the path of the picked picture to a callback. Open stores
 * the callback, finds a start folder and shows it; a click on a folder, or Up, runs ShowFolder
 * again, while a click on a file remembers the folder, closes the chooser and calls back. Listing,
 * drawing and choosing share the entries and the current folder, which only ShowFolder changes.
 * Load stands apart: it turns a path into a texture and uses none of that state.
 */
using SkiaSharp;

namespace QKHF;

/// <summary>
/// A plain chooser of a picture file on this computer: a folder's folders and PNG or JPEG files, a way up, and a
/// click to choose. It starts where the last choice was made, else in the pictures folder, else at home.
/// </summary>
public sealed class PictureChooser : UIComponentBase
{
    public const string LastFolderKey = "HeadPictureFolder";

    /// <summary>A file larger than this is not read.</summary>
    public const long LongestFile = 32L * 1024 * 1024;

    /// <summary>
    /// Lower case and with the dot, because ShowFolder lowers the extension before it looks here,
    /// so "A.PNG" is listed too.
    /// </summary>
    private static readonly string[] PictureEndings = [".png", ".jpg", ".jpeg"];

    private readonly HeadEditorPadViews.PictureChooser view;
    private readonly List<(string Path, bool IsFolder)> entries = [];
    private Action<string>? chosen;
    private string folder = "";

    public PictureChooser(Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        view = new HeadEditorPadViews.PictureChooser(self);
        view.Close.Clicked.Set(CloseComponent);
        view.Up.Clicked.Set(GoUp);
        view.Entries.Renderer = RenderEntry;
    }

    public string Folder => folder;

    public void Open(string title, Action<string> picked)
    {
        chosen = picked;
        view.Title.Text = title;
        ShowFolder(StartFolder());
        ShowComponent();
    }

    /// <summary>
    /// An unset or deleted folder fails the check and the next candidate is tried. When none of the
    /// three exists, the root of the current directory serves, so ShowFolder still gets a path to
    /// list.
    /// </summary>
    private static string StartFolder()
    {
        foreach (
            var candidate in (string[])
                [
                    Preferences.GetString(LastFolderKey),
                    Environment.GetFolderPath(Environment.SpecialFolder.MyPictures),
                    Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                ]
        )
            if (!string.IsNullOrEmpty(candidate) && Directory.Exists(candidate))
                return candidate;
        return Path.GetPathRoot(Environment.CurrentDirectory) ?? "/";
    }

    public void ShowFolder(string path)
    {
        folder = Path.GetFullPath(path);
        entries.Clear();
        // Either listing can fail. Each group is sorted before it is added, so a failure adds
        // nothing of that group, but folders already added stay. The view below is updated all the
        // same, so Up can still lead out.
        try
        {
            var info = new DirectoryInfo(folder);
            entries.AddRange(
                info.EnumerateDirectories()
                    .Where(child => !child.Attributes.HasFlag(FileAttributes.Hidden) && !child.Name.StartsWith('.'))
                    .OrderBy(child => child.Name, StringComparer.OrdinalIgnoreCase)
                    .Select(child => (child.FullName, true))
            );
            entries.AddRange(
                info.EnumerateFiles()
                    .Where(file => PictureEndings.Contains(file.Extension.ToLowerInvariant()))
                    .OrderBy(file => file.Name, StringComparer.OrdinalIgnoreCase)
                    .Select(file => (file.FullName, false))
            );
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            EngineLog.Warning($"The folder {folder} cannot be read: {error.Message}");
        }

        view.Folder.Text = folder;
        view.Up.Enabled = Directory.GetParent(folder) is not null;
        view.Entries.Count = entries.Count;
        view.Entries.Refresh();
        view.Entries.Scroller.ScrollToStart();
    }

    private void GoUp()
    {
        if (Directory.GetParent(folder) is { } parent)
            ShowFolder(parent.FullName);
    }

    private void RenderEntry(int index, Widget cell)
    {
        if (index >= entries.Count || cell is not Button row)
            return;

        // Path and kind are captured by the click, so it acts on the entry drawn here even after
        // the list is refilled.
        var (path, isFolder) = entries[index];
        row.Child<TextWidget>("name")?.Text = Path.GetFileName(path);
        row.Child("folderIcon")?.Visible = isFolder;
        row.Child("fileIcon")?.Visible = !isFolder;
        row.Clicked.Set(() => Choose(path, isFolder));
    }

    private void Choose(string path, bool isFolder)
    {
        if (isFolder)
        {
            ShowFolder(path);
            return;
        }

        // The folder is stored, not the file, so the next Open starts here.
        Preferences.SetString(LastFolderKey, folder);
        CloseComponent();
        chosen?.Invoke(path);
    }

    /// <summary>Reads a PNG or JPEG file, scaled down to fit a square of that side; none when it is not one.</summary>
    public static Texture? Load(string path, int maxSide)
    {
        try
        {
            var file = new FileInfo(path);
            // The length is checked before the bytes are read, so an oversized file is not loaded
            // into memory; one of exactly LongestFile bytes is still read.
            if (!file.Exists || file.Length > LongestFile)
                return null;

            using var bitmap = SKBitmap.Decode(File.ReadAllBytes(path));
            if (bitmap is null || bitmap.Width < 1 || bitmap.Height < 1)
                return null;

            // The cap of 1 keeps small pictures at their size. With maxSide 256, 1024 by 512 gets
            // 0.25 and becomes 256 by 128; 4000 by 2 gets 0.064, whose height cuts to 0 and is
            // raised to 1.
            var scale = Math.Min(1f, (float)maxSide / Math.Max(bitmap.Width, bitmap.Height));
            var width = Math.Max(1, (int)(bitmap.Width * scale));
            var height = Math.Max(1, (int)(bitmap.Height * scale));
            using var image = SKImage.FromBitmap(bitmap);
            return Texture.Paint(
                width,
                height,
                canvas =>
                    canvas.DrawImage(
                        image,
                        new SKRect(0, 0, width, height),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    )
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The picture {path} cannot be read: {error.Message}");
            return null;
        }
    }
}
