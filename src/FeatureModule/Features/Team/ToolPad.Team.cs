/*
 * Brings requests from the event system to the tool pads for helping a player and for team work.
 * The help event is unpacked into plain arguments and handed to the pad through ToolPad.Request,
 * while the team work event opens its own pad with the given type.
 */
namespace QKHF;

// The box for helping another player.
public sealed partial class ToolPad
{
    private ToolHelpOtherPlayerPad HelpOtherPlayerTool =>
        field ??= new ToolHelpOtherPlayerPad().Init(this, view.ToolHelpOtherPlayerComView);

    public void HelpOtherPlayerPadSetInfo(
        string playerid,
        int itemid,
        int itemnum,
        int rewardid,
        int index,
        string name
    )
    {
        // The page is turned before its content is set; the box itself is built at its first use.
        Turn(ToolPage.HelpOtherPlayer);
        HelpOtherPlayerTool.SetInfo(playerid, itemid, itemnum, rewardid, index, name);
    }
}

[Event(EventNames.ToolPad_ShowTip_HelpOtherPlayerInfo)]
public sealed class ToolPad_ShowTip_HelpOtherPlayerInfo : AEvent<HelpOtherPlayerInfo>
{
    public override void Run(HelpOtherPlayerInfo info) =>
        ToolPad.Request(pad =>
            pad.HelpOtherPlayerPadSetInfo(
                info.Playid,
                info.ItemId,
                info.ItemNum,
                info.Rewardid,
                info.Index,
                info.PlayerName
            )
        );
}

[Event(EventNames.OpenToolTeamWorkTipPad)]
public sealed class OpenToolTeamWorkTipPad : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.ShowPad<ToolTeamWorkTipPad>(pad => pad.Show(type));
}
