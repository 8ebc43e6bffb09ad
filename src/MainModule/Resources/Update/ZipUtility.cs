/*
 * Unpacks an archive, given as bytes or as a stream, into a folder. Both public overloads end in
 * the stream one, which turns the outcome into a bool and reports it to the callback. TryUnzip
 * walks the entries in archive order and Extract writes one at a time.
 */
using ICSharpCode.SharpZipLib.Zip;

/// <summary>Unpacks zip archives, which may have a password. Any thread may call it.</summary>
public static class ZipUtility
{
    /// <summary>Logs a failure and answers false. An entry that would leave the folder is one.</summary>
    public static bool UnzipFile(byte[] bytes, string outputFolder, string password, UnzipCallback? callback = null) =>
        UnzipFile(new MemoryStream(bytes), outputFolder, password, callback);

    /// <inheritdoc cref="UnzipFile(byte[], string, string, UnzipCallback)"/>
    public static bool UnzipFile(Stream? input, string outputFolder, string password, UnzipCallback? callback = null)
    {
        // A null stream or an empty folder answers false before anything is opened or logged;
        // OnFinished still follows.
        var success = input is not null && outputFolder != "" && TryUnzip(input, outputFolder, password, callback);
        callback?.OnFinished(success);
        return success;
    }

    private static bool TryUnzip(Stream input, string outputFolder, string password, UnzipCallback? callback)
    {
        try
        {
            // Disposing the zip stream closes the input too, so the caller can't read on from it.
            using var zip = new ZipInputStream(input) { Password = password == "" ? null : password };
            while (zip.GetNextEntry() is { } entry)
            {
                // Without a callback the comparison is null != false, which is true, so the entry
                // is extracted.
                if (entry.Name != "" && callback?.OnPreUnzip(entry) != false)
                    Extract(zip, entry, AssetFolder.PathOf(outputFolder, entry.Name), callback);
            }

            return true;
        }
        catch (Exception error)
        {
            // An exception, also one from OnPreUnzip or OnPostUnzip, ends the whole run. Entries
            // written before it stay on the disk.
            EngineLog.Error($"[ZipUtility.UnzipFile]: {error.Message} {error.StackTrace}");
            return false;
        }
    }

    private static void Extract(ZipInputStream zip, ZipEntry entry, string path, UnzipCallback? callback)
    {
        // Folders return early, so OnPostUnzip is called for files only.
        if (entry.IsDirectory)
        {
            Directory.CreateDirectory(path);
            return;
        }

        // Reading the zip stream stops at the end of the current entry, so CopyTo yields just this
        // file.
        AtomicFile.Write(path, zip.CopyTo);
        callback?.OnPostUnzip(entry);
    }

    /// <summary>Follows an unpacking.</summary>
    public abstract class UnzipCallback
    {
        /// <summary>False skips the entry.</summary>
        public virtual bool OnPreUnzip(ZipEntry entry) => true;

        public virtual void OnPostUnzip(ZipEntry entry) { }

        public virtual void OnFinished(bool result) { }
    }
}
