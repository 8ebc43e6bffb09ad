/*
 * Lists the players asking to join the current team and turns presses on the page into requests
 * through CServicesTeam. TeamWindowPad runs Init once, then OnShow each time the pad shows, and
 * Refresh when a refresh event names this window. Refresh sets the row count, and the list draws
 * each cell through RenderRow. Accept, refuse and clear change nothing here: the rows follow
 * ApplyTeamMate at the next Refresh.
 */
namespace QKHF;

/// <summary>The players who applied to the team, with accept and refuse, and the switches for applications.</summary>
public sealed class TeamTeamApplyWindow(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private readonly TeamWindowPadViews.TeamApplyWindow view = new(self);
    /// <summary>
    /// One head item serves all rows: Init points it at the row being drawn, so Teammate_SetData
    /// must follow at once, before another row is drawn.
    /// </summary>
    private readonly HeadIconItem rowHead = new();

    private static TeamData Data => GameDataManager.teamPadData;

    private static List<team_teammate> Applicants => Data.CurrentTeamData.ApplyTeamMate;

    protected override void InitLanguage()
    {
        view.AutoPassApply.Title = GameHelper.GetLanText(TeamSystem.Sheet, "autoPassApply");
        view.ApplyShake.Title = GameHelper.GetLanText(TeamSystem.Sheet, "applyShake");
        view.ClearBtn.Title = GameHelper.GetLanText(TeamSystem.Sheet, "clearBtn");
    }

    protected override void InitEvent()
    {
        view.OnClosePad.Clicked.Set(() => GUIManager.Instance.ClosePad("TeamWindowPad"));
        view.List.Renderer = RenderRow;
        view.AutoPassApply.Clicked.Set(() =>
        {
            // The local flag flips first, because the value sent is read from it: 1 for on, 2 for
            // off.
            Data.CheckBoxInvStatus = !Data.CheckBoxInvStatus;
            CServicesTeam.SendAutoAgreeJoinTeam(Data.CheckBoxInvStatus ? 1 : 2);
        });
        view.ApplyShake.Clicked.Set(() => Data.IsCheckVibrate = !Data.IsCheckVibrate);
        view.ClearBtn.Clicked.Set(() => CServicesTeam.SendClearApplylist(Data.CurrentTeamData.TeamID));
    }

    public override void OnShow()
    {
        Refresh();
        view.AutoPassApply.Selected = Data.CheckBoxInvStatus;
        view.ApplyShake.Selected = Data.IsCheckVibrate;
    }

    public override void Refresh()
    {
        view.List.Count = Applicants.Count;
        view.NoApplyTips.Visible = Applicants.Count == 0;
    }

    private void RenderRow(int index, Widget cell)
    {
        // The applicant list can shrink after Count was set, so an index past its end is skipped.
        if (index >= Applicants.Count)
            return;

        var applicant = Applicants[index];
        var row = new TeamWindowPadViews.ApplyRow(cell);
        row.Name.Text = Markup.Escape(applicant.name);
        if (rowHead.Init(row.HeadIconItem))
            rowHead.Teammate_SetData(applicant);
        TeamWindowPad.ShowSex(row.Sex, applicant.sex);
        row.AcceptBtn.Title = GameHelper.GetLanText("TeamWindowPad", "acceptBtn");
        // IdOf unboxes this as a long; any other boxed type would come back as 0.
        row.AcceptBtn.Data = applicant.cid;
        row.AcceptBtn.Clicked.Set(click => CServicesTeam.SendAgreeApplyTeam(IdOf(click)));
        row.RefuseBtn.Title = GameHelper.GetLanText("TeamWindowPad", "refuseBtn");
        row.RefuseBtn.Visible = true;
        row.RefuseBtn.Data = applicant.cid;
        row.RefuseBtn.Clicked.Set(click => CServicesTeam.SendRefuseApplyTeam(IdOf(click)));
    }

    /// <summary>A recycled row acts on the applicant it shows now: the id rides on the clicked button.</summary>
    public static long IdOf(UiEvent click) => (click.Sender as Widget)?.Data as long? ?? 0;
}
