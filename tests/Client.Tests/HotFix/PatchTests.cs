/*
 * Covers the patches that the feature module binds over client methods, and its events. One group
 * compares the module's own patch table with BindingList and Unguarded. Another binds the small
 * sample patches declared near the end, calls the patched client method and reads the result or
 * the trace in Calls. The event tests make this assembly the linked module, so that the listener
 * classes at the bottom are registered, then raise events and check who heard them and in what
 * order.
 */
using System.Reflection;
using HotFixDelegate = QKHF.HotFixDelegate;

namespace Lanternfall.Client.Tests;

public sealed class PatchTests : IDisposable
{
    /// <summary>
    /// The trace is static because the sample patches are static methods and the listeners are
    /// created by the event system, so neither can reach the test instance.
    /// </summary>
    private static readonly List<string> Calls = [];

    /// <summary>The patched methods in the order of binding; a patch's place is its index here, from 1.</summary>
    private static readonly string[] BindingList =
    [
        "HFManager.TestHF",
        "LoadConfigManager.LoadExtra",
        "BlacksmithData.InitComposePageList",
        "ManyPeoplePvpData.GetSeasonEndTime",
        "UtilityTools.ConvertIntToDataTimeHM",
        "GameHelper.StartGather",
        "LoadConfigManager.LoadConfigCommonConstantExtComplete",
        "GameConst.InitFishingRewardItems",
        "SystemSettingComponent.GetPhoneLevel",
        "LoadConfigManager.LoadConfigCommonConstantComplete",
        "SWorldNoticeInfoHandler.SetSpecialNoticeHf",
        "WelfareData.GetAwdConfigByType",
        "BackStageAppData.IsAppTimeDailyTimes",
        "TalkData.GetSendMsgCd",
        "NewServerActivity.GetActStartTime",
        "SWorldNoticeInfoHandler.ProcessMessageInfoStrMsg",
        "SystemSettingComponent.SetTargeframe",
        "MainRoleAttributeInfo.UpdateSynOnePropertyNew",
        "BackStageAppData.IsFestivalAct",
        "SystemManager.OnLowMemoryCallBack",
        "UIUtility.GetOwnItemStr",
        "FaBaoData.GetActiveItem",
        "Pad_HolyEquipData.GetActiveItem",
        "TransfigurationData.IsMeetActivate",
        "AcceptPrizeData.GetTomonthEndTime",
        "CrossCopyMapData.get_KillBossMaxCount",
        "MainAppMenuData.GetExtraDataShow",
        "AcceptPrizeData.GetToweekEndTime",
        "SoulStoneData.GetSoulStoneDataByItemIDAndLevel",
        "RenderImage.SetRenderImageChildPos",
        "SUserRequestDataNew.DoAct9",
        "SPlayerRevivalHandler.DoAction",
        "PlayerMapInfo.ChangeMapSafeAreaJudge",
        "PlayerMapInfo.SafeAreaJudge",
        "LoadConfigHelper.IsBigMapId",
        "PowerSaveManager.CheckPowerSavingMode",
        "NewCopyMapData.GetGuideButtonTypeByInsType",
        "NewCopyMapData.GetGuidePanelTypeByInsType",
        "TransfigurationData.get_GetTransfromCofData",
        "NewMountData.GetShowData",
        "GUIConst.GetTipBgUrl",
        "ItemHelper.GetItemQualColorName",
        "ShuraData.IsHaveHighQualShuraEquip",
        "GUIBagItem.GetItemQualEffUrl",
        "TransfigurationData.CheckTransfigureIsActiveByItemId",
        "TransfigurationData.GetshuLianTipsInterval",
        "NetworkReConnectingState.Enter",
        "PetInfo.GetRedPetAddFightPro",
        "FashionData.InitData",
        "ManyPeoplePvpData.InCrossPvpMap",
        "ManyPeoplePvpData.GetPvpCurnNum",
        "SystemSetData.RefreshCombatSet",
        "ShuraData.GetShuraEquipTotalScoreBySubType2",
        "NewCopyMapData.GetInsTimes",
        "NewCopyMapData.GetInstanceTimesIsMax",
        "BossData.get_SingleBossChallCount",
        "MainUseSkillData.UpdatePetSkill",
        "SecondDownLoadMannager.DownloadFailRetry",
        "ShoppingMallData.InitData",
        "CollectData.InitAbilityData",
        "NewClanData.GetActivityTime",
        "ItemTipsData.GetEquipAttribute",
        "CrossBossData.InitActivityTime",
        "CrossBossData.InitCrossServerBossData",
        "CrossBossData.GetRoomData",
        "BalloonData.GetBlessBallFightValue",
        "ActivitiesData.InitActivity",
        "GUIBagItem.SetFeiShengType",
        "GUIBagItem.ClearAdd",
        "MainRoleAttributeInfo.OnMoneyChange",
        "GameHelper.GetMoneyNumByCurrencyId",
        "MapComponent.EnterCrossToChangeMap",
        "GameMapToMapState.CreatTerrainDynamicObject",
        "HeadDisplayComponent.UpdateUI",
        "ItemParsing.GetItemColorbyQual",
        "EquipConst.GetHolyEquipZzLevelByPos",
        "FreeLookCam_MakeUPdIc.Run",
        "FuyinData.GetLevelTypes",
        "SUserRequestDataNew.DoAct16",
        "ItemTipsData.CheckFuyinDecompose",
        "HolyFunrnishData.get_HolyEquipPosIntDic",
        "BuildEquipData.GetCurrnPosEqpStoneAllPro",
    ];

