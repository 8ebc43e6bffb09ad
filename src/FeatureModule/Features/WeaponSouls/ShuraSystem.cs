/*
 * Keeps ShuraData in step with the server and tells the pads about it. Answers arrive through the
 * network handlers, bag and skill messages through the event classes at the end. The usual path is
 * to write the data first, then ask for the dots with AddCalRed, then raise a refresh event,
 * because whoever redraws reads the data. The dots take a round trip: AddCalRed only posts a
 * request, and the calculation event leads back through CheckClientRed to RefreshRedPoint. Bag
 * messages also fill showItemList, the shared list of items recommended for wearing.
 */
namespace QKHF;

/// <summary>
/// Applies the weapon tools' answers, the shura bag's messages, the fight record's skills and the exquisite soul to
/// the shura data; shows the tips, refreshes the shura pad and computes its dots.
/// </summary>
public static class ShuraSystem
{
    public const string PadName = "ShuraPad";
    /// <summary>
    /// A group is what a recalculation is asked for: this one covers the better tool, gem and
    /// strengthening menus, SkillGroup the skill menu.
    /// </summary>
    public const int SlotGroup = 1661;
    public const int SkillGroup = 1663;
    public const int BetterEquipMenu = 16611;
    public const int GemMenu = 16612;
    public const int StrongMenu = 16613;
    public const int SkillMenu = 16632;
    /// <summary>
    /// The numbers from here to Decomposed tell a listener of RefreshTool what has changed.
    /// </summary>
    public const int Unlocked = 0;
    public const int Strengthened = 1;
    public const int BagChanged = 2;
    public const int Worn = 3;
    public const int Decomposed = 4;
    private const int ShuraBagLocation = 19;
    private const int ShuraEquipLocation = 20;
    private const int FightRecordSoul = 999;
    private const int SkillType = 8;
    private const string ToolSheet = "TabPad_WeaponTool";
    private const string SoulSheet = "TabPad_WeaponSoul";

    /// <summary>The shura bag items recommended for wearing.</summary>
    private static readonly List<BagItem> showItemList = [];

    private static ShuraData Data => GameDataManager.ShuraData;

    /// <summary>
    /// Keyed by the bag entry's id, not by item id, so equal items in separate entries stay apart.
    /// </summary>
    private static Dictionary<long, BagItem> Bag => Data.ShuraBagItemPackIndexs;

    private static void RefreshTool(int kind) =>
        MainGame.EventSystem.Run(EventNames.ShuraSystem_RefreshWeaponToolPadorChildrenCom, kind);

    private static void RefreshSoul(int kind, int subType) =>
        MainGame.EventSystem.Run(EventNames.ShuraSystem_RefreshWeaponSoulorFightRecord, kind, subType);

    public static void SGetPlayerXiuluoInfoHandler(S_GET_PLAYER_XIULUO_INFO msg)
    {
        // The message carries the whole set, so slots it does not name must not survive from
        // before.
        Data.AllShuraData.Clear();
        foreach (var slot in msg.PlayerXiuluoInfo)
        {
            Data.SetShuraData(slot.XiuluoID, slot.ItemID, slot.LockState, slot.StrongLevel, slot.StrongExp);
            Data.SetShuraEquipmentInfo(slot.XiuluoID, slot.ItemID);
        }

        AddCalRed(SlotGroup);
    }

    public static void SXiuluoBesetHandler(S_XIULUO_BESET msg)
    {
        // A pair is a slot and the item now in it, with 0 for an emptied slot. The state and level
        // fields, which this answer does not carry, are passed as -1.
        foreach (var pair in msg.XiuluoBeset)
        {
            Data.SetShuraData(pair.Key, pair.Value, -1, -1, -1);
            Data.SetShuraEquipmentInfo(pair.Key, pair.Value);
        }

        // One item put in is enough for the wearing text: an answer that empties one slot and
        // fills another counts as worn, one with only zeros as taken off.
        GameHelper.ShowTip_OperationTips(
            ToolSheet,
            msg.XiuluoBeset.Any(pair => pair.Value > 0) ? "wearSucced" : "putoffSucced"
        );
        AddCalRed(SlotGroup);
        RefreshTool(Worn);
    }

