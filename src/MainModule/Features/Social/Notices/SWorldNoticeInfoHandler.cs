using System.Text;

namespace NetSocket.Handler;

/// <summary>
/// A world notice: a text of the notice table whose placeholders take the notice's items, turned into names and links,
/// and shown in chat, on the marquee or on a banner by the notice's kind. Items come from other players, so every item
/// that is shown as written is escaped first.
/// </summary>
public sealed partial class SWorldNoticeInfoHandler : Handler<S_WORLD_NOTICE_INFO>
{
    private const int ServerClosing = 21;
    private const int HighLevelOnlyA = 295;
    private const int HighLevelOnlyB = 296;
    private const int HighLevel = 76;
    private const int MostItems = 10;
    private const float ClosingDialogSeconds = 3;

    public bool[] flag = new bool[MostItems];
    public string strMsg = "";
    public int _msgId;
    public int bossMapId;
    public int bossPosx;
    public int bossPosy;

    private List<string> items = [];

    /// <summary>Handles a notice that the client made itself, as if the server had sent it.</summary>
    public void Show(S_WORLD_NOTICE_INFO notice)
    {
        Msg = notice;
        action();
    }

    public override void action()
    {
        _msgId = Msg.Id;
        Array.Clear(flag);
        items = [.. Msg.NoticeData];
        if (_msgId == ServerClosing)
            AnnounceClosing();

        if (LoadConfigManager.MessageContainer is not { } table)
        {
            LoggerHelper.Error("Message表为空");
            return;
        }

        if (table.dict.GetValueOrDefault(_msgId) is not { } row)
        {
            LoggerHelper.Error($"Message表不包含{_msgId}");
            return;
        }

        if (_msgId is HighLevelOnlyA or HighLevelOnlyB && PadDataManager.characterInfo.level < HighLevel)
            return;

        strMsg = GameHelper.GetLanText_TBaseMessage(_msgId);
        try
        {
            SetSpecialNoticeData();
            if (!ApplyParameterRules(row.PARAM_TYPE))
                return;

            for (var i = 0; i < MostItems && i < items.Count; i++)
            {
                if (!flag[i])
                    strMsg = strMsg.Replace("{" + i + "}", Markup.Escape(items[i]));
            }

            ProcessMessageInfoStrMsg(row.TYPE, GetContext());
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            LoggerHelper.Error($"SWorldNoticeInfoHandler action error id:{_msgId}, len:{items.Count}, {error.Message}");
        }
        finally
        {
            strMsg = "";
        }
    }

    private static void AnnounceClosing()
    {
        NetworkManager.Instance?.NeedReconnect = false;
        TimerHeap.AddTimer(
            (uint)(ClosingDialogSeconds * 1000),
            0,
            () =>
                GameHelper.ShowTip_Dialog(
                    "",
                    GameHelper.GetLanText("common", "serverDisconnectTip"),
                    () =>
                    {
                        SystemManager.isNeedLogout = true;
                        Game.GameStepManager.ChangeGameLoginStep();
                    },
                    EngineHost.RequestQuit,
                    true
                )
        );
    }

    /// <summary>Whether the notice has at least this many items, none of them empty.</summary>
    public bool CheckNoticeDataLength(int count)
    {
        if (items.Count < count)
        {
            var all = new StringBuilder();
            for (var i = 0; i < items.Count; i++)
                all.Append($"msgId={_msgId} noticeData index {i} ={items[i]} \n\r");
            LoggerHelper.Error($"msgId={_msgId} noticeDataCount<needMaxLength \n\r str={all} ");
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (string.IsNullOrEmpty(items[i]))
            {
                LoggerHelper.Error($"msgId={_msgId} noticeData index {i} isNullorEmpty");
                return false;
            }
        }

        return true;
    }

    public static string GetMapName(int mapId) => GameHelper.GetLanText_MapName(mapId);

    public static string GetMonsterName(string id) => GameHelper.GetLanText_MonsterName(id.ToInt());

