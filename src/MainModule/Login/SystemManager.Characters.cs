// The account's characters, and the start of the game with one of them.
public sealed partial class SystemManager
{
    /// <summary>The sacred-vessel copies, whose data is asked for at the start.</summary>
    private const int CrossCopyMapType = 13;

    /// <summary>The list of red packets that the player has been sent and has not opened.</summary>
    private const int PersonalRedPackets = 4;

    /// <summary>The magic-weapon operation that lists every weapon and soul of the character.</summary>
    private const int MagicWeaponList = 1;

    public readonly List<SelectCharInfo> mCharList = [];

    /// <summary>The id of the chosen character.</summary>
    public long cid;

    public static void SendPlayerInfoPoint(int kind, long characterId) =>
        PlatformSdkManager.Instance?.connector.Report($"role {kind}", [$"{characterId}", $"{sid}"]);

    /// <summary>Asks for the chosen character's data, whose answer leads into its map.</summary>
    public void DoJoinGame()
    {
        CServicesLogin.SendUserRequestDataNew(cid);
        NetworkManager.Instance?.AwaitCharacter();
    }

    /// <summary>Leaves the world's loading for the login, where the sign-in box tells why once it shows.</summary>
    public static void ReturnToLoginSaying(string text)
    {
        Game.GameStepManager.ChangeGameLoginStep();
        ExplainOnceAtLogin(text);
    }

    /// <summary>Has the sign-in box tell why the player is back, once the login shows after a return begun elsewhere.</summary>
    public static void ExplainOnceAtLogin(string text) =>
        Game.GameStepManager?.Host?.StartRoutine(ExplainAtLogin(text));

    private static IEnumerator ExplainAtLogin(string text)
    {
        yield return Wait.Until(() =>
            Game.GameStepManager.CurGameStepState == eGameStepState.Login && !GUIHelper.IsLoadingShow()
        );
        Game.EventSystem.Run(EventNames.Login_OnEnterServerFailed, text);
    }

    /// <summary>Brings the character's entry up to date on leaving the world.</summary>
    public void UpdateCharInfo()
    {
        if (mCharList.Find(entry => entry.playerID == cid) is not { } played)
            return;

        played.lastPlayTime = (int)(Connection.cur_server_tm / 1000);

        var role = Game.CharacterInfo;
        (played.camp, played.career, played.level) = ((int)role.camp, role.CAREER, (int)role.level);
        (played.zzCareer, played.zzLevel) = (role.ZzCAREER, role.ZzLevel);
    }

    /// <summary>Sets up every feature's data and asks for it, once the first map of a login has loaded.</summary>
    public void InitGameData()
    {
        InitDataObjects();
        OnInitExtraGameData();
        RequestFeatureData();
    }

    public void OnInitExtraGameData() => InvokeDllStatic("QKHF.Game", "OnInitExtraGameData");

