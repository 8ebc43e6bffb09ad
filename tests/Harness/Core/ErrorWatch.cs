namespace Lanternfall.Harness;

/// <summary>Collects the errors that the engine or the game logs, so that an unexpected one fails the test.</summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<string> errors = [];
    private readonly List<string> ignored = [];
    private readonly List<(string Text, Func<bool> Condition)> ignoredWhile = [];

    public ErrorWatch()
    {
        EngineLog.Written += OnEngineEntry;
        LoggerHelper.Logged += OnGameLine;
    }

    /// <summary>Accepts the errors logged so far that contain a text, and returns their number. Fails on none.</summary>
    public int Expect(string text)
    {
        lock (errors)
        {
            var count = errors.RemoveAll(error => error.Contains(text));
            return count > 0 ? count : throw new TestFailure($"No logged error contains \"{text}\". {Listing()}");
        }
    }

    /// <summary>Accepts every later error that contains a text.</summary>
    public void Ignore(string text)
    {
        lock (errors)
            ignored.Add(text);
    }

    /// <summary>Accepts every later error that contains a text and is logged while a condition holds.</summary>
    public void IgnoreWhile(string text, Func<bool> condition)
    {
        lock (errors)
            ignoredWhile.Add((text, condition));
    }

    /// <summary>
    /// From now on, only exceptions count: the errors by which the client refuses nonsense that it was sent are
    /// accepted, as when it is fed random messages or input.
    /// </summary>
    public bool ExceptionsOnly { get; set; }

    /// <summary>Fails if an error was logged and not expected. Each error fails once.</summary>
    public void AssertNone()
    {
        lock (errors)
        {
            if (errors.Count == 0)
                return;

            var listing = Listing();
            errors.Clear();
            throw new TestFailure(listing);
        }
    }

    public void Dispose()
    {
        EngineLog.Written -= OnEngineEntry;
        LoggerHelper.Logged -= OnGameLine;
    }

    private string Listing() => $"{errors.Count} unexpected error(s) logged:\n{string.Join('\n', errors.Distinct())}";

    /// <summary>The errors that <see cref="ExceptionsOnly"/> let pass, for a test to show.</summary>
    public List<string> Refusals { get; } = [];

    private void OnEngineEntry(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
            Sort(entry.ToString(), entry.Severity == LogSeverity.Exception);
    }

    private void OnGameLine(LogLevel level, string body)
    {
        if (level >= LogLevel.ERROR)
            Sort(body, body.Contains("[EXCEPT]"));
    }

    // An exception caught and logged as an error still counts.
    private void Sort(string error, bool isException)
    {
        if (!ExceptionsOnly || isException || error.Contains("Exception: "))
            Add(error);
        else
            lock (errors)
                Refusals.Add(error);
    }

    private void Add(string error)
    {
        lock (errors)
        {
            if (
                !ignored.Exists(error.Contains)
                && !ignoredWhile.Exists(rule => error.Contains(rule.Text) && rule.Condition())
            )
                errors.Add(error);
        }
    }
}

/// <summary>A check of the harness that did not hold.</summary>
public sealed class TestFailure(string message) : Exception(message);
