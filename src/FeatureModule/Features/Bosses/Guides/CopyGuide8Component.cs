namespace QKHF;

/// <summary>
/// A world boss's damage rank: the player's damage, the first ten with a look, an attack and a request to join each,
/// and the call for the guild's help with its cool-down and what helping earns.
/// </summary>
public sealed class CopyGuide8Component(Panel self) : BossRankGuide(self)
{
    private const int WorldBossCopy = 40046;

    private readonly MainPadViews.CopyGuide8 view = new(self);
    private float cacheTime;

    /// <summary>The guide panel that holds it.</summary>
    public MainCopyGuide? mainGuide { get; set; }

    public override void Init()
    {
        base.Init();
        BindHelp(view.Root);
        view.HintStr.Text = GameHelper.GetLanText("WorldBoss", "HintRewardStr");
        view.CloseHintBtn.Clicked.Add(HideInstructions);
        Refresh();
        RefreshSendHelpGuildCd();
    }

    public void SetMain(MainCopyGuide guide) => mainGuide = guide;

    public override void OnShow()
    {
        base.OnShow();
        HideInstructions();

        // The rank may have been put away while another guide showed, as at a boss's fall: what shows is the rank now.
        RefreshRank();
        if (GameDataManager.copyMapData.CurrentInstanceID == WorldBossCopy)
            (mainGuide ?? MainCopyGuide.Active)?.SetYinDaoTipsState(
                true,
                GameHelper.GetLanText("boss", "bossHelpGuideTxt")
            );
        SetHelpEff();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshRank();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime < 1)
            return;
        cacheTime = Clock.RealTime;
        RefreshSendHelpGuildCd();
    }

    // The guide's height is fixed: the explanation takes the reward hint's place, so the rank rows keep theirs.
    protected override void OnInstructionsShown() => view.HintStr.Visible = false;

    protected override void OnInstructionsHidden() => view.HintStr.Visible = true;

    private void HideInstructions()
    {
        view.InstructionsGroup.Visible = false;
        OnInstructionsHidden();
    }

    /// <summary>The world-boss copy map calls its own guards instead of the guild.</summary>
    protected override void AskForHelp()
    {
        if (GameDataManager.copyMapData.CurrentInstanceID != WorldBossCopy)
        {
            base.AskForHelp();
            return;
        }

        CServicesInstance.SendCallMonsterBoss();
        (mainGuide ?? MainCopyGuide.Active)?.SetYinDaoTipsState(false, "");
    }
}
