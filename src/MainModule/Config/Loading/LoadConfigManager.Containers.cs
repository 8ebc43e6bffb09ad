// The loaded tables, by topic. Each is null until its file has been read, which is before any feature starts.
public sealed partial class LoadConfigManager
{
    // Accessories
    public static Config_quantaoContainer GloveContainer = null!;
    /// <summary>
    /// The null! only quiets the compiler's null check and puts no table here. Code that may run
    /// before loading needs its own test, as GetCommonConstant does with "?.", or it fails on the
    /// first access.
    /// </summary>
    public static Config_quantao_forgeContainer GloveForgeContainer = null!;
    public static Config_quantao_hcContainer GloveHCContainer = null!;
    public static Config_quantao_runes_levelContainer GloveRunesLevelContainer = null!;
    public static Config_quantao_skillContainer GloveSkillContainer = null!;
    /// <summary>
    /// This table's type has no underscore after "quantao", unlike the forge, runes and skill
    /// tables above, so a search for "quantao_" passes it by.
    /// </summary>
    public static Config_quantaosuitContainer GloveSuitContainer = null!;
    public static Config_tailContainer TailContainer = null!;
    public static Config_tail_addpointContainer TailAddPointContainer = null!;
    public static Config_tail_blessContainer TailBlessContainer = null!;
    public static Config_tail_enchantContainer TailEnchantContainer = null!;
    public static Config_wingContainer WingContainer = null!;
    public static Config_wing_ballContainer WingBallContainer = null!;
    public static Config_wing_ball_blessContainer WingBallBlessContainer = null!;
    public static Config_wing_showContainer WingShowContainer = null!;

    // Activities
    public static Config_activity_exp_rewardContainer ActivityExpRewardContainer = null!;
    /// <summary>
    /// The field starts with a small letter, as several others in this class do. C# tells the cases
    /// apart, so copy the name exactly instead of following the neighbours' style.
    /// </summary>
    public static Config_activity_targetContainer activityTargetContainer = null!;
    public static Config_activity_weekContainer ActivityWeekContainer = null!;
    public static Config_daily_activityContainer DailyActivityContainer = null!;
    public static Config_giftbag_pushContainer GiftBagPushContainer = null!;
    /// <summary>
    /// Search for "hefu" to find the table behind this field, since the word Merge occurs only in
    /// the field name.
    /// </summary>
    public static Config_hefu_activityContainer MergeActivityContainer = null!;
    /// <summary>
    /// GameConst.LoginGiftPet and LoginGiftItemId do not come from this table. They are single
    /// entries of the general table, so editing rows here leaves them unchanged.
    /// </summary>
    public static Config_login_rewardContainer LoginGiftContainer = null!;
    public static Config_open_activityContainer OpenActivityContainer = null!;
    public static Config_realmContainer RealmContainer = null!;
    public static Config_redpacket_infoContainer RedpacketInfoContainer = null!;
    public static Config_sevendayContainer SevenDayContainer = null!;
    /// <summary>
    /// The key "sevendayreward2" behind GameConst.SevenTargetSecondFinalStyleId belongs to the
    /// general table and is not a row of this one.
    /// </summary>
    public static Config_sevenday_rewardContainer SevenDayRewardContainer = null!;
    public static Config_time_rewardContainer timerewardContainer = null!;

    // Ascension
    public static Config_fashenContainer FashenContainer = null!;
    public static Config_feishengContainer FeishengContainer = null!;
    /// <summary>
    /// Pairs by type with FeishengContainer, not with FashenContainer as the field name suggests.
    /// Choose by the type when adding a lookup, since both families stand in this group.
    /// </summary>
    public static Config_feisheng_fractionContainer FashenfractionContainer = null!;
    /// <summary>
    /// The level in GameConst.OpenSkillFlyLevel is read from the general table under
    /// "feisheng_skilllearnlevel", so a change to these rows does not move it.
    /// </summary>
    public static Config_feisheng_skillContainer FeishengSkillContainer = null!;
    public static Config_fieldContainer FieldContainer = null!;
    public static Config_fuyin_markContainer FuyinMarkContainer = null!;
    public static Config_transfer_proContainer TransferProContainer = null!;
    public static Config_transfer_starContainer TransferStarContainer = null!;

