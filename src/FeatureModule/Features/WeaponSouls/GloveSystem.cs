/*
 * Applies server answers to the shared GloveData and then tells the open pads to redraw through
 * events. Handlers for glove messages call the Handle methods directly, while bag, talent and dot
 * messages arrive through the event classes below, some of which filter first. The usual order is
 * to read the old value, store the new one and then raise the refresh, because listeners read
 * GloveData again. Runes live in a dictionary keyed by backpack id, which the bag methods fill,
 * change and empty. Dots are requested by SendCheckGloveActiveRed and worked out later in
 * CheckClientGloveRed.
 */
namespace QKHF;

/// <summary>
/// The glove answers, applied to the glove data with the tips and the events of the glove pads; the rune bag kept in
/// step with the bag's messages; the glove talents; the activation dot; and the repeat of automatic forging.
/// </summary>
public static partial class GloveSystem
{
    /// <summary>
    /// Backpack location of the rune bag; list and update records from other locations are passed
    /// over.
    /// </summary>
    private const int RunesLocation = 24;
    private const int GloveSkillType = 5;
    /// <summary>
    /// A talent reset names its glove as type plus 50, so glove 3 arrives as 53.
    /// </summary>
    private const int TalentResetOffset = 50;
    /// <summary>
    /// The four From values are the causes carried by a backpack message. They decide whether a
    /// message is a removal, is taken for the rune bag without looking at locations, or is left
    /// alone.
    /// </summary>
    private const int FromDestroy = 112;
    private const int FromSell = 101;
    private const int FromRunesInlay = 986;
    private const int FromDecompose = 103;
    private const string Sheet = "glove";
    private const string RuneSheet = "glove_rune";

    public const int ActiveRedKey = (int)GloveRedType.ActiveRedKey;
    public const int UpGradeCom = 0;
    public const int ForgingCom = 1;
    public const int TalentUpLevel = 0;
    public const int TalentReset = 1;

    private static GloveData Data => GameDataManager.GloveData;

