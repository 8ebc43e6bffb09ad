// The plain lists and maps of the general table. An absent one is empty.
public sealed partial class GameConst
{
    // Arrays
    public int[] TransfromOpenLevel { get; private set; } = [0, 0];
    public int[] BoxSkillDamage { get; private set; } = [];
    public int[] PetShowFirstAtt { get; private set; } = [];
    public int[] DuZhenBaseID { get; private set; } = [];
    public int[] ExpItemEquip { get; private set; } = [];
    public int[] DisconnectedBackLoginInstanceID { get; private set; } = [];

    // Lists that stay the same object when refilled
    public List<int> TransferPopup { get; private set; } = [];
    public List<int> AllPlotaskbuff { get; private set; } = [];
    public List<int> AllPlotWeaponModelIDs { get; private set; } = [];
    public List<int> EntrymaoCheckMonsterMapids { get; private set; } = [];
    public List<int> Shieldingweapons { get; private set; } = [];
    public List<int> MainPadShowTransfigurationIdList { get; private set; } = [];
    public List<int> MainPadShowTransfigurationBufferIdList { get; private set; } = [];
    public List<int> UnlockXinSkillLevel { get; private set; } = [];
    public List<int> ShowSkillWarningID { get; private set; } = [];
    public List<int> FishRodID { get; private set; } = [];
    public List<int> NoPetMapIDs { get; private set; } = [];
    public List<int> AllFishRodEquipID { get; private set; } = [];
    public List<int> AllNoRepelSceneMonsterID { get; private set; } = [];
    public List<int> BagEquipTogType { get; private set; } = [];
    public List<int> BagMaterialTogType { get; private set; } = [];
    public List<int> BagOtherTogType { get; private set; } = [];
    public List<int> BagPetTogType { get; private set; } = [];
    public List<int> WarehouseMaterialTogType { get; private set; } = [];
    public List<int> WarehouseOtherTogType { get; private set; } = [];
    public List<int> WarehouseFurnitureTogType { get; private set; } = [];
    public List<int> NonKillMonPriorityCopyMapIds { get; private set; } = [];
    public List<int> AutoTaskInstanceIdList { get; private set; } = [];
    public List<int> LobbyMapIDs { get; private set; } = [];
    public List<int> TransfromationId { get; private set; } = [];
    public List<int> NotAutoPickInstanceMapIDs { get; private set; } = [];
    public List<int> PetTreasureLevel { get; private set; } = [];
    public List<int> MonsterAttackNotLookTarget { get; private set; } = [];
    public List<int> CarrerSkill { get; private set; } = [];
    public List<int> MonstersWithHiddenName { get; private set; } = [];
    public List<int> EntryMapCanMove { get; private set; } = [];
    public List<int> NotTurnNpc { get; private set; } = [];
    public List<int> ShowEquipCheckSubType { get; private set; } = [];
    public List<int> FishingBaitItems { get; private set; } = [];
    public List<int> EquipsItemsLinks { get; private set; } = [];
    public List<int> SetPersonNumByQualityLevel { get; private set; } = [];
    public List<int> InputNameMaxLength { get; private set; } = [];
    public List<int> MuteShopId { get; private set; } = [];

    // Other lists
    public List<int> NoRemoteplayerMapIds { get; private set; } = [];
    public List<int> NoAutoPositionInstanceIdList { get; private set; } = [];
    public List<int> MountBanMapIdList { get; private set; } = [];
    public List<int> AddMoneyLinkList { get; private set; } = [];
    public List<int> NonDisplayDailyTaskTypeList { get; private set; } = [];
    public List<int> MonsterTypesShowAngerValue { get; private set; } = [];
    public List<int> SceneIdsShowAngerValue { get; private set; } = [];
    public List<List<int>> RoleModelSuitAnimation { get; private set; } = [];

    // Maps written "key,value,key,value"
    public Dictionary<int, int> TimelineTask { get; private set; } = [];
    public Dictionary<int, int> DropItemParticleModelID { get; private set; } = [];
    public Dictionary<int, int> TimelineCopyMapSucceed { get; private set; } = [];
    public Dictionary<int, int> TimelineCopyMapFail { get; private set; } = [];
    public Dictionary<int, int> TimelineMonsterDie { get; private set; } = [];
    public Dictionary<int, int> Cjhairmappinggamehair { get; private set; } = [];
    public Dictionary<int, int> AppAdvanceNotice { get; private set; } = [];

    // Maps written "key,value;key,value"
    public Dictionary<int, int> EquipFuyinLevelLimit { get; private set; } = [];
    public Dictionary<int, int> CurrencyItemIds { get; private set; } = [];
    public Dictionary<int, int> CareerTaskOpenApp { get; private set; } = [];

    // Maps written "key,value,value;key,value"
    public Dictionary<int, List<int>> AddBuffByInstance { get; private set; } = [];
    public Dictionary<int, List<int>> CareerPreviewModel { get; private set; } = [];
    public Dictionary<int, List<int>> PetTowerMonster { get; private set; } = [];
    public Dictionary<int, List<int>> GetRaceBdBuffList { get; private set; } = [];
    public Dictionary<int, List<int>> SevenTargetFinalFashionIds { get; private set; } = [];

    private void InitArrays()
    {
        TransfromOpenLevel = StrToIntArray(GetStringValue("TransformEquip_openlvl"));
        BoxSkillDamage = StrToIntArray(GetStringValue("BoxSkillDamageCheck"));
        PetShowFirstAtt = StrToIntArray(GetStringValue("PetPadProShow"));
        DuZhenBaseID = StrToIntArray(GetStringValue("duzhen_baseid"));
        ExpItemEquip = StrToIntArray(GetStringValue("expitem"));
        DisconnectedBackLoginInstanceID = StrToIntArray(GetStringValue("DisconnectedBackLoginInstance"));
    }

