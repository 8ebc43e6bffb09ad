namespace QK;

/// <summary>Holds the chat lines of each channel, the player's recent inputs, bubbles and sending cool-downs.</summary>
public partial class TalkData() : PadData_base("", "")
{
    /// <summary>A list drops its oldest line when it holds more than this many.</summary>
    private const int MostLines = 100;

    /// <summary>The input history drops its oldest entry when it holds more than this many.</summary>
    private const int MostHistory = 4;
    private const int QuestionTimeConstant = 2373;
    private const int QuestionCountConstant = 2383;
    private const int CrossTalkLvConstant = 2611;

    public List<TalkMessage> _message_All = [];
    public List<TalkMessage> _message_Main = [];
    public List<TalkMessage> _message_Syst = [];
    public List<TalkMessage> _message_World = [];
    public List<TalkMessage> _message_Employ = [];
    public List<TalkMessage> _message_Team = [];
    public List<TalkMessage> _message_Clan = [];
    public List<TalkMessage> _message_Cross = [];
    public List<TalkMessage> _message_Home = [];
    public List<TalkMessage> _message_Horn = [];

    /// <summary>The texts sent, newest first, as sent and as shown.</summary>
    public List<string> historicalLinkInput = [];
    public List<string> historicalShowInput = [];
    public List<TalkMessage> _message_Question = [];
    public List<TalkMessage> _message_RedPack = [];

    public int CurBubbleID { get; set; }

    /// <summary>Bubble id to the server second at which it expires; 0 never.</summary>
    public Dictionary<int, int> BubbleValidTime { get; } = [];

    /// <summary>The channel of the chat pad's tab, and of the last line sent from it.</summary>
    public static ChatType LastOpenType = ChatType.World;

    /// <summary>Lines of the shown channel that came while the pad's list was held.</summary>
    public int LockMsgCount;
    public int ClanTypeSendHelpTime;
    public ClanQuestionData QuesData = new();
    public int questionTime;
    public int maxQuestionCount;
    public bool isClanQuestion;

    /// <summary>The character level from which world chat is open.</summary>
    public int WorldTalkLv = 20;

    public Dictionary<ChatType, int> sendtimeDic = new(20);
    public Dictionary<ChatType, int> sendStarTimeDic = new(20);

    public int CrossTalkLv => LoadConfigManager.GetCommonConstant(CrossTalkLvConstant);

    public int QuestionMaxCount => maxQuestionCount;

    public int QuestionMaxTime => questionTime;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    public void InitData()
    {
        questionTime = LoadConfigManager.GetCommonConstant(QuestionTimeConstant) / 1000;
        maxQuestionCount = LoadConfigManager.GetCommonConstant(QuestionCountConstant);
    }

    /// <summary>Files a received line in the lists of its channel.</summary>
    public void SaveData(TalkMessage line)
    {
        switch ((ChatType)line.MessageType)
        {
            case ChatType.System:
                SetMessageLimit(_message_Syst, line);
                if (!line.isLocal)
                    AddToAllAndMain(line);
                break;
            case ChatType.World:
                SetMessageLimit(_message_World, line);
                AddToAllAndMain(line);
                break;
            case ChatType.Clan:
                SetMessageLimit(_message_Clan, line);
                AddToAllAndMain(line);
                break;
            case ChatType.Team:
                SetMessageLimit(_message_Team, line);
                AddToAllAndMain(line);
                break;
            case ChatType.Horn:
                SetMessageLimit(line.CrossChat != 0 ? _message_Cross : _message_World, line);
                SetMessageLimit(_message_Horn, line);
                AddToAllAndMain(line);
                break;
            case ChatType.RedPack:
                SetMessageLimit(_message_RedPack, line);
                AddToAllAndMain(line);
                break;
            case ChatType.Question:
                SetMessageLimit(_message_Question, line);
                SetMessageLimit(_message_World, line);
                AddToAllAndMain(line);
                break;
            case ChatType.Cross:
                SetMessageLimit(_message_Cross, line);
                SetMessageLimit(_message_Main, line);
                break;
            case ChatType.Employ:
                SetMessageLimit(_message_Employ, line);
                SetMessageLimit(_message_Main, line);
                break;
            default:
                AddToAllAndMain(line);
                break;
        }
    }

    private void AddToAllAndMain(TalkMessage line)
    {
        SetMessageLimit(_message_All, line);
        SetMessageLimit(_message_Main, line);
    }

