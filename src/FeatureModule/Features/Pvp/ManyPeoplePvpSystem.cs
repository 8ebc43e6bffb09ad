namespace QKHF;

/// <summary>The battles of many players.</summary>
public static partial class ManyPeoplePvpSystem
{
    // TODO(Pvp): drop the player from ManyPeoplePvpData.PlayerIds.
    public static void PvpPlayerQuit(S_PLAYER_QUIT quit) =>
        MainGame.EventSystem.Run("OnMainCopyGuide_RefreshsConfirmPlayerHead");
}
