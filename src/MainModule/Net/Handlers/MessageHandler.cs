using System.Collections.Concurrent;
using System.Reflection;
using Lanternfall.Framing;

namespace NetSocket;

/// <summary>Which handler class serves each message id. The main module's table wins over the feature module's.</summary>
public static class MessageHandler
{
    private static readonly ConcurrentDictionary<int, Type> s_portals = new(
        HandlersAmong(typeof(MessageHandler).Assembly.GetTypes())
    );
    private static readonly ConcurrentDictionary<int, Type> s_portals_dll = new();

    /// <summary>Every id that has a handler.</summary>
    public static IEnumerable<int> HandledIds => s_portals.Keys.Union(s_portals_dll.Keys);

    /// <summary>The handler classes among a module's types, by id. Two for one id are an error.</summary>
    public static Dictionary<int, Type> HandlersAmong(IEnumerable<Type> types) =>
        types.Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(IMessageHandler))).ToDictionary(IdOf);

    public static void AddMessageHandler(int msgId, Type handler)
    {
        if (s_portals.ContainsKey(msgId))
            EngineLog.Error($"message {msgId} exist");
        s_portals_dll[msgId] = handler;
    }

    public static void AddMessageHandlerList(IEnumerable<KeyValuePair<int, Type>> handlers)
    {
        foreach (var (msgId, handler) in handlers)
            AddMessageHandler(msgId, handler);
    }

    public static void RemoveMainMessageHandler(int msgId)
    {
        s_portals.TryRemove(msgId, out _);
        EngineLog.Info($"Remove main message handler {msgId}");
    }

    /// <summary>The handler class for an id, or none.</summary>
    public static Type? HandlerOf(int messageId) =>
        s_portals.TryGetValue(messageId, out var type) || s_portals_dll.TryGetValue(messageId, out type) ? type : null;

    /// <summary>A new handler that has parsed the body; none for an id without a handler.</summary>
    public static IMessageHandler? Handler(byte[] data, int messageId)
    {
        var type = HandlerOf(messageId);
        if (type is null || Activator.CreateInstance(type) is not IMessageHandler handler)
        {
            EngineLog.Info($"{messageId} . imh is Null");
            return null;
        }

        handler.buildMessage(data, messageId);
        return handler;
    }

    private static int IdOf(Type handler) =>
        handler.GetCustomAttribute<MessageIdAttribute>()?.Id
        ?? MessageIds.Of(handler.GetProperty(nameof(Handler<>.Msg))!.PropertyType);
}
