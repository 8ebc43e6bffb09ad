using System.Globalization;
using System.Text;

/// <summary>
/// The character's titles: which it owns, when each ends, which are worn in which slot and their stars, and how many
/// slots are open. Only the server's title messages change it; the worn titles also go to the character's list that
/// the head display reads.
/// </summary>
public partial class RoleInfoData() : PadData_base("", "")
{
    private const string Sheet = "BagTitle";
    private const int HighestQuality = 6;
    private const int UpStepCategory = 3;
    private const string GreenValue = "[color=#4B9647]{0}[/color]";

    private readonly OrderedMap<int, RoleTitleData> _titleOwnedList = new();
    private readonly StringBuilder _attDesc = new();

    /// <summary>Wear slots open; the first is open from the start.</summary>
    public int titleOpened { get; set; } = 1;

    public OrderedMap<int, RoleTitleData> TitleOwnedList => _titleOwnedList;

    public bool TitleOwnedListNumsUnequalZero => _titleOwnedList.Count > 0;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static List<IntIntMapMsg>? Worn => PadDataManager.characterInfo?.achs;

    /// <summary>Owned, and not yet ended: an ended title stays until the server takes it away.</summary>
    public bool IsOwnTitle(int titleId) =>
        _titleOwnedList.TryGetValue(titleId, out var title) && (title.endTime < 1 || Now < title.endTime);

    public bool IsEquipTitle(int titleId) => _titleOwnedList.TryGetValue(titleId, out var title) && title.isTakeOn;

    public int GetTitleStarLv(int titleId) => _titleOwnedList.GetValueOrDefault(titleId)?.starLv ?? 0;

    public static int TitleStarMaxNum(int titleId) => Steps(titleId).Count;

    /// <summary>What the next star costs: the first entry of the next star's row; nothing at the top or when not owned.</summary>
    public List<List<int>> GetUpStarNeedItem(int titleId)
    {
        var steps = Steps(titleId);
        return _titleOwnedList.TryGetValue(titleId, out var title) && title.starLv < steps.Count
            ? GameHelper.StrToIntList2d(steps[title.starLv].COST_ITEM)
            : [];
    }

    public static Config_title? GetTitleData(int titleId) =>
        LoadConfigManager.TitleContainer?.dict.GetValueOrDefault(titleId);

    /// <summary>The name of a title's show item in the colour of its quality.</summary>
    public static string GetTitleName(int showItem, int quality) =>
        GameHelper.UseTextColor(GetColorByQual(quality), GameHelper.GetLanText_ItemName(showItem));

    public static string GetTitleName(int titleId) =>
        GetTitleData(titleId) is { } row ? GameHelper.GetLanText_ItemName(row.SHOW_ITEM) : "";

    public static string GetColorByQual(int quality) =>
        LoadConfigHelper.GetTextHintColor($"TitleQual_{Math.Clamp(quality, 1, HighestQuality)}");

    /// <summary>The title's attributes, each with an arrow to its value at the next star while there is one.</summary>
    public string GettTitleAttDesc(Config_title row)
    {
        _attDesc.Clear();
        if (string.IsNullOrEmpty(row.PRO))
            return "";

        var baseEntries = Entries(row.PRO);
        var steps = Steps(row.TITLE_ID);
        var star = GetTitleStarLv(row.TITLE_ID);
        var (current, next) =
            steps.Count == 0 ? (baseEntries, null)
            : star == 0 ? (baseEntries, Entries(steps[0].PRO))
            : (Entries(steps[star - 1].PRO), star < steps.Count ? Entries(steps[star].PRO) : null);

        var arrow = GUIHelper.GetCommonUrl("箭头");
        for (var i = 0; i < current.Count; i++)
        {
            var (id, value) = current[i];
            _attDesc.Append(AttName(id)).Append('+').Append(AttValue(id, value));
            if (next is not null && i < next.Count)
                _attDesc
                    .Append("\t\t\t[img]")
                    .Append(arrow)
                    .Append("[/img]\t\t\t")
                    .Append(string.Format(CultureInfo.InvariantCulture, GreenValue, AttValue(id, next[i].Value)));
            if (i != baseEntries.Count - 1)
                _attDesc.Append('\n');
        }

        return _attDesc.ToString();
    }

