/*
 * Checks patched behaviour across several areas: notices, open apps, the main menu, copy maps, the
 * mall, item tips and pet bonuses. A test fills config containers and shared player data, drives
 * the ordinary entry point and looks at the resulting state or at the events that EventSpy caught.
 * ServerList and ServerListOfShapes send app schedules through BackStageAppSystem.SetData, and
 * Worn makes an item that sits in equipment position 7. Containers and stores are static, so the
 * setup has to come before the call that reads them.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests;

/// <summary>What the feature module's patches change in the areas, seen through the patched methods' callers.</summary>
public sealed class AreaPatchTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithUi();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_cross_server_boss_notice_also_shows_in_the_banner_and_an_empty_text_nowhere()
    {
        // The spies have to listen before the handler runs, since they record only what is raised
        // from then on.
        var banners = EventSpy.On<bool, string, int, int>("MainTipPad_SetTextTip");
        var lines = EventSpy.On<ChatType, string>("TalkPad_SendOneSelfMsg");
        var handler = new SWorldNoticeInfoHandler { _msgId = 274 };

        handler.ProcessMessageInfoStrMsg(3, "The boss has come down!");
        handler.ProcessMessageInfoStrMsg(3, "");
        // Message 273 uses the same channel number 3 but is no boss notice, so it reaches the
        // guild chat and not the banner.
        handler._msgId = 273;
        handler.ProcessMessageInfoStrMsg(3, "A guild line");

        Assert.Equal([(true, "The boss has come down!", 3, 2)], banners);
        Assert.Equal([(ChatType.Clan, "The boss has come down!"), (ChatType.Clan, "A guild line")], lines);
    }

    [Fact]
    public void The_instance_boss_and_double_time_open_the_festival_and_a_reached_limit_is_told()
    {
        var store = PadDataManager.BackStageAppData;
        // App 3, the cost ranking, is sent along to show that it is kept out of CacheAppMsg while
        // the other three stay in the order sent.
        ServerList(
            (1, HotFixExtraData.APP_TYPE_BS_DOUBLE_TIME),
            (2, HotFixExtraData.APP_TYPE_INSTANCE_BOSS),
            (3, HotFixExtraData.APP_TYPE_ALL_COST_RANK),
            (4, (int)BackStageAppType.APP_TYPE_COMMON_COST)
        );

        Assert.Equal([1, 2, 4], store.CacheAppMsg.Select(app => app.AppID));
        Assert.True(store.FestivalIsOpen);

        // App 7 has used 2 of 2 and is at its limit. App 8 has been used five times but has no
        // limit entry, so it never counts as full.
        Game.GameConst.BackStageAppLimitTimes[7] = 2;
        store.AppDailyTimes[7] = 2;
        store.AppDailyTimes[8] = 5;
        Assert.True(store.IsAppTimeDailyTimes(7));
        Assert.False(store.IsAppTimeDailyTimes(8));

        // An app that the server never typed fails the test, with the lookup's error in the log.
        Assert.False(store.IsFestivalAct(new AppTimesMsg { AppID = 99 }));
        engine.Errors.Expect("appid=99");
    }

    [Fact]
    public void The_menu_shows_the_icons_of_the_running_activity_types_only()
    {
        // Only the ranking app runs. The lottery and shovel rows have no running app and must go,
        // while the bag row stays although no app was sent for it.
        ServerList((1, HotFixExtraData.APP_TYPE_ALL_COST_RANK));
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON IS_APPEAR",
            "1 1 136 rank 2",
            "2 1 139 lottery 2",
            "3 1 142 shovel 2",
            "4 1 134 gift 2",
            "5 1 7 bag 2"
        );

        MainMenuAppSystem.RefreshAppData();

        // The people gifts (134) show while their gifts are on sale, which this test does not limit.
        Assert.Equal(
            [1, 4, 5],
            GameDataManager.appMenuData.MainMenuUpData.Select(row => row.MENU_AUTHORITY_ID).Order()
        );
    }

    /// <summary>
    /// Button and panel are looked up separately: types 29 and 300 share a panel but not a button.
    /// A type without an entry, such as 0, falls back to Default and Task.
    /// </summary>
    [Theory]
    [InlineData(60, GuideButtonType.Controller_12, GuidePanelType.Guide_22)]
    [InlineData(29, GuideButtonType.Controller_1, GuidePanelType.Guide_1)]
    [InlineData(300, GuideButtonType.Controller_2, GuidePanelType.Guide_1)]
    [InlineData(0, GuideButtonType.Default, GuidePanelType.Task)]
    public void Copy_maps_get_their_guide_by_type(int type, GuideButtonType button, GuidePanelType panel) =>
        Assert.Equal(
            (button, panel),
            (NewCopyMapData.GetGuideButtonTypeByInsType(type), NewCopyMapData.GetGuidePanelTypeByInsType(type))
        );

    [Fact]
    public void Copy_map_entries_count_what_was_bought_and_granted_and_never_go_below_none()
    {
        LoadConfigManager.InstanceContainer = TableWriter.Build<Config_instanceContainer>(
            "INSTANCE_ID MINITYPE TYPE TIMES",
            "1 2 30 3",
            "2 2 31 2"
        );
        var data = GameDataManager.copyMapData;
        data.CopyTimes[30] = new PlayerInsTimesMsg
        {
            Type = 30,
            Times = 4,
            BuyTimes = 1,
            ExtraTimes = 1,
        };
        data.CopyTimes[31] = new PlayerInsTimesMsg { Type = 31, Times = 5 };

        // Entries left are the table's times plus bought plus granted, less used: 3 + 1 + 1 - 4 =
        // 1. For type 31 it is 2 - 5, which is raised to 0 and reported as the maximum. Mini type
        // 9 has no row, so it gives 0 without being at its maximum.
        Assert.Equal((1, false), (data.GetInsTimes(2, 30), data.GetInstanceTimesIsMax(2, 30)));
        Assert.Equal((0, true), (data.GetInsTimes(2, 31), data.GetInstanceTimesIsMax(2, 31)));
        Assert.Equal((0, false), (data.GetInsTimes(9, 30), data.GetInstanceTimesIsMax(9, 30)));

        // A failure is logged and answered as no entries left, not passed on.
        data.CopyTimes[30] = null!;
        Assert.Equal((0, false), (data.GetInsTimes(2, 30), data.GetInstanceTimesIsMax(2, 30)));
        // Expect gives the number of matching errors: both getters meet the null entry, and each
        // logs its own.
        Assert.Equal(2, engine.Errors.Expect("HotFix_NewCopyMapData"));
    }

    [Fact]
    public void The_mall_lists_and_dots_only_the_rows_that_are_shown_and_asks_for_the_vip_dots()
    {
        var vipChecks = EventSpy.On("ShoppingSystem_SendCheckVipRed");
        // Level 30 is above the open level 20, so only SHOW keeps row 2 out of the lists and the
        // dots.
        PadDataManager.characterInfo.level = 30;
        LoadConfigManager.ShopContainer = TableWriter.Build<Config_shopContainer>(
            "SHOP_ID PAGE PAGING TAG OPEN_LEVEL SHOW ITEM_ID",
            "1 0 0 1 20 1 0",
            "2 0 0 1 20 0 0",
            "3 3 1 0 0 1 0"
        );
        var shops = GameDataManager._shopData;

        shops.InitData();

        // The same row is listed under both 0 and 2 of page 0, so a change to the grouping has to
        // keep both. Row 3, on page 3, is found in goldShop.
        Assert.Equal([1], shops.ShopItems[0][0].Select(row => row.SHOP_ID));
        Assert.Equal([1], shops.ShopItems[0][2].Select(row => row.SHOP_ID));
        Assert.Equal([1], shops.DiamondMallPoints);
        Assert.Equal([3], shops.goldShop.Select(row => row.SHOP_ID));
        Assert.Single(vipChecks);
    }

    [Fact]
    public void A_worn_jewel_shows_the_break_that_both_it_and_the_character_allow()
    {
        LoadConfigManagerHF.JewelryBreakContainer = TableWriter.Build<Config_jewelry_tupoContainer>(
            "POS LEVEL NEED_LEVEL NEED_GRADE PRO",
            "7 1 10 1 1,100",
            "7 2 20 1 1,200",
            "7 3 90 1 1,300"
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID QUALITY GRADE PRO",
            "50 5 1 2,10",
            "51 4 1 2,10"
        );
        PadDataManager.characterInfo.level = 40;
        var record = GameDataManager.BuildEquip.GetPosInfo(7);
        // Key 9 holds the break level reached at this position. It says 3, but row 3 needs
        // character level 90 and the character has 40, so row 2 is shown with its value 200.
        record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 9, Value = 3 });
        var tips = GameDataManager.itemTipsData;

        var sections = tips.GetEquipAttribute(Worn(50), false);
        Assert.Equal([AttType.BaseAtt, AttType.JewelryBreak], sections.Select(section => section.attType));
        Assert.Contains("200", sections[^1].attData[0].Value);

        // The same jewel shows no break section when the second argument is true, and item 51
        // shows none because its quality 4 is too low to break.
        Assert.DoesNotContain(
            tips.GetEquipAttribute(Worn(50), true),
            section => section.attType == AttType.JewelryBreak
        );
        Assert.DoesNotContain(
            tips.GetEquipAttribute(Worn(51), false),
            section => section.attType == AttType.JewelryBreak
        );
    }

    [Fact]
    public void A_worn_weapon_tools_strengthening_comes_before_its_jewel_break()
    {
        const int Tool = 52;
        const int ToolSubType = 19001;
        LoadConfigManagerHF.JewelryBreakContainer = TableWriter.Build<Config_jewelry_tupoContainer>(
            "POS LEVEL NEED_LEVEL NEED_GRADE PRO",
            "7 1 10 1 1,100"
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE QUALITY GRADE PRO",
            $"{Tool} 19000 {ToolSubType} 5 1 2,10"
        );
        LoadConfigManager.ShuraContainer = TableWriter.Build<Config_xiuluoContainer>(
            "XIULUO_ID TYPE GEZI SUB_TYPE MIN_TYPE",
            $"101 1 1 {ToolSubType} 1"
        );
        LoadConfigManager.ShuraStrongContainer = TableWriter.Build<Config_xiuluo_strongContainer>(
            "STRONG_ID XIULUO_ID STRONG_LEVEL PRO",
            "1 101 2 3,40"
        );
        // The strengthening is found in steps: the tool's sub type leads to weapon 101 of the
        // selected type 1, the player's data gives it level 2, and the strong table has a row for
        // just that pair. If one of these does not match, the section is missing.
        var souls = GameDataManager.ShuraData;
        souls.CurSelectShuraType = 1;
        souls.AllShuraData[101] = new ShuraData.ShuraWeaponData { ShuraId = 101, StrongLevel = 2 };
        PadDataManager.characterInfo.level = 40;
        GameDataManager.BuildEquip.GetPosInfo(7).ExtralDataMap.Add(new ExtralDataMapMsg { Key = 9, Value = 1 });

        var sections = GameDataManager.itemTipsData.GetEquipAttribute(Worn(Tool), false);

        // The whole sequence is compared, so an extra section or a swapped order fails as well.
        Assert.Equal(
            [AttType.BaseAtt, AttType.ShuraStrongAtt, AttType.JewelryBreak],
            sections.Select(section => section.attType)
        );
    }

    [Fact]
    public void Seals_up_to_quality_seven_in_the_bag_offer_to_be_decomposed()
    {
        // Item 60 passes on both counts. Item 61 is one quality too high, and item 62 has a low
        // quality but another sub type, so quality alone does not bring the button.
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE QUALITY",
            "60 0 11101 7",
            "61 0 11101 8",
            "62 0 11100 5"
        );
        var tips = GameDataManager.itemTipsData;

        Assert.Equal(
            [true, false, false],
            [.. new[] { 60, 61, 62 }.Select(id => Offers(id, ButtonType.FuyinDecompose))]
        );

        bool Offers(int itemId, ButtonType button)
        {
            var seal = BagItem.Of(itemId);
            // The button belongs to items in the bag, so the position is set before the list is
            // asked for.
            seal.posType = PositionType.Bag;
            return tips.GetButtonList(seal).Exists(entry => entry.buttonType == button);
        }
    }

    [Fact]
    public void A_pets_love_bonus_counts_each_kind_by_its_own_count_not_the_arena_count()
    {
        const int Drake = 7004;
        // LOVE_PRO begins with the kind and ends with an attribute and its value per count. Kind 1
        // gives attribute 3 as 12 × 2 = 24, and kind 3 gives attribute 7 as 20 × 2 = 40. The arena
        // count of 99 would show up at once as 198.
        LoadConfigManager.PetStar2UpContainer = TableWriter.Build<Config_pet_starContainer>(
            "PET_ID PET_STAR LOVE_PRO",
            $"{Drake} 0 1;100;3,2",
            $"{Drake} 0 3;50;7,2",
            $"{Drake} 0 5;50;8,1"
        );
        var drake = new PetInfo(
            new PetMsg
            {
                Id = 41,
                PetID = Drake,
                LoginDays = 12,
                ArenaCount = 99,
            }
        );
        // Counts are stored under the pet's own Id, 41, and not under PetID, which is what the
        // table rows are keyed by.
        PetSystem.AddPetExtraLoveTypeAndValue(drake.Id, 1, 12);
        PetSystem.AddPetExtraLoveTypeAndValue(drake.Id, 3, 20);

        // Twelve days, twenty world bosses; no count kept for the third kind gives nothing.
        Assert.Equal(
            new Dictionary<int, float>
            {
                [3] = 24,
                [7] = 40,
                [8] = 0,
            },
            drake.GetRedPetAddFightPro()
        );
    }

    [Fact]
    public void A_new_list_without_the_recharge_back_app_or_double_time_drops_them()
    {
        var store = PadDataManager.BackStageAppData;
        var recharge = (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE;
        const int ReturnShape = (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB;
        ServerListOfShapes((1, recharge, ReturnShape), (2, (int)BackStageAppType.APP_TYPE_DOUBLE_TIME, 0));
        // The helper leaves Params unset, so the value is written into the stored app afterwards,
        // and Refresh has to run for DoubleAdd to take it up.
        store.CacheAppMsg.Single(app => app.AppID == 2).Params = "30";
        BackStageAppSystem.Refresh();
        Assert.True(store.RechargeBackActIsOpen);
        Assert.Equal(30, store.DoubleAdd);

        // The next schedule runs another cumulative recharge only: the recharge-back app is no longer offered.
        ServerList((3, recharge));
        Assert.False(store.RechargeBackActIsOpen);
        Assert.Null(store.RechargeBackAloneMsg);
        Assert.Equal(0, store.DoubleAdd);
    }

    /// <summary>Takes in a server list of open apps of these ids and types, in one centre.</summary>
    private static void ServerList(params (int Id, int Type)[] apps) =>
        ServerListOfShapes([.. apps.Select(app => (app.Id, app.Type, 0))]);

    /// <summary>
    /// The centre and its apps end at long.MaxValue, so the clock never closes them during a test.
    /// </summary>
    private static void ServerListOfShapes(params (int Id, int Type, int Shape)[] apps)
    {
        var centre = new AppTimesCenterMsg { AppTimesEnd = long.MaxValue };
        var list = new S_GET_APP_TIMES { AppTimesCenterList = { centre } };
        foreach (var (id, type, shape) in apps)
        {
            centre.AppTimesList.Add(
                new AppTimesMsg
                {
                    AppID = id,
                    AppShape = shape,
                    AppShowEnd = long.MaxValue,
                }
            );
            // The type is not part of the app's message but travels in a second list, joined by
            // app ID. An app without an entry here has no known type.
            list.AppTimeModelType.Add(new IntIntMapMsg { Key = id, Value = type });
        }

        BackStageAppSystem.SetData(list);
    }

    private static BagItem Worn(int itemId)
    {
        // Index 7 is the equipment position that the break tables and GetPosInfo(7) use; the
        // location is what marks the item as worn rather than carried.
        var item = BagItem.Of(itemId);
        (item.ItemIndex, item.Location) = (7, BagConst.BagLocation.LOCATION_EQUIP);
        return item;
    }
}