    /// <summary>The places of the patches that let an exception reach the patched method's caller.</summary>
    private static readonly int[] Unguarded = [1, 2, 5, 6, 37, 38, 42, 71, 75, 76];

    private readonly TestEngine engine = TestEngine.WithClient();

    /// <summary>
    /// xUnit makes a new instance for each test, but the static list outlives it and would still
    /// hold the previous test's calls.
    /// </summary>
    public PatchTests() => Calls.Clear();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_patch_of_the_feature_module_finds_its_slot_and_has_a_place_of_its_own()
    {
        HotFixDelegate.RegDelegate();

        // The places must be unique because the next test uses them as indexes into BindingList.
        Assert.Distinct(HotFixDelegate.Patches.Select(entry => entry.Patch.Order));
    }

    [Fact]
    public void Each_patch_takes_its_place_in_the_binding_list_with_its_mode_and_guard()
    {
        Assert.All(
            HotFixDelegate.Patches,
            entry =>
            {
                // Places count from 1, so place 5 is compared with BindingList[4],
                // UtilityTools.ConvertIntToDataTimeHM, and must be unguarded as 5 is in Unguarded.
                // Only places 1 and 2 may combine. A new or moved patch therefore needs the list,
                // and often the numbers in Unguarded, changed with it.
                var (place, patch) = (entry.Patch.Order, entry.Patch);
                Assert.InRange(place, 1, BindingList.Length);
                Assert.Equal(BindingList[place - 1], $"{patch.Owner.Name}.{patch.Method}");
                Assert.Equal(place <= 2, patch.Combine);
                Assert.Equal(!Unguarded.Contains(place), patch.Guarded);
            }
        );
    }

    [Fact]
    public void Combined_patches_run_in_order_instead_of_the_body_and_the_last_result_counts()
    {
        // The order of binding matters: First takes the slot, and Second, marked Combine, joins it
        // instead of replacing it. Both run, and the caller gets Second's 2. GetMsgId is static,
        // so First sees a null instance.
        Bind(nameof(First));
        Bind(nameof(Second));

        Assert.Equal(2, ClientHandler.GetMsgId("no such message"));
        Assert.Equal(["first: no instance, no such message", "second"], Calls);
    }

    [Fact]
    public void A_guarded_patch_that_throws_is_logged_and_a_text_falls_back_to_the_empty_one()
    {
        Bind(nameof(Throwing));

        // The getter's caller sees no exception and gets an empty string, not null, so code that
        // uses the text at once keeps working.
        Assert.Equal("", new ClientHandler().Site);
        engine.Errors.Expect("#1: outer");
    }

    [Fact]
    public void Request_senders_constants_and_handlers_of_every_namespace_the_class_list_gives_are_patchable()
    {
        // The three patches cover a static sender, an instance method of a handler and the getter
        // of a static property.
        Bind(nameof(TaskStarPatch));
        Bind(nameof(KillPatch));
        Bind(nameof(TransferCopyPatch));

        CServicesTask.SendRefreshTaskStar(7);
        new SPlayerKillHandler().action();

        // The value can be patched because it is read through a getter; a compile-time constant
        // would have been copied into its callers.
        Assert.Equal(-3, CopyMapConst.TransferInstanceID);
        Assert.Equal(["star 7", "kill"], Calls);
    }

