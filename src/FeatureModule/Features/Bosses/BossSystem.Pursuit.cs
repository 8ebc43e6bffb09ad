namespace QKHF;

// Going after another player.
public static partial class BossSystem
{
    /// <summary>Walks to where the server says a player is, and takes aim at it there.</summary>
    public static void GetPlayerPosHandler(S_GET_PLAYER_POS found) =>
        GameHelper.ExecuteUrlAction(
            MiniMapPad.WalkLink(found.MapID, new(found.PosX, found.PosY)),
            () =>
            {
                MainGame.Scene.MainPlayerEntity?.SwitchRemoteCharacterEnemyByFighterId(found.FighterID);
                MainGame.EventSystem.Run(EventNames.OnSetHpShowState, found.FighterID, true);
            }
        );
}
