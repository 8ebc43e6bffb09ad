namespace QKHF;

// Strengthening, once or in one automatic batch over all worn slots, and the soul-infusion requests.
public static partial class BuildEquipSystem
{
    /// <summary>A strengthen request of the tab's button: "more" asks for the next level of the slot.</summary>
    private const int NextLevel = 2;

    /// <summary>A request that names the level to reach.</summary>
    private const int ToLevel = 3;

    private const int FirstTarget = 10;

    /// <summary>One strengthen of a slot, paid at the cost row of <paramref name="level"/>.</summary>
    public static void Reinforcement(int pos, int level, bool more)
    {
        if (LoadConfigManager.LevelUpCostContainer is null)
            return;

        if (LoadConfigHelper.GetLevelupCostConfig(level) is not { } cost)
        {
            Tip("buildstrengthen", "NoEnouchLevel");
            return;
        }

        var itemsEnough = (cost.COST_ITEM ?? []).All(pair =>
            pair.Count < 2 || ItemHelper.GetItemCount(pair[0], 0) >= pair[1]
        );
        if (pos == 0)
            return;

        if (Game.CharacterInfo.gold < cost.COST_MONEY)
        {
            Tip("require", "gold");
            return;
        }

        if (!itemsEnough)
        {
            Tip("buildstrengthen", "NoMateral");
            return;
        }

        if (more)
            CServicesBuildEquip.SendBlackSmithLevelupInfo(pos, NextLevel, 1, 0);
        else
            CServicesBuildEquip.SendBlackSmithLevelupInfo(pos, ToLevel, level, 0);
    }

    /// <summary>
    /// One batch: every worn strengthen slot below the target goes as high as what is left can pay, the lowest slots
    /// first. The target is the next ten above the lowest slot, at most twice the character's level.
    /// </summary>
    public static void ReinforcementAuto()
    {
        var slots = Store.IntensifyEquipPosInt;
        var worn = Store.GetShowEquip();
        if (worn.Count == 0)
            return;

        var batch = new List<playerPosInfoMsg>();
        var lowest = int.MaxValue;
        foreach (var item in worn)
        {
            if (!slots.Contains(item.ItemIndex))
                continue;

            var record = Store.GetPosInfo(item.ItemIndex);
            batch.Add(record);
            lowest = Math.Min(lowest, record.Level);
        }

        if (batch.Count == 0)
            lowest = 0;

        var target = lowest == 0 ? FirstTarget : lowest / 10 * 10 + 10;
        target = Math.Min(target, (int)Game.CharacterInfo.level * 2);
        batch.Sort((a, b) => GetSortIndex(a, target).CompareTo(GetSortIndex(b, target)));

        Store.SendBlackSmithLevelupAutoMoneyNotEnouch = false;
        Store.SendBlackSmithLevelupAutoItemNotEnouch = false;
        var spentItems = new Dictionary<int, int>();
        var spentMoney = 0;
        Store.SendBlackSmithLevelupInfoLastIdx = 0;
        for (var i = 0; i < batch.Count; i++)
        {
            var record = batch[i];
            if (record.Level >= target)
                continue;

            var next = GetInstensityCostItem(record.Level, target, ref spentItems, ref spentMoney);
            if (next <= record.Level)
                continue;

            CServicesBuildEquip.SendBlackSmithLevelupInfo(record.Pos, ToLevel, next, i + 1);
            Store.SendBlackSmithLevelupInfoLastIdx = i + 1;
        }

        if (Store.SendBlackSmithLevelupInfoLastIdx > 0)
        {
            Store.SendBlackSmithLevelupInfoLastCnt = 0;
            return;
        }

        if (Store.SendBlackSmithLevelupAutoMoneyNotEnouch)
            Tip("BuildEquip", "AutoFailed1");
        else if (Store.SendBlackSmithLevelupAutoItemNotEnouch)
            Tip("BuildEquip", "AutoFailed2");
        Store.SendBlackSmithLevelupAutoMoneyNotEnouch = false;
        Store.SendBlackSmithLevelupAutoItemNotEnouch = false;
    }

    /// <summary>
    /// The highest level up to <paramref name="endLevel"/> that what is left pays for, adding what it spends; a level
    /// that cannot be paid does not end the scan.
    /// </summary>
    public static int GetInstensityCostItem(
        int curLevel,
        int endLevel,
        ref Dictionary<int, int> spentItems,
        ref int spentMoney
    )
    {
        if (LoadConfigManager.LevelUpCostContainer is null)
            return -1;

        var reached = 0;
        for (var level = curLevel + 1; level <= endLevel; level++)
        {
            if (LoadConfigHelper.GetLevelupCostConfig(level) is not { } cost)
                continue;

            var pairs = (cost.COST_ITEM ?? []).Where(pair => pair.Count >= 2).ToList();
            var held = spentItems;
            var itemsEnough = pairs.All(pair =>
                ItemHelper.GetItemCount(pair[0], 0) - held.GetValueOrDefault(pair[0]) >= pair[1]
            );
            var moneyShort = Game.CharacterInfo.gold - spentMoney < cost.COST_MONEY;
            if (moneyShort)
                Store.SendBlackSmithLevelupAutoMoneyNotEnouch = true;
            if (!itemsEnough)
                Store.SendBlackSmithLevelupAutoItemNotEnouch = true;
            if (moneyShort || !itemsEnough)
                continue;

            foreach (var pair in pairs)
                spentItems[pair[0]] = spentItems.GetValueOrDefault(pair[0]) + pair[1];
            spentMoney += cost.COST_MONEY;
            reached = level;
        }

        return reached;
    }

    /// <summary>Slots below the target sort first by position, the others after them.</summary>
    public static int GetSortIndex(playerPosInfoMsg record, int limitLevel) =>
        record.Level < limitLevel ? record.Pos : record.Pos + record.Level * 1000;

    public static void SendAddSoul(int pos, int idx)
    {
        Store.GetPosInfo(pos);
        CServicesBlackSmith.SendDoCompose(
            new BlacnSmithComposeMsg
            {
                Type = CServicesBlackSmith.AddSoul,
                Pos = pos,
                Idx = idx,
                Num = 1,
            }
        );
    }

    public static void SaveSoulData(int pos, int idx) =>
        CServicesBlackSmith.SendDoCompose(
            new BlacnSmithComposeMsg
            {
                Type = CServicesBlackSmith.SaveSoul,
                Pos = pos,
                Idx = idx,
            }
        );

    public static void SendRefineyTupo(int pos, int type) => CServicesBuildEquip.SendSuccinctAdd(pos, type);

    public static void SetTipShow() => Store.SoulShowTip = !Store.SoulShowTip;

    public static void SetTipShow2() => Store.AddSoulUseLowItem = !Store.AddSoulUseLowItem;
}
