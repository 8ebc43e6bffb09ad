using System.Globalization;
using System.Text;

namespace QKHF;

// The rewards that the end pad lists, the opening of the end pad, leaving a copy map and what the quit clears.
public static partial class CopyMapSystem
{
    private const int QuitToWorld = 0;
    private const int QuitToNextFloor = 2;
    private const int OnhookNextDelay = 1000;
    private const int ItemBonusIndex = 4;
    private const string HiddenGiftsPad = "GetMarryPad";

    /// <summary>Adds [0, item, count] for experience, money and bound diamonds that a won fight gave.</summary>
    private static void AddCurrencies(BattleResultMsg result, List<List<int>> list)
    {
        if (result.GetExp > 0)
            list.Add([0, ExpItem, result.GetExp]);
        if (result.GetMoney > 0)
            list.Add([0, MoneyItem, result.GetMoney]);
        if (result.BindDiamondNum > 0)
            list.Add([0, BoundDiamondItem, result.BindDiamondNum]);
    }

    /// <summary>Whether the entry's item, as a currency turned into its item, is in the item table.</summary>
    private static bool PassesFilter(List<int> entry) =>
        entry.Count >= 2 && LoadConfigHelper.GetItemConfig(GameHelper.GetCurrencyItemId(entry[1])) is not null;

    private static void Sort(List<List<int>> list) => list.Sort(NewCopyMapData.ItemSortData);

    public static void SetOtherReward(BattleResultMsg result, List<List<int>> list)
    {
        if (string.IsNullOrEmpty(result.OtherRewards))
            return;
        foreach (var entry in GameHelper.StrToIntList2d(result.OtherRewards))
            if (
                LoadConfigManager.GetItemInfoDataByList(entry) is { } item
                && LoadConfigHelper.GetItemConfig(item.Id) is not null
            )
                list.Add([0, item.Id, item.Num]);
    }

    public static void SetDropItem(BattleResultMsg result, List<List<int>> list)
    {
        foreach (var drop in result.InsDropList)
        {
            var id = GameHelper.GetCurrencyItemId(drop.ItemID);
            if (LoadConfigHelper.GetItemConfig(id) is not null)
                list.Add([0, id, drop.Num]);
        }
    }

    public static void SetDetailDropItem(BattleResultMsg result, List<List<int>> list)
    {
        foreach (var drop in result.DetailList)
            if (LoadConfigHelper.GetItemConfig(drop.Id) is not null)
                list.Add([0, GameHelper.GetCurrencyItemId(drop.Id), drop.Num]);
    }

    /// <summary>Ordinary copy maps: on a win the currencies and the row's item rewards, then the result's own.</summary>
    public static void SaveRewardInfo(S_BATTLE_RESULT msg)
    {
        var result = msg.ResultMsg ?? new();
        Result.rewardInfo.Clear();
        (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
        if (Row is not { } row)
            return;

        List<List<int>> list = [];
        if (Result.isWin)
        {
            AddCurrencies(result, list);
            list.AddRange(GameHelper.StrToIntList2d(row.ITEM_REWARD_INFO).Where(PassesFilter));
        }

        SetOtherReward(result, list);
        SetDropItem(result, list);
        Sort(list);
        Result.rewardInfo.AddRange(list);
    }

    /// <summary>The adventure copy, won or lost: its item rewards raised by the item bonus.</summary>
    public static void SavAdventureReward(S_BATTLE_RESULT msg)
    {
        var result = msg.ResultMsg ?? new();
        Result.rewardInfo.Clear();
        (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
        if (Row is not { } row)
            return;

        var bonus = Data.MxdBuffNum[ItemBonusIndex];
        List<List<int>> list = [];
        foreach (var entry in GameHelper.StrToIntList2d(row.ITEM_REWARD_INFO))
        {
            if (entry.Count < 3)
                continue;
            entry[2] += entry[2] * bonus / 100;
            if (PassesFilter(entry))
                list.Add([.. entry]);
        }

        SetOtherReward(result, list);
        SetDropItem(result, list);
        Sort(list);
        Result.rewardInfo.AddRange(list);
    }

    /// <summary>Merges a reward row into the first list: a known item's count grows.</summary>
    public static void AddRewardInfo(Config_common_reward? reward)
    {
        if (reward is null)
            return;
        foreach (var entry in GameHelper.StrToIntList2d(reward.REWARD).Where(PassesFilter))
        {
            if (Result.rewardInfo.Find(line => line.Count >= 3 && line[1] == entry[1]) is { } line)
                line[2] += entry.Count >= 3 ? entry[2] : 0;
            else
                Result.rewardInfo.Add(entry);
        }

        if (Result.rewardInfo.Count > 0)
            Sort(Result.rewardInfo);
    }

    public static void OpenCopyEnd()
    {
        // The couple's hidden gifts come before the end: its countdown would take them out while they still choose,
        // and a pick made then would be lost. The gifts' verdict opens the end once they have closed.
        if (Data.InMarryInstance && GUIHelper.GetPadByName(HiddenGiftsPad) is { IsShowing: true })
            return;

        Data.CopyEndQuitTime = Now + EndSeconds;
        if (Row is { TYPE: CopyMapConst.CopyMap_SINGLE_TYPE_29 } trial)
        {
            SendToHero(EquipMgrComponentMsg.RefreshAnimator, Me.CAREER);
            SendToHero(BuffMgrMsg.RemoveBuff, trial.ADD_BUFF_ID);
        }

        isBattleResult = false;
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetCopyMapSeqTip, false, "", -1);
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, false, "", -1, 0);
        GUIManager.Instance.ClosePad("ToolPad");
        OpenEndPad();
    }

