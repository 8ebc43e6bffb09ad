/*
 * Shows one volunteer group at a time and lets the player claim its tasks and its gift. Awake must
 * run first, since it builds the view and the two tips; UpdateAdvantureInfo then picks a group,
 * stores its type, time and gift, fills the task list through SetTasks and chooses the card or
 * gift page. That page and the claimed and total counts decide whether a gift click asks the
 * server or only opens a tip. Claims are just sent from here: the answers reach NewServerSystem,
 * which updates the shared data and raises refresh events. SetActivityTime advances the countdown
 * by one step per call.
 */
namespace QKHF;

/// <summary>
/// The tasks of the chosen volunteer group, claimable first and claimed last, with the time left, the group's emblem
/// and its gift: a daily gift, or the king card once every task is claimed.
/// </summary>
public sealed class TabPad_VolunteerPad : GUIPadBase
{
    private const string Sheet = "TabPad_VolunteerPad";
    private const int CardPage = 1;
    private const int GiftPage = 2;
    /// <summary>
    /// SHOW_TYPE of a group's first row picks the page: 6 gives page 1 with the king card, 3 gives
    /// page 2 with the daily gift, and other values give page 0, where a gift click does nothing.
    /// </summary>
    private const int CardShowType = 6;
    private const int GiftShowType = 3;
    private const int KingCardAttributes = 356;

    private NewServerPadViews.TabPadVolunteerPad view = null!;
    private TimeTip timeTip = null!;
    private NewServer_NormalTipPad normalTipPad = null!;
    private NewServer_SpecailTipPad specailTipPad = null!;
    private int _type;
    private int curAdvType;
    private int _giftType;
    /// <summary>
    /// Counted down in place by SetActivityTime and replaced whenever a group is shown.
    /// </summary>
    private TimeData? _curShowTime;
    /// <summary>
    /// Recounted by SetTasks on every fill; the king card can be requested only once this reaches
    /// _totalnum.
    /// </summary>
    private int _havereceive;
    private int _totalnum;
    private string Get = "";
    private string Geted = "";
    private string iconResUrl = "";

    private static NewServerData Data => GameDataManager.NewServerData;

    public override void Awake()
    {
        base.Awake();
        if (Owner is NewServerPad host)
            host.TabPadVolunteerPad = this;
        view = new NewServerPadViews.TabPadVolunteerPad(Content);
        Get = GameHelper.GetLanText(Sheet, "Get");
        Geted = GameHelper.GetLanText(Sheet, "Geted");
        iconResUrl = GameHelper.GetLanText(Sheet, "iconResUrl");
        view.GetAwardBtn.Clicked.Add(OnClickGetGift);
        view.SpecailBtn.Clicked.Add(OnClickGetGift);
        timeTip = new TimeTip(view.TimeTipView.Root);
        timeTip.Init();
        normalTipPad = new NewServer_NormalTipPad(view.NormalTipView.Root);
        normalTipPad.Init();
        specailTipPad = new NewServer_SpecailTipPad(view.SpecailTipView.Root);
        specailTipPad.Init();
    }

    public void UpdateAdvantureInfo(int type)
    {
        // A missing or empty group returns before anything changes, so the previous group stays on
        // show.
        if (Data.GetAdvantureData(type) is not [var first, ..] rows)
            return;
        _type = first.Config.TYPE;
        _curShowTime = first.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue);
        curAdvType = type;
        _giftType = first.Config.GIFT;
        // Also refreshes the claimed and total counts that OnClickGetGift reads.
        SetTasks(rows);
        view.ArtTitle.Url = GUIHelper.GetPackageUrl(
            "NewServerPad",
            GameHelper.GetLanText("NewServerPad", $"ArtTitle_{type}")
        );
        switch (first.Config.SHOW_TYPE)
        {
            case CardShowType:
                view.Padtype.Index = CardPage;
                view.SpecailBtn.Title = Data.KingCardState == 1 ? Geted : Get;
                specailTipPad.SetShow(false);
                break;
            case GiftShowType:
                view.Padtype.Index = GiftPage;
                view.GetAwardBtn.Title = Data.GetGiftState(curAdvType) == 1 ? Geted : Get;
                normalTipPad.SetShow(false);
                break;
            default:
                view.Padtype.Index = 0;
                break;
        }

