/*
 * Draws the full ranking of a race, along with the smaller tips of the event page: a tier's
 * players, a gift, the king card and the time strip. SetRankList empties the lists, fills the
 * player's own row, then splits the ranking between three fixed places and the rows below. Row
 * objects are thin wrappers made anew at each fill around cells that are reused, so whatever a
 * cell held before must be overwritten or cleared. A tap travels from the row's click area, which
 * carries the player's id, through OnClickCollider to NewServerPad.AskPlayer. Each component needs
 * its view bound before any setter is called.
 */
namespace QKHF;

/// <summary>The full ranking of a rookie race: the first three with their heads, the others in rows, the player's own.</summary>
public sealed class NewServer_RankPad : UIComponentBase
{
    /// <summary>
    /// The one race type in whose top three the heads themselves can be touched.
    /// </summary>
    private const int HeadTouchableType = 10;

    private NewServerPadViews.RankPage view = null!;
    /// <summary>
    /// Run by the close button only. Code that calls CloseComponent directly has to restore the
    /// page itself.
    /// </summary>
    private Action? closeEvent;
    private string _helpTitle = "";
    private string _helpCon = "";
    private string _norank = "";

    /// <summary>
    /// The widget tapped last in the ranking, forgotten when the ranking closes.
    /// </summary>
    public Widget? tempClickObj { get; private set; }

    public NewServer_RankPad(Panel self, GUIPadBase pad)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent() => view = new NewServerPadViews.RankPage(Self);

    protected override void BindLanguage()
    {
        _helpTitle = GameHelper.GetLanText("NewServerPad", "ranktiptitle");
        _helpCon = GameHelper.GetLanText("NewServerPad", "ranktipcont");
        _norank = GameHelper.GetLanText("NewServerPad", "Noranktip");
    }

    protected override void InitLanguage()
    {
        view.RankIndex.Text = GameHelper.GetLanText("NewServerPad", "chargeranktitle_rank");
        view.PlayerName.Text = GameHelper.GetLanText("NewServerPad", "chargeranktitle_player");
    }

    protected override void InitEvent()
    {
        view.Tipbtn.Clicked.Add(OnClickTipBtn);
        view.CloseBtn.Clicked.Add(() =>
        {
            // The callback comes first, so the page behind is visible again before the ranking
            // goes.
            closeEvent?.Invoke();
            CloseComponent();
        });
    }

    public void SetCloseEvent(Action callback) => closeEvent = callback;

    public override void CloseComponent()
    {
        base.CloseComponent();
        tempClickObj = null;
    }

    /// <summary>
    /// Switches an open ranking to another race; the component must already be shown.
    /// </summary>
    public void SetInfo(int curType)
    {
        SetLanguage(curType);
        SetRankList(curType);
    }

    public void SetLanguage(int curType)
    {
        // The score column is named by race: type 10 reads the key chargeranktitle_New_10. The pet
        // column stays hidden for all of them.
        view.ChangeValue.Text = GameHelper.GetLanText("NewServerPad", $"chargeranktitle_New_{curType}");
        view.PetName.Visible = false;
        view.NoTip.Text = _norank;
    }

    public void SetRankList(int curType)
    {
        InitList();
        // Comes before the check for an empty ranking, so that the player's own row is brought up
        // to date in that case too.
        SetOwnItem(curType);
        var ranks = GameDataManager.NewServerData.GetRankData();
        view.NoTip.Visible = ranks.Count == 0;
        if (ranks.Count == 0)
            return;
        // Counts how many leading entries hold a rank below 4, which relies on the list being
        // sorted by rank. Ranks 1, 2, 3, 4 give 3; ranks 1, 2, 5 give 2, and the entry of rank 5
        // goes to the lower list; a list that starts at 4 gives 0.
        var top =
            ranks.Count > 2 && ranks[2].Rank < 4 ? 3
            : ranks.Count > 1 && ranks[1].Rank < 4 ? 2
            : ranks[0].Rank < 4 ? 1
            : 0;
        SetRightUpList(ranks, top, curType);
        SetRightList(ranks, top, curType);
        // The lists may still be scrolled from the race shown before.
        if (view.ListRightUp.Count > 0)
            view.ListRightUp.ScrollToIndex(0, false, true);
        if (view.ListRight.Count > 0)
            view.ListRight.ScrollToIndex(0, false, true);
    }

