namespace QKHF;

/// <summary>The head of the boss being fought, across the top of the main screen.</summary>
public sealed partial class BossHpHeadComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.BossHpHead view = new(self);

    /// <summary>Which kind of boss head to show.</summary>
    public int type { get; set; }

    public void ShowBossHp(bool show) => Self.Visible = show;
}
