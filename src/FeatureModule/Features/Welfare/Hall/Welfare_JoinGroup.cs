/*
 * Shows the join-group page with its reward items and switches between a join button and a claim
 * button. OnShow loads the reward row and sets the list's count, and RenderReward fills the cells.
 * Opening the group's page swaps the join button for the claim button, and a claim only sends a
 * request. The taken flag lives in WelfareData, so Refresh has to run once that flag changes for
 * the page to show it.
 */
namespace QKHF;

/// <summary>Joining the player group: the group's page opens outside the game, and a reward is given once.</summary>
public sealed class Welfare_JoinGroup(Panel self) : UIComponentBase(self)
{
    private const int RewardId = 3041;
    private const int GroupReward = 4;

    private WelfarePadViews.JoinGroupPage view = null!;
    private List<List<int>> tempRewards = [];
    /// <summary>
    /// One helper serves the whole list: RenderReward binds it to each cell in turn, so it must not
    /// be relied on to still point at an earlier cell.
    /// </summary>
    private readonly GUIBagItem tempItem = new();

    private static WelfareData Data => GameDataManager.WelfareData;

    private static string Photo(string key) => GameHelper.GetLanText("PhotographPad", key);

    protected override void Init_BindingComponent()
    {
        view = new WelfarePadViews.JoinGroupPage(Self);
        view.RewardList.Renderer = RenderReward;
    }

    protected override void InitEvent()
    {
        view.QqJoinBtn.Clicked.Set(OnClickJoin);
        view.GetRewardBtn.Clicked.Set(OnClickGetReward);
    }

    protected override void InitLanguage()
    {
        view.Title.Text = WelfarePad.Text("title");
        view.QqSubTitle.Text = WelfarePad.Text("qqSubTitle");
        view.WxSubTitle.Text = WelfarePad.Text("wxSubTitle");
        view.WxTip.Text = WelfarePad.Text("wxTip");
        view.Jointext.Text = WelfarePad.Text("jointip");
        view.QqJoinBtn.Title = string.Format(Photo("facebookImg"), Photo("facebookText"));
        view.GetRewardBtn.Title = Photo("getReward");
    }

    public override void OnShow()
    {
        base.OnShow();
        InitData();
    }

    private void InitData()
    {
        // When the config row is missing, the list keeps what was loaded before, which is empty on
        // a first show.
        if (LoadConfigHelper.GetCommonReward(RewardId) is { } row)
            tempRewards = GameHelper.StrToIntList2d(row.REWARD);
        view.RewardList.Count = tempRewards.Count;
        // Until the reward is taken the buttons stay as they are: the group's button is there at first, and goes once
        // the group's page has been opened, leaving the reward's button. A reward taken offers the group alone.
        if (Data.IsGetFaceBookReward)
            Refresh();
        else
            ShowTaken(false);
    }

    private void ShowTaken(bool taken)
    {
        view.HaveGet.Visible = taken;
        view.RewardList.Greyed = taken;
    }

    private void RenderReward(int index, Widget cell)
    {
        // An index past the list, or an entry that yields no item, leaves the cell untouched.
        if (
            tempRewards.ElementAtOrDefault(index) is not { } entry
            || ItemParsing.GetBagItemByList(entry) is not { } item
        )
            return;
        tempItem.Init(cell);
        tempItem.SetBagItemValue(item);
        cell.Data = item;
        // The handler captures this call's item, not the shared tempItem, so each cell still opens
        // its own tips after the helper has moved on.
        cell.Clicked.Set(click => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, click.Sender));
    }

    private void OnClickJoin()
    {
        // Before the reward is taken, a click hides the join button and reveals the claim button;
        // afterwards the join button stays and the claim button remains hidden.
        var taken = Data.IsGetFaceBookReward;
        view.QqJoinBtn.Visible = taken;
        view.GetRewardBtn.Visible = !taken;
        GameHelper.ExecuteUrl("OpenOutUrl_" + Photo("facebookUrl"));
    }

    private static void OnClickGetReward()
    {
        if (!Data.IsGetFaceBookReward)
            CServicesWelfareHall.SendReceiveFreeReward(GroupReward);
    }

    public override void Refresh()
    {
        var taken = Data.IsGetFaceBookReward;
        view.QqJoinBtn.Visible = taken;
        view.GetRewardBtn.Visible = !taken;
        ShowTaken(taken);
    }
}