    /// <summary>The three places at the top: the first <paramref name="top"/> filled, the others empty.</summary>
    public void SetRightUpList(List<BaseRankMsg> ranks, int top, int curType)
    {
        // There are three cells however few places are filled, which also keeps the stripes below
        // in step.
        SetRightList_Up_NumItems(3, view.ListRightUp);
        for (var i = 0; i < 3; i++)
        {
            var row = new NewServer_RankItem(view.ListRightUp.CellAt(i)!);
            row.getBg().Url = GUIHelper.GetPackageUrl("NewServerPad", "RankBg");
            // Places one and three have the background, and the lower list starts with a row
            // without it.
            row.getBg().Visible = i % 2 == 0;
            if (i < top)
                FillTop(row, ranks[i], curType);
            else
                Empty(row);
        }
    }

    /// <summary>The rows after the top ones, their stripes going on from the top list's.</summary>
    public void SetRightList(List<BaseRankMsg> ranks, int top, int curType)
    {
        // The lower list holds what the top left over: of 10 entries with a top of 3, seven rows.
        SetRightListNumItems(Math.Max(0, ranks.Count - top));
        for (var i = top; i < ranks.Count; i++)
        {
            // Cells count from 0 while the entries go on from the top: with a top of 3, entry 3
            // goes to cell 0.
            var row = new NewServer_RankItem_Default(view.ListRight.CellAt(i - top)!);
            FillDefault(row, ranks[i], curType);
            row.HideBg((i - top) % 2 == 0);
        }
    }

    /// <summary>
    /// Dropping both lists to zero keeps the former race's rows from staying when the new ranking
    /// is empty.
    /// </summary>
    private void InitList()
    {
        view.NoTip.Visible = true;
        view.ListRightUp.Count = 0;
        view.ListRight.Count = 0;
    }

    private void FillTop(NewServer_RankItem row, BaseRankMsg rank, int curType)
    {
        // State 0 shows a player and state 1 the empty place.
        row.SetModel(0);
        row.SetHead(rank);
        row.SetHeadIcon(curType == HeadTouchableType);
        Fill(row, rank, curType);
        // The pictures count from 0, so rank 1 takes Rank0. The rank decides and not the cell:
        // ranks 1 and 3 alone fill the first two cells, with Rank0 and Rank2.
        row.getRankLoader().Url = GUIHelper.GetPackageUrl("NewServerPad", $"Rank{rank.Rank - 1}");
    }

    /// <summary>A place nobody holds: its cell may have shown a player before, whom a tap must no longer ask for.</summary>
    private static void Empty(NewServer_RankItem row)
    {
        row.SetModel(1);
        row.SetPlayerID(0);
        row.ClearClickEvent();
    }

    private void FillDefault(NewServer_RankItem_Default row, BaseRankMsg rank, int curType)
    {
        row.Self.Visible = true;
        row.SetRank($"{rank.Rank}");
        Fill(row, rank, curType);
    }

    /// <summary>
    /// The part both kinds of row share. The player's id must be set before the click event, since
    /// SetClickEvent copies it into the click area.
    /// </summary>
    private void Fill(NewServer_RankRow row, BaseRankMsg rank, int curType)
    {
        row.SetPlayerName(rank.PlayerName);
        row.SetRankType(curType);
        row.SetPlayerID(rank.PlayerID);
        row.SetChangeValue($"{rank.Value}");
        // Without a pet the id stays 0, as the row object is new at each fill.
        if (rank.PetMsg is { } pet)
            row.SetPetID(pet.Id);
        row.SetPetName("");
        row.SetClickEvent(OnClickCollider);
    }

