using static NetSocket.Requests;

namespace QK;

/// <summary>
/// The server-wide lotteries: every lottery the client knows of, those shown today with their prize and exchange rows,
/// and the state of the draw under way.
/// </summary>
public partial class ServerLotteryData() : PadData_base("", "")
{
    /// <summary>The sub type of the lottery whose main-menu entry carries a countdown.</summary>
    public const int TimedSubType = 2;

    public bool SkipAni;

    /// <summary>The rewards of the last draw, one entry per item with the counts added.</summary>
    public List<BagItem> CurLotteryItems { get; } = [];

    /// <summary>The ring cells (0 to 15) on which the running wheel still has to stop, in order.</summary>
    public List<int> PurposeList { get; } = [];

    /// <summary>The draw that the wheel sends halfway through its spin.</summary>
    public ServerLuckDrawMsg? SendMsgCache;

    /// <summary>The lotteries shown today, ascending by sub type; null until first rebuilt.</summary>
    public List<ServerActivityMsgClientInfo>? CurShowActivity;

    /// <summary>Every lottery known, by app type, in the order the records were made.</summary>
    public Dictionary<int, ServerActivityMsgClientInfo> ServerLotteryOpenState { get; } = [];

    public Dictionary<int, List<Config_s_luck_draw>> CurShowActivityDailyConfigList { get; } = [];

    public Dictionary<int, List<Config_s_luck_draw_exchange>> ExchangeItem { get; } = [];

    /// <summary>Kind 0: some lottery is shown; kind 1: a shown one carries the countdown.</summary>
    public bool ActIsOpen(int kind) =>
        CurShowActivity is { } shown
        && (kind == 0 ? shown.Count > 0 : shown.Exists(info => info.SubType == TimedSubType));

    /// <summary>When the shown lottery with the countdown closes; 0 when none is shown.</summary>
    public int GetEndTime() => CurShowActivity?.Find(info => info.SubType == TimedSubType)?.CloseTm ?? 0;

    /// <summary>The shown lottery of an app type; lotteries known but not shown are not found.</summary>
    public ServerActivityMsgClientInfo? GetClientInfo(int curType) =>
        CurShowActivity?.Find(info => info.Msg?.AppType == curType);

    public static Config_s_luck_draw_info? GetConfigByType(int curType) =>
        LoadConfigManager.ServerLuckDrawInfoContainer?.list.Find(row => row.TYPE == curType);

    public List<Config_s_luck_draw_exchange>? GetExchangeListByType(int type) => ExchangeItem.GetValueOrDefault(type);
}

/// <summary>
/// The parameters of one draw or exchange. A new record holds the request's field numbers; each sender overwrites only
/// the fields it uses, so a draw carries exchange id 3 and an exchange carries cost type 5, as the server expects.
/// </summary>
public sealed class ServerLuckDrawMsg
{
    public int Type = 1;
    public int Cnt = 2;
    public int ExchangeID = 3;
    public int AppType = 4;
    public int CostType = 5;
}
