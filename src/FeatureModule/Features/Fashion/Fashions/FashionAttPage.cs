/*
 * Fills the detail page for one fashion and sends the requests to activate, raise, wear or take it
 * off. SetFashion first lets SetLocalInfo work out state, star, attribute texts and cost, and then
 * writes these fields to the widgets. The click handlers rely on the fields left by the last
 * SetFashion. Attribute and star rows travel as arrays of three texts, which FashionAtt unpacks
 * and colours. SetCost can also run alone to recount the cost cells.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The chosen fashion at the wardrobe's right: its name and power, stars, attributes with what the next star adds, the
/// star bonuses, the cost, and the buttons that activate or raise it and put it on or take it off.
/// </summary>
public sealed class FashionAttPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    public const int MaxRows = 10;
    private const string Sheet = "FashionTitle";
    /// <summary>
    /// MULTI_PRO counts in thousandths: 150 means 150 / 1000 of a value in SetBaseAttributes and
    /// 150 / 10 = 15 percent in StarRow.
    /// </summary>
    private const int PerMille = 1000;
    private const int PercentOfMille = 10;
    private const int StarCount = 5;

    private readonly FashionPadViews.FashionAttPage view = new(self);
    /// <summary>
    /// By attribute id: its name, its base value and the gain of the next star.
    /// </summary>
    private readonly OrderedMap<int, string[]> _normalAtt = new();
    /// <summary>
    /// By star number: label, tip and percent. It holds the current star and, unless that is the
    /// last, the next one.
    /// </summary>
    private readonly OrderedMap<int, string[]> _upStarAtt = new();
    private GUIBagItem _cost1 = null!;
    private GUIBagItem _cost2 = null!;
    private string _active = "";
    private string _or = "";
    private string _upgrade = "";
    private string _attTip = "";
    private string _stars = "";
    private string _putOn = "";
    private string _putOff = "";
    private string _missingFormat = "";

    public Config_fashion? _data { get; private set; }

    public playerFashionMsg? _msg { get; private set; }

    /// <summary>
    /// The star the page works with, which can differ from _msg.Level: an owned fashion with
    /// AvoidTime set counts as star 0.
    /// </summary>
    public int _curLevel { get; private set; }

    public bool _activeState { get; private set; }

    public bool _isNotTimeFashion { get; private set; }

    public int _costId1 { get; private set; }

    public int _costNum1 { get; private set; }

    public int _costId2 { get; private set; }

    /// <summary>
    /// How many of the substitute the player owns, not a price; both items are measured against
    /// _costNum1.
    /// </summary>
    public int _costNum2 { get; private set; }

    /// <summary>
    /// Stays 0 while the cost can be paid; otherwise OnClickUp names this item and sends nothing.
    /// </summary>
    public int _notEnoughItemId { get; private set; }

    public bool _canUse { get; private set; }

    public bool _isMax { get; private set; }

    protected override void BindLanguage()
    {
        _active = Text("Active");
        _or = Text("Or");
        _upgrade = Text("Upgrade");
        _attTip = Text("AttTip");
        _stars = Text("Stars");
        _putOn = Text("PutOn");
        _putOff = Text("PutOff");
        _missingFormat = GameHelper.GetLanText("require", "Base");
    }

    protected override void InitExtra()
    {
        view.StarList.Count = StarCount;
        _cost1 = new GUIBagItem(view.Cost1);
        _cost2 = new GUIBagItem(view.Cost2);
    }

    protected override void InitEvent()
    {
        view.UpBtn.Clicked.Set(OnClickUp);
        view.PutBtn.Clicked.Set(OnClickPutOrDown);
    }

    protected override void InitLanguage()
    {
        // _or is loaded in BindLanguage, which therefore has to run before this.
        view.Or.Text = _or;
        view.CostTip.Text = Text("CostTip1");
        view.QuestionTip.Text = "";
    }

    /// <summary>Fills the whole page for a fashion of the table.</summary>
    public void SetFashion(Config_fashion? row)
    {
        // A null row leaves the page and its fields as they were.
        if (row is null)
            return;

        // Must come first, since the steps below read the star, the texts and the cost that it
        // sets.
        SetLocalInfo(row);
        view.Combat.Text = $"{PetModelView.CombatMark}{PadDataManager._fasionData.GetOneFashionAtt(row.ID)}";
        view.FashionName.Text = GameHelper.GetLanText_ItemName(row.ITEM_SHOW);
        // At star 3, icons 0 to 2 are lit and icons 3 and 4 are grey.
        for (var i = 0; i < StarCount; i++)
            view.StarList.CellAt(i)?.Child("icon")?.Greyed = i >= _curLevel;
        SetBaseRows();
        SetStarRows();
        SetCost();
        view.MaxState.Index = _isMax ? 1 : 0;
        view.UpBtn.Title = _isNotTimeFashion ? _upgrade : _active;
        view.State.Index = _isNotTimeFashion ? 1 : 0;
        // State 0 hides the button, 1 offers to put the fashion on, and a higher state offers to
        // take it off.
        var state = _msg?.State ?? 0;
        view.PutBtn.Visible = state > 0;
        view.PutBtn.Title = state == 1 ? _putOn : _putOff;
    }

    private void SetLocalInfo(Config_fashion row)
    {
        _data = row;
        var owned = PadDataManager._fasionData.PFdata.PFashionDic.GetValueOrDefault(row.ID);
        // A fashion missing from the player's data gets a fresh message with just its id, so the
        // tests below need no null case.
        _msg = owned ?? new playerFashionMsg { FashionID = row.ID };
        _curLevel = _msg.Level;
        // An owned fashion with AvoidTime set is treated as star 0, yet not as one that was never
        // activated.
        if (_msg is { State: >= 1, AvoidTime: >= 1 })
            (_curLevel, _activeState) = (0, false);
        else
            _activeState = _msg is { Level: < 1, State: 0 };
        _isNotTimeFashion = _msg is { State: >= 1, AvoidTime: < 1 };
        // Both calls read _curLevel, the first also _activeState and the second _isNotTimeFashion,
        // so they have to follow the lines above.
        SetBaseAttributes(row);
        SetStarSource(row);
        var zz = PadDataManager.characterInfo?.ZzCAREER ?? 0;
        // A ZZ_CAREER below 1 sets no condition. Otherwise it must equal the character's value,
        // which counts as 0 while there is no character info.
        _canUse = row.ZZ_CAREER < 1 || row.ZZ_CAREER == zz;
    }

    /// <summary>Each attribute at its base value, with what the next star adds; the next star's power below.</summary>
    private void SetBaseAttributes(Config_fashion row)
    {
        _normalAtt.Clear();
        var nextCombat = 0;
        // At star 0 this is the row of star 1; it is null when no further star exists.
        var next = LoadConfigHelper.GetFashionUplevelConfig(row.ID, _curLevel + 1);
        foreach (var pair in row.PRO ?? [])
        {
            if (pair is not [var id, var value, ..])
                continue;

            string increase;
            if (next is not null)
            {
                // The product is formed as a long so that it cannot overflow an int, and the
                // division drops the fraction: 205 * 150 / 1000 gives 30.
                var gain = (int)((long)value * next.MULTI_PRO / PerMille);
                // A rate gains in its own unit: shown as the value is, with its percent.
                increase = $"+{AttrHelper.GetAttStrByKey(id, gain)}";
                nextCombat += AttrHelper.GetOneAttCombat(id, gain);
            }
            else
            {
                // SetAtt takes a bare "0" as the sign to show the value alone without arrows,
                // while "+0" keeps both columns.
                increase = _activeState ? "0" : "+0";
            }

            _normalAtt[id] = [AttrHelper.GetAttName(id), AttrHelper.GetAttStrByKey(id, value), increase];
        }

        view.NextCombat.Text =
            nextCombat < 1
                ? ""
                : string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("common", "upcombat"), nextCombat);
    }

    /// <summary>The star rows of this star and the next, and which row's items the next step costs.</summary>
    private void SetStarSource(Config_fashion row)
    {
        _isMax = false;
        (_costId1, _costNum1, _costId2, _costNum2) = (0, 0, 0, 0);
        _upStarAtt.Clear();
        // Star 0 has no row of its own here, so the list starts from star 1.
        var level = _curLevel == 0 ? 1 : _curLevel;
        _upStarAtt[level] = StarRow(row.ID, level);
        // Without a following row this is the last star. The costs stay at the zeros set above,
        // which makes SetCost hide both cells.
        if (LoadConfigHelper.GetFashionUplevelConfig(row.ID, level + 1) is null)
        {
            _isMax = true;
            _notEnoughItemId = 0;
            return;
        }

        _upStarAtt[level + 1] = StarRow(row.ID, level + 1);
        // From star 0 the step ahead is star 1, which is level itself; from any other star it is
        // level + 1.
        var source =
            _curLevel == 0 && LoadConfigHelper.GetFashionUplevelConfig(row.ID, level) is { } first
                ? first
                : LoadConfigHelper.GetFashionUplevelConfig(row.ID, level + 1);
        SetCostSource(row, source);
    }

    private string[] StarRow(int fashionId, int level)
    {
        var multi = LoadConfigHelper.GetFashionUplevelConfig(fashionId, level)?.MULTI_PRO;
        // Decimal division keeps the half percents: 125 becomes 12.5, while 150 prints as 15
        // without a trailing zero.
        var percent = multi is { } m
            ? ((decimal)m / PercentOfMille).ToString("0.##", CultureInfo.InvariantCulture)
            : "0";
        return [$"{level}{_stars}", _attTip, $"+{percent}%"];
    }

    /// <summary>An upgrade costs the star row's items, with a substitute; an activation the fashion's own cost.</summary>
    private void SetCostSource(Config_fashion row, Config_fashion_uplevel? step)
    {
        _notEnoughItemId = 0;
        if (_isNotTimeFashion)
        {
            if (step is null)
                return;

            (_costId1, _costNum1) = Pair(step.NEED_ITEM);
            if (!ItemHelper.HasEngouchItem(_costId1, _costNum1))
                _notEnoughItemId = _costId1;
            if (step.COMMON_ITEM >= 1)
            {
                _costId2 = step.COMMON_ITEM;
                // The two items may be mixed: a cost of 10 is covered by 6 of the first and 4 of
                // the substitute, which clears the shortage noted above.
                if (ItemHelper.GetItemCount(_costId1) + ItemHelper.GetItemCount(_costId2) >= _costNum1)
                    _notEnoughItemId = 0;
                _costNum2 = ItemHelper.GetItemCount(_costId2);
            }

            return;
        }

        // Only the first entry of the cost is used. A null or empty list, or an entry with fewer
        // than two numbers, leaves the cost at 0.
        if (row.COST_ITEM is [[var itemId, var count, ..], ..])
        {
            (_costId1, _costNum1) = (itemId, count);
            if (!ItemHelper.HasEngouchItem(_costId1, _costNum1))
                _notEnoughItemId = _costId1;
        }
    }

    private void SetBaseRows()
    {
        if (_normalAtt.Count == 0)
            return;

        view.BaseAttList.Count = Math.Min(_normalAtt.Count, MaxRows);
        var i = 0;
        foreach (var (id, texts) in _normalAtt)
        {
            if (i >= MaxRows || view.BaseAttList.CellAt(i) is not Panel cell)
                break;

            FashionAtt.SetAtt(new FashionPadViews.FashionAtt(cell), id, texts, i % 2 == 0);
            i++;
        }
    }

    private void SetStarRows()
    {
        if (_upStarAtt.Count == 0)
            return;

        view.StarAttList.Count = Math.Min(_upStarAtt.Count, MaxRows);
        var i = 0;
        foreach (var texts in _upStarAtt.Values)
        {
            // The first row is the current star, or star 1 at star 0, and its bonus is repeated in
            // MaxAtt.
            if (i == 0)
                view.MaxAtt.Text = texts[1] + texts[2];
            // Row 1 is the star still ahead and so is drawn locked; at star 0 neither row is
            // reached and both are locked.
            if (view.StarAttList.CellAt(i) is Panel cell)
                FashionAtt.SetStar(new FashionPadViews.FashionStarAtt(cell), texts, _curLevel == 0 || i == 1);
            i++;
        }
    }

    /// <summary>The cost cells, counted against the bag; also after a quick buy.</summary>
    public void SetCost()
    {
        view.CostTip.Visible = false;
        // With no item to pay, the Or label shows a text looked up by the fashion's ID instead,
        // and is hidden at the last star.
        if (_costId1 < 1 && _costId2 < 1)
        {
            view.Cost1.Visible = view.Cost2.Visible = false;
            view.Or.Visible = _data is not null && !_isMax;
            view.Or.Text = _data is null ? "" : Text($"GetFasionPath_{_data.ID}");
            return;
        }

        var hasSubstitute = _costId2 >= 1;
        view.Cost1.Visible = true;
        view.Cost2.Visible = view.Or.Visible = hasSubstitute;
        // Puts the usual word back, which the branch above may have replaced for another fashion.
        view.Or.Text = _or;
        var own1 = ItemHelper.GetItemCount(_costId1);
        var total = own1 + (hasSubstitute ? ItemHelper.GetItemCount(_costId2) : 0);
        // Both cells share one colour, taken from the two amounts together, because either item
        // counts towards the same cost.
        var colour = UIUtility.GetColorOld(total, _costNum1);
        _cost1.SetValue(ItemHelper.CreatSpecialItemBi(_costId1, _costNum1));
        _cost1.SetCount(
            string.Format(CultureInfo.InvariantCulture, Const.TextColor_Format, colour, $"{own1}/{_costNum1}")
        );
        if (!hasSubstitute)
            return;

        _cost2.SetValue(ItemHelper.CreatSpecialItemBi(_costId2, 1));
        _cost2.SetCount(
            string.Format(CultureInfo.InvariantCulture, Const.TextColor_Format, colour, $"{_costNum2}/{_costNum1}")
        );
    }

    public void OnClickUp()
    {
        if (_msg is null || _data is null)
        {
            Tip(Text("AvoidTimeCanNotUp"));
            return;
        }

        // Checked before the items, so a player who cannot use the fashion is not told to collect
        // its cost.
        if (!_canUse)
        {
            Tip(Text("CanUse"));
            return;
        }

        if (_notEnoughItemId != 0)
        {
            if (ItemHelper.CreatSpecialItemBi(_notEnoughItemId, 1) is { } missing)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, missing, (Widget?)view.Cost1, true);
            Tip(
                string.Format(
                    CultureInfo.InvariantCulture,
                    _missingFormat,
                    ItemHelper.GetItemNameByItemId(_notEnoughItemId)
                )
            );
            return;
        }

        // Activation goes by the ID of the table, an upgrade by the player's own PlayerFashionID.
        // An owned fashion with AvoidTime left takes the activation path too.
        if (_msg.State == 0 || _msg.AvoidTime > 0)
            CServicesFashion.SendFashionActivate(_data.ID);
        else
            CServicesFashion.SendFashionUplevel(_msg.PlayerFashionID);
    }

    public void OnClickPutOrDown()
    {
        if (MainGame.CharacterInfo.IsInCross)
        {
            GameHelper.ShowTip_OperationTips("common", "inCross");
            return;
        }

        // The flag is true for putting on, which is state 1, in step with the button's title. At
        // state 0 nothing is sent.
        if (_msg is { State: > 0 } owned)
            MainGame.EventSystem.Run(EventNames.PutOnOrDownFashion, owned.PlayerFashionID, owned.State == 1);
    }

    /// <summary>
    /// Reads "1001,5" as (1001, 5) and ignores further parts. Null, a lone number or text that does
    /// not parse gives (0, 0), which SetCost takes as no item.
    /// </summary>
    private static (int, int) Pair(string? text) =>
        (text ?? "").Split(',') is [var id, var count, ..]
        && int.TryParse(id, CultureInfo.InvariantCulture, out var item)
        && int.TryParse(count, CultureInfo.InvariantCulture, out var number)
            ? (item, number)
            : (0, 0);

    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}

/// <summary>The rows of the fashion page: a base attribute, and a star's bonus.</summary>
public static class FashionAtt
{
    private const string Locked = "795350";
    private const string Open = "1d9c1d";

    public static void SetAtt(FashionPadViews.FashionAtt row, int id, string[] texts, bool showBg)
    {
        row.Bg.Visible = showBg;
        // Anything but exactly three texts leaves the row unchanged apart from its background.
        if (texts is not [var name, var current, var next])
            return;

        row.Icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(id));
        row.AttName.Text = name;
        // The single value moves to the Next column in brown, and the Cur column and arrows are
        // emptied or hidden.
        var single = next == "0";
        row.Cur.Text = single ? "" : current;
        row.Next.Text = single ? GameHelper.UseTextColor(UIConst.Font_Brown, current) : next;
        row.Arr.Visible = row.Arr2.Visible = !single;
    }

    public static void SetStar(FashionPadViews.FashionStarAtt row, string[] texts, bool locked)
    {
        if (texts is not [var label, var tip, var percent])
            return;

        // One flag drives both the text colour and the row's state, so the two cannot disagree.
        var colour = locked ? Locked : Open;
        row.AttName.Text = GameHelper.UseTextColor(colour, label);
        row.Cur.Text = GameHelper.UseTextColor(colour, tip);
        row.Next.Text = GameHelper.UseTextColor(colour, percent);
        row.State.Index = locked ? 1 : 0;
    }
}