    // Character
    public static Config_failContainer FailContainer = null!;
    /// <summary>
    /// Repeats the Config prefix in the field name, as ConfigTupoContainer and
    /// ConfigStrongCheckContainer do, so completion on the bare table name does not offer it.
    /// </summary>
    public static Config_kuaijiejianContainer ConfigKuaijiejianContainer = null!;
    public static Config_level_limitContainer levelLimitContainer = null!;
    /// <summary>
    /// Its companion by type, LevelUpCostContainer, stands with the enhancement tables. A change to
    /// the range of levels should be checked against both.
    /// </summary>
    public static Config_levelup_proContainer LevelUpProContainer = null!;
    public static Config_playerContainer PlayerContainer = null!;
    public static Config_tizhenContainer TiZhenContainer = null!;

    // Combat
    public static Config_buffContainer BuffContainer = null!;
    /// <summary>
    /// Other buff tables are declared by where they apply: SkillBuffContainer with the skills,
    /// SceneBuffContainer with the maps and BuffPriceContainer with the items.
    /// </summary>
    public static Config_buff_qualityContainer BuffQualityContainer = null!;
    public static Config_buff_showContainer BuffShowContainer = null!;
    public static Config_combat_compareContainer CombatCompareContainer = null!;
    public static Config_damage_head_effectContainer damageHeadEffectContainer = null!;
    public static Config_delaydamageshowContainer DelayDamageShowContainer = null!;
    public static Config_effectcacheContainer effectcacheContainer = null!;
    /// <summary>
    /// GameConst.InitFightPro groups these rows by POS and puts the TYPE values of positions 1, 2
    /// and 3 into its three arrays, in list order. A row with POS 4 would land in none of them. It
    /// reads the list without a null test, so this table must be loaded before InitialFightProperty
    /// is called.
    /// </summary>
    public static Config_fighter_propertyContainer FighterPropertyContainer = null!;

    // Constants
    public static Config_common_constantContainer CommonConstantContainer = null!;
    /// <summary>
    /// GetCommonConstantExt reads a text VALUE here through Dic, where the numeric table beside it
    /// uses dict. An unknown id and an unloaded table both give an empty text, just as both give 0
    /// for the numeric one.
    /// </summary>
    public static Config_common_constant_extContainer CommonConstantExtContainer = null!;
    /// <summary>
    /// Looked up by a text key and not by a number. GetGeneralConfig returns the whole row, or null
    /// when the key or the table is missing, so its callers must test the result.
    /// </summary>
    public static Config_generalContainer generalContainer = null!;
    public static Config_system_setContainer SystemSetContainer = null!;
    public static Config_text_hintContainer TextHintContainer = null!;

    // Copy maps
    public static Config_battle_logContainer ConfigBattleLOGContainer = null!;
    public static Config_boss_markContainer BossMarkContainer = null!;
    public static Config_challengeContainer ChallengeContainer = null!;
    public static Config_cross_singleContainer CrossSingleContainer = null!;
    public static Config_first_killContainer FirstKillContainer = null!;
    public static Config_instanceContainer InstanceContainer = null!;
    public static Config_instance_boxContainer InstanceBoxContainer = null!;
    /// <summary>
    /// The two parts of the name change places between type and field, so look for "jct_fs" when
    /// tracing the table and "FsJct" when tracing its use.
    /// </summary>
    public static Config_jct_fsContainer FsJctContainer = null!;
    public static Config_magic_floorContainer MagicFloorContainer = null!;
    public static Config_pirateboat_awdContainer PirateboatAwdContainer = null!;
    /// <summary>
    /// Type and field both end in "buf" with a single f, so a search for "buff" does not bring up
    /// this table.
    /// </summary>
    public static Config_ryjj_bufContainer RyjjBufContainer = null!;
    public static Config_world_bossContainer WorldBossContainer = null!;
    public static Config_yuanzhengContainer YuanZhengContainer = null!;
    public static Config_zldtContainer ZldtContainer = null!;