    private static void BuildTip(string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, GameHelper.GetLanText(Sheet, key), false);

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    /// <summary>
    /// Has the character and its child entities rebuild their equipment; without a scene or a main
    /// character nothing is sent.
    /// </summary>
    private static void RefreshHero()
    {
        if (MainGame.Scene?.MainPlayerEntity is { } hero)
            hero.SendMsg(EquipMgrComponentMsg.RefreshEquips, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    /// <summary>
    /// A level above the stored one is an upgrade; the first level over none is the awakening. Stones fed to a glove
    /// that stays at its first level only add experience, and are no awakening. The first glove awakened takes the
    /// own-glove choice made while none was awake to the server, which from then on keeps it for everyone around.
    /// </summary>
    public static void HandleGloveUpGrade(S_QUANTAO_UPGRADE msg)
    {
        // Both values are read before the updates below overwrite them: the level decides between
        // upgrade and awakening, and IsActive tells whether this is the first glove awake.
        var old = Data.GetGloveLevelByQTID(msg.Idx);
        var wasActive = Data.IsActive;
        if (old < msg.Level)
        {
            BuildTip("upgrade_upgradesuccess");
            Raise(EventNames.GlovePad_TabPadGloveUpGradePadPlayExpSuccess);
        }

        Data.UpdateLevel(msg.Idx, msg.Level);
        Data.UpdateExp(msg.Idx, msg.Exp);
        Data.UpdateTalent(msg.Idx, msg.Point);
        // Going from 0 to 1 passes both this test and the one above, so an awakening shows both
        // tips. Going from 1 to 2 passes only the one above, and 1 to 1 passes neither.
        if (msg.Level == 1 && old < 1)
        {
            Raise(EventNames.GloveActivePad_RefreshData);
            BuildTip("activesuccess");
            // The awakened glove no longer counts as asleep, so the activation dots have to be
            // worked out again.
            Raise(EventNames.GloveSystem_SendRed);
            if (!wasActive && !Data.GetOwnAppearanceShow())
                CServicesGlove.SendHideOrShowGlove();
        }

        // Raised for every answer, even one that only adds experience, and after the updates so
        // that the pad reads the new values.
        MainGame.EventSystem.Run(EventNames.GlovePad_TabPadGloveUpGradePadRefreshComData, UpGradeCom);
    }

    /// <summary>A failed forge only counts; automatic forging asks again until the top forge level.</summary>
    public static void HandleGloveForge(S_QUANTAO_FORGE msg)
    {
        // Read before UpdateForge, since success is known only by comparing the new level with the
        // stored one.
        var old = Data.GetGloveForgeByQTID(msg.Idx);
        Data.UpdateForge(msg.Idx, msg.Level);
        Data.UpdateForgeFailNum(msg.Idx, msg.FailNum);
        if (msg.Level > old)
        {
            BuildTip("forgesuccess");
            Raise(EventNames.GlovePad_TabPadGloveUpGradePadPlayExpSuccess);
            Raise(EventNames.GlovePad_TabPadGloveUpGradePadRefreshModel);
        }

        MainGame.EventSystem.Run(EventNames.GlovePad_TabPadGloveUpGradePadRefreshComData, ForgingCom);
        // The row of the next level decides whether there is anything left to forge: with no row
        // for level + 1 the automatic mode is switched off. Otherwise each answer, success or
        // failure, sends exactly one further request, so the loop is paced by the server's
        // answers.
        if (Data.GetForgeDataByTypeIDAndForgeLvl(msg.Idx, msg.Level + 1) is null)
            Data.GloveForgeAuto = false;
        else if (Data.GloveForgeAuto)
            CServicesGlove.SendGloveForge(msg.Idx);
        RefreshHero();
    }

    public static void HandleGlovePutOn(S_QUANTAO_PUTON msg)
    {
        // Idx has two uses: ShowOwn and HideOwn switch the visibility of the own glove, and any
        // other value is the type of the glove now worn.
        if (msg.Idx is GloveData.ShowOwn or GloveData.HideOwn)
        {
            Data.SetOwnAppearanceShow(msg.Idx == GloveData.ShowOwn);
        }
        else
        {
            // Stored before the events, because the activation pad hides the button of the type
            // found in CurEquipTypeId. The second event closes that pad and opens the glove pad,
            // so it comes last.
            Data.CurEquipTypeId = msg.Idx;
            Raise(EventNames.GloveActivePad_RefreshData);
            Raise(EventNames.GloveActivePad_OpenGlovePad);
        }

        // Needed in both cases, as the glove on the character's hand changes with the worn type
        // and with its visibility.
        RefreshHero();
    }

    /// <summary>
    /// An answer naming a slot that the glove's list does not reach stores nothing; its events and tip would announce
    /// what did not happen, so they are left out.
    /// </summary>
    public static void HandleGloveInlay(S_QUANTAO_INLAY msg)
    {
        if (!Data.UpdateRuneData(msg.Idx, msg.Pos, msg.ItemID))
            return;
        RaiseRunes();
        // The stored rune value is not used as an item id directly; GetGloveInlayItemID derives
        // the id first. Without a config row the rune stays inlaid and only the tip is left out.
        if (
            LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(GloveData.GetGloveInlayItemID(msg.ItemID)) is
            { } row
        )
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipsPad_SetOperationSucceedTips,
                string.Format(
                    GameHelper.GetLanText(RuneSheet, "runeInlaySuccess"),
                    GameHelper.GetLanText_ItemName(row.ITEM_ID)
                )
            );
        }
    }

    public static void HandleGloveUnInlay(S_QUANTAO_UNINLAY msg)
    {
        // Zero is the value of an empty slot. As with inlaying, a refused slot raises no events.
        if (Data.UpdateRuneData(msg.Idx, msg.Pos, 0))
            RaiseRunes();
    }

    /// <summary>
    /// Redraws both the worn runes and the bag, since inlaying or taking out a rune concerns the
    /// two views.
    /// </summary>
    private static void RaiseRunes()
    {
        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
        Raise(EventNames.GlovePad_RefreshRunesBagItem);
    }

