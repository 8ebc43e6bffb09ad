/*
 * Fills two pages of the marriage pad, the gift box and the couple copy map, from the player's
 * data and the config tables. Both follow the same path: the init override wraps the item cells
 * and wires the buttons, then OnShow and Refresh rewrite the texts and page indexes. The reward
 * cells are filled once per object and guarded by a flag, while countdowns, prices and counts are
 * worked out again each time. The buttons change nothing here; each runs an event with a number,
 * and the new state is drawn at the next refresh.
 */
namespace QKHF;

/// <summary>
/// The marriage box: the mate's figure, the buyer's reward and the daily reward, how long each box runs, the price,
/// and buying one for the mate or asking the mate for one.
/// </summary>
public sealed class MarryGift(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    private readonly MarryPadViews.BoxPage view = new(self);
    private readonly List<GUIBagItem> rewardCells = [];
    private GUIBagItem leftItem = null!;
    private UIModelComponent model = null!;
    /// <summary>
    /// True once InitItem has filled the cells, so it means "already done" rather than "first
    /// time".
    /// </summary>
    private bool _first;

    private static MarryData Data => PadDataManager.MarryData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static GameConst Constants => MainGame.GameConst;

    private static string Text(string key) => GameHelper.GetLanText(MarryPad.Sheet, key);

    /// <summary>
    /// Server seconds, the same scale as the box times, so the two can be compared and subtracted
    /// directly.
    /// </summary>
    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitComponentPath()
    {
        leftItem = new GUIBagItem(view.LeftItem);
        // One wrapper is made for each cell the list already has, so the layout sets how many
        // rewards can be shown.
        foreach (var cell in view.RightItemList.Children)
            rewardCells.Add(new GUIBagItem(cell));
        model = new UIModelComponent(view.ModelCom);
        view.Title.Text = Text("MarryBoxTitle");
        view.LeftTitle.Text = Text("BuyGetBoxTitle");
        view.RightTitle.Text = Text("MateCanGetBoxGetTitle");
        view.PlayerName.Text = Text("OtherMateBoxGift");
        view.Tip.Text = Text("MateNotBuyBoxForYou");
        view.BottomTip.Text = Text("MarryBoxBottomTip");
        view.RightBottomTip.Text = Text("MarryBoxRightBottomTip");
        foreach (var button in new[] { view.LeftGetBtn, view.LeftGetBtnGrey, view.RightGetBtn, view.RightGetBtnGrey })
            button.Text = GameHelper.GetLanText("common", "get");
        view.BuyBtn.Text = Text("BuyBoxForOther");
        view.OneKeyGetBtn.Text = Text("AskBuyBox");
        // The grey twins of the get buttons receive a text but no handler, so a tap on one runs
        // nothing here.
        view.LeftGetBtn.Clicked.Add(() => Run(1));
        view.RightGetBtn.Clicked.Add(() => Run(2));
        view.OneKeyGetBtn.Clicked.Add(() => Run(3));
        view.BuyBtn.Clicked.Add(() => Run(4));
        view.QuestionBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text("GiftBoxHelpTip"), null, TextAlignment.Left)
        );
    }

    /// <summary>
    /// The number is the only thing that tells the listener which button was tapped: 1 and 2 for
    /// the left and right get buttons, 3 for asking, 4 for buying. Renumber both ends together.
    /// </summary>
    private static void Run(int action) => MainGame.EventSystem.Run(EventNames.MarrySystem_MarryBoxFun, action);

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    public override void Refresh() => SetInfo();

    /// <summary>The own side's box, flag and buyer's rewards, and the mate's box.</summary>
    private static (int Time, int Flag, int Gets, int MateTime) Sides(PlayerMarryMsg? record) =>
        record is null ? (0, 0, 0, 0)
        : record.PlayerID == Me.cid
            ? (record.PlayerMarryBoxTime, record.PlayerMarryBoxFlag, record.PlayerMarryGetCnt, record.MateMarryBoxTime)
        : (record.MateMarryBoxTime, record.MateMarryBoxFlag, record.MateMarryGetCnt, record.PlayerMarryBoxTime);

    public void SetInfo()
    {
        // Safe to repeat at each refresh, because the flag makes later calls return at once. It
        // must come after the init override, which creates the cells.
        InitItem();
        var married = Data.IsMarried;
        // Page 0 is for a married player; a single one gets page 1 when sex is 0 and page 2
        // otherwise.
        view.ModelC.Index =
            married ? 0
            : Me.sex == 0 ? 1
            : 2;
        SetModel(married);
        // The record stores the couple as Player and Mate, and either of them may be the local
        // player. Sides turns it round so that Time, Flag and Gets are read from the own side and
        // MateTime from the other. With no record all four are 0, which fails the tests below.
        var sides = Sides(Data.MyMarryInfo);
        // A box time is the second at which the box ends. With Time 1000 and Now 400 the tip shows
        // 600 seconds left; at 1000 the test fails and the text for no box returns.
        view.Tip.Text =
            married && sides.Time > 0 && Now < sides.Time
                ? string.Format(Text("MyBoxLeftDay"), Remaining(sides.Time))
                : Text("MateNotBuyBoxForYou");
        // The same test on the mate's box: while it runs, this label shows the time left, and
        // otherwise the purchase price.
        view.Cost.Text =
            married && sides.MateTime > 0 && Now < sides.MateTime
                ? string.Format(Text("OtherBoxLeftDay"), Remaining(sides.MateTime))
                : string.Format(Text("BoxBuyCost"), LoadConfigManager.GetCommonConstant(Constants.KEY_MARRY_BUY_BOX));
        // Index 0 needs at least one buyer's reward waiting. On the next line it needs a box time
        // of 1 or more and a flag still at 0.
        view.LeftBtnC.Index = married && sides.Gets > 0 ? 0 : 1;
        view.RightBtnC.Index = married && sides.Time >= 1 && sides.Flag == 0 ? 0 : 1;
    }

    /// <summary>
    /// The difference is held at 0 before the cast, since a negative int cast to uint would become
    /// a huge duration.
    /// </summary>
    private static string Remaining(int end) => TimerManager.get_time_ydms((uint)Math.Max(0, end - Now));

    private void InitItem()
    {
        // The cells depend on config constants alone, so one fill lasts for the life of the
        // object.
        if (_first)
            return;

        view.LeftCost.Text =
            "[img]ui://Common/crystal_lock[/img] "
            + LoadConfigManager.GetCommonConstant(Constants.KEY_MARRY_BUY_BOX_AWD);
        leftItem.SetValue(LoadConfigManager.GetCommonConstant(Constants.KEY_MARRY_BUY_BOX_AWD_ID), 1);
        // Clears the count that SetValue was given, so a single item shows no number.
        leftItem.SetCount("");
        // Without a configured reward the cells stay as they were created, and the flag is still
        // set, so the lookup is not tried again.
        if (LoadConfigHelper.GetCommonReward(Constants.MARRY_BOX_AWD) is { } reward)
            UIUtility.SetItemByItems(ItemHelper.GetRechargeInfo(reward.REWARD), rewardCells, false);
        _first = true;
    }

    private void SetModel(bool married)
    {
        // The figure and name need the mate's details as well as the marriage. Until both are
        // there the general label stands in for the name, and the model component is left
        // untouched.
        if (married && Data.MateDetialInfo is { PlayerMsg: { } mate })
        {
            model.SetModel(MarryFigures.SetMateModelAct, canDrag: false, autoRotate: false);
            // Escaped so that markup characters in a player's name appear as plain text.
            view.PlayerName.Text = Markup.Escape(mate.Name);
        }
        else
            view.PlayerName.Text = Text("OtherMateBoxGift");
    }

    /// <summary>
    /// The model exists only after the init override has run, so call this no earlier.
    /// </summary>
    public void Dispose() => model.Dispose();
}

