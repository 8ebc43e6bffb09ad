using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lanternfall.Sandbox;

/// <summary>
/// The local stand-in for the game server and its web services. One thread owns its state: its own after
/// <see cref="RunInBackground"/>, else the one that calls <see cref="Pump"/> and <see cref="Advance"/>.
/// </summary>
public sealed partial class SandboxServer : IDisposable
{
    private readonly BlockingCollection<Action> inbox = [];
    private readonly SandboxArea[] areas;
    private readonly Dictionary<Type, SandboxArea> areaByType;
    private readonly PriorityQueue<Action, (long Due, long Order)> timers = new();
    private long timersAdded;
    private double elapsedSeconds;

    /// <summary>Loads the saved state, starts every area and opens both ports on loopback.</summary>
    public SandboxServer(SandboxOptions options)
    {
        startedAt = Stopwatch.GetTimestamp();
        Options = options;
        Accounts = new AccountStore(new SaveFolder(options.DataFolder, options.Log), options.Log);
        Web = new WebService(this);
        Gateway = new Gateway(this);

        areas =
        [
            .. CreateAreas().OrderBy(area => area.Order).ThenBy(area => area.GetType().Name, StringComparer.Ordinal),
        ];
        areaByType = areas.ToDictionary(area => area.GetType());
        foreach (var area in areas)
            area.Start();

        Gateway.Listen(options.GamePort);
        Web.Listen(options.WebPort);
    }

    public SandboxOptions Options { get; }

    public AccountStore Accounts { get; }

    public WebService Web { get; }

    public Gateway Gateway { get; }

    public AnswerTable Answers { get; } = new();

    /// <summary>Dice of their own for one user: with a seed, the same rolls for the same name on every run.</summary>
    public Random DiceFor(string user) => Options.Seed is { } seed ? new Random(StableHash(seed, user)) : new Random();

    /// <summary>A hash that stays the same from run to run, as the runtime's string hash does not.</summary>
    private static int StableHash(int seed, string text)
    {
        var hash = 2166136261u ^ (uint)seed;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    /// <summary>The server time in milliseconds since 1970.</summary>
    public long Now => Options.StartTime.ToUnixTimeMilliseconds() + (long)(elapsedSeconds * 1000);

    public T Area<T>()
        where T : SandboxArea => (T)areaByType[typeof(T)];

    /// <summary>Every area that takes part in something, such as adding to a character's attributes.</summary>
    public IEnumerable<T> AreasThatAre<T>() => areas.OfType<T>();

    /// <summary>Runs the action once, after that much server time.</summary>
    public void After(float seconds, Action action) =>
        timers.Enqueue(action, (Now + (long)(seconds * 1000), timersAdded++));

    public void Log(SandboxLogLevel level, string text) => Options.Log(level, text);

    /// <summary>Hands work to the server's thread. Safe to call from any thread.</summary>
    public void Post(Action work) => inbox.Add(work);

    /// <summary>Does the work that has come in from the sockets, waiting up to that long for the first of it.</summary>
    public void Pump(int waitMilliseconds = 0)
    {
        for (; inbox.TryTake(out var work, waitMilliseconds); waitMilliseconds = 0)
            Guard(work);
    }

    /// <summary>Lets server time pass.</summary>
    public void Advance(float seconds)
    {
        elapsedSeconds += seconds;
        while (timers.TryPeek(out _, out var timer) && timer.Due <= Now)
            Guard(timers.Dequeue());

        foreach (var area in areas)
        {
            try
            {
                area.Tick(seconds);
            }
            catch (Exception error)
            {
                Log(SandboxLogLevel.Error, error.ToString());
            }
        }
    }

    public void Dispose()
    {
        StopBackgroundThread();
        Gateway.Close();
        Web.Close();
        Accounts.Save();
    }

    /// <summary>A fault in one answer must not stop the server for everybody.</summary>
    private void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log(SandboxLogLevel.Error, error.ToString());
        }
    }

    private IEnumerable<SandboxArea> CreateAreas()
    {
        foreach (var type in typeof(SandboxArea).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(SandboxArea)))
                continue;

            var area = (SandboxArea)Activator.CreateInstance(type)!;
            area.Server = this;
            yield return area;
        }
    }
}
