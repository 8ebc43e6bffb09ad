/*
 * Fills one panel for two kinds of reward, where the type decides which pair of lines the two
 * numbers go to. Every call rewrites the list and all the lines, so nothing stays from the reward
 * before. Closing hides the panel and then runs the stored callback.
 */
namespace QKHF;

/// <summary>Shows the items received, with experience and money or with the result of a match.</summary>
public sealed class MainItemBigTips : RewardPanel
{
    private const string Sheet = "MainItemBigTips";
    private const int PlainReward = 1;
    private const int MatchReward = 2;

    private readonly MainTipPadViews.ItemBigTips view;
    private Action? CallBack;

    public MainItemBigTips(MainTipPadViews.ItemBigTips view)
        : base(view.Root)
    {
        this.view = view;
        view.Close.Clicked.Set(OnClickClose);
    }

    /// <param name="callBack">Runs when the panel is closed, unless another reward has replaced this one.</param>
    public void ShowMainItemRewardTip(List<BagItem>? reward, int rewardType, int parm0, int parm1, Action? callBack)
    {
        var (isPlain, isMatch) = (rewardType == PlainReward, rewardType == MatchReward);
        view.PadCtrl.Index = isMatch ? 1 : 0;
        // Any type but these two gets an empty list, even when a reward is passed.
        SetItemList(isPlain || isMatch ? reward ?? [] : []);
        // With type 1, parm0 = 50 and parm1 = 0, only the experience line shows; the match lines
        // get 0 and hide.
        ShowLine(view.GetExp, Text("MainItemBigTipGetExp"), isPlain ? parm0 : 0);
        ShowLine(view.GetMoney, Text("MainItemBigTipsGetMoney"), isPlain ? parm1 : 0);
        ShowLine(view.Text1, Text("MainItemBigTiPspvpTxt1"), isMatch ? parm0 : 0);
        ShowLine(view.Text2, Text("MainItemBigTiPspvpTxt2"), isMatch ? parm1 : 0);
        CallBack = callBack;
        Self.Visible = true;
    }

    public void OnClickClose()
    {
        // Taken out and cleared before it runs, so a callback that shows another reward keeps that
        // reward's panel and callback.
        var waiting = CallBack;
        CallBack = null;
        Self.Visible = false;
        waiting?.Invoke();
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static void ShowLine(Widget line, string format, int amount)
    {
        line.Visible = amount >= 1;
        line.Text = line.Visible ? string.Format(format, amount) : "";
    }

    private void SetItemList(List<BagItem> reward)
    {
        view.ItemList.Show(reward.ConvertAll(item => item.CloneBagItem()), (item, cell) => ShowItem(item, cell));
        view.ItemList.Scroller?.ScrollToStart();
    }
}
