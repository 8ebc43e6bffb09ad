namespace QKHF;

/// <summary>
/// A world boss's damage rank: the player's damage, the first ten with a look, an attack and a request to join each,
/// and the call for the guild's help with its cool-down and what helping earns.
/// </summary>
public sealed class CopyGuide8Component(Panel self) : UIComponentBase(self)
{
    private const int RankRows = 10;
    private const int WorldBossCopy = 40046;
    private const int ContributionConstant = 2574;

    private readonly MainPadViews.CopyGuide8 view = new(self);
    private List<BossDmgRankMsg> infos = [];
    private int contributionCount;
    private float cacheTime;
    private string _sendHelpCdDes = "";
    private string _noClanTip = "";
    private string _instructions1 = "";
    private string _instructions3 = "";
    private string _sureBtnText = "";
    private string _cancelBtnText = "";

    /// <summary>The guide panel that holds it.</summary>
    public MainCopyGuide? mainGuide { get; set; }

    private static XiezhuData Help => GameDataManager.xieZhuData;

    private static BossData Bosses => GameDataManager.bossData;

    private static string T(string key) => GameHelper.GetLanText("copyGuide8", key);

    protected override void InitComponentPath() { }

    public override void Init()
    {
        base.Init();
        view.RankList.Renderer = RenderRow;
        contributionCount = LoadConfigManager.GetCommonConstant(ContributionConstant);
        view.HelpRewardBtn.Title = T("btn2");
        view.Target.Text = T("instructions2");
        view.HintStr.Text = GameHelper.GetLanText("WorldBoss", "HintRewardStr");
        (_sendHelpCdDes, _noClanTip, _instructions1) = (T("sendHelpCdDes"), T("noClanTip"), T("instructions1"));
        (_instructions3, _sureBtnText, _cancelBtnText) = (T("instructions3"), T("sureBtnText"), T("cancelBtnText"));
        view.HelpRewardBtn.Clicked.Add(ToggleInstructions);
        view.UnionHelpBtn.Clicked.Add(AskForHelp);
        view.CloseHintBtn.Clicked.Add(() => view.InstructionsGroup.Visible = false);
        Refresh();
        RefreshSendHelpGuildCd();
    }

    public void SetMain(MainCopyGuide guide) => mainGuide = guide;

    public override void OnShow()
    {
        base.OnShow();
        view.InstructionsGroup.Visible = false;
        if (GameDataManager.copyMapData.CurrentInstanceID == WorldBossCopy)
            (mainGuide ?? MainCopyGuide.Active)?.SetYinDaoTipsState(
                true,
                GameHelper.GetLanText("boss", "bossHelpGuideTxt")
            );
        view.HelpEffct.Visible = !Help.SendHelpFirst;
    }

    public override void Refresh()
    {
        base.Refresh();
        view.HurtInfo.Text = ItemHelper.GetSuitBagItemNum(Bosses.MyRankInfo.playerHurt);
        infos = Bosses.BossDmgRankMsg;
        view.RankList.Count = Math.Min(infos.Count, RankRows);
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime < 1)
            return;
        cacheTime = Clock.RealTime;
        RefreshSendHelpGuildCd();
    }

    public void RefreshSendHelpGuildCd()
    {
        var left = Help.SendHelpCdTime - APP.Instance.timer.GetServerSeconds();
        view.UnionHelpBtn.Enabled = left < 1;
        view.UnionHelpBtn.Title = left < 1 ? T("btn1") : string.Format(_sendHelpCdDes, left);
        view.HelpEffct.Visible = !Help.SendHelpFirst;
    }

    private void AskForHelp()
    {
        if (GameDataManager.copyMapData.CurrentInstanceID == WorldBossCopy)
        {
            CServicesInstance.SendCallMonsterBoss();
            (mainGuide ?? MainCopyGuide.Active)?.SetYinDaoTipsState(false, "");
            return;
        }

        if (GameDataManager.newClanData.HasClan)
        {
            if (Bosses.monsterID == -1)
            {
                LoggerHelper.Error("The boss being fought is not known.");
                return;
            }

            CServicesGuild.SendHelpInfoGuild(Bosses.monsterID);
            return;
        }

        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_Dialog,
            new ToolDialogInfo
            {
                Title = "",
                Content = _noClanTip,
                SureTxt = _sureBtnText,
                CancelTxt = _cancelBtnText,
                SureCallBack0 = () => GUIManager.Instance.ShowPad("ClanCreatPad"),
            }
        );
    }

    private void ToggleInstructions()
    {
        if (view.InstructionsGroup.Visible)
        {
            view.InstructionsGroup.Visible = false;
            return;
        }

        var point = LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(Bosses.monsterID)?.POINT ?? 0;
        view.InfoView.DieHelpInfo.Text = string.Format(_instructions1, point);
        view.TargetValue.Text = string.Format(_instructions3, Help.helpGetNum, contributionCount);
        view.InstructionsGroup.Visible = true;
    }

    private void RenderRow(int index, Widget cell)
    {
        if (infos.ElementAtOrDefault(index) is not { } entry)
            return;
        var row = new MainPadViews.BossHurtRankItem(cell);
        var myTeam = GameDataManager.teamPadData.CurrentTeamData.TeamID;
        var hasTeam = GameDataManager.teamPadData.SelfHasTeam;
        var own =
            entry.TeamID != 0
                ? hasTeam && myTeam == entry.TeamID
                : !hasTeam && entry.PlayerName == PadDataManager.characterInfo.name;
        var colour = own ? "[color=#67fc53]{0}[/color]" : "[color=#FFFFFF]{0}[/color]";
        row.PlayerRank.Text = $"{entry.Rank}";
        (row.Bg.Visible, row.Bgbg.Visible) = (entry.Rank == 1, entry.Rank != 1);
        row.TeamIcon.Visible = entry.TeamID != 0;
        row.ApplyTeamBtn.Visible = entry.TeamID != 0 && entry.TeamID != myTeam;
        row.AtkBtn.Visible = !own && MainGame.CurrentMapInfo.PkMode != 0;
        row.PlayerHurt.Text = string.Format(colour, ItemHelper.GetSuitBagItemNum(entry.Dmg));
        row.PlayerName.Text = string.Format(colour, Markup.Escape(entry.PlayerName));
        var player = entry.DmgPlayerID;
        row.CheckInfo.Clicked.Set(evt =>
        {
            MainGame.EventSystem.Run(EventNames.OnSetToolCheckPlayerPosObj, evt.Sender as Widget);
            CServicesPlayer.SendSelectBasePlayer(player, 0);
        });
        row.AtkBtn.Clicked.Set(() => CServicesMap.SendGetPlayerPos(player));
        row.ApplyTeamBtn.Clicked.Set(() =>
        {
            if (!GameDataManager.teamPadData.SelfHasTeam)
                CServicesTeam.SendApplyJoinTeam(player);
            else
                GameHelper.ShowTip_Dialog(
                    GameHelper.GetLanText("teaminfo", "teamtxt61"),
                    GameHelper.GetLanText("teaminfo", "teamtxt62"),
                    () => CServicesTeam.SendApplyJoinTeam(player)
                );
        });
    }
}
