namespace QKHF;

// The card of another player.
public sealed partial class ToolPad
{
    /// <summary>What the card is placed at when its request names no target.</summary>
    public Widget? PlayerCardAnchor { get; set; }

    // TODO(Social): turn to ToolPage.PlayerCard; give ToolCheckPlayerInformation the anchor as its PosObj, SetPos(target),
    // then SetData with the player or else the member. Also GetToolCheckPlayerInformation.
    public void SetCheckPlayerInformation(Widget? target, BasePlayerMsg? player, GuildPlayerMsg? member) => Close();
}

[Event("ToolPad_ShowTip_CheckPlayerInfo")]
public sealed class ToolPad_CheckPlayerInfo : AEvent<Widget?, BasePlayerMsg?, GuildPlayerMsg?>
{
    public override void Run(Widget? target, BasePlayerMsg? player, GuildPlayerMsg? member) =>
        ToolPad.Request(pad => pad.SetCheckPlayerInformation(target, player, member), backdrop: false);
}

[Event("OnSetToolCheckPlayerPosObj")]
public sealed class ToolPad_OnSetToolCheckPlayerPosObj : AEvent<Widget?>
{
    public override void Run(Widget? anchor) => GUIManager.Instance.GetActivePad<ToolPad>()?.PlayerCardAnchor = anchor;
}
