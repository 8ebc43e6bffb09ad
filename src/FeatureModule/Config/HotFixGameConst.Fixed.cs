/*
 * Gives feature code fixed names and numbers to compare against, so that a pad, a click or a kind
 * of data is written as a word instead of a bare literal. They are compile-time constants: nothing
 * here runs, and they hold before any configuration table is loaded, unlike the properties that
 * the fills of this partial class set. The compiler copies a constant's value into the code that
 * uses it, so after a change the code that refers to it has to be built again.
 */
namespace QKHF;

// Ids and names that the feature code compares against.
public static partial class HotFixGameConst
{
    // Pad names
    public const string PadName_GoldShovelPad = "GoldShovelPad";
    public const string PadName_TabPad_MountBase = "TabPad_MountBase";
    public const string PadName_TabPad_MountEquip = "TabPad_MountEquip";
    public const string PadName_TabPad_SkillPro = "TabPad_SkillPro";
    public const string PadName_ServerEggPad = "ServerEggPad";
    /// <summary>
    /// The text starts with "Tool", which the constant's name leaves out, so a search for the pad
    /// has to use the text.
    /// </summary>
    public const string PadName_TeamWorkTipPad = "ToolTeamWorkTipPad";
    public const string PadName_TabPad_SinglePvpAll = "TabPad_SinglePvpAll";
    public const string PadName_TabPad_TeamPvpAll = "TabPad_TeamPvpAll";
    public const string PadName_TabPad_ClanPvpAll = "TabPad_ClanPvpAll";
    /// <summary>
    /// The text lacks the "CopyMap" of the constant's name; a comparison sees "TabPad_Onhook"
    /// alone.
    /// </summary>
    public const string PadName_CopyMapTabPad_Onhook = "TabPad_Onhook";
    public const string PadName_RichManRechargePad = "RichManRechargePad";

    // Click kinds
    public const int OnClickCrossRichManRecharge = 136;
    public const int OnClickServerEgg = 139;
    public const int OnClickGoldShovel = 142;

    // Numbered data kinds
    public const int DIGON_KILL_PROGRSCOUNT = 90;
    public const int BSGUAJI_KILL = 91;
    public const int BSGUAJI = 92;
    public const int BSGUAJI_LIMIT = 93;
    public const int BSGUAJI_LIMIT_MONEY = 94;
    public const int WORLD_BOSS_KILL = 95;
    public const int MJ_BOSS_KILL = 96;
    public const int XL_BOSS_KILL = 97;
    public const int GATHER_NUM = 98;
    public const int SINGLE_BOSS_KILL = 99;
    public const int SYN_BIANSHEN_MAP_LEVELEXP = 313;
    /// <summary>
    /// The run has a gap: 314 is passed over between the constant above and this one, so a value
    /// can't be had by counting on from its neighbour.
    /// </summary>
    public const int SYN_BIANSHEN_ADD_EXP = 315;
    public const int TAIL_STRONG_MAP = 316;
    public const int SYN_SKILL_PRO = 317;
    public const int SYN_BIANSHEN_MAXREWARD_STATE = 318;
    public const int FIRSTCHARGE_GET_NUM = 319;

    // Reward kinds
    public const int REEWARD_TYPE_1300 = 1300;
    public const int REEWARD_TYPE_1301 = 1301;
    public const int REEWARD_TYPE_1302 = 1302;
    public const int REEWARD_TYPE_1303 = 1303;
    public const int REEWARD_TYPE_1304 = 1304;
    public const int REEWARD_TYPE_1401 = 1401;
    public const int REEWARD_TYPE_1402 = 1402;
    public const int REEWARD_TYPE_1403 = 1403;
    public const int REEWARD_TYPE_1404 = 1404;
    public const int REEWARD_TYPE_1600 = 1600;

    // Activity kinds and ids
    public const int Activity_ID_118 = 118;
    public const int Activity_ID_328 = 328;
    public const int Activity_ID_329 = 329;
    public const int Activity_TYPE_9V9 = 330;
    public const int Activity_TYPE_HERO = 331;
    public const int Activity_TYPE_LINKFRIEND = 340;
    public const int TYPE_ONHOOKEXP = 16;

    // Ext ids
    public const int KeyExt_470 = 470;
    public const int KeyExt_510 = 510;
    public const int KeyExt_519 = 519;
    public const int KeyExt_520 = 520;
    public const int KeyExt_521 = 521;
    public const int KeyExt_522 = 522;
    public const int KeyExt_545 = 545;

    // Copy maps and battles
    public const int CopyMap_SINGLE_TYPE_60 = 60;
    public const int CopyMap_TEAM_TYPE_320 = 320;
    /// <summary>
    /// The name ends in 5, but the value compared is 17.
    /// </summary>
    public const int CopyEndType_BattleEndType5 = 17;
    public const int BATTLE_TYPE_PVP_GODDEVIL = 39;
    public const int BATTLE_TYPE_PVP_HEROPK = 40;

    // Guides
    public const int GuideButtonType_Controller_18 = 18;
    /// <summary>
    /// From here the number in the name is one below the value: Guide_22 is 23, Guide_23 is 24 and
    /// Guide_24 is 25.
    /// </summary>
    public const int GuidePanelType_Guide_22 = 23;
    public const int GuidePanelType_Guide_23 = 24;
    public const int GuidePanelType_Guide_24 = 25;
}
