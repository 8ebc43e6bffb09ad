using Google.Protobuf;
using Lanternfall.Framing;

/// <summary>Adds this module's message ids and handlers to the main module's registries.</summary>
public sealed class HotFixMessage : HotFixMessageIds
{
    public static void RegisterMessageIds()
    {
        var ids = MessageIds.ListedIn(typeof(MessageID)).ToList();
        EngineLog.Info($"MessageID values {ids.Count}");
        foreach (var (name, id) in ids)
        {
            EngineLog.Info($"{name}, {id}");
            ClientHandler.AddMsgId(name, id);
        }
    }

    public static void RegisterMessageHandlers()
    {
        // This module reads the longer form of a monster's death.
        MessageHandler.RemoveMainMessageHandler((int)MessageID.SMonsterDead2);
        MessageHandler.AddMessageHandlerList(MessageHandler.HandlersAmong(typeof(HotFixMessage).Assembly.GetTypes()));
    }

    public static void Send(IMessage message) => NetworkManager.ClientHandle.Send(message, message.GetType().Name);
}
