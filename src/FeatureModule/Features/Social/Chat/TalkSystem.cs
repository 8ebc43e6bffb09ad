namespace QKHF;

/// <summary>Receives chat lines, files and announces them, posts this client's own lines, and sends the player's.</summary>
public static class TalkSystem
{
    private const int GuildBossRanking = 910;
    private const int GuildNotice = 800;
    private const int MarketSaleLine = 7;
    private const int MarketOpenFunction = 10303;
    private const int MostLockedCount = 100;

    /// <summary>A system line refreshes the main screen's strip only this long after the last world or guild line.</summary>
    private const int QuietSeconds = 30;

    /// <summary>The quiz ends this long after its last question's deadline.</summary>
    private const int QuizGraceSeconds = 5;

    public static bool _isLockMsg;
    public static int LastWorldMsgTime;
    public static string[] RankClan = new string[3];
    public static float cacheTime;
    public static float cacheTime2;

    private static TalkData Data => GameDataManager.talkData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>Receives one line, from the server or made here.</summary>
    public static void OnAddMessage(S_SEND_CHAT msg)
    {
        if (msg.SendPlayerType == GuildBossRanking)
            msg.Content = string.Format(GameHelper.GetLanText("chat", "clanBossEnd"), UpdateRankClan(msg.Content));
        if (msg.SendPlayerType == GuildNotice && msg.ChatType == (int)ChatType.Clan)
            ApplyGuildNotice(msg);
        if (string.IsNullOrEmpty(msg.Content) || NeedShieldMsgByType(msg.SystemType))
            return;

        var line = new TalkMessage(msg, false);
        // Another player's text may carry only the markup that this client itself puts into chat.
        if (line.IsPlayerLine)
            line.Condition = ChatMarkup.ForPlayer(line.Condition);
        if (line.MessageType is (int)ChatType.World or (int)ChatType.Clan)
            LastWorldMsgTime = Now;
        if (line.MessageType == (int)ChatType.System)
            line.BubbleID = 0;

        var blocked = GameDataManager.friendData.IsBadFriend(line.SenderId);
        // A blocked player's line is never shown, so it is not counted among the new lines either.
        if (!blocked)
        {
            Data.SaveData(line);
            CountLockedLine(IsInShownTab(line));
        }
        if (GUIManager.Instance is null)
            return;

        if (line.MessageType == (int)TalkData.LastOpenType || (!blocked && IsInShownTab(line)))
            MainGame.EventSystem.Run(EventNames.OnUpdataTalkMsg);
        if (line.MessageType != (int)ChatType.System || Now >= LastWorldMsgTime + QuietSeconds)
            MainGame.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.TalkMsg);
        MainGame.EventSystem.Run(EventNames.OnTalkingPadRefresh);