    // Enhancement
    public static Config_equipment_chain_proContainer equipmentChainProContainer = null!;
    public static Config_fenjieContainer fenjieContainer = null!;
    /// <summary>
    /// The related type Config_g_pro_add is held by GProAddContainer among the items. Neither field
    /// name leads to the other.
    /// </summary>
    public static Config_g_infoContainer GhuaContainer = null!;
    public static Config_huancaiContainer HuanCaiContainer = null!;
    /// <summary>
    /// Holds the cost side only. The table with the matching "levelup_pro" type is
    /// LevelUpProContainer, under the character tables.
    /// </summary>
    public static Config_levelup_costContainer LevelUpCostContainer = null!;
    public static Config_posContainer PosContainer = null!;
    public static Config_strong_checkContainer ConfigStrongCheckContainer = null!;
    public static Config_strong_costContainer StrongCostContainer = null!;
    public static Config_strongeffectContainer StrongeffectContainer = null!;
    /// <summary>
    /// Not to be mixed up with the ForgeSuccinct fields in the forging group. Those have
    /// "forge_succinct" types of their own, and their rows are separate from these.
    /// </summary>
    public static Config_succinct_addContainer SuccinctAddContainer = null!;
    public static Config_succinct_open_holeContainer SuccinctOpenHoleContainer = null!;
    public static Config_tupoContainer ConfigTupoContainer = null!;
    public static Config_zhuling_costContainer ZhuLingCostContainer = null!;
    public static Config_zhuling_proContainer ZhuLingProContainer = null!;

    // Fashion
    public static Config_fashionContainer FashionContainer = null!;
    /// <summary>
    /// Separate from FashionSuitContainer two lines down: this is the "fashion_equip_suit" table
    /// and that one "fashion_suit". An id taken from one should not be looked up in the other.
    /// </summary>
    public static Config_fashion_equip_suitContainer fashionEquipSuitContainer = null!;
    public static Config_fashion_equip_suit_proContainer fashionEquipSuitProContainer = null!;
    public static Config_fashion_suitContainer FashionSuitContainer = null!;
    public static Config_fashion_uplevelContainer FashionUplevelContainer = null!;
    public static Config_handbookContainer HandBookContainer = null!;
    public static Config_headshowContainer HeadShowContainer = null!;
    public static Config_titleContainer TitleContainer = null!;
    /// <summary>
    /// Spelled "LeveUp", so a search for "LevelUp" finds the other level tables but not this one.
    /// </summary>
    public static Config_title_levelupContainer TitleLeveUpContainer = null!;
    /// <summary>
    /// By its type this is the requirement table of the titles, which is why it stands here and not
    /// in the marriage group. Changing it for a marriage feature changes title data.
    /// </summary>
    public static Config_title_requirementContainer MarryRequirementContainer = null!;
    public static Config_tujianContainer TujianContainer = null!;
    public static Config_tujian_cardContainer TujianCardContainer = null!;
    public static Config_tujian_card_targetContainer TujianCardTargetContainer = null!;

    // Forging
    public static Config_forge_composeContainer ForgeComposeContainer = null!;
    public static Config_forge_compose_marketContainer ForgeComposeMarketContainer = null!;
    public static Config_forge_compose_rateContainer ForgeComposeRateContainer = null!;
    /// <summary>
    /// Field and type are spelled differently here, and the next field differs in yet another way.
    /// Take both names from their declarations instead of deriving one from the other.
    /// </summary>
    public static Config_forge_enchantContainer ForgeEchantContainer = null!;
    public static Config_forge_enchant_proContainer ForgeEnchatProContainer = null!;
    public static Config_forge_succinct_colorContainer ForgeSuccinctColorContainer = null!;
    public static Config_forge_succinct_levelContainer ForgeSuccinctLevelContainer = null!;
    public static Config_forge_succinct_proContainer ForgeSuccinctProContainer = null!;
    /// <summary>
    /// Forging suits have their own pair of tables, this one and ForgeSuitProContainer. The plain
    /// SuitContainer in the gem group is a different type with different rows.
    /// </summary>
    public static Config_forge_suit_equipContainer ForgeSuitContainer = null!;
    public static Config_forge_suit_proContainer ForgeSuitProContainer = null!;

