namespace QKHF;

/// <summary>Loose state of the player that belongs to no data object of the main module, and look-ups on it.</summary>
public sealed partial class HotFixAddData
{
    private const int WorldBossMonsterType = 10;
    private const int WorldBossType = 3;
    private const int OpenWorldSceneType = 1;

    /// <summary>Set when a reconnection has stopped auto-battle, which is to go on afterwards.</summary>
    public static bool AutoGameOnReconnectSucc;

    /// <summary>The task that auto-play followed when a reconnection stopped it, to be followed again afterwards.</summary>
    public static AIActDoMission? TaskOnReconnectSucc;

    private static readonly string[] IosNotchDeviceModels =
    [
        "iPhone10,3",
        "iPhone10,6",
        "iPhone11,8",
        "iPhone11,2",
        "iPhone11,6",
        "iPhone11,4",
        "iPhone12,1",
        "iPhone12,3",
        "iPhone12,5",
        "iPhone13,1",
        "iPhone13,2",
        "iPhone13,3",
        "iPhone13,4",
        "iPhone14,4",
        "iPhone14,5",
        "iPhone14,2",
        "iPhone14,3",
        "iPhone14,6",
        "iPhone14,7",
        "iPhone14,8",
        "iPhone15,2",
        "iPhone15,3",
        "iPhone15,4",
        "iPhone15,5",
        "iPhone16,1",
        "iPhone16,2",
    ];

    /// <summary>The world bosses of each scene.</summary>
    public Dictionary<int, List<Config_scene_monster>> WorldBossMapIds { get; } = [];

    /// <summary>The guild that owns each boss monster.</summary>
    public Dictionary<int, string> BelongGuildName { get; } = [];

    public List<GuildPvpGuildPointRank2> GuildPvpPointRank { get; set; } = [];

    /// <summary>Extra affection by pet, then by type.</summary>
    public Dictionary<long, Dictionary<int, int>> PetExtraLoveCount { get; } = [];

    /// <summary>Which transformations the server has reported as active.</summary>
    public Dictionary<int, bool> TransformServDataIsActivTransDic { get; } = [];

    /// <summary>Each transformation's reward ids, one for each star level.</summary>
    public Dictionary<int, List<int>> TransformUniqueMaxReward { get; } = [];

    /// <summary>The transformations whose daily reward has been taken.</summary>
    public List<int> DayMaxRewardState { get; } = [];

    public int HeroPk_Gold;

    /// <summary>The market profit in the second currency.</summary>
    public int MyYbProfit { get; set; }

    /// <summary>Whether the device is a model known to have a notch in its screen.</summary>
    public static bool HasFit() => IosNotchDeviceModels.Contains(SystemManager.deviceModel);

    public void InitWorldBossNew()
    {
        WorldBossMapIds.Clear();
        var bosses = LoadConfigManager.SceneMonsterContainer.list.Where(row =>
            row is { MONSTER_TYPE: WorldBossMonsterType, TYPE: WorldBossType, SCENE_TYPE: OpenWorldSceneType }
        );
        foreach (var scene in bosses.GroupBy(row => row.SCENE_ID))
            WorldBossMapIds[scene.Key] = [.. scene];
    }

    public int GetPetExtraLoveValueByType(long id, int type) =>
        PetExtraLoveCount.GetValueOrDefault(id)?.GetValueOrDefault(type) ?? 0;

    /// <summary>Whether the market prices this item in its second currency.</summary>
    public bool IsUseYBItem(int itemId) => HotFixGameConst.YbMarketItemList.Contains(itemId);

    public GuildPvpGuildPointRank2 GetMyGuildRankInfo() =>
        GuildPvpPointRank.Find(guild => guild.GuildID == Game.CharacterInfo.GuildId) ?? new();

    public void AddToBelongGuideName(int monsterID, string guildName) => BelongGuildName[monsterID] = guildName;

    public string GetBelongGuideName(int monsterID) => BelongGuildName.GetValueOrDefault(monsterID, "");

    /// <summary>The items of a transformation's reward at a star level.</summary>
    public List<List<int>> GetMaxRewardInfo(int transId, int starLv) =>
        TransformUniqueMaxReward.GetValueOrDefault(transId) is { } rewards
        && starLv >= 0
        && starLv < rewards.Count
        && LoadConfigManager.CommonRewardContainer.dict.TryGetValue(rewards[starLv], out var reward)
            ? GameHelper.StrToIntList2d(reward.REWARD)
            : [];

    /// <summary>The well-formed parts of "a,b;a,b". What is no number counts as 0.</summary>
    private static IEnumerable<(int First, int Second)> Pairs(string text) =>
        text.Split(';')
            .Select(part => part.Split(','))
            .Where(pieces => pieces.Length == 2)
            .Select(pieces => (pieces[0].ToInt(), pieces[1].ToInt()));
}