    private static void InitDataObjects()
    {
        LoadConfigManager.DisposeData();

        GameDataManager.PageOpenData.InitData();

        GameDataManager.systemSetData.InitData();

        GameDataManager.playerDeadData.InitData();

        GameDataManager.copyMapData.InitData();
        GameDataManager.appMenuData.Init();

        GameDataManager.crossBossData.InitCrossServerBossData();
        GameDataManager.crossCopyMapData.InitCrossCopyData();
        GameDataManager.bossData.Init();
        GameDataManager.flyUpTestData.InitFlyUpTestData();

        PadDataManager.GuideData.InitData();
        GameDataManager.npcDialogueData.InitData();
        GameDataManager.chapterEndTipData.InitData();

        GameDataManager._shopData.InitData();
        GameDataManager.tokenData.InitData();
        GameDataManager.tokenEntranceData.InitData();

        GameDataManager.talkData.InitData();
        GameDataManager.RedPacketData.Init();

        GameDataManager.teamPadData.InitData();
        GameDataManager.teamPadData.InitAutoCallTeamTypes();
        GameDataManager.xieZhuData.InitData();
        GameDataManager.transfigurationData.InitData();

        GameDataManager.BuildEquip.InitData();
        GameDataManager.blacksmithData.InitComposePageList();
        GameDataManager.SuitShowData.InitData();
        GameDataManager.ElfPredictData.UpdataRewardData();
        GameDataManager.newClanData.InitOtherData();
        GameDataManager.newClanData.InitActivityTime();
        GameDataManager.newClanData.LoadGoddessId();
        GameDataManager.clanTreasureBoxData.InitBox();
        GameDataManager.clanBossData.Init();
        GameDataManager.crossBossData.InitActivityTime();
        GameDataManager.BossKillData.InitData();
        GameDataManager.singlePvpData.InitData();
        GameDataManager.crossPinnacleData.InitRankReward();
        GameDataManager.crossPinnacleData.InitActivityTime();
        GameDataManager.manyPeoplePvpData.InitData();
        GameDataManager.reputationData.Init();
        GameDataManager.transferCareerData.InitData();
        GameDataManager.SoulStoneData.InitSoulStoneData();
        PadDataManager.HolyEquipData.InitData();
        GameDataManager.GloveData.InitData();
        GameDataManager.TailData.InitData();
        GameDataManager.collectData.InitAbilityData();
        GameDataManager.collectData.SetCurnHandBookData();
        GameDataManager.BalloonData.InitData();
        GameDataManager.activitiesData.Init();
        GameDataManager.activitiesData.InitAct();
        GameDataManager.activityEnterData.InitActivityTime();
        GameDataManager.manyPeoplePvpData.InitActivityTime();
        GameDataManager.loginGiftData.InitData();
        GameDataManager.NewServerData.InitData();
        GameDataManager.WelfareData.Init();
        GameDataManager.QuestionnaireSurveyData.ClearDic();
        GameDataManager.AcceptPrizeData.InitData();
        GameDataManager.FirstCharge.InitData();
        GameDataManager.CommonContinuCostData.InitData();
        GameDataManager.RechargeGiftData.InitData();
        GameDataManager.WeekendGiftData.IniWeekendData();
        PadDataManager.TreasureData.Init();
        PadDataManager.MonopolyData.InitData();
    }

    private static void RequestFeatureData()
    {
        CServicesSkill.SendGetSkillData();
        CServicesSkill.SendGetSkillPosData();
        CServicesBattle.SendGetItemBuff();
        CServicesBattle.SendSelectDmgPlayer(0);
        // The bosses that lie dead now, so every boss window and the watched revivals start from the truth.
        CServicesBattle.SendGetMonsterDeadTime();

        CServicesTask.SendGetPlayerTaskList();

        CServicesShop.SendShopBuyLog();
        foreach (var type in (int[])[4, 7, 1, 15, 12])
            CServicesShop.SendShopGetExchangeLog(type);
        CServicesShop.MyShop();

        CServicesRelation.SendRelationGetList();
        CServicesRelation.SendRelationRecommendFriend();
        CServicesMail.SendGetInboxPageList(1);
        // The packets left unopened; its answer also counts the dots of the packets that the player may send.
        CServicesRedPacket.SendRedPacketInfo(PersonalRedPackets);

        CServicesInstance.SendReqInstanceData();
        CServicesInstance.SendFoundInfo(0);
        CServicesInstance.SendReqZldtData(CrossCopyMapType);

        CServicesJct.SendReqFlyUpJct();
        CServicesBossFirstKill.SendBossFirstKill();
        CServicesBuildEquip.SendPlayerposInfo();
        CServicesGuild.SendGuildGetInfo();
        CServicesGuild.SendGetRewardYaBiao();
        CservicesDailyActivity.SendGetWarBand();
        CServicesPvp.SendPlayerPvpInfoMsg(1, 0);
        CservicesDailyActivity.SendGetGuildPvpCityOwnerReward();
        Game.EventSystem.Run(EventNames.OnSendGetPvpCommonRewardState);
        CServicesFashion.SendFashionGetList();
        CServicesPlayer.SendGetTitleData();
        CServicesPlayer.SendGetHandBookInfo();
        // The server lists the magic weapons and their souls only when asked.
        CServicesPlayer.SendDoMagicWeaponFun(MagicWeaponList, 0, 0, 0);
        CServicesWelfareHall.SendActiveInfo();
        CServicesTreasure.SendGetPlayerSecretTreasure();
    }
}
