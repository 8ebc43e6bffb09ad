using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Google.Protobuf;
using Lanternfall.Framing;

namespace Lanternfall.Harness;

/// <summary>
/// A client reduced to its socket, for tests that treat a sandbox as a stranger would: it signs in through the web
/// service, and then writes and reads frames only when told to.
/// </summary>
public sealed class RawClient : IDisposable
{
    private static readonly HttpClient Web = new() { Timeout = TimeSpan.FromSeconds(30) };

    private readonly FrameCutter cutter = new();
    private long framesSent;

    private RawClient(Socket socket) => Socket = socket;

    public Socket Socket { get; }

    /// <summary>Connects without signing in.</summary>
    public static RawClient Connect(int gamePort)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(IPAddress.Loopback, gamePort);
        return new RawClient(socket) { };
    }

    /// <summary>Signs in to the account of that name, which the web service creates if need be.</summary>
    public static async Task<RawClient> SignIn(string webUrl, string account)
    {
        using var answer = await Web.GetFromJsonAsync<JsonDocument>($"{webUrl}login?account={account}");
        var root = answer!.RootElement;
        var entry = root.GetProperty("gameConfigList")[0];
        var time = root.GetProperty("time").GetUInt32();
        var client = Connect(entry.GetProperty("gamePort").GetInt32());
        client.Send(
            new C_USER_LOGIN_NEW
            {
                UserName = account,
                Time = (int)time,
                Sign = entry.GetProperty("sign").GetString()!,
                SignClient = LoginSignature.Of(time, account, LoginSignature.DevelopmentSalt),
            }
        );
        return client;
    }

    /// <summary>The bytes of a request, numbered as this client's next.</summary>
    public byte[] Encode(IMessage request) => Frame.Encode(MessageIds.Of(request.GetType()), ++framesSent, request);

    public void Send(IMessage request) => Socket.Send(Encode(request));

    /// <summary>Reads until a message of that kind comes, or the time is up; none then, or when the server cut.</summary>
    public T? WaitFor<T>(TimeSpan within)
        where T : IMessage<T>, new()
    {
        Socket.ReceiveTimeout = (int)within.TotalMilliseconds;
        try
        {
            while (Socket.Receive(cutter.NextRead().Span) is > 0 and var count)
            {
                cutter.Received(count);
                while (cutter.TryCut(out var frame))
                {
                    if (frame.MessageId != MessageIds.Of(typeof(T)))
                        continue;
                    BodyScramble.Undo(frame.Body);
                    return new MessageParser<T>(() => new T()).ParseFrom(frame.Body);
                }
            }
        }
        catch (SocketException) { }

        return default;
    }

    /// <summary>Whether the server has closed or cut the connection, waiting up to that long for it to.</summary>
    public bool IsCut(TimeSpan within)
    {
        Socket.ReceiveTimeout = (int)within.TotalMilliseconds;
        var scratch = new byte[FrameCutter.ReadSize];
        try
        {
            while (Socket.Receive(scratch) > 0) { }
            return true;
        }
        catch (SocketException error)
        {
            return error.SocketErrorCode is not SocketError.TimedOut;
        }
    }

    public void Dispose() => Socket.Dispose();
}
