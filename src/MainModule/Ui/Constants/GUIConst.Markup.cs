/*
 * Supplies the text templates from which rich text is built: colour wrappers, an image tag and
 * link tags. Callers fill the numbered placeholders in the manner of string.Format, so the number
 * and order of arguments are part of each constant's contract. A link's href holds an action name
 * followed by its arguments, joined with underscores; some templates also take a visible text,
 * others leave the tag empty. As constants, the values are copied into the assemblies that use
 * them, which must be rebuilt after a change.
 */
namespace QK;

// Formats of rich text.
public static partial class GUIConst
{
    /// <summary>
    /// The colour comes first, as hex digits without the # sign: "E62E1B" and "5" give
    /// [color=#E62E1B]5[/color].
    /// </summary>
    public const string Color_Format = "[color=#{0}]{1}[/color]";
    /// <summary>
    /// Takes a full picture address. Filled with PKG_DIAMOND_PURE it gives the same text as
    /// PKG_DIAMOND.
    /// </summary>
    public const string TextUbbImage = "[img]{0}[/img]";

    // Colours: the text goes in place of {0}.
    public const string Font_Brown = "[color=#795350]{0}[/color]";
    /// <summary>
    /// Has the same value as Font_C10, so a change of shade has to consider both.
    /// </summary>
    public const string Font_Red = "[color=#E62E1B]{0}[/color]";
    /// <summary>
    /// Shares its colour with Font_C4 and Font_C6.
    /// </summary>
    public const string Font_Green = "[color=#4B9647]{0}[/color]";
    public const string Font_LightGreen = "[color=#02FF38]{0}[/color]";
    public const string Font_C1 = "[color=#FFFFFF]{0}[/color]";
    /// <summary>
    /// The same colour as Font_Brown.
    /// </summary>
    public const string Font_C2 = "[color=#795350]{0}[/color]";
    public const string Font_C3 = "[color=#C5712E]{0}[/color]";
    public const string Font_C4 = "[color=#4B9647]{0}[/color]";
    public const string Font_C5 = "[color=#FFF8DE]{0}[/color]";
    public const string Font_C6 = "[color=#4B9647]{0}[/color]";
    public const string Font_C7 = "[color=#b4b9b8]{0}[/color]";
    public const string Font_C8 = "[color=#67fc53]{0}[/color]";
    /// <summary>
    /// Font_AttC2 repeats this colour.
    /// </summary>
    public const string Font_C9 = "[color=#fd549f]{0}[/color]";
    public const string Font_C10 = "[color=#E62E1B]{0}[/color]";
    public const string Font_C11 = "[color=#D6E4FF]{0}[/color]";
    public const string Font_C14 = "[color=#f09800]{0}[/color]";
    public const string Font_C17 = "[color=#16B3FF]{0}[/color]";
    public const string Font_C19 = "[color=#198f4e]{0}[/color]";
    public const string Font_C20 = "[color=#bc60ec]{0}[/color]";
    public const string Font_C21 = "[color=#504134]{0}[/color]";
    public const string Font_C22 = "[color=#dfdccd]{0}[/color]";
    public const string Font_C23 = "[color=#FFD800]{0}[/color]";
    public const string Font_C24 = "[color=#AF6300]{0}[/color]";
    public const string Font_C25 = "[color=#68FF54]{0}[/color]";
    public const string Font_A2 = "[color=#da3243]{0}[/color]";
    public const string Font_Y1 = "[color=#FFFF00]{0}[/color]";
    public const string Font_Hp = "[color=#f93d50]{0}[/color]";
    public const string Font_AttC1 = "[color=#D0C7B1]{0}[/color]";
    public const string Font_AttC2 = "[color=#67fc53]{0}[/color]";
    public const string Font_AttJewelry = "[color=#FA6917]{0}[/color]";

