namespace QKHF;

/// <summary>Slows world and private chat down for new players without VIP, and lets the cool-downs be worked out again.</summary>
public static class HotFix_TalkData
{
    /// <summary>From this level, or with any VIP level, world and private chat wait for nothing.</summary>
    private const int FreeChatLevel = 41;
    private const int NewcomerWait = 60;
    private const int ChannelWait = 2;

    [Patch(14, typeof(TalkData), nameof(TalkData.GetSendMsgCd))]
    public static int GetSendMsgCd(TalkData self, ChatType type)
    {
        var character = PadDataManager.characterInfo;
        return type switch
        {
            ChatType.Clan or ChatType.Team or ChatType.Horn or ChatType.Cross => ChannelWait,
            ChatType.World or ChatType.PrivateMsg when character.viplvl <= 0 && character.level < FreeChatLevel =>
                NewcomerWait,
            _ => 0,
        };
    }

    /// <summary>Forgets every channel's cool-down, as when the VIP level changes.</summary>
    public static void ResetSendMsgCd()
    {
        GameDataManager.talkData.sendtimeDic.Clear();
        GameDataManager.talkData.sendStarTimeDic.Clear();
    }
}

/// <summary>A newcomer's wait between world and private lines ends with the level that frees them.</summary>
[Event(EventNames.OnLevelChange)]
public sealed class HotFix_TalkData_OnLevelChange : AEvent
{
    public override void Run() => HotFix_TalkData.ResetSendMsgCd();
}