    public static IReadOnlyList<int> GetAttListByType(int group) =>
        group switch
        {
            1 => RoleInfoConst.FIGHT_ATT,
            2 => RoleInfoConst.OTHER_ATT,
            BaseGroup => Game.GameConst.FightPropertyPos1,
            CombatGroup => Game.GameConst.FightPropertyPos2,
            OtherGroup => Game.GameConst.FightPropertyPos3,
            _ => RoleInfoConst.BASE_ATT,
        };

    /// <summary>The full list: slots and worn flags of known titles, and every new title as sent.</summary>
    public void OnGetTitleData(S_GET_TITLE_DATA msg)
    {
        titleOpened = msg.TitleCnt;
        foreach (var entry in msg.TitleMsg)
        {
            if (entry is null)
                continue;

            if (_titleOwnedList.TryGetValue(entry.TitleID, out var held))
            {
                RemoveTitleIndex(entry.Idx);
                (held.index, held.isTakeOn) = (entry.Idx, entry.State == 1);
            }
            else
            {
                var title = RoleTitleData.From(entry);
                RemoveTitleIndex(title.index);
                _titleOwnedList[title.TitleID] = title;
            }
        }
    }

    /// <summary>An update push: slots, worn flags and end times, kept in step with the worn list.</summary>
    public void OnSynTitleData(S_SYN_PLAYER_TITLE msg)
    {
        foreach (var entry in msg.TitleMsg)
        {
            if (entry is null)
                continue;

            if (_titleOwnedList.TryGetValue(entry.TitleID, out var held))
            {
                RemoveTitleIndex(entry.Idx);
                ReMoveMainInfoAchs(entry.Idx);
                (held.index, held.isTakeOn, held.endTime, held.putOnTime) = (
                    entry.Idx,
                    entry.State == 1,
                    entry.AvoidTime,
                    entry.PutOnTime
                );
                if (entry.State == 1)
                    AddAch(entry.TitleID);
                continue;
            }

            var title = RoleTitleData.From(entry);
            RemoveTitleIndex(entry.Idx);
            _titleOwnedList[title.TitleID] = title;
            ReMoveMainInfoAchs(entry.Idx);
            if (title.isTakeOn)
                Worn?.Add(new IntIntMapMsg { Key = title.index, Value = title.TitleID });
        }
    }

    /// <summary>A title just obtained: told, and the bag opens on its titles unless a window stands over it.</summary>
    public void SetNewTitleData(S_GET_NEW_TITLE msg)
    {
        if (msg.TitleMsg is { } entry && !_titleOwnedList.ContainsKey(entry.TitleID))
        {
            _titleOwnedList[entry.TitleID] = RoleTitleData.From(entry);
            Run(EventNames.OnPutTitle);
            var tip = string.Format(CultureInfo.InvariantCulture, Text("GetNewTitleTip"), GetTitleName(entry.TitleID));
            Game.EventSystem.Run(EventNames.MainTipsPad_SetOperationSucceedTips, tip);
        }

        OpenTitlesWhereSeen();
    }