    // Gems
    public static Config_besetContainer BesetContainer = null!;
    /// <summary>
    /// The general compose table. ForgeComposeContainer has the "forge_compose" type, so the two
    /// are not interchangeable although the names differ by one word.
    /// </summary>
    public static Config_composeContainer ComposeContainer = null!;
    public static Config_compose_extContainer ComposeExtContainer = null!;
    public static Config_compose_gemContainer ComposeGemContainer = null!;
    public static Config_jewelryContainer JewelryContainer = null!;
    public static Config_jewelry_levelupContainer JewelryLvlUpContainer = null!;
    public static Config_stone_cuiquContainer StoneCuiQuContainer = null!;
    /// <summary>
    /// Despite the broad name it does not cover each suit: gloves, fashion and forging keep theirs
    /// in GloveSuitContainer, FashionSuitContainer and ForgeSuitContainer.
    /// </summary>
    public static Config_suitContainer SuitContainer = null!;
    public static Config_suit_showContainer SuitShowContainer = null!;

    // Guild
    public static Config_guildContainer GuildContainer = null!;
    public static Config_guild_biaocheContainer BiaoCheContainer = null!;
    public static Config_guild_donateContainer GuildDonateContainer = null!;
    public static Config_guild_luxianContainer LuXianContainer = null!;
    public static Config_guild_shouwei_payContainer GuildShowWeiPayContainer = null!;
    /// <summary>
    /// The word Pay stands only in the field name. The type is "guild_shouwei_reward", which sets
    /// it apart from the "shouwei_pay" table on the line above.
    /// </summary>
    public static Config_guild_shouwei_rewardContainer GuildShowWeiPayRewardContainer = null!;
    /// <summary>
    /// The name sounds general, but the type limits it to guild task rewards. Rewards shared
    /// between features have a field of their own, CommonRewardContainer.
    /// </summary>
    public static Config_guild_task_rewardContainer RewardContainer = null!;
    public static Config_guild_yabiaoContainer YaBiaoContainer = null!;
    public static Config_guildlistContainer GuildListContainer = null!;

    // Holy gear
    public static Config_magic_weapon_activeContainer MagicWeaponActiveContainer = null!;
    public static Config_magic_weapon_levelContainer MagicWeaponLevelContainer = null!;
    public static Config_magic_weapon_soulContainer MagicWeaponSoulContainer = null!;
    /// <summary>
    /// Two star tables live in this group. This one goes with the magic weapon types and
    /// ShengqiStarContainer with the shengqi types, so check the prefix before using a star row.
    /// </summary>
    public static Config_magic_weapon_starContainer MagicWeaponStarContainer = null!;
    public static Config_shengqiContainer ShengqiContainer = null!;
    public static Config_shengqi_fulingContainer ShengqiFulingContainer = null!;
    public static Config_shengqi_starContainer ShengqiStarContainer = null!;

    // Homeland
    public static Config_cargoContainer HomeLandShipperContainer = null!;
    public static Config_croplandContainer HomeLandCroplandContainer = null!;
    public static Config_farm_produceContainer HomeLandFarmProduceContainer = null!;
    /// <summary>
    /// This is the only table with a plain "house" type. The LevUp in the field name is no sign of
    /// a second, more basic house table elsewhere.
    /// </summary>
    public static Config_houseContainer HomeLandHouseLevUpContainer = null!;
    public static Config_seedContainer HomeLandSeedContainer = null!;

    // Interface
    public static Config_bannerContainer BannerContainer = null!;
    public static Config_biaoqingContainer BiaoqingContainer = null!;
    public static Config_chat_noticeContainer ChatNoticeContainer = null!;
    public static Config_chatbubbleContainer ChatBubbleContainer = null!;
    public static Config_linkContainer LinkContainer = null!;
    /// <summary>
    /// The field takes over the table's file-style name with its underscores, unlike its
    /// neighbours, so it has to be typed as it stands.
    /// </summary>
    public static Config_mainpad_open_conditionContainer mainpad_open_conditionContainer = null!;
    public static Config_menu_advanceContainer MenuAdvanceContainer = null!;
    public static Config_menu_authorityContainer MenuAuthorityContainer = null!;
    public static Config_messageContainer MessageContainer = null!;
    public static Config_message_personalContainer MessagePersonalContainer = null!;
    public static Config_pad_extraContainer padExtraContainer = null!;
    public static Config_pageopenContainer PageopenContainer = null!;
    /// <summary>
    /// Opening rules are split between tables: this one, PageopenContainer above it and
    /// mainpad_open_conditionContainer. A change to when something opens may need a look at all
    /// three.
    /// </summary>
    public static Config_systemopenContainer systemOpenContainer = null!;

