using System.Net;

namespace Lanternfall.Engine;

/// <summary>
/// A GET or POST that runs beside the frames. Poll it or yield it; it never throws, and a failure shows in
/// <see cref="Error"/>. A "file:///" address or an absolute path is read from disk and is done at once.
/// </summary>
public sealed class WebRequest : Operation, IDisposable
{
    /// <summary>Seconds without any answer or data after which a request fails.</summary>
    public const float DefaultTimeout = 30;

    /// <summary>The most bytes an answer may hold unless the caller knows its size; a larger one fails.</summary>
    public const long DefaultMostBytes = 64 * 1024 * 1024;

    private const string FilePrefix = "file://";
    private const int ChunkSize = 64 * 1024;

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private static int inFlight;

    private readonly CancellationTokenSource cancellation = new();
    private readonly long mostBytes;
    private readonly string? target;
    private long expectedBytes;
    private bool aborted;

    private WebRequest(
        string address,
        HttpContent? content,
        float timeout,
        long mostBytes = DefaultMostBytes,
        string? target = null
    )
    {
        (Address, this.mostBytes, this.target) = (address, mostBytes, target);
        Body = IsFile(address) ? Task.FromResult(ReadFile()) : Send(content, TimeSpan.FromSeconds(timeout));
    }

    /// <summary>How many requests are on the network; a test lets them finish before it steps its clock on.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public string Address { get; }

    public override bool IsDone => Body.IsCompleted;

    public override float Progress =>
        IsDone ? 1
        : expectedBytes > 0 ? (float)ReceivedBytes / expectedBytes
        : 0;

    public long ReceivedBytes { get; private set; }

    /// <summary>The size that the answer announced; 0 until it begins, or when it names none.</summary>
    public long ExpectedBytes => expectedBytes;

    /// <summary>The HTTP status; 0 while there is no answer. A file gives 200 or 404.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why it failed, error statuses included; none while it runs and after success.</summary>
    public string? Error
    {
        get => IsDone ? field : null;
        private set;
    }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Whether a download to a file failed because the file could not be written, not the network.</summary>
    public bool SaveFailed { get; private set; }

    /// <summary>The whole answer; empty until it has succeeded, and always empty for a download to a file.</summary>
    public byte[] Bytes => (IsDone ? Body.Result : null) ?? [];

    public string Text => RawAsset.Decode(Bytes);

    internal Task<byte[]?> Body { get; }

    private string TooLarge => $"The answer is larger than the {mostBytes} bytes it may hold.";

    public static WebRequest Get(string address, float timeout = DefaultTimeout) => new(address, null, timeout);

    /// <summary>A GET whose answer fails as soon as it passes that many bytes.</summary>
    public static WebRequest Get(string address, long mostBytes, float timeout = DefaultTimeout) =>
        new(address, null, timeout, mostBytes);

    /// <summary>
    /// A GET whose answer is written to <paramref name="path"/> as it comes, never held whole; it fails as soon as it
    /// passes that many bytes. The file appears only once the whole answer is in, and a failure leaves what was
    /// there before. The file's folder must exist.
    /// </summary>
    public static WebRequest Download(string address, string path, long mostBytes, float timeout = DefaultTimeout) =>
        new(address, null, timeout, mostBytes, path);

    public static WebRequest Post(string address, WebForm form, float timeout = DefaultTimeout) =>
        new(address, form.ToContent(), timeout);

    public static WebRequest Post(string address, byte[] body, string contentType, float timeout = DefaultTimeout) =>
        new(address, new ByteArrayContent(body) { Headers = { { "Content-Type", contentType } } }, timeout);

    /// <summary>Gives up a request that is still running; it then ends with an error.</summary>
    public void Dispose()
    {
        aborted = true;
        cancellation.Cancel();
    }

    private static bool IsFile(string address) => address.StartsWith(FilePrefix) || Path.IsPathRooted(address);

    /// <summary>Callers put "file:///" before a plain path, so the path is not escaped and may have slashes to spare.</summary>
    private static string PathOf(string address)
    {
        if (!address.StartsWith(FilePrefix))
        {
            return address;
        }

        var path = address[FilePrefix.Length..].TrimStart('/');
        return Path.IsPathFullyQualified(path) ? path : "/" + path;
    }

