using System.Collections.Concurrent;

namespace Tarn.Util;

/// <summary>
/// Appends lines to one day's file on a worker thread, in the order of the calls. When the file cannot be written it
/// says so once and drops the lines.
/// </summary>
internal sealed class LogWriter(string folder, DateTime date) : IThreadPoolWorkItem
{
    private static readonly Lock m_locker = new();

    private readonly ConcurrentQueue<string> pending = [];
    private StreamWriter? m_sw;
    private bool isClosed;

    public void WriteLog(string line)
    {
        pending.Enqueue(line);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    public void Flush()
    {
        lock (m_locker)
        {
            while (pending.TryDequeue(out var line))
                Write(line);
        }
    }

    public void Release()
    {
        lock (m_locker)
        {
            Flush();
            isClosed = true;
            m_sw?.BaseStream.Dispose();
        }
    }

    void IThreadPoolWorkItem.Execute() => Flush();

    private void Write(string line)
    {
        if (isClosed)
            return;

        try
        {
            m_sw ??= Open();
            m_sw.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Closed first: the report comes back to this writer as a line.
            isClosed = true;
            EngineLog.Error(error.Message);
        }
    }

    // Unbuffered, so the file is complete if the process dies and closing it cannot fail.
    private StreamWriter Open()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"log_{date:yyyyMMdd}.txt");
        var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        return new StreamWriter(file) { AutoFlush = true };
    }
}
