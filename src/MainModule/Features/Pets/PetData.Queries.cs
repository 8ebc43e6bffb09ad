/*
 * Works out what the pads show about entrust tasks, draws and the pet tower, from the stored pet
 * state, the config tables and the server clock. For a task, GetPutCondition turns the row into
 * required values by kind, and that map feeds the candidate lists, the one-key choice and
 * CanStartTask. For a tower floor, GetFloorEfficiencyItem must run before the two efficiency
 * texts, which read its flags by index, and GetFloorFirstFinishReward before GetTowerRecScore,
 * which reads the score it stores. Some results are shared working lists that the next call
 * overwrites.
 */
namespace QK;

// What the pet data answers about entrust tasks, draws and the pet tower's floors.
public partial class PetData
{
    /// <summary>
    /// The numeric values 0, 1 and 2 are the kinds found in NEED_PETS and the keys of the condition
    /// maps, so the order must not change.
    /// </summary>
    public enum PetTaskCondition
    {
        StarKey,
        TypeKey,
        StepKey,
    }

    public string StarKeyStr { get; } = "StarKey";
    public string TypeKeyStr { get; } = "TypeKey";
    public string StepKeyStr { get; } = "StepKey";

    public List<PetEntrustMsg> PetTaskList { get; set; } = [];
    public List<long> IdList { get; set; } = [];
    public int NeedCount { get; set; }
    public int RefreshState { get; set; }
    public bool LoginShow { get; set; }
    private readonly Dictionary<int, List<PetInfo>> _canDic = [];
    /// <summary>
    /// Filled and returned by both one-key methods; a caller that keeps the result sees it change
    /// at the next call.
    /// </summary>
    private readonly List<long> _add = [];

    public List<PetInfo> Normal { get; } = [];
    public List<BagItem> NormalItems { get; } = [];
    public List<PetDrawMsg> lotteryDrawMsgs { get; } = [];
    public List<Config_pet_lucky> SuitMonthConfig { get; private set; } = [];
    /// <summary>
    /// The month that SuitMonthConfig was built for, 0 before the first build.
    /// </summary>
    private int curMounth;

    public int RecScore { get; private set; }
    private List<BagItem> _finishReward = [];
    /// <summary>
    /// Runs parallel to _finishReward: true at an index means that reward is per minute, false per
    /// hour.
    /// </summary>
    private List<bool> IsMin = [];
    private List<BagItem>? _firstFinishReward;

    private static long ServerSeconds => (long)APP.Instance.timer.GetServerSeconds();

    /// <summary>
    /// The extra energy counts only while the week card is bought and its state is 1.
    /// </summary>
    public long PetEnergyMax =>
        Game.GameConst.PetTaskEnergyMax
        + (
            GameDataManager.AcceptPrizeData.CheckIsBuyWeekCard(out var weekState) && weekState == 1
                ? Game.GameConst.PetTaskAddEnergy
                : 0
        );

    public int GetAlreadyUseSpeedUpCnt() => PetEntrustFreeSpeedUpCount;

    /// <summary>Finished tasks first, then offered, then running; in each, higher quality, then higher number.</summary>
    public void SortPetTask()
    {
        // One clock reading serves the whole sort. Read anew per comparison, a task could run out
        // midway and change its key, leaving the order inconsistent.
        var now = ServerSeconds;
        PetTaskList.Sort((a, b) => GetSortIndex(a, now).CompareTo(GetSortIndex(b, now)));
    }

    /// <summary>A running task whose time is up counts as finished from then on, before the server says so.</summary>
    public static int GetSortIndex(PetEntrustMsg task, long nowSeconds)
    {
        // A task without a config row gets 0, which puts it behind the negative keys of the known
        // ones.
        if (LoadConfigHelper.GetPetTaskData(task.EntrustId) is not { } row)
            return 0;

        // AcceptTime is in milliseconds and COST_TIME in minutes. A task accepted at 1,000,000
        // with a cost of 30 is finished from second 1000 + 1800 = 2800. The new state is written
        // to the task itself, so sorting changes the data.
        if (task.AcceptTime > 0 && nowSeconds >= row.COST_TIME * 60 + task.AcceptTime / 1000)
            task.State = 2;
        var bases = task.State switch
        {
            0 => -10000,
            1 => -1000,
            2 => -100000,
            _ => 0,
        };
        // Lower keys come first. An offered task of quality 4 and Id 7 gets -10000 - 7 - 400 =
        // -10407, ahead of quality 3 at -10307. The groups stay apart only while Id plus QUALITY *
        // 100 is small against the gaps between the bases, the narrowest being 9000.
        return bases - task.Id - row.QUALITY * 100;
    }

