/*
 * Keeps the finds left in activitiesData.findResDic, each entry with its price and rewards.
 * FoundInfoHandler rebuilds that dictionary from the server's report, and FindEntry fills each
 * entry from the config tables, the player's level and the boss data. GetFindRewardCallBack then
 * lowers or removes entries as finds are answered, and shows what was gained. Both handlers
 * recompute the dot and raise ActivitiesPad_FindResResult, which OnGetFindResResult turns into a
 * refresh of the showing activity pad. The dictionary has to be changed before the dot is
 * recomputed, because the dot goes by its count.
 */
using com.game.data.bean;

namespace QKHF;

// The resource find-back: the server's count of finds left per entry, priced and rewarded from the tables, the answers
// of single and all-at-once finds, and the dot of the hall's find-back button.
public static partial class ActivitySystem
{
    public const int FindBackMenu = 11751;
    private const int FindCopyMap = 1;
    private const int FindWorldBoss = 2;
    private const int FindLimitBoss = 3;
    private const int FindEscort = 4;
    private const int FindFishing = 5;
    private const int ExperienceItem = 142103;
    private const int GoldItem = 142101;

    /// <summary>The gained amounts of one answer by currency type, in the order first seen.</summary>
    public static Dictionary<int, int> sweepItems = [];

    /// <summary>The finds left, as the server tells them; an open find-back view shows them at once.</summary>
    public static void FoundInfoHandler(S_FOUND_INFO msg)
    {
        var data = GameDataManager.activitiesData;
        // Each report replaces the whole dictionary, so an entry that the message leaves out is
        // gone afterwards.
        data.findResDic.Clear();
        foreach (var found in msg.FoundInfos)
        {
            // Of two reports with the same id the first wins. Used-up entries stay out, which lets
            // the dot go by the dictionary's count alone.
            if (found.FindTimes <= 0 || data.findResDic.ContainsKey(found.Id))
                continue;
            if (LoadConfigManager.ActivityFindContainer.dict.GetValueOrDefault(found.Id) is not { } row)
                continue;
            if (FindEntry(row, found.FindTimes) is { } entry)
                data.findResDic[found.Id] = entry;
        }
        data.RranscriptDataSort();
        SaveActivityFindRed();
        MainGame.EventSystem.Run(EventNames.ActivitiesPad_FindResResult);
    }

    /// <summary>
    /// Splits at commas and drops empty pieces, so "10,20" gives the two prices 10 and 20.
    /// </summary>
    private static List<int> Prices(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(GameHelper.StrToInt)];

    /// <summary>
    /// One inner list per reward, with the rewards parted by semicolons; empty pieces are dropped,
    /// so a trailing semicolon adds no reward.
    /// </summary>
    private static List<List<int>> Groups(string text) =>
        [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(GameHelper.StrToIntList)];

    /// <summary>An entry of a kind the find-back knows, completed by its kind; null for another kind.</summary>
    private static FindResItemData? FindEntry(Config_find row, int finds)
    {
        var entry = new FindResItemData
        {
            Id = row.ID,
            Type = row.TYPE,
            SubType = row.SUB_TYPE,
            SortIndex = row.IDX,
            FindTimer = finds,
        };
        var me = PadDataManager.characterInfo;
        switch (row.TYPE)
        {
            case FindCopyMap:
                // Takes the last match in table order, not the highest level: with rows listed at
                // minimum levels 10, 20 and 30, a level 25 player gets the row of 20, which holds
                // only while the table lists them ascending.
                var instance = LoadConfigManager.InstanceContainer.list.LastOrDefault(copy =>
                    copy.TYPE == row.SUB_TYPE && copy.MIN_LEVEL <= me.level_
                );
                // Without a fitting copy map the entry is still returned, only without a price or
                // rewards from here, and it still counts for the dot.
                if (instance is not null)
                {
                    entry.DropInfo = Groups(CopyMapRewards(instance));
                    entry.Price = Prices(instance.FOUND_PRICE);
                }
                break;
            case FindWorldBoss:
                // A boss level of 0 leaves price and rewards unset, while the entry itself is
                // kept.
                if (me.FoundLevelWorldBoss != 0)
                    (entry.Price, entry.DropInfo) = (
                        Prices(row.PRICE),
                        BossRewards(me.FoundLevelWorldBoss, limited: false)
                    );
                break;
            case FindLimitBoss:
                if (me.FoundLevelLimitBoss != 0)
                    (entry.Price, entry.DropInfo) = (
                        Prices(row.PRICE),
                        BossRewards(me.FoundLevelLimitBoss, limited: true)
                    );
                break;
            case FindEscort:
                entry.Price = Prices(row.PRICE);
                // Needs a row for exactly the player's level; without one the entry has its price
                // but no rewards set.
                if (LoadConfigManager.YaBiaoContainer.list.Find(load => load.LEVEL == me.level_) is { } escort)
                {
                    entry.DropInfo = [];
                    // The amount stands third in the group, after a 0 and the item id; amounts of
                    // zero or less add no reward.
                    if (escort.EXP > 0)
                        entry.DropInfo.Add([0, ExperienceItem, escort.EXP]);
                    if (escort.MONEY > 0)
                        entry.DropInfo.Add([0, GoldItem, escort.MONEY]);
                }
                break;
            case FindFishing:
                entry.Price = Prices(row.PRICE);
                // The rewards come from the first fishing row, whatever the player's level.
                if (LoadConfigManager.FishingContainer.list.FirstOrDefault() is { } fishing)
                    entry.DropInfo = Groups(fishing.AWD_ITEM);
                break;
            default:
                return null;
        }
        return entry;
    }

