namespace QKHF;

// TODO(Team): the team column: its members, follow and call states.
/// <summary>The team column of the guide panel, on its child "teamComponent" (template MainPad/TeamColumn).</summary>
public class TeamComponent(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    public void InitTeamGroup() { }

    public void RefreshCallFollowState() { }

    public void RefreshTeamMemlberFollowState() { }
}
