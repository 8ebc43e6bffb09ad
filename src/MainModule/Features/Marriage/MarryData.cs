using System.Globalization;

namespace QK;

/// <summary>
/// The main character's marriage as the server last told it: the record, the mate's records, the cooldowns of the
/// asks, the love signs' stars and developing, and the love pets' levels.
/// </summary>
public partial class MarryData
{
    /// <summary>The record of the marriage, or of a proposal waiting for an answer; null when single.</summary>
    public PlayerMarryMsg? MyMarryInfo { get; set; }

    /// <summary>The mate's (or the proposer's) short record; null until it has been fetched.</summary>
    public BasePlayerMsg? MateBasePlayerMsg { get; set; }

    /// <summary>The mate's card, for the mate's figure; null until it has been fetched.</summary>
    public S_SHOW_PLAYER_INFO? MateDetialInfo { get; set; }

    public int MateStage { get; set; }

    public int MateLevel { get; set; }

    /// <summary>The server second of the last transfer to the mate.</summary>
    public int CanTransTm { get; set; }

    /// <summary>A proposal was accepted: the next record opens the marriage pad.</summary>
    public bool IsYesMarry { get; set; }

    /// <summary>
    /// The main character's last part in a proposal was to make one, rather than to answer one: a refusal that comes
    /// is then his proposal's.
    /// </summary>
    public bool AskForMarry { get; set; }

    public int UseMarryBabyId { get; set; }

    /// <summary>Server second before which the mate may not be asked again to buy.</summary>
    public int NextCallTm { get; set; }

    /// <summary>Server second before which no new proposal may be made.</summary>
    public int NextGetMarryCallTm { get; set; }

    public int UseStepId { get; set; }

    public int UseStepBuffId { get; set; }

    /// <summary>Love sign to its star; absent or 0 when not activated.</summary>
    public Dictionary<int, int> MarryStepLevelDic { get; } = [];

    /// <summary>Love sign to (developing slot to its uses).</summary>
    public Dictionary<int, Dictionary<int, int>> MarryStepDevelopDic { get; } = [];

    /// <summary>Love pet to [level, experience].</summary>
    public Dictionary<int, List<int>> _marryBabyDic { get; } = [];

    /// <summary>Called once with the mate's map when the mate's short record next comes.</summary>
    public Action<int>? BacKAct { get; set; }

    /// <summary>The transfer to the mate, run once the mate's map is here.</summary>
    public Action? DoneAction { get; set; }

    public bool IsMarried => MyMarryInfo is { Step: > 1 };

    /// <summary>The other partner of the record: the mate, or the proposer while a proposal waits.</summary>
    public long GetMateId() =>
        MyMarryInfo switch
        {
            null => 0,
            var record when record.MateID == PadDataManager.characterInfo.cid => record.PlayerID,
            var record => record.MateID,
        };

    /// <summary>The closeness with the mate, online or not; 0 when the mate is no friend.</summary>
    public int GetOtherValue()
    {
        var mate = GetMateId();
        return GameDataManager.friendData.GetFriendList(0)?.Find(buddy => buddy.fcid == mate)?.love ?? 0;
    }

    /// <summary>The closeness with an online friend; 0 for anybody else.</summary>
    public int GetLoveValue(long mateId) =>
        GameDataManager.friendData.GetOnlineFriends().Find(buddy => buddy.fcid == mateId)?.love ?? 0;

    public int GetMarryStepInfo(int id) => MarryStepLevelDic.GetValueOrDefault(id);

    /// <summary>The highest activated sign; 1 when none above the first is.</summary>
    public int GetMarryStepMaxId()
    {
        var max = MarryStepLevelDic.Where(pair => pair.Value > 0).Select(pair => pair.Key).DefaultIfEmpty(0).Max();
        return max < 2 ? 1 : max;
    }

    /// <summary>Each developing slot of a sign: its item and the most uses.</summary>
    public Dictionary<int, List<int>> GetAddCostItem(int id)
    {
        var slots = new Dictionary<int, List<int>>();
        foreach (var row in DevelopRows(id))
            slots[row.IDX] = [row.ITEM_ID, row.MAX_NUM];
        return slots;
    }

    public int GetAddCostItemCnt(int id, int idx) =>
        MarryStepDevelopDic.GetValueOrDefault(id)?.GetValueOrDefault(idx) ?? 0;

