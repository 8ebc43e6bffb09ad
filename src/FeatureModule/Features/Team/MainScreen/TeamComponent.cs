/*
 * Draws the team column from the shared TeamData and sends the player's clicks on as events or
 * server requests. OnShow and Refresh lead to the same refresh methods, which read the current
 * state anew instead of tracking changes. RebuildOthers filters the player out of the team list,
 * and the position in the result decides which card shows which member. A click sends a request
 * and leaves the column as it is; the new state appears with the next refresh.
 */
namespace QKHF;

/// <summary>
/// The team column of the main screen: without a team, finding or creating one; with one, the other members' cards
/// with their health and follow marks, the follow or call-to-follow button, and leaving.
/// </summary>
public sealed class TeamComponent(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int Cards = 4;

    private readonly MainPadViews.TeamGroup view = new(self);
    private readonly TeamMemlber[] teamMemlbers = new TeamMemlber[Cards];
    /// <summary>
    /// The team without the player, in team order. Entry i belongs to card i, and members beyond
    /// the number of cards are not shown.
    /// </summary>
    private readonly List<team_teammate> teamListData = [];
    private string _sendCallFollow = "";
    private string _nocallfollow = "";

    private static TeamData Data => GameDataManager.teamPadData;

    protected override void Init_BindingComponent()
    {
        // Each card is bound and initialised here, before any refresh writes to it.
        for (var i = 0; i < Cards; i++)
        {
            teamMemlbers[i] = new TeamMemlber(view.AllTeamMemlber[i]);
            teamMemlbers[i].Init();
        }
    }

    protected override void InitEvent()
    {
        view.ToTeamBtn.Clicked.Set(() => GUIManager.Instance.ShowPad("TeamPad"));
        view.CreationBtn.Clicked.Set(() =>
        {
            // The team state is checked when the button is clicked, not when it was drawn, so a
            // team gained in the meantime sends no second creation request.
            if (!Data.SelfHasTeam)
                CServicesTeam.SendCreateTeam(TeamData.DefaultSrc, 0);
        });
        view.QuitBtn.Clicked.Set(() =>
        {
            if (Data.SelfHasTeam)
                MainGame.EventSystem.Run(EventNames.OnTeamPad_SendTeamMsg, 1);
        });
        // The argument is the wanted state: 0 while following, to stop, and 1 otherwise, to start.
        view.FollowBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.OnTeamPadSystem_SendFollowSelf, Data.IsFollowState ? 0 : 1)
        );
        view.CallFollowBtn.Clicked.Set(OnClickCallFollowBtn);
    }

    protected override void InitLanguage()
    {
        _sendCallFollow = GameHelper.GetLanText(TeamSystem.Sheet, "callfollow");
        _nocallfollow = GameHelper.GetLanText(TeamSystem.Sheet, "nocallfollow");
    }

    /// <summary>The refresh that the team system asks for through "OnMainPad_RefreshLeftComponet" (1, kind).</summary>
    public void Refresh(int kind)
    {
        // Kind 0 redraws the group and the cards, 1 the follow marks, 2 the call button, and 3
        // does all of it. Any other number does nothing.
        if (kind is 0 or 3)
            InitTeamGroup();
        if (kind is 1 or 3)
            RefreshTeamMemlberFollowState();
        if (kind is 2 or 3)
            RefreshCallFollowState();
    }

    public override void OnShow()
    {
        base.OnShow();
        InitTeamGroup();
        RefreshCallFollowState();
        RefreshTeamMemlberFollowState();
    }

    /// <summary>
    /// Without a team only the two groups are switched; the cards keep their last data behind the
    /// hidden group until a team exists again.
    /// </summary>
    public void InitTeamGroup()
    {
        var inTeam = Data.SelfHasTeam;
        view.NoTeamGroup.Visible = !inTeam;
        view.HasTeamGroup.Visible = inTeam;
        if (inTeam)
            RefreshTeamMemlberInfo();
    }

    public void RefreshTeamMemlberInfo()
    {
        // The two follow buttons exclude each other: the captain can call the others, everyone
        // else can only follow.
        var leads = Data.IsCaptain();
        view.FollowBtn.Visible = !leads;
        view.CallFollowBtn.Visible = leads;
        if (!leads)
            view.FollowBtn.Selected = Data.IsFollowState;
        RebuildOthers();
        // Cards past the end of the list get null and become empty slots. With two other members,
        // cards 0 and 1 are filled and cards 2 and 3 are cleared.
        for (var i = 0; i < Cards; i++)
            teamMemlbers[i].SetTeamMemlberData(i < teamListData.Count ? teamListData[i] : null);
        RefreshTeamMemlberFollowState();
        RefreshCallFollowState();
    }

    /// <summary>
    /// Compares by cid, so the player's own entry is left out wherever it stands in the team list.
    /// </summary>
    private void RebuildOthers()
    {
        teamListData.Clear();
        var me = PadDataManager.characterInfo.cid;
        foreach (var member in Data.CurrentTeamData.ListTeamData)
        {
            if (member.cid != me)
                teamListData.Add(member);
        }
    }

    /// <summary>
    /// Also runs alone through Refresh(1), so it rebuilds the list first to read current follow
    /// flags. Only the marks and the follow button change; each card keeps the member it was last
    /// given.
    /// </summary>
    public void RefreshTeamMemlberFollowState()
    {
        RebuildOthers();
        for (var i = 0; i < Cards && i < teamListData.Count; i++)
            teamMemlbers[i].SetTeamMemlberState(teamListData[i].isFollow);
        view.FollowBtn.Selected = Data.IsFollowState;
        view.FollowBtn.Title = GameHelper.GetLanText(TeamSystem.Sheet, Data.IsFollowState ? "teamtxt14" : "teamtxt24");
    }

    public void RefreshCallFollowState() =>
        view.CallFollowBtn.Title = GameHelper.GetLanText(
            TeamSystem.Sheet,
            Data.IsCallFollowState ? "teamtxt65" : "teamtxt13"
        );

    private void OnClickCallFollowBtn()
    {
        // A running call is ended with 0, whatever the team's size. A new one needs at least two
        // players in the team: alone, the player only gets a tip, and nothing is sent.
        if (Data.IsCallFollowState)
        {
            CServicesTeam.SendFollowTeamLeader(0);
        }
        else if (Data.TeamPlayerNumber() < 2)
        {
            GameHelper.ShowTip_OperationTipsText(_nocallfollow);
        }
        else
        {
            GameHelper.ShowTip_OperationTipsText(_sendCallFollow);
            CServicesTeam.SendFollowTeamLeader(1);
        }
    }

    /// <summary>One card of the column: another member, or an empty slot that opens the team pad.</summary>
    public sealed class TeamMemlber(Panel self) : UIComponentBase(self)
    {
        private readonly MainPadViews.TeamMemberCard view = new(self);
        /// <summary>
        /// The member shown, or null for an empty slot. OnClick and SetTeamMemlberState both decide
        /// by it, so it must change together with the card's look.
        /// </summary>
        public team_teammate? data;

        protected override void InitEvent() => Self.Clicked.Set(OnClick);

        public void SetTeamMemlberData(team_teammate? member)
        {
            data = member;
            if (member is null)
            {
                view.IsPlayer.Index = 0;
                // Reset because the slot may have been greyed for the member it showed before.
                Self.Greyed = false;
                return;
            }

            view.IsPlayer.Index = 1;
            view.CaptainImage.Visible = member.FighterId == Data.CaptainFighterID;
            view.Root.Title = Markup.Escape(member.name);
            view.Carricon.Url = GUIHelper.GetCommonUrl($"carricon_{member.carr}_{member.zzcareer}");
            view.Level.Text = string.Format(GameHelper.GetLanText("Common", "level"), member.level);
            SetTeamMemlberHp(member.hp, member.maxHp);
            // This value does not look at captaincy. RefreshTeamMemlberInfo calls
            // SetTeamMemlberState afterwards, which takes the mark off the captain's card.
            view.FollowImage.Visible = member.isFollow;
            Self.Greyed = member.isNear;
        }

        public void SetTeamMemlberState(bool isFollow)
        {
            if (data is null)
                return;

            // The captain is the one being followed, so the mark stays hidden on that card even if
            // the flag is set.
            view.FollowImage.Visible = isFollow && data.FighterId != Data.CaptainFighterID;
        }

        /// <summary>
        /// The maximum is raised to at least 1, so a member whose health is not known yet shows 0
        /// of 1 instead of a bar with no range.
        /// </summary>
        public void SetTeamMemlberHp(long hp, long maxHp) => view.HpBar.Show(hp, Math.Max(maxHp, 1));

        private void OnClick()
        {
            if (data is null)
            {
                OpenTeamPad();
                return;
            }

            // The card's top left corner in stage coordinates; adding the width gives the top
            // right corner, where the tip is placed.
            var corner = Self.LocalToStage(Vector2.Zero);
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetTeammateInfoTips, data, corner.X + Self.Width, corner.Y);
        }

        public static void OpenTeamPad() => GUIManager.Instance.ShowPad("TeamPad");
    }
}
