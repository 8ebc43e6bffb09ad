/*
 * Raises the tool pad's player card event with one of its two player records filled and a typed
 * null in the place of the other.
 */
namespace QK;

// The social tools that features ask the tool pad for.
public static partial class GameHelper
{
    public static void ShowTip_CheckPlayerInfo(BasePlayerMsg playerInfo) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_CheckPlayerInfo,
            (Widget?)null,
            playerInfo,
            (GuildPlayerMsg?)null
        );

    public static void ShowTip_CheckPlayerInfo(Widget? gObject, GuildPlayerMsg playerInfo) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_CheckPlayerInfo, gObject, (BasePlayerMsg?)null, playerInfo);
}