    // Items
    public static Config_bag_openContainer BagOpenContainer = null!;
    public static Config_birth_equip_modelContainer Birth_Equip_ModelContainer = null!;
    public static Config_boxContainer BoxContainer = null!;
    public static Config_buffpriceContainer BuffPriceContainer = null!;
    public static Config_common_num_priceContainer CommonNumPriceContainer = null!;
    public static Config_common_rewardContainer CommonRewardContainer = null!;
    public static Config_g_pro_addContainer GProAddContainer = null!;
    public static Config_getexpContainer getexpContainer = null!;
    public static Config_itemContainer ItemContainer = null!;
    /// <summary>
    /// Lacks the usual Container ending, but it is a whole table like the rest and not a single
    /// row. EntryMapCameraParam and SkillDamageTrigger are named in the same way.
    /// </summary>
    public static Config_item_add_proContainer ItemAddPro = null!;
    /// <summary>
    /// Distinct from getexpContainer above, whose type is "getexp". Both names speak of exp, so go
    /// by the type.
    /// </summary>
    public static Config_item_expContainer ItemExpContainer = null!;
    public static Config_item_locationContainer ItemLocationContainer = null!;
    public static Config_item_packageContainer ItemPackageContainer = null!;
    public static Config_pro_fruitContainer FruitContainer = null!;
    /// <summary>
    /// GameConst.OpenRiseLevel uses the key "strengthen_level", yet that number sits in the general
    /// table. Rows added here have no effect on it.
    /// </summary>
    public static Config_strengthenContainer StrengthContainer = null!;

    // Maps
    public static Config_blackscreenContainer blackScreenContainer = null!;
    public static Config_entrymapcameraparamContainer EntryMapCameraParam = null!;
    /// <summary>
    /// The field says Mask but the type says "landmark". The land mask table proper is
    /// TerrainlandmaskContainer further down, so picking by field name alone leads to the wrong
    /// rows.
    /// </summary>
    public static Config_landmarkContainer LandMaskContainer = null!;
    public static Config_mapContainer MapContainer = null!;
    public static Config_map_effectContainer mapeffectContainer = null!;
    public static Config_map_entryContainer MapEntryContainer = null!;
    public static Config_map_triggerContainer mapTriggerContainer = null!;
    public static Config_minimapContainer MiniMapContainer = null!;
    public static Config_npcContainer NpcContainer = null!;
    public static Config_scene_monsterContainer SceneMonsterContainer = null!;
    public static Config_scene_monster_timelineContainer SceneMonsterTimelineContainer = null!;
    public static Config_scenebuffContainer SceneBuffContainer = null!;
    public static Config_scenefestivalskinContainer ScenefestivalskinContainer = null!;
    /// <summary>
    /// Triggers come in two tables, this one for the "scenetrigger" type and mapTriggerContainer
    /// for "map_trigger". Their rows are of different types, so one cannot stand in for the other.
    /// </summary>
    public static Config_scenetriggerContainer ScenetriggerContainer = null!;
    public static Config_terrainlandmaskContainer TerrainlandmaskContainer = null!;
    public static Config_TerrainLevelItemContainer TerrainLevelItemContainer = null!;
    /// <summary>
    /// Close in name to TerrainLevelItemContainer on the line above, but of another type,
    /// "terraitem". The compiler catches a swap only where the row's type or members matter.
    /// </summary>
    public static Config_terraitemContainer TerraintemContainer = null!;