    /// <summary>A copy map's find-back rewards: its own, else its base rewards and drops together.</summary>
    private static string CopyMapRewards(Config_instance instance)
    {
        if (instance.FOUND_REWARD != "")
            return instance.FOUND_REWARD;
        // The two texts are joined with a semicolon, the separator that Groups splits at, so "a"
        // and "b" become "a;b" and give two rewards.
        return (instance.BASE_REWARD_INFO, instance.DROP_INFO) switch
        {
            ("", var drops) => drops,
            (var rewards, "") => rewards,
            var (rewards, drops) => $"{rewards};{drops}",
        };
    }

    /// <summary>The rewards of the first world boss (or, limited, dream boss) of that level; none without one.</summary>
    private static List<List<int>>? BossRewards(int level, bool limited) =>
        (limited ? GameDataManager.bossData.dreamBossInfos : GameDataManager.bossData.worldBossInfos)
            .Find(boss => boss.level == level)
            ?.rewards;

    /// <summary>Lit while the find-back is open to the player's level and has an entry.</summary>
    public static void SaveActivityFindRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(ActivityPad);
        // The menu is registered even when nothing lights it, and the update below is sent in
        // either case, so an emptied dictionary reaches the dot too.
        red.AddMenu(FindBackMenu);
        if (
            LoadConfigManager.systemOpenContainer.dict.GetValueOrDefault(FindBackMenu) is { } open
            && PadDataManager.characterInfo.level_ >= open.LEVEL
            && GameDataManager.activitiesData.findResDic.Count > 0
        )
            red.AddMenuRedData(FindBackMenu, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, ActivityPad, red);
    }

    public static void GetFindRewardCallBack(S_INS_FOUND_REWARD msg)
    {
        var data = GameDataManager.activitiesData;
        // Type 1 answers a single find, and InsFindTimes is the number still left for that entry.
        // Type 2 with id 0 answers all finds at once and empties the dictionary; any other
        // combination leaves the entries as they are.
        if (msg.Type == 1)
        {
            if (msg.InsFindTimes < 1)
                data.RemoveFindResData(msg.Id);
            else if (data.findResDic.GetValueOrDefault(msg.Id) is { } entry)
                entry.FindTimer = msg.InsFindTimes;
        }
        else if (msg.Type == 2 && msg.Id == 0)
            data.findResDic.Clear();

        MainGame.EventSystem.Run(EventNames.ActivitiesPad_FindResResult);
        MainGame.EventSystem.Run(EventNames.ActivitiesPad_RefreshPad);
        SaveActivityFindRed();
        // Without rewards the method stops here, and sweepItems keeps the amounts of the last
        // answer that had some.
        if (msg.FoundReward.Count == 0)
            return;

        // The shared dictionary is cleared and refilled in place. Amounts under the same currency
        // are added up, so 100 and then 50 give 150.
        sweepItems.Clear();
        foreach (var pair in msg.FoundReward)
            sweepItems[pair.Key] = sweepItems.GetValueOrDefault(pair.Key) + pair.Value;
        var gained = new List<BagItem>();
        // A currency for which no bag item can be made is left out of the tip, though its amount
        // stays in sweepItems.
        foreach (var (currency, amount) in sweepItems)
            if (BagItem.Of(GameHelper.GetCurrencyItemId(currency), amount) is { } item)
                gained.Add(item);
        if (gained.Count > 0)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, gained, 1);
    }
}

/// <summary>
/// Does nothing when the activity pad is not showing.
/// </summary>
[Event(EventNames.ActivitiesPad_FindResResult)]
public sealed class OnGetFindResResult : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ActivityPad>()?.RefreshFindBack();
}