    // Links, as the link executor reads them.
    public const string URL_ApplyTeam = "<a href= 'ApplyTeam_{0}'>{1}</a>";
    /// <summary>
    /// The space after "href=" is part of the text, and other templates here lack it; code that
    /// compares links as strings has to allow for both.
    /// </summary>
    public const string URL_ApplyClan = "<a href= 'ApplyClan_{0}'>{1}</a>";
    public const string URL_AutoMisGameTask = "<a href='AutoMis_{0}'></a>";
    /// <summary>
    /// Differs from the template above only by the fixed ending: 12 gives AutoMis_12_daily.
    /// </summary>
    public const string URL_AutoMisDailyTask = "<a href='AutoMis_{0}_daily'></a>";
    public const string URL_EnterInstance = "<a href='enterinstance_{0}'></a>";
    /// <summary>
    /// The first two arguments form the target and the third is the visible text.
    /// </summary>
    public const string URL_KillMons = "<a href= 'KillMons_{0}_{1}'>{2}</a>";
    public const string URL_MoveToNpc = "<a href='MoveToNpc_{0}'></a>";
    /// <summary>
    /// Has the same target as URL_MoveToPos but no visible text. The two are not interchangeable:
    /// string.Format throws if the other one gets only three arguments.
    /// </summary>
    public const string URL_MoveToPosTwo = "<a href='MoveToPos_{0}_{1}_{2}'></a>";
    public const string URL_MoveToPos = "<a href='MoveToPos_{0}_{1}_{2}'>{3}</a>";
    public const string URL_TransferKillMons = "<a href='TransferKillMons_{0}_{1}'></a>";
    public const string URL_Openui_ItemTips = "<a href= 'openui_itemTips_{0}'>{1}</a>";
    public const string URL_Openui_PetItemTips = "<a href= 'openui_petItemTips_{0}_{1}'>{2}</a>";
    /// <summary>
    /// The pad's name is itself an argument here. The Parm variants below append one to three
    /// values, and an underscore inside a value cannot be told from a separator.
    /// </summary>
    public const string URL_Openui_Pad = "<a href='openui_{0}'>{1}</a>";
    public const string URL_Openui_Pad_Parm = "<a href='openui_{0}_{1}'></a>";
    public const string URL_Openui_Pad_ParmTwo = "<a href='openui_{0}_{1}_{2}'></a>";
    public const string URL_Openui_Pad_ParmThree = "<a href='openui_{0}_{1}_{2}_{3}'></a>";
    public const string URL_Openui_checkTip = "<a href= 'openui_checkTip_{0}'>{1}</a>";
    public const string URL_Openui_AchievementPad = "<a href= 'openui_achievementPad_{0}_{1}'>{2}</a>";
    public const string URL_Openui_TeamPad = "<a href='openui_TeamPad_{0}'></a>";
    public const string URL_Openui_ShoppingMallPad = "<a href='openui_ShoppingMallPad_{0}'></a>";
    /// <summary>
    /// The target is BuildEquipPad, although the constant's name says BuildEquipChildPad.
    /// </summary>
    public const string URL_Openui_BuildEquipChildPad = "<a href='openui_BuildEquipPad_{0}_{1}'></a>";
    public const string URL_Openui_HomelandPad = "<a href='openui_HomelandPad_{0}'></a>";
    /// <summary>
    /// The arguments are out of order: {4} is the visible text and {5} the last part of the target.
    /// Given 1, 2, 3, 4, "Go" and 6, it links to openui_HomelandMainPad_1_2_3_4_6 and shows Go.
    /// </summary>
    public const string URL_Openui_HomelandMainPad = "<a href='openui_HomelandMainPad_{0}_{1}_{2}_{3}_{5}'>{4}</a>";
    public const string URL_Openui_HomelandMainPad1 = "<a href='openui_HomelandMainPad_{0}'></a>";
    public const string URL_Openui_CopyMapRankPad = "<a href='openui_CopyMapRankPad_{0}'></a>";
    public const string URL_Openui_SelectBuffCardPad = "<a href='openui_SelectBuffCardPad_{0}'></a>";
    public const string URL_Openui_TalkingPad = "<a href='openui_TalkingPad_{0}'></a>";
    public const string URL_Openui_TalkingPadMsg = "<a href='openui_TalkingPad_{0}_{1}'></a>";
    /// <summary>
    /// The target is fixed, so the only argument is the visible text.
    /// </summary>
    public const string URL_AutoGame = "<a href= 'AutoGame'>{0}</a>";
    public const string URL_Openui_ClanTreasureBoxPad = "<a href='openui_ClanTreasureBoxPad_{0}'></a>";
}