    // Marriage
    public static Config_flowerContainer FlowersContainer = null!;
    /// <summary>
    /// The level in GameConst.GiveFlowersLevel comes from the general table under
    /// "giveflowers_level" and not from these rows.
    /// </summary>
    public static Config_give_flowersContainer GiveFlowersContainer = null!;
    public static Config_home_entryContainer HomeEntryContainer = null!;
    public static Config_marry_babyContainer MarryBabyContainer = null!;
    public static Config_marry_betrothal_giftsContainer MarryBetrothalGiftContainer = null!;
    public static Config_marry_schedule_timeContainer MarryScheduleTimeContainer = null!;
    public static Config_marry_shopContainer MarryShopContainer = null!;
    public static Config_marry_stepContainer MarryStepContainer = null!;
    /// <summary>
    /// The marriage steps are spread over this table and MarryStepContainer, while MarryUpContainer
    /// has a separate "marry_up" type. Check which one a feature reads before changing a step.
    /// </summary>
    public static Config_marry_step_developContainer MarryStepDevelopContainer = null!;
    public static Config_marry_upContainer MarryUpContainer = null!;

    // Mini games
    public static Config_charge_lotteryContainer ChargeLotteryContainer = null!;
    public static Config_elfContainer ElfContainer = null!;
    /// <summary>
    /// GameConst.FishID, FishWholeTaskID and FishWholeGrodModelID are general table entries, so the
    /// fishing setup is not complete with this table and its area table alone.
    /// </summary>
    public static Config_fishingContainer FishingContainer = null!;
    public static Config_fishing_areaContainer FishingAreaContainer = null!;
    public static Config_rich_man_infoContainer RichmanInfoContainer = null!;
    public static Config_s_luck_drawContainer ServerLuckDrawContainer = null!;
    /// <summary>
    /// Begins with "Sever" while its two companions begin with "Server", so completion on the
    /// longer prefix shows only two of the three luck draw tables.
    /// </summary>
    public static Config_s_luck_draw_exchangeContainer SeverLuckDrawExchangeContainer = null!;
    public static Config_s_luck_draw_infoContainer ServerLuckDrawInfoContainer = null!;
    public static Config_secret_treasureContainer TreasureContainer = null!;
    public static Config_treasure_styleContainer treasureStyleContainer = null!;

    // Models
    public static Config_edit_appearContainer EditAppearContainer = null!;
    public static Config_modelshowContainer ModelShowContainer = null!;
    public static Config_npcdartcarContainer NpcDartcarContainer = null!;
    public static Config_npcfollowContainer NpcFollowerContainer = null!;
    /// <summary>
    /// The type is plain "transition", without any mention of weapons. Search for that word to find
    /// the table's definition.
    /// </summary>
    public static Config_transitionContainer WeaponTransitionContainer = null!;
    /// <summary>
    /// Has its own type beside ModelShowContainer, so an entry made for one of the two does not
    /// appear in the other.
    /// </summary>
    public static Config_ui_modelshowContainer UIModelShowContainer = null!;

    // Monsters
    public static Config_monsterContainer MonsterContainer = null!;
    public static Config_monster_showContainer MonsterShowContainer = null!;
    public static Config_monster_skillContainer MonsterSkillContainer = null!;
    /// <summary>
    /// Type and field are both spelled "Moster", as in the condition table below, so a search for
    /// "MonsterAI" finds neither.
    /// </summary>
    public static Config_mosterAIActionContainer MosterAIActionContainer = null!;
    public static Config_mosterAIConditionContainer MosterAIConditionContainer = null!;

    // Mounts
    public static Config_mountContainer MountContainer = null!;
    /// <summary>
    /// Belongs to the mounts by its "mount_change" type. TransformContainer and its companions form
    /// a separate family despite the similar name.
    /// </summary>
    public static Config_mount_changeContainer MountTransforContainer = null!;
    /// <summary>
    /// GameConst.OpenRideWashLevel is read under the key "mountrecombine", which resembles this
    /// type but is an entry of the general table.
    /// </summary>
    public static Config_mount_recombineContainer MountRecombineContainer = null!;
    public static Config_mount_recombine_colourContainer MountRecombineColourContainer = null!;
    public static Config_mount_starContainer MountStarContainer = null!;

