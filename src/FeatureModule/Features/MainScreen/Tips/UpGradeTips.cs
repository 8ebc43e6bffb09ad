namespace QKHF;

/// <summary>The flourish of a new level, a finished task or an opened app, over the middle of the main screen.</summary>
public sealed partial class UpGradeTips(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.UpGradeTips view = new(self);

    public bool isHaveLevelUp { get; set; }
    public bool isHaveFinishTask { get; set; }
    public bool isHaveNewApp { get; set; }
    public int curTaskID { get; set; }

    public Config_menu_authority? CurMenuAuthorityCfg { get; set; }

    public void PlayAnim() { }

    public void SetScrAppBtn() { }
}