    /// <summary>
    /// The bag is a full pad: under a window that the player works in (the marriage window, as its ring or closeness
    /// earns a title), or one on its way, it would open out of sight, so there the tip alone tells of the title.
    /// </summary>
    private static void OpenTitlesWhereSeen()
    {
        var pads = GUIManager.Instance;
        if (pads.LoadingPads.Count == 0 && !pads.GetCurrentActiveVisible().Exists(GUIManager.IsWindow))
            Game.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, "openui_BagPad_3", null);
    }

    public void SPutOnTitle(S_PUT_ON_TITLE msg)
    {
        if (msg.ErrMsg == 0 && _titleOwnedList.TryGetValue(msg.TitleID, out var title))
        {
            RemoveTitleIndex(msg.Idx);
            ReMoveMainInfoAchs(msg.Idx);
            (title.isTakeOn, title.CreatTime, title.index) = (true, Now, msg.Idx);
            AddAch(msg.TitleID);
        }

        Tip("WearBtnDesc");
        Run(EventNames.OnPutTitle);
        RefreshHeads();
    }

    /// <summary>The title named is off and keeps no slot; the server answers only a take-off it made.</summary>
    public void SPutDownTitle(S_PUT_DOWN_TITLE msg)
    {
        if (_titleOwnedList.TryGetValue(msg.TitleID, out var title))
        {
            ReMoveMainInfoAchs(title.index);
            RemoveTitleIndex(title.index);
            (title.isTakeOn, title.index) = (false, 0);
        }

        Tip("DemountBtnDesc");
        Run(EventNames.OnPutTitle);
        RefreshHeads();
    }

    /// <summary>A title the server no longer counts as owned goes, whatever flag the answer carries.</summary>
    public void OnLoseTitle(S_LOSE_TITLE msg)
    {
        if (_titleOwnedList.TryGetValue(msg.TitleID, out var title))
        {
            ReMoveMainInfoAchs(title.index);
            RemoveTitleIndex(title.index);
        }

        _titleOwnedList.Remove(msg.TitleID);
        Run(EventNames.OnPutTitle);
        RefreshHeads();
    }

    public void OnGetBuyTitleCnt(int count)
    {
        titleOpened = count;
        Run(EventNames.OnGetBuyTitleCnt);
    }

    /// <summary>Frees a slot: the first title in it is no longer worn.</summary>
    public void RemoveTitleIndex(int slot)
    {
        foreach (var title in _titleOwnedList.Values)
        {
            if (title.index != slot)
                continue;

            (title.index, title.isTakeOn) = (0, false);
            return;
        }
    }

    public static void ReMoveMainInfoAchs(int slot)
    {
        if (Worn is { } worn && worn.FindIndex(entry => entry.Key == slot) is not -1 and var at)
            worn.RemoveAt(at);
    }

    /// <summary>Enters a worn title in the character's list, moving its entry when it has one.</summary>
    public void AddAch(int titleId)
    {
        if (Worn is not { } worn || !_titleOwnedList.TryGetValue(titleId, out var title))
            return;

        if (worn.Find(entry => entry.Value == titleId) is { } entry)
            entry.Key = title.index;
        else
            worn.Add(new IntIntMapMsg { Key = title.index, Value = titleId });
    }

    /// <summary>Asks the server to take away each title whose time is up; again at each refresh until it does.</summary>
    public void UpDateTitleEndTime()
    {
        if (_titleOwnedList.Count == 0)
            return;

        var now = Now;
        foreach (var title in _titleOwnedList.Values)
            if (title.endTime > 0 && title.endTime - now < 1)
                CServicesPlayer.SendLoseTitle(title.TitleID);
    }

    public int GetNowShowTitleId()
    {
        foreach (var title in _titleOwnedList.Values)
            if (title.isTakeOn)
                return title.TitleID;
        return 0;
    }

    public int GetBestUpStepTitleId()
    {
        var best = 0;
        foreach (var id in _titleOwnedList.Keys)
            if (GetTitleData(id) is { CATEGORY: UpStepCategory } && id > best)
                best = id;
        return best;
    }

    /// <summary>The star rows of a title, the row at position k being star k + 1.</summary>
    public static List<Config_title_levelup> Steps(int titleId) =>
        LoadConfigManager.TitleLeveUpContainer?.dict.GetValueOrDefault(titleId) ?? [];

    /// <summary>"id,value;id,value" as pairs, values as whole numbers.</summary>
    public static List<(int Id, float Value)> Entries(string? pro)
    {
        var entries = new List<(int, float)>();
        foreach (var part in (pro ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (
                part.Split(',') is [var id, var value]
                && int.TryParse(id, CultureInfo.InvariantCulture, out var key)
                && float.TryParse(value, CultureInfo.InvariantCulture, out var amount)
            )
                entries.Add((key, amount));
        return entries;
    }

    private static string AttName(int id) =>
        AttrHelper.GetAttName(LoadConfigManager.FighterPropertyContainer?.dict.GetValueOrDefault(id)?.TYPE ?? id);

    private static string AttValue(int id, float value) =>
        AttrHelper.GetAttStrByData(LoadConfigManager.FighterPropertyContainer?.dict.GetValueOrDefault(id), (int)value);

    private static void RefreshHeads() => Game.Scene?.PlayerManager?.RefreshHead(true, 0);

    private static void Run(string eventId) => Game.EventSystem.Run(eventId);

    private static void Tip(string key) => Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text(key));

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