    /// <summary>Every frame of the map step.</summary>
    public static void OnUpdate() => CheckBattleResult();

    /// <summary>Opens the end pad of a won copy map once no drop lies near the player.</summary>
    private static void CheckBattleResult()
    {
        if (!isBattleResult || MainGame.GameStepManager?.CurGameStep != eGameStep.Map)
            return;
        if (Clock.RealTime - cacheTime <= 1)
            return;

        if (MainGame.Scene?.MainPlayerEntity is not null && GetNearItemDropInPickRangePow(false) is null)
            OpenCopyEnd();
        cacheTime = Clock.RealTime;
    }

    /// <summary>
    /// The drop that the won copy map still waits for: on a map of automatic picking, one within the auto-battle's
    /// pick range, a plain distance like every range of the drop lookup.
    /// </summary>
    private static DropItemInfo? GetNearItemDropInPickRangePow(bool _)
    {
        if (MainGame.Scene?.DropItemMgr is not { } drops || MainGame.Scene.MainPlayerEntity is not { } hero)
            return null;
        var position = hero.VehicleEntity.Position;
        return drops.IsAutoPickMap()
            ? drops.GetNearDropItem(MainGame.GameConst?.AutoPickDistance ?? 3, position, null)
            : drops.GetBestNearDropItem(position);
    }

    /// <summary>Asks to leave the copy map, picking up first whatever flies to the player here.</summary>
    public static void SendQuitMap()
    {
        if (MainGame.Scene?.Map is { isFlyDropItemMap: true })
            MainGame.Scene.DropItemMgr?.AutoPickAllDropItem();
        CServicesMap.SendQuitMap(QuitToWorld);
    }

    /// <summary>The server has taken the player out of the copy map.</summary>
    public static void SetQuitMap(S_QUIT_MAP2 msg)
    {
        MainGame.CurrentMapInfo.InstanceBuffID.Clear();
        RemoveMainBuffs(
            Const.BuffId_SilverTotem,
            Const.BuffId_GoldTotem,
            Const.BuffId_BossBelong,
            Data.magicFloorData.BuffId
        );
        RemoveMainBuffs([.. GameDataManager.manyPeoplePvpData.GuildPvpAllBuffId]);

        isBattleResult = false;
        if (_addTimerId != 0)
        {
            FrameTimerHeap.DelTimer(_addTimerId);
            _addTimerId = 0;
        }

        if (msg.Flag == QuitToWorld)
            QuitMapAction = ChangeMapOverRun;

        ForgetTheRun();
        RaiseQuitEvents();
        MainGame.Scene?.Map?.ClearHomeEntry();
        if (msg.Flag == QuitToNextFloor)
            FrameTimerHeap.AddTimer(OnhookNextDelay, 0, ClimbOnhook);
    }

    private static void RemoveMainBuffs(params int[] buffs)
    {
        foreach (var buff in buffs)
            SendToHero(BuffMgrMsg.RemoveBuff, buff);
        foreach (var buff in buffs)
            MainGame.EventSystem.Run(EventNames.MainSystem_RemoveMainBuff, Me.fighterId, buff);
    }

    private static void ForgetTheRun()
    {
        Data.bossDmgRankMsgs.Clear();
        Data.GatherMonsterList.Clear();
        if (Data.InsBattleData is { } battle)
        {
            battle.callOverPlayerId.Clear();
            (battle.callPlayerId, battle.instanceinfo) = (0, null);
        }

        Data.isEnterConfirm = false;
        Data.magicFloorData.ClearData();
        Array.Clear(Data.MxdBuffNum);
        Array.Clear(Data.MxdOlddBuffNum);
        GameDataManager.bossData.ClearHelpRankInfo();
        GameDataManager.bossData.ClearRankInfo();
        GameDataManager.flyUpTestData.CrossDzPlayerMsg = new();
        GameDataManager.flyUpTestData.AtkNum.Clear();
    }

    private static void RaiseQuitEvents()
    {
        MainGame.EventSystem.Run(EventNames.MainCopyGuide_SetYinDaoTipsState, false);
        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuideRankState, false);
        MainGame.EventSystem.Run(EventNames.OnMainPad_ShowClanBossHp, false);
        GUIManager.Instance.ClosePad("BuyBuffPad");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        ResetGuide();
        Raise(EventNames.AutoGame_Stop);
        MainGame.EventSystem.Run(EventNames.OnMainPad_SetPlayTips, 0);
        Raise(EventNames.MainTipPad_TaskDialogueTipsClose);
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetCopyMapSeqTip, false, "", -1);
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, false, "", -1, 0);
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTipTwo, false, "", -1, 0);
        Raise(EventNames.OnSingleBossBattleEnd);
        Raise(EventNames.OnExitCopyMap_JudgeTreasureMessage);
        MainGame.EventSystem.Run(EventNames.OnMain_SetTransLevelUpShow, false);
        Raise(EventNames.MainPadDown_CloseDownSkillIconList);
    }

    /// <summary>The first arrival after a quit to the open world.</summary>
    private static void ChangeMapOverRun()
    {
        if (MainGame.Scene?.MainPlayerEntity is not { IsDisposed: false } hero || hero.IsDead)
            CServicesBattle.SendPlayerRevival(2, 0);
        if (!Me.IsInCross)
        {
            MainGame.EventSystem.Run(EventNames.PackupApp, false);
            MainGame.EventSystem.Run(EventNames.PackupLeftTopApp, false);
        }

        Raise(EventNames.Task_OnQuitMapAutoDoTaskAI);
        Raise(EventNames.OnMainPad_UpdateLoginGiftModelShow);
        CServicesMap.SendMapLineInfc(MainGame.CurrentMapInfo.CurrentMapID);
    }
}
