/*
 * Takes the forging replies, writes each into the BuildEquip store and then raises the events on
 * which the forge pad redraws. The order matters throughout: the store is written first, because
 * an event's listeners may read it. Replies that can affect the free refinements also ask for a
 * red-dot check, which is sent out as an event and worked out by CheckClientRed. Small helpers at
 * the top wrap the event system and the tips, and milestone totals are reported through
 * SendPoints.
 */
namespace QKHF;

/// <summary>
/// The forging system: writes the forging replies into the store and raises the forge pad's refresh events, keeps the
/// gem bag in step with the bag, and checks and sends the strengthen, compose purchase and soul requests.
/// </summary>
public static partial class BuildEquipSystem
{
    /// <summary>The refinement entry of the forge pad, which shows while free refinements are left.</summary>
    public const int FreeRefineryMenu = 15502;

    /// <summary>The market's answers of this kind are for the equipment compose page.</summary>
    public const int ComposeMarketType = 2;

    private const string PadName = "BuildEquipPad";
    private const int RefineryCountProperty = 216;
    /// <summary>
    /// Both milestone lists are matched by equality: a strengthen total of 60 reports, 61 does not.
    /// </summary>
    private static readonly int[] StrengthenMilestones = [60, 80, 100];
    private static readonly int[] ComposeMilestones = [13, 9, 5];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    private static void Raise<A>(string id, A a) => MainGame.EventSystem.Run(id, a);

    private static void Tip(string sheet, string key) => GameHelper.ShowTip_OperationTips(sheet, key);

    private static void BuildTip(bool success, string sheet, string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, success, GameHelper.GetLanText(sheet, key), true);

    /// <summary>
    /// The one milestone goes out as three events with different numbers and argument lists;
    /// secondName is used only in the middle one.
    /// </summary>
    private static void SendPoints(string name, string secondName)
    {
        const string Point = "PlatformSdk_SendPointInfo";
        var events = MainGame.EventSystem;
        events.Run(Point, 7, (IReadOnlyList<string>)["1", "custom_gameplay", name, "1"]);
        events.Run(Point, 9, (IReadOnlyList<string>)[secondName, "1"]);
        events.Run(Point, 10, (IReadOnlyList<string>)[name, "1", "2"]);
    }

    public static void SetEquipPosData(S_GET_PLAYERPOS_INFO msg) => Store.SetAllEquipPosData(msg.PlayerPosInfoMsgList);

    /// <summary>
    /// A strengthen reply: a single one refreshes at once, a batch after its last reply. A batch numbers its requests
    /// by the slot's place in it, and a slot that nothing could be paid for sends none, so the last reply is known by
    /// its number as well as by the count.
    /// </summary>
    public static void SetUpLevelEquipPosData(S_BLACK_SMITH_LEVELUP msg)
    {
        // The level is stored before the refresh and the total below, since both depend on it.
        Store.SetUpLevelEquipPosData(msg.Pos, msg.Level);
        // A single request is sent with index 0, while a batch numbers its requests from 1, so
        // anything below 1 refreshes at once.
        if (msg.Idx < 1)
        {
            RefreshStrengthen();
        }
        else
        {
            Store.SendBlackSmithLevelupInfoLastCnt++;
            var last = Store.SendBlackSmithLevelupInfoLastIdx;
            // SendBlackSmithLevelupInfoLastIdx holds the highest number sent. If places 1, 2 and 4
            // of a batch were sent it is 4: the count only gets to 3, but the reply numbered 4
            // matches. If places 1 to 3 were all sent, the third reply also matches by count.
            if (last > 0 && (last == Store.SendBlackSmithLevelupInfoLastCnt || last == msg.Idx))
            {
                RefreshStrengthen();
                // The batch's cost scan set these two flags; they are dropped once the batch is
                // over.
                Store.SendBlackSmithLevelupAutoMoneyNotEnouch = false;
                Store.SendBlackSmithLevelupAutoItemNotEnouch = false;
            }
        }

        // The total is taken after each reply, single or batch, so a milestone can be reported in
        // the middle of a batch.
        var total = Store.GetAllEquipStrongLevel();
        if (StrengthenMilestones.Contains(total))
            SendPoints($"enhance_level{total}", $"af_enhance_level{total}");
    }

    private static void RefreshStrengthen()
    {
        Raise("BuildEquip_RefreshChainTipPad");
        Raise("OnBuildEquipPad_RefreshIntensityPad");
    }

