namespace QK;

// The names of layout packages and of the items in them.
public static partial class GUIConst
{
    // Packages
    public const string PKG_MainAppIcon = "MainAppIcon";
    public const string PKG_HeadIcon = "HeadIcon";
    /// <summary>
    /// The ready-made addresses further down spell this package name out, so renaming the package
    /// means changing them too.
    /// </summary>
    public const string PKG_Common = "Common";
    public const string PKG_AllIcon = "AllIcon";
    public const string PKG_Title = "Title";
    public const string PKG_MainPad = "MainPad";
    public const string PKG_EmojiPad = "EmojiPad";
    public const string PKG_HudTextPad = "HudTextPad";
    public const string PKG_SocialPad = "SocialPad";
    public const string PKG_FlowersPad = "FlowersPad";
    public const string PKG_ItemTipsPad = "ItemTipsPad";
    public const string PKG_Emotion = "Emotion";
    public const string PKG_CopyMapPad = "CopyMapPad";
    public const string PKG_AllSkillIcon = "AllSkillIcon";
    public const string PKG_LoadingPad = "LoadingPad";
    public const string PKG_RankPad = "RankPad";
    public const string PKG_BalloonPad = "BalloonPad";
    public const string PKG_GlovePad = "GlovePad";
    public const string PKG_GloveActivePad = "GloveActivePad";
    public const string PKG_HolyFurnishPad = "HolyFurnishPad";

    // Templates
    public const string PKG_RES_MainTalkMsg = "MainTalkMsg";
    public const string PKG_RES_TalkLeft = "TalkLeft";
    public const string PKG_RES_TalkRight = "TalkRight";
    public const string PKG_RES_TalkMiddleSystem = "TalkMiddleSystem";
    public const string PKG_RES_TalkLeftSystem = "TalkLeftSystem";
    public const string PKG_RES_LeftTreeButton = "LeftTreeButton";
    public const string PKG_RES_LeftTreeButtonTwo = "LeftTreeButtonTwo";
    public const string PKG_RES_LeftFriendTreeButton = "LeftFriendTreeButton";
    public const string PKG_RES_LeftFriendTreeButtonTwo = "LeftFriendTreeButtonTwo";
    /// <summary>
    /// Ends in the digit 2, whereas PKG_RES_LeftTreeButtonTwo ends in the word; they name two
    /// different templates.
    /// </summary>
    public const string PKG_RES_TreeBagButtonTwo = "LeftTreeButton2";
    /// <summary>
    /// The value puts the words in another order than the constant, so one cannot be derived from
    /// the other.
    /// </summary>
    public const string PKG_RES_TreeSmallButton = "TreeButtonSmall";
    public const string PKG_RES_TreeSmallButtonTwo = "TreeButtonSmallTwo";
    public const string PKG_RES_AcceptLogItem = "AcceptLogItem";
    public const string PKG_RES_GivingLogItem = "GivingLogItem";
    public const string PKG_RES_MainBottomTabButton = "MainBottomTabButton";
    public const string PKG_RES_MainBottomTabButtonTwo = "MainBottomTabButtonTwo";

