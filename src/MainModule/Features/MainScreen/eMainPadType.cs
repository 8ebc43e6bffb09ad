/// <summary>The slots of the main screen, each held by one component.</summary>
public enum eMainPadType
{
    /// <summary>
    /// The values are explicit and run from 0 to 17 without a gap, so reordering the lines changes
    /// no number; an unset eMainPadType equals this slot, not "none".
    /// </summary>
    MainAppMenuComponent = 0,
    MainPadHead = 1,
    MainPadDownComponent = 2,
    MainRightUpComponent = 3,
    MainGuide = 4,
    MainBossHpHeadComponent = 5,
    FreePointComponent = 6,
    SkillUseComponent = 7,
    MapRouteComponent = 8,
    HomeLandComponent = 9,
    TaskPutinComponent = 10,
    CommonOperateComponent = 11,
    DailyActivityTipComponent = 12,
    PlayerInfoComponent = 13,
    RiseComponent = 14,
    upGradeTips = 15,
    AppMessageTips = 16,
    ClanBossBloodComponent = 17,
}
