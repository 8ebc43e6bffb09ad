// The single numbers and texts of the general table. An absent number is -1.
public sealed partial class GameConst
{
    // World, maps and NPCs
    public int BigMapTaskID { get; private set; }
    /// <summary>
    /// The general table holds two map keys side by side. This one takes "bigmapinstanceid", while
    /// FristMapID takes the shorter "bigmapid", so the two are easily swapped when a key is edited.
    /// </summary>
    public int BigMapInstanceID { get; private set; }
    public int FristMapID { get; private set; }
    public int FristTimeModelID { get; private set; }
    public int StockUpNPCId { get; private set; }
    public int QuestionNpcID { get; private set; }
    public int BossGraveModelID { get; private set; }
    /// <summary>
    /// Until InitWorldNumbers runs, this and the other numbers hold 0, not the -1 that stands for
    /// an absent entry. A test for -1 therefore proves nothing before the fill.
    /// </summary>
    public int RoleToNpcDistance { get; private set; }
    public int MaxPlayersOnLobbyMap { get; private set; }
    public int HomelandTimeModelID { get; private set; }
    public int DartcarParticleBuffId { get; private set; }

    // Skills and combat
    public int CloakingID { get; private set; }
    public int UnlockCriSkill { get; private set; }
    public int OpenSkillFlyLevel { get; private set; }
    public int CheckSkillLevel { get; private set; }
    public int HiddenWeaponBuffID { get; private set; }
    /// <summary>
    /// A stored number in spite of its verb-like name: reading it does no lookup and returns what
    /// the last InitCombatNumbers left here.
    /// </summary>
    public int GetSkillMoveDistance { get; private set; }
    public int CloseSkillAutoUseTime { get; private set; }
    public int AssistLevel { get; private set; }

    // Items, drops and pick-up
    public int DayBagOpenLevel { get; private set; }
    public int TransferItemId { get; private set; }
    public int BalloonEnergyItemId { get; private set; }
    public int BalloonEssenceItemId { get; private set; }
    public int DropFlyspeed { get; private set; }
    public int AutoPickMainPlayerMinLevel { get; private set; }
    public int AutoPickDistance { get; private set; }
    public int EquipAutoUseTime { get; private set; }

    // Feature systems
    public int OpenRideWashLevel { get; private set; }
    public int FishWholeTaskID { get; private set; }
    public int FishWholeGrodModelID { get; private set; }
    public int FishID { get; private set; }
    public int GiveFlowersLevel { get; private set; }
    public int DailyWishingCtrlIndex { get; private set; }
    public int LoginGiftPet { get; private set; }
    public int LoginGiftItemId { get; private set; }
    public int GuideCloseLevel { get; private set; }
    public int OpenRiseLevel { get; private set; }
    public int SevenTargetSecondFinalStyleId { get; private set; }
    public int SoulStoneForceValueId { get; private set; }

    // Error checks
    public int GameErrorCheckTima { get; private set; }
    public int ShowGameErrorType { get; private set; }

    // Texts
    public string TargetSelectEffectName { get; private set; } = "";
    public string AngerValueIconName { get; private set; } = "";
    /// <summary>
    /// Kept as the raw table text. A reader that needs separate entries has to cut it, for instance
    /// with GetSplitedStr for commas.
    /// </summary>
    public string CanRotateDurativeSkill { get; private set; } = "";
    public string MoveDurativeSkill { get; private set; } = "";