        // Fills the time tip at once, which already uses up one countdown step.
        SetActivityTime();
    }

    /// <summary>The tasks by target, then claimable, unfinished and claimed.</summary>
    private void SetTasks(List<NewServerData.NewServerActivity> rows)
    {
        // The sort by target is stable and each filter keeps its order. Targets 5, 10, 20 with
        // sort indexes 0, 2, 1 come out as 10, 20, 5. A row with another index would be left out
        // of the list and of the total.
        var byTarget = rows.OrderBy(row => row.Value2).ToList();
        var ordered = byTarget
            .Where(row => row.GetSortIndex() == 2)
            .Concat(byTarget.Where(row => row.GetSortIndex() == 1))
            .Concat(byTarget.Where(row => row.GetSortIndex() == 0))
            .ToList();
        _havereceive = 0;
        _totalnum = ordered.Count;
        view.VolunteerList.Count = ordered.Count;
        for (var i = 0; i < ordered.Count; i++)
        {
            var task = ordered[i];
            var id = task.Config.OPEN_ACTIVITY_ID;
            var cell = view.VolunteerList.CellAt(i)!;
            cell.Name = $"{id}";
            cell.Visible = true;
            var state = Data.GetActivityState(id);
            var value = Data.GetActivityValue(id);
            var total = task.Target;
            var info = new VolunteerItemInfo
            {
                Totle = total,
                Accomplish = value == 999 || state is 1 or 2 ? total : value,
                Task =
                    task.Config.TYPE == NewServerData.KingCardType
                        ? GameHelper.GetLanText("NewServerPad", $"{task.Config.TYPE}_{task.Config.REWARD_ID}")
                        : string.Format(GameHelper.GetLanText("NewServerPad", $"{task.Config.TYPE}_0"), task.Value2),
                IsGet = state == 2,
                RewardList = task.RewardList,
                Data = task,
                Callback1 = OnClickClaim,
            };
            new VolunteerItem(cell).SetInfo(info);
            if (state == 2)
                _havereceive++;
        }

        if (ordered.Count > 0)
            view.VolunteerList.ScrollToIndex(0, false, true);
    }

    private static void OnClickClaim(NewServerData.NewServerActivity task)
    {
        // The state is read at the click, not when the row was drawn. VolunteerItem enables the
        // button from progress alone, so a claimed task can also get here; only state 1 is sent,
        // and other states choose a message by number.
        var state = Data.GetActivityState(task.Config.OPEN_ACTIVITY_ID);
        if (state == 1)
            CServicesOpenActivity.SendReceiveOpenActReward(task.Config.OPEN_ACTIVITY_ID);
        else
            GameHelper.ShowTip_OperationTips(Sheet, $"receivefail_{state}");
    }

    private void OnClickGetGift()
    {
        switch (view.Padtype.Index)
        {
            // A gift state other than 0 only previews the rewards; state 0 falls to the last case,
            // which sends the request.
            case GiftPage when Data.GetGiftState(_type) != 0:
                var rewards = ItemParsing.GetItemByID(_giftType)?.OfType<BagItem>().ToList();
                normalTipPad.SetInfo(
                    new NormalTipInfo
                    {
                        Title = GameHelper.GetLanText("NewServerPad", $"TYPE_{_type}"),
                        Rewards = rewards ?? [],
                    }
                );
                normalTipPad.SetShow(true);
                break;
            // With 6 of 7 tasks claimed this opens the tip; with 7 of 7 and card state 0 the guard
            // fails and the request is sent.
            case CardPage when Data.KingCardState != 0 || _havereceive < _totalnum:
                var attributes = LoadConfigHelper.GetCommonConstantExtValue(KingCardAttributes);
                specailTipPad.SetInfo(
                    new SpecailTipInfo
                    {
                        IconUrl = GUIHelper.GetPackageUrl("NewServerPad", iconResUrl),
                        SkillName = GameHelper.GetLanText("NewServerPad", $"TYPE_{_type}"),
                        Contont = GameHelper.UseTextColor(
                            UIConst.Font_C12,
                            GameHelper.GetLanText("NewServerPad", $"TYPE_{_type}_DES")
                        ),
                        ProList = attributes,
                    }
                );
                specailTipPad.SetShow(true);
                break;
            case GiftPage or CardPage:
                CServicesOpenActivity.SendReceiveGift(_type);
                break;
        }
    }

    public void SetActivityTime()
    {
        // At exactly zero no branch runs, so the tip keeps its last text.
        if (_curShowTime is null)
            timeTip.SetInfo(false, TimeTip.Over);
        else if (_curShowTime.ToSeconds() < 0)
            timeTip.SetInfo(false, TimeTip.NotYetOpen);
        else if (_curShowTime.ToSeconds() > 0)
        {
            _curShowTime.MinusSec();
            timeTip.SetInfo(true, _curShowTime.ToFormatString(4, false, true));
        }
    }

    /// <summary>The gift's dot (entry 2) and the king card's (entry 3) of menu 13623.</summary>
    public void SetRed(Dictionary<int, List<long>>? red)
    {
        // Null leaves both dots as they are, while data without the volunteer menu hides them.
        if (red is null)
            return;
        var entries = red.GetValueOrDefault(NewServerSystem.VolunteerMenu);
        view.GetAwardBtnView.Red.Visible = entries?.Contains(2) == true;
        view.SpecailBtnView.Red.Visible = entries?.Contains(3) == true;
    }
}

/// <summary>What one task row shows.</summary>
public sealed class VolunteerItemInfo
{
    public string Task { get; set; } = "";
    public int Accomplish { get; set; }
    public int Totle { get; set; }
    public bool IsGet { get; set; }
    public List<List<int>> RewardList { get; set; } = [];
    public Action<NewServerData.NewServerActivity>? Callback1 { get; set; }
    public NewServerData.NewServerActivity? Data { get; set; }
}

/// <summary>One task: its text, progress, rewards and claim button.</summary>
public sealed class VolunteerItem(Widget cell)
{
    private readonly NewServerPadViews.VolunteerItem view = new(cell);

    public void SetInfo(VolunteerItemInfo info)
    {
        view.Task.Text = info.Task;
        var value = Math.Max(0, info.Accomplish);
        view.ProgressBar.Max = info.Totle;
        view.ProgressBar.Value = value;
        view.ProgressBar.Title = $"{value}/{info.Totle}";
        // Progress at or over the target enables the button, so a target of 0 counts as reached.
        var reached = value >= info.Totle;
        view.GetBtn.Enabled = reached;
        view.GetBtn.Greyed = !reached;
        view.GetBtn.Title = GameHelper.GetLanText("TabPad_VolunteerPad", reached ? "getbtnlab" : "nofinish");
        view.StatusC.Index = info.IsGet ? 1 : 0;
        view.ItemList.Show(info.RewardList, (entry, item) => new GUIBagItem(item).SetValue(entry));
        // The list's cells are filled again on each update; without clearing, one click would also
        // run the callbacks of tasks shown there earlier.
        view.GetBtn.Clicked.Clear();
        if (info.Callback1 is { } callback && info.Data is { } task)
        {
            view.GetBtn.Data = task;
            view.GetBtn.Clicked.Add(() => callback(task));
        }
    }
}
