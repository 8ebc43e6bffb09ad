/*
 * Shows a panel with a first row for the best line and one further row for each line of the
 * current map. OnShow reads the thresholds and sets the row count, ListItemRenderer fills the rows
 * from the shared mapLine data, and OnClickListItem closes the panel and asks for the change
 * through a countdown. A row's index is also its line number, so the lines must be numbered from 1
 * without gaps.
 */
namespace QKHF;

/// <summary>Lists the lines of the current map with how crowded each is, and changes to the one chosen. Drives <c>Common/MapRoute</c>.</summary>
public sealed class MapRouteComponent : UIComponentBase
{
    private const string Sheet = "Smallmap";
    private const int BestLineItem = 0;

    /// <summary>The text and the image of each state, from the fullest down.</summary>
    private static readonly (string Text, string Image)[] States =
    [
        ("Hot", "红色爆满"),
        ("Crowded", "橙色拥挤"),
        ("Fluent", "绿色流畅"),
    ];

    private readonly CommonViews.MapRoute view;
    /// <summary>
    /// Lowest crowd for each entry of States, in the same order. With the initial zeros, any crowd
    /// from 0 up counts as Hot.
    /// </summary>
    private List<int> mapStates = [0, 0, 0];

    public MapRouteComponent(Panel self, GUIPadBase? pad)
        : base(self, pad)
    {
        view = new(self);
        Init();
    }

    private static Dictionary<int, int>? Lines =>
        GameDataManager.mapData.mapLine.GetValueOrDefault(MainGame.CurrentMapInfo.CurrentMapID);

    public override void OnShow()
    {
        base.OnShow();
        InitMapLineState();
        // The extra row is the best line's, and it is shown even when the map has no line data.
        view.List.Count = 1 + (Lines?.Count ?? 0);
        view.TitleName.Text = GameHelper.GetLanText_MapName(MainGame.CurrentMapInfo.CurrentMapID);
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Add(OnHide);
        view.List.Renderer = ListItemRenderer;
        view.List.ItemClicked.Add(OnClickListItem);
    }

    /// <summary>The first of the lines with the most players.</summary>
    private static int BestLine() =>
        Lines
            ?.Where(line => line.Value > 0)
            .OrderByDescending(line => line.Value)
            .Select(line => line.Key)
            .FirstOrDefault(1)
        ?? 1;

    private void InitMapLineState()
    {
        var thresholds = LoadConfigHelper.GetGeneralValue("MapLineState");
        // A missing value or one with fewer than three numbers leaves the earlier thresholds in
        // place; only the missing one is logged.
        if (thresholds == "")
            LoggerHelper.Error("config_general error is no Key = MapLineState");
        else if (GameHelper.StrToIntList(thresholds) is [var hot, var crowded, var fluent, ..])
            mapStates = [hot, crowded, fluent];
    }

    private void ListItemRenderer(int line, Widget cell)
    {
        var row = new CommonViews.MapLine(cell);
        row.Icon.Visible = row.Arrows.Visible = line != BestLineItem;
        // Set first as the default: a row whose index has no line data, as is normal for row 0,
        // returns below with this title.
        row.Title.Text = GameHelper.GetLanText(Sheet, "bestLine");
        if (Lines is not { } lines || !lines.TryGetValue(line, out var crowd))
            return;

        // The first threshold reached wins: with 80, 50 and 10, a crowd of 60 gives Crowded. A
        // crowd below all three gets the last state, Fluent.
        var state = mapStates.FindIndex(threshold => crowd >= threshold) is >= 0 and var index
            ? States[index]
            : States[^1];
        row.Icon.Url = GUIHelper.GetMainPadIconUrl(state.Image);
        row.Title.Text = string.Format(
            GameHelper.GetLanText(Sheet, "line2"),
            GameHelper.GetLanText(Sheet, state.Text),
            line
        );
    }

    private void OnClickListItem()
    {
        var wantsBest = view.List.ClickedIndex == BestLineItem;
        var line = wantsBest ? BestLine() : view.List.ClickedIndex;
        OnHide();
        // The line the player stands on is no change: entering it again would only make those around vanish and
        // come back.
        if (line == MainGame.CurrentMapInfo.Line)
        {
            if (wantsBest)
                GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText(Sheet, "lineTips"), line));
            return;
        }

        // The line is settled at the click, so crowds that shift during the countdown don't alter
        // where Change goes.
        MainGame.EventSystem.Run<bool, Action?>(CServicesMap.CountdownEvent, true, Change);

        void Change()
        {
            CServicesMap.SendChangeLine(line);
            if (wantsBest)
                GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText(Sheet, "lineTips"), line));
        }
    }
}