    /// <summary>The preparations of single notices that turn ids among the items into names.</summary>
    public void SetSpecialNoticeData()
    {
        if (SetSpecialNoticeHf())
            return;

        switch (_msgId)
        {
            case 13 when CheckNoticeDataLength(4):
                items[3] = GetMonsterName(items[3]);
                items[1] = GetMapName(items[1].ToInt());
                break;
            case 981 when CheckNoticeDataLength(3):
                items[2] = GetMonsterName(items[2]);
                items[1] = GetMapName(items[1].ToInt());
                break;
            case 120 when CheckNoticeDataLength(2):
                items[1] = GameHelper.GetLanText("TransfromName", items[1]);
                break;
            case 114 or 886 when CheckNoticeDataLength(5):
                strMsg += items[4];
                break;
            case 14 or 100 or 1003 or 1007 or 1008 or 2058 or 2059 or 2060 or 2071 when CheckNoticeDataLength(1):
                items[0] = GetMonsterName(items[0]);
                break;
            case 273 or 314 when CheckNoticeDataLength(3):
                items[2] = GetMonsterName(items[2]);
                break;
            case 568 when CheckNoticeDataLength(4):
                items[3] = GameHelper.GetLanText_ItemName(items[3].ToInt());
                break;
            case 3214 when CheckNoticeDataLength(2):
                items[1] = GameHelper.GetLanText("skillname", items[1].ToInt());
                break;
        }
    }

    /// <summary>Where a patch prepares further notices; none here.</summary>
    public bool SetSpecialNoticeHf() => false;

    public void PrecessMonsterKillData(int actionId, object? killInfo) { }

    /// <summary>The text as it is shown; "&amp;&amp;" joins a text and a value that some notices fill in.</summary>
    public string GetContext()
    {
        var parts = strMsg.Split("&&", StringSplitOptions.RemoveEmptyEntries);
        return _msgId switch
        {
            114 => "",
            568 when parts.Length == 2 => parts[0].HtmlToBracketLabel(),
            751 or 752 when parts.Length == 2 => string.Format(parts[0], Markup.Escape(parts[1])),
            886 when parts.Length == 2 => string.Format(
                parts[0],
                GameHelper.GetLanText("FlashSale", "itemTitle" + parts[1])
            ),
            911 or 912 when parts.Length == 2 => string.Format(
                parts[0],
                GameHelper.GetLanText("misequipment", "pos_" + parts[1])
            ),
            917 when parts.Length == 2 => string.Format(
                parts[0],
                GameHelper.GetLanText("CopyMapPad", "mapname_" + parts[1])
            ),
            _ => strMsg.HtmlToBracketLabel(),
        };
    }

    /// <summary>Shows the text where the notice's kind says.</summary>
    public void ProcessMessageInfoStrMsg(int type, string text)
    {
        if (text == "")
            return;

        switch (type)
        {
            case 0 or 2:
                Local(ChatType.System, text);
                break;
            case 1 or 6:
                Game.EventSystem.Run("ToolPad_RollTipSet", text, 1);
                Local(ChatType.System, text);
                break;
            case 3:
                // TODO(Bosses): for notice 274, the banner and the link to the cross-server boss's transfer point.
                Local(ChatType.Clan, text);
                break;
            case 4 or 5:
                Game.EventSystem.Run("OnManyPeoplePvpSetLog", text, type == 4);
                break;
            case 8 when _msgId is 3410 or 3412 or 3413 or 3414 or 3416 or 3418:
                Game.EventSystem.Run("MainTipPad_SetTextTip", true, text, 10, 2);
                break;
            case 8:
                Game.EventSystem.Run("MainTipPad_SetTextTipTwo", true, text, 3, 2);
                break;
        }
    }

    private static void Local(ChatType channel, string text) =>
        Game.EventSystem.Run("TalkPad_SendOneSelfMsg", channel, text);
}