    public static void HandleGloveOpenPage(S_QUANTAO_OPEN_PAGE msg)
    {
        Data.UpdataRunePage(msg.Idx, msg.Page);
        MainGame.EventSystem.Run(EventNames.GlovePad_TabPadGloveRunesPadRefreshOpenPageTopTagData, msg.Page);
        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
        // Page 1 opens without a tip; page 2, for example, shows the text runesuitopenpage2.
        if (msg.Page != 1)
            GameHelper.ShowTip_OperationTips(RuneSheet, $"runesuitopenpage{msg.Page}");
    }

    public static void HandleGloveRunesSuitChange(S_QUANTAO_SUIT_CHANGE msg)
    {
        // Each pair is a slot position and the rune value for it. A refused slot ends the handling
        // at once, before the suit level is stored and before any event is raised.
        foreach (var pair in msg.InlayList)
        {
            if (!Data.UpdateRuneData(msg.Idx, pair.Key, pair.Value))
                return;
        }

        Data.UpdateRunesSuitLvl(msg.SuitID, msg.SuitLevel);
        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
        Raise(EventNames.GlovePad_RefreshRuneWishTipData);
    }

    /// <summary>The page is redrawn as after a word is put on it, so that its power counts the word's new level.</summary>
    public static void HandleGloveRunesSuitUpGrade(S_QUANTAO_SUIT_UPGRADE msg)
    {
        Data.UpdateRunesSuitLvl(msg.SuitID, msg.Level);
        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
        Raise(EventNames.GlovePad_RefreshRuneWishTipData);
        MainGame.EventSystem.Run(
            EventNames.MainTipsPad_SetOperationSucceedTips,
            GameHelper.GetLanText(Sheet, "runesuitUpGradeSuccess")
        );
    }

    /// <summary>
    /// Nothing from the message is stored here; the event only makes the open rune tip read its
    /// data again.
    /// </summary>
    public static void HandleGloveSynThetize(S_QUANTAO_SYNTHETIZE msg) =>
        Raise(EventNames.GlovePad_RefreshRuneWishTipData);

    /// <summary>Only the level part of the slot changes.</summary>
    public static void HandleGloveRunesUpLevel(S_QUANTAO_RUNES_LEVEL msg)
    {
        // Pos counts slots through all pages from 1, six to a page. Position 6 is page 1, slot 6;
        // position 8 gives 7 / 6 + 1 = page 2 and 7 % 6 + 1 = slot 2.
        var (page, slot) = (((msg.Pos - 1) / 6) + 1, ((msg.Pos - 1) % 6) + 1);
        var old = Data.GetRuneData(msg.Idx, page, slot);
        // The last two digits of a rune value are its level. With 120503 stored and level 4
        // received, 120503 - 3 + 4 gives 120504, so the rune itself stays the same. The level must
        // stay below 100, or it would run into the rune's part.
        if (!Data.UpdateRuneData(msg.Idx, msg.Pos, old - (old % 100) + msg.Level))
            return;
        BuildTip("uplevel_upgradesuccess");
        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
        // Listeners get the slot within its page, from 1 to 6, not the running position of the
        // message.
        MainGame.EventSystem.Run(EventNames.GlovePad_RefreshRunesUpLevelTip, slot);
    }

    // The rune bag.

    private static Dictionary<long, BagItem> Bag => Data.GloveRunesBagItemPackIndexs;

    /// <summary>
    /// Turns a record into a bag item and stores it under its backpack id, replacing an item
    /// already held there. A record that yields no item is skipped. The position type and rune
    /// level are set here for every item that enters the bag.
    /// </summary>
    private static void Keep(PlayerBackpackMsg record)
    {
        if (ItemHelper.GetBagItemByMsg(record) is not { } item)
            return;

        item.posType = PositionType.RunesBag;
        item.GloveRuneLevel = record.QtRunesLevel;
        Bag[record.PlayerBackpackID] = item;
    }

