/// <summary>
/// The one data object of each feature. All are replaced when the player leaves the map, so keep no reference to one.
/// They are created in the order of this file; a constructor may only read those above it.
/// </summary>
public static partial class GameDataManager
{
    /// <summary>
    /// Static initialisers run from top to bottom, and a constructor that reads a field further
    /// down finds null instead of getting an error at that point. TaskData's constructor, for
    /// example, could use flyShoesData but not colorData. C# fixes this order only within one file
    /// of a partial class, so keep fields that depend on each other together. An exception from any
    /// of these constructors surfaces as a TypeInitializationException, and the class then stays
    /// unusable for the rest of the process.
    /// </summary>
    public static FlyShoesData flyShoesData = new();
    public static TaskData taskData = new();
    public static ColorData colorData = new();
    public static FriendData friendData = new();
    public static ItemTipsData itemTipsData = new();
    public static XiezhuData xieZhuData = new();
    public static PlayerDeadData playerDeadData = new();
    public static WelcomeData welcomeData = new();
    public static CrossPinnacleData crossPinnacleData = new();
    public static CrossBossData crossBossData = new();
    public static CrossCopyMapData crossCopyMapData = new();
    public static FlyUpTestData flyUpTestData = new();
    public static NpcDialogueData npcDialogueData = new();
    public static BlacksmithData blacksmithData = new();
    public static TalkData talkData = new();
    public static NewCopyMapData copyMapData = new();
    public static SinglePvpData singlePvpData = new();
    public static ManyPeoplePvpData manyPeoplePvpData = new();
    public static PvpTeamData pvpTeamData = new();
    public static CombatData combatData = new();
    /// <summary>
    /// Built with arguments, unlike its neighbours, so code that replaces the object has to pass
    /// them too.
    /// </summary>
    public static MailData mailData = new("", "mail");
    public static HeadTextData headTextData = new();
    public static NewClanData newClanData = new();
    public static CollectData collectData = new();
    public static ClanTreasureBoxData clanTreasureBoxData = new();
    public static ActivityEnterData activityEnterData = new();
    public static ItemData itemData = new();
    public static RankData rankData = new();
    public static PlayerSkillsData skillsData = new();
    public static AdvanceNoticeData advanceNoticeData = new();
    public static MainAppMenuData appMenuData = new();
    public static SystemSetData systemSetData = new();
    public static MainUseSkillData mainUseSkillData = new();
    public static MainBuffData mainBuffData = new();
    public static MainBossHpData mainBossHpData = new();
    /// <summary>
    /// Holds the TeamData object despite the "Pad" in its name; the PvP team has its own object in
    /// pvpTeamData.
    /// </summary>
    public static TeamData teamPadData = new();
    public static ReputationData reputationData = new();
    public static ArtifactData artifactData = new();
    public static TransferCareerData transferCareerData = new();
    public static TokenEntranceData tokenEntranceData = new();
    public static TokenData tokenData = new();
    public static ActivitiesData activitiesData = new();
    public static MapData mapData = new();
    public static MainData Main = new();
    public static TrialSelectData trialSelectData = new();
    public static TrialShopData trialShopData = new();
    public static TransfigurationData transfigurationData = new();
    public static LoginGiftData loginGiftData = new();
    public static ClanBossData clanBossData = new();
    public static BossData bossData = new();
    public static PageOpenData PageOpenData = new();
    public static MainArticleData mainArticleData = new();
    public static MainTipData mainTipData = new();
    public static RedData Red = new();
    public static TaskLuckyDialData TaskLuckyDialData = new();
    public static SuitShowData SuitShowData = new();
    public static SoulStoneData SoulStoneData = new();
    public static FishingData FishingData = new();
    public static CharacterBuilderData CharacterBuilderData = new();
    public static WeekendGiftData WeekendGiftData = new();
    public static HeadData headData = new();
    public static FaBaoData FaBaoData = new();
    public static FuyinData FuyinData = new();
    public static ElfPredictData ElfPredictData = new();
    public static BossKillData BossKillData = new();
    public static CommonContinuCostData CommonContinuCostData = new();
    public static AvatarSaleData AvatarSaleData = new();
    public static SpecailValueData SpecailValueData = new();
    public static FirstChargeData FirstCharge = new();
    public static BuildEquipData BuildEquip = new();
    public static PlayerInfoCardData PlayerInfoCardData = new();
    public static RedPacketData RedPacketData = new();
    public static WelfareData WelfareData = new();
    public static NewServerData NewServerData = new();
    public static AchievementData AchievementData = new();
    public static TailData TailData = new();
    public static PhotographData PhotographData = new();
    public static ChapterEndTipData chapterEndTipData = new();
    public static AcceptPrizeData AcceptPrizeData = new();
    public static QuestionnaireSurveyData QuestionnaireSurveyData = new();
    public static VipData VipData = new();
    public static ShuraData ShuraData = new();
    public static GloveData GloveData = new();
    public static BalloonData BalloonData = new();
    public static LimitTimeGiftBagData LimitTimeGiftBagData = new();
    public static DailyChargeData _DailyChargeData = new();
    public static BackGroundDownLoadResData _backGroundDownLoadResData = new();
    /// <summary>
    /// GameManager.OnFrame calls UpdateAskSellTime on this object in every frame, so the field must
    /// not be null while the entry object runs, not even briefly during a replacement.
    /// </summary>
    public static ShoppingMallData _shopData = new();
    public static SuitCollectData SuitCollectData = new();
    public static DailyRechargeSaleData DailyRechargeSale = new();
    public static RechargeGiftData RechargeGiftData = new();
    /// <summary>
    /// Created last, so its constructor may read all the fields above. A new object that needs this
    /// one belongs below it.
    /// </summary>
    public static CrossRichManData CrossRichManData = new();

