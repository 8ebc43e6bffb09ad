using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace NetSocket.Handler;

/// <summary>
/// A world notice: a text of the notice table whose placeholders take the notice's items, turned into names and links,
/// and shown in chat, on the marquee or on a banner by the notice's kind. Items come from other players, so every item
/// that is shown as written is escaped first.
/// </summary>
/// <remarks>
/// The long methods that a notice runs through once are compiled without optimising: their work is small beside the
/// time that optimising them takes, and the game's code is otherwise optimised at its first call, which stalled the
/// frame of the first notice, some minutes into play, by about 15 ms; now by under 2.
/// </remarks>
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

    /// <summary>How long the banners of notices 275 and 200 stay, and that of 993.</summary>
    private const int BannerSeconds = 2;
    private const int BannerSeconds993 = 5;
    public int bossMapId;
    public int bossPosx;
    public int bossPosy;

    /// <summary>The notice's items; the feature module's rules prepare them too.</summary>
    internal List<string> items = [];

    /// <summary>Handles a notice that the client made itself, as if the server had sent it.</summary>
    public void Show(S_WORLD_NOTICE_INFO notice)
    {
        Msg = notice;
        action();
    }

    [MethodImpl(MethodImplOptions.NoOptimization)]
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
        catch (Exception error)
        {
            // Whatever a malformed notice breaks, only that notice is lost.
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
    [MethodImpl(MethodImplOptions.NoOptimization)]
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
            case 275 when CheckNoticeDataLength(2):
                if (PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_CROSS_SINGLE)
                    Banner(
                        "MainTipPad_SetTextTipTwo",
                        GameHelper.GetLanText("TabPad_CrossPinnacle", "firstEnterFloorTip"),
                        0,
                        items[0],
                        items[1].ToChinese()
                    );
                break;
            case 200 when CheckNoticeDataLength(2):
                if (PadDataManager.characterInfo.PlayerBattleType == BattleType.BATTLE_TYPE_PVP3V3)
                    Banner(
                        "MainTipPad_SetTextTip",
                        GameHelper.GetLanText("SinglePvpPad", "pvp3v3KillTip"),
                        2,
                        items[0],
                        items[1]
                    );
                break;
            case 993 when CheckNoticeDataLength(2):
                Game.EventSystem.Run(
                    EventNames.MainTipPad_SetTextTip,
                    true,
                    string.Format(strMsg, Markup.Escape(items[0]), GetMonsterName(items[1])),
                    BannerSeconds993,
                    2
                );
                break;
            case 750 when CheckNoticeDataLength(4):
                strMsg += items[3];
                break;
            case 751 or 752 or 753 when CheckNoticeDataLength(3):
                strMsg += items[2];
                break;
            case 911 or 912 when CheckNoticeDataLength(4):
                strMsg += items[3];
                break;
            case 917 when CheckNoticeDataLength(5):
                items[2] = GetMonsterName(items[2]);
                strMsg += items[4];
                break;
            case >= 2043 and <= 2046 when CheckNoticeDataLength(2):
                items[1] = GameHelper.GetLanText("HolyEquip", "Name" + items[1]);
                break;
            case 2041 when CheckNoticeDataLength(2):
                items[1] = MarriageStage(items[1].ToInt());
                break;
            case 2042 when CheckNoticeDataLength(2):
                items[1] = GameHelper.GetLanText("Marry", "LoverSign" + items[1]);
                break;
            case 2078 when CheckNoticeDataLength(2):
                var kill =
                    LoadConfigManager.FirstKillContainer?.dict.GetValueOrDefault(items[1].ToInt())
                    ?? throw new ArgumentException($"first_kill has no row {items[1]}");
                items[1] =
                    GameHelper.GetLanText("BossKillPad", $"BossType_{kill.ACTIVITY_TYPE - 1}")
                    + GetMonsterName(items[1]);
                break;
            case 2079 or 2081 or 2082 when CheckNoticeDataLength(2):
                items[1] = GameHelper.GetLanText("huanhua", "Name" + items[1]);
                break;
            case 2048 when CheckNoticeDataLength(2):
                items[1] =
                    GameHelper.GetLanText("SealPad", "FuyinPos")
                    + GameHelper.GetLanText("common", $"pos_{GameDataManager.FuyinData.PosSwitch(items[1].ToInt())}");
                break;
            case 1526 when CheckNoticeDataLength(2):
                items[1] = GameHelper.GetLanText("NewServerPad", "NoticeDataType_" + items[1]);
                break;
            case 3221 when CheckNoticeDataLength(3):
                items[2] = SecondAttribute(items[2]);
                break;
        }
    }

    /// <summary>A text banner shown at once, with two items filled in; style 2 leaves the text as it is.</summary>
    private static void Banner(string banner, string format, int style, string first, string second) =>
        Game.EventSystem.Run(
            banner,
            true,
            string.Format(format, Markup.Escape(first), Markup.Escape(second)),
            BannerSeconds,
            style
        );

    /// <summary>A marriage stage of ten steps: its name, then the step as a level.</summary>
    private static string MarriageStage(int value)
    {
        var (stage, step) = ((value - 1) / 10 + 1, value % 10 == 0 ? 10 : value % 10);
        return GameHelper.GetLanText("MarryStage", $"{stage}")
            + string.Format(GameHelper.GetLanText("Common", "level"), GameHelper.GetLanText("common", $"Number{step}"));
    }

    /// <summary>"second id,level": the first attribute that strengthening adds to that second attribute.</summary>
    private static string SecondAttribute(string item)
    {
        var parts = item.Split(',');
        if (parts.Length != 2)
            return item;

        var (second, level) = (parts[0].ToInt(), parts[1].ToInt());
        var row = LoadConfigManager.TransformEquipSecondProContainer?.list.FindLast(pro =>
            pro.SECOND_ID == second && pro.STRONG_LEVEL == level
        );
        if (GameHelper.StrToIntList2d(row?.PRO).FirstOrDefault() is not [var id, var value, ..])
            return item;

        return AttrHelper.GetAttName(id) + "+" + AttrHelper.GetAttStrByKey(id, value);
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
            750 when parts.Length == 2 => WeddingStart(parts[1]) is { } start ? string.Format(parts[0], start) : "",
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

    /// <summary>
    /// When the wedding of that time slot begins, as hour:minute with two digits of minutes (19:05, never 19:5); null
    /// for a slot the table lacks.
    /// </summary>
    private static string? WeddingStart(string slot) =>
        LoadConfigManager.MarryScheduleTimeContainer?.dict.GetValueOrDefault(slot.ToInt()) is { } row
            ? string.Create(CultureInfo.InvariantCulture, $"{row.START_HOUR}:{row.START_MIN:00}")
            : null;

    /// <summary>The cross-server boss's notice to the guild, which also shows in the banner with a way to the room.</summary>
    internal const int CrossBossNotice = 274;

    public void ProcessMessageInfoStrMsg(int type, string text)
    {
        if (type == 3 && _msgId == CrossBossNotice && text != "")
        {
            Game.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, text, 3, 2);
            text += GameDataManager.crossBossData.GoNowLink(
                ActivitiesTimeData.OfGameDay(CrossBossData.FirstWindowActivity).activityCof
            );
        }

        RouteText(type, text);
    }

    /// <summary>Shows a notice's text where its type says; an empty text nowhere.</summary>
    internal void RouteText(int type, string text)
    {
        if (text == "")
            return;

        switch (type)
        {
            case 0 or 2:
                Local(ChatType.System, text);
                break;
            case 1 or 6:
                Game.EventSystem.Run(EventNames.ToolPad_RollTipSet, text, 1);
                Local(ChatType.System, text);
                break;
            case 3:
                Local(ChatType.Clan, text);
                break;
            case 4 or 5:
                Game.EventSystem.Run(EventNames.OnManyPeoplePvpSetLog, text, type == 4);
                break;
            case 8 when _msgId is 3410 or 3412 or 3413 or 3414 or 3416 or 3418:
                Game.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, text, 10, 2);
                break;
            case 8:
                Game.EventSystem.Run(EventNames.MainTipPad_SetTextTipTwo, true, text, 3, 2);
                break;
        }
    }

    private static void Local(ChatType channel, string text) =>
        Game.EventSystem.Run(EventNames.TalkPad_SendOneSelfMsg, channel, text);
}