    public void SetMessageLimit(List<TalkMessage> list, TalkMessage line)
    {
        if (list.Count > MostLines)
            list.RemoveAt(0);
        list.Add(line);
    }

    /// <summary>Remembers a sent input, as sent and as shown.</summary>
    public void SetHistoricalMsg(string linkText, string showText)
    {
        if (historicalLinkInput.Count > MostHistory)
            historicalLinkInput.RemoveAt(MostHistory);
        if (historicalShowInput.Count > MostHistory)
            historicalShowInput.RemoveAt(MostHistory);
        historicalLinkInput.Insert(0, linkText);
        historicalShowInput.Insert(0, showText);
    }

    /// <summary>The lines of the main screen's chat strip.</summary>
    public List<TalkMessage> GetMainMsg() => _message_Main;

    /// <summary>Whether a line may go to the channel now. A pass starts the channel's cool-down.</summary>
    public bool CheckSendMsgTime(ChatType type)
    {
        if (!sendtimeDic.ContainsKey(type))
            sendtimeDic[type] = GetSendMsgCd(type);
        sendStarTimeDic.TryAdd(type, 0);

        var wait = Now - sendStarTimeDic[type];
        if (wait < 0)
        {
            Game.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(GameHelper.GetLanText("TalkingPad", "SendTime"), Math.Abs(wait))
            );
            return false;
        }

        sendStarTimeDic[type] = Now + sendtimeDic[type];
        return true;
    }

    /// <summary>A channel's cool-down in seconds.</summary>
    public int GetSendMsgCd(ChatType type) =>
        type is ChatType.World or ChatType.Clan or ChatType.Team or ChatType.Horn or ChatType.Cross ? 2 : 0;

    /// <summary>The lines that a tab of the chat pad shows.</summary>
    public List<TalkMessage> GetTalkMsgByIndex(int tab) =>
        tab switch
        {
            0 => _message_Syst,
            2 => _message_Employ,
            3 => _message_Team,
            4 => _message_Clan,
            5 => _message_Cross,
            6 => _message_Home,
            _ => _message_World,
        };

    private static readonly ChatType[] TabChannels =
    [
        ChatType.System,
        ChatType.World,
        ChatType.Employ,
        ChatType.Team,
        ChatType.Clan,
        ChatType.Cross,
        ChatType.Home,
    ];

    private static readonly int[] ChannelTabs = [0, 1, 4, 3, 6, 1, 1, 1, 4, 5, 2, 1, 7];

    /// <summary>The channel of a tab of the chat pad.</summary>
    public static ChatType GetTalkTypeByIndex(int tab) =>
        tab >= 0 && tab < TabChannels.Length ? TabChannels[tab] : ChatType.World;

    /// <summary>The tab of the chat pad that shows a channel.</summary>
    public static int GetChatToggleIndex(ChatType type) =>
        (int)type >= 0 && (int)type < ChannelTabs.Length ? ChannelTabs[(int)type] : 1;

    public void ClearQuestionList() => _message_Question.Clear();

    /// <summary>The notice handler through which the locally timed notices are shown.</summary>
    public SWorldNoticeInfoHandler localNoticeHandler = new();

    /// <summary>Times the notices that this client shows by itself, to the players whose VIP and level they suit.</summary>
    public void InitLocalNotice()
    {
        if (LoadConfigManager.MessagePersonalContainer?.list is not { Count: > 0 } rows)
        {
            LoggerHelper.Error("MessagePersonal表为空");
            return;
        }

        var character = PadDataManager.characterInfo;
        foreach (var row in rows)
        {
            if (
                !Within(character.viplvl, row.MIN_VIP_LV, row.MAX_VIP_LV)
                || !Within((int)character.level, row.MIN_LEVEL, row.MAX_LEVEL)
            )
                continue;

            var id = row.ID;
            TimerHeap.AddTimer(
                (uint)(row.START_TIME * MillisecondsPerMinute),
                row.INTERVAL_TIME * MillisecondsPerMinute,
                () => localNoticeHandler.Show(new S_WORLD_NOTICE_INFO { Id = id })
            );
        }
    }

    private const int MillisecondsPerMinute = 60_000;

    private static bool Within(int value, int least, int most) =>
        (least == 0 && most == 0) || (value >= least && value <= most);
}
