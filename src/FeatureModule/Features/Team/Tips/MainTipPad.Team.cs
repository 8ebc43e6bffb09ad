namespace QKHF;

// The team's tips on the main tip pad: an invitation, and the member action tip.
public sealed partial class MainTipPad
{
    private InviteTeamTip InviteTip => field ??= new(view.InviteTeamTipView);

    private TeammateInfoTips MemberTip => field ??= new(view.TeammateInfoTipsView);

    public void ShowInviteTip(InviteTeamTipInfo info) => InviteTip.OnShow(info);

    public void SetTeammateInfoTips(team_teammate? member, float x, float y) => MemberTip.SetShow(member, x, y);

    private void UpdateTeamTips() => InviteTip.Update();

    /// <summary>
    /// A team invitation, which asks for an answer within seconds, stands over a notice that waits longer where they
    /// meet, as the advert's rewards and a boss's rise hint: the notice waits unseen beneath it.
    /// </summary>
    private bool IsUnderTeamInvitation(Widget notice) =>
        view.InviteTeamTip.Visible && view.InviteTeamTip.StageBounds.Overlaps(notice.StageBounds);

    private void CloseTeamTips()
    {
        InviteTip.Close();
        MemberTip.Hide();
    }
}

[Event(EventNames.MainTipPad_ShowInviteTip)]
public sealed class MainTipPad_ShowInviteTip : AEvent<InviteTeamTipInfo>
{
    public override void Run(InviteTeamTipInfo info) => MainTipPad.Active?.ShowInviteTip(info);
}

[Event(EventNames.MainTipsPad_SetTeammateInfoTips)]
public sealed class MainTipsPad_SetTeammateInfoTips : AEvent<team_teammate?, float, float>
{
    public override void Run(team_teammate? member, float x, float y) =>
        MainTipPad.Active?.SetTeammateInfoTips(member, x, y);
}