    public static void SXiuluoLockHandler(S_XIULUO_LOCK msg)
    {
        // Only the lock state is known here; the item, level and experience go in as -1.
        Data.SetShuraData(msg.XiuluoID, -1, msg.LockState, -1, -1);
        GameHelper.ShowTip_OperationTips(ToolSheet, "unlockSucced");
        AddCalRed(SlotGroup);
        RefreshTool(Unlocked);
    }

    public static void SXiuluoDecomposeHandler(S_XIULUO_DECOMPOSE msg)
    {
        GameHelper.ShowTip_OperationTips(ToolSheet, "decomposeSucced");
        RefreshTool(Decomposed);
    }

    public static void SXiuluoStrongHandler(S_XIULUO_STRONG msg)
    {
        // The level and the experience left in it are replaced together; the item and the lock
        // state go in as -1.
        Data.SetShuraData(msg.XiuluoID, -1, -1, msg.StrongLevel, msg.StrongExp);
        AddCalRed(SlotGroup);
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            true,
            GameHelper.GetLanText(ToolSheet, "StrongSucced"),
            false
        );
        RefreshTool(Strengthened);
    }

    /// <summary>
    /// Stores a soul under its type. An existing object is filled again and not replaced, so code
    /// holding it sees the new values. A null message is ignored.
    /// </summary>
    private static void KeepSoul(PlayerXiuluoQihunMsg? msg)
    {
        if (msg is null)
            return;
        if (!Data.AllShuraSoulData.TryGetValue(msg.QihunType, out var soul))
            Data.AllShuraSoulData[msg.QihunType] = soul = new ShuraData.ShuraSoulData();
        (soul.ShuraType, soul.SoulLevel, soul.SoulExp, soul.SoulStep) = (
            msg.QihunType,
            msg.QihunLevel,
            msg.QihunExp,
            msg.QihunFloor
        );
    }

    public static void SGetPlayerXiuluoQihunHandler(S_GET_PLAYER_XIULUO_QIHUN msg)
    {
        // A full list: souls it does not name are dropped.
        Data.AllShuraSoulData.Clear();
        foreach (var soul in msg.PlayerXiuluoQihun)
            KeepSoul(soul);
    }

    public static void SXiuluoQihunHandler(S_XIULUO_QIHUN msg)
    {
        KeepSoul(msg.PlayerXiuluoQihun);
        // Types 1 and 2 share a tip whose text depends on whether the soul is the fight record's;
        // 3 announces a new step. Other types pass without a tip, and the refresh below follows in
        // every case.
        switch (msg.Type)
        {
            case 1 or 2:
                GameHelper.ShowTip_OperationTips(
                    SoulSheet,
                    msg.PlayerXiuluoQihun?.QihunType == FightRecordSoul ? "upSucced" : "cuiliansucced"
                );
                break;
            case 3:
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OnBuildTip,
                    true,
                    GameHelper.GetLanText(SoulSheet, "UpStepSucced"),
                    false
                );
                break;
        }

        RefreshSoul(0, 0);
    }

    private static Config_bd_skill? SkillRow(int skillId) =>
        LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(skillId);

    public static void HandleGetSkillData(S_GET_SKILL_DATA msg)
    {
        foreach (var skill in msg.BdSkillMsg)
        {
            // The data maps a base skill to the skill id held for it now. Skills of other types,
            // and ids without a config row, are passed over.
            if (SkillRow(skill.SkillID) is { NEW_TYPE: SkillType } row)
                Data.SkillData[row.BASE_SKILL_ID] = skill.SkillID;
        }

        RefreshSoul(2, 1);
    }

    /// <summary>
    /// The old skill's row gives the key to write under and the new one's row the type to test. A
    /// new level below the old one is not stored, an equal one is. The refresh is raised either
    /// way.
    /// </summary>
    public static void HandleUpgradeSkill(S_BD_SKILL_UPGRADE msg)
    {
        // Every passive skill's answer comes here; only the fight record's own are kept, a glove talent is not one.
        if (
            SkillRow(msg.SkillID) is { } old
            && SkillRow(msg.NewSkillID) is { NEW_TYPE: SkillType } next
            && next.SKILL_LEVEL >= old.SKILL_LEVEL
        )
            Data.SkillData[old.BASE_SKILL_ID] = msg.NewSkillID;
        RefreshSoul(2, 1);
    }

    public static void HandleResetBdSkill(S_BD_SKILL_RESET msg)
    {
        // The base skills stay as keys with 0 as their skill. The keys are copied first because
        // the loop writes to the dictionary it walks.
        foreach (var key in Data.SkillData.Keys.ToList())
            Data.SkillData[key] = 0;
        Data.SkillPoint = msg.SkillPoint;
        AddCalRed(SkillGroup);
        RefreshSoul(2, 1);
        GameHelper.ShowTip_OperationTips("TabPad_FightRecord", "resetSucced");
    }

    /// <summary>
    /// Two lists share this message, told apart by location; lists for other locations are ignored.
    /// </summary>
    public static void OnShuraBagGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        if (msg.Location == ShuraEquipLocation)
            OnShuraEquipGetList(msg.BackPackList);
        else if (msg.Location == ShuraBagLocation)
            OnShuraBagGetListByList(msg.BackPackList);
    }

    /// <summary>The slots' items come from the slot answers; the worn list only lets go of the old ones.</summary>
    public static void OnShuraEquipGetList(IEnumerable<PlayerBackpackMsg> list)
    {
        // The items are released before the dictionary is cleared, because afterwards they could
        // no longer be reached from it.
        foreach (var item in Data.ShuraEquipmentDic.Values.ToArray())
            BagItemEntity.Release(item);
        Data.ShuraEquipmentDic.Clear();
    }

    /// <summary>
    /// Turns a record into a bag item marked as the shura bag's and stores it. Gives null and
    /// stores nothing when no item can be made; SetShowItem accepts that null.
    /// </summary>
    private static BagItem? Keep(PlayerBackpackMsg record)
    {
        if (ItemHelper.GetBagItemByMsg(record) is not { } item)
            return null;
        item.posType = PositionType.ShuraBag;
        Bag[record.PlayerBackpackID] = item;
        return item;
    }

    /// <summary>
    /// Rebuilds the bag from a full list and looks for recommended items on the way. An empty list
    /// still clears the bag and refreshes the pad, but shows no item tip.
    /// </summary>
    public static void OnShuraBagGetListByList(IList<PlayerBackpackMsg> list)
    {
        Bag.Clear();
        foreach (var record in list)
            SetShowItem(Keep(record), isInit: true);
        if (list.Count > 0 && showItemList.Count > 0)
            MainGame.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, showItemList, true);
        UpdatePanelBag();
    }

    /// <summary>
    /// The same rebuild without SetShowItem, so tidying the bag brings up no recommendations.
    /// </summary>
    public static void OnSortShuraBagGetListByList(IList<PlayerBackpackMsg> list)
    {
        Bag.Clear();
        foreach (var record in list)
            Keep(record);
        UpdatePanelBag();
    }

    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // Cleared before anything else, so the tip further down can only name items from this
        // message.
        showItemList.Clear();
        if (msg.From == FromConstant.OPERATION_BACKPACK_DECOMPOSE)
            return;
        // Destroyed items are only removed; they bring no gain tips or recommendations.
        if (msg.From == FromConstant.OPERATION_BACKPACK_DESTORY)
        {
            foreach (var record in msg.BackPackList)
                ItemHelper.BackPackDelete(record.PlayerBackpackID, Bag);
            return;
        }

        var any = false;
        foreach (var record in msg.BackPackList)
        {
            // One message can carry records for other bags, which are not handled here.
            if (record.Location != ShuraBagLocation)
                continue;
            any = true;
            // A record holds the new total, so the tip needs the difference: 3 held and 5 in the
            // record gives 2, while a new entry gives its full number. It has to be worked out
            // before the merge below overwrites the old number.
            var change = Bag.TryGetValue(record.PlayerBackpackID, out var held) ? record.Num - held.Num : record.Num;
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, change);
            ItemHelper.AddToTargetDic(record, Bag);
            // Read back from the bag, because the merge decides which object is stored, if any.
            if (Bag.GetValueOrDefault(record.PlayerBackpackID) is { } merged)
            {
                merged.posType = PositionType.ShuraBag;
                SetShowItem(merged, isInit: false);
            }
        }

        // Without a record for this bag there is nothing to announce or redraw.
        if (!any)
            return;
        GameHelper.ShowTip_OperationTips(PadName, "PutOnShuraBag");
        if (showItemList.Count > 0)
            MainGame.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, showItemList, true);
        UpdatePanelBag();
    }

    /// <summary>
    /// Lets through only messages that touch the shura bag, so changes elsewhere cause no refresh.
    /// </summary>
    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        if (msg.PbList.Any(part => part.Location == ShuraBagLocation))
            BackBackPart(msg);
    }

    public static void BackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        foreach (var part in msg.PbList.Where(part => part.Location == ShuraBagLocation))
        {
            // Num is the new total, not a change, so 0 means that the entry is gone.
            if (part.Num != 0)
                OnBackPackChangeNumAndIndex(part);
            else
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Bag);
        }

        UpdatePanelBag();
    }

    public static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part)
    {
        // An entry the bag does not know is ignored; a partial record has no item id here to build
        // one from.
        if (!Bag.TryGetValue(part.PlayerBackpackID, out var item))
            return;
        (item.PlayerBackpackID, item.ItemIndex, item.Num) = (part.PlayerBackpackID, part.ItemIndex, part.Num);
    }

    /// <summary>
    /// An empty answer is ignored, since rebuilding from it would clear the bag.
    /// </summary>
    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        if (msg.BackPackList.Count > 0 && msg.Location == ShuraBagLocation)
            OnSortShuraBagGetListByList(msg.BackPackList);
    }

    /// <summary>Boxes bought for the shura bag open at once.</summary>
    public static void OnOpenBackPackGrid(int size, int location)
    {
        if (location != ShuraBagLocation)
            return;
        Data.ShuraBagOpenCount = size;
        UpdatePanelBag();
    }

    /// <summary>
    /// The common end of the bag changes: a new or lost item can alter the better tool and gem dots
    /// as well as the lists on the pad.
    /// </summary>
    public static void UpdatePanelBag()
    {
        AddCalRed(SlotGroup);
        RefreshTool(BagChanged);
    }

    /// <summary>
    /// A shura bag item that the character can wear and that scores above what its sub-type wears now is recommended.
    /// </summary>
    public static void SetShowItem(BagItem? item, bool isInit)
    {
        // Drops what could not be built, what has no config row and what does not lie in the shura
        // bag.
        if (item?.ItemConfig is not { } row || (int)item.Location != ShuraBagLocation)
            return;
        var me = PadDataManager.characterInfo;
        if (row.LEVEL > me.level || !SetEquipRecItem(item, 0, row, me))
            return;
        // Must be strictly higher: an item that scores 500 against 500 worn is not recommended.
        if (item.GetBaseEquipScore() > Data.GetShuraEquipTotalScoreBySubType2(row.SUB_TYPE))
            AddEquipToShowEquipList(item);
    }

    /// <summary>
    /// Every condition has to hold. A value of 2 for sex or camp and 0 for career admits anyone, as
    /// do 0 and 99 for ZZ_CAREER; an AVOID_TIME of 0 skips the time test. An item of sub-type 100
    /// with ZZ_LEVEL 0 fits only a character whose ZzLevel is 0 too, though for other sub-types a
    /// higher one passes.
    /// </summary>
    public static bool SetEquipRecItem(BagItem item, int unused, Config_item row, MainRoleAttributeInfo me) =>
        (row.SEX == 2 || row.SEX == me.sex)
        && (row.CAREER == 0 || row.CAREER == me.CAREER)
        && me.ZzLevel >= row.ZZ_LEVEL
        && (row.CAMP == 2 || row.CAMP == me.camp)
        && (row.AVOID_TIME == 0 || APP.Instance.timer.GetServerSeconds() < item.AvoidTime)
        && (row.SUB_TYPE != 100 || row.ZZ_LEVEL >= 1 || me.ZzLevel == row.ZZ_LEVEL)
        && (row.ZZ_CAREER is 0 or 99 || row.ZZ_CAREER == me.ZzCAREER);

    /// <summary>Keeps the best of each sub-type: a better item takes the place of a worse one.</summary>
    public static void AddEquipToShowEquipList(BagItem item)
    {
        var subType = item.ItemConfig?.SUB_TYPE;
        var score = item.GetBaseEquipScore();
        // Looks for an item of the sub-type whatever its score. Since one is added only when none
        // is found, the list holds at most one per sub-type.
        var same = showItemList.FindIndex(shown => shown.ItemConfig?.SUB_TYPE == subType);
        if (same < 0)
        {
            showItemList.Add(item);
            return;
        }

        // Finds that same item again only if it scores lower: 400 gives way to 450, while an equal
        // or better one stays, so the first of two equals is kept.
        var worse = showItemList.FindIndex(shown =>
            shown.ItemConfig?.SUB_TYPE == subType && shown.GetBaseEquipScore() < score
        );
        if (worse >= 0)
            showItemList[worse] = item;
    }

    public static void GetShuraEquipmentData(IEnumerable<PlayerBackpackMsg> list) { }

    /// <summary>
    /// Computes nothing itself: it posts a request for one group of this pad, and the dots follow
    /// when the calculation event comes back to CheckClientRed.
    /// </summary>
    public static void AddCalRed(int group)
    {
        var need = new PadRedDataNeedCalc();
        need.Datas[PadName] = [group];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    public static void CheckClientRed(PadRedDataNeedCalc? need)
    {
        // The request can cover several pads; without groups for this one there is nothing to do.
        if (need?.Datas.GetValueOrDefault(PadName) is not { } groups)
            return;
        foreach (var group in groups)
            RefreshRedPoint(group);
    }

    public static void RefreshRedPoint(int group)
    {
        // Filled for one group at a time and then published under the pad's name.
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        if (group == SlotGroup)
            FillSlotRed(red);
        else if (group == SkillGroup)
            FillSkillRed(red);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>
    /// Walks each open type's tools and gem sockets and enters the type under every menu for which
    /// something is found.
    /// </summary>
    private static void FillSlotRed(PadRedData red)
    {
        // Remembers which menus received a type, for the zero entries at the end.
        var found = new HashSet<int>();
        void Add(int menu, int type)
        {
            red.AddMenuRedData(menu, type);
            found.Add(menu);
        }

        foreach (var (type, kinds) in LoadConfigManager.ShuraContainer?.dic1 ?? [])
        {
            if (!Data.CheckCanShuraTypeOpen(type))
                continue;
            // Key 1 holds the tool slots. The walk stops at the first tool that can be
            // strengthened or the first empty slot that can be filled.
            foreach (var (slot, row) in kinds.GetValueOrDefault(1) ?? [])
            {
                if (Data.AllShuraData.GetValueOrDefault(slot) is { ItemId: not 0 } worn)
                {
                    // A better tool in the bag does not end the walk, because the same tool may
                    // also be ready to strengthen.
                    if (Data.IsHaveHighQualShuraEquip(worn.ItemId))
                        Add(BetterEquipMenu, type);
                    if (Data.GetShuraStrongCfg(slot, worn.StrongLevel + 1) is not { } next)
                        continue;
                    var item = LoadConfigHelper.GetItemConfig(worn.ItemId);
                    // The cap follows from sub-type and quality; with no item or no matching row
                    // it is 0, so no strengthening dot comes from that tool.
                    var cap = item is null
                        ? 0
                        : LoadConfigManagerHF
                            .ConfigStrongCheckContainer?.list.Find(check =>
                                check.POS == item.SUB_TYPE && check.QUALITY == item.QUALITY
                            )
                            ?.MAX_LEVEL
                            ?? 0;
                    // With a cap of 10 and the cost covered, a tool at level 9 counts and one at
                    // 10 does not.
                    if (Data.ExquisiteSoul < next.COST_JINPO || worn.StrongLevel >= cap)
                        continue;
                    Add(StrongMenu, type);
                    break;
                }

                // Reached only for a slot with nothing in it: any wearable item of its sub-type is
                // an improvement.
                if (Data.CheckIsHaveCanWearWeapoOrGem(row.SUB_TYPE))
                {
                    Add(BetterEquipMenu, type);
                    break;
                }
            }

            foreach (var (slot, row) in kinds.GetValueOrDefault(2) ?? [])
            {
                var stars = Data.GetShuraEquipTotalStar(row.TYPE);
                // The stars come from the type's worn tools, so a socket can fall short again
                // after tools are taken off.
                if (Data.AllShuraData.GetValueOrDefault(slot) is not { } gem || stars < row.STONE_OPEN)
                    continue;
                // Enough stars but still locked: opening it is the thing to do, and there is no
                // gem to compare.
                if (gem.LockState == 0)
                {
                    Add(GemMenu, type);
                    continue;
                }

                // For a gem in place only a better one counts; for an empty socket any that fits.
                var better =
                    gem.ItemId != 0
                        ? Data.IsHaveHighQualItem(gem.ItemId, row.SUB_TYPE)
                        : Data.CheckIsHaveCanWearWeapoOrGem(row.SUB_TYPE);
                if (better)
                {
                    Add(GemMenu, type);
                    break;
                }
            }
        }

        // A menu without a find gets an entry of 0, so it is still present in the published data.
        foreach (var menu in (int[])[BetterEquipMenu, GemMenu, StrongMenu])
        {
            if (!found.Contains(menu))
                red.AddMenuRedData(menu, 0);
        }
    }

    /// <summary>
    /// The entries under this menu are skill ids, not types as in the slot menus.
    /// </summary>
    private static void FillSkillRed(PadRedData red)
    {
        var any = false;
        foreach (var page in Data.AbilityPageData.Values)
        {
            foreach (var skill in page)
            {
                // A skill counts when its condition on the skill before it is met, it has a next
                // level and the points held cover that level's cost; exactly enough will do.
                if (
                    Data.CheckBeforeSkill(skill, out _)
                    && Data.GetNextSkillData(skill) is { } next
                    && Data.SkillPoint >= next.SKILL_POINT
                )
                {
                    red.AddMenuRedData(SkillMenu, skill);
                    any = true;
                }
            }
        }

        if (!any)
            red.AddMenuRedData(SkillMenu, 0);
    }
}

[Event(EventNames.GetPackLocationList)]
public sealed class ShuraSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => ShuraSystem.OnShuraBagGetList(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class ShuraSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => ShuraSystem.OnUpdateBack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class ShuraSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => ShuraSystem.OnBackBackPart(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class ShuraSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => ShuraSystem.OnTidyBackpack(msg);
}

[Event(EventNames.OnOpenBackPackGrid)]
public sealed class ShuraSystem_OnOpenBackPackGrid : AEvent<int, int>
{
    public override void Run(int size, int location) => ShuraSystem.OnOpenBackPackGrid(size, location);
}

[Event(EventNames.OnGetSkillData)]
public sealed class ShuraSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
{
    public override void Run(S_GET_SKILL_DATA msg) => ShuraSystem.HandleGetSkillData(msg);
}

[Event(EventNames.OnBDSkillUpgrade)]
public sealed class ShuraSystem_OnBDSkillUpgrade : AEvent<S_BD_SKILL_UPGRADE>
{
    public override void Run(S_BD_SKILL_UPGRADE msg) => ShuraSystem.HandleUpgradeSkill(msg);
}

[Event(EventNames.OnResetBdSkill)]
public sealed class ShuraSystem_OnResetBdSkill : AEvent<S_BD_SKILL_RESET>
{
    public override void Run(S_BD_SKILL_RESET msg)
    {
        // The same number as SkillType in ShuraSystem: resets of other kinds must not wipe the
        // fight record's skills.
        if (msg.Type == 8)
            ShuraSystem.HandleResetBdSkill(msg);
    }
}

/// <summary>
/// Watches the character's properties for the two kept in ShuraData; changes to other keys are
/// ignored.
/// </summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ShuraSystem_RefreshData : AEvent<EventData_OnMainRolePropertyChanged>
{
    private const int SkillPointKey = 264;
    private const int ExquisiteSoulKey = 263;

    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        switch (change.Data.Key)
        {
            // New points can make a skill affordable or not, so the skill dots are worked out
            // again.
            case SkillPointKey:
                GameDataManager.ShuraData.UpdateSkillPoint(change.Data.Value);
                ShuraSystem.AddCalRed(ShuraSystem.SkillGroup);
                break;
            case ExquisiteSoulKey:
                GameDataManager.ShuraData.UpdateExquisiteSoul(change.Data.Value);
                // Uses the same kind as a strengthening answer, because the cost shown in the
                // strengthening tab depends on the soul held.
                MainGame.EventSystem.Run(
                    EventNames.ShuraSystem_RefreshWeaponToolPadorChildrenCom,
                    ShuraSystem.Strengthened
                );
                break;
        }
    }
}

/// <summary>
/// The returning half of AddCalRed: this event brings the collected requests back for calculation.
/// </summary>
[Event(EventNames.Red_CalcPadRedData)]
public sealed class ShuraSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc need) => ShuraSystem.CheckClientRed(need);
}

/// <summary>
/// Lets other code ask for a group's dots through an event instead of calling ShuraSystem directly.
/// </summary>
[Event(EventNames.ShuraSystem_AddCalcPadRedData)]
public sealed class ShuraSystem_Red_AddCalcPadRedData : AEvent<int>
{
    public override void Run(int group) => ShuraSystem.AddCalRed(group);
}