    /// <summary>
    /// Applies the same time rule as GetSortIndex but leaves the task's state alone.
    /// </summary>
    public bool CanGetTaskAward() =>
        PetTaskList.Exists(task =>
            task.State == 2
            || (
                task.State == 1
                && LoadConfigHelper.GetPetTaskData(task.EntrustId) is { } row
                && ServerSeconds >= task.AcceptTime / 1000 + row.COST_TIME * 60
            )
        );

    /// <summary>0 is a free refresh, 1 one paid with the refresh item, 2 one paid otherwise.</summary>
    public int GetPeTaskRefreshState(out int ownCount)
    {
        ownCount = ItemHelper.GetItemCount(Game.GameConst.PetTaskRefreshItemId);
        if (PetTaskList is null)
            return 2;
        // With one offered task left the refresh is free, whatever the player owns. With two left
        // and three items it gives 1, with two left and no item 2.
        if (PetTaskList.Count(task => task.State == 0) < 2)
            return 0;
        return ownCount >= 1 ? 1 : 2;
    }

    /// <summary>
    /// Evaluated anew at each use, so a pet that has just been sent on a task drops out of the next
    /// query.
    /// </summary>
    private IEnumerable<PetInfo> FreePets => PetInfos.Where(pet => !pet.InTask);

    public bool CanPutTask(Config_pet_entrust row) => FreePets.Count() >= row.NUM;

    public List<PetInfo> GetCanPutTaskPets2()
    {
        // The copy keeps the sort from reordering PetInfos.
        var pets = FreePets.ToList();
        pets.Sort(PetSort3());
        return pets;
    }

    public List<PetInfo> GetAllCanPutTaskPets(Config_pet_entrust row) =>
        FreePets.Count() < row.NUM ? [] : [.. FreePets];

    /// <summary>
    /// Takes the first free pets in collection order, without testing any condition.
    /// </summary>
    public List<PetInfo> GetCanPutTaskPets(Config_pet_entrust row) =>
        FreePets.Count() < row.NUM ? [] : [.. FreePets.Take(row.NUM)];

    public Dictionary<int, List<int>> GetPutCondition(Config_pet_entrust row)
    {
        // Counts the pairs that the loop below skips as well.
        NeedCount = row.NEED_PETS.Count;
        var conditions = new Dictionary<int, List<int>>();
        foreach (var pair in row.NEED_PETS)
        {
            // Each pair is [kind, value]: [0,5], [1,2], [0,3] become 0 → [5, 3] and 1 → [2]. A
            // pair with another kind or without a value is left out.
            if (pair is not [var kind and >= 0 and <= 2, var value, ..])
                continue;
            if (!conditions.TryGetValue(kind, out var values))
                conditions[kind] = values = [];
            values.Add(value);
        }

        return conditions;
    }

    /// <summary>
    /// One met condition is enough: with star 5 and type 2 required, a one-star pet of type 2
    /// passes. Star and step are minimums, type must match exactly. An empty map lets no pet
    /// through.
    /// </summary>
    public static bool CanPutInTaskPet(Dictionary<int, List<int>> conditions, PetInfo pet) =>
        conditions.GetValueOrDefault((int)PetTaskCondition.StarKey)?.Exists(star => pet.StarLevel >= star) == true
        || conditions.GetValueOrDefault((int)PetTaskCondition.TypeKey)?.Contains(pet.PetData_?.PET_TYPE ?? 0) == true
        || conditions.GetValueOrDefault((int)PetTaskCondition.StepKey)?.Exists(step => pet.CurStep >= step) == true;