    /// <summary>
    /// GetIntValue looks each key up and parses its text, so "12" gives 12, while an absent entry,
    /// "1.5" or a number beyond the int range gives -1. A stored "-1" looks the same as an absent
    /// one. The lines do not depend on each other, so their order is free.
    /// </summary>
    private void InitWorldNumbers()
    {
        BigMapTaskID = GetIntValue("bigmaptaskid");
        BigMapInstanceID = GetIntValue("bigmapinstanceid");
        FristMapID = GetIntValue("bigmapid");
        FristTimeModelID = GetIntValue("fristtimelineid");
        StockUpNPCId = GetIntValue("StockUpNpcID");
        QuestionNpcID = GetIntValue("QuestionNpcID");
        // The key is spelled "Modle" and the property "Model". The string is what reaches the
        // lookup, so it must follow the table's spelling and not the property's.
        BossGraveModelID = GetIntValue("BossGraveModleID");
        RoleToNpcDistance = GetIntValue("roleToNpcDistance");
        MaxPlayersOnLobbyMap = GetIntValue("MaxPlayersOnLobbyMap");
        HomelandTimeModelID = GetIntValue("HomelandStockUpAnim");
        DartcarParticleBuffId = GetIntValue("dartcar_particle_buffid");
    }

    private void InitCombatNumbers()
    {
        CloakingID = GetIntValue("CloakingID");
        // Filled from a key that speaks of a learning level, as is OpenSkillFlyLevel below, so
        // compare the value with levels and not with skill ids.
        UnlockCriSkill = GetIntValue("bisha_skilllearnlevel");
        OpenSkillFlyLevel = GetIntValue("feisheng_skilllearnlevel");
        CheckSkillLevel = GetIntValue("check_all_skill_level");
        HiddenWeaponBuffID = GetIntValue("hidden_weapon_buff_id");
        GetSkillMoveDistance = GetIntValue("SkillMoveDistanceCheck");
        CloseSkillAutoUseTime = GetIntValue("CloseSkill");
        AssistLevel = GetIntValue("AssistLevel");
    }

    private void InitItemNumbers()
    {
        DayBagOpenLevel = GetIntValue("DayBagOpenLevel");
        TransferItemId = GetIntValue("TransferItemId");
        BalloonEnergyItemId = GetIntValue("balloon_energy");
        BalloonEssenceItemId = GetIntValue("balloon_essence");
        DropFlyspeed = GetIntValue("flyspeed");
        AutoPickMainPlayerMinLevel = GetIntValue("autopickmainplayerminlevel");
        AutoPickDistance = GetIntValue("autoPick_distance");
        EquipAutoUseTime = GetIntValue("EquipAutoUse");
    }

    /// <summary>
    /// Here many keys share no word with their property, such as "mountrecombine" or "hunshiIcon".
    /// Search by the key when tracing a table entry to its use.
    /// </summary>
    private void InitFeatureNumbers()
    {
        OpenRideWashLevel = GetIntValue("mountrecombine");
        FishWholeTaskID = GetIntValue("fish_whole_taskid");
        FishWholeGrodModelID = GetIntValue("fish_whole_modelid");
        FishID = GetIntValue("fish_id");
        GiveFlowersLevel = GetIntValue("giveflowers_level");
        DailyWishingCtrlIndex = GetIntValue("dailyWishingCtrlIndex");
        LoginGiftPet = GetIntValue("LoginGiftPet");
        LoginGiftItemId = GetIntValue("LoginGiftItemId");
        GuideCloseLevel = GetIntValue("GuideCloseLevel");
        OpenRiseLevel = GetIntValue("strengthen_level");
        SevenTargetSecondFinalStyleId = GetIntValue("sevendayreward2");
        SoulStoneForceValueId = GetIntValue("hunshiIcon");
        // Both error check numbers are filled here with the feature numbers, though they are
        // declared in a group of their own. Moving this method's call moves them too.
        GameErrorCheckTima = GetIntValue("gameerrorchecktima");
        ShowGameErrorType = GetIntValue("showgameerrortype");
    }

    /// <summary>
    /// Texts are stored as the lookup returns them, without the -1 rule of the numbers, so an
    /// absent text has to be recognised by its content.
    /// </summary>
    private void InitTexts()
    {
        TargetSelectEffectName = GetStringValue("targetselecteffectname");
        AngerValueIconName = GetStringValue("AngerValueIconName");
        CanRotateDurativeSkill = GetStringValue("CanRotateDurativeSkill");
        MoveDurativeSkill = GetStringValue("MoveDurativeSkill");
    }
}