        // A horn is cried to the whole realm: it is heard even from a player who is blocked, though his line is not
        // kept in the channels.
        if (line.MessageType == (int)ChatType.Horn)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OpenHornTip, line);
            if (line.fromMe)
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OperationTips,
                    GameHelper.GetLanText("TalkingPad", "SendHornSucc")
                );
        }
    }

    private static void ApplyGuildNotice(S_SEND_CHAT msg)
    {
        switch (msg.MessageID)
        {
            case 11:
            case 12:
                msg.Content = GameHelper.GetLanText("ToopTip", $"messageId_{msg.MessageID}");
                break;
            case 13:
                CServicesGuild.SendGetHelpInfo();
                MainGame.EventSystem.Run(EventNames.Xiezhu_OnGetNew);
                break;
            case 14:
                var parts = msg.Param.Split(',');
                if (parts.Length >= 2)
                    MainGame.EventSystem.Run(
                        EventNames.TalkPad_SendOneSelfMsg,
                        ChatType.Clan,
                        string.Format(
                            GameHelper.GetLanText("question", "tips3"),
                            Markup.Escape(parts[0]),
                            Markup.Escape(parts[1])
                        )
                    );
                break;
        }
    }

    /// <summary>
    /// Whether a filed line went into the list of the chat pad's tab: a line of the tab's channel, or one that the
    /// channel lists besides its own, as a horn or a quiz line in the world's.
    /// </summary>
    private static bool IsInShownTab(TalkMessage line) =>
        line.MessageType == (int)TalkData.LastOpenType
        || Data.GetTalkMsgByIndex(TalkData.GetChatToggleIndex(TalkData.LastOpenType)) is [.., var last]
            && ReferenceEquals(last, line);

    private static void CountLockedLine(bool shown)
    {
        if (_isLockMsg && shown)
        {
            if (Data.LockMsgCount <= MostLockedCount)
            {
                Data.LockMsgCount++;
                MainGame.EventSystem.Run(EventNames.UpdateLockMsgCount);
            }
        }
        else
            Data.LockMsgCount = 0;
    }

    /// <summary>Puts a line made on this client into a channel, as if the server had sent it.</summary>
    public static void SendOneSelfMsg(ChatType type, string text)
    {
        try
        {
            OnAddMessage(
                new S_SEND_CHAT
                {
                    ChatType = (int)type,
                    Content = text ?? "",
                    SendPlayerType = TalkMessage.FirstSystemSender,
                }
            );
        }
        catch (Exception error)
        {
            LoggerHelper.Error($"!!!!!!!Start New S_SEND_CHAT  SendOneSelfMsg type={type} str = {text}");
            LoggerHelper.Error($"New S_SEND_CHAT  Err!!!!!! {error}");
        }
    }

    /// <summary>Sends a line; the checks are the sender's, and the line shows when the server sends it back.</summary>
    public static void OnSendMessage(TalkMessage line) => CServicesChat.SendChat(line);

    public static void SendSendMsgLock(bool locked)
    {
        _isLockMsg = locked;
        Data.LockMsgCount = 0;
    }

    public static void SendUseBubble(int bubbleId) => CServicesChat.SendUseBubble(bubbleId);

    public static void BubbleWearHandler(S_BUBBLE_WEAR msg)
    {
        Data.BubbleWearHandler(msg);
        MainGame.EventSystem.Run(EventNames.OnUpdataTalkBubbles);
    }

    public static void SynBubbleWear(S_SYN_BUBBLE_USE msg)
    {
        Data.SynBubbleWear(msg);
        MainGame.EventSystem.Run(EventNames.OnUpdataTalkBubbles);
    }

    /// <summary>Market announcements are hidden from players who cannot use the market yet.</summary>
    public static bool NeedShieldMsgByType(int systemType) =>
        systemType == MarketSaleLine
        && LoadConfigManager.PageopenContainer?.dict.GetValueOrDefault(MarketOpenFunction) is { } row
        && PadDataManager.characterInfo.level < row.LEVEL;

    /// <summary>The three places of a guild boss's end: a place that the line names no guild for reads as nobody's.</summary>
    public static string[] UpdateRankClan(string text)
    {
        var parts = (text ?? "").Split(',');
        for (var i = 0; i < RankClan.Length; i++)
            RankClan[i] =
                i < parts.Length && parts[i].Length > 0
                    ? Markup.Escape(parts[i])
                    : GameHelper.GetLanText("ClanPad", "noRank");
        return RankClan;
    }

    public static void SSynGuildAnswerHandler(S_SYN_GUILD_ANSWER msg)
    {
        Data.QuesData.ID = msg.QuestionID;
        Data.QuesData.QuestionNum = msg.QuestionNum;
        Data.QuesData.SelectIndex = -1;
        Data.QuesData.EndTime = (long)(msg.AnswerEndTime * 0.001);
        Data.isClanQuestion = true;
        MainGame.EventSystem.Run(EventNames.TalkPad_ShowClanQuestion, true);
        MainGame.EventSystem.Run(EventNames.TalkPad_RefreshClanQuestionInfo);
    }

    public static void SChooseAnswerHandler(S_CHOOSE_ANSWER msg)
    {
        Data.QuesData.SelectIndex = msg.Answer;
        MainGame.EventSystem.Run(EventNames.TalkPad_RefreshSelectIndex);
    }

    /// <summary>
    /// Puts away the quiz of a guild that the player has left or was expelled from: no more of its questions come to
    /// him, so its panel would otherwise wait on its pause for good, and come back over the chat of his next guild.
    /// </summary>
    public static void DropClanQuestion()
    {
        if (!Data.isClanQuestion)
            return;
        Data.isClanQuestion = false;
        Data.QuesData.Reset();
        MainGame.EventSystem.Run(EventNames.TalkPad_ShowClanQuestion, false);
    }

    /// <summary>Ends a finished quiz, at most once a second.</summary>
    public static void OnUpdate()
    {
        if (Data.isClanQuestion && Clock.RealTime - cacheTime >= 1)
        {
            if (Data.QuesData.QuestionNum >= Data.QuestionMaxCount && Now >= Data.QuesData.EndTime + QuizGraceSeconds)
            {
                Data.isClanQuestion = false;
                MainGame.EventSystem.Run(EventNames.TalkPad_ShowClanQuestion, false);
                MainGame.EventSystem.Run(
                    EventNames.TalkPad_SendOneSelfMsg,
                    ChatType.Clan,
                    GameHelper.GetLanText("question", "questionend")
                );
            }

            cacheTime = Clock.RealTime;
        }

        RemindRechargeRankings();
    }

    private const int RankReminderSeconds = 60;
    private const int ReminderWindow = 7199;
    private const int LastCallSeconds = 1200;

    /// <summary>Once a minute, in the two hours around the end of each money ranking, a reminder in the system channel.</summary>
    private static void RemindRechargeRankings()
    {
        var now = Clock.RealTime;
        // A new game starts the real-time clock again; then it reminds at once.
        if (now >= cacheTime2 && now - cacheTime2 < RankReminderSeconds)
            return;
        var main = PadDataManager.BackStageAppData;
        if (main.ActIsOpen((int)BackStageAppType.APP_TYPE_ALL_RECHARGE_RANK, -1))
            Remind(main.GetCrossRichManEndTime() - Now, "Message2", "Message3");
        var feature = HotFixGameData.HotFixBackStageAppData;
        if (feature.ActIsOpen(HotFixExtraData.APP_TYPE_ALL_COST_RANK, -1))
            Remind(feature.GetRichManRechargeEndTime() - Now, "Message4", "Message5");
        cacheTime2 = now;
    }

    private static void Remind(int secondsToEnd, string key, string lastCallKey)
    {
        if (secondsToEnd is < -ReminderWindow or > ReminderWindow)
            return;
        SystemLine(key);
        // Checked once a minute, the twenty minutes are seldom left to the second, and on a clock of whole seconds two
        // checks may lie 61 seconds apart: the check that first finds them or less gives the last call, once.
        var before = lastSecondsToEnd.GetValueOrDefault(lastCallKey, int.MaxValue);
        lastSecondsToEnd[lastCallKey] = secondsToEnd;
        if (
            secondsToEnd is <= LastCallSeconds and > LastCallSeconds - 2 * RankReminderSeconds
            && !(before >= secondsToEnd && before <= LastCallSeconds)
        )
            SystemLine(lastCallKey);
    }

    /// <summary>What each ranking's last check found left, so that its last call is given by one check only.</summary>
    private static readonly Dictionary<string, int> lastSecondsToEnd = [];

    private static void SystemLine(string key) =>
        MainGame.EventSystem.Run(
            EventNames.TalkPad_SendOneSelfMsg,
            ChatType.System,
            GameHelper.GetLanText("CrossRichPad", key)
        );
}