    public List<PetInfo> GetCanPutTaskPets(Dictionary<int, List<int>> conditions)
    {
        var pets = FreePets.Where(pet => CanPutInTaskPet(conditions, pet)).ToList();
        pets.Sort(PetSort3());
        return pets;
    }

    /// <summary>For each required value, the weakest free pet that meets it and has not been chosen yet.</summary>
    public List<long> GetOneKeyPutTaskPet(Dictionary<int, List<int>> conditions)
    {
        _canDic.Clear();
        _add.Clear();
        // Numbers the required values across all kinds, so two star values get a candidate list
        // each.
        var key = 0;
        void Candidates(int kind, Func<PetInfo, int, bool> meets)
        {
            foreach (var value in conditions.GetValueOrDefault(kind) ?? [])
            {
                var list = FreePets.Where(pet => meets(pet, value)).ToList();
                PetSort3List(list);
                _canDic[key++] = list;
            }
        }

        Candidates(0, (pet, star) => pet.StarLevel >= star);
        Candidates(1, (pet, type) => pet.PetData_?.PET_TYPE == type);
        Candidates(2, (pet, step) => pet.CurStep >= step);
        foreach (var list in _canDic.Values)
        {
            // A chosen pet serves one value only. For stars 3 and 5, with free pets of 4 and 6
            // stars, the first goes to 3 and the second to 5. A value with no candidate left adds
            // nothing, so the result can be shorter than the requirements.
            if (list.Find(pet => !_add.Contains(pet.Id)) is { } pet)
                _add.Add(pet.Id);
        }

        return _add;
    }

    public List<long> GetOneKeyPutTaskPet2(Config_pet_entrust row)
    {
        // Clears what the other one-key method may have left in the shared list.
        _add.Clear();
        _add.AddRange(FreePets.Select(pet => pet.Id));
        return _add;
    }

    /// <summary>Every condition must be struck by some chosen pet; a pet strikes at most one of each kind.</summary>
    public bool CanStartTask(Dictionary<int, List<int>> conditions, List<long> petIds)
    {
        // The value lists are copied too, since striking removes entries and the caller's
        // conditions must survive.
        var left = conditions.ToDictionary(pair => pair.Key, pair => new List<int>(pair.Value));
        // Ids that match no owned pet are dropped. With stars [3, 3] required, one five-star pet
        // strikes a single 3 and the task cannot start; two such pets clear both.
        foreach (var pet in petIds.Select(GetPetInfo).OfType<PetInfo>())
        {
            StrikeFirst(left, 0, star => pet.StarLevel >= star);
            StrikeFirst(left, 1, type => pet.PetData_?.PET_TYPE == type);
            StrikeFirst(left, 2, step => pet.CurStep >= step);
        }

        // Empty conditions count as met, even with no pet chosen.
        return left.Values.All(values => values.Count == 0);
    }

    private static void StrikeFirst(Dictionary<int, List<int>> left, int kind, Predicate<int> meets)
    {
        // Removes the first value that the pet meets, in list order; a kind that is not required
        // is passed over.
        if (left.GetValueOrDefault(kind) is { } values && values.FindIndex(meets) is >= 0 and var index)
            values.RemoveAt(index);
    }

    public bool CanGetLotteryWeekAward()
    {
        var tiers = Game.GameConst.LotteryWeekRewardsConst;
        if (WeekDrawCnt <= 0 || tiers is null or [])
            return false;

        for (var i = 0; i < tiers.Count; i++)
        {
            // A tier's first number is the draws it needs, and a 0 at the same index of
            // WeekDrawRewardIdx, or no entry there, means not yet taken. With tiers at 10 and 30,
            // 20 draws and [1], the first is taken and the second out of reach, so the answer is
            // false.
            if (tiers[i] is [var need, ..] && need <= WeekDrawCnt && WeekDrawRewardIdx.ElementAtOrDefault(i) == 0)
                return true;
        }

        return false;
    }