    /// <summary>A file keeps the same bound as an answer from the network: one that is larger is not read.</summary>
    private byte[]? ReadFile()
    {
        try
        {
            var path = PathOf(Address);
            if (new FileInfo(path) is { Exists: true, Length: var length } && length > mostBytes)
            {
                (StatusCode, expectedBytes, Error) = ((int)HttpStatusCode.OK, length, TooLarge);
                return null;
            }

            var bytes = File.ReadAllBytes(path);
            (StatusCode, ReceivedBytes) = ((int)HttpStatusCode.OK, bytes.Length);
            return target is null ? bytes : SaveWhole(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            (StatusCode, Error) = ((int)HttpStatusCode.NotFound, exception.Message);
            return null;
        }
    }

    /// <summary>Writes beside the target and moves the whole file into its place, as a download from the network does.</summary>
    private byte[]? SaveWhole(byte[] bytes)
    {
        var part = target + ".part";
        try
        {
            File.WriteAllBytes(part, bytes);
            File.Move(part, target!, overwrite: true);
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            (SaveFailed, Error) = (true, exception.Message);
            DeletePart(part);
            return null;
        }
    }

    private static void DeletePart(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }

    private Task<byte[]?> Send(HttpContent? content, TimeSpan timeout)
    {
        Interlocked.Increment(ref inFlight);
        var body = Task.Run(() => TryExchange(content, timeout));
        body.ContinueWith(_ => Interlocked.Decrement(ref inFlight), TaskScheduler.Default);
        return body;
    }

    private async Task<byte[]?> TryExchange(HttpContent? content, TimeSpan timeout)
    {
        try
        {
            return await Exchange(content, timeout);
        }
        catch (SaveException exception)
        {
            (SaveFailed, Error) = (true, exception.InnerException?.Message ?? exception.Message);
        }
        catch (OperationCanceledException)
        {
            Error = aborted ? "Request aborted" : "Request timeout";
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }

        return null;
    }

    private async Task<byte[]> Exchange(HttpContent? content, TimeSpan timeout)
    {
        using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, Address);
        request.Content = content;
        cancellation.CancelAfter(timeout);
        using var response = await Client.SendAsync(
            request,
            HttpCompletionOption.ResponseHeadersRead,
            cancellation.Token
        );
        StatusCode = (int)response.StatusCode;
        response.EnsureSuccessStatusCode();
        expectedBytes = response.Content.Headers.ContentLength ?? 0;
        if (expectedBytes > mostBytes)
            throw new InvalidDataException(TooLarge);

        await using var stream = await response.Content.ReadAsStreamAsync(cancellation.Token);
        if (target is null)
        {
            using var received = new MemoryStream();
            await Receive(stream, received, timeout);
            return received.ToArray();
        }

        var part = target + ".part";
        try
        {
            await using (
                var file = Saving(() =>
                    new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 0, true)
                )
            )
            {
                await Receive(stream, file, timeout);
            }

            Saving(() => File.Move(part, target, overwrite: true));
            return [];
        }
        finally
        {
            DeletePart(part);
        }
    }

    /// <summary>Copies the answer into <paramref name="into"/>, keeping the count and the limit as it goes.</summary>
    private async Task Receive(Stream stream, Stream into, TimeSpan timeout)
    {
        var chunk = new byte[ChunkSize];
        long total = 0;
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            if (total + count > mostBytes)
                throw new InvalidDataException(TooLarge);
            try
            {
                await into.WriteAsync(chunk.AsMemory(0, count), cancellation.Token);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new SaveException(exception);
            }

            ReceivedBytes = total += count;
            cancellation.CancelAfter(timeout);
        }
    }

    private static T Saving<T>(Func<T> act)
    {
        try
        {
            return act();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveException(exception);
        }
    }

    private static void Saving(Action act) =>
        Saving(() =>
        {
            act();
            return 0;
        });

    /// <summary>A download's file could not be written; told apart from a failure of the network.</summary>
    private sealed class SaveException(Exception inner) : Exception(inner.Message, inner);
}
