/*
 * Shows the daily top-up tiers, the rewards for days with a top-up and the daily box, and sends
 * their claims. Awake wires the widgets, OnShow picks a tier and draws everything, and UpdateData
 * redraws the left side, the right side and the tier dots from DailyChargeData and the role's
 * top-up of today. Claims go out through CservicesRebateHall without marking a reward as claimed;
 * DailyCharge_OnDataChanged then brings the new state by calling UpdateData. Update runs apart
 * from this and only writes the countdown.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The daily charge's window: today's two top-up tiers and their rewards on the left; the rewards for days with a
/// top-up and the daily box on the right; the time to the end of the current week at the bottom.
/// </summary>
public sealed class DailyChargePad : GUIPadBase
{
    private const string Red = "[color=#da3241]";
    private const string Green = "[color=#198F4E]";
    private const string ColorEnd = "[/color]";

    /// <summary>The claim button of a reward that can be taken now turns green.</summary>
    public static readonly Colour Claimable = new(0.40392157f, 0.9882353f, 0.3254902f);

    private static readonly Skin? ClaimSkin = Theme.FindSkin("button");
    private static readonly Skin? PlainSkin = Theme.FindSkin("buttonPrimary");

    private DailyChargePadView view = null!;
    private Widget[] gButtons = [];
    private readonly List<TempRewardItem> rows = [];
    /// <summary>
    /// End of the countdown, on the same clock as GetServerSeconds; zero or less leaves the
    /// countdown blank.
    /// </summary>
    private int _endTime;

    /// <summary>The server second the countdown shows; -1 to write it at the next frame.</summary>
    private int countdownSecond = -1;
    public int CurrentToggleIndex { get; private set; }

    private static DailyChargeData Data => GameDataManager._DailyChargeData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static string Text(string key) => GameHelper.GetLanText("dailycharge", key);

    private Button UpListBtn1 => view.LeftUpListView.UpListBtn1;
    private Button UpListBtn2 => view.LeftUpListView.UpListBtn2;

    public override void Awake()
    {
        base.Awake();
        view = new DailyChargePadView(Content);
        gButtons = view.AllGuiBagItem;
        view.LeftTitle.Text = Text("LeftTitle");
        view.RightTitle.Text = Text("RightTitle");
        view.ChargeBtn.Title = Text("charge");
        UpListBtn1.Title = Text("Tog60");
        UpListBtn2.Title = Text("Tog300");
        UpListBtn1.Selected = true;
        // These handlers are added, not set, so the wiring belongs here and not in OnShow, where
        // every showing would add them again.
        UpListBtn1.Clicked.Add(() => OnClickLeftUpListItem(0));
        UpListBtn2.Clicked.Add(() => OnClickLeftUpListItem(1));
        view.ChargeBtn.Clicked.Add(OpenOnLineShopp);
        view.CloseButtonTwo.Clicked.Add(Close);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The box's guard holds from a press to the answer; a box refused (a full bag) may be pressed again.
        if (!Data.BoxReceive)
            Data.Boxhavereceive = false;
        // Comes before UpdateData, because the left side is drawn for the tier chosen here.
        ResetToggle();
        UpdateData();
        _endTime = Data.GetEndTime();
        countdownSecond = -1;
    }

    /// <summary>Tier two is shown first once tier one is claimed and tier two is not.</summary>
    private void ResetToggle()
    {
        // Only a claimed first tier with an open second one gives 1. With neither or both claimed
        // it goes back to 0.
        CurrentToggleIndex = Data.DailyReceive && !Data.WeekReceive ? 1 : 0;
        UpListBtn1.Selected = CurrentToggleIndex == 0;
        UpListBtn2.Selected = CurrentToggleIndex == 1;
    }

    /// <summary>
    /// Leaves CurrentToggleIndex alone, so a data change while the window is open keeps the tier
    /// the player is looking at.
    /// </summary>
    public void UpdateData()
    {
        UpdateLeftData();
        UpdateRightData();
        UpdateRed();
    }

    private void OnClickLeftUpListItem(int index)
    {
        if (index is not (0 or 1))
            return;
        CurrentToggleIndex = index;
        UpdateLeftData();
    }

    /// <summary>
    /// DailyReceive is the claimed flag of the first tier and WeekReceive that of the second,
    /// whatever their names suggest.
    /// </summary>
    private bool TierClaimed => CurrentToggleIndex == 0 ? Data.DailyReceive : Data.WeekReceive;

    private void UpdateLeftData()
    {
        // The toggle counts from 0 and the tiers from 1, hence the added one. Only the first row
        // of a tier is used; without one the left side stays as it is.
        var tier = Data.GetReward(CurrentToggleIndex + 1);
        if (tier.Count == 0)
            return;
        var row = tier[0];
        // Items are separated by semicolons, and empty pieces are dropped so that a trailing
        // semicolon makes no blank item. "a;b;" gives two items: the first two cells show them and
        // the remaining cells are hidden. Items beyond the number of cells are not shown.
        var items = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < gButtons.Length; i++)
        {
            var cell = gButtons[i];
            cell.Visible = i < items.Length;
            if (i >= items.Length)
                continue;
            var bag = new GUIBagItem(cell);
            bag.SetStringValue(items[i]);
            // Declared inside the loop, so each cell's handler keeps its own item and cell.
            var item = bag.BagItem;
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
        }

        // What is still to be paid today. For a requirement of 100, 70 paid leaves 30, which shows
        // the hint and the charge title; 100 or more leaves 0 or less, which clears the hint and
        // turns the button into a claim with a dot.
        var missing = row.REQUIREMENT - Me.TodayPayDiamond;
        view.LeftDesc.Text =
            missing >= 1 ? string.Format(CultureInfo.InvariantCulture, Text("leftmoney"), missing) : "";
        var dot = view.ChargeBtnView.RedPoint;
        if (TierClaimed)
        {
            view.ChargeBtn.Enabled = false;
            dot.Visible = false;
            view.ChargeBtn.Title = Text("havereceive");
        }
        else
        {
            view.ChargeBtn.Enabled = true;
            view.ChargeBtn.Title = Text(missing < 1 ? "receive" : "charge");
            dot.Visible = missing < 1;
        }
    }

    /// <summary>The box first, then the rewards for days with a top-up.</summary>
    private void UpdateRightData()
    {
        var payDays = Data.GetReward(DailyChargeData.PayDayReward).ToList();
        // One cell more than there are rewards, as cell 0 is the box. Cell i therefore takes
        // payDays[i - 1]: three rewards make four cells, and the last one takes index 2.
        view.RightList.Count = payDays.Count + 1;
        rows.Clear();
        for (var i = 0; i < view.RightList.Count; i++)
        {
            if (view.RightList.CellAt(i) is not { } cell)
                continue;
            var item = new TempRewardItem();
            item.Init(cell);
            item.SetInfo(i == 0 ? null : payDays[i - 1]);
            rows.Add(item);
        }
    }

    /// <summary>
    /// Works out both tier dots whichever tier is selected, so the player can see a claim waiting
    /// on the other one. A tier without a row shows no dot.
    /// </summary>
    private void UpdateRed()
    {
        var today = Me.TodayPayDiamond;
        var one = Data.GetReward(DailyChargeData.TierOne).FirstOrDefault();
        UpListBtn1View().Visible = one is not null && today >= one.REQUIREMENT && !Data.DailyReceive;
        var two = Data.GetReward(DailyChargeData.TierTwo).FirstOrDefault();
        UpListBtn2View().Visible = two is not null && today >= two.REQUIREMENT && !Data.WeekReceive;
    }

    private Widget UpListBtn1View() => view.LeftUpListView.UpListBtn1View.RedPoint;

    private Widget UpListBtn2View() => view.LeftUpListView.UpListBtn2View.RedPoint;

    /// <summary>Claims the tier once today's top-up reaches it; until then it leads to the recharge page.</summary>
    private void OpenOnLineShopp()
    {
        if (TierClaimed)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("havereceive"));
            return;
        }

        if (Data.GetReward(CurrentToggleIndex + 1).FirstOrDefault() is not { } row)
            return;
        // The same test as for the button's title in UpdateLeftData. Change both together, or a
        // button reading "receive" could lead to the mall.
        if (row.REQUIREMENT - Me.TodayPayDiamond < 1)
            CservicesRebateHall.SendReceiveDayPayReward(row.PAY_REWARD_ID, DailyChargeSystem.RowClaim);
        else
        {
            // The mall is a full pad, which opens beneath windows, so this one makes way for it.
            this.LeaveFor(
                string.Format(CultureInfo.InvariantCulture, FirstChargePad.TopUpShopLink, FirstChargePad.RechargeTab)
            );
        }
    }

    /// <summary>The time to the end of the week, written again only when its second changes.</summary>
    public override void Update()
    {
        // The clock is in whole seconds, so most frames end at the next check without building the
        // text again.
        var now = APP.Instance.timer.GetServerSeconds();
        if (now == countdownSecond)
            return;
        countdownSecond = now;
        if (_endTime <= 0)
        {
            view.BottomTitle.Text = "";
            return;
        }

        var left = _endTime - now;
        // At the end, the next end time is fetched and 0 is shown for this second. With an end of
        // 1000, second 1000 shows zero and second 1001 already counts towards the new end.
        if (left < 1)
        {
            _endTime = Data.GetEndTime();
            left = 0;
        }
        view.BottomTitle.Text =
            GameHelper.GetLanText("CombineTxt", "LeftTimeTips")
            + " "
            + Red
            + GameHelper.FormatTotalDay(left)
            + ColorEnd;
    }

    /// <summary>One cell of the right-hand list: a reward for days with a top-up, or (without a row) the daily box.</summary>
    public sealed class TempRewardItem
    {
        public Widget Self { get; private set; } = null!;
        public ListView ItemList { get; private set; } = null!;
        public Button FunBtn { get; private set; } = null!;
        public Button FunBtn2 { get; private set; } = null!;
        private DailyChargePadViews.RewardRow cell = null!;
        /// <summary>
        /// Null marks the cell as the box, which has no row of its own.
        /// </summary>
        private Config_day_pay_reward? _config;

        public void Init(Widget widget)
        {
            Self = widget;
            cell = new DailyChargePadViews.RewardRow(widget);
            ItemList = cell.ItemList;
            FunBtn = cell.FunBtn;
            FunBtn2 = cell.FunBtn2;
            FunBtn.Clicked.Set(OnClickBtn);
            FunBtn2.Clicked.Set(OnClickDailyBox);
            FunBtn.Title = FunBtn2.Title = Text("receive");
        }

        public void SetGuiItemData(IReadOnlyList<string> items) =>
            ItemList.Show(
                items,
                (entry, itemCell) =>
                {
                    var bag = new GUIBagItem(itemCell);
                    bag.SetStringValue(entry);
                    var item = bag.BagItem;
                    itemCell.Clicked.Set(() =>
                        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, itemCell)
                    );
                }
            );

        /// <summary>
        /// Every cell carries both claim buttons, and this shows the one that fits: FunBtn for a
        /// row, FunBtn2 for the box. Both visibilities are set on each path, so a cell can change
        /// its role.
        /// </summary>
        public void SetInfo(Config_day_pay_reward? row)
        {
            _config = row;
            if (row is null)
            {
                SetBox();
                return;
            }

            var (days, need) = (Data.PayDays, row.REQUIREMENT);
            var colour = days < need ? Red : Green;
            // The days are capped at the need, so 5 days for a need of 3 read 3/3 in green, while
            // 1 day reads 1/3 in red. The colour is closed after the whole title, so any text
            // following the progress is coloured too.
            cell.Title.Text =
                string.Format(CultureInfo.InvariantCulture, Text("rwdtitle"), $"{colour}{Math.Min(need, days)}/{need}")
                + ColorEnd;
            SetGuiItemData(row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries));
            FunBtn.Visible = true;
            FunBtn2.Visible = false;
            cell.FunBtnView.Red.Visible = false;
            var claimed = Data.HaveReceiveReward(row.PAY_REWARD_ID);
            FunBtn.Title = Text(claimed ? "havereceive" : "receive");
            // Stays enabled while days are still missing, so that a press can answer with the
            // "notreceive" message. Only a claimed row is disabled.
            FunBtn.Enabled = !claimed;
            if (!claimed)
                Tint(FunBtn, claimable: false);
            // The green skin and the dot need enough days as well as an open claim; they replace
            // the plain look set just before.
            if (days >= need && FunBtn.Enabled)
            {
                Tint(FunBtn, claimable: true);
                cell.FunBtnView.Red.Visible = true;
            }
        }

        private void SetBox()
        {
            FunBtn.Visible = false;
            FunBtn2.Visible = true;
            cell.Title.Text = Text("rwdtitleFirst");
            var box = LoadConfigManager.GetCommonConstant(DailyChargeData.BoxRewardConstant);
            // The constant gives the id of the reward entry. If the table, the entry or its text
            // is missing, the box is drawn without items and its button still follows BoxReceive.
            var reward = LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(box)?.REWARD ?? "";
            SetGuiItemData(reward.Split(';', StringSplitOptions.RemoveEmptyEntries));
            FunBtn2.Enabled = !Data.BoxReceive;
            FunBtn2.Title = Text(Data.BoxReceive ? "havereceive" : "receive");
            cell.FunBtn2View.Red.Visible = !Data.BoxReceive;
            if (!Data.BoxReceive)
                Tint(FunBtn2, claimable: true);
        }

        /// <summary>A claim that can be taken now is drawn green; otherwise the button keeps its own colours.</summary>
        private static void Tint(Button button, bool claimable)
        {
            // Skin and tint change together: the claimable colour goes on the "button" skin, and
            // white goes with the plain one.
            button.Skin = claimable ? ClaimSkin : PlainSkin;
            button.SkinTint = claimable ? Claimable : Colour.White;
        }

        /// <summary>
        /// Checks the state again at the press, claimed first, as the button alone does not tell a
        /// reached row from an unreached one.
        /// </summary>
        private void OnClickBtn()
        {
            if (_config is not { } row)
                return;
            if (Data.HaveReceiveReward(row.PAY_REWARD_ID))
                MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("havereceive"));
            else if (Data.PayDays >= row.REQUIREMENT)
                CservicesRebateHall.SendReceiveDayPayReward(row.PAY_REWARD_ID, DailyChargeSystem.RowClaim);
            else
                MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("notreceive"));
        }

        /// <summary>Claims the box once: a second press before the answer sends nothing.</summary>
        private void OnClickDailyBox()
        {
            // BoxReceive says the box has been taken, Boxhavereceive that a claim was sent. The
            // second is kept in the shared data because UpdateRightData makes new TempRewardItem
            // objects on every redraw, and a field here would be lost with them.
            if (Data.BoxReceive || Data.Boxhavereceive)
                return;
            // The box has no row and so no reward id; it sends 0, and BoxClaim tells the request
            // apart from a row's claim.
            CservicesRebateHall.SendReceiveDayPayReward(0, DailyChargeSystem.BoxClaim);
            Data.Boxhavereceive = true;
        }
    }
}

/// <summary>
/// Redraws an active window when the daily charge data changes. Without one nothing happens, since
/// OnShow draws from the same data.
/// </summary>
[Event(EventNames.DailyCharge_OnDataChanged)]
public sealed class DailyChargePad_OnRefreshDailyChargeData : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<DailyChargePad>()?.UpdateData();
}
