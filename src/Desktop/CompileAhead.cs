using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lanternfall.Desktop;

/// <summary>
/// Compiles, on two threads of its own from the first moment of a start, the game's methods that the last start
/// compiled as it went, so that the main thread finds them ready. It works beside the runtime's start profile, whose
/// one thread follows the last start's order and falls behind the main thread in the first second, busy with the
/// framework's code made for the game's types. Only methods of the game's assemblies that are read from files, and
/// are neither generic nor of a generic class, are listed: those are the most of what the main thread still compiled.
/// A line that no longer names a method, as after an update, is passed over; the list is written anew at each start.
/// </summary>
public sealed class CompileAhead : IDisposable
{
    private const int Threads = 2;
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilerKeyword = (EventKeywords)0x10;
    private const int CompilingStarted = 145;

    private readonly string file;
    private readonly Recorder? recorder;
    private readonly string[] listed;
    private readonly string stamp;
    private int next;

    private CompileAhead(string file)
    {
        this.file = file;
        var lines = File.Exists(file) ? ReadList(file) : [];
        stamp = BuildStamp();
        if (lines is [var written, .. var methods] && written == stamp)
            listed = methods;
        else
        {
            // Another build's tokens may name other methods: those that still match are compiled, and a new list noted.
            listed = lines;
            recorder = new Recorder();
        }

        Compiling = Task.WhenAll(
            Enumerable
                .Range(0, listed.Length > 0 ? Threads : 0)
                .Select(_ => Task.Factory.StartNew(CompileListed, TaskCreationOptions.LongRunning))
        );
    }

    /// <summary>Starts compiling what the list in the file names, and notes what this start compiles.</summary>
    public static CompileAhead Start(string file) => new(file);

    private int compiled;

    /// <summary>The methods in the list that were compiled ahead so far.</summary>
    public int Compiled => compiled;

    /// <summary>Done once every method of the list has been compiled or passed over.</summary>
    public Task Compiling { get; }

    /// <summary>Whether this start has noted that the runtime compiled the method, to list it for the next start.</summary>
    public bool HasNoted(MethodBase method) => recorder?.Has(method) ?? false;

    /// <summary>
    /// Ends the notes and writes the list for the next start, on another thread, where the list was another build's
    /// or missing; a file that cannot be written is left.
    /// </summary>
    public Task Finish()
    {
        if (recorder is null)
            return Task.CompletedTask;
        recorder.Dispose();
        return Task.Run(() => Write(recorder.Lines()));
    }

    public void Dispose() => recorder?.Dispose();

    /// <summary>
    /// What tells one build of the program from another: its assemblies' sizes and write times. Listening to the
    /// compiler slows a start, so a start notes its methods only where the list is another build's.
    /// </summary>
    private static string BuildStamp()
    {
        // FNV-1a over the names, sizes and times: the same in every process, as a string's hash code is not.
        var hash = 14695981039346656037UL;
        foreach (
            var assembly in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal)
        )
        {
            var info = new FileInfo(assembly);
            foreach (var part in $"{info.Name} {info.Length} {info.LastWriteTimeUtc.Ticks}\n")
                hash = (hash ^ part) * 1099511628211UL;
        }

        return $"build {hash:x16}";
    }

    private void Write(IEnumerable<string> methods)
    {
        try
        {
            File.WriteAllLines(file, methods.Prepend(stamp));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next start compiles as it goes, as a first start does.
        }
    }

    private static string[] ReadList(string file)
    {
        try
        {
            return File.ReadAllLines(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private void CompileListed()
    {
        var assemblies = new Dictionary<string, Assembly?>();
        for (
            var index = Interlocked.Increment(ref next) - 1;
            index < listed.Length;
            index = Interlocked.Increment(ref next) - 1
        )
        {
            if (Resolve(listed[index], assemblies) is not { } method)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                Interlocked.Increment(ref compiled);
            }
            catch (Exception error) when (IsPassedOver(error))
            {
                // A method that cannot be compiled alone is compiled where it is first called.
            }
        }
    }

    /// <summary>A line "assembly token name": the method, where the assembly has it under that token and name.</summary>
    private static MethodBase? Resolve(string line, Dictionary<string, Assembly?> assemblies)
    {
        if (line.Split(' ') is not [var assemblyName, var tokenText, var name])
            return null;
        if (!int.TryParse(tokenText, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var token))
            return null;
        if (!assemblies.TryGetValue(assemblyName, out var assembly))
            assemblies[assemblyName] = assembly = Load(assemblyName);
        try
        {
            return
                assembly?.ManifestModule.ResolveMethod(token) is { } method && method.Name == name && Compilable(method)
                ? method
                : null;
        }
        catch (Exception error) when (IsPassedOver(error))
        {
            return null;
        }
    }

    /// <summary>What a method that cannot be found or compiled alone may throw: it is compiled where first called.</summary>
    private static bool IsPassedOver(Exception error) =>
        error
            is ArgumentException
                or TypeLoadException
                or BadImageFormatException
                or IOException
                or MissingMemberException
                or InvalidProgramException
                or NotSupportedException
                or InvalidOperationException;

    private static Assembly? Load(string name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception error) when (error is IOException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool Compilable(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && method.DeclaringType is { ContainsGenericParameters: false }
        && method.GetMethodBody() is not null;

    /// <summary>Notes the methods that the runtime compiles, on any thread, in the order they came.</summary>
    private sealed class Recorder : EventListener
    {
        private readonly List<(string Type, int Token, string Name)> compiled = [];
        private bool done;

        public bool Has(MethodBase method)
        {
            lock (compiled)
                return compiled.Contains((method.DeclaringType?.FullName ?? "", method.MetadataToken, method.Name));
        }

        /// <summary>Each method once, with the game's assembly that is read from a file and has its class.</summary>
        public IEnumerable<string> Lines()
        {
            List<(string Type, int Token, string Name)> seen;
            lock (compiled)
                seen = [.. compiled];
            var files = AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly => !assembly.IsDynamic && assembly.Location != "")
                .ToArray();
            var owners = new Dictionary<string, Assembly?>();
            var written = new HashSet<(string, int)>();
            foreach (var (type, token, name) in seen)
            {
                if (!owners.TryGetValue(type, out var owner))
                    owners[type] = owner = files.FirstOrDefault(assembly => assembly.GetType(type) is not null);
                if (owner?.GetName().Name is { } assemblyName && written.Add((assemblyName, token)))
                    yield return $"{assemblyName} {token:x8} {name}";
            }
        }

        public override void Dispose()
        {
            lock (compiled)
                done = true;
            base.Dispose();
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeSource)
                EnableEvents(source, EventLevel.Verbose, CompilerKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (
                data.EventId != CompilingStarted
                || data.Payload is not { } payload
                || data.PayloadNames is not { } names
            )
                return;
            object? Field(string name) => names.IndexOf(name) is var index and >= 0 ? payload[index] : null;
            // A class of a generic kind, or one made at run time, is not listed.
            if (
                Field("MethodNamespace") is not string type
                || type.Contains('`')
                || type.Contains('[')
                || type.StartsWith("dynamicClass")
            )
                return;
            if (Field("MethodName") is not string name || Field("MethodToken") is not { } token)
                return;
            lock (compiled)
                if (!done)
                    compiled.Add((type, Convert.ToInt32(token, CultureInfo.InvariantCulture), name));
        }
    }
}
