namespace QKHF;

/// <summary>The feature module's entry, which the main module calls by name, and its view of the shared objects.</summary>
public static partial class Game
{
    public const string dllVer = "193";

    public static ComponentEventSystem Event { get; } = new();

    public static ComponentSystem.ComponentEventSystem EventSystem => MainGame.EventSystem;

    public static GameConst GameConst => MainGame.GameConst;

    public static GameStepManager GameStepManager => MainGame.GameStepManager;

    public static GameStepManager GameStep => MainGame.GameStepManager;

    public static AudioManagerComponent AudioManager => MainGame.AudioManager;

    public static Scene Scene => MainGame.Scene;

    public static MainRoleAttributeInfo CharacterInfo => MainGame.CharacterInfo;

    public static PlayerMapInfo CurrentMapInfo => MainGame.CurrentMapInfo;

    public static SystemSettingComponent SystemSetting => MainGame.SystemSetting;

    public static EntityManagerComponent Entity => MainGame.Entity;

    public static TerrainWorldManager TerrainWorldManager => MainGame.TerrainWorldManager;

    /// <summary>Starts the module, once.</summary>
    public static void Init()
    {
        EngineLog.Info(System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier);
        HFManager.dllVer = dllVer;
        Event.Init();
        HotFixDelegate.RegDelegate();
        HotFixDelegateAuto.RegDelegate();
        HotFixMessage.RegisterMessageIds();
        HotFixMessage.RegisterMessageHandlers();
        HotFixGameData.InitData();
        EventSystem.Run(EventNames.HF_Common_OnGameInit);
    }

    /// <summary>The client has been through the update step again, and may have a new event system.</summary>
    public static void OnRestart() => Event.Init();

    public static void Update() => SystemUpdate();

    /// <summary>The module's share of the game-data start, after the first map has been entered.</summary>
    public static void OnInitExtraGameData()
    {
        HotFixGameData.InitCrossMapData();

        CServicesPlayer2.SendGetPlayerHiddenWeaponList();

        CServicesRelation2.SendGetWeekendBossRelation();
    }

    /// <summary>Ticks the feature systems, each of which keeps its own interval.</summary>
    private static void SystemUpdate()
    {
        if (GameStepManager is not { IsInMap: true })
            return;

        ClanSystem.OnUpdate();
        ClanTreasureBoxSystem.OnUpdate();

        CopyMapSystem.OnUpdate();

        TalkSystem.OnUpdate();

        ShoppingSystem.OnUpdate();

        BagSystem.OnUpdate();

        ActivitySystem.OnUpdate();
        BossSystem.OnUpdate();
        AcceptPrizeSystem.OnUpdate();
        WelfareSystem.OnUpdate();
        CrossCopyMapSystem.OnUpdate();
        LimitTimeGiftBagSystem.OnUpdate();
        ServerLotterySystem.CheckEndTime();
        PetTowerSystem.CheckEndTime();
        RechargeGiftSystem.OnUpdate();
    }
}
