using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The copy maps' rules on the client: the enter answers, the set-up on arrival, results, the end and the quit, the
/// in-instance syncs, entry counts, sweeps, dots, towers and on-hook floors. Its state is one set per client.
/// </summary>
public static partial class CopyMapSystem
{
    private const int OpenWorld = 1;
    private const int AutoBattleDelay = 1000;
    private const int LinkLevel = 20;
    private const int ExpBubbleItemConstant = 2512;
    private const int BattleTypeGodDevil = 39;
    private const int BattleTypeHeroPk = 40;

    /// <summary>The pending delayed end of the holy-seal, sacred-vessel and fly-up results; 0 when none.</summary>
    private static uint _addTimerId;

    /// <summary>A won copy map waits for its drops to be picked up before the end pad opens.</summary>
    public static bool isBattleResult;

    private static float cacheTime;

    /// <summary>How many waits for drops have begun: each fallback knows the wait it belongs to.</summary>
    private static int dropWaits;

    /// <summary>The callback handed to the wave's cut-scene check.</summary>
    private static Action? action;

    public static readonly RankPlayerInfo infoTemp = new();

    /// <summary>Runs once at the next arrival, then is cleared.</summary>
    public static Action? QuitMapAction;

    /// <summary>
    /// The arrival in a copy map came before the server told of the run, as when the connection was lost during the
    /// load, so it found no instance row; the enter answer then runs the arrival again.
    /// </summary>
    private static bool arrivalWaitsForAnswer;

    private static readonly List<BagItem> _rewards = [];

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static int BattleType => (int)Me.PlayerBattleType;

    private static Config_instance? Row => Data.InsBattleData?.instanceinfo;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static void Raise([EventName] string id) => MainGame.EventSystem.Run(id);

