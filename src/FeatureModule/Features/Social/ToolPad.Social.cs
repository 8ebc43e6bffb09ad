/*
 * Shows the card of another player on the tool pad, reusing one card object that is built on first
 * use. The two events at the end are its way in: one leaves an anchor widget in
 * PlayerInfoCardData, the other asks the pad for the card. The anchor has to be left first, since
 * SetCheckPlayerInformation reads it while filling the card.
 */
namespace QKHF;

// The card of another player.
public sealed partial class ToolPad
{
    private ToolCheckPlayerInformation? _toolCheckPlayerInformation;

    public ToolCheckPlayerInformation GetToolCheckPlayerInformation()
    {
        if (_toolCheckPlayerInformation is null)
        {
            _toolCheckPlayerInformation = new ToolCheckPlayerInformation();
            _toolCheckPlayerInformation.Init(this, view.ToolCheckPlayerInformation);
        }

        return _toolCheckPlayerInformation;
    }

    public void SetCheckPlayerInformation(Widget? target, BasePlayerMsg? player, GuildPlayerMsg? member)
    {
        Turn(ToolPage.PlayerCard);
        var tool = GetToolCheckPlayerInformation();
        tool.SetPosObj(GameDataManager.PlayerInfoCardData.NextToolAnchor);
        // The anchor serves one card only; left in place, it would also steer the next card,
        // opened without one.
        GameDataManager.PlayerInfoCardData.NextToolAnchor = null;
        // When both records are given, the player wins over the guild member; with neither, the
        // pad closes again.
        if (player is not null)
            tool.SetData(player);
        else if (member is not null)
            tool.SetData(member);
        else
        {
            Close();
            return;
        }

        // Placed once its buttons are in: its height comes from them, and it has to fit beside the target.
        tool.SetPos(target);
    }
}

[Event(EventNames.ToolPad_ShowTip_CheckPlayerInfo)]
public sealed class ToolPad_CheckPlayerInfo : AEvent<Widget?, BasePlayerMsg?, GuildPlayerMsg?>
{
    public override void Run(Widget? target, BasePlayerMsg? player, GuildPlayerMsg? member) =>
        ToolPad.Request(pad => pad.SetCheckPlayerInformation(target, player, member), backdrop: false);
}

[Event(EventNames.OnSetToolCheckPlayerPosObj)]
public sealed class ToolPad_OnSetToolCheckPlayerPosObj : AEvent<Widget?>
{
    public override void Run(Widget? anchor) => GameDataManager.PlayerInfoCardData.NextToolAnchor = anchor;
}