    /// <summary>A forge chain grade was activated: the character's chain level, and so the weapon's light, follows.</summary>
    public static void SetForgeChainData(S_BLACKSMITH_FORGE_CHAIN msg)
    {
        var role = Game.CharacterInfo;
        // A repeated reply must not list the grade twice. The id goes in before the chain level is
        // worked out again, so that the new grade counts.
        if (!role.forgeChain.Contains(msg.Id))
            role.forgeChain.Add(msg.Id);
        role.UpdateStrongChainLvl();
        Raise("BuildEquip_RefreshChainTipPad");
        Raise("OnBuildEquipPad_RefreshChainTarget");
    }

    public static void GetForgeSuitActiveHandler(S_BLACKSMITH_FORGE_SUIT_ACTIVATE msg)
    {
        Store.SetActiveSuitIds(msg.SuitSubType, msg.PosArr);
        Raise("OnBuildEquipPad_OnSuitBuildSuccess");
        BuildTip(true, "BuildEquip", "SuitIsOpen");
    }

    /// <summary>The equipment compose and soul-infusion replies.</summary>
    public static void ComposeAndEnchantRes(S_BLACKSMITH_COMPOSE_ENCHANT msg)
    {
        switch (msg.Type)
        {
            case CServicesBlackSmith.ComposeEquipment:
                if (msg.Fail == 1)
                {
                    BuildTip(false, "BuildEquip", "ComposeFailURL");
                    Raise("OnBuildEquipPad_RefreshComposeFail");
                    // This event is raised after a failure as well as after a success, so a
                    // listener cannot take it as proof that the compose worked.
                    Raise("OnBuildEquipPad_ComposeSuccess");
                }
                else
                {
                    // The reply carries the level reached, not a step, so it overwrites the old
                    // one; the changed record then goes along with the event.
                    var record = Store.GetPosInfo(msg.Pos);
                    record.ComposeLevel = msg.Level;
                    Raise("OnBuildEquipPad_RefreshComposeLevelUpItem", record);
                    Raise("OnBuildEquipPad_ComposeSuccess");
                    BuildTip(true, "BuildEquip", "ComposeSuccessURL");
                }

                ReportComposeMilestone();
                break;
            case CServicesBlackSmith.AddSoul:
                ReplaceSouls(msg);
                BuildTip(true, "tail", "EnchantSuccess");
                break;
            case CServicesBlackSmith.SaveSoul:
                ReplaceSouls(msg);
                break;
        }
    }

    private static void ReplaceSouls(S_BLACKSMITH_COMPOSE_ENCHANT msg)
    {
        var record = Store.GetPosInfo(msg.Pos);
        // The list is emptied and refilled in place, so the slot ends with exactly the souls of
        // the reply. Without the clear, the old ones would stay beside the new.
        record.EnchantMap.Clear();
        record.EnchantMap.AddRange(msg.EnchantMap);
        Raise(EventNames.OnBuildEquipPad_RefreshComposeSoul);
    }

    /// <summary>Each compose milestone is reported once for a character on this device.</summary>
    private static void ReportComposeMilestone()
    {
        // The total is the sum of the compose levels of all slots and has to equal a milestone; 9,
        // for example, gives the name "equipment_combination_9".
        var total = Store.EquipPosData.Values.Sum(record => record.ComposeLevel);
        if (!ComposeMilestones.Contains(total))
            return;

        var name = $"equipment_combination_{total}";
        if (GameHelper.GetPrefabValue($"{name}{Game.CharacterInfo.playerid}") != 0)
            SendPoints(name, $"af_{name}");
    }

    public static void SuccinctProHandler(S_SUCCINCT_PRO msg)
    {
        // The count goes in first, so that the pad refresh and the dot check asked for below find
        // the new figure.
        Store.RelfineryCount = msg.SuccinctNum;
        Store.SetSuccinctPro(msg.Pos, msg.SuccinctPro);
        Tip("TabPad_Refinery", "relfinerysuccess");
        Raise("OnBuildEquipPad_RefreshRelfineryCom", msg.Pos);
        SendCheckClientPetRed([FreeRefineryMenu]);
    }