    /// <summary>The player's own row: hidden outside the ranking, and after the race below the last tier's first rank.</summary>
    private void SetOwnItem(int curType)
    {
        var me = PadDataManager.characterInfo;
        // 0 stands for a player who is not in the ranking.
        var own = GameDataManager.NewServerData.GetRankData().Find(row => row.PlayerID == me.playerid)?.Rank ?? 0;
        var own_ = view.OwnItemView;
        // Only a race with at least one tier can hide the row. Without tiers it is shown, with the
        // text for no rank if need be.
        if (GameDataManager.NewServerData.GetActivityData(curType) is [var first, ..] tiers)
        {
            var left = first.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue);
            // The time of the first tier speaks for the whole race, and null means it is over. If
            // the last tier's Value1 were 51, a player ranked 50 would keep the row after the end,
            // and one ranked 51 would lose it; while the race runs, both see it.
            if (own == 0 || (left is null && own >= tiers[^1].Value1))
            {
                view.OwnItem.Visible = false;
                return;
            }
        }

        view.OwnItem.Visible = true;
        own_.Rank.Text = own == 0 ? _norank : $"{own}";
        own_.PlayerName.Text = Markup.Escape(me.name);
        own_.ChangeValue.Text = $"{GameDataManager.NewServerData.PlayerSelfValue}";
        own_.PetName.Text = "";
    }

    public void SetRightListNumItems(int n) => view.ListRight.Count = n;

    /// <summary>
    /// The top list has a fixed size: any count from 0 up gives three cells, and a negative one
    /// empties it.
    /// </summary>
    public static void SetRightList_Up_NumItems(int n, ListView list) => list.Count = n < 0 ? 0 : 3;

    public static string GetPetName(int id) => GameHelper.GetLanText_PetName(id);

    public static void ShowTip_CheckPlayerInfo(BasePlayerMsg? player) =>
        NewServerPad.RefreshCheckPlayerInformation(player);

    private void OnClickCollider(UiEvent click)
    {
        tempClickObj = click.Sender as Widget;
        // Only a boxed long matches, which is why the rows store the id as a long. An id of 0 gets
        // through here and is dropped by AskPlayer.
        if (click.Sender is Widget { Data: long playerId })
            NewServerPad.AskPlayer(playerId);
    }

    private void OnClickTipBtn() =>
        GameHelper.ShowTip_HelpTips(view.Tipbtn, GameHelper.UseTextColor("504134", _helpCon), _helpTitle);
}

/// <summary>What both kinds of row of the full ranking show: a place, a name, a score and a pet, and whose row it is.</summary>
public abstract class NewServer_RankRow(
    TextWidget rank,
    TextWidget name,
    TextWidget value,
    TextWidget pet,
    Widget clickArea
)
{
    /// <summary>
    /// Changing it does not reach the click area; SetClickEvent must follow for a tap to ask for
    /// the new player.
    /// </summary>
    public long PlayerID { get; private set; }
    public int RankType { get; set; }
    public long PetID { get; set; }

    public void SetRank(string text) => rank.Text = text;

    /// <summary>
    /// Escaped here, so callers pass the name as it came; markup typed into a name is then not read
    /// as formatting.
    /// </summary>
    public void SetPlayerName(string text) => name.Text = Markup.Escape(text);

    public void SetChangeValue(string text) => value.Text = text;

    public void SetPetName(string text)
    {
        pet.Text = text;
        pet.Visible = true;
    }

    public void SetPlayerID(long id) => PlayerID = id;

    public void SetPetID(long id) => PetID = id;

    public void SetRankType(int type) => RankType = type;

    public long GetPlayerID() => PlayerID;

    public void SetPetInfo() { }

    public void ClearClickEvent()
    {
        // The suffix keeps the value a long, the type OnClickCollider looks for.
        clickArea.Data = 0L;
        clickArea.Clicked.Clear();
    }

    /// <summary>A click on the row's click area carries the row's player.</summary>
    public void SetClickEvent(Action<UiEvent> callback)
    {
        // Reads PlayerID at this moment. Set then replaces the handler left on the reused cell, so
        // one tap sends one request.
        clickArea.Data = PlayerID;
        clickArea.Clicked.Set(callback);
    }
}

/// <summary>One of the first three places of the full ranking.</summary>
public sealed class NewServer_RankItem : NewServer_RankRow
{
    private readonly NewServerPadViews.RankItem view;
    private HeadIconItem? headIconItem;

    public NewServer_RankItem(Widget cell)
        : this(new NewServerPadViews.RankItem(cell)) { }