    private void InitRefilledLists()
    {
        GetListStr("TransferPopup", TransferPopup);
        GetListStr("allplottaskbuff", AllPlotaskbuff);
        GetListStr("ploteeapon_modelids", AllPlotWeaponModelIDs);
        GetListStr("entrymaocheckmonstermapids", EntrymaoCheckMonsterMapids);
        GetListStr("shieldingweapons", Shieldingweapons);
        GetListStr("Transformation_ProficiencyTips", MainPadShowTransfigurationIdList);
        GetListStr("Transformation_Buffid", MainPadShowTransfigurationBufferIdList);
        GetListStr("xinfa_skilllearnlevel", UnlockXinSkillLevel);
        GetListStr("show_skill_warning", ShowSkillWarningID);
        GetListStr("fish_Rod_id", FishRodID);
        GetListStr("nopet_mapids", NoPetMapIDs);
        GetListStr("fish_Rod_equip_id", AllFishRodEquipID);
        GetListStr("allnorepelscenemonsterids", AllNoRepelSceneMonsterID);
        GetListStr("bag_equip_tog_type", BagEquipTogType);
        GetListStr("bag_material_tog_type", BagMaterialTogType);
        GetListStr("bag_other_tog_type", BagOtherTogType);
        GetListStr("bag_pet_tog_type", BagPetTogType);
        GetListStr("warehouse_material_tog_type", WarehouseMaterialTogType);
        GetListStr("warehouse_other_tog_type", WarehouseOtherTogType);
        GetListStr("warehouse_furniture_tog_type", WarehouseFurnitureTogType);
        GetListStr("NonKillMonPriorityCopyMapIds", NonKillMonPriorityCopyMapIds);
        GetListStr("AutoTask_InstanceID", AutoTaskInstanceIdList);
        GetListStr("LobbyMapIDs", LobbyMapIDs);
        GetListStr("Transformation_Tips", TransfromationId);
        GetListStr("notAutoPickInstances", NotAutoPickInstanceMapIDs);
        GetListStr("PetTowerTreasureLevel", PetTreasureLevel);
        GetListStr("MonsterAttackNotLookTarget", MonsterAttackNotLookTarget);
        GetListStr("bdskill_career", CarrerSkill);
        GetListStr("MonstersWithHiddenName", MonstersWithHiddenName);
        GetListStr("entrymapcanmove", EntryMapCanMove);
        GetListStr("NotTurnNPC", NotTurnNpc);
        GetListStr("LookSubType", ShowEquipCheckSubType);
        GetListStr("fishingbaititem", FishingBaitItems);
        GetListStr("EquipsItems", EquipsItemsLinks);
        GetListStr("SetPersonNumByQualityLevel", SetPersonNumByQualityLevel);
        GetListStr("NameMaxKb", InputNameMaxLength);
        GetListStr("RechargeInfoUnshowID", MuteShopId);
    }

    private void InitReplacedLists()
    {
        NoRemoteplayerMapIds = GameHelper.StrToIntList(GetStringValue("noRemoteplayerMapIds"));
        NoAutoPositionInstanceIdList = GameHelper.StrToIntList(GetStringValue("NoAutoPositionInstanceIdList"));
        MountBanMapIdList = GameHelper.StrToIntList(GetStringValue("MountBanMapId"));
        AddMoneyLinkList = GameHelper.StrToIntList(GetStringValue("AddMoneyLink"));
        NonDisplayDailyTaskTypeList = GameHelper.StrToIntList(GetStringValue("NonDisplayDailyTaskType"));
        MonsterTypesShowAngerValue = GameHelper.StrToIntList(GetStringValue("MonsterTypesShowAngerValue"));
        SceneIdsShowAngerValue = GameHelper.StrToIntList(GetStringValue("SceneIdsShowAngerValue"));
        RoleModelSuitAnimation = GameHelper.StrToIntList2d(GetStringValue("RoleModelSuitAnimation"));
    }

    private void InitMaps()
    {
        GetTimeLineDic("timeline_task", TimelineTask);
        GetTimeLineDic("dropItem_particlemodelids", DropItemParticleModelID);
        GetTimeLineDic("succeed_copymap_timeline", TimelineCopyMapSucceed);
        GetTimeLineDic("fail_copymap_timeline", TimelineCopyMapFail);
        GetTimeLineDic("monsterdie_timeline", TimelineMonsterDie);
        GetTimeLineDic("editorhair_cjhairmappinggamehair", Cjhairmappinggamehair);
        GetTimeLineDic("app_advance_notice", AppAdvanceNotice);
        EquipFuyinLevelLimit = GameHelper.StrToIntDict(GetStringValue("fuyinlevel"));
        CurrencyItemIds = GameHelper.StrToIntDict(GetStringValue("CurrencyItemIdList"));
        CareerTaskOpenApp = GameHelper.StrToIntDict(GetStringValue("APP_CAREER"));
        AddBuffByInstance = GameHelper.StrToIntDict1(GetStringValue("addbuffbyinstance"));
        CareerPreviewModel = GameHelper.StrToIntDict1(GetStringValue("CareerEquipPreview"));
        PetTowerMonster = GameHelper.StrToIntDict1(GetStringValue("PetTowerMonsterModel"));
        GetRaceBdBuffList = GameHelper.StrToIntDict1(GetStringValue("RaceSkillShow"));
        SevenTargetFinalFashionIds = GameHelper.StrToIntDict1(GetStringValue("sevendayreward"));
    }
}