    // An explicit static constructor pins the creation to the first use, not some moment before it.
    static GameDataManager() { }

    /// <summary>Fills the data objects that depend on the configuration tables.</summary>
    public static void InitWithConfig()
    {
        // Works on the objects that the fields hold at this moment. Objects that replace them
        // later have not been through these calls, so whoever replaces them must see to the
        // filling again. A new data object that reads configuration tables belongs in this list
        // and not in a constructor, which can run before the tables are loaded.
        colorData.InitWithConfig();
        Red.InitWithConfig();
        rankData.InitRankData();
        FishingData.Init();
        FaBaoData.InitData();
        combatData.Init();
        mainArticleData.InitData();
    }
}

/// <summary>The base of a data object that must be disposed before it is dropped.</summary>
public abstract class GameDataBase
{
    /// <summary>
    /// Empty instead of abstract, so a derived class overrides it only if it has something to
    /// release, such as a timer or a subscription.
    /// </summary>
    public virtual void Dispose() { }
}

/// <summary>
/// The attribute ties the handler to the event that reports the loaded configuration. That timing
/// is what lets InitWithConfig read the tables.
/// </summary>
[Event(GameEventIdType.Common_OnLoadConfigFinished)]
public sealed class GameDataManager_Common_OnLoadConfigFinished : AEvent
{
    /// <summary>
    /// If nothing has used GameDataManager before, this call first creates all of its data objects
    /// and then fills them.
    /// </summary>
    public override void Run() => GameDataManager.InitWithConfig();
}

/// <summary>
/// Handles the same event as the class above. Keep the two independent, since neither states that
/// it must run first.
/// </summary>
[Event(GameEventIdType.Common_OnLoadConfigFinished)]
public sealed class SystemManager_Common_OnLoadConfigFinished : AEvent
{
    /// <summary>
    /// Relies on the SystemManager that FirstScene.StartClient adds to the lasting "Application"
    /// object, before the entry object is made.
    /// </summary>
    public override void Run() => SystemManager.instance.CheckNotchPhone();
}
