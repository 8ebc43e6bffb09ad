using Lanternfall.Framing;

namespace NetSocket;

public sealed partial class ClientHandler
{
    private static readonly Dictionary<string, int> MsgIdMaps = [];

    /// <summary>Turns the name of an id enum's member into that of its message class.</summary>
    public static string ConvertMsgName(string oldName) => oldName == "value__" ? "" : MessageIds.ClassNameOf(oldName);

    /// <summary>Starts the map anew with the main module's ids; the feature module adds its own afterwards.</summary>
    public static void InitMsgIdMaps()
    {
        MsgIdMaps.Clear();
        Type[] enums = [typeof(MessageEnum.Types.MessageID), typeof(MessageEnum.Types.MessageID2)];
        foreach (var (name, id) in enums.SelectMany(MessageIds.ListedIn))
            AddMsgId(name, id);
    }

    public static void AddMsgId(string msgName, int id) => MsgIdMaps[msgName] = id;

    public static int GetMsgId(string msgName)
    {
        if (!MsgIdMaps.TryGetValue(msgName, out var id))
            EngineLog.Error($"GetMsgId error {msgName}, no msg id");
        return id;
    }
}
