namespace QKHF;

/// <summary>
/// The page of a matched mode of teams, on the cross-server tab skeleton: the day's window over the single and team
/// ways in, the three boxes, the entries left, and the two ways in (alone through the grouping pad on the mode's
/// target, or with the group as it is through the hall).
/// </summary>
public abstract class CrossPvpTeamPage(Panel self, GUIPadBase? pad, int teamTarget) : UIComponentBase(self, pad)
{
    protected const string Sheet = "pvp_3v3";

    protected readonly CrossPvpTab tab = new();
    protected SinglePvpPad? mainPad;
    private (TextWidget ActiveTime, TextWidget CountDes, Button Single, Button Team) line;
    private string srcIdErr = "";
    private string noOpenTxt = "";
    private string noCountTxt = "";

    protected int Type => tab.Type;

    /// <summary>The window's line, the entries left and the two ways in, bound with the page's other children.</summary>
    protected void BindLine(TextWidget activeTime, TextWidget countDes, Button single, Button team) =>
        line = (activeTime, countDes, single, team);

    protected override void InitLanguage()
    {
        tab.InitLanguage(GameHelper.GetLanText(Sheet, "boxtip"));
        line.Single.Title = GameHelper.GetLanText(Sheet, "singleEnterBtn");
        line.Team.Title = GameHelper.GetLanText(Sheet, "teamEnterBtn");
        srcIdErr = GameHelper.GetLanText("pvp_base", "srcIdErr");
        noOpenTxt = GameHelper.GetLanText("textmsg", "text55");
        noCountTxt = GameHelper.GetLanText("common", "notimes");
    }

    protected override void InitEvent()
    {
        line.Single.Clicked.Set(() => tab.EnterAlone(teamTarget, noOpenTxt));
        line.Team.Clicked.Set(() => tab.EnterFromHall(teamTarget, noOpenTxt, srcIdErr, noCountTxt, mainPad));
    }

    public void UpdateTab()
    {
        if (IsShow())
            UpdataActivityTime();
    }

    public void UpdataActivityTime() => tab.UpdataActivityTime(line.ActiveTime, line.Single, line.Team);

    public void RefreshBoxInfo() => tab.RefreshBoxInfo(tab.Received());

    public void RefreshPvpCount() => tab.RefreshPvpCount(line.CountDes);
}
