namespace QKHF;

/// <summary>What a world-boss fight earned, the ordinary rewards above the extra ones; it closes after ten seconds.</summary>
public sealed class WorldBossEndRewardTip
{
    private const int ShownSeconds = 10;
    private const int WorldBossCopy = 40046;

    private readonly MainTipPadViews.WorldBossEndRewardTip view;
    private readonly GUIBagItem item = new();
    private int closeTime;
    private bool isStarTime;
    private bool covered;
    private int heldSeconds;
    private readonly string _closeHint;
    private List<string> tempRelt = [];
    private List<string> tempExtRelt = [];
    private Action? closeAction;

    public WorldBossEndRewardTip(Panel self)
    {
        view = new MainTipPadViews.WorldBossEndRewardTip(self);
        self.Visible = false;
        view.TopTxt.Text = GameHelper.GetLanText("WorldBoss", "topTxt");
        view.TopTxt1.Text = GameHelper.GetLanText("WorldBoss", "topTxt1");
        view.SureBtn.Title = GameHelper.GetLanText("common", "confirm");
        _closeHint = GameHelper.GetLanText("common", "timecount");
        view.ItemList.Renderer = (index, cell) => Render(tempRelt, index, cell);
        view.ItemListTow.Renderer = (index, cell) => Render(tempExtRelt, index, cell);
        view.SureBtn.Clicked.Add(OnClickClose);
    }

    public Panel Self => view.Root;

    /// <summary>The window of the rewards while it shows, with their heading at its top; none while hidden.</summary>
    public Widget? ShownCard => Self.IsShownOnStage ? view.Card : null;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    public void Show(Action? action = null)
    {
        closeAction = action;
        Self.Visible = !covered;
        var bosses = GameDataManager.bossData;
        (tempRelt, tempExtRelt) = ([.. bosses.worldBossResultData], [.. bosses.worldBossExtraResultData]);
        (view.ItemList.Count, view.ItemListTow.Count) = (tempRelt.Count, tempExtRelt.Count);
        (view.TopGroup.Visible, view.DownGroup.Visible) = (tempRelt.Count > 0, tempExtRelt.Count > 0);
        closeTime = Now + ShownSeconds;
        heldSeconds = ShownSeconds;
        view.CloseHint.Text = string.Format(_closeHint, ShownSeconds);
        isStarTime = true;
    }

    /// <summary>
    /// A question or tool of the tool pad stands in the middle, where the rewards would lie over its buttons and take
    /// their taps: meanwhile they wait unseen, their count held, and show again as it closes with the seconds they had
    /// left, so a slow answer does not close them before they were seen.
    /// </summary>
    public void SetCovered(bool isCovered)
    {
        if (covered == isCovered)
            return;
        covered = isCovered;
        if (covered)
            heldSeconds = closeTime - Now;
        else
            closeTime = Now + heldSeconds;
        Self.Visible = isStarTime && !covered;
    }

    private void Render(List<string> rewards, int index, Widget cell)
    {
        if (rewards.ElementAtOrDefault(index) is not { } reward)
            return;
        item.Init(cell);
        item.SetStringValue(reward);
        var shown = item.BagItem;
        cell.Data = shown;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, shown, cell));
    }

    public void Update()
    {
        if (!isStarTime || covered)
            return;
        var left = closeTime - Now;
        if (left < 1)
            OnClickClose();
        else
            view.CloseHint.Text = string.Format(_closeHint, left);
    }

    public void OnClickClose()
    {
        isStarTime = false;
        Self.Visible = false;
        if (GameDataManager.copyMapData.CurrentInstanceID == WorldBossCopy)
            CServicesMap.SendQuitMap(0);
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
    }
}
