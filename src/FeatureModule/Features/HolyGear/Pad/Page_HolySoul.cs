/*
 * Fills the soul page of one piece and sends its infusion request. SetSoulInfo finds the piece's
 * table row, Compute turns that row and the player's data into fields, and Show paints the widgets
 * from the fields alone. A click on the button later decides from those same fields, so it acts on
 * what the last Compute found. The second class draws one attribute line; the constructor wraps
 * the lines already present in the list, so their number limits how many attributes can be seen.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// An awakened piece's soul: each attribute's infusion and what it adds, and what one more infusion costs, or the
/// break-through when every attribute stands at its threshold.
/// </summary>
public sealed class Page_HolySoul
{
    private const string Sheet = "HolyEquip_Fuling";
    private const int Top = 0;
    private const int Next = 1;

    private readonly HolyEquipPadViews.PageHolySoul view;
    private readonly List<GUIBagItem> costItems;
    private readonly List<HolyEquip_SoulAtt> attItems = [];
    private readonly List<(int Id, string Value, string Right)> _atts = [];
    private int _id;
    private bool _max;
    private bool _breakThrough;
    private bool _canPay;
    private string _upTip = "";
    private List<BagItem>? _cost;

    public Page_HolySoul(Panel self)
    {
        view = new HolyEquipPadViews.PageHolySoul(self);
        costItems = HolyGearCells.Cells(view.CostItemList);
        for (var i = 0; i < view.CurAttList.Children.Count; i++)
        {
            view.CurAttList.Children[i].Name = $"{i}";
            var row = new HolyEquip_SoulAtt((Panel)view.CurAttList.Children[i]);
            row.Init();
            row.SetBg(i % 2 == 0);
            attItems.Add(row);
        }

        view.MaxLab.Text = GameHelper.GetLanText(Sheet, "Max");
        view.QuestionBtn.Title = GameHelper.GetLanText(Sheet, "EquipTip");
        view.QuestionBtn.Clicked.Set(() =>
            HolyGearCells.Help(view.QuestionBtn, GameHelper.GetLanText(Sheet, "Tiplab"))
        );
        view.WashBtn.Clicked.Set(OnClickInfuse);
    }

    public bool IsShow() => view.Root.IsShownOnStage;

    public void SetSoulInfo(int id)
    {
        // Compute runs only for an id found in the table. Otherwise the fields keep their values
        // and Show repaints those.
        if (id >= 1 && LoadConfigManager.ShengqiFulingContainer?.dic.GetValueOrDefault(id) is { } row)
            Compute(id, row);
        Show();
    }

    private void Compute(int id, Config_shengqi_fuling row)
    {
        var data = PadDataManager.HolyEquipData;
        _id = id;
        _atts.Clear();
        // Both texts split at ';' and are matched by position: PRO gives "key,base" and MIN_MAX
        // gives "min,max" for the same p. A missing or odd range counts as a most of 0.
        var ranges = row.MIN_MAX.Split(';');
        var positions = row.PRO.Split(';');
        for (var p = 0; p < positions.Length; p++)
        {
            var range = p < ranges.Length ? ranges[p].Split(',') : [];
            var most = range.Length == 2 ? range[1].ToInt() : 0;
            // A position without both key and base is passed over, but p still advances, so later
            // ones keep their index into the infusion data.
            if (positions[p].Split(',') is not [var key, var baseText, ..])
                continue;

            var value = data.GetFulingPercent(id, p);
            var colour = ColourOf(value);
            var percent = value / 100f;
            // The full base is reached at 200%: a value of 10000 gives percent 100, and 100 *
            // 0.005 * a base of 1000 shows 500. With no infusion yet, the top of the range takes
            // its place, so a most of 20000 previews 1000. The cast drops any fraction.
            var shown =
                percent > 0
                    ? (int)(percent * 0.005f * baseText.ToInt())
                    : (int)(most / 100f * 0.005f * baseText.ToInt());
            var right =
                percent > 0
                    ? $"({percent.ToString("0.##", CultureInfo.InvariantCulture)}%) "
                    : GameHelper.GetLanText("HolyEquip", "notactive");
            var attribute = key.ToInt();
            _atts.Add((attribute, GameHelper.UseTextColor(colour, AttrHelper.GetAttStrByKey(attribute, shown)), right));
        }

        _max = data.GetFulingMinValue(id) >= row.MAX_VALUE;
        var needStar = 0;
        _breakThrough = false;
        _cost = null;
        // The first step that the data reports as due wins. With [6000, 3, 501, 2] the button
        // becomes a break-through that needs 3 stars and costs 2 of item 501. Shorter steps are
        // ignored because four entries are read.
        foreach (var step in ConstantText.Groups(row.TUPO_COST))
        {
            if (step.Length > 3 && data.IsFulingTupo(id, step[0].ToInt()))
            {
                _breakThrough = true;
                needStar = step[1].ToInt();
                _cost = [ItemHelper.CreatSpecialItemBi(step[2].ToInt(), step[3].ToInt())];
                break;
            }
        }

        if (!_breakThrough && HolyGearCells.OneItem(row.COST_ITEM) is { } item)
            _cost = [item];
        // A null cost fails the pattern, so it counts as not payable.
        _canPay = _cost is [var need] && ItemHelper.HasEngouchItem(need.ItemId, need.Num);
        // A non-empty tip doubles as the flag that stars are missing: Show hides the button by it
        // and a click is refused by it.
        _upTip =
            data.GetStarByID(id) < needStar ? string.Format(GameHelper.GetLanText(Sheet, "FulingTip1"), needStar) : "";
    }

    /// <summary>The colour of a soul value, in hundredths of a percent.</summary>
    public static string ColourOf(int value) =>
        value switch
        {
            >= 0 and <= 6000 => "3fb0ff",
            > 6000 and <= 12000 => "d07eff",
            > 12000 and <= 20000 => "ff9936",
            > 20000 and <= 30000 => "ff4b4b",
            _ => "ff7391",
        };

    private void Show()
    {
        view.Max.Index = _max ? Top : Next;
        view.CurCombat.Text = GameHelper.UseTextColor(UIConst.Font_Brown, GameHelper.GetLanText(Sheet, "FightValue"));
        for (var i = 0; i < attItems.Count; i++)
        {
            // Rows past the attribute count are hidden, not removed, so a later piece with more
            // attributes can use them again.
            attItems[i].Self.Visible = i < _atts.Count;
            if (i < _atts.Count)
                attItems[i].SetAtt(_atts[i].Id, _atts[i].Value, _atts[i].Right);
        }

        view.WashBtn.Text = GameHelper.GetLanText(Sheet, _breakThrough ? "FunBtnLab2" : "FunBtnLab1");
        view.CanUpStr.Visible = _upTip.Length > 0;
        view.CanUpStr.Text = _upTip;
        view.WashBtn.Visible = _upTip.Length == 0;
        HolyGearCells.ShowCost(_cost, costItems);
    }

    private void OnClickInfuse()
    {
        // Stars are checked before the cost. The request carries only the piece's id, so infusion
        // and break-through go out through the same call.
        if (_upTip.Length > 0)
            HolyGearCells.Tip(_upTip);
        else if (_canPay)
            CServicesPlayer.SendShengqiFuling(_id);
        else
            HolyGearCells.Tip(GameHelper.GetLanText(Sheet, "FulingTip2"));
    }
}

/// <summary>One attribute of the soul page: its icon, its coloured value and its infusion or "no soul yet".</summary>
public sealed class HolyEquip_SoulAtt(Panel self) : UIComponentBase(self)
{
    private ImageLoader? icon;
    private Widget? attName;
    private Widget? curAtt;
    private Widget? nextAtt;

    protected override void Init_BindingComponent()
    {
        icon = Self.Child<ImageLoader>("icon");
        attName = GetChild("attName");
        curAtt = GetChild("curAtt");
        nextAtt = GetChild("nextAtt");
    }

    public void SetAtt(int id, string middle, string right)
    {
        var url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(id));
        icon?.Url = Pictures.Exists(url) ? url : "";
        attName?.Text = AttrHelper.GetSpeicalAttName(id);
        curAtt?.Text = middle;
        nextAtt?.Text = right;
        // Both arrows show only when the right text is empty; a percentage such as "(100.5%) "
        // hides them.
        GetChild("arr")?.Visible = right.Length == 0;
        GetChild("arr2")?.Visible = right.Length == 0;
    }

    public void SetBg(bool show) => GetChild("bg")?.Visible = show;
}