    /// <summary>The draw pools by group: pets, and item prizes as records without an id.</summary>
    public static Dictionary<int, PetDrawInfo> GetPetDrawDic()
    {
        var pools = new Dictionary<int, PetDrawInfo>();
        foreach (var row in LoadConfigManager.PetDrawContainer?.list ?? [])
        {
            PetInfo? entry = null;
            // A pet id takes precedence over an item text, of which only the first item is used. A
            // row that yields neither is skipped.
            if (row.PET_ID >= 1)
                entry = new PetInfo(row.PET_ID);
            else if (!string.IsNullOrEmpty(row.ITEM) && ItemHelper.GetListItemByStr(row.ITEM) is [var item, ..])
                entry = new PetInfo { ItemId = item.ItemId, itemCnt = item.Num };
            if (entry is null)
                continue;

            // The pool's rate comes from the group's first usable row; later rows only add
            // entries.
            if (!pools.TryGetValue(row.GROUP_ID, out var pool))
                pools[row.GROUP_ID] = pool = new PetDrawInfo
                {
                    Type = 1,
                    Group = row.GROUP_ID,
                    Rate = row.GROUP_RATE,
                };
            pool.list.Add(entry);
        }

        return pools;
    }

    /// <summary>The drawn pets of the higher qualities, which the draw presents one by one.</summary>
    public static List<PetInfo> GetNeedShowPet(List<PetDrawMsg> draws) =>
        [
            .. draws
                .Where(draw => string.IsNullOrEmpty(draw.Item) && PetInfo.IsKnown(draw.Pet))
                .Select(draw => new PetInfo(draw.Pet))
                .Where(pet => pet.PetData_?.PET_QUEALITY_TYPE > 3),
        ];

    public static Config_pet_lucky? GetPetStarData(int selectLuckId) =>
        LoadConfigManager.PetLuckyContainer?.list.Find(row => row.ID == selectLuckId);

    public List<Config_pet_lucky> GetMonthShowPetLuckData()
    {
        var month = APP.Instance.timer.GetServerTime().Month;
        // An empty result is not treated as cached, so the table is searched again at the next
        // call, for instance when it was not loaded before.
        if (month == curMounth && SuitMonthConfig.Count > 0)
            return SuitMonthConfig;

        curMounth = month;
        // Both ends count: a row from month 3 to 5 is shown in 3, 4 and 5.
        SuitMonthConfig =
        [
            .. (LoadConfigManager.PetLuckyContainer?.list ?? []).Where(row =>
                row.MONTH_START <= month && month <= row.MONTH_END
            ),
        ];
        return SuitMonthConfig;
    }

    /// <summary>The share of ranked players that the character is ahead of, in percent.</summary>
    public float GetStageProcess() =>
        TopStageRank >= 0 && TopStageSum > 0 ? (1 - TopStageRank / (float)TopStageSum) * 100 : 0;

    /// <summary>
    /// At most one decimal, with a point in every locale: rank 25 of 200 gives (1 - 0.125) * 100,
    /// shown as "87.5%".
    /// </summary>
    public string GetStageProcessStr() =>
        GetStageProcess().ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static Config_pet_stage? Stage(int stageId) => LoadConfigManager.PetStageContainer?.GetPetStage(stageId);

    public string GetStageMapName(int stageId) =>
        Stage(stageId) is { } row ? GameHelper.GetLanText("PetTower", $"Mapid_{row.MAP_ID}") : "";

    public string GetFloorName(int stageId) =>
        Stage(stageId) is { } row ? string.Format(GameHelper.GetLanText("Pet", "StageFloor"), row.MAP_SUB_ID) : "";

    public static string GetFloorTitle(Config_pet_stage row) =>
        GameHelper.GetLanText("PetTower", $"Mapid_{row.MAP_ID}")
        + " "
        + GameHelper.UseTextColor("ADF728", string.Format(GameHelper.GetLanText("PetTower", "Floor"), row.MAP_SUB_ID));

    /// <summary>
    /// Unknown floors stay in the list as null, so that each index still matches its floor in the
    /// input.
    /// </summary>
    public static List<Config_pet_stage?> GetShowStageIdIntList(int[] floors, int map) =>
        [.. floors.Select(floor => LoadConfigManager.PetStageContainer?.GetPetStage(floor, map))];