    /// <summary>
    /// An empty list for the rune location empties the bag, unlike the tidy answer below.
    /// </summary>
    public static void OnRunesGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        if (msg.Location == RunesLocation)
            OnRunesGetListByList(msg.BackPackList);
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        // An empty tidy answer is ignored, so it leaves the runes held so far in place.
        if (msg.BackPackList.Count > 0 && msg.Location == RunesLocation)
            OnRunesGetListByList(msg.BackPackList);
    }

    /// <summary>
    /// The list replaces the whole bag: clearing first drops runes that are no longer in it. No
    /// event is raised here.
    /// </summary>
    public static void OnRunesGetListByList(IEnumerable<PlayerBackpackMsg> list)
    {
        Bag.Clear();
        foreach (var record in list)
            Keep(record);
    }

    /// <summary>A removal takes the listed runes out quietly; anything else takes the records and announces them.</summary>
    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // Removal goes by backpack id alone, without looking at the location. Ids not in the bag
        // change nothing, and the pads are redrawn only if at least one rune left.
        if (msg.From == FromDestroy)
        {
            var removed = false;
            foreach (var record in msg.BackPackList)
                removed |= Bag.Remove(record.PlayerBackpackID);

            if (removed)
                RaiseRunesBag();
            return;
        }

        var any = false;
        foreach (var record in msg.BackPackList)
        {
            if (record.Location != RunesLocation)
                continue;

            any = true;
            // The tip shows the difference, not the total: with 3 held and 5 in the record it is
            // 2, and for a new record it is the full number. It must be worked out before Keep
            // replaces the held item.
            var change = Bag.TryGetValue(record.PlayerBackpackID, out var held) ? record.Num - held.Num : record.Num;
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, change);
            Keep(record);
        }

        if (any)
        {
            // Shown once for a message, however many runes it brought.
            GameHelper.ShowTip_OperationTips(RuneSheet, "runeBag");
            RaiseRunesBag();
        }
    }

    /// <summary>
    /// Raises the same two events as RaiseRunes, but the bag is redrawn before the worn runes.
    /// </summary>
    private static void RaiseRunesBag()
    {
        Raise(EventNames.GlovePad_RefreshRunesBagItem);
        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        // Sales and inlays are taken without a look at locations. Other causes need at least one
        // part in the rune location, and decomposing is left out even then.
        if (
            msg.From is FromSell or FromRunesInlay
            || (msg.From != FromDecompose && msg.PbList.Any(part => part.Location == RunesLocation))
        )
            BackBackPart(msg);
    }

    public static void BackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        foreach (var part in msg.PbList)
        {
            // A remaining number of zero means the stack is used up and its entry goes; any other
            // number updates the entry in place.
            if (part.Num == 0)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Bag);
            else
                OnBackPackChangeNumAndIndex(part);
        }

        Raise(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);
        Raise(EventNames.GlovePad_RefreshRunesBagItem);
    }

    /// <summary>
    /// Changes only a rune already in the bag. A part for an unknown id is ignored, so parts of
    /// other bags in the same message create no entries.
    /// </summary>
    public static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part)
    {
        if (!Bag.TryGetValue(part.PlayerBackpackID, out var item))
            return;

        (item.ItemIndex, item.Location, item.Num, item.GloveRuneLevel) = (
            part.ItemIndex,
            (BagConst.BagLocation)part.Location,
            part.Num,
            part.QtRunesLevel
        );
        item.posType = PositionType.RunesBag;
    }

    /// <summary>
    /// Drops the ids from the rune bag and raises no event; ids that are not runes have no entry
    /// and change nothing.
    /// </summary>
    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg)
    {
        foreach (var id in msg.IdList)
            Bag.Remove(id);
    }

    // Talents.

    private static bool IsGloveSkill(int skillId) =>
        LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(skillId) is { NEW_TYPE: GloveSkillType };

    /// <summary>
    /// The old skill id tells which talent is meant and the new id is what it became. The event
    /// class lets only glove skills through to here.
    /// </summary>
    public static void HandleUpgradeSkill(S_BD_SKILL_UPGRADE msg)
    {
        Data.UpdateCurSkillLvl(msg.SkillID, msg.NewSkillID);
        MainGame.EventSystem.Run(EventNames.GlovePad_RefreshTalentData, TalentUpLevel);
        MainGame.EventSystem.Run(
            EventNames.MainTipsPad_SetOperationSucceedTips,
            GameHelper.GetLanText("SkillPanel", "TalentUpSuccess")
        );
    }

    public static void HandleResetBdSkill(S_BD_SKILL_RESET msg)
    {
        // Undoes the offset: 53 becomes glove type 3. IsWornGloveReset has already matched it with
        // the glove now worn.
        var type = msg.Type - TalentResetOffset;
        Data.UpdateTalent(type, msg.SkillPoint);
        Data.UpdataSkillData(type);
        MainGame.EventSystem.Run(EventNames.GlovePad_RefreshTalentData, TalentReset);
        GameHelper.ShowTip_OperationTips("glove_talent", "resettalent");
    }

    /// <summary>
    /// A full list has no earlier skill to replace, so each id is given as both old and new. No
    /// refresh event follows.
    /// </summary>
    public static void HandleGetSkillData(S_GET_SKILL_DATA msg)
    {
        foreach (var skill in msg.BdSkillMsg)
            Data.UpdateCurSkillLvl(skill.SkillID, skill.SkillID);
    }

    // The activation dot, worked out here; the glove pad's menu 14501 mirrors the activation pad's.

    public static void CheckMainAppRed()
    {
        var red = GameDataManager.Red;
        // Both pads need dot data before the copy can be made; otherwise it waits for a later
        // change.
        if (red.GetPadRedData("GloveActivePad") is not { } active || red.GetPadRedData("GlovePad") is not { } glove)
            return;

        // Copied into a new list, so that later changes to one pad's entry don't reach the other.
        // A missing entry becomes an empty list. No event is raised, so this can't set off the
        // change event that calls it.
        glove.Data[ActiveRedKey] = [.. active.Data.GetValueOrDefault(ActiveRedKey) ?? []];
    }

    /// <summary>Asks for the activation dots of both pads to be worked out on the next pass.</summary>
    public static void SendCheckGloveActiveRed()
    {
        // Only puts the two menus in the queue; the result arrives through Red_CalcPadRedData and
        // CheckClientGloveRed.
        var need = new PadRedDataNeedCalc();
        need.Datas["GloveActivePad"] = [ActiveRedKey];
        need.Datas["GlovePad"] = [ActiveRedKey];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    public static void CheckClientGloveRed(PadRedDataNeedCalc? need)
    {
        // The activation pad goes first, because CheckGloveRed reads that pad's dot data for its
        // own result.
        if (need?.Datas.GetValueOrDefault("GloveActivePad")?.Contains(ActiveRedKey) == true)
            CheckActiveRed();
        foreach (var menu in need?.Datas.GetValueOrDefault("GlovePad") ?? [])
        {
            // Other menus of the glove pad may be asked for in the same request; they are passed
            // over here.
            if (menu == ActiveRedKey)
                CheckGloveRed(menu);
        }
    }

    /// <summary>The activation pad's dot lists every glove still asleep whose seal is held.</summary>
    public static void CheckActiveRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData("GloveActivePad");
        // The menu is reported even when no glove qualifies, so the result then carries an empty
        // list rather than no entry.
        red.AddMenu(ActiveRedKey);
        red.AddMenuRedDataList(ActiveRedKey, [.. AwakenableTypes()]);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, "GloveActivePad", red);
    }

    /// <summary>The glove pad's activation menu lights while the activation pad's has any glove.</summary>
    public static void CheckGloveRed(int menuId)
    {
        if (GameDataManager.Red.GetPadRedData("GloveActivePad") is not { } active)
            return;

        var red = GameDataManager.Red.GetTempPadRedData("GlovePad");
        if (active.Data.GetValueOrDefault(ActiveRedKey) is { Count: > 0 })
            red.AddMenuRedData(menuId, 999);
        // Added in both cases, so that an unlit menu is part of the result too.
        red.AddMenu(menuId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, "GlovePad", red);
    }

    /// <summary>
    /// Looks at the level 1 rows of gloves stored at level 0 and keeps those whose whole cost is
    /// held. Each cost entry is an item id and a count: a cost of 2 with 1 held leaves the glove
    /// out. An empty cost, or an entry with fewer than two numbers, also leaves it out. The
    /// sequence is lazy, so the bag is counted when the caller runs through it.
    /// </summary>
    public static IEnumerable<long> AwakenableTypes() =>
        (LoadConfigManager.GloveContainer?.list ?? [])
            .Where(row => row.LEVEL == 1 && Data.GetGloveLevelByQTID(row.QT_ID) == 0)
            .Where(row =>
                GameHelper.StrToIntList2d(row.COST_ITEM) is { Count: > 0 } cost
                && cost.TrueForAll(pair => pair is [var id, var count, ..] && ItemHelper.GetItemCount(id, 0) >= count)
            )
            .Select(row => (long)row.QT_ID);

    /// <summary>
    /// Judged by the skill gained, whose config row must have the glove skill type; an id without a
    /// row is no glove skill.
    /// </summary>
    internal static bool IsGloveSkillUpgrade(S_BD_SKILL_UPGRADE msg) => IsGloveSkill(msg.NewSkillID);

    /// <summary>
    /// With glove 3 worn only type 53 passes; resets of other gloves or other skill kinds are not
    /// handled here.
    /// </summary>
    internal static bool IsWornGloveReset(S_BD_SKILL_RESET msg) => msg.Type == Data.CurEquipTypeId + TalentResetOffset;
}

