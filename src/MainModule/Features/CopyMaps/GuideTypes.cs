namespace QK;

/// <summary>The set of in-instance widgets beside the guide panel; also the page of its controller "buttonType".</summary>
public enum GuideButtonType
{
    Default = 0,
    Controller_1 = 1,
    Controller_2 = 2,
    Controller_3 = 3,
    Controller_4 = 4,
    Controller_5 = 5,
    Controller_6 = 6,
    Controller_7 = 7,
    Controller_8 = 8,
    Controller_9 = 9,
    Controller_10 = 10,
    Controller_11 = 11,
    Controller_12 = 12,
    Controller_13 = 13,
    Controller_14 = 14,
    Controller_15 = 15,
    Controller_16 = 16,
    Controller_17 = 17,
    Controller_18 = 18,
}

/// <summary>What fills the guide area: the task column, the team column or a guide; also the page of "guideType".</summary>
public enum GuidePanelType
{
    Task = 0,
    Team = 1,
    Guide_1 = 2,
    Guide_2 = 3,
    Guide_3 = 4,
    Guide_4 = 5,
    Guide_5 = 6,
    Guide_6 = 7,
    Guide_7 = 8,
    Guide_8 = 9,
    Guide_9 = 10,
    Guide_10 = 11,
    Guide_11 = 12,
    Guide_12 = 13,
    Guide_13 = 14,
    Guide_14 = 15,
    Guide_15 = 16,
    Guide_16 = 17,
    Guide_17 = 18,
    Guide_18 = 19,
    Guide_19 = 20,
    Guide_20 = 21,
    Guide_21 = 22,
    Guide_22 = 23,
    Guide_23 = 24,
    Guide_24 = 25,
}

/// <summary>The layout of the end pad; also the page of its controller.</summary>
public enum CopyEndType
{
    WinType1 = 0,
    WinType2 = 1,
    LoseType1 = 2,
    LoseType2 = 3,
    WinType3 = 4,
    WinType4 = 5,
    LoseType3 = 6,
    WinType5 = 7,
    BattleEndType = 8,
    WinType6 = 9,
    BattleEndType2 = 10,
    WinType7 = 11,
    LoseType4 = 12,
    Pvp3V3EndType = 13,
    BattleEndType3 = 14,
    WinType8 = 15,
    BattleEndType4 = 16,
    GhostEndType = 17,
}
