namespace QKHF;

// The box for helping another player.
// TODO(Team): HelpOtherPlayerPadSetInfo (ToolPage.HelpOtherPlayer), with its event.
public sealed partial class ToolPad;