    /// <summary>
    /// Takes the wrapped view so that its widgets can be handed to the base constructor, which runs
    /// before the body could wrap the cell.
    /// </summary>
    private NewServer_RankItem(NewServerPadViews.RankItem view)
        : base(view.Rank, view.PlayerName, view.ChangeValue, view.PetName, view.HitShape)
    {
        this.view = view;
        view.NoPeople.Text = GameHelper.GetLanText("NewServerPad", "noPeople");
    }

    public void SetModel(int index) => view.HavePlayer.Index = index;

    /// <summary>
    /// Binds a new head item to the cell's head panel at each fill and gives it the entry's data.
    /// </summary>
    public void SetHead(BaseRankMsg row)
    {
        headIconItem = new HeadIconItem();
        headIconItem.Init(view.HeadIconItem);
        headIconItem.BaseRankMsg_SetData(row);
    }

    public void SetHeadIcon(bool enabled) => view.HeadIconItem.Touchable = enabled;

    public void HideBg() => view.Bg.Visible = false;

    public ImageLoader getBg() => view.Bg;

    public ImageLoader getRankLoader() => view.RankLoader;
}

/// <summary>A place after the third.</summary>
public sealed class NewServer_RankItem_Default : NewServer_RankRow
{
    private readonly NewServerPadViews.RankItemDefault view;

    public NewServer_RankItem_Default(Widget cell)
        : this(new NewServerPadViews.RankItemDefault(cell)) { }

    /// <summary>
    /// Here the whole row is the click area, while a top place has a hit shape of its own.
    /// </summary>
    private NewServer_RankItem_Default(NewServerPadViews.RankItemDefault view)
        : base(view.Rank, view.PlayerName, view.ChangeValue, view.PetName, view.Root) => this.view = view;

    public Widget Self => view.Root;

    /// <summary>The stripes go on from the first three's.</summary>
    public void HideBg(bool hide) => view.Bg.Visible = !hide;
}

/// <summary>The players of one tier of a race.</summary>
public sealed class RankPlayerInfoTip : UIComponentBase
{
    private NewServerPadViews.RankPlayerInfo view = null!;

    /// <summary>
    /// To be set before ShowComponent, which does the drawing.
    /// </summary>
    public List<BaseRankMsg>? baseRanks { get; set; }

    public RankPlayerInfoTip(Panel self, GUIPadBase pad)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent() => view = new NewServerPadViews.RankPlayerInfo(Self);

    protected override void InitEvent() => view.OnClose.Clicked.Add(CloseComponent);

    public void SetDes(string text)
    {
        view.Des.Text = text;
        // An empty text hides the widget, so a tier with players shows no notice.
        view.Des.Visible = text != "";
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        // Without a list the tip opens with whatever it showed before.
        if (baseRanks is not { } ranks)
            return;
        var me = PadDataManager.characterInfo.playerid;
        SetDes(ranks.Count == 0 ? GameHelper.GetLanText("NewServerPad", "RankPlayerInfoTipdes") : "");
        view.RankPlayerInfoUiList.Show(
            ranks,
            (rank, cell) =>
            {
                var row = new NewServerPadViews.RankPlayerRow(cell);
                row.Rank.Text = $"{rank.Rank}";
                row.Name.Text = Markup.Escape(rank.PlayerName);
                row.FightValue.Text = $"{rank.Value}";
                // Set for each row, true or false, as a reused cell may have marked the player's
                // own entry earlier.
                row.OwnBg.Visible = rank.PlayerID == me;
            }
        );
        // Brings the player's own row into view; -1 means the player is not in this tier, and the
        // list is not scrolled.
        var own = ranks.FindIndex(rank => rank.PlayerID == me);
        if (own >= 0)
            view.RankPlayerInfoUiList.ScrollToIndex(own, false, true);
    }
}

/// <summary>What a tip of a gift shows: its title and rewards.</summary>
public sealed class NormalTipInfo
{
    public string Title { get; set; } = "";
    /// <summary>
    /// The 10 is only the capacity reserved; the list starts empty.
    /// </summary>
    public List<BagItem> Rewards { get; set; } = new(10);
}

