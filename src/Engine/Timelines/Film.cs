namespace Lanternfall.Engine;

/// <summary>A video: a package of pictures, shown in the order of their names.</summary>
public sealed class Film(string address) : IDisposable
{
    private const float FramesASecond = 15;

    private readonly PackageRequest request = AssetPackage.Fetch(address);
    private string[]? frames;
    private (int Index, Texture? Picture) shown = (-1, null);

    /// <summary>Whether it has been fetched. A missing film is ready too, and has no frames.</summary>
    public bool IsReady => request.IsDone;

    /// <summary>The picture so many seconds in; after the end, the last one. Only that picture is kept in memory.</summary>
    public Texture? FrameAt(float seconds)
    {
        if (request.Package is not { } package)
            return null;

        frames ??= [.. package.Entries.Order(StringComparer.Ordinal)];
        var index = Math.Min((int)(seconds * FramesASecond), frames.Length - 1);
        if (index != shown.Index)
            shown = (index, Texture.Decode(package.Load<RawAsset>(frames[index])?.Bytes));
        return shown.Picture;
    }

    public void Dispose() => request.Package?.Close();
}
