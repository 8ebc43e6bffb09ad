/*
 * Runs the character sheet's three pages: base attributes, advanced attributes and fruits.
 * TabPad_Role creates the page objects in Awake, and OnTogChange refills just the selected page,
 * whether the player switched pages, the sheet was opened or RefreshInfo was called. Role_BaseAtt
 * and Role_AdvancedAtt read the character data anew at each fill and draw their attribute lists
 * through the shared ShowAttributes. The event classes at the end reach the sheet through
 * RoleSheet.Showing, so changes made while it is hidden wait for the next OnSubShow.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The character sheet in the bag pad: who the character is, its bars, its attributes and the fruits it has eaten.</summary>
public sealed class TabPad_Role : GUIPadBase
{
    private const string Sheet = "BagPad";
    /// <summary>
    /// The page numbers are the indexes of the Select control, so they must follow the order of its
    /// pages.
    /// </summary>
    private const int BasePage = 0;
    private const int AdvancedPage = 1;
    private const int FruitPage = 2;

    private BagPadViews.TabPadRole view = null!;
    private Role_BaseAtt baseAtt = null!;
    private Role_AdvancedAtt advancedAtt = null!;
    private Role_AddPoint addPoint = null!;

    public override void Awake()
    {
        base.Awake();
        view = new BagPadViews.TabPadRole(Content);
        baseAtt = new Role_BaseAtt(view.PageBaseAttView);
        advancedAtt = new Role_AdvancedAtt(view.PageAdvancedAttView);
        addPoint = new Role_AddPoint(view.PageAddPointView, this);
        view.Select.Changed.Add(OnTogChange);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.Select.SetSilently(BasePage);
        // Called by hand because the page was set silently; this way the base page is filled
        // exactly when the sheet opens, even if it was already selected.
        OnTogChange();
    }

    /// <summary>
    /// Pages not selected are left stale on purpose of cost: each is refilled when the player turns
    /// to it.
    /// </summary>
    public void RefreshInfo() => OnTogChange();

    /// <summary>The lowest edge of the fruit rows in stage pixels, while the fruits page shows; otherwise none.</summary>
    public float? FruitsBottom =>
        view.Select.Index == FruitPage && view.PageAddPointView.List is { Count: > 0 } list
            ? list.CellAt(list.Count - 1)?.StageBounds.Bottom
            : null;

    private void OnTogChange()
    {
        switch (view.Select.Index)
        {
            case BasePage:
                baseAtt.SetBaseInfo();
                break;
            case AdvancedPage:
                advancedAtt.SetAtt();
                break;
            case FruitPage:
                // SetPoint scrolls to the top as well, so a refresh while the fruits show also
                // resets their scroll position.
                addPoint.SetPoint();
                break;
        }
    }

    internal static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>Fills a list with one row per attribute.</summary>
    internal static void ShowAttributes(ListView list, OrderedMap<int, float>? values)
    {
        // Without values the list keeps the rows it had; it is not emptied.
        if (values is null)
            return;
        // The map is copied to a list so that the rows can be shown by position, in the map's own
        // order.
        var rows = values.ToList();
        list.Show(
            rows,
            (entry, cell) =>
            {
                var row = new BagPadViews.RoleAttRow(cell);
                // The cell carries the attribute id as its name.
                cell.Name = entry.Key.ToString(CultureInfo.InvariantCulture);
                row.AttName.Text = AttrHelper.GetAttName(entry.Key);
                row.AttValue.Text = AttrHelper.GetAttStrByKey(entry.Key, entry.Value);
            }
        );
        list.Scroller?.ScrollToStart();
    }
}

/// <summary>The first page of the sheet: name, id, portrait, particulars, bars, base attributes and the level cap.</summary>
public sealed class Role_BaseAtt
{
    private const int HeadEditorMenu = 16200;
    /// <summary>
    /// Rows of particulars: titles are the children t0 to t5 and values t0_1 to t5_1. This count,
    /// the CTitle texts and the cases of GetTxt have to change together.
    /// </summary>
    private const int Rows = 6;
    private const int BaseGroup = 3;
    private const int DaySeconds = 86400;

    private readonly BagPadViews.RoleBase view;
    private readonly HeadIconItem headIcon = new();
    /// <summary>
    /// Level cap and its end as last worked out by SetBaseInfo, kept so that the help tip tells the
    /// same figures as the line on the page.
    /// </summary>
    private int sealLevel;
    private long sealEnd;

    public Role_BaseAtt(BagPadViews.RoleBase view)
    {
        this.view = view;
        headIcon.Init(view.HeadIconItem);
        view.PlayerNameTitle.Text = TabPad_Role.Text("PlayerNameTitle");
        view.IdTitle.Text = TabPad_Role.Text("idTitle");
        for (var row = 0; row < Rows; row++)
            Title(row).Text = TabPad_Role.Text($"CTitle_{row}");
        view.QuestionBtn.Title = "";
        view.CopyBtn.Clicked.Add(OnClickCopy);
        view.HeadIconItemView.ChangeBtn.Clicked.Add(() => GUIManager.Instance.ShowPad("HeadEditorPad"));
        view.ChangeNameBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.Bagpad_OpenChangeName));
        view.QuestionBtn.Clicked.Add(() => GUIManager.Instance.GetActivePad<BagPad>()?.OpenWorldLevel());
        view.QuestionBtn2.Clicked.Add(OnClickQuestion2);
    }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private TextWidget Title(int row) => view.Root.Child<TextWidget>($"t{row}")!;

    private TextWidget Value(int row) => view.Root.Child<TextWidget>($"t{row}_1")!;

    public void SetBaseInfo()
    {
        // Player-made names are escaped so that markup characters in them show as plain text.
        SetPlayName(Markup.Escape(Me.name));
        view.Id.Text = Me.cid.ToString(CultureInfo.InvariantCulture);
        headIcon.SetMyHead();
        // The dot is on only when the head editor's red data has a non-empty entry for this menu;
        // missing data or a missing entry turns it off.
        headIcon.SetRed(
            GameDataManager.Red.GetPadRedData("HeadEditorPad")?.Data.GetValueOrDefault(HeadEditorMenu) is { Count: > 0 }
        );
        // An empty text, such as the mate's name of a character without one, is replaced by a
        // common placeholder text so that no row stays blank.
        for (var row = 0; row < Rows; row++)
            Value(row).Text = GetTxt(row) is { Length: > 0 } text ? text : GameHelper.GetLanText("common", "wu");
        SetSlider();
        TabPad_Role.ShowAttributes(view.AtList, PadDataManager.RoleInfoData.GetAtt(BaseGroup));
        (sealLevel, sealEnd) = SealLevel();
        view.SealTm.Text = string.Format(TabPad_Role.Text("SealLevel"), sealLevel);
        // Outside every capped period there is no cap to tell of: a cap of 0 that lifts in 1970 would mislead.
        view.SealTm.Visible = view.QuestionBtn2.Visible = sealLevel > 0;
    }

    /// <summary>
    /// Takes text that is already markup: a caller with a raw name must escape it first, as
    /// SetBaseInfo does.
    /// </summary>
    public void SetPlayName(string name) => view.PlayName.Text = name;

    /// <summary>
    /// Text of one row, empty when there is nothing to tell. Row 2 names the career by CAREER while
    /// ZzLevel is below 1, and afterwards by ZzCAREER and ZzLevel together: 2 and 1 give the key
    /// "zzCarrer_2_1". Row 3 is filled only from ZzLevel 1 on.
    /// </summary>
    public static string GetTxt(int row) =>
        row switch
        {
            0 => GameHelper.GetLanText("RaceName", Me.race.ToString(CultureInfo.InvariantCulture)),
            1 => Markup.Escape(Me.MateName),
            2 => Me.ZzLevel < 1
                ? GameHelper.GetLanText("Common", $"carrer{Me.CAREER}")
                : GameHelper.GetLanText("TransferCareerPad", $"zzCarrer_{Me.ZzCAREER}_{Me.ZzLevel}"),
            3 => Me.ZzLevel > 0 ? string.Format(GameHelper.GetLanText("common", "ZzLevel"), Me.ZzLevel) : "",
            4 => Markup.Escape(Me.GuildName),
            5 => Me.level.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    /// <summary>Health, armour, and experience with the sealed pool.</summary>
    private void SetSlider()
    {
        (long Max, long Value)[] bars =
        [
            (Me.Max_HP, Me.HP),
            (Me.ArmorMax, Me.Armor),
            (Me.Max_exp, Me.Exp + Me.SealExp_pool),
        ];
        view.SliderList.Show(
            bars,
            (bar, cell) =>
            {
                // The cell's position picks both the colour and the RoleSlider text, so the order
                // of the bars array must match them.
                var index = view.SliderList.IndexOfCell(cell);
                var row = new BagPadViews.AttShowSlider(cell);
                row.Color.Index = row.SliderLoaderView.Color.Index = index;
                row.AttName.Text = TabPad_Role.Text($"RoleSlider_{index}");
                row.SliderLoader.Max = bar.Max;
                row.SliderLoader.Value = bar.Value;
            }
        );
    }

    /// <summary>The level cap of the server's opening period, and when it lifts; 0 after the last period.</summary>
    private static (int Level, long End) SealLevel()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        // Day 0 gives the refresh hour on the opening day itself, the point from which the periods
        // are counted.
        var opened = GetActCountTm(Me.OpenServerTimeInt, 0);
        foreach (var row in LoadConfigManager.levelLimitContainer.list)
        {
            // Days count from 1: a row for days 1 to 7 runs from opened + 0 to opened + 7 days,
            // and a following row from day 8 starts at that same second. Both ends are inclusive
            // and the first match wins, so the shared second belongs to the earlier row.
            var (start, end) = (GetActCountTm(opened, row.DAY_START - 1), GetActCountTm(opened, row.DAY_END));
            if (start <= now && now <= end)
                return (row.LEVEL, end);
        }

        return (0, 0);
    }

    /// <summary>The refresh hour of the day of a server time, some days on.</summary>
    public static long GetActCountTm(long stamp, int day)
    {
        var timer = APP.Instance.timer;
        // The time of day is dropped before the refresh hour is added, so the result can lie after
        // the stamp: with a refresh hour of 5, a stamp at 03:00 gives 05:00 of the same date.
        var date = timer.ConvertIntDateTime(stamp).Date.AddHours(MainGame.GameConst.RefreshAddHour);
        // The day count is widened to long before multiplying, as an int product would overflow
        // from 24,856 days on. Two days add 172,800 seconds.
        return (long)TimerManager.ConvertDateTimeInt(date) + (long)day * DaySeconds;
    }

    private void OnClickCopy()
    {
        // Copies the id as shown, so SetBaseInfo must have filled it first.
        Clipboard.Text = view.Id.Text;
        GameHelper.ShowTip_OperationTips("BagPad", "BusinessCardDesc");
    }

    /// <summary>
    /// Uses the cap stored by the last SetBaseInfo, which hides this button while the cap is 0.
    /// </summary>
    private void OnClickQuestion2() =>
        GameHelper.ShowTip_HelpTips(
            view.QuestionBtn2,
            string.Format(
                TabPad_Role.Text("SealTip"),
                sealLevel,
                HotFix_GameHelper.ConvertIntToDataTimeSeconds(sealEnd)
            ),
            ""
        );
}

/// <summary>The second page of the sheet: the combat attributes and the others.</summary>
public sealed class Role_AdvancedAtt
{
    /// <summary>
    /// Group numbers passed to RoleInfoData.GetAtt, like BaseGroup on the first page.
    /// </summary>
    private const int CombatGroup = 4;
    private const int OtherGroup = 5;

    private readonly BagPadViews.RoleAdvanced view;

    public Role_AdvancedAtt(BagPadViews.RoleAdvanced view)
    {
        this.view = view;
        view.UpTitle.Text = TabPad_Role.Text("FightAttTitle");
        view.BottomTitle.Text = TabPad_Role.Text("OtherAttTitle");
    }

    public void SetAtt()
    {
        // Each list is filled on its own, so a group without values leaves just its own list
        // unchanged.
        TabPad_Role.ShowAttributes(view.UpList, PadDataManager.RoleInfoData.GetAtt(CombatGroup));
        TabPad_Role.ShowAttributes(view.BottomList, PadDataManager.RoleInfoData.GetAtt(OtherGroup));
    }
}

/// <summary>
/// Any change of the main character's properties refills the whole selected page.
/// </summary>
[Event(EventNames.RolePad_OnMainRolePropertyChanged)]
public sealed class RolePad_OnMainRolePropertyChanged : AEvent
{
    public override void Run() => RoleSheet.Showing?.RefreshInfo();
}

/// <summary>
/// A new name goes through the same full refresh, which draws it again from the character data and
/// escapes it on the way.
/// </summary>
[Event(EventNames.TabPad_BaseSetRefreshRoleName)]
public sealed class RolePad_RefreshRoleName : AEvent
{
    public override void Run() => RoleSheet.Showing?.RefreshInfo();
}

/// <summary>
/// Gives null unless the bag pad is active and showing and the sheet in it is showing too, so
/// callers need only a null check before refreshing.
/// </summary>
internal static class RoleSheet
{
    /// <summary>The sheet, while it and its bag pad show.</summary>
    public static TabPad_Role? Showing =>
        GUIManager.Instance?.GetActivePad("BagPad") is BagPad { IsShowing: true } bag
        && bag.GetSubPad<TabPad_Role>() is { IsShowing: true } sheet
            ? sheet
            : null;
}
