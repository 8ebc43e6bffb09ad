namespace QKHF;

/// <summary>The battles of many players.</summary>
public static partial class ManyPeoplePvpSystem
{
    // TODO(Pvp): drop the player from ManyPeoplePvpData.PlayerIds.
    public static void PvpPlayerQuit(S_PLAYER_QUIT quit) =>
        MainGame.EventSystem.Run(EventNames.OnMainCopyGuide_RefreshsConfirmPlayerHead);

    /// <summary>In the clan battle a gathered buff is announced for a few seconds.</summary>
    public static void HandlerGather(S_GATHER_BUFF gathered)
    {
        const int Seconds = 5;
        const int Plain = 0;
        if (gathered.BuffID != 0 && PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_PVP_CLAN)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTipTwo,
                true,
                GameHelper.GetLanText("copyguide", $"PvpClanBuffSucc{gathered.BuffID}"),
                Seconds,
                Plain
            );
    }
}
