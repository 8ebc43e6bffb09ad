using System.Runtime.CompilerServices;

namespace QKHF;

/// <summary>Turns the ids among the items of later notices into names; the main module's rules take the rest.</summary>
public static class HotFix_SWorldNoticeInfoHandler
{
    [Patch(11, typeof(SWorldNoticeInfoHandler), nameof(SWorldNoticeInfoHandler.SetSpecialNoticeHf))]
    public static bool SetSpecialNoticeHf(SWorldNoticeInfoHandler self)
    {
        var id = self._msgId;
        if (RuleOf(id) is not { } rule || !self.CheckNoticeDataLength(id == 3406 ? 3 : 2))
            return false;

        if (rule(self.items[1]) is not { } prepared)
            return false;

        self.items[1] = prepared;
        return true;
    }

    /// <summary>The cross-server boss's notice goes to the banner, then to the guild with a way to the room's door.</summary>
    [Patch(16, typeof(SWorldNoticeInfoHandler), nameof(SWorldNoticeInfoHandler.ProcessMessageInfoStrMsg))]
    public static void ProcessMessageInfoStrMsg(SWorldNoticeInfoHandler self, int type, string text)
    {
        if (type == 3 && self._msgId == SWorldNoticeInfoHandler.CrossBossNotice && text != "")
        {
            Game.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, text, 3, 2);
            text += GameDataManager.crossBossData.GoNowLink(
                HotFixGameData.HotFixCrossMapData.CrossBossDataTimeData.activityCof
            );
        }

        self.RouteText(type, text);
    }

    /// <summary>What a notice's item 1 becomes; null for a notice that these rules leave alone.</summary>
    /// <remarks>Compiled without optimising, as the main module's long notice methods are: it runs once a notice.</remarks>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private static Func<string, string?>? RuleOf(int id) =>
        id switch
        {
            3406 => item => GameHelper.GetLanText("ItemName", item.ToInt()),
            3407 or 3507 or 3509 or 3510 => item => GameHelper.GetLanText("MountName", item.ToInt()),
            >= 3409 and <= 3412 => item => GameHelper.GetLanText_MonsterName(item.ToInt()),
            753 or 3527 => item => GameHelper.GetLanText("Marry", "MarryBaby" + item),
            3528 or 3529 => item => GameHelper.GetLanText("Marry", "LoverSign" + item),
            1581 or 2709 or 3500 or 3501 or 3503 or 3504 or 3506 or 3522 => item =>
                GameHelper.GetLanText("common", "pos_" + item),
            >= 2083 and <= 2085 => item => GameHelper.GetLanText("HolyEquipPad", "MagicWeapon_" + item),
            >= 3439 and <= 3441 => item => GameHelper.GetLanText("HiddenWeapon", "Name" + item),
            3502 => item => GameHelper.GetLanText("BuildEquip", "SuitSubTypeName_" + item),
            3512 or 3513 => item => GameHelper.GetLanText("TransfromName", item),
            3526 => item => GameHelper.GetLanText("ShuraPad", "ShuraTypeName_" + item),
            3531 or 3532 => item => CardName(item.ToInt()),
            3533 => item =>
                LoadConfigManager.TitleContainer?.GetTitle(item.ToInt()) is { } title
                    ? RoleInfoData.GetTitleName(title.SHOW_ITEM, title.QUALITY)
                    : null,
            3534 => item => GameHelper.GetLanText_SkillName(item.ToInt()),
            _ => null,
        };

    /// <summary>The name of a handbook card: the item named by its head icon.</summary>
    private static string? CardName(int cardId) =>
        LoadConfigManager.TujianCardContainer?.list.Find(row => row.ID == cardId) is { } card
            ? GameHelper.GetLanText("ItemName", card.HEAD_ICON)
            : null;
}
