using Google.Protobuf;

namespace NetSocket;

/// <summary>The one way out for the request senders of both modules, which import it statically.</summary>
public static class Requests
{
    public static void Send(IMessage request) => NetworkManager.ClientHandle.Send(request);
}