/// <summary>The couple copy map: its rewards, the entries and purchases left, and the ways in.</summary>
public sealed class MarryCopyMap(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    private const int CopyType = 350;
    private const string Available = "388B00";

    private readonly MarryPadViews.CopyMapPage view = new(self);
    private readonly List<GUIBagItem> rewardCells = [];
    /// <summary>
    /// Set at the end of SetItem; while it is true the reward cells are not rebuilt.
    /// </summary>
    private bool _setItemFlag;

    private static GameConst Constants => MainGame.GameConst;

    private static string Text(string key) => GameHelper.GetLanText(MarryPad.Sheet, key);

    protected override void Init_BindingComponent()
    {
        foreach (var cell in view.RewardList.Children)
            rewardCells.Add(new GUIBagItem(cell));
        view.HelpTip.Text = Text("CopyMapHelpTip");
        view.RightTitle.Text = Text("CopyMapRightTitle");
        view.BuyBtn.Text = view.BuyBtnGrey.Text = GameHelper.GetLanText("common", "buy");
        view.AskTxt.Text = Text("CopyMapAsk");
        view.InviteTxt.Text = Text("CopyMapAsk2");
        view.InviteOtherTxt.Text = Text("CopyMapAsk3");
        view.EnterBtn.Text = Text("CopyMapEnter");
        view.BuyBtn.Clicked.Add(() => Run(1));
        view.AskTxt.Clicked.Add(() => Run(2));
        view.InviteTxt.Clicked.Add(() => Run(3));
        view.InviteOtherTxt.Clicked.Add(() => Run(4));
        view.EnterBtn.Clicked.Add(() => Run(5));
    }

    /// <summary>
    /// Numbers 1 to 5 follow the order in which the handlers are added above: buy, the three ask
    /// and invite texts, enter. The listener of this event must use the same numbers.
    /// </summary>
    private static void Run(int action) => MainGame.EventSystem.Run(EventNames.MarrySystem_CopyMapFun, action);

    public override void OnShow()
    {
        base.OnShow();
        SetCopyMap();
    }

    public override void Refresh() => SetCopyMap();

    private void SetCopyMap()
    {
        SetItem();
        SetInfo();
    }

    /// <summary>The copy's rewards, then the secret gift's: an item shown already adds its count to that cell's.</summary>
    private void SetItem()
    {
        if (_setItemFlag)
            return;

        // All cells are hidden first and Place shows those it fills, so unused cells stay hidden.
        foreach (var cell in rewardCells)
            cell.Self.Visible = false;
        // Records which cell holds which item and how many, in cell order. The second loop needs
        // it to find items that the first has placed.
        var shown = new List<(GUIBagItem Cell, int ItemId, int Count)>();
        var copy = LoadConfigManager.InstanceContainer?.GetMarryList(CopyType)?.FirstOrDefault();
        foreach (var entry in Entries(copy?.ITEM_REWARD_INFO))
            Place(shown, entry);

        foreach (var entry in Entries(LoadConfigHelper.GetCommonReward(Constants.MARRY_INSTANCE_SP_AWD_DOUBLE)?.REWARD))
        {
            // An item in both rewards shares one cell: 3 from the copy and 2 from the gift show as
            // 5. An item not yet shown takes the next free cell.
            var index = shown.FindIndex(cell => cell.ItemId == entry.ItemId);
            if (index < 0)
            {
                Place(shown, entry);
                continue;
            }

            var merged = shown[index] with { Count = shown[index].Count + entry.Count };
            // The tuple is a value, so the changed copy has to be written back or a later entry
            // for the same item would add to the old count.
            shown[index] = merged;
            if (merged.Count > 1)
                merged.Cell.SetCount(merged.Count);
        }

        _setItemFlag = true;
    }

    private void Place(List<(GUIBagItem Cell, int ItemId, int Count)> shown, (int ItemId, int Count) entry)
    {
        // Entries beyond the last cell are dropped without an error.
        if (shown.Count >= rewardCells.Count)
            return;

        // The number of items shown so far is also the index of the next free cell, so cells fill
        // from the first without gaps.
        var cell = rewardCells[shown.Count];
        cell.Self.Visible = true;
        cell.SetValue(entry.ItemId, entry.Count);
        // A count of 1 is left blank; only larger counts are written.
        cell.SetCount(entry.Count > 1 ? $"{entry.Count}" : "");
        shown.Add((cell, entry.ItemId, entry.Count));
    }

    /// <summary>The items of reward entries, such as "1,360001,3".</summary>
    private static IEnumerable<(int ItemId, int Count)> Entries(string? text) =>
        ItemHelper.GetRechargeInfo(text).Select(item => (item.ItemId, (int)item.Num));

    private void SetInfo()
    {
        var me = PadDataManager.characterInfo;
        var left = MarrySystem.CopyEntriesLeft();
        // Anything below 1 is shown as a red 0, so a negative result never reaches the label.
        var leftText = left < 1 ? Colour(UIConst.Font_Red, "0") : Colour(Available, $"{left}");
        // Half of the configured number is this player's limit, rounded down: 5 gives 2. With 1
        // already bought, 1 is left and the buy button stays visible.
        var cap = LoadConfigManager.GetCommonConstant(Constants.KEY_MARRY_INTANCE_BUY_CNT) / 2;
        var canBuy = me.MarryCopyBuyCnt < cap;
        var buys = Colour(canBuy ? Available : UIConst.Font_Red, $"{cap - me.MarryCopyBuyCnt}");
        view.LeftTime.Text = string.Format(Text("MapLeftCount"), leftText, buys);
        // Exactly one of the two buttons is visible, and only this one has a handler.
        view.BuyBtn.Visible = canBuy;
        view.BuyBtnGrey.Visible = !canBuy;
        view.CostTxt.Text = canBuy
            ? string.Format(
                Text("CopyMapCost"),
                LoadConfigManager.GetCommonConstant(Constants.KEY_MARRY_BUY_INTANCE_CNT)
            )
            : "";
    }

    private static string Colour(string colour, string text) => string.Format(Const.TextColor_Format, colour, text);
}
