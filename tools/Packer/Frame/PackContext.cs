using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Packer;

/// <summary>What a step works with: the sources, the files packed so far, and the queue of its jobs.</summary>
public sealed class PackContext : Findings
{
    internal PackContext(SourceTree sources, IReadOnlyList<ContentFile> outputs, string outputFolder)
    {
        Sources = sources;
        Outputs = outputs;
        OutputFolder = outputFolder;
    }

    public SourceTree Sources { get; }

    /// <summary>The files that earlier steps packed. They can be a job's inputs.</summary>
    public IReadOnlyList<ContentFile> Outputs { get; }

    /// <summary>The client's packaged data folder.</summary>
    public string OutputFolder { get; }

    internal List<PackJob> Jobs { get; } = [];

    /// <summary>
    /// Queues a job. It is skipped while its inputs and the code in and below the caller's folder are unchanged;
    /// if it depends on other code, list that among the inputs. A step's jobs run in parallel once the step returns.
    /// </summary>
    /// <param name="name">Identifies the job among all jobs, such as "table item".</param>
    /// <param name="inputs">Every file the job reads. What the job throws is reported against the first.</param>
    public void Job(
        string name,
        IEnumerable<ContentFile> inputs,
        Action<PackJob> work,
        [CallerFilePath] string caller = ""
    )
    {
        ContentFile[] files = [.. inputs, .. Sources.Under(Path.GetDirectoryName(caller)!, "*.cs")];
        var source = files.Length > 0 ? files[0].At() : new SourceLine(caller, 1);
        Jobs.Add(new PackJob(name, Fingerprint(files), source, OutputFolder, work));
    }

    /// <summary>An output's path below the packaged data folder, with forward slashes.</summary>
    public string OutputPath(ContentFile output) => Path.GetRelativePath(OutputFolder, output.Path).Replace('\\', '/');

    private static string Fingerprint(ContentFile[] files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file.Path));
            hash.AppendData(file.Hash);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
