using System.Globalization;

namespace QKHF;

/// <summary>What the weekend and festival pages share: the activity's time line and reward cells with their tips.</summary>
public static class WeekendPages
{
    /// <summary>"Activity time: " and the app's start------end, or nothing for an app that is not known.</summary>
    public static void SetActTime(Widget? line, int appId, string starText)
    {
        if (line is null || PadDataManager.BackStageAppData.GetAppMsgData(appId) is not { } app)
            return;
        var timer = APP.Instance.timer;
        line.Text = $"{starText}{timer.GetTimeStr2(app.AppStart / 1000)}------{timer.GetTimeStr2(app.AppEnd / 1000)}";
    }

    /// <summary>Fills a cell with the item of one reward group, keeps the item as its data and shows its tip on a click.</summary>
    public static void ShowRewardCell(GUIBagItem reused, Widget cell, List<int>? group)
    {
        reused.Init(cell);
        if (group is null || ItemParsing.GetBagItemByList(group) is not { } item)
        {
            reused.SetValue(null);
            cell.Data = null;
            return;
        }
        reused.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(click => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, click.Sender));
    }

    /// <summary>"[img]…[/img]  " and an amount: the price written on a diamond or bound-diamond button.</summary>
    public static string CrystalPrice(bool bound, int amount) =>
        $"[img]ui://Common/{(bound ? "crystal_lock" : "crystal")}[/img]  {amount}";

    /// <summary>
    /// A purchase in diamonds: with too few, the offer of the recharge page; else a yes before the purchase.
    /// </summary>
    public static void PayInDiamonds(int cost, string confirm, Action buy)
    {
        if (PadDataManager.characterInfo.yb < cost)
            GameHelper.ShowTip_Dialog_Param("", GameHelper.GetLanText("textmsg", "text64"), _ => OpenRecharge());
        else
            GameHelper.ShowTip_Dialog("", confirm, buy);
    }

    /// <summary>
    /// A purchase in bound diamonds: diamonds make up what they lack after a word; with too few of both, the offer of
    /// the recharge page.
    /// </summary>
    public static void PayInBound(int cost, string confirm, Action buy)
    {
        var me = PadDataManager.characterInfo;
        if (me.bndyb < cost && me.yb + me.bndyb < cost)
            GameHelper.ShowTip_Dialog_Param(
                GameHelper.GetLanText("shop", "tip_0"),
                GameHelper.GetLanText("textmsg", "text64"),
                _ => OpenRecharge(),
                null,
                GameHelper.GetLanText("textmsg", "text62"),
                GameHelper.GetLanText("textmsg", "text63")
            );
        else if (me.bndyb < cost)
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(
                    CultureInfo.InvariantCulture,
                    GameHelper.GetLanText("shop", "bndtip"),
                    me.bndyb,
                    cost - me.bndyb
                ),
                buy
            );
        else
            GameHelper.ShowTip_Dialog("", confirm, buy);
    }

    /// <summary>The shopping mall's recharge page.</summary>
    public static void OpenRecharge() => GameHelper.ExecuteUrl("<a href='openui_ShoppingMallPad_3'></a>");
}