    // Pictures
    public const string PKG_RESIMG_Sex0 = "Gender_0";
    /// <summary>
    /// The number after the underscore tells this picture from the one above.
    /// </summary>
    public const string PKG_RESIMG_Sex1 = "Gender_1";
    public const string PKG_RESIMG_NumberUpArrow = "数值提示箭头";
    public const string PKG_RESIMG_UpArrow = "PromoteArrow";
    public const string PKG_RESIMG_DownArrow = "ReduceArrow";
    /// <summary>
    /// The numbering is shifted: this constant without a number holds picture 1, and ItemTipImage1
    /// holds picture 2.
    /// </summary>
    public const string PKG_RESIMG_ItemTipImage = "按钮1";
    public const string PKG_RESIMG_ItemTipImage1 = "按钮2";
    public const string PKG_RESIMG_CombatState = "战斗状态";
    public const string PKG_RESIMG_DialogState = "聊天状态";
    public const string PKG_RESIMG_GreenTick = "钩";
    public const string PKG_RESIMG_YellowTick = "黄钩";
    public const string PKG_YG_Integral = "远古试炼";
    public const string PKG_SOUL_ENERGY = "附魔能量";
    public const string PKG_TASK_Proceed = "进行中";
    public const string PKG_TASK_Accomplish = "已完成";
    /// <summary>
    /// A bare item name. PKG_DIAMOND_PURE holds the address of the item with this name in Common,
    /// and PKG_DIAMOND the finished tag.
    /// </summary>
    public const string PKG_CryStaDiamond = "crystal";
    public const string PKG_CryStaMoney = "gold";
    public const string PKG_CryStaBndDiamond = "crystal_lock";
    public const string PKG_NewDiamondDiamond = "NewDiamond";
    public const string PKG_Arrow = "箭头";
    public const string PKG_RESIMG_BLOODBOTTLE = "血瓶";
    public const string PKG_Integral = "积分";
    /// <summary>
    /// A pattern to fill before use: 3 and 1 give trans_3_1.
    /// </summary>
    public const string PKG_Trans = "trans_{0}_{1}";
    public const string PKG_RESIMG_DW = "定位";
    /// <summary>
    /// A complete tag that can go straight into rich text; it shows the item of Common that
    /// PKG_ITEMLOCK names.
    /// </summary>
    public const string PKG_LOCK = "[img]ui://Common/物品框锁[/img]";
    public const string PKG_DIAMOND = "[img]ui://Common/crystal[/img]";
    public const string PKG_BINDDIAMOND = "[img]ui://Common/crystal_lock[/img]";
    /// <summary>
    /// The address without a tag, for places that take a picture address. Use this form with
    /// TextUbbImage, since PKG_DIAMOND would end up with one image tag inside another.
    /// </summary>
    public const string PKG_DIAMOND_PURE = "ui://Common/crystal";
    public const string PKG_BINDDIAMOND_PURE = "ui://Common/crystal_lock";
    /// <summary>
    /// Already tagged like PKG_DIAMOND, but with no untagged partner here; the bare item name is in
    /// PKG_CryStaMoney.
    /// </summary>
    public const string PKG_GLOD = "[img]ui://Common/gold[/img]";
    public const string PKG_SKILLLOCK = "技能锁";
    public const string PKG_ITEMLOCK = "物品框锁";
    public const string PKG_LOCK_GREY = "未开启灰";
    /// <summary>
    /// The Sign constants count from 0, but their values follow no pattern, so a picture's name
    /// cannot be computed from its number.
    /// </summary>
    public const string PKG_Sign0 = "宠物抽奖";
    public const string PKG_Sign1 = "传送阵";
    public const string PKG_Sign2 = "刺客";
    public const string PKG_Sign3 = "答题";
    public const string PKG_Sign4 = "钓鱼";
    public const string PKG_Sign5 = "法师";
    public const string PKG_Sign6 = "副本";
    public const string PKG_Sign7 = "家园";
    public const string PKG_Sign8 = "爬塔入口";
    public const string PKG_Sign9 = "日常";
    public const string PKG_Sign10 = "试炼";
    public const string PKG_Sign11 = "挑战";
    public const string PKG_Sign12 = "铁匠";
    public const string PKG_Sign13 = "一条龙";
    public const string PKG_Sign14 = "战士";
    public const string PKG_Star = "星星";
    /// <summary>
    /// The three numbered stars differ by the colour at the end of the name: orange, red and
    /// purple, in that order.
    /// </summary>
    public const string PKG_Star1 = "星级底-橙";
    public const string PKG_Star2 = "星级底-红";
    public const string PKG_Star3 = "星级底-紫";
    /// <summary>
    /// The brackets in these three names are full-width characters; ordinary ones would make a
    /// different key.
    /// </summary>
    public const string PKG_RedSoul = "魂（红色）";
    public const string PKG_YellowSoul = "魂（黄色）";
    public const string PKG_PurpleSoul = "魂（紫色）";
    /// <summary>
    /// Takes the icon's number directly after the word, without a separator: 3 gives 战队icon3.
    /// </summary>
    public const string PKG_TeamIcon = "战队icon{0}";
}
