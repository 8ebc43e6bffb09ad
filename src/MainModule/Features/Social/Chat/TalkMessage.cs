namespace QK;

/// <summary>One chat line, received or about to be sent.</summary>
public class TalkMessage
{
    /// <summary>The kind of sender from which a line is drawn as a system line: made on this client, or by the game.</summary>
    public const int FirstSystemSender = 101;

    public int MessageType;
    public int MessageId;
    public int SenderVipLevel;
    public long SenderId;
    public string SenderName = "";

    /// <summary>100 or less for a player's line; 101 for one made on this client; 800 guild notices; 910 guild-boss ranking.</summary>
    public int SendPlayerType;
    public long ReceiId;

    /// <summary>The text, with its markup and links.</summary>
    public string Condition = "";
    public string Param = "";
    public int Sex;
    public int Race;
    public int Carr;
    public int Lvl;
    public int IsLink;
    public bool isLocal;
    public int BubbleID;
    public bool IsCustom;
    public long HeadID;
    public int HeadFrameID;
    public int TitleID;
    public int CostType;
    public int CrossChat;
    public int ChatID;

    /// <summary>Server seconds; only private lines carry it.</summary>
    public int time;
    public int SystemType;
    public bool ShowVipTip;

    public TalkMessage() { }

    public TalkMessage(S_SEND_CHAT msg, bool isLocal)
    {
        MessageType = msg.ChatType;
        MessageId = msg.MessageID;
        SenderId = msg.SendPlayerID;
        SenderName = msg.PlayerName;
        SendPlayerType = msg.SendPlayerType;
        SenderVipLevel = msg.VipLevel;
        ReceiId = msg.ReceivePlayerID;
        Condition = msg.Content;
        CrossChat = msg.CrossChat;
        Sex = msg.Sex;
        Race = msg.Race;
        Carr = msg.Carr;
        ChatID = msg.ChatID;
        Param = msg.Param;
        Lvl = msg.PlayerLevel;
        IsLink = msg.IsLink;
        BubbleID = msg.BubbleID;
        TitleID = msg.WuxunID;
        SystemType = msg.SystemType;
        HeadID = msg.WearHeadShowID;
        HeadFrameID = msg.WearHeadShowFramID;
        IsCustom = msg.PlayerCustomHeadShow == 1;
        ShowVipTip = msg.VipShow == 0;
        this.isLocal = isLocal;
    }

    /// <summary>Whether the main character sent it.</summary>
    public bool fromMe =>
        SenderId != 0
        && SenderId
            == (
                MessageType == (int)ChatType.Cross
                    ? PadDataManager.characterInfo.splayerid
                    : PadDataManager.characterInfo.playerid
            );

    /// <summary>The sender's server in brackets, on cross-server lines.</summary>
    public string crossName => MessageType == (int)ChatType.Cross ? SystemManager.GetServerName(SenderId) : "";

    /// <summary>Whether a player wrote it, so that it shows a name and a head and its text is not trusted.</summary>
    public bool IsPlayerLine => MessageType != (int)ChatType.System && SendPlayerType < FirstSystemSender;
}