    /// <summary>The list names each class with its namespace; a class it means, kept under another, gets no slots.</summary>
    [Fact]
    public void Every_class_the_patch_list_names_stands_under_the_full_name_it_gives()
    {
        using var list = Assembly.Load("Weaver").GetManifestResourceStream("PatchableClasses.txt")!;
        // The pattern needs a first character other than '#', so it drops empty lines as well as
        // comment lines.
        string[] entries =
        [
            .. new StreamReader(list)
                .ReadToEnd()
                .Split('\n', StringSplitOptions.TrimEntries)
                .Where(line => line is [not '#', ..]),
        ];
        var meant = entries.Select(ShortName).ToHashSet();

        // Collects the classes whose short name is on the list but whose full name begins with
        // none of its entries. If the list gave A.Foo and the class stood at B.Foo, B.Foo would be
        // reported.
        var astray = typeof(GameManager)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsClass: true, IsGenericTypeDefinition: false } && meant.Contains(ShortName(type.FullName!))
            )
            .Select(type => type.FullName!.Replace('/', '+'))
            .Where(name => !entries.Any(entry => name.StartsWith(entry, StringComparison.Ordinal)));

        Assert.Empty(astray);
    }

    /// <summary>
    /// Cuts after the last dot: "A.B.Foo" gives "Foo". Without a dot LastIndexOf gives -1, so the
    /// cut starts at 0 and the whole name is kept. A nested class keeps its outer name, as in
    /// "Outer+Inner".
    /// </summary>
    private static string ShortName(string fullName) => fullName[(fullName.LastIndexOf('.') + 1)..];

    /// <summary>
    /// The sample takes an int where GetMsgId takes a string. A direct Bind throws on this, whereas
    /// RegDelegate logs it and goes on.
    /// </summary>
    [Fact]
    public void A_patch_that_matches_no_slot_is_an_error() =>
        Assert.Throws<MissingFieldException>(() => Bind(nameof(WithOtherParameters)));

    [Fact]
    public void A_patch_made_for_another_release_is_left_out_and_the_patches_after_it_are_bound()
    {
        // The two misfits stand before First on purpose: if the loop stopped at an error, First
        // would not be bound and the result would not be 1.
        HotFixDelegate.RegDelegate([
            Entry(nameof(WithOtherParameters)),
            Entry(nameof(NoInstance)),
            Entry(nameof(First)),
        ]);

        engine.Errors.Expect("Patch 0 of ClientHandler.GetMsgId is not bound");
        engine.Errors.Expect("Patch 0 of ClientHandler.get_Site is not bound");
        Assert.NotNull(new ClientHandler().Site);
        Assert.Equal(1, ClientHandler.GetMsgId("no such message"));
        Assert.Equal(["first: no instance, no such message"], Calls);
    }

    [Fact]
    public void The_feature_module_events_work_after_a_restart()
    {
        // Makes the loader take this test assembly as the module, which is how Probe gets
        // registered. The load then reports "No ILH", which is expected here.
        HFManager.LinkedModule = typeof(PatchTests).Assembly;
        var loader = new SceneObject("Loader").Add<HFManager>();
        loader.Load();
        engine.RunFor(2);
        engine.Errors.Expect("No ILH");
        QKHF.Game.Event.Init();
        QKHF.Game.OnRestart();
        // The argument types differ from Probe's int and eGameStep, so they are converted on the
        // way: null arrives as 0 and 3 as eGameStep.Map. The type arguments are spelled out
        // because a bare null gives the compiler nothing to infer from.
        Game.EventSystem.Run<object?, int>("PatchTests_Probe", null, 3);

        // Closing and starting the game again must be followed by OnRestart, which connects the
        // module's events once more. Exactly one further call is expected, so a listener
        // registered twice would fail the test.
        Game.Close();
        Game.Init();
        QKHF.Game.OnRestart();
        Game.EventSystem.Run("PatchTests_Probe", 7, eGameStep.LoginStep);

        Assert.Equal(["0 Map", "7 LoginStep"], Calls);
    }

    [Fact]
    public void The_bag_system_hears_each_bag_sync_before_the_features_that_read_its_counts()
    {
        HFManager.LinkedModule = typeof(PatchTests).Assembly;
        new SceneObject("Loader").Add<HFManager>().Load();
        engine.RunFor(2);
        engine.Errors.Expect("No ILH");
        QKHF.Game.Event.Init();

        // By plain alphabet AscensionSystem would come before BagSystem, and it is also declared
        // first. "bag part" ahead of "area" thus shows that the bag's listeners are moved to the
        // front.
        Game.EventSystem.Run<S_SYN_PLAYER_BACKPACK_PART?>("PatchTests_Sync", null);
        Game.EventSystem.Run<S_TIDY_BACKPACK?>("PatchTests_Tidy", null);

        Assert.Equal(["bag part", "area", "bag tidy", "area"], Calls);
        // The order goes by name, so a renamed listener of the bag would lose its place.
        string[] bagListeners = ["GetPackLocationList", "OnUpdateBack", "OnBackBackPart", "OnTidyBackpack"];
        // GetType returns null for an unknown name instead of throwing, so a renamed listener is
        // caught by this check.
        Assert.All(bagListeners, name => Assert.NotNull(typeof(QKHF.Game).Assembly.GetType("QKHF.BagSystem_" + name)));
    }

    private static void Bind(string name)
    {
        var (method, patch) = Entry(name);
        HotFixDelegate.Bind(method, patch);
    }

    /// <summary>
    /// Pairs a sample patch with its attribute. The lookup sees only private static methods of this
    /// class, so a new sample must be declared that way and carry [Patch]; otherwise one of the two
    /// results is null.
    /// </summary>
    private static (MethodInfo, PatchAttribute) Entry(string name)
    {
        var method = typeof(PatchTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;
        return (method, method.GetCustomAttribute<PatchAttribute>()!);
    }

    /// <summary>
    /// Without Combine this patch takes the slot for itself. Its result, 1, differs from Second's
    /// 2, so a test can tell whose value came back.
    /// </summary>
    [Patch(0, typeof(ClientHandler), nameof(ClientHandler.GetMsgId))]
    private static int First(object? self, string name)
    {
        Calls.Add($"first: {self ?? "no instance"}, {name}");
        return 1;
    }

    [Patch(0, typeof(ClientHandler), nameof(ClientHandler.GetMsgId), Combine = true)]
    private static int Second(object? self, string name)
    {
        Calls.Add("second");
        return 2;
    }

    /// <summary>
    /// Property getters are patched under their compiled name, "get_" and the property. Reading
    /// self.Port also requires that the real instance is handed over.
    /// </summary>
    [Patch(0, typeof(ClientHandler), "get_" + nameof(ClientHandler.Site))]
    private static string Throwing(ClientHandler self) => throw new InvalidOperationException("outer" + self.Port);

    [Patch(0, typeof(CServicesTask), nameof(CServicesTask.SendRefreshTaskStar))]
    private static void TaskStarPatch(object? self, int taskId) => Calls.Add($"star {taskId}");

    [Patch(0, typeof(SPlayerKillHandler), nameof(SPlayerKillHandler.action))]
    private static void KillPatch(SPlayerKillHandler self) => Calls.Add("kill");

    [Patch(0, typeof(CopyMapConst), "get_" + nameof(CopyMapConst.TransferInstanceID))]
    private static int TransferCopyPatch(object? self) => -3;

    [Patch(0, typeof(ClientHandler), nameof(ClientHandler.GetMsgId))]
    private static int WithOtherParameters(object? self, int name) => name;

    /// <summary>
    /// Matches no slot because the leading parameter for the instance is missing, even though the
    /// getter itself takes none.
    /// </summary>
    [Patch(0, typeof(ClientHandler), "get_" + nameof(ClientHandler.Site))]
    private static string NoInstance() => "";

    // Declared ahead of the bag's, as a feature's folder may come before the bag's; the order goes by the class names.
    [Event("PatchTests_Sync")]
    [Event("PatchTests_Tidy")]
    public sealed class AscensionSystem_OnBackBackPart : QKHF.AEvent<object?>
    {
        /// <summary>
        /// Listening with object? lets one class hear both events, although their messages are of
        /// different types.
        /// </summary>
        public override void Run(object? message) => Calls.Add("area");
    }

    [Event("PatchTests_Sync")]
    public sealed class BagSystem_OnBackBackPart : QKHF.AEvent<S_SYN_PLAYER_BACKPACK_PART?>
    {
        public override void Run(S_SYN_PLAYER_BACKPACK_PART? message) => Calls.Add("bag part");
    }

    [Event("PatchTests_Tidy")]
    public sealed class BagSystem_OnTidyBackpack : QKHF.AEvent<S_TIDY_BACKPACK?>
    {
        public override void Run(S_TIDY_BACKPACK? message) => Calls.Add("bag tidy");
    }

    [Event("PatchTests_Probe")]
    public sealed class Probe : QKHF.AEvent<int, eGameStep>
    {
        /// <summary>
        /// Writes the values as they arrive after conversion, so the trace shows the enum's name
        /// and not its number.
        /// </summary>
        public override void Run(int number, eGameStep step) => Calls.Add($"{number} {step}");
    }
}
