/*
 * Runs the pack steps one after another on a single output folder, holding a lock file throughout.
 * Each step queues its jobs, which then run in parallel or are skipped on the strength of the
 * previous run's cache records. Their results are gathered on one thread into shared lists of
 * names and outputs. Only after the last step, and only if nothing failed, are names matched and
 * unclaimed files deleted, since both need the complete lists. The records are saved last.
 */
namespace Lanternfall.Packer;

/// <summary>One run of the packer: the steps in order, the check of names, and the sweep of stale files.</summary>
public sealed class PackRun : Findings
{
    private static readonly TimeSpan LockRetryDelay = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);

    private readonly SourceTree sources;
    private readonly string outputFolder;
    private readonly Dictionary<string, JobRecord> previous;
    private readonly Dictionary<string, JobRecord> current = [];
    private readonly SortedDictionary<string, ContentFile> outputs = new(StringComparer.Ordinal);

    private PackRun(string repositoryRoot, string outputFolder)
    {
        sources = new SourceTree(repositoryRoot);
        this.outputFolder = outputFolder;
        // Take also deletes the cache file, so this must happen under the lock. A run killed
        // before Save leaves no records, and the next one runs each job afresh.
        previous = JobCache.Take(CachePath);
    }

    private string CachePath => outputFolder + ".cache";

    /// <summary>Brings the output folder, which the packer owns, up to date and returns the mistakes found.</summary>
    public static IReadOnlyList<Problem> Execute(
        string repositoryRoot,
        string outputFolder,
        IEnumerable<IPackStep> steps
    )
    {
        // Without the trimming, "out/" would give "out/.cache" and "out/.lock", inside the folder
        // that the sweep empties, instead of "out.cache" and "out.lock" beside it.
        outputFolder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(outputFolder).FullName);
        using var exclusive = Lock(outputFolder + ".lock");
        var run = new PackRun(repositoryRoot, outputFolder);
        foreach (var step in steps)
        {
            run.RunStep(step);
        }

        // After a mistake, names go undeclared and files unwritten for that reason alone.
        if (run.Problems.Count == 0)
        {
            run.CheckNames();
            run.RemoveStaleOutputs();
        }

        // Saved after mistakes too: jobs that succeeded can be skipped next time, while those that
        // failed carry a fingerprint that matches nothing.
        JobCache.Save(run.CachePath, run.current);
        return run.Problems;
    }

    /// <summary>Waits for any other build, such as one of another configuration, that is packing the same folder.</summary>
    private static FileStream Lock(string path)
    {
        // Once the waits add up to five minutes the filter no longer matches, and the IOException
        // ends the run.
        for (var waited = TimeSpan.Zero; ; waited += LockRetryDelay)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience)
            {
                Thread.Sleep(LockRetryDelay);
            }
        }
    }

    private void RunStep(IPackStep step)
    {
        // The outputs are copied here, so a step sees what earlier steps packed but not what its
        // own jobs write.
        var context = new PackContext(sources, [.. outputs.Values], outputFolder);
        context.Guard(new SourceLine(step.GetType().Name, 1), () => step.Run(context));
        Problems.AddRange(context.Problems);
        Declared.AddRange(context.Declared);
        Required.AddRange(context.Required);

        var jobs = context.Jobs;
        var records = new JobRecord[jobs.Count];
        // Each job fills its own slot, so the threads need no lock. Collecting afterwards in queue
        // order keeps the messages independent of thread timing.
        Parallel.For(0, jobs.Count, index => records[index] = UpToDateRecord(jobs[index]) ?? jobs[index].Run());
        foreach (var (job, record) in jobs.Zip(records))
        {
            Collect(job, record);
        }
    }

    private JobRecord? UpToDateRecord(PackJob job) =>
        previous.TryGetValue(job.Name, out var record)
        && record.Fingerprint == job.Fingerprint
        && record.Outputs.TrueForAll(path => File.Exists(Path.Combine(outputFolder, path)))
            ? record
            : null;

    private void Collect(PackJob job, JobRecord record)
    {
        // A skipped job never ran and has no problems, but its names and outputs still count, from
        // the cached record.
        Problems.AddRange(job.Problems);
        Declared.AddRange(record.Declared);
        Required.AddRange(record.Required);
        if (!current.TryAdd(job.Name, record))
        {
            Error(job.Source, $"Another source also makes '{job.Name}'.");
        }

        foreach (var path in record.Outputs)
        {
            if (!outputs.TryAdd(path, new ContentFile(Path.Combine(outputFolder, path))))
            {
                Error(job.Source, $"Another source also writes '{path}'.");

                // Nobody knows whose bytes are in the file, so neither job may be skipped next time.
                foreach (var (name, _) in current.Where(pair => pair.Value.Outputs.Contains(path)).ToList())
                {
                    current.Remove(name);
                }
            }
        }
    }

    private void CheckNames()
    {
        // The kind is part of the key, so an effect and a model may share a name. Declarations are
        // all entered before any requirement is checked, which lets a step require what a later
        // one declares.
        var known = new Dictionary<(string, string), SourceLine>();
        foreach (var (kind, name, at) in Declared)
        {
            if (!known.TryAdd((kind, name), at))
            {
                Error(at, $"The {kind} '{name}' is already given at {known[(kind, name)]}.");
            }
        }

        foreach (var (kind, name, at) in Required)
        {
            if (!known.ContainsKey((kind, name)))
            {
                Error(at, $"No area supplies the {kind} '{name}'.");
            }
        }
    }

    private void RemoveStaleOutputs()
    {
        foreach (var file in Directory.GetFiles(outputFolder, "*", SearchOption.AllDirectories))
        {
            // The feature module's file is placed by that project's own build.
            var name = Path.GetRelativePath(outputFolder, file).Replace('\\', '/');
            // Outputs of skipped jobs are listed too, so they survive.
            if (!outputs.ContainsKey(name) && Path.GetFileName(name) != "hf.pak3d")
            {
                File.Delete(file);
            }
        }
    }
}