/// <summary>What the king card's tip shows.</summary>
public sealed class SpecailTipInfo
{
    public string IconUrl { get; set; } = "";
    public string SkillName { get; set; } = "";
    public string Contont { get; set; } = "";

    /// <summary>Attribute and value joined by ",", entries by ";".</summary>
    public string ProList { get; set; } = "";
}

/// <summary>The tip of a group's gift.</summary>
public sealed class NewServer_NormalTipPad(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The constructor here does not call Init, so the view is null until Init_BindingComponent has
    /// run, and the setters must wait for that.
    /// </summary>
    private NewServerPadViews.NormalTipPad view = null!;

    protected override void Init_BindingComponent() => view = new NewServerPadViews.NormalTipPad(Self);

    protected override void InitEvent() => view.BgCloseBtn.Clicked.Add(() => SetShow(false));

    public void SetShow(bool show) => Self.Visible = show;

    public void SetInfo(NormalTipInfo info)
    {
        view.Title.Text = info.Title;
        SetList(info.Rewards);
    }

    public void SetTitle(string text) => view.Title.Text = text;

    public void SetList(List<BagItem>? rewards)
    {
        // Null leaves the rewards shown before in place.
        if (rewards is null)
            return;
        view.ItemList.Show(rewards, (reward, cell) => new GUIBagItem(cell).SetValue(reward, false));
    }
}

/// <summary>The tip of the king card: its icon, name, description and attributes.</summary>
public sealed class NewServer_SpecailTipPad(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Null until Init_BindingComponent has run; none of the setters may be called earlier.
    /// </summary>
    private NewServerPadViews.SpecailTipPad view = null!;

    protected override void Init_BindingComponent() => view = new NewServerPadViews.SpecailTipPad(Self);

    protected override void InitEvent() => view.BgCloseBtn.Clicked.Add(() => SetShow(false));

    public void SetShow(bool show) => Self.Visible = show;

    /// <summary>
    /// Fills all four parts, but an empty attribute list does not clear the rows of the card shown
    /// before.
    /// </summary>
    public void SetInfo(SpecailTipInfo info)
    {
        SetIcon(info.IconUrl);
        SetSkillName(info.SkillName);
        SetContent(info.Contont);
        SetList(info.ProList);
    }

    public void SetIcon(string url) => view.Icon.Url = url;

    public void SetSkillName(string name) => view.SkillName.Text = name;

    public void SetContent(string content) => view.ContentView.Title.Text = content;

    public void SetList(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        // Empty entries are dropped, so a closing ";" makes no row: "3,100;5,20;" gives two rows,
        // attribute 3 with 100 and attribute 5 with 20.
        var entries = text.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.ProList.Show(
            entries,
            (entry, cell) =>
            {
                var parts = entry.Split(',');
                var row = new NewServerPadViews.ProRow(cell);
                row.Name.Text = AttrHelper.GetAttName(parts[0].ToInt());
                // An entry without a "," still gets its row, with an empty value put into the
                // text.
                row.Value.Text = string.Format(
                    GameHelper.GetLanText("NewServerPad", "add"),
                    parts.ElementAtOrDefault(1) ?? ""
                );
            }
        );
    }
}

/// <summary>The time strip: the time left while the event runs, or that it is over or not yet open.</summary>
public sealed class TimeTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Passed as the time when the event is not running, to choose between the two closed texts.
    /// </summary>
    public const string Over = "0";
    public const string NotYetOpen = "1";

    private NewServerPadViews.TimeTip view = null!;

    protected override void Init_BindingComponent() => view = new NewServerPadViews.TimeTip(Self);

    /// <summary>
    /// While the event runs, the time is put into the text as it is. Otherwise it serves as a code:
    /// Over gives the end text, and anything else, NotYetOpen included, the text for an event not
    /// yet open.
    /// </summary>
    public void SetInfo(bool isOpen, string time)
    {
        view.Status.Index = isOpen ? 0 : 1;
        view.Label.Text = isOpen
            ? string.Format(GameHelper.GetLanText("NewServerPad", "ActivityEndTime"), time)
            : GameHelper.GetLanText("NewServerPad", time == Over ? "ActivityEnd" : "ActivityNoOpen");
    }
}
