namespace Lanternfall.Packer;

/// <summary>What a job left behind when it last ran.</summary>
internal sealed record JobRecord(
    string Fingerprint,
    List<string> Outputs,
    List<NameUse> Declared,
    List<NameUse> Required
)
{
    /// <summary>Matches no inputs, so that a job with mistakes runs, and reports them, again.</summary>
    public const string Failed = "";
}

/// <summary>Keeps the job records between runs, in a form that costs next to nothing to start reading.</summary>
internal static class JobCache
{
    /// <summary>Reads the records and removes the file, so that an interrupted run leaves no stale record.</summary>
    public static Dictionary<string, JobRecord> Take(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(path)));
        File.Delete(path);
        var records = new Dictionary<string, JobRecord>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            records[reader.ReadString()] = new JobRecord(
                reader.ReadString(),
                ReadList(reader, reader.ReadString),
                ReadList(reader, () => ReadName(reader)),
                ReadList(reader, () => ReadName(reader))
            );
        }

        return records;
    }

    public static void Save(string path, Dictionary<string, JobRecord> records)
    {
        var temporary = path + ".tmp";
        using (var writer = new BinaryWriter(File.Create(temporary)))
        {
            writer.Write(records.Count);
            foreach (var (name, record) in records)
            {
                writer.Write(name);
                writer.Write(record.Fingerprint);
                WriteList(writer, record.Outputs, writer.Write);
                WriteList(writer, record.Declared, use => WriteName(writer, use));
                WriteList(writer, record.Required, use => WriteName(writer, use));
            }
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static List<T> ReadList<T>(BinaryReader reader, Func<T> read) =>
        [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];

    private static NameUse ReadName(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadString(), new SourceLine(reader.ReadString(), reader.ReadInt32()));

    private static void WriteList<T>(BinaryWriter writer, List<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        items.ForEach(write);
    }

    private static void WriteName(BinaryWriter writer, NameUse use)
    {
        writer.Write(use.Kind);
        writer.Write(use.Name);
        writer.Write(use.At.Path);
        writer.Write(use.At.Line);
    }
}
