using Com.Message;
using static LoadConfigManager;

/// <summary>
/// The client's picture of the character's mounts: those owned, every configured mount as the mount pad lists it,
/// washes, deleted attributes, break-through levels, learned mount skills and what owned looks add.
/// </summary>
public sealed partial class NewMountData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    /// <summary>Mounts 1 and 2: the starter mounts of which a player takes one.</summary>
    public const int StarterMountOne = 1;
    public const int StarterMountTwo = 2;

    /// <summary>Ids above this are model ids already.</summary>
    private const int LastMountId = 999;
    private const int PerMille = 1000;
    private const int TransformAttributeFirst = 240;
    private const int TransformAttributeLast = 242;

    /// <summary>Mount id to the attribute ids deleted on it.</summary>
    public Dictionary<int, List<int>> MountDeleteAtt { get; } = [];

    /// <summary>The owned mounts; none until the server has listed them.</summary>
    public List<PlayerMountInfo>? MountInfos { get; set; }

    /// <summary>The shown list: one entry per configured mount; none until built.</summary>
    public List<MountInfo>? ShowMonutInfos { get; set; }

    public List<PlayerMountSkil>? MountSkillEqpList { get; set; }

    /// <summary>The mount skill boxes, kept as the pets keep theirs.</summary>
    public PetSkillInfo MountSkills { get; } = new();

    public bool ShowLockWashAttFlag { get; set; }

    /// <summary>The player accepted to pay a wash's lack of bound diamonds with diamonds.</summary>
    public bool ShowYbFlag { get; set; }

    /// <summary>When set, a wash skips the question about locked red attributes.</summary>
    public bool HigherAttFlag { get; set; }

    /// <summary>Mount id to the wash slots (from 0) locked in the last wash.</summary>
    public Dictionary<int, List<int>> LockInfo { get; } = [];

    /// <summary>Mount id to break-through level.</summary>
    public Dictionary<int, int> MountTuPoRate { get; } = [];

    public int WashSelectMountId { get; set; }

    public List<recProValue> LockAtt { get; set; } = [];

    public int WashCombt { get; set; }

    public int Curcompt { get; set; }

    /// <summary>Base skill id to the learned mount skill.</summary>
    public Dictionary<int, skillsInfo> AllLearnSkills { get; set; } = [];

    /// <summary>Attribute ids 240 to 242 to their sum over the owned looks of all mounts.</summary>
    public Dictionary<int, int> AllTranPro { get; } = new(50);

    /// <summary>Mount id to attribute id to the sum over that mount's owned looks.</summary>
    public Dictionary<int, Dictionary<int, int>> TranPro { get; } = new(50);

    /// <summary>Takes the server's list of the character's mounts in place of all that was known.</summary>
    public void InitSelfMountInfo(S_MOUNT_INIT msg)
    {
        MountSkillEqpList =
        [
            .. msg.PlayerMountSkillList.Select(skill => new PlayerMountSkil
            {
                Id = skill.ID,
                MountSkillNum = skill.MountSkillNum,
                MountId = skill.MountID,
                MountSkillMap = [.. skill.MountSkillMap.Select(pair => new IntIntMapMsg(pair))],
            }),
        ];
        MountInfos = [];
        foreach (var mount in msg.PlayerMountList)
        {
            MountInfos.Add(new PlayerMountInfo(mount));
            if (mount.ExtralDataMap.FirstOrDefault(entry => entry.Key == ExtraKey.BreakThrough) is { } rate)
                MountTuPoRate[mount.MountID] = rate.Value;
        }

        ShowMonutInfos = null;
        ShowLockWashAttFlag = true;
        SetAllTransPro();
    }

    /// <summary>The shown list, built on first use.</summary>
    public List<MountInfo>? GetShowData()
    {
        if (ShowMonutInfos is null)
            Game.EventSystem.Run(EventNames.MountSystem_InitAllMountData);
        RemoveSelectMount();
        return ShowMonutInfos;
    }

    /// <summary>Once a starter mount is owned, the other is no longer offered.</summary>
    public void RemoveSelectMount()
    {
        if (ShowMonutInfos is { } list)
            DropOtherStarter(list);
    }

    /// <summary>Of the two starter mounts, the one not chosen leaves the list once the other is owned.</summary>
    internal static void DropOtherStarter(List<MountInfo> list)
    {
        if (Game.GameConst is not { } constants)
            return;

        var one = list.FindLastIndex(entry => entry.GetMountId() == constants.MountOneId);
        var two = list.FindLastIndex(entry => entry.GetMountId() == constants.MountTwoId);
        if (one < 0 || two < 0)
            return;
        if (list[one].IsActive())
            list.RemoveAt(two);
        else if (list[two].IsActive())
            list.RemoveAt(one);
    }

    private MountInfo? OwnedEntry(int id) =>
        ShowMonutInfos?.Find(entry => entry.GetMountId() == id && entry.Info is not null);

    /// <summary>The owned record of a mount; none while the shown list is not built.</summary>
    public PlayerMountInfo? GetMountInfo(int id) => OwnedEntry(id)?.Info;

    public MountInfo? GetNowMountInfo(int id)
    {
        if (ShowMonutInfos is null)
            GetShowData();
        return OwnedEntry(id);
    }

    public Config_mount? GetMountData(int id) => OwnedEntry(id)?.Data;

    public PlayerMountInfo? GetOwnInfo(int id) => MountInfos?.Find(mount => mount.MountId == id);

    public bool CheckMountIsActiveByItemId(int itemid)
    {
        if (ShowMonutInfos is null)
            GetShowData();
        return ShowMonutInfos?.Find(entry => entry.Data?.ITEMID == itemid)?.IsActive() ?? false;
    }

    public bool CheckMountIsActiveByMountId(int mountid)
    {
        if (ShowMonutInfos is null)
            GetShowData();
        return ShowMonutInfos?.Find(entry => entry.Data?.MOUNT_ID == mountid)?.IsActive() ?? false;
    }

    public int GetAllMountFightValue() => ShowMonutInfos?.Sum(entry => entry.GetCombpt()) ?? 0;

    public PlayerMountSkil? GetMountSk(int useId) => MountSkillEqpList?.Find(skill => skill.MountId == useId);

    public List<int>? GetMountDeleteAtt(int id) => MountDeleteAtt.GetValueOrDefault(id);

    public bool IsDeletedId(int id, int att) => GetMountDeleteAtt(id)?.Contains(att) ?? false;

    public void SetLockInfo(int id, List<recProValue>? data)
    {
        if (GetLockPos(data) is { } positions)
            LockInfo[id] = positions;
        else
            LockInfo.Remove(id);
    }

    /// <summary>Lock entries carry slots from 1; positions count from 0.</summary>
    public static List<int>? GetLockPos(List<recProValue>? data) =>
        data is null or [] ? null : [.. data.Select(entry => entry.Id - 1)];

    public List<int>? GetLockInfo(int id) => LockInfo.GetValueOrDefault(id);

    /// <summary>A star of a mount has been gained.</summary>
    public void UpStarRes(S_MOUNT_UPGRADE_STAR msg)
    {
        if (ShowMonutInfos is null || OwnedEntry(msg.MountID) is not { Info: { } info } entry)
            return;

        info.StarLevel = msg.StarLevel;
        if (msg.BdSkillMsg is not { } skill)
            return;

        info.LearnSkill.Add(skill);
        entry.SkillBox = GetMountSkillBox(entry.Data, info);
    }

    public static List<recProValue> GetResValue(IEnumerable<recProValue> recPro) =>
        [.. recPro.Select(line => new recProValue { Id = line.Id, Value = line.Value })];

    /// <summary>The model of the mount's look in use, else the mount id.</summary>
    public int GetSendPutMountId(int mountId) =>
        GetNowMountInfo(mountId)?.GetTransformInfo(MountInfo.EN_InitBagItem)?.TransInfos?.Find(look => look.IsWorking)
            is { } worn
            ? worn.modelId
            : mountId;

    /// <summary>The look id of the mount's look in use, else the mount id.</summary>
    public int GetSendPutMountBaseID(int mountId) =>
        GetNowMountInfo(mountId)?.GetTransformInfo(MountInfo.EN_InitBagItem)?.TransInfos?.Find(look => look.IsWorking)
            is { } worn
            ? worn.BaseId
            : mountId;

    /// <summary>Sums what the owned looks give, all mounts' and each mount's own.</summary>
    public void SetAllTransPro()
    {
        TranPro.Clear();
        AllTranPro.Clear();
        foreach (var mount in MountInfos ?? [])
        {
            foreach (var look in GetMountChangeData(mount.MountId))
            {
                foreach (var _ in mount.MountChangeId.Where(owned => owned.Key == look.CHANGE_ID))
                    AddLook(mount.MountId, look);
            }
        }
    }

    private void AddLook(int mountId, Config_mount_change look)
    {
        foreach (var (id, value) in AttrHelper.GetAttByList2D(look.CHANGEPRO, PerMille))
        {
            var amount = (int)value;
            if (id is >= TransformAttributeFirst and <= TransformAttributeLast)
            {
                AllTranPro[id] = AllTranPro.GetValueOrDefault(id) + amount;
            }
            else
            {
                var own = TranPro.TryGetValue(mountId, out var found) ? found : TranPro[mountId] = [];
                own[id] = own.GetValueOrDefault(id) + amount;
            }
        }
    }

    public static Config_mount_star? GetUpStarData(int mountId, int startLevel) =>
        MountStarContainer?.list.Find(row => row.MOUNT_ID == mountId && row.MOUNT_STAR_LEVEL == startLevel);

    public static Dictionary<int, float>? GetUpStarAtt(int mountId, int startLevel) =>
        MountStarContainer?.dict.GetValueOrDefault(mountId)?.ElementAtOrDefault(startLevel - 1) is { } row
            ? AttrHelper.GetAttByList2D(row.PRO, PerMille)
            : null;

    public static int GetUpStarMaxLevel(int mountId) => MountStarContainer?.dict.GetValueOrDefault(mountId)?.Count ?? 0;

    public static List<recProValue>? GetWashrAtt(List<recProValue>? pros) => pros is null ? null : GetResValue(pros);

    public static Config_mount_recombine? GetMountRecData(int id, int level) =>
        GetMountSuitListData(id) is { } rows && level >= 0 && level < rows.Count ? rows[level] : null;

    public static List<Config_mount_recombine>? GetMountSuitListData(int id) =>
        MountRecombineContainer?.dict.GetValueOrDefault(id);

    public static List<Config_mount_change> GetMountChangeData(int id) =>
        [.. (MountTransforContainer?.list ?? []).Where(row => row.MOUNT_ID == id).OrderBy(row => row.CHANGE_ID)];

    /// <summary>The model to show for a mount; with <paramref name="self"/>, that of the own mount's look in use.</summary>
    public int GetMountModelId(int state, bool self)
    {
        if (state > LastMountId)
            return state;
        if (self && GetSendPutMountId(state) is var worn && worn != state)
            return worn;
        return MountContainer?.dict.GetValueOrDefault(state)?.MODLE_ID ?? state;
    }

    public int GetChangeModelId(int changeId) =>
        MountTransforContainer?.dict.GetValueOrDefault(changeId)?.MODLE_ID ?? 0;

    /// <summary>The model that another player rides: that of the look in use, else that of the mount in use.</summary>
    public int GetOtherRiderModelId(PlayerAttributeInfo info) =>
        info.UseMountChangeId >= 1 ? GetChangeModelId(info.UseMountChangeId) : GetMountModelId(info.UseMountId, false);

    /// <summary>The keys of a mount record's extra data.</summary>
    public static class ExtraKey
    {
        public const int DeletedAttributes = 1;
        public const int BreakThrough = 2;
        public const int Level = 3;
        public const int Exp = 4;
        public const int Step = 5;
        public const int UseNum = 6;
        public const int Equip = 7;
        public const int Stone = 8;
    }
}