[Event(EventNames.GetPackLocationList)]
public sealed class GloveSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => GloveSystem.OnRunesGetList(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class GloveSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => GloveSystem.OnTidyBackpack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class GloveSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => GloveSystem.OnUpdateBack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class GloveSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => GloveSystem.OnBackBackPart(msg);
}

[Event(EventNames.OnBDSkillUpgrade)]
public sealed class GloveSystem_OnBDSkillUpgrade : AEvent<S_BD_SKILL_UPGRADE>
{
    public override void Run(S_BD_SKILL_UPGRADE msg)
    {
        if (GloveSystem.IsGloveSkillUpgrade(msg))
            GloveSystem.HandleUpgradeSkill(msg);
    }
}

[Event(EventNames.OnResetBdSkill)]
public sealed class GloveSystem_OnResetBdSkill : AEvent<S_BD_SKILL_RESET>
{
    public override void Run(S_BD_SKILL_RESET msg)
    {
        if (GloveSystem.IsWornGloveReset(msg))
            GloveSystem.HandleResetBdSkill(msg);
    }
}

[Event(EventNames.OnGetSkillData)]
public sealed class GloveSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
{
    public override void Run(S_GET_SKILL_DATA msg) => GloveSystem.HandleGetSkillData(msg);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class GloveSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc need) => GloveSystem.CheckClientGloveRed(need);
}

