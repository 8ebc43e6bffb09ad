/*
 * Fills the ascension tab from AscensionData and the config rows of the current and the next
 * level. Awake builds the attribute rows, wires the buttons and sets the fixed texts once;
 * OnSubShow then calls UpdateData, which redraws everything that depends on the level. UpdateData
 * hands the two rows to UpdatePro, which parses them into the shared dictionaries curpro and
 * nextpro and draws both the rows and the gain in fight value from these. A missing next row means
 * the top level is reached, and a missing current row means no level is held yet.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The fly-up tab: the level's name and words, its fight value, what it gives beside what the next level gives, the
/// cultivation that the next costs against what is held, and the buttons to fly up and to buy cultivation.
/// </summary>
public sealed class TabPad_Feisheng : GUIPadBase
{
    private const int AttRows = 7;
    private const string Short = "ff4242";
    private const string Enough = "4b9647";

    private AscensionPadViews.TabPadFeisheng view = null!;
    private AscensionPad? _father;
    private readonly List<NormalBaseAtt> _atts = [];
    /// <summary>
    /// Attribute id to value for the current and the next level. Both are cleared and refilled by
    /// UpdatePro, so they hold nothing of use before its first full run.
    /// </summary>
    private readonly Dictionary<int, int> curpro = [];
    private readonly Dictionary<int, int> nextpro = [];

    /// <summary>The dot of the purchase button.</summary>
    public Widget? AddRed { get; private set; }

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string T(string key) => GameHelper.GetLanText("Feisheng", key);

    private static string F(string key, object value) => string.Format(CultureInfo.InvariantCulture, T(key), value);

    public override void Awake()
    {
        base.Awake();
        view = new AscensionPadViews.TabPadFeisheng(Content);
        // The cast gives null when the pad is not active or is of another type; the tab then still
        // works, but the purchase button does nothing.
        _father = GUIManager.Instance.GetActivePad(AscensionSystem.Pad) as AscensionPad;
        _father?.Feisheng = this;
        // Rows are the children named "0" to "6". A missing one is skipped, so _atts can be
        // shorter than AttRows and UpdatePro loops over its real count.
        for (var i = 0; i < AttRows; i++)
            if (view.AttList.Child<Panel>($"{i}") is { } row)
            {
                var att = new NormalBaseAtt(row);
                att.Init();
                _atts.Add(att);
            }

        AddRed = view.AddBtn.Child("red");
        view.QuestionBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, T("FeishengHelp"), null, TextAlignment.Left)
        );
        view.AddBtn.Clicked.Add(() => _father?.OpenGetExp());
        view.RightBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.AscensionSystem_SendFeishengMsg));
        view.AttAdd.Text = T("AttAddTitle");
        view.CostTitle.Text = T("FeishengCost");
        view.Title3.Text = T("FeishengCostExp");
        view.Title4.Text = T("FeishengOwnExp");
        view.RightBtn.Title = GameHelper.GetLanText("MainTab", "TabPad_Feisheng");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        UpdateData();
        MainGame.EventSystem.Run(EventNames.AscensionPad_HideModel, false);
    }

    public void UpdateData()
    {
        // Callers may ask for a refresh while the tab is hidden; nothing is drawn then, and
        // OnSubShow catches up when the tab is shown.
        if (!IsShowing)
            return;
        SetTitle(Data.FeishengLevel);
        var (cur, next) = (Data.GetCurFeishengData(), Data.GetNextFeishengData());
        PlaceModel();
        if (next is not null)
        {
            view.MaxC.Index = 0;
            view.Tt3.Text = Icon + ItemHelper.GetSuitBagItemNum2(next.COST_XIUWEI);
            // Holding exactly the cost counts as enough: 500 held against 500 gives the Enough
            // colour, 499 the Short one.
            var colour = Data.FeishengExp < next.COST_XIUWEI ? Short : Enough;
            view.Tt4.Text = $"{Icon}[color=#{colour}]{ItemHelper.GetSuitBagItemNum2(Data.FeishengExp)}[/color]";
        }
        else
            view.MaxC.Index = 1;

        SetFightValue(Data.CalculateFeishengFightValue());
        UpdatePro(cur, next);
    }

    private static string Icon => $"[img]{GUIHelper.GetPackageUrl(AscensionSystem.Pad, "icon")}[/img]";

    public void SetTitle(int level)
    {
        view.Title.Text = T("Name" + level.ToString(CultureInfo.InvariantCulture));
        // Level 0 keeps its own name above, but its title and description lines borrow the number
        // 1.
        var shown = level == 0 ? 1 : level;
        view.OpenTitle.Text = F("LevelTitle", shown);
        view.Desc.Text = F("LevelDes1", shown) + "\n" + F("LevelDes2", shown) + "\n" + F("LevelDes3", shown);
    }

    /// <summary>The fight value, beside the power icon that the layout sets before it.</summary>
    public void SetFightValue(int value) => view.Combat.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stands the character in this tab's place of the viewer.</summary>
    public void PlaceModel() =>
        MainGame.EventSystem.Run(EventNames.AscensionPad_ChangeModelId, (Panel)view.ModelPos, true, 0, false);

    /// <summary>
    /// Draws one row for each entry of curpro, as far as there are rows, and hides the rest. With
    /// both configs null it leaves the rows as they were.
    /// </summary>
    public void UpdatePro(Config_feisheng? cur, Config_feisheng? next)
    {
        if (cur is null && next is null)
            return;
        curpro.Clear();
        nextpro.Clear();
        if (cur is not null)
        {
            Read(cur.PRO, curpro);
            if (next is not null)
                Read(next.PRO, nextpro);
        }
        else
        {
            Read(next!.PRO, nextpro);
            // With no level held, each attribute of the next level starts from 0, so its row shows
            // the whole value as the gain.
            foreach (var id in nextpro.Keys)
                curpro[id] = 0;
        }

        var entries = curpro.ToList();
        for (var i = 0; i < _atts.Count; i++)
        {
            if (i >= entries.Count)
            {
                _atts[i].Self.Visible = false;
                continue;
            }

            var (id, value) = entries[i];
            _atts[i].Self.Visible = true;
            var now = value.ToString(CultureInfo.InvariantCulture);
            // A value of 100 now and 150 next shows "100" and "+50". At the top level nextpro is
            // empty, so each row takes the SetStringMax form.
            if (nextpro.TryGetValue(id, out var then))
                _atts[i].SetString(id, now, "+" + (then - value).ToString(CultureInfo.InvariantCulture));
            else
                _atts[i].SetStringMax(id, now);
        }

        var sum = curpro.Sum(entry => AttrHelper.GetOneAttCombat(entry.Key, entry.Value));
        // Only attributes found in both dictionaries count towards the next total. With no next
        // level it is 0, which leaves the text below empty; 300 now against 450 next shows 150.
        var total = curpro.Keys.Where(nextpro.ContainsKey).Sum(id => AttrHelper.GetOneAttCombat(id, nextpro[id]));
        view.AttList.ScrollToIndex(0);
        view.NextCombat.Text =
            sum >= total
                ? ""
                : string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("common", "upcombat"), total - sum);
    }

    /// <summary>
    /// Parses pairs such as "1,100;2,50" into {1: 100, 2: 50}. Pieces with fewer than two fields
    /// are skipped, so null or empty text adds nothing; fields after the second are ignored, and a
    /// repeated id keeps its last value.
    /// </summary>
    private static void Read(string? pro, Dictionary<int, int> into)
    {
        foreach (var piece in (pro ?? "").Split(';'))
            if (piece.Split(',') is [var id, var value, ..])
                into[id.ToInt()] = value.ToInt();
    }
}