    // Pets
    public static Config_pet_Container PetContainer = null!;
    public static Config_pet_drawContainer PetDrawContainer = null!;
    /// <summary>
    /// The type calls these rows "entrust" and the field calls them tasks. They are kept apart from
    /// the tables in the task group.
    /// </summary>
    public static Config_pet_entrustContainer PetTaskContainer = null!;
    /// <summary>
    /// Not related by type to LinkContainer in the interface group: this one is "pet_gongming" and
    /// that one "link".
    /// </summary>
    public static Config_pet_gongmingContainer PetLinkContainer = null!;
    public static Config_pet_helpContainer PetHelpContainer = null!;
    public static Config_pet_itemContainer Pet_itemContainer = null!;
    /// <summary>
    /// Its ending differs from that of every other field here. It holds "pet_level", and the step
    /// to a higher level has a separate table in PetLevelUpContainer.
    /// </summary>
    public static Config_pet_levelContainer PetLevelContainse = null!;
    public static Config_pet_levupContainer PetLevelUpContainer = null!;
    public static Config_pet_luckyContainer PetLuckyContainer = null!;
    public static Config_pet_room_levelContainer PetRoomLevelContainer = null!;
    public static Config_pet_room_openContainer PetRoomOpenContainer = null!;
    public static Config_pet_stageContainer PetStageContainer = null!;
    public static Config_pet_starContainer PetStar2UpContainer = null!;
    public static Config_pet_star_arraysContainer PetStarArraysContainer = null!;
    /// <summary>
    /// Two step tables are easily confused: this one is "pet_step", while PetStepUpContainer on the
    /// next line is "pet_stepup". The digit in the field name is the only quick difference.
    /// </summary>
    public static Config_pet_stepContainer PetStep2UpContainer = null!;
    public static Config_pet_stepupContainer PetStepUpContainer = null!;
    public static Config_pet_zhuanshengContainer PetZhuanshengContainer = null!;

    // Pvp
    public static Config_arena_ptContainer PvpArenaPtContainer = null!;
    public static Config_pvpContainer PvpContainer = null!;
    public static Config_pvp_rewardContainer PvpRewardContainer = null!;
    public static Config_rankContainer RankDataContainer = null!;

    // Recharge
    public static Config_bianconeri_purchaseContainer BianconeriPurchaseContainer = null!;
    public static Config_day_pay_rewardContainer DayPayRewardContainer = null!;
    /// <summary>
    /// The pay tables here divide into activity, privilege and reward, with the daily reward in
    /// DayPayRewardContainer. A reward change has to go to the one whose type the feature reads.
    /// </summary>
    public static Config_pay_activityContainer PayActivityContainer = null!;
    public static Config_pay_privilegeContainer PayPrivilegeContainer = null!;
    public static Config_pay_rewardContainer PayRewardContainer = null!;
    public static Config_rechangeContainer RechargeContainer = null!;
    public static Config_s_costContainer SCostContainer = null!;
    public static Config_s_cost_awdContainer SCostAwdContainer = null!;
    public static Config_s_cumulative_rechargeContainer SCumulativeRechargeContainer = null!;
    public static Config_s_cumulative_recharge_awdContainer SCumulativeRechargeAwdContainer = null!;
    /// <summary>
    /// GameConst.VipPointInfo is a fixed list in the code and not derived from these rows, so a
    /// change to the vip levels here does not alter it.
    /// </summary>
    public static Config_vipContainer vipContainer = null!;

    // Shops
    public static Config_exchange_shopContainer ExchangeShopContainer = null!;
    public static Config_shopContainer ShopContainer = null!;
    public static Config_trade_marketContainer TradeMarketContainer = null!;

    // Skills
    public static Config_bd_skillContainer BdSkillContainer = null!;
    public static Config_fz_skillContainer FzSkillContainer = null!;
    /// <summary>
    /// Typed "other_skill" although the field names pets, so rows for anything else in that table
    /// are reached through this field as well.
    /// </summary>
    public static Config_other_skillContainer PetSkillContainer = null!;
    public static Config_skill_ambitContainer SkillAmbitContainer = null!;
    public static Config_skill_buffContainer SkillBuffContainer = null!;
    public static Config_skill_chainContainer SkillChainContainer = null!;
    public static Config_skill_damagetriggerContainer SkillDamageTrigger = null!;
    public static Config_skill_effect_lowconfigContainer skillEffectLowConfigContainer = null!;
    public static Config_skill_releaseContainer SkillReleaseContainer = null!;
    public static Config_skill_warningContainer SkillWariningContainer = null!;
    public static Config_summonContainer SummonContainer = null!;
    public static Config_zd_skillContainer ZdSkillContainer = null!;

