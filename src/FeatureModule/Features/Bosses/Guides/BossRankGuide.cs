namespace QKHF;

/// <summary>
/// What the guides of the field bosses share: the player's damage, the first ten of the damage rank with a look, an
/// attack and a request to join each, and the call for the guild's help with its cool-down and what helping earns.
/// </summary>
public abstract class BossRankGuide(Panel self) : UIComponentBase(self)
{
    private const int RankRows = 10;
    private const int ContributionConstant = 2574;

    private HelpViews views = null!;
    private List<BossDmgRankMsg> infos = [];
    private int contributionCount;
    private string _sendHelpCdDes = "";
    private string _noClanTip = "";
    private string _instructions1 = "";
    private string _instructions3 = "";
    private string _sureBtnText = "";
    private string _cancelBtnText = "";

    /// <summary>The widgets of the rank and of the guild's help, under the same names in each guide.</summary>
    private sealed record HelpViews(
        ListView RankList,
        TextWidget HurtInfo,
        Button UnionHelpBtn,
        Button HelpRewardBtn,
        Widget HelpEffct,
        Widget InstructionsGroup,
        TextWidget Info,
        TextWidget Target,
        TextWidget TargetValue
    );

    protected static XiezhuData Help => GameDataManager.xieZhuData;

    protected static BossData Bosses => GameDataManager.bossData;

    protected static string T(string key) => GameHelper.GetLanText("copyGuide8", key);

    /// <summary>Whether a row of another team offers to join it.</summary>
    protected virtual bool OffersToJoin => true;

    protected override void InitComponentPath() { }

    /// <summary>Binds the rank list and the help parts that the guides' layouts name alike.</summary>
    protected void BindHelp(Panel root)
    {
        var info = root.Part<Panel>("info");
        BindHelp(
            new HelpViews(
                root.Part<ListView>("RankList"),
                root.Part<TextWidget>("HurtInfo"),
                root.Part<Button>("unionHelpBtn"),
                root.Part<Button>("helpRewardBtn"),
                root.Part<Widget>("helpEffct"),
                root.Part<Widget>("InstructionsGroup"),
                info.Part<TextWidget>("dieHelpInfo"),
                root.Part<TextWidget>("target"),
                root.Part<TextWidget>("targetValue")
            )
        );
    }

    private void BindHelp(HelpViews help)
    {
        views = help;
        help.RankList.Renderer = RenderRow;
        contributionCount = LoadConfigManager.GetCommonConstant(ContributionConstant);
        help.HelpRewardBtn.Title = T("btn2");
        help.Target.Text = T("instructions2");
        (_sendHelpCdDes, _noClanTip, _instructions1) = (T("sendHelpCdDes"), T("noClanTip"), T("instructions1"));
        (_instructions3, _sureBtnText, _cancelBtnText) = (T("instructions3"), T("sureBtnText"), T("cancelBtnText"));
        help.HelpRewardBtn.Clicked.Add(ToggleInstructions);
        help.UnionHelpBtn.Clicked.Add(AskForHelp);
    }

    /// <summary>The player's damage and the rank as the server last told them.</summary>
    protected void RefreshRank()
    {
        views.HurtInfo.Text = ItemHelper.GetSuitBagItemNum(Bosses.MyRankInfo.playerHurt);
        infos = Bosses.BossDmgRankMsg;
        views.RankList.Count = Math.Min(infos.Count, RankRows);
    }

    /// <summary>The guild may be called again once the cool-down is over.</summary>
    public void RefreshSendHelpGuildCd()
    {
        var left = Help.SendHelpCdTime - APP.Instance.timer.GetServerSeconds();
        views.UnionHelpBtn.Enabled = left < 1;
        views.UnionHelpBtn.Title = left < 1 ? T("btn1") : string.Format(_sendHelpCdDes, left);
        SetHelpEff();
    }

    /// <summary>The help button glows until the player has first called for help.</summary>
    protected void SetHelpEff() => views.HelpEffct.Visible = !Help.SendHelpFirst;

    /// <summary>Calls the guild to the boss being fought; without a guild, offers to find one.</summary>
    protected virtual void AskForHelp()
    {
        if (GameDataManager.newClanData.HasClan)
        {
            if (Bosses.monsterID == -1)
            {
                LoggerHelper.Error("未能获取当前MonsterID");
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

    /// <summary>A guide with other help beside this one hides it when the instructions open.</summary>
    protected virtual void OnInstructionsShown() { }

    /// <summary>What the guide hid for the instructions comes back when they close.</summary>
    protected virtual void OnInstructionsHidden() { }

    private void ToggleInstructions()
    {
        if (views.InstructionsGroup.Visible)
        {
            views.InstructionsGroup.Visible = false;
            OnInstructionsHidden();
            return;
        }

        var point = LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(Bosses.monsterID)?.POINT ?? 0;
        views.Info.Text = string.Format(_instructions1, point);
        views.TargetValue.Text = string.Format(_instructions3, Help.helpGetNum, contributionCount);
        views.InstructionsGroup.Visible = true;
        OnInstructionsShown();
    }

    /// <summary>
    /// A row of the player or of his team: known by the player's id, since another server's player may bear his name.
    /// </summary>
    public static bool IsOwnRow(BossDmgRankMsg entry, long myId, long myTeam) =>
        entry.DmgPlayerID == myId || (myTeam != 0 && entry.TeamID == myTeam);

    private void RenderRow(int index, Widget cell)
    {
        if (infos.ElementAtOrDefault(index) is not { } entry)
            return;
        var row = new MainPadViews.BossHurtRankItem(cell);
        var myTeam = GameDataManager.teamPadData.CurrentTeamData.TeamID;
        var hasTeam = GameDataManager.teamPadData.SelfHasTeam;
        var own = IsOwnRow(entry, PadDataManager.characterInfo.playerid, hasTeam ? myTeam : 0);
        var colour = own ? "[color=#67fc53]{0}[/color]" : "[color=#FFFFFF]{0}[/color]";
        row.PlayerRank.Text = $"{entry.Rank}";
        (row.Bg.Visible, row.Bgbg.Visible) = (entry.Rank == 1, entry.Rank != 1);
        row.TeamIcon.Visible = entry.TeamID != 0;
        row.ApplyTeamBtn.Visible = OffersToJoin && entry.TeamID != 0 && entry.TeamID != myTeam;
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
