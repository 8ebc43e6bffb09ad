namespace QKHF;

/// <summary>
/// The buttons under the recharge gift window's tabs: the windows that have no place of their own on the main screen
/// (the continuous spending, the gift windows and the money rankings), each shown while it has something to show.
/// </summary>
public static class RechargeGiftShortcuts
{
    private const int RichManApp = 2;
    private const int CrossRechargeRankApp = 29;
    private const int SpendingRankApp = 31;

    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    public static void Bind(RechargeGiftPadView view)
    {
        view.CostBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_CommonContinuCostPad"));
        view.PeopleGiftBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_PeopleGiftPad"));
        view.NewPeopleGiftBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_NewPeopleGiftPad"));
        view.SpendRankBtn.Clicked.Add(() => GUIManager.Instance.ShowPad("RichManRechargePad"));
        view.CrossRankBtn.Clicked.Add(() => GUIManager.Instance.ShowPad("CrossRichManPad"));
        view.RichRankBtn.Clicked.Add(() => GUIManager.Instance.ShowPad("RichManPad"));
    }

    public static void Refresh(RechargeGiftPadView view)
    {
        var spending = GameDataManager.CommonContinuCostData;
        view.CostBtn.Visible = spending.CostNum.Count > 0 || spending.DayRewardData.Count > 0;
        view.CostBtn.Child("red")?.Visible = Lit(CommonContinuCostSystem.PadName, CommonContinuCostSystem.Menu);
        view.PeopleGiftBtn.Visible = GameDataManager.AcceptPrizeData.PeopleGiftShow();
        view.NewPeopleGiftBtn.Visible = GameDataManager.AcceptPrizeData.GetNewPeopleData().Count > 0;
        view.SpendRankBtn.Visible = Apps.ActIsOpen(SpendingRankApp, -1);
        view.CrossRankBtn.Visible = Apps.ActIsOpen(CrossRechargeRankApp, -1);
        view.RichRankBtn.Visible = Apps.ActIsOpen(RichManApp, -1);
    }

    private static bool Lit(string pad, int menu) =>
        GameDataManager.Red.GetPadRedData(pad)?.Data.GetValueOrDefault(menu) is { } values && PadRedData.IsRed(values);
}

/// <summary>
/// The continuous spending's dot changes while its window lies over the gift window, after a claim or a day counted:
/// the button under the tabs follows it, so that it is not left lit once every reached reward is taken.
/// </summary>
[Event(EventNames.Red_OnPadRedDataChanged)]
public sealed class RechargeGiftShortcuts_Red_OnPadRedDataChanged : AEvent<string>
{
    public override void Run(string padName)
    {
        if (padName == CommonContinuCostSystem.PadName)
            GUIManager.Instance.GetActivePad<RechargeGiftPad>()?.RefreshShortcuts();
    }
}
