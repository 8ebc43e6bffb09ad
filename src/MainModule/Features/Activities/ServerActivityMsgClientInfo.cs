namespace QK;

/// <summary>
/// The client's view of one server lottery (types 22, 23, 28 and 32): the server's state with its opening and closing
/// seconds. At the closing second itself the lottery is neither open nor ended.
/// </summary>
public class ServerActivityMsgClientInfo
{
    /// <summary>Counted from the character's creation.</summary>
    public const int FromCreation = 1;

    /// <summary>Counted from the server's opening.</summary>
    public const int FromOpening = 2;

    /// <summary>Set by the server: the message's end closes it.</summary>
    public const int SetByServer = 3;

    public ServerActivityMsg? Msg;
    public int CloseTm;
    public int OpenTm;
    public int OpenType;
    public int MaxLuck;
    public int SubType;

    public ServerActivityMsgClientInfo() { }

    public ServerActivityMsgClientInfo(ServerActivityMsg msg)
    {
        Msg = msg;
        CloseTm = msg.EndTm;
    }

    private int End => OpenType == SetByServer ? Msg?.EndTm ?? 0 : CloseTm;

    public bool IsOpen(int cur) => OpenTm <= cur && cur < End;

    public bool IsEnd(int cur) => End < cur;
}