    // Tasks
    public static Config_achievementContainer AchievementContainer = null!;
    /// <summary>
    /// Shortened to "activ" in the type. GameConst.ActivePointInfo, with 9, 12, 20 and 30, is fixed
    /// in the code and does not follow this table.
    /// </summary>
    public static Config_activ_rewardContainer ActivityRewardContainer = null!;
    public static Config_active_transformContainer ActiveTransformContainer = null!;
    public static Config_answer_one_awdContainer AnswerOneContainer = null!;
    /// <summary>
    /// The field says Question and the type "answer_pt". QuestionnaireContainer below is a
    /// different table with its own type.
    /// </summary>
    public static Config_answer_ptContainer QuestionAwdContainer = null!;
    public static Config_chapterContainer ChapterDataContainer = null!;
    public static Config_daily_taskContainer DailyTaskContainer = null!;
    public static Config_daily_task_rewardContainer DailyTaskRewardContainer = null!;
    public static Config_dialogueContainer DialogueContainer = null!;
    public static Config_findContainer ActivityFindContainer = null!;
    public static Config_game_taskContainer GameTaskContainer = null!;
    public static Config_guideContainer GuideContainer = null!;
    public static Config_questionnaireContainer QuestionnaireContainer = null!;
    /// <summary>
    /// Separate from DialogueContainer above. GameConst.TalkTaskId is the fixed number 200100 and
    /// is not looked up here.
    /// </summary>
    public static Config_talkContainer TalkContainer = null!;
    public static Config_task_funtypeContainer TaskFuntypeContainer = null!;
    public static Config_task_lucky_rewardContainer TaskLuckyRewardContainer = null!;
    public static Config_taskautobuffContainer TaskautobuffContainer = null!;
    public static Config_tikuContainer TikuContainer = null!;

    // Team
    public static Config_team_aimContainer teamAimContainer = null!;
    public static Config_team_srcContainer TeamSrcContainer = null!;

    // Transfiguration
    public static Config_transformContainer TransformContainer = null!;
    public static Config_transform_equip_activeContainer TransformEquipActiveContainer = null!;
    public static Config_transform_equip_refineContainer TransformEquipRefineContainer = null!;
    public static Config_transform_equip_second_proContainer TransformEquipSecondProContainer = null!;
    public static Config_transform_equip_second_rateContainer TransformEquipSecondRateContainer = null!;
    public static Config_transform_equip_strongContainer TransformEquipStrongContainer = null!;
    public static Config_transform_pointContainer TransformPointContainer = null!;
    /// <summary>
    /// Goes with TransformPointContainer: its type is "transform_point_cost", so it is not a cost
    /// table for the whole group as the shorter field name might suggest.
    /// </summary>
    public static Config_transform_point_costContainer TransformCostContainer = null!;
    public static Config_transform_skillContainer TransformSkillContainer = null!;
    public static Config_transform_upContainer TransformUpContainer = null!;

    // Weapon souls
    public static Config_soul_homeContainer SoulHomeContainer = null!;
    /// <summary>
    /// GameConst.SoulStoneForceValueId is filled from the general key "hunshiIcon", not from this
    /// table.
    /// </summary>
    public static Config_soul_stoneContainer SoulStoneContainer = null!;
    public static Config_xiuluoContainer ShuraContainer = null!;
    /// <summary>
    /// Named Asura while its companions are named Shura, but all five share the "xiuluo" type
    /// prefix, which is the surer search word. BesetContainer in the gem group is a different
    /// table.
    /// </summary>
    public static Config_xiuluo_besetContainer AsuraBesetContainer = null!;
    public static Config_xiuluo_floorContainer ShuraSoulStepContainer = null!;
    /// <summary>
    /// Here "xiuluo_qihun" is the soul table, and the "xiuluo_floor" type above is the one named
    /// SoulStep. The field names alone do not show that pairing.
    /// </summary>
    public static Config_xiuluo_qihunContainer ShuraSoulContainer = null!;
    public static Config_xiuluo_strongContainer ShuraStrongContainer = null!;
}