/// <summary>A seal held at sign-in lights the activation dot at once, not only once the bag next changes.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class GloveSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Key 0 marks the arrival of the player data as a whole, not the change of a single
        // property.
        if (change.Data.Key == 0)
            GloveSystem.SendCheckGloveActiveRed();
    }
}

[Event(EventNames.GloveSystem_SendRed)]
public sealed class GloveSystem_SendRed : AEvent
{
    public override void Run() => GloveSystem.SendCheckGloveActiveRed();
}

/// <summary>
/// Keeps the glove pad's activation entry equal to the activation pad's whenever the dots of either
/// one change.
/// </summary>
[Event(EventNames.Red_OnPadRedDataChanged)]
public sealed class GloveSystem_Red_OnPadRedDataChanged : AEvent<string>
{
    public override void Run(string padName)
    {
        if (padName is "GloveActivePad" or "GlovePad")
            GloveSystem.CheckMainAppRed();
    }
}

/// <summary>The menu ids of the glove dots.</summary>
public enum GloveRedType
{
    /// <summary>
    /// Used as the menu id in the dot data of both the activation pad and the glove pad.
    /// </summary>
    ActiveRedKey = 14501,
    UpGradeRedKey = 14601,
    ForgingRedKey = 14602,
    RunesRedKey = 14603,
    TalentRedKey = 14604,
    RunesSuitUpGradeRedKey = 14605,
    RunesUpLevelRedKey = 14606,
}
