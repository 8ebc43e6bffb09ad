/*
 * Runs the matchmaker's window: its menu, sending and receiving a proposal, and divorce, with the
 * shop and the secret gift as further tabs. Awake builds and initialises the six tab components
 * once, and SetCurTag then turns the page, sets the title and runs the tab's OnShow, which loads
 * its data afresh. Buttons mostly raise events or send an answer, and other code reaches an open
 * window through the two event classes. The pad's UpdateLF drives the countdowns of the received
 * proposal and the secret gift, and its OnHide settles either one if the window was put away
 * unanswered.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The matchmaker's window. Its page is its tab: 0 her menu, 1 a proposal received, 2 the secret gift, 3 the shop,
/// 4 divorce, 5 a proposal.
/// </summary>
public sealed class GetMarryPad : GUIPadBase
{
    public const string Sheet = "Marry";

    private const int ReceiveTab = 1;
    private const int SecretTab = 2;

    private GetMarryPadView view = null!;
    private Controller state = null!;
    private GetMarryNpc getMarryNpc = null!;
    private GetMarryReceiveMarry getMarryReceive = null!;
    private GetMarrySerectTest marrySerect = null!;
    private GetMarryShop getMarryShop = null!;
    private DisMarry disMarry = null!;
    private GetMarryPropose getMarryPropose = null!;

    public override void Awake()
    {
        base.Awake();
        BindObject();
    }

    private void BindObject()
    {
        view = new GetMarryPadView(Content);
        state = view.State;
        getMarryNpc = Start(new GetMarryNpc(view.Npc, this));
        getMarryReceive = Start(new GetMarryReceiveMarry(view.ReceiveMarry, this));
        marrySerect = Start(new GetMarrySerectTest(view.SerectTest, this));
        getMarryShop = Start(new GetMarryShop(view.MarryShop, this));
        disMarry = Start(new DisMarry(view.DisMarry, this));
        getMarryPropose = Start(new GetMarryPropose(view.ProposeMarry, this));
    }

    /// <summary>
    /// Returns the tab in its own type, so one call can both initialise it and assign the field.
    /// Init must have run before the tab's OnShow, which uses the cells it collects.
    /// </summary>
    private static T Start<T>(T tab)
        where T : UIComponentBase
    {
        tab.Init();
        return tab;
    }

    /// <summary>
    /// Null for an index without a tab, which lets SetCurTag and RefreshCurTag pass over it. A new
    /// tab needs an entry here, in TitleKey and in BindObject.
    /// </summary>
    private UIComponentBase? Tab(int index) =>
        index switch
        {
            0 => getMarryNpc,
            1 => getMarryReceive,
            2 => marrySerect,
            3 => getMarryShop,
            4 => disMarry,
            5 => getMarryPropose,
            _ => null,
        };

    public override void OnShow()
    {
        base.OnShow();
        CServicesRelation.SendRelationGetList();
    }

    /// <summary>Shows a tab; any other index only turns the page.</summary>
    public void SetCurTag(int index)
    {
        // An index outside the controller's pages leaves the page as it is; the title is still
        // set, and anything but 1 to 5 gets the matchmaker's.
        if (index >= 0 && index < state.Pages.Count)
            state.Index = index;
        view.PadTitle.Text = GameHelper.GetLanText(Sheet, TitleKey(index));
        // Runs even when the tab is already up, so setting the same tab again resets it: the
        // received proposal, for instance, counts as unanswered once more and its countdown
        // restarts.
        Tab(index)?.OnShow();
    }

    private static string TitleKey(int index) =>
        index switch
        {
            1 => "GetMarryGift",
            2 => "SecretGiftTitle",
            3 => "MarryShop",
            4 => "DisMarryTitle",
            5 => "GetMarryTitle3",
            _ => "MatchmakerTitle",
        };

    /// <summary>
    /// Read from the page controller instead of a copy, so OnHide tests the page really on display.
    /// </summary>
    public int CurTag => state.Index;

    public override void OnHide()
    {
        base.OnHide();
        // The hidden gifts put away by a press beside the window, which takes it off the stage before it hides, are
        // left as their close button leaves them: else no verdict would come, and the copy map's end that waits for
        // it would never open. The verdict's close and the close button hide it while it still stands there.
        if (CurTag == SecretTab && MainWnd is { IsOnStage: false })
            marrySerect.Leave();
        // A proposal put away so is refused as the close button refuses it; else the proposer would wait for it to lapse.
        if (CurTag == ReceiveTab && MainWnd is { IsOnStage: false })
            getMarryReceive.Dismissed();
    }

    /// <summary>
    /// Refreshes the tab named by the index, whether or not it is the one on display.
    /// </summary>
    public void RefreshCurTag(int index) => Tab(index)?.Refresh();

    /// <summary>
    /// Both tabs are ticked whatever page is up; each returns at once while it has no end time
    /// running.
    /// </summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        marrySerect.UpdateLF();
        getMarryReceive.UpdateLF();
    }
}

[Event(EventNames.GetMarryPad_SetCurTag)]
public sealed class GetMarryPad_SetCurTag : AEvent<int>
{
    public override void Run(int index)
    {
        // Acts on a window already showing and does not open one; otherwise the event passes
        // without effect.
        if (GUIManager.Instance.GetActivePad("GetMarryPad") is GetMarryPad { IsShowing: true } pad)
            pad.SetCurTag(index);
    }
}

[Event(EventNames.GetMarryPad_RefreshCurTag)]
public sealed class GetMarryPad_RefreshCurTag : AEvent<int>
{
    public override void Run(int index)
    {
        if (GUIManager.Instance.GetActivePad("GetMarryPad") is GetMarryPad { IsShowing: true } pad)
            pad.RefreshCurTag(index);
    }
}

/// <summary>The matchmaker's menu: propose, the shop, divorce.</summary>
public sealed class GetMarryNpc(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private readonly GetMarryPadViews.NpcTab view = new(self);

    protected override void Init_BindingComponent()
    {
        view.Context.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "GetMarryContext");
        view.GetMarryBtn.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "PrepareMarry");
        view.ShopBtn.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "MarryShop");
        view.DisMarryBtn.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "Divorce");
        // The menu raises events instead of turning the page itself, so what a choice leads to is
        // decided by their handlers.
        view.GetMarryBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.GetMarryPad_OpenMarryProcedure));
        view.ShopBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.GetMarryPad_OpenMarryShop));
        view.DisMarryBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.GetMarryPad_OpenDisMarry));
        view.CloseBtn.Clicked.Add(() =>
        {
            OnHide();
            PadBase?.Close();
        });
    }
}

/// <summary>A proposal: an online friend who is not married, and one of the three betrothal gifts.</summary>
public sealed class GetMarryPropose(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private readonly GetMarryPadViews.ProposeTab view = new(self);
    private readonly List<ProposeMarryItem> marryItems = [];
    private readonly HeadIconItem myHeadIcon = new();
    private readonly HeadIconItem otherHeadIcon = new();
    /// <summary>
    /// Kept in the same order as the combo box's options, because the selected index is used to
    /// look up the friend here.
    /// </summary>
    private List<msg_buddy> friends = [];
    private List<Config_marry_betrothal_gifts> gifts = [];
    private int selectedGift;

    /// <summary>The chosen partner; 0 when none.</summary>
    public long mateId { get; private set; }

    private static string Text(string key) => GameHelper.GetLanText(GetMarryPad.Sheet, key);

    protected override void Init_BindingComponent()
    {
        view.Title.Text = Text("GetMarryTitle3");
        view.Title2.Text = Text("SelectMarryModel");
        view.Tip.Text = Text("ProcedureBottomTip");
        view.SureBtn.Text = Text("EnterGetMarry");
        view.ChangeBtn.Text = Text("Change");
        view.QuestionBtn.Visible = false;
        myHeadIcon.Init(view.MyHead);
        otherHeadIcon.Init(view.Other);
        // The three cells must exist before CellAt can hand them out, so the count is set first.
        // Cards are made once, and OnShow hides those without a gift.
        view.List.Count = 3;
        for (var i = 0; i < 3; i++)
        {
            var card = new ProposeMarryItem(view.List.CellAt(i)!, PadBase);
            card.Init();
            marryItems.Add(card);
        }

        view.List.ItemClicked.Add(() => SelectGift(view.List.SelectedIndex));
        view.CloseBtn.Clicked.Add(() =>
        {
            // Closing this tab goes back to the menu and leaves the window open.
            OnHide();
            (PadBase as GetMarryPad)?.SetCurTag(0);
        });
        view.SureBtn.Clicked.Add(Confirm);
        view.SelectPlayer.Changed.Add(ApplySelection);
        view.ChangeBtn.Clicked.Add(() => view.SelectPlayer.Click());
    }

    public override void OnShow()
    {
        base.OnShow();
        // Takes the first three gifts of the config, one for each card; a missing table gives an
        // empty list, and then no card is visible.
        gifts = [.. LoadConfigManager.MarryBetrothalGiftContainer?.list.Take(3) ?? []];
        for (var i = 0; i < marryItems.Count; i++)
        {
            marryItems[i].Self.Visible = i < gifts.Count;
            if (i < gifts.Count)
                marryItems[i].SetData(gifts[i], i);
        }

        SelectGift(0);
        myHeadIcon.SetMyHead();
        // Player names are escaped wherever they become text, so that markup characters typed into
        // a name are shown and not interpreted.
        view.MyName.Text = Markup.Escape(PadDataManager.characterInfo.name);
        friends = GameDataManager.friendData.GetOnlineNotMarryFriends();
        var combo = view.SelectPlayer;
        combo.Options = [.. friends.Select(friend => Markup.Escape(friend.name))];
        combo.Values = [.. friends.Select(friend => friend.fcid.ToString(CultureInfo.InvariantCulture))];
        if (friends.Count == 0)
        {
            combo.Title = "";
            return;
        }

        combo.SelectedIndex = 0;
        // Called directly, so the partner and head icon are set for the first friend without
        // relying on the combo box to report a change made from code.
        ApplySelection();
    }

    private void SelectGift(int index)
    {
        // The inner Max keeps the upper bound at 0 when there are no gifts, as Clamp throws if the
        // maximum is below the minimum. A selection of -1 becomes 0, and 5 with three gifts
        // becomes 2.
        selectedGift = Math.Clamp(index, 0, Math.Max(0, gifts.Count - 1));
        view.List.SelectedIndex = selectedGift;
        if (gifts.ElementAtOrDefault(selectedGift) is { } gift)
            view.Icon.Url = GUIHelper.GetPackageUrl("GetMarryPad", $"ring{gift.BETROTHAL_GIFTS_ID}");
    }

    private void ApplySelection()
    {
        var combo = view.SelectPlayer;
        // An index of -1 or one past the end finds no friend, which clears the partner.
        if (friends.ElementAtOrDefault(combo.SelectedIndex) is not { } friend)
        {
            mateId = 0;
            combo.Title = "";
            return;
        }

        mateId = friend.fcid;
        otherHeadIcon.MsgBuddy_SetData(friend);
        combo.Title = Markup.Escape(friend.name);
        SelectGift(selectedGift);
    }

    /// <summary>
    /// The event goes out in every case: the gift id is 0 when the list is empty, and the partner
    /// is whatever ApplySelection last set.
    /// </summary>
    private void Confirm() =>
        MainGame.EventSystem.Run(
            EventNames.MarrySystem_SendSelectGiftType,
            gifts.ElementAtOrDefault(selectedGift)?.BETROTHAL_GIFTS_ID ?? 0,
            mateId
        );
}

/// <summary>One betrothal gift: its picture, price, items and title.</summary>
public sealed class ProposeMarryItem(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Outline colours for the bottom text, chosen by the card's place in the list and not by the
    /// gift's id.
    /// </summary>
    private static readonly string[] Outlines = ["a65557", "e25677", "7f68c7"];

    private readonly GetMarryPadViews.GiftCard view = new(self);
    private readonly List<GUIBagItem> items = [];

    protected override void InitComponentPath()
    {
        foreach (var cell in view.ItemList.Children)
            items.Add(new GUIBagItem(cell));
        view.Title1.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "GiftItem");
        view.Title2.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "GiftAchive");
        view.Title3.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "GiftAchive2");
        view.TitleList.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "GiftAchive3");
    }

    public void SetData(Config_marry_betrothal_gifts gift, int index)
    {
        var id = gift.BETROTHAL_GIFTS_ID;
        // The picture names are built from the gift's id, so a new gift needs its own "tq", "type"
        // and "ring" images in the package.
        view.Bg.Url = GUIHelper.GetPackageUrl("GetMarryPad", $"tq{id}");
        view.Title.Url = GUIHelper.GetPackageUrl("GetMarryPad", $"type{id}");
        view.Icon.Url = GUIHelper.GetPackageUrl("GetMarryPad", $"ring{id}");
        var price = GameHelper.GetLanText(GetMarryPad.Sheet, "GiftPrice");
        // One price is shown, the first that is set in the order bound diamonds, diamonds, gold.
        // With 0 bound, 520 diamonds and 1000 gold the card reads 520 diamonds; with none set the
        // text stays as it was.
        if (gift.COST_BIND_DIAMOND >= 1)
            view.Price.Text = string.Format(price, "[img]ui://Common/crystal_lock[/img]", gift.COST_BIND_DIAMOND);
        else if (gift.COST_DIAMOND >= 1)
            view.Price.Text = string.Format(price, "[img]ui://Common/crystal[/img]", gift.COST_DIAMOND);
        else if (gift.COST >= 1)
            view.Price.Text = string.Format(price, "[img]ui://Common/gold[/img]", gift.COST);

        // Title items are left out of the reward cells because the title has its own picture
        // below. An item without a config is kept, since a null subtype differs from the title's.
        var rewards = ItemHelper
            .GetRechargeInfo(gift.REWARD_INFO)
            .Where(item => item.ItemConfig?.SUB_TYPE != MainGame.GameConst.TITLE_SUB_STYLE)
            .ToList();
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Self.Visible = i < rewards.Count;
            if (i < rewards.Count)
                items[i].SetValue(rewards[i]);
        }

        if (LoadConfigManager.TitleContainer?.dict.GetValueOrDefault(gift.REWARD_TITLE_ID) is { } title)
            view.Icon2.Url = GUIHelper.GetTitleIconUrl(title.ICON);
        view.Times.Text = GameHelper.GetLanText(GetMarryPad.Sheet, $"GiftBottomTip{id}");
        view.Times.StrokeColour = Theme.ParseColour(Outlines[Math.Clamp(index, 0, 2)]).WithAlpha(127);
    }
}

/// <summary>A proposal received: who asks, the gift's rewards, and a countdown that declines when it ends.</summary>
public sealed class GetMarryReceiveMarry(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private readonly GetMarryPadViews.ReceiveTab view = new(self);
    private readonly List<GUIBagItem> rewardItems = [];
    /// <summary>
    /// The countdown is the distance between the two times: starTm stays at the server time read on
    /// show, while endTm is lowered by one on each tick. An endTm of 0 means nothing is running.
    /// </summary>
    private int endTm;
    private int starTm;
    private string tempStr = "";

    /// <summary>Whether the proposal shown has had its answer.</summary>
    private bool answered;

    private static string Text(string key) => GameHelper.GetLanText(GetMarryPad.Sheet, key);

    protected override void InitComponentPath()
    {
        view.Title.Text = Text("GetMarryGift");
        view.AcceptBtn.Text = Text("IDo");
        view.Refuse.Text = Text("Refuse");
        tempStr = Text("GetMarryTimer");
        foreach (var cell in view.ItemList.Children)
            rewardItems.Add(new GUIBagItem(cell));
        view.QuestionBtn.Visible = false;
        view.AcceptBtn.Clicked.Add(() => Answer(1));
        // Answer 1 accepts and 2 refuses; the close button counts as a refusal too.
        view.Refuse.Clicked.Add(() => Answer(2));
        view.CloseBtn.Clicked.Add(() => Answer(2));
    }

    public override void OnShow()
    {
        base.OnShow();
        // Cleared for each showing, or dismissing a later proposal would send no refusal.
        answered = false;
        var data = PadDataManager.MarryData;
        view.Context.Text = string.Format(Text("MarryMeLab"), Markup.Escape(data.MateBasePlayerMsg?.Name ?? ""));
        var record = data.MyMarryInfo;
        // Without a marriage record the end time is 0, so no countdown runs; no gift matches
        // either, which hides the ring and the reward cells.
        StartCountDown(record?.CountDown ?? 0);
        var gift = LoadConfigManager.MarryBetrothalGiftContainer?.list.Find(row =>
            row.BETROTHAL_GIFTS_ID == record?.BetrothalGiftsType
        );
        var rewards = gift is null ? [] : ItemHelper.GetRechargeInfo(gift.REWARD_INFO);
        // The ring of the gift offered, as the proposer chose it among the three.
        view.Ring.Visible = gift is not null;
        view.Ring.Url = gift is null ? "" : GUIHelper.GetPackageUrl("GetMarryPad", $"ring{gift.BETROTHAL_GIFTS_ID}");
        for (var i = 0; i < rewardItems.Count; i++)
        {
            rewardItems[i].Self.Visible = i < rewards.Count;
            if (i < rewards.Count)
                rewardItems[i].SetValue(rewards[i]);
        }
    }

    private void StartCountDown(int end)
    {
        (endTm, starTm) = (end, APP.Instance.timer.GetServerSeconds());
        // An end already past is shown as 0, because a negative difference cast to uint would turn
        // into a huge time.
        view.Timer.Text = tempStr + TimerManager.get_time_ydms((uint)Math.Max(0, endTm - starTm));
    }

    /// <summary>Once a second while the pad shows: the countdown, and a refusal when it has run out.</summary>
    public void UpdateLF()
    {
        // With an end of 1003 and a start of 1000, three ticks draw 3, 2 and 1, and the third also
        // sends the refusal, as endTm has then come down to 1000.
        if (endTm < 1 || starTm <= 0 || starTm >= endTm)
            return;

        view.Timer.Text = tempStr + TimerManager.get_time_ydms((uint)(endTm - starTm));
        endTm--;
        if (endTm == starTm)
            Answer(2);
    }

    private void Answer(int type)
    {
        // The answer goes out before the window closes, so the pad's OnHide finds it already
        // answered and Dismissed does not send a second one.
        Send(type);
        OnHide();
        PadBase?.Close();
    }

    /// <summary>The pad was put away, by a press beside it, with the proposal unanswered: that is a no.</summary>
    public void Dismissed()
    {
        if (!answered)
            Send(2);
    }

    private void Send(int type)
    {
        answered = true;
        MarrySystem.AnswerProposal(type);
        // Stops the countdown, which could otherwise run out and refuse a proposal already
        // answered.
        endTm = 0;
    }
}

/// <summary>The three kinds of divorce: by agreement, forced, at once.</summary>
public sealed class DisMarry(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private readonly GetMarryPadViews.DivorceTab view = new(self);

    private static string Text(string key) => GameHelper.GetLanText(GetMarryPad.Sheet, key);

    protected override void Init_BindingComponent()
    {
        view.List.Count = 3;
        for (var i = 0; i < 3; i++)
        {
            // The option's place in the list picks its texts and icon and is also the number sent
            // as the kind of divorce, so the order of the three carries meaning.
            var option = new GetMarryPadViews.DivorceOption(view.List.CellAt(i)!);
            option.Title.Text = Text($"DisMarryTip{i}");
            option.Context.Text = Text($"DisMarryTitle{i}");
            option.Icon.Url = GUIHelper.GetPackageUrl("GetMarryPad", $"icon{i}");
        }

        view.Title.Text = Text("DisMarryTitle");
        view.DisMarryBtn.Text = Text("DisMarryTitle");
        // With nothing selected the index is below 0 and the first kind is sent.
        view.DisMarryBtn.Clicked.Add(() =>
            MainGame.EventSystem.Run(EventNames.MarrySystem_DisMarry, Math.Max(0, view.List.SelectedIndex))
        );
        view.CloseBtn.Clicked.Add(() =>
        {
            OnHide();
            (PadBase as GetMarryPad)?.SetCurTag(0);
        });
    }

    public override void OnShow()
    {
        base.OnShow();
        view.List.SelectedIndex = 0;
    }
}
