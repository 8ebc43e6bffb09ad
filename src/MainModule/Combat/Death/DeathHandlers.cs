/*
 * Brings deaths and revivals reported by the server into the scene. The handlers for a player's
 * death and for somebody's revival pass their message on to a manager, and do nothing when the
 * scene or that manager is null. The main character's revival takes more steps: DoAction first
 * restores the character and its pads, then either asks to quit the map or considers resuming
 * auto-play.
 */
namespace NetSocket.Handler;

public sealed class SPlayerDeadHandler : Handler<S_PLAYER_DEAD>
{
    public override void action() => Game.Scene?.PlayerManager?.OnPlayerDie(Msg);
}

public sealed class SSomebodyRevivalHandler : Handler<S_SOMEBODY_REVIVAL>
{
    public override void action() =>
        Game.Scene?.RemotePlayerMgr?.SendMsg(RemotePlayerManagerGobalMsg.Relive, Msg.FigherID, Msg.PosX, Msg.PosY);
}

/// <summary>The main character comes back to life.</summary>
public sealed class SPlayerRevivalHandler : Handler<S_PLAYER_REVIVAL>
{
    private const int MustLeave = 1;

    public override void action() => DoAction();

    public void DoAction()
    {
        // Comes first in both cases, so a character that is told to leave has already been revived
        // and its death pad closed.
        Revive();
        if (!LeaveMapIfTold())
            ResumeAutoPlay();
    }

    internal void Revive()
    {
        Game.Scene?.MainPlayerEntity?.Relive(Msg);
        var role = PadDataManager.characterInfo;
        (role.RevivalTime, role.KillMeName) = (Msg.RevivalTimes, "");
        GUIManager.Instance.ClosePad("PlayerDeadPad");
        GameHelper.HideAllToolTips();

        // BATTLE_TYPE_PVP3V3TRANS also passes the next test, so it runs both events, this one
        // first.
        if (role.PlayerBattleType == BattleType.BATTLE_TYPE_PVP3V3TRANS)
            Game.EventSystem.Run(EventNames.OnPlayerRevival);
        if (IsFoughtByAutoPlay(role.PlayerBattleType))
            Game.EventSystem.Run(EventNames.AutoGame_Start);
    }

    /// <summary>
    /// True means that the quit request was sent, which keeps DoAction from resuming auto-play on a
    /// map about to be left.
    /// </summary>
    internal bool LeaveMapIfTold()
    {
        if (Msg.Flag != MustLeave)
            return false;

        LoggerHelper.Debug("SPlayerRevivalHandler + SendQuitMap");
        Game.EventSystem.Run(EventNames.Common_SendQuitMap);
        return true;
    }

    /// <summary>Only for a player who died in auto-play, and who has not been taken far from the fight.</summary>
    internal void ResumeAutoPlay()
    {
        var isFarAway = Msg.RevivalType == RevivalType.AtSafePoint && Game.CurrentMapInfo.IsSafeRevivalNoAutoGameMap;
        if (!isFarAway && Game.Scene is { IsDeadTimeAutoGame: true })
            Game.EventSystem.Run(EventNames.AutoGame_Start);
    }

    private static bool IsFoughtByAutoPlay(BattleType battle) =>
        battle
            is BattleType.BATLE_TYPE_CROSS_SINGLE
                or BattleType.BATLE_TYPE_CROSS_BOSS
                or BattleType.BATTLE_TYPE_PVP1V1
                or BattleType.BATTLE_TYPE_PVP3V3
                or BattleType.BATTLE_TYPE_PVP3V3TRANS;
}
