/*
 * Shows one title's details and counts down the time it has left. SetTitleInfo is the way in: it
 * stops the former countdown, stores the title's state, fills the view and buttons, and starts
 * CountDown last. RefreshUpstar redraws the stars, cost, attributes and power of the same title,
 * and SetNullTitle empties the panel. The button handlers act on _titleId, _equiped and
 * _curnTitleCof, which are as fresh as the last SetTitleInfo. The property button ignores the
 * chosen title: it sums over TitleOwnedList and hands the result to titlePropertyBtnCom.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The chosen title's details: its look, description, condition and attributes, what it adds to power, the time left,
/// its stars and their cost, and the buttons that wear it, take it off and open the total of all titles.
/// </summary>
public sealed class TitleMiddleInfoCtrl(Panel self, TabPad_Title father) : UIComponentBase(self, father)
{
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#4B9647]{0}[/color]";
    /// <summary>
    /// Counted from 1, as put-on requests are: the wear button puts the title in the first slot
    /// without asking which.
    /// </summary>
    private const int FirstSlot = 1;
    /// <summary>
    /// NoTitle and ShowsTitle are modes for SetState, not indexes of a view.
    /// </summary>
    private const int NoTitle = 1;
    private const int ShowsTitle = 0;
    /// <summary>
    /// Both the wait and the amount taken off in CountDown; they must stay equal or the shown time
    /// drifts from the real one.
    /// </summary>
    private const float Second = 1;

    private readonly BagPadViews.TabPadTitle view = new(self);
    /// <summary>
    /// The sum over the owned titles, kept apart from AttScoreData, which belongs to the one title
    /// on show.
    /// </summary>
    private readonly Dictionary<int, float> _att = [];
    private titlePropertyBtnCom com = null!;
    private GUIBagItem _upStarNeedBagItem = null!;
    private string _upStarNeedTxt = "";
    private string _defaultSelectStr = "";
    private string _noAtt = "";
    private string _attDescHead = "";
    private bool _equiped;
    private int _titleId;
    /// <summary>
    /// Seconds left for an owned timed title; 0 or less keeps CountDown from looping.
    /// </summary>
    private float _countTime;
    /// <summary>
    /// How long the title's card would last, set only for a timed title missing from TitleOwnedList
    /// and empty otherwise.
    /// </summary>
    private string _showItemStr = "";
    private Routine? c;

    public Dictionary<int, float> AttScoreData { get; } = [];

    /// <summary>
    /// Null while no title is chosen; RefreshUpstar and OnClickUpStar then do nothing.
    /// </summary>
    public Config_title? _curnTitleCof { get; private set; }

    private static RoleInfoData Titles => PadDataManager.RoleInfoData;

    protected override void Init_BindingComponent()
    {
        com = new titlePropertyBtnCom(view.TitlePropertyBtnCom);
        com.Init();
        _upStarNeedBagItem = new GUIBagItem(view.UpStarNeedBagItem);
        // The renderer does nothing because RefreshUpstar fills the star cells itself.
        view.StarList.Renderer = (_, _) => { };
    }

    protected override void BindLanguage()
    {
        _upStarNeedTxt = TabPad_Title.Text("upStarNeedTxt");
        _defaultSelectStr = TabPad_Title.Text("DefaultSelect");
        _noAtt = TabPad_Title.Text("NoAtt");
        _attDescHead = TabPad_Title.Text("attDescHead");
        view.UpStarBtn.Title = TabPad_Title.Text("upStarBtn");
        view.WearBtn.Title = TabPad_Title.Text("WearBtn");
        view.DemountBtn.Title = TabPad_Title.Text("DemountBtn");
        view.NonactivatedBtn.Title = TabPad_Title.Text("NonactivatedBtn");
        view.TitlePropertyBtn.Title = TabPad_Title.Text("TitlePropertyBtn_tittle");
    }

    protected override void InitEvent()
    {
        view.TitlePropertyGraComClose.Clicked.Set(() => view.CloseTitleProperty.Visible = false);
        view.TitlePropertyBtn.Clicked.Set(OnClickTitlePropertyBtn);
        view.NonactivatedBtn.Clicked.Set(() => Tip(TabPad_Title.Text("NonactivatedDesc")));
        // _titleId is read at the click, so this one handler serves whichever title is on show by
        // then.
        view.WearBtn.Clicked.Set(() => CServicesPlayer.SendPutOnTitle(_titleId, FirstSlot));
        view.DemountBtn.Clicked.Set(OnClickDemount);
        view.UpStarBtn.Clicked.Set(OnClickUpStar);
    }

    /// <summary>Shows a title, and counts its time down while it shows.</summary>
    public void SetTitleInfo(Config_title row)
    {
        // Comes first, or the former routine would go on taking seconds off the new title's
        // _countTime.
        StopCountdown();
        _curnTitleCof = row;
        var description = TabPad_Title.Text($"Desc_{row.TITLE_ID}");
        var condition = TabPad_Title.Text($"Condition_{row.TITLE_ID}");
        _titleId = row.TITLE_ID;
        (_countTime, _showItemStr) = (0, "");
        // A USE_TIME of 0 means no limit and leaves both values blank. For an owned title, an
        // endTime of 1000 at server second 940 leaves 60; an expired one gives a negative count,
        // so the countdown does not start.
        if (LoadConfigHelper.GetItemConfig(row.SHOW_ITEM) is { USE_TIME: not 0 } item)
        {
            if (Titles.TitleOwnedList.TryGetValue(row.TITLE_ID, out var owned))
                _countTime = owned.endTime - APP.Instance.timer.GetServerSeconds();
            else
                _showItemStr = GameHelper.FormatTotalDay(item.USE_TIME);
        }

        _equiped = Titles.IsEquipTitle(row.TITLE_ID);
        // Both widgets are written in either case, so an icon or a text from the former title
        // cannot remain beside the new one.
        if (row.IS_IMG_TITLE != 0)
            (view.TitleShow.Url, view.TitleShow2.Text) = (GUIHelper.GetTitleIconUrl(row.ICON), "");
        else
            (view.TitleShow.Url, view.TitleShow2.Text) = ("", RoleInfoData.GetTitleName(row.SHOW_ITEM, row.QUALITY));
        view.Titledesc1View.Title.Text = description;
        SetTimer(_showItemStr);
        SetGetDesc(condition, AttributeText(row));
        SetAttScore(row.TITLE_ID);
        // SetState reads _equiped and _showItemStr, so both must be set by now.
        SetState(Titles.IsOwnTitle(row.TITLE_ID), ShowsTitle);
        RefreshUpstar();
        c = GUIManager.Instance.StartRoutine(CountDown());
    }

    public void SetNullTitle()
    {
        StopCountdown();
        (view.TitleShow.Url, view.TitleShow2.Text) = ("", "");
        view.Titledesc1View.Title.Text = _defaultSelectStr;
        _curnTitleCof = null;
        SetState(false, NoTitle);
        view.Titledesc2List.Count = 0;
        view.GetScore.Text = "";
        OnHide();
    }

    /// <summary>The stars, the next star's cost, the description and the score.</summary>
    public void RefreshUpstar()
    {
        if (_curnTitleCof is not { } row)
            return;

        var most = RoleInfoData.TitleStarMaxNum(row.TITLE_ID);
        var stars = Titles.GetTitleStarLv(row.TITLE_ID);
        var cost = Titles.GetUpStarNeedItem(row.TITLE_ID);
        // Takes the first cost entry, and only if it has an item id and a count; without one the
        // cost item keeps its content.
        if (cost is [[var itemId, var count, ..], ..])
        {
            _upStarNeedBagItem.SetValue(itemId, 1);
            var held = ItemHelper.GetItemCount(itemId);
            var pair = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, count);
            // Having exactly enough counts as enough: 3 held of 5 shows a red "3/5", 5 of 5 a
            // green "5/5".
            _upStarNeedBagItem.SetSpecialNum(
                string.Format(CultureInfo.InvariantCulture, held < count ? Red : Green, pair),
                showStr: true
            );
        }

        // Index 1 needs a title that has stars, is owned and is not yet at its last star; 5 stars
        // of 5 gives 0.
        view.UpstarCtrlr.Index = most > 0 && Titles.IsOwnTitle(row.TITLE_ID) && stars < most ? 1 : 0;
        view.StarList.Count = most;
        for (var i = 0; i < most; i++)
            view.StarList.CellAt(i)?.Child<ImageLoader>("star")?.Url = i < stars ? GUIHelper.GetCommonUrl("星星") : "";
        // Unlike the index above, this does not ask for ownership, so the next star's cost also
        // shows for a title the player lacks.
        var climbing = stars < most && most > 0;
        view.UpStarNeedBagItem.Visible = climbing;
        view.UpStarNeedDes.Text = climbing ? _upStarNeedTxt : "";
        // The attributes and the power depend on the star, so both are worked out again here.
        SetGetDesc(TabPad_Title.Text($"Condition_{row.TITLE_ID}"), AttributeText(row));
        SetAttScore(row.TITLE_ID);
    }

    public override void OnHide()
    {
        // At 0, a running CountDown leaves its loop at the next check.
        _countTime = 0;
        SetTimer("");
    }

    public void SetDesc(string text) => view.Titledesc1View.Title.Text = text;

    /// <summary>The time left; the clock beside it shows only while there is a time to show.</summary>
    public void SetTimer(string text)
    {
        view.Timer.Text = text;
        view.TimerIcon.Visible = text != "";
    }

    public void UpdateTime() { }

    /// <summary>
    /// Two uses in one: a worn title is taken off, and otherwise the page for choosing a title
    /// opens.
    /// </summary>
    public void OnClickPre()
    {
        if (_equiped && _titleId > 0)
            CServicesPlayer.SendPutDownTitle(_titleId);
        else
            father.ShowSelectPage();
    }

    private void OnClickDemount()
    {
        if (_equiped && _titleId > 0)
            CServicesPlayer.SendPutDownTitle(_titleId);
    }

    private void OnClickUpStar()
    {
        if (
            _curnTitleCof is not { } row
            || Titles.GetUpStarNeedItem(row.TITLE_ID) is not [[var itemId, var count, ..], ..]
        )
            return;

        // Checked before sending, so a player short of the item gets a tip and no request goes
        // out.
        if (ItemHelper.GetItemCount(itemId) < count)
        {
            GameHelper.ShowTip_OperationTips("common", "NoEngoughItem");
            return;
        }

        CServicesPlayer.SendTitleLevelUp(row.TITLE_ID, TitleStarUp);
    }

    /// <summary>The kind of level-up that adds one star.</summary>
    public const int TitleStarUp = 1;

    /// <summary>Every owned title's attributes at its star, summed; expired and unworn titles count too.</summary>
    private void OnClickTitlePropertyBtn()
    {
        _att.Clear();
        // Without the base, a title with a star gives its star step alone; one without falls back
        // to its own attributes.
        foreach (var title in Titles.TitleOwnedList.Values)
            AddAttributes(_att, CurrentPro(title.TitleID, title.starLv, withBase: false));

        if (_att.Count == 0)
        {
            Tip(TabPad_Title.Text("TitlePropertyBtn"));
            return;
        }

        view.CloseTitleProperty.Visible = true;
        com.SetData(AttrHelper.GetCombat(_att), _att);
    }

    private string AttributeText(Config_title row) =>
        Titles.GettTitleAttDesc(row) is [_, ..] desc ? _attDescHead + desc : _attDescHead + _noAtt + ";";

    /// <summary>Lines from both texts, split at ";": the first of each is a heading.</summary>
    private void SetGetDesc(string first, string second)
    {
        // With either text empty, the lines already on show stay.
        if (first == "" || second == "")
            return;

        // "A;b" and "C;d;e" make five lines, with A and C as headings. A text that ends in ";"
        // adds an empty last line.
        var lines = first
            .Split(';')
            .Select((text, i) => (text, head: i == 0))
            .Concat(second.Split(';').Select((text, i) => (text, head: i == 0)))
            .ToList();
        view.Titledesc2List.Count = lines.Count;
        for (var i = 0; i < lines.Count; i++)
            if (view.Titledesc2List.CellAt(i) is Panel cell)
                TitleAttributedescItem.SetData(new BagPadViews.TitleDescLine(cell), lines[i].text, lines[i].head);
    }

    /// <summary>A title's power: its star's attributes with its own, or its own alone.</summary>
    private void SetAttScore(int titleId)
    {
        AttScoreData.Clear();
        var row = RoleInfoData.GetTitleData(titleId);
        var stars = Titles.GetTitleStarLv(titleId);
        // With no star step to count and no attributes of its own, the title has no power to show,
        // so the text is cleared.
        if (RoleInfoData.Steps(titleId).Count == 0 || stars < 1)
        {
            if (string.IsNullOrEmpty(row?.PRO))
            {
                view.GetScore.Text = "";
                return;
            }
        }

        AddAttributes(AttScoreData, CurrentPro(titleId, stars, withBase: true));
        var score = AttrHelper.GetCombat(AttScoreData);
        view.GetScore.Text = score < 1 ? "" : TabPad_Title.Text("GetScore") + score;
    }

    /// <summary>
    /// Picks the attribute texts that count for one title. withBase matters only when a star step
    /// applies; without one, the title's own text is returned either way.
    /// </summary>
    private static IEnumerable<string?> CurrentPro(int titleId, int stars, bool withBase)
    {
        var steps = RoleInfoData.Steps(titleId);
        var row = RoleInfoData.GetTitleData(titleId);
        if (steps.Count > 0 && stars >= 1)
        {
            // Star 1 is step 0, and a star beyond the table uses the last step: 5 stars with 3
            // steps reads step 2. That step stands alone; the lower ones are not added.
            yield return steps[Math.Min(stars, steps.Count) - 1].PRO;
            if (withBase && !string.IsNullOrEmpty(row?.PRO))
                yield return row.PRO;
        }
        else if (!string.IsNullOrEmpty(row?.PRO))
        {
            yield return row.PRO;
        }
    }

    /// <summary>
    /// Adds to what the dictionary already holds, so callers clear it before a new sum.
    /// </summary>
    private static void AddAttributes(Dictionary<int, float> sum, IEnumerable<string?> pros)
    {
        foreach (var pro in pros)
        foreach (var (id, value) in RoleInfoData.Entries(pro))
            sum[id] = sum.GetValueOrDefault(id) + value;
    }

    private void SetState(bool owned, int mode)
    {
        if (mode == NoTitle)
        {
            // The one caller with this mode passes false for owned, which hides all three buttons.
            view.NonactivatedBtn.Visible = view.DemountBtn.Visible = view.WearBtn.Visible = owned;
            view.UpstarCtrlr.Index = 0;
            return;
        }

        view.NonactivatedBtn.Visible = !owned;
        if (!owned)
        {
            view.DemountBtn.Visible = view.WearBtn.Visible = false;
            // No time is left to count; a timed title never had keeps showing how long its card gives it.
            SetTimer(_showItemStr);
            return;
        }

        view.DemountBtn.Visible = _equiped;
        view.WearBtn.Visible = !_equiped;
    }

    private IEnumerator CountDown()
    {
        while (_countTime > 0)
        {
            // With 2 seconds left it shows 2, waits, shows 1, waits, shows 0 and ends.
            SetTimer(GameHelper.FormatTotalDay((int)_countTime));
            yield return Wait.RealSeconds(Second);
            _countTime -= Second;
            // If _countTime was set to 0 during the wait, it is now -1; the maximum keeps that
            // from showing as a negative time.
            SetTimer(GameHelper.FormatTotalDay(Math.Max(0, (int)_countTime)));
        }
    }

    private void StopCountdown()
    {
        if (c is not null)
            GUIManager.Instance.StopRoutine(c);
        // Cleared so that a second call does not stop the same routine again.
        c = null;
    }

    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
}

/// <summary>One line of a title's description: a heading, or a line of text.</summary>
public static class TitleAttributedescItem
{
    public static void SetData(BagPadViews.TitleDescLine line, string text, bool isHead)
    {
        // Both visibilities are set every time because a cell may have held the other kind of line
        // before.
        line.TitleHead2.Visible = isHead;
        line.TitleDetail.Visible = !isHead;
        line.TitleHead.Text = text;
        line.TitleDetail.Text = text;
    }
}

/// <summary>The total of the titles' attributes: its power and a row for each attribute.</summary>
public sealed class titlePropertyBtnCom(Panel self) : UIComponentBase(self)
{
    private ListView _attributeDataList = null!;
    private TextWidget _attValue = null!;

    protected override void Init_BindingComponent()
    {
        _attributeDataList = Self.Child<ListView>("attributeDataList")!;
        _attValue = Self.Child<TextWidget>("attValue")!;
    }

    protected override void InitLanguage() =>
        Self.Find("title/title")?.Text = TabPad_Title.Text("TitlePropertyBtn_tittle");

    public void SetData(int score, Dictionary<int, float> attributes)
    {
        _attributeDataList.Count = 0;
        _attValue.Text = $"{PetModelView.CombatMark}{score}";
        _attributeDataList.Count = attributes.Count;
        var i = 0;
        foreach (var (id, value) in attributes)
        {
            if (
                LoadConfigManager.FighterPropertyContainer?.dict.GetValueOrDefault(id) is { } property
                && _attributeDataList.CellAt(i) is Panel cell
            )
                AttributeDataItem.SetData(
                    new BagPadViews.TitleAttributeRow(cell),
                    AttrHelper.GetAttName(property.TYPE),
                    AttrHelper.GetAttStrByData(property, value)
                );
            // Advances even when an attribute has no property entry, so rows keep the dictionary's
            // order and that attribute's row is left unfilled.
            i++;
        }

        _attributeDataList.FitToContent(attributes.Count);
    }
}

/// <summary>One row of the titles' total.</summary>
public static class AttributeDataItem
{
    public static void SetData(BagPadViews.TitleAttributeRow row, string name, string value) =>
        (row.Type.Text, row.Value.Text) = (name, value);
}