    /// <summary>Shows the pair on the main screen's guide area.</summary>
    public static void ChangeGuide(GuideButtonType button, GuidePanelType panel) =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuide, button, panel);

    public static void ResetGuide() => ChangeGuide(GuideButtonType.Default, GuidePanelType.Task);

    public static void RefreshGuide() => MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);

    private static void SendToHero<T>(ushort message, T argument) =>
        MainGame.Scene?.MainPlayerEntity?.SendMsg(message, argument, SendMsgOptions.ToParentEntityAndAllChildren);

    private static void SendToHero(ushort message) =>
        MainGame.Scene?.MainPlayerEntity?.SendMsg(message, SendMsgOptions.ToParentEntityAndAllChildren);

    /// <summary>A new copy-map run: resets the run state and sets the guide.</summary>
    public static void SetInsBattleData(S_ENTER_INSTANCE msg)
    {
        // A tower's next floor is entered from the last floor's result, which the loading screen only hid: that result
        // would come back over the new floor, its countdown asking for the next floor again and its quit leaving it.
        GUIManager.Instance.ClosePad("CopyMapEndPad");
        Data.GatherMonsterData.Clear();
        Data.PirateBoatDmgData.Clear();
        Raise(EventNames.AutoGame_Stop);

        var battle = Data.InsBattleData ??= new();
        Data.CurrentInstanceID = Data.RecordInstanceID = msg.InstanceID;
        if (LoadConfigHelper.GetInstanceConfig(msg.InstanceID) is { } row)
            battle.instanceinfo = row;

        battle.callPlayers = [.. msg.Players];
        battle.callPlayers.Sort((a, b) => b.Combat.CompareTo(a.Combat));
        (battle.startTime, battle.endTime, battle.MonsTotalNum) = (msg.StartTime, msg.EndTime, msg.MonsterMsg);
        battle.resultTime = 0;
        (battle.maxSeq, battle.monSeq, battle.bossId, battle.bossNum) = (
            msg.MaxSeq,
            msg.MonsSeq,
            msg.BossID,
            msg.BossNum
        );
        (battle.homeMoney, battle.killMonsNum, battle.killBossNum, battle.exp, battle.sumExp) = (0, 0, 0, 0, 0);
        (battle.callPlayerId, battle.callCDTime) = (0, 0);
        battle.buyBuff.Clear();
        Data.InsCallEndData.Dmg = 0;
        Data.InsCallEndData.ThankPlayer = null;

        // An id that the table lacks on the first entry leaves no row: the steps that need its type are skipped.
        if (battle.instanceinfo is { } current)
            SetUpByType(current);
        Raise(EventNames.OnCopyMap_JoinCopyEnd);

        if (arrivalWaitsForAnswer && !SystemManager.IsChangingMap && !GUIHelper.IsLoadingShow())
            CopyMapAutoGame();
    }

    private static void SetUpByType(Config_instance row)
    {
        if (row.TYPE == CopyMapConst.CopyMap_SINGLE_TYPE_209)
            GameDataManager.SoulStoneData.ResetSoulStoneCopyMapData();

        if (row.TYPE is not (CopyMapConst.TEST_INSTANCE_TYPE or CopyMapConst.CopyMap_SINGLE_TYPE_46))
        {
            ShowTypeGuide(row.TYPE);
            CServicesMap.SendCheckPos();
        }

        if (row.TYPE == CopyMapConst.CopyMap_SINGLE_TYPE_29)
            PutOnTrialCareer(row);
    }

    private static void ShowTypeGuide(int type)
    {
        ResetGuide();
        ChangeGuide(NewCopyMapData.GetGuideButtonTypeByInsType(type), NewCopyMapData.GetGuidePanelTypeByInsType(type));
    }

    private static void PutOnTrialCareer(Config_instance row)
    {
        var stage = row.NAME is { Length: > 0 } name && char.IsDigit(name[^1]) ? name[^1] - '0' : 0;
        var career = stage + 10 * Me.CAREER;
        if (career != 0)
        {
            Me.ZzCAREER = career;
            Raise(EventNames.OnMain_RefreshRoleAllSkillBtn);
            SendToHero(EquipMgrComponentMsg.RefreshAnimator, career);
            if (row.ADD_BUFF_ID != 0)
                SendToHero(BuffMgrMsg.AddBuff_Client, row.ADD_BUFF_ID);
        }

        Raise(EventNames.OnEquipmentTransfrom);
        Raise(EventNames.TransferCareerSystem_OpenTransferSkillPad);
    }

    /// <summary>The server confirmed the start of a copy map that waits for the client.</summary>
    public static void EnterInsConfirmHandler(S_ENTER_INSTANCE_CONFIRM msg)
    {
        if (LoadConfigHelper.GetInstanceConfig(msg.InstanceID) is not { } row)
            return;

        var battle = Data.InsBattleData ??= new();
        (battle.instanceinfo, battle.startTime, battle.endTime) = (row, msg.StartTime, msg.EndTime);
        Data.isEnterConfirm = true;
        Raise(EventNames.OnMainPad_SingleMapEnterConfirm);
    }

    /// <summary>A world left before the arrival that was to restore it: the next session's first arrival is none of it.</summary>
    public static void ForgetQuitMapAction() => QuitMapAction = null;

    /// <summary>The set-up that runs whenever a change of map has finished.</summary>
    public static void CopyMapAutoGame()
    {
        if (QuitMapAction is { } pending)
        {
            QuitMapAction = null;
            pending();
        }

        CheckUrl();
        OpenFunctionUi();
        // The duel's versus screen needs no row and is shown once: its enter answer only sets the guide.
        arrivalWaitsForAnswer =
            Row is null && BattleType is not (OpenWorld or (int)global::BattleType.BATLE_TYPE_SINGLE_PVP);
        if (Row is not { } row)
            return;

        if (row.AUTO_ATTACK == 0)
            FrameTimerHeap.AddTimer(AutoBattleDelay, 0, () => Raise(EventNames.AutoGame_Start));
        if (
            LoadConfigManager.MapContainer?.dict.GetValueOrDefault(MainGame.CurrentMapInfo.CurrentMapID)
                is { PK_TYPE: 0 }
            && Me.pk_state != 0
        )
            CServicesMap.SendChangePkMode(0);
    }

    /// <summary>On returning to the open world, runs the link that the map just left names.</summary>
    private static void CheckUrl()
    {
        if (BattleType != OpenWorld)
            return;

        if (
            LoadConfigManager.MapContainer?.dict.GetValueOrDefault(MainGame.CurrentMapInfo.OldMapid) is not { } left
            || Me.level < LinkLevel
            || left.LINK_ID <= 0
        )
            return;

        if (
            !string.IsNullOrEmpty(left.NOLINK_TASK_ID)
            && GameHelper.StrToIntList(left.NOLINK_TASK_ID).Contains(Me.cur_mission_id)
        )
            return;

        GUIManager.Instance.StartRoutine(FollowLinkInWorld(left.LINK_ID));
    }

    /// <summary>
    /// The change of map may be over before the world is back: its loading pad closes as soon as its bar is full,
    /// and the world's own pads, shown as it comes back, would close a window that the link had opened.
    /// </summary>
    private static IEnumerator FollowLinkInWorld(int linkId)
    {
        while (MainGame.GameStepManager.CurGameStepState != eGameStepState.Map)
        {
            if (!MainGame.GameStepManager.IsInMap)
                yield break;
            yield return null;
        }

        MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, linkId, null);
    }

    private static void OpenFunctionUi()
    {
        switch (BattleType)
        {
            case OpenWorld when Data.IsInDreamMap:
                ResetGuide();
                ChangeGuide(GuideButtonType.Controller_8, GuidePanelType.Guide_11);
                MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuideRankState, false);
                break;
            case OpenWorld:
                MainGame.EventSystem.Run(EventNames.PackupApp, false);
                MainGame.EventSystem.Run(EventNames.PackupLeftTopApp, false);
                ResetGuide();
                MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuideRankState, false);
                GameDataManager.flyUpTestData.EnterMapLock = false;
                return;
            case (int)global::BattleType.BATLE_TYPE_KUAFU when HotFix_GameHelper.IsInOnhook:
                CrossOnhookArrival();
                break;
            case (int)global::BattleType.BATLE_TYPE_KUAFU:
                MainGame.EventSystem.Run(EventNames.PackupApp, true);
                MainGame.EventSystem.Run(EventNames.PackupLeftTopApp, true);
                Raise(EventNames.OnMainPad_UpdateLoginGiftModelShow);
                CrossArenaGuide();
                break;
            case (int)global::BattleType.BATLE_TYPE_SINGLE_PVP:
                MainGame.EventSystem.Run(EventNames.ShowPad_PvpVsPad, 1);
                break;
            case 21 or 22 or 23 or BattleTypeGodDevil or BattleTypeHeroPk:
                MainGame.EventSystem.Run(
                    EventNames.ShowPad_PvpVsPad,
                    GameDataManager.manyPeoplePvpData.CurnMatePvpType
                );
                break;
            case (int)global::BattleType.BATLE_TYPE_PVP_CLAN:
                ClanFightArrival();
                break;
            case (int)global::BattleType.BATLE_TYPE_GUILD_YUANGU_BOSS:
                GUIManager.Instance.ShowPad("CopyStartEffPad");
                break;
            case (int)global::BattleType.BATLE_TYPE_GUILD_GODDESS:
                GUIManager.Instance.ShowPad("HowToPlayPad");
                break;
            default:
                if (Data.CurrentInstanceID > 0 && Row is { } row)
                    ShowInstanceGuide(row);
                break;
        }

        if (BattleType != OpenWorld)
            MainGame.EventSystem.Run(EventNames.PackupApp, true);
    }

    private static void ShowInstanceGuide(Config_instance row)
    {
        if (row.TYPE == HotFixGameConst.CopyMap_SINGLE_TYPE_60)
        {
            HotFixGameData.HotFixCrossMapData.OnhookCurnEnterFloorNum = row.INSTANCE_ID % 200000 + 1;
            if (GameDataManager.transfigurationData.GetCurrentTransformSkillID() is > 0 and var skill)
                SendToHero(SkillMgrComponentMsg.UseTransformSkill, skill);
            MainGame.EventSystem.Run(EventNames.OnMain_SetTransLevelUpShow, true);
        }

        if (row.TYPE is not (CopyMapConst.TEST_INSTANCE_TYPE or CopyMapConst.CopyMap_SINGLE_TYPE_46))
        {
            ShowTypeGuide(row.TYPE);
            if (row.TYPE < CopyMapConst.SingleCopyMaxType && row.WAIT_CLIENT == 1)
                CServicesInstance.EnterInstanceConfirm(row.INSTANCE_ID);
        }

        if (Data.CurrentInstanceID == CopyMapConst.CopyMap_WORLDBOSS_INS_ID)
        {
            ChangeGuide(GuideButtonType.Controller_13, GuidePanelType.Guide_8);
            MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuideRankState, true);
        }

        CheackOpenBuyExpBB();
    }

    /// <summary>Offers the experience bubble once per player on this device, in the copy map that sells it.</summary>
    private static void CheackOpenBuyExpBB()
    {
        if (Data.CurrentInstanceID != CopyMapConst.CopyMap_BUYEXPBB_INS_ID)
            return;

        var key = "buyExpbbOpenState" + Me.playerid.ToString(CultureInfo.InvariantCulture);
        if (Preferences.GetInt(key) != 0)
            return;

        var item = LoadConfigManager.GetCommonConstant(ExpBubbleItemConstant);
        var subType = LoadConfigHelper.GetItemConfig(item)?.SUB_TYPE ?? 0;
        if (
            PadDataManager.bagPacks.GetBagHaveItem(item)
            || PadDataManager.bagPacks.CheckPutOnEquipmentBySubtype(subType)
        )
            return;

        Preferences.SetInt(key, 1);
        MainGame.EventSystem.Run(EventNames.ShowPad_BuyBuff, 1);
    }
}
