/*
 * Turns calls about the player's character, and about other players, into protocol messages and
 * passes them to Requests.Send. Most methods only copy their arguments. SendReConnection also
 * gathers session state from the game, network and system managers, SendChangePlayer limits its
 * values, and SendShowPlayerInfo registers a callback for the answer before it sends.
 */
using static NetSocket.Requests;

/// <summary>Requests about the player's own character and about other players.</summary>
public static partial class CServicesPlayer
{
    /// <summary>
    /// Asks the server to resume the session on a new socket. GameMessageID carries the network
    /// manager's current message number at the moment of the call, so the request has to be built
    /// after the reconnection, not kept from earlier.
    /// </summary>
    public static void SendReConnection(string userName, long playerID, string site)
    {
        // PlayerID is sent only when a map with a nonzero id is loaded. With no map info, or map
        // id 0, the pattern fails and 0 goes out whatever the caller passed. The flag likewise
        // falls back to 0 without a SystemManager.
        var request = new C_USER_RECONNECTION
        {
            UserName = userName,
            PlayerID = Game.CurrentMapInfo is { CurrentMapID: not 0 } ? playerID : 0,
            GameMessageID = NetworkManager.CurrentGameMessageID,
            Site = site,
            ConnectionFlag = SystemManager.instance?.ConnectionFlag ?? 0,
        };
        Send(request);

        // The flag is the credential that resumes the connection.
        LoggerHelper.Info($"SendReConnection {userName}, {request.GameMessageID}, ***");
    }

    public static void SendGetPlayerAngry() => Send(new C_SYN_FIGHTER_ANGER());

    public static void SendWuXunUpLevel() => Send(new C_WUXUN_UPLEVEL());

    public static void SendChangeRoleName(string name) => Send(new C_MODIFY_PLAYER_NAME { Name = name });

    /// <summary>
    /// Negative careers are raised to 0, so a caller may pass -1 for none: (2, -1, 3) sends Career
    /// 0 and ZzCareer 3. The type is not limited.
    /// </summary>
    public static void SendChangePlayer(int type, int carrer, int zzCarrer) =>
        Send(
            new C_CHANGE_PLAYER
            {
                Type = type,
                Career = Math.Max(carrer, 0),
                ZzCareer = Math.Max(zzCarrer, 0),
            }
        );

    public static void SendReqDailyData() => Send(new C_REQ_DAILY_DATA());

    public static void SendOffineMsg(int type, bool sellEqp) =>
        Send(new C_OFFLINE_INFO { Type = type, SellEqp = sellEqp });

    public static void SendPlayPanelGudeInfo(int act, int type, string param) =>
        Send(
            new C_PLAYER_PANEL_GUIDE
            {
                Action = act,
                Type = type,
                Param = param,
            }
        );

    public static void CSendEmoticon(int id, int type) => Send(new C_SEND_BIAOQING { Id = id, Type = type });

    public static void SendMountOperation(int mountState) => Send(new C_MOUNT_OPERATION { MountState = mountState });

    public static void SendAddWorldBossNumMsg() => Send(new C_ADD_WORLD_BOSS_NUM());

    public static void SendSelectBasePlayer(long playerID, int from) =>
        Send(new C_SELECT_BASE_PLAYER { PlayerID = playerID, From = from });

    public static void SendShowPlayerInfo(long playerId, int type, int showType, Action<S_SHOW_PLAYER_INFO>? answered)
    {
        // Registered before the request goes out, because the answer arrives on another thread and
        // could otherwise come before its callback is known. The callback is filed under showType,
        // not under the player.
        SShowPlayerInfoHandler.AddAct(showType, answered);
        Send(
            new C_SHOW_PLAYER_INFO
            {
                PlayerID = playerId,
                Type = type,
                ShowType = showType,
            }
        );
    }

    public static void SendSelectPlayerFacade(IEnumerable<long> playerIDs, int from) =>
        Send(new C_SELECT_PLAYER_FACADE { PlayerIDList = { playerIDs }, From = from });

    public static void SendGetPlayerDetailBattle(int type, long targetPlayerId) =>
        Send(new C_GET_PLAYER_BATTLE_INFO { Type = type, TargetPlayerID = targetPlayerId });
}
