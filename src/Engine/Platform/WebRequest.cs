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
    private long expectedBytes;
    private bool aborted;

    private WebRequest(string address, HttpContent? content, float timeout, long mostBytes = DefaultMostBytes)
    {
        (Address, this.mostBytes) = (address, mostBytes);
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

    /// <summary>The whole answer; empty until it has succeeded.</summary>
    public byte[] Bytes => (IsDone ? Body.Result : null) ?? [];

    public string Text => RawAsset.Decode(Bytes);

    internal Task<byte[]?> Body { get; }

    private string TooLarge => $"The answer is larger than the {mostBytes} bytes it may hold.";

    public static WebRequest Get(string address, float timeout = DefaultTimeout) => new(address, null, timeout);

    /// <summary>A GET whose answer fails as soon as it passes that many bytes.</summary>
    public static WebRequest Get(string address, long mostBytes, float timeout = DefaultTimeout) =>
        new(address, null, timeout, mostBytes);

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

    private byte[]? ReadFile()
    {
        try
        {
            var bytes = File.ReadAllBytes(PathOf(Address));
            (StatusCode, ReceivedBytes) = ((int)HttpStatusCode.OK, bytes.Length);
            return bytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            (StatusCode, Error) = ((int)HttpStatusCode.NotFound, exception.Message);
            return null;
        }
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
        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            if (received.Length + count > mostBytes)
                throw new InvalidDataException(TooLarge);
            received.Write(chunk, 0, count);
            ReceivedBytes = received.Length;
            cancellation.CancelAfter(timeout);
        }

        return received.ToArray();
    }
}
