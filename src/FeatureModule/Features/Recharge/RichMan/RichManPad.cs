/*
 * Drives a three-page pad: a help page with up to five great rewards and a countdown, then one
 * ranking page for this server and one for all servers. Showing the pad draws the help and
 * requests both rankings; the answers arrive through the event classes at the end, which call back
 * into the pad if it is found. A click on a left toggle only sets the page index, and the page's
 * change handler does the drawing. Both ranking pages share one list, and _rankType decides which
 * model, place and hide-name flag it uses.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The rich man's list (back-stage app type 2): the rules with the great rewards and the time left, and the ranking of
/// this server and of all servers, each with the player's place and score and the switch that hides the name.
/// </summary>
public sealed class RichManPad : GUIPadBase
{
    private const string Sheet = "RichmanTip";
    private const int GreatRewards = 5;
    private const int OwnServer = 0;
    private const int AllServers = 1;
    private const int AskAll = 1;
    private const int AskOwn = 2;
    private const int HideOnAll = 3;
    private const int HideOnOwn = 4;
    private const int RechargeRankApp = 14;

    private RichManPadView view = null!;
    /// <summary>
    /// Holds two things in turn: the start time in server seconds while SetTimer checks the period,
    /// then the seconds left, which ShowLeft prints and UpdateLF counts down.
    /// </summary>
    private int _starTm;
    private int _endTm;
    /// <summary>
    /// True only while the countdown runs; UpdateLF leaves the timer text alone when it is false.
    /// </summary>
    private bool showTm;
    private int _rankType;
    private AppRankModel? _rankDataList;
    private readonly BagItem?[] _showGuibagitems = new BagItem?[GreatRewards];
    private readonly Button[] icons = new Button[GreatRewards];
    /// <summary>
    /// A single row object serves the whole ranking: RankItemRender rebinds it to each row before
    /// filling it.
    /// </summary>
    private readonly RichManRank _rankItem = new();

    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// BindObject comes first, since the other two steps use the view and BindEvent also walks the
    /// icons array it fills.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        BindObject();
        BindLanguage();
        BindEvent();
    }

    private void BindObject()
    {
        view = new RichManPadView(Content);
        // The layout must contain buttons item0 to item4; a missing one stops the pad here by name
        // instead of failing later on a null icon.
        for (var i = 0; i < GreatRewards; i++)
            icons[i] = Content.Find($"item{i}") as Button ?? throw new InvalidOperationException($"item{i}");
    }

    private void BindLanguage()
    {
        var toggles = view.LeftTogList;
        // Stops at the third toggle or at the first cell that is not a button, whichever comes
        // first.
        for (var i = 0; i < 3 && toggles.CellAt(i) is Button toggle; i++)
            toggle.Title = Text($"LeftTog{i}");
        view.HelpTipView.Title.Text = Text("Tip");
        view.HelpTipView.HelpTitle.Text = Text("Title");
        view.RankTitle.Text = Text("RankTitles");
        view.HideName.Text = Text("HideNameForRank");
        view.Speak.Text = Text("Speak");
    }

    private void BindEvent()
    {
        view.CloseBtn.Clicked.Add(Close);
        view.LeftTogList.ItemClicked.Add(() => view.Page.Index = view.LeftTogList.ClickedIndex);
        view.Page.Changed.Add(OnClickLeftTogChange);
        view.HideNameBtn.Clicked.Add(OnClickShowNameTogChange);
        foreach (var icon in icons)
            icon.Clicked.Set(OnClickShowItem);
        view.RankList.Renderer = RankItemRender;
    }

    /// <summary>
    /// Asks for both lists each time it shows, and shows their answers as they come (<see cref="RefreshRank"/>): what
    /// the player spent while it was closed counts at once.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        view.LeftTogList.SelectedIndex = view.Page.Index;
        ShowHelp();
        CServicesBackStageApp.GetRichManInfo(AskAll, false, Apps.RichManShowAppId);
        CServicesBackStageApp.GetRichManInfo(AskOwn, false, Apps.RichManShowAppId);
    }

    /// <summary>A list has come: a ranking page shows it with the player's score and place.</summary>
    public void RefreshRank()
    {
        // The help page shows no ranking, and opening a ranking page reads the model again through
        // SetMyRank, so nothing is lost by returning. On a ranking page the list is redrawn
        // without the scroll to the top that SetMyRank does.
        if (view.Page.Index == 0)
            return;
        SetRankInfo(_rankType);
        SetRankList();
    }

    private void OnClickLeftTogChange()
    {
        view.LeftTogList.SelectedIndex = view.Page.Index;
        switch (view.Page.Index)
        {
            case 0:
                ShowHelp();
                break;
            case 1:
                SetMyRank(OwnServer);
                break;
            case 2:
                SetMyRank(AllServers);
                break;
        }
    }

    /// <summary>
    /// The show type picks the texts, the rewards and the activity whose period is timed, so all
    /// three must use the same value.
    /// </summary>
    private void ShowHelp()
    {
        var type = Apps.RichManShowType;
        view.HelpTipView.HelpTitle.Text = Text(type == 0 ? "Title" : "Title2");
        view.HelpTipView.Title.Text = Text(type == 0 ? "Tip" : "Tip2");
        SetAwd(type);
        SetTimer(type);
    }

    /// <summary>The great rewards of the list the help explains, five at the most.</summary>
    private void SetAwd(int type)
    {
        var rewards = type != 0 ? Apps.RechargeAwds : Apps.GetShowRichmanAwds();
        // A null or empty list, or one whose first entry is null, leaves the icons as they are.
        if (rewards is not [{ } _, ..])
            return;
        for (var i = 0; i < GreatRewards && i < rewards.Count; i++)
        {
            _showGuibagitems[i] = ItemHelper.CreatSpecialItemBi(rewards[i].ItemId, 1);
            if (LoadConfigHelper.GetItemConfig(rewards[i].ItemId) is not { } row)
                continue;
            icons[i].Child<ImageLoader>("icon")?.Url = GUIHelper.GetAllIconUrl(row.ICON);
            icons[i].Visible = true;
            // OnClickShowItem reads this index back from the clicked icon to find the item in
            // _showGuibagitems.
            icons[i].Data = i;
            icons[i].Name = i.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnClickShowItem(UiEvent click)
    {
        if (click.Sender.Data is int index && index is >= 0 and < GreatRewards && _showGuibagitems[index] is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, click.Sender);
    }

    private void SetTimer(int type)
    {
        // The period comes in milliseconds and is cut to whole seconds to compare with the server
        // clock.
        var app = type != 0 ? Apps.GetFestivalAct(RechargeRankApp) : Apps.GetRichRankData();
        if (app is null)
            return;
        (_starTm, _endTm) = ((int)(app.AppStart / 1000), (int)(app.AppEnd / 1000));
        var now = APP.Instance.timer.GetServerSeconds();
        // The end is exclusive: with an end of 5000, a clock at 5000 already counts as over, so a
        // running countdown starts with at least 1 second.
        if (now < _starTm || now >= _endTm)
        {
            showTm = false;
            view.Timer.Text = Text("ActiveEnd");
            return;
        }
        showTm = true;
        // From here the field means seconds left: an end of 5000 and a clock at 4400 give 600.
        _starTm = _endTm - now;
        ShowLeft();
    }

    private void ShowLeft() =>
        view.Timer.Text = GameHelper.GetLanText("Festival", "ActStarTm") + GameHelper.FormatTotalSeconds(_starTm);

    /// <summary>Counts the time left down once a second, and says the list is over when it runs out.</summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        if (!showTm)
            return;
        // The text is drawn before the count drops. With 1 second left, that second is written,
        // the count reaches 0, and the same call replaces it with the ended text and stops the
        // countdown.
        ShowLeft();
        _starTm--;
        if (_starTm > 0)
            return;
        view.Timer.Text = Text("ActiveEnd");
        showTm = false;
    }

    public void SetMyRank(int type)
    {
        _rankType = type;
        SetRankInfo(type);
        SetRankList();
        view.RankList.ScrollToIndex(0, toStart: true);
    }

    private void SetRankInfo(int type)
    {
        var score = string.Format(CultureInfo.InvariantCulture, Text("MyRankScore"), Apps.rankScore);
        var place = Apps.GetMyInfo(type) is { } mine
            ? string.Format(CultureInfo.InvariantCulture, Text("MyRank"), mine.Idx)
            : Text("NoRank");
        view.MyRank.Text = $"{score}  {place}";
    }

    public void SetRankList()
    {
        // The model is stored before the count is set, because RankItemRender takes its rows from
        // this field.
        _rankDataList = _rankType == OwnServer ? Apps.GetRichData() : Apps.GetRichAllWorldData();
        view.RankList.Count = _rankDataList.ShowCnt;
        SetHideNameTog();
    }

    private void SetHideNameTog()
    {
        var hidden = _rankType == OwnServer ? _rankDataList?.OneServerShowName : _rankDataList?.AllServerShowName;
        // A non-zero flag ticks the box; a missing model or flag leaves it unticked.
        view.HideNameBtn.Selected = hidden is not null and not 0;
    }

    /// <summary>Ticking hides the name: type 4 on this server's list, 3 on all servers'; the box follows the answer.</summary>
    private void OnClickShowNameTogChange()
    {
        // The player's choice is read before SetHideNameTog puts the box back to the stored flag;
        // read afterwards, it would be the old state. It is sent negated: ticking on the
        // all-server list sends type 3 with false.
        var hide = view.HideNameBtn.Selected;
        SetHideNameTog();
        CServicesBackStageApp.GetRichManInfo(
            _rankType == OwnServer ? HideOnOwn : HideOnAll,
            !hide,
            Apps.RichManShowAppId
        );
    }

    private void RankItemRender(int index, Panel row)
    {
        if (_rankDataList is not { } model || index >= model.ShowCnt)
            return;
        _rankItem.Bind(row);
        // Places count from 1 and rows from 0, so row 0 shows place 1.
        _rankItem.SetInfo(model, index + 1, index);
    }

    /// <summary>One place of the list: its medal or number, its holder and its rewards.</summary>
    public sealed class RichManRank
    {
        private RichManPadViews.RichRankRow view = null!;
        /// <summary>
        /// Rewards of the row bound last; Bind must precede SetInfo, which fills this list before
        /// setting the count that RankItemRender draws by.
        /// </summary>
        private List<BagItem> items = [];
        private readonly GUIBagItem cell = new();

        public void Bind(Panel row)
        {
            view = new RichManPadViews.RichRankRow(row);
            view.List.Renderer = RankItemRender;
        }

        public void SetInfo(AppRankModel model, int rank, int index)
        {
            view.Bg.Visible = index % 2 == 1;
            SetMyRank(rank);
            SetAwd(model, rank);
            SetName(model, model.GetAppRankInfo(rank));
        }

        private void SetMyRank(int rank)
        {
            // Medal pictures are numbered from 0: place 1 uses Rank0 and place 3 uses Rank2, while
            // place 4 onwards shows its number as text.
            var medal = rank is >= 1 and <= 3;
            view.RankIcon.Visible = medal;
            view.RankTitle.Visible = !medal;
            if (medal)
                view.RankIcon.Url = GUIHelper.GetPackageUrl("RichManPad", $"Rank{rank - 1}");
            else
                view.RankTitle.Text = rank.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>The place's rewards; a place no band rewards shows none, not those of the row drawn here before.</summary>
        private void SetAwd(AppRankModel model, int rank)
        {
            items = model.GetAppRankAwd(rank) is { } band ? ItemHelper.GetRechargeInfo(band.Reward) ?? [] : [];
            view.List.Count = items.Count;
            view.List.ScrollToIndex(0, toStart: true);
        }

        private void SetName(AppRankModel model, AppRankMsg? entry)
        {
            if (entry is null)
            {
                view.PlayerName.Text = Text("NoPeople");
                return;
            }
            // The player's own row follows the model's ShowName, while another player's name shows
            // only when IsShow is 0. Shown names are escaped so that they cannot act as markup.
            var own = entry.PlayerID == PadDataManager.characterInfo.playerid;
            var shown = own ? model.ShowName : entry.IsShow == 0;
            view.PlayerName.Text = shown ? Markup.Escape(entry.Name) : Text("NoName");
        }

        private void RankItemRender(int index, Panel reward)
        {
            if (index >= items.Count)
                return;
            // The click handler captures this local, so a cell keeps opening its own item after
            // the items field has moved on to another row.
            var item = items[index];
            cell.Init(reward);
            cell.SetBagItemValue(item);
            reward.Data = item;
            reward.Clicked.Set(() =>
            {
                if (item.ItemConfig is not null)
                    MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)reward);
            });
        }
    }
}

/// <summary>
/// Redraws only the rows and the hide-name box, leaving the score and place text as it is.
/// </summary>
[Event(EventNames.RichManPad_RefresHideName)]
public sealed class RichManPad_RefresHideName : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RichManPad>()?.SetRankList();
}

/// <summary>
/// Redraws score, place and rows together, and does nothing when no such pad is showing.
/// </summary>
[Event(EventNames.RichManPad_RefreshRank)]
public sealed class RichManPad_RefreshRank : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<RichManPad>()?.RefreshRank();
}
