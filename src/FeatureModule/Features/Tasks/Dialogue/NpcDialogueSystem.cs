namespace QKHF;

/// <summary>The team's side of NPC talks: the leader's steps are passed to the members, who must stand near.</summary>
public static class NpcDialogueSystem
{
    public const int NoTeam = 1;
    public const int SomeoneFar = 2;
    public const int AllNear = 0;

    public static void SendTeamNpcTalk(int npcId, int step) =>
        NetSocket.Requests.Send(new C_TEAM_NPC_TALK { NpcID = npcId, Step = step });

    /// <summary>
    /// With a team, whether every other member stands within TeamDailyTaskPutinDistance / 25; a member the scene does
    /// not know (on another map or out of sight) is not near.
    /// </summary>
    public static int CheckTeammemberDistance()
    {
        var teams = GameDataManager.teamPadData;
        if (!teams.SelfHasTeam)
            return NoTeam;

        var reach = MainGame.GameConst.TeamDailyTaskPutinDistance / 25f;
        var me = PadDataManager.characterInfo.fighterId;
        foreach (var member in teams.CurrentTeamData.ListTeamData)
        {
            if (member.FighterId == me)
                continue;
            if (
                MainGame.Scene?.PlayerManager?.GetRecipient(member.FighterId) is not { } mate
                || MainGame.Scene.MainPlayerEntity is not { } hero
                || Util.Get2DDistance(mate.Position, hero.Position) >= reach
            )
                return SomeoneFar;
        }

        return AllNear;
    }

    public static bool IsTeammTaskTalk()
    {
        switch (CheckTeammemberDistance())
        {
            case AllNear:
                return true;
            case SomeoneFar:
                GameHelper.ShowTip_OperationTips("teaminfo", "teamTaskTips_4");
                return false;
            default:
                return false;
        }
    }

    public static void TeammemberTaskNpcTalkHandler(S_TEAM_NPC_TALK msg) { }
}

/// <summary>The team's forwarded talk step; the team area turns it into a link for the members.</summary>
public sealed class TeamTaskNpcTalk : AEvent<S_TEAM_NPC_TALK>
{
    public override void Run(S_TEAM_NPC_TALK msg) => NpcDialogueSystem.TeammemberTaskNpcTalkHandler(msg);
}

/// <summary>The main screen's talk button for the NPC nearby.</summary>
public sealed class NpcSpeakBtn(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private Widget npcSpeakBtn = null!;

    public int NpcId { get; set; }

    public bool Visible => npcSpeakBtn.Visible;

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent() => npcSpeakBtn = Self;

    protected override void InitEvent() =>
        npcSpeakBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, NpcId));
}