    /// <summary>A floor's rewards per minute, then per hour, with flags that tell them apart.</summary>
    public List<BagItem> GetFloorEfficiencyItem(Config_pet_stage? row)
    {
        // New lists are made instead of clearing, so a list returned earlier keeps its contents;
        // its flags, however, are replaced.
        _finishReward = [];
        IsMin = [];
        if (row is null)
            return _finishReward;

        foreach (var (text, perMinute) in new[] { (row.REWARD_MIN, true), (row.REWARD_HOUR, false) })
        {
            if (string.IsNullOrEmpty(text))
                continue;
            foreach (var parts in GameHelper.StrToIntList2d(text))
            {
                // The second number is the currency and the third the amount; the first is ignored
                // and shorter entries are skipped.
                if (parts is not [_, var id, var amount, ..])
                    continue;
                _finishReward.Add(BagItem.Of(GameHelper.GetCurrencyItemId(id), amount));
                // Must be added together with the reward, or the units of later rewards shift.
                IsMin.Add(perMinute);
            }
        }

        return _finishReward;
    }

    public List<List<string>> GetEfficiency(List<BagItem>? rewards) => Efficiency(rewards, coloured: true);

    public List<List<string>> GetCanShowEfficiency(List<BagItem>? rewards) => Efficiency(rewards, coloured: false);

    /// <summary>
    /// The rewards should be the list that GetFloorEfficiencyItem gave last, because the unit is
    /// found by index; an index without a flag reads as per hour.
    /// </summary>
    private List<List<string>> Efficiency(List<BagItem>? rewards, bool coloured)
    {
        var locks = Game.GameConst.PetTowerLockLevels;
        var result = new List<List<string>>();
        if (rewards is null or [] || locks is null)
            return result;

        var level = (int)Game.CharacterInfo.level;
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            var unit = GameHelper.GetLanText("PetTower", IsMin.ElementAtOrDefault(i) ? "Minute" : "Hour");
            // Locked while the character is below the entry's level: with an entry at 40, level 39
            // is locked and 40 is open.
            var locked = locks.Find(entry => entry.Id == reward.ItemId && entry.Level > level);
            var icon = GUIHelper.GetAllIconUrl(reward.ItemConfig?.ICON ?? "");
            if (!coloured)
            {
                // The plain form leaves locked rewards out, so its indexes need not match the
                // input; the coloured form keeps them and appends the unlock level.
                if (locked is null)
                    result.Add([icon, $"{reward.Num}/{unit}"]);
                continue;
            }

            var lockText = locked is null
                ? ""
                : string.Format(GameHelper.GetLanText("PetTower", "UnLockLevel"), locked.Level);
            result.Add([
                icon,
                GameHelper.UseTextColor(locked is null ? "198f4e" : "4A366C", $"{reward.Num}/{unit}{lockText}"),
            ]);
        }

        return result;
    }

    public List<BagItem>? GetFloorFirstFinishReward(Config_pet_stage? row)
    {
        _firstFinishReward = null;
        if (row is null || LoadConfigHelper.GetInstanceConfig(row.INSTANCE_ID) is not { } instance)
            return null;

        // Kept for GetTowerRecScore. When the row or its instance is missing, the method returns
        // before this and the previous floor's score stays.
        RecScore = instance.MARK;
        _firstFinishReward = ItemHelper.GetRechargeInfo(instance.FIRST_REWARD_INFO);
        return _firstFinishReward;
    }

    public string GetTowerRecScore()
    {
        // The colour goes around the format text first; the score put into it afterwards carries
        // its own colour tag.
        var format = GameHelper.UseTextColor("FFCC26", GameHelper.GetLanText("PetTower", "RecScore"));
        // Combat power equal to the recommended score already gets the second colour; only a lower
        // one gets the first.
        var score =
            Game.CharacterInfo.combpt < RecScore
                ? $"[color=#E62E1B]{RecScore}[/color]"
                : $"[color=#67fc53]{RecScore}[/color]";
        return string.Format(format, score);
    }

    /// <summary>
    /// Levels below 1 have no box picture and give an empty address.
    /// </summary>
    public static string GetTreasureBoxUrlByLevel(int level) =>
        level < 1 ? "" : GUIHelper.GetPackageUrl("TabPad_PetTower", $"level{level}");
}