    /// <summary>A sign's attributes at its star (the first star's when not activated), and what developing adds.</summary>
    public MarryStepAtt GetAllAtt(int id)
    {
        var result = new MarryStepAtt();
        var star = Math.Max(1, GetMarryStepInfo(id));
        var row = LoadConfigManager.MarryStepContainer?.list.Find(step => step.STEP_ID == id && step.STAR == star);
        if (row is null)
            return result;

        result.BaseAtt = AttrHelper.GetAttByList2D(row.PRO);
        result.AddAtt = result.BaseAtt.Keys.ToDictionary(key => key, _ => 0f);
        if (MarryStepDevelopDic.TryGetValue(id, out var uses))
        {
            foreach (var develop in DevelopRows(id))
            {
                if (uses.TryGetValue(develop.IDX, out var count))
                    AddToAttDic(develop.PRO, count, result.AddAtt);
            }
        }

        return result;
    }

    public void AddToAttDic(string? pro, int num, Dictionary<int, float> bastAtt)
    {
        foreach (var (key, value) in ReadAttributes(pro))
            bastAtt[key] = bastAtt.GetValueOrDefault(key) + value * num;
    }

    /// <summary>Reads "sign,star;sign,star".</summary>
    public void InitMarryStepLevelDic(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        MarryStepLevelDic.Clear();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            MarryStepLevelDic[parts[0].ToInt()] = parts.Length > 1 ? parts[1].ToInt() : 0;
        }
    }

    /// <summary>Reads "sign:slot,uses;slot,uses|sign:…".</summary>
    public void InitMarryStepDevelopDic(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        MarryStepDevelopDic.Clear();
        foreach (var group in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = group.Split(':');
            var sign = halves[0].ToInt();
            if (halves.Length < 2)
                continue;

            foreach (var entry in halves[1].Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.Split(',');
                var (slot, uses) = (parts[0].ToInt(), parts.Length > 1 ? parts[1].ToInt() : 0);
                if (MarryStepDevelopDic.TryGetValue(sign, out var slots))
                    slots[slot] = uses;
                else
                    MarryStepDevelopDic[sign] = new Dictionary<int, int> { [slot] = uses };
            }
        }
    }

    /// <summary>Reads "pet;level,exp|pet;level,exp".</summary>
    public void InitMarryBabyInfo(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        _marryBabyDic.Clear();
        foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = entry.Split(';');
            var values = halves.Length > 1 ? halves[1].Split(',') : [];
            _marryBabyDic[halves[0].ToInt()] = [.. values.Select(value => value.ToInt())];
        }
    }

    public List<int>? GetBabyInfo(int id) => _marryBabyDic.GetValueOrDefault(id);

    public void UpDateBabyInfo(int babyId, int level, int exp) => _marryBabyDic[babyId] = [level, exp];

    public bool IsActiveBaby(int babyId) => GetBabyInfo(babyId) is [> 0, _];

    private static IEnumerable<Config_marry_step_develop> DevelopRows(int id) =>
        LoadConfigManager.MarryStepDevelopContainer?.list.Where(row => row.STEP_ID == id) ?? [];

    /// <summary>"key,value;key,value", leniently: what is no number reads as 0, and a key's first entry counts.</summary>
    private static Dictionary<int, float> ReadAttributes(string? text)
    {
        var map = new Dictionary<int, float>();
        foreach (var parts in (text ?? "").Split(';').Select(entry => entry.Split(',')).Where(p => p.Length == 2))
        {
            if (float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                map.TryAdd(parts[0].ToInt(), value);
        }

        return map;
    }
}

/// <summary>The attributes of one love sign: those of its star, and what developing adds.</summary>
public sealed class MarryStepAtt
{
    public Dictionary<int, float> BaseAtt { get; set; } = [];

    public Dictionary<int, float> AddAtt { get; set; } = [];

    public int GetBaseCombat() => BaseAtt is null ? 0 : AttrHelper.GetCombat(BaseAtt);

    public int GetAddCombat() => AddAtt is null ? 0 : AttrHelper.GetCombat(AddAtt);

    public int GetAllCombat() => GetBaseCombat() + GetAddCombat();
}

/// <summary>What the love-sign page asks: 1 raise a star, 2 use a developing item, 3 wear or take off.</summary>
public sealed class MarryStepMsg
{
    public int type;
    public int stepID;
    public int idx;
    public int state;
    public string fighterID = "";
}

/// <summary>What the love-pet page asks, with the codes of the message.</summary>
public sealed class MarryBabyMsg
{
    public int Type;
    public int BabyId;
    public int State;
    public string FighterId = "";
}
