/*
 * Fills the pad from today's advance-notice activity each time it is shown. The activity's id
 * picks the texts and pictures by key, and the forecast table gives the layout page and the reward
 * ids. Those ids are kept in ItemIdList, from which the list's renderer draws each cell.
 */
namespace QKHF;

/// <summary>
/// Announces today's advance-notice activity to a new character: its picture and emblem, the rewards it gives and a
/// tip. It opens from the main menu's notice app, or by itself once on each of the character's first two days.
/// </summary>
public sealed class ActivityAppAdvanceNoticePad : GUIPadBase
{
    public const string Sheet = "ActivityAppAdvanceNoticePad";
    private const int PosPages = 2;

    private ActivityAppAdvanceNoticePadView view = null!;
    public List<int> ItemIdList { get; private set; } = [];

    public override void Awake()
    {
        base.Awake();
        view = new ActivityAppAdvanceNoticePadView(Content);
        view.CloseBtn.Clicked.Add(() => GUIManager.Instance.ClosePad(Sheet));
        view.RewardUiList.Renderer = RewardUiListItemRenderer;
    }

    public override void OnShow()
    {
        base.OnShow();
        InitData();
    }

    public void InitData()
    {
        // Without an activity for today nothing is touched, and the pad keeps what it showed
        // before.
        if (GameDataManager.activitiesData.CurDayAdvanceNoticeActivity?.cfg.ACTIVITY_ID is not { } id)
            return;
        view.Title.Text = GameHelper.GetLanText("ActivityName", id);
        view.Bg.Url = GUIHelper.GetPackageUrl(Sheet, GameHelper.GetLanText(Sheet, $"bg{id}"));
        view.Des.Url = GUIHelper.GetPackageUrl(Sheet, GameHelper.GetLanText(Sheet, $"des{id}"));
        if (Game.GameConst.ActivityForecastInfoDic.TryGetValue(id, out var forecast))
        {
            SetPosCtrl(forecast.posCtrl);
            RefreshRewardUiList(forecast.itemList);
        }
        else
            RefreshRewardUiList([]);
        view.Tip.Text = GameHelper.GetLanText(Sheet, "tip");
    }

    /// <summary>
    /// Clamped to the pages that exist: 5 becomes 1 and -1 becomes 0.
    /// </summary>
    public void SetPosCtrl(int page) => view.PosCtrl.Index = Math.Clamp(page, 0, PosPages - 1);

    public void RefreshRewardUiList(List<int> itemIds)
    {
        // Stored before the count is set, so the renderer finds the new ids whenever it is called.
        ItemIdList = itemIds;
        view.RewardUiList.Count = itemIds.Count;
    }

    private void RewardUiListItemRenderer(int index, Widget cell)
    {
        var item = new GUIBagItem(cell);
        // A cell beyond the list is emptied rather than left with an earlier item.
        if (index >= ItemIdList.Count)
        {
            item.ClearAllData();
            return;
        }
        item.SetIntValue(ItemIdList[index]);
    }
}

[Event(EventNames.ActivityAppAdvanceNoticePad_ClosePad)]
public sealed class ActivityAppAdvanceNoticePad_ClosePad : AEvent
{
    public override void Run()
    {
        // Does nothing when the pad is not active.
        if (GUIManager.Instance.GetActivePad<ActivityAppAdvanceNoticePad>() is { } pad)
            pad.Close();
    }
}
