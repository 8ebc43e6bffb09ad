using System.Globalization;

namespace QKHF;

/// <summary>What the character earned on hook while the player was away: time left and used, experience, gold and items.</summary>
public sealed class OffLinePad : GUIPadBase
{
    public const string Sheet = "OffLinePad";
    private const int DisplayCapSeconds = 72000;
    private const int TimeCapConstant = 2200;
    private const int TimeItemShopConstant = 2544;
    private const int TimeItemSubType = 5010;
    private const int BuyTimeLevel = 35;
    private const int RetrieveLinkId = 965;
    private const int CappedHours = 20;
    private const int CloseReport = 4;

    private OffLinePadView view = null!;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    private static S_OFFLINE_INFO? Report => GameDataManager.WelfareData.msg;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new OffLinePadView(Content);
        view.SecondCloseBtn.Clicked.Add(ClosePad);
        // The plus beside the time left adds time, as its lighting follows whether more can be held.
        view.PlusSign.Clicked.Add(OnClickBuyTm);
        view.ReceiveBtn.Text = GameHelper.GetLanText("common", "confirm");
        view.ReceiveBtn.Clicked.Set(ClosePad);
        view.RetrieveBtn.Text = Text("RetrieveBtntitle");
        view.RetrieveBtn.Clicked.Add(OnRetrieveBtnClick);
        view.OffLineTitle.Text = view.OfflineEarnings.Text = Text("OfflineEarnings");
        view.OffLineTimeLab1.Text = Text("OffLineTimeLab1");
        view.OffLineTimeLab3.Text = Text("OffLineTimeLab3");
        view.OffLineTimeLab5.Text = Text("OffLineTimeLab5");
        view.OffLineTimeLab7.Text = Text("OffLineTimeLab7");
        view.OffLineTimeLab8.Text = Text("OffLineTimeLab8");
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshOffLineRightData();
        SetRetrieveBtn();
    }

    public override void OnHide()
    {
        base.OnHide();
        OffLineSystem.ReadReport = Report;
        CServicesPlayer.SendOffineMsg(CloseReport, false);
    }

    private void SetRetrieveBtn() => view.RetrieveBtn.Visible = false;

    private static string Duration(int seconds, int cap) => GameHelper.FormatTotalDay2(Math.Clamp(seconds, 0, cap));

    public void RefreshOffLineRightData()
    {
        if (Report is not { } report)
        {
            ClosePad();
            return;
        }
        view.OffLineTimeLab2.Text =
            Role.OfflineTime < 1
                ? "0" + GameHelper.GetLanText("common", "Min")
                : Duration(Role.OfflineTime, DisplayCapSeconds);
        view.OffLineTimeLab4.Text = Duration(Role.useOffineTm, DisplayCapSeconds);
        view.OffLineTimeLab6.Text = Role.OfflineExp < 1 ? "0" : Role.OfflineExp.ToString(CultureInfo.InvariantCulture);
        if (report.OfflineItemMap.Count == 0)
            return;

        var pairs = report.OfflineItemMap.OrderByDescending(pair => pair.Key).ToList();
        var items = pairs
            .Where(pair => GameHelper.GetCurrencyItemId(pair.Key) is not BagConst.GOLD_TPID and not BagConst.EXP_TPID)
            .Select(pair => ItemHelper.CreatSpecialItemBi(pair.Key, pair.Value))
            .OrderByDescending(GetItemSortIndex)
            .ToList();
        // The two smallest keys are the gold and the experience, which lead the list.
        var leading = pairs.AsEnumerable().Reverse().Take(2).ToList();
        var cells = new List<Action<GUIBagItem>>();
        foreach (var pair in leading)
            cells.Add(cell =>
            {
                cell.SetValue(GameHelper.GetCurrencyItemId(pair.Key), 1);
                cell.SetCount(ItemHelper.GetSuitBagItemNum(pair.Value));
            });
        foreach (var item in items)
            cells.Add(cell =>
            {
                cell.SetBagItemValue(item);
                cell.SetCount(ItemHelper.GetSuitBagItemNum(item.Num));
            });
        view.OffLineItemList.Show(cells, (fill, panel) => fill(new GUIBagItem(panel)));
    }

    private static int GetItemSortIndex(BagItem item) => item.ItemConfig?.QUALITY ?? 0;

    /// <summary>The offline time changed while the pad is open.</summary>
    public void RefreshOffLinet()
    {
        var cap = LoadConfigManager.GetCommonConstant(TimeCapConstant);
        var time = Math.Clamp(Role.OfflineTime, 0, Math.Max(cap, 0));
        view.OffLineTimeLab2.Text = GameHelper.FormatTotalDay2(time);
        view.PlusSign.Enabled = time / 3600f + 0.5f < CappedHours;
    }

    public void ClosePad()
    {
        Close();
        GameDataManager.PhotographData.RunOnClosePhotographAct();
    }

    /// <summary>The report makes way for the page of the link, the activity hall, which opens beneath windows.</summary>
    private void OnRetrieveBtnClick() => this.LeaveFor(RetrieveLinkId);

    /// <summary>Adds offline time with an item that holds some, or offers to buy one.</summary>
    public static void OnClickBuyTm()
    {
        if (Role.level < BuyTimeLevel)
        {
            Game.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(
                    CultureInfo.InvariantCulture,
                    GameHelper.GetLanText("setting", "OffLineLevel"),
                    BuyTimeLevel
                )
            );
            return;
        }
        if (PadDataManager.bagPacks.GetItemBySubType(TimeItemSubType) is not [var first, ..])
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(TimeItemShopConstant), true, false, 1);
            return;
        }
        if (Role.OfflineTime < LoadConfigManager.GetCommonConstant(TimeCapConstant))
            CServicesBackPack.SendUseBackPackItem(first.PlayerBackpackID, 1, 0, 1);
        else
            Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("setting", "OffLineTmOut"));
    }
}

/// <summary>Opens the offline earnings on entering the world, when the report holds any.</summary>
public static class OffLineSystem
{
    private const int ReportType = 3;

    /// <summary>The report last closed; the next sign-in's report is another.</summary>
    internal static S_OFFLINE_INFO? ReadReport { get; set; }

    /// <summary>Whether the report of this sign-in has been shown and closed.</summary>
    public static bool IsReportRead =>
        GameDataManager.WelfareData.msg is { } report && ReferenceEquals(report, ReadReport);

    public static void EnterGameOpenOffLinePad()
    {
        switch (GameDataManager.WelfareData.msg)
        {
            case null:
                GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText(OffLinePad.Sheet, "errorTips"));
                break;
            // Under the greeting it would stand behind a second window: the pop-ups that follow the greeting bring it.
            case { Type: ReportType, OfflineItemMap.Count: > 0 }
                when PhotographSystem.GreetingPageOnEntering() is null || !PhotographSystem.QueuesOfflineReport():
                Game.EventSystem.Run(EventNames.URLTrigger_Execute, "openui_OffLinePad", (object?)null);
                break;
        }
    }
}

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class OffLineSystem_EnterGameOpenOffLinePad : AEvent
{
    public override void Run() => OffLineSystem.EnterGameOpenOffLinePad();
}

[Event(EventNames.OnRefreshOffLine)]
public sealed class OffLinePad_OnRefreshOffLine : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<OffLinePad>()?.RefreshOffLinet();
}
