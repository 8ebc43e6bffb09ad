/*
 * Draws the shared GhostTowers list into three fixed cells. InitLanguage loads the texts into
 * fields, and OnShow and Refresh both end in RefreshGuideInfo, which reads the list afresh. No
 * copy of the towers is held, so a change in the list is seen at the next redraw.
 */
namespace QKHF;

/// <summary>The ghost tower fight's guide: the map's three towers with their state and shield, and its explanation.</summary>
public sealed class CopyGuide23Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "copyGuide23";
    private const int Towers = 3;

    private readonly MainPadViews.CopyGuide23 view = new(self);
    private Panel[] cells = [];
    private string titleName = "";
    private string[] stateNames = [];

    protected override void InitComponentPath() { }

    /// <summary>
    /// The order matters: the cell at position i shows the tower at position i of the list.
    /// </summary>
    protected override void Init_BindingComponent() =>
        cells = [(Panel)view.Titem0, (Panel)view.Titem1, (Panel)view.Titem2];

    protected override void InitLanguage()
    {
        view.MsgBtn.Title = GameHelper.GetLanText(Sheet, "msgBtn");
        titleName = GameHelper.GetLanText(Sheet, "titleName");
        // Loads tstateName0 to tstateName2, so that a tower's State is itself the index into the
        // array.
        stateNames = [.. Enumerable.Range(0, 3).Select(state => GameHelper.GetLanText(Sheet, $"tstateName{state}"))];
    }

    protected override void InitEvent() =>
        view.MsgBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.MainTipPad_ShowGhostSenceInfoTip));

    public override void OnShow()
    {
        base.OnShow();
        view.MapName.Text = titleName;
        RefreshGuideInfo();
    }

    public override void Refresh() => RefreshGuideInfo();

    /// <summary>Each tower the list holds, in order; a cell past the list is left as it was.</summary>
    private void RefreshGuideInfo()
    {
        var towers = HotFixGameData.HotFixCrossMapData.GhostTowers;
        for (var i = 0; i < Towers && i < towers.Count; i++)
        {
            var tower = towers[i];
            var cell = cells[i];
            cell.Child<TextWidget>("tname")?.Text = GameHelper.GetLanText_MonsterName(tower.SceneMonstId);
            // A state outside 0 to 2 has no name, so the cell keeps its former text instead of
            // reading past the array. InitLanguage must have filled stateNames before this runs.
            if (tower.State is >= 0 and < 3)
                cell.Child<TextWidget>("tstate")?.Text = stateNames[tower.State];
            if (cell.Child<ProgressBar>("bossHp") is { } hp)
            {
                hp.Max = tower.MaxHp;
                hp.Value = tower.Hp;
            }
        }
    }
}