    /// <summary>
    /// This kind leaves the refinement count alone and therefore asks for no dot check.
    /// </summary>
    public static void SuccinctHighProHandler(S_SUCCINCT_HIGH_PRO msg)
    {
        Store.SetSuccinctPro(msg.Pos, msg.SuccinctPro);
        Tip("TabPad_Refinery", "advancerelfinerysuccess");
        MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_SetRelfineryAddPro, msg.Label, msg.ExtraValue);
        Raise("OnBuildEquipPad_RefreshRelfineryCom", msg.Pos);
    }

    /// <summary>A property place opened, or a property locked or unlocked.</summary>
    public static void SuccinctOpenHoleHandler(S_SUCCINCT_OPEN_HOLE msg)
    {
        switch (msg.Type)
        {
            case 1:
                Store.SetSuccinctOpenHole(msg.Pos, msg.OpenHoleNum);
                Tip("TabPad_Refinery", "openholesuccess");
                Raise("OnBuildEquipPad_RefreshRelfineryCom", msg.Pos);
                break;
            case 2 or 3:
                // Type 2 locks (1) and type 3 unlocks (0). With no property list for the slot, or
                // an index outside it, nothing is written, but the lock buttons are still
                // refreshed.
                if (Store.GetRelfineryPro(msg.Pos) is { } pros && msg.Idx >= 0 && msg.Idx < pros.Count)
                    SetLockFlag(pros[msg.Idx], msg.Type == 2 ? 1 : 0);
                Raise("OnBuildEquipPad_RefreshRelfineryLockBtn", 1);
                break;
        }
    }

    /// <summary>
    /// Unlocking writes 0 and keeps the entry instead of removing it; a property without the entry
    /// gets one for either value.
    /// </summary>
    private static void SetLockFlag(SuccinctProMsg pro, int value)
    {
        var found = false;
        foreach (var extra in pro.ExtralDataMap)
        {
            if (extra.Key == BuildEquipData.LockKey)
                (extra.Value, found) = (value, true);
        }

        if (!found)
            pro.ExtralDataMap.Add(new ExtralDataMapMsg { Key = BuildEquipData.LockKey, Value = value });
    }

    /// <summary>Every refinement operation of the equipment tab answers here, for any slot.</summary>
    public static void SuccinctOpenHoleHandler(S_FORGE_SUCCINCT_PRO msg)
    {
        // A type outside 1 to 5 leaves the store untouched and only has the red dot checked again.
        if (msg.Type is < 1 or > 5)
        {
            SendCheckClientPetRed([FreeRefineryMenu]);
            return;
        }

        // Level is stored as the slot's grade for types 1 to 3 only; 4 and 5 keep the grade that
        // is there.
        if (msg.Type <= 3)
            Store.EquipRefineryGrade[msg.Pos] = msg.Level;

        // The slot's refinements are replaced as a whole, so an empty reply leaves an empty list.
        // Parse takes key and value as one text: key 3 with the value "a" becomes "3;a".
        Store.EquipPosRefineryDic[msg.Pos] =
        [
            .. msg.SuccinctPro.Select(entry => EquipPosRefineryInfo.Parse($"{entry.Key};{entry.StrValue}")),
        ];
        if (msg.Type == 1)
            Tip("TabPad_Refinery", "openholesuccess");
        // Only type 2 brings a refinement count to keep; for the other types SuccinctNum is not
        // read.
        if (msg.Type == 2)
            Store.RelfineryCount = msg.SuccinctNum;

        Raise("OnBuildEquipPad_RefreshRelfineryCom", msg.Pos);
        SendCheckClientPetRed([FreeRefineryMenu]);
    }

    public static void SActivatePosHandler(S_ACTIVATE_POS msg)
    {
        Store.SetEqpPosState(msg.Pos, msg.PosState);
        Tip("TabPad_Refinery", "activepossuccess");
        Raise("OnBuildEquipPad_RefreshRelfineryCom", msg.Pos);
        SendCheckClientPetRed([FreeRefineryMenu]);
    }

    /// <summary>A break-through reply: a mount's, a slot's refinement, or a gem extraction.</summary>
    public static void UpdataSuccinctAdd(S_SUCCINCT_ADD msg)
    {
        // The type decides what Pos refers to: for 5 it is a key into the mount data, otherwise an
        // equipment slot. A type other than 4 and 5 is handed on to the gem data as it stands.
        switch (msg.Type)
        {
            case 5:
                PadDataManager.MountData.MountTuPoRate[msg.Pos] = msg.Level;
                MainGame.EventSystem.Run(EventNames.MountPad_RefineyReineyTuPo);
                MainGame.EventSystem.Run(EventNames.MountPad_OnMountWashAct, 1);
                break;
            case 4:
                // A slot without a record is not given one here; the two refresh events go out in
                // either case.
                if (Store.EquipPosData.TryGetValue(msg.Pos, out var record))
                    BuildEquipData.Put(record.ExtralDataMap, BuildEquipData.RefineryBreakKey, msg.Level);

                Raise("OnBuildEquipPad_RefreshRelfineryCom", 0);
                Raise("BuildEquipPad_RefineyReineyTuPo");
                break;
            default:
                Store.SetEquipGemData(msg.Pos, msg.Type, msg.Level, msg.Exp);
                Raise(EventNames.OnBuildEquipPad_RefreshStonePad);
                break;
        }
    }

    /// <summary>The gem replies: the slot's gem text after an inlay, a removal, an upgrade or a polish.</summary>
    public static void SetBesetEquipPosData(S_BLACKSMITH_BESET msg)
    {
        Store.UpdataEquipGemData(msg.Pos, msg.Beset, msg.BesetFlag, true);
        // The gem's name comes from the store and not from the reply, so AddStoneName has to be
        // set before the reply is handled.
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("buildinlay", "inlaySucced"), Store.AddStoneName)
        );
        Raise(EventNames.OnBuildEquipPad_RefreshStonePad);
    }

    public static void SetBesetClearEquipPosData(S_BLACK_SMITH_BESET_CLEAR msg) =>
        Gems(msg.Pos, msg.Beset, refresh: true);

    public static void SetQuickComposeGemData(S_BLACKSMITH_COMPOSE_GEM msg) => Gems(msg.Pos, msg.Beset, refresh: true);

    /// <summary>
    /// The one caller of Gems that asks for no refresh: the store changes, but the stone pad is not
    /// told from here.
    /// </summary>
    public static void SetStoneUpLevelData(S_STONE_LEVELUP msg) => Gems(msg.Pos, msg.Beset, refresh: false);

    public static void SetStoneCuiQuData(S_STONE_CUIQU msg)
    {
        Gems(msg.Pos, msg.Beset, refresh: true);
        Tip("buildinlay", "PolishSucced");
    }

    public static void SetOpenHoleData(S_BLACKSMITH_OPEN_HOLE msg)
    {
        Store.UpdataEquipGemHoleData(msg.Pos, msg.HoleNum);
        Raise(EventNames.OnBuildEquipPad_RefreshStonePad);
    }

    /// <summary>
    /// Shared by the replies other than the inlay; they pass 0 and false where the inlay passes its
    /// flag and true.
    /// </summary>
    private static void Gems(int pos, string beset, bool refresh)
    {
        Store.UpdataEquipGemData(pos, beset, 0, false);
        if (refresh)
            Raise(EventNames.OnBuildEquipPad_RefreshStonePad);
    }

    /// <summary>Asks the red-dot service to work out the forge pad's client-side dots.</summary>
    public static void SendCheckClientPetRed(List<int> ids)
    {
        // The ids are filed under the pad's name, and CheckClientRed looks them up under that same
        // name.
        var calc = new PadRedDataNeedCalc();
        calc.Datas[PadName] = ids;
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void CheckClientRed(PadRedDataNeedCalc? calc)
    {
        // No request, or one without an entry for this pad, ends here; ids other than
        // FreeRefineryMenu are passed over below.
        if (calc?.Datas.GetValueOrDefault(PadName) is not { } ids)
            return;

        foreach (var id in ids)
        {
            if (id == FreeRefineryMenu)
                CheckLianHuaFreeRed(id);
        }
    }

    public static void CheckLianHuaFreeRed(int menuId)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        // The dot needs both a free refinement left and equipment to use it on. The menu is added
        // and the update sent even without a dot, so the result also goes out when there is
        // nothing to show.
        if (Store.GetLeftFreeRelfineryCount() > 0 && !PadDataManager.bagPacks.NoEquipment())
            red.AddMenuRedData(menuId, 1);
        red.AddMenu(menuId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>The refinements done today arrive with the property sync too.</summary>
    public static void RefreshData(EventData_OnMainRolePropertyChanged changed)
    {
        // The event comes for other properties too, so anything but the refinement count is turned
        // away first.
        if (changed.Data.Key != RefineryCountProperty)
            return;

        Store.RelfineryCount = (int)changed.Data.Value;
        // The change belongs to no single slot, so 0 stands where the slot replies pass their
        // position.
        Raise("OnBuildEquipPad_RefreshRelfineryCom", 0);
        SendCheckClientPetRed([FreeRefineryMenu]);
    }
}
