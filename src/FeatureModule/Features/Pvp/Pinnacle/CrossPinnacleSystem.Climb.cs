namespace QKHF;

// The pinnacle climb: the points, the players of the floor, the ranking, the first player, and the move to the next
// floor once the points reach its requirement.
public static partial class CrossPinnacleSystem
{
    private const int NextFloorSeconds = 5;

    private static CrossPinnacleData Pinnacle => GameDataManager.crossPinnacleData;

    /// <summary>
    /// The points; once they reach the next floor's requirement the hero stops and the countdown to the next floor
    /// starts, once for each floor: further points on the same floor do not start it again, so that the floor is
    /// asked for once.
    /// </summary>
    public static void HandleSynCrossSingleInfo(S_SYN_CROSS_SINGLE_INFO msg)
    {
        var pinnacle = Pinnacle;
        pinnacle.Point = msg.Point;
        RefreshGuide();
        var floors = LoadConfigManager.CrossSingleContainer;
        if (floors?.dic.GetValueOrDefault(pinnacle.Floor + 1) is not { } next)
            return;
        if (pinnacle.Point < next.REQUIREMENT || pinnacle.Floor >= floors.list.Count)
            return;
        if (pinnacle.NextFloorAskedFrom == pinnacle.Floor)
            return;
        pinnacle.NextFloorAskedFrom = pinnacle.Floor;
        MainGame.Scene?.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        Raise(EventNames.AutoGame_Stop);
        MainGame.EventSystem.Run<bool, string, int, Action>(
            EventNames.MainTipPad_SetCrossEnterNextTip,
            true,
            GameHelper.GetLanText("TabPad_CrossPinnacle", "enterNextTip"),
            NextFloorSeconds,
            SendEnterNext
        );
    }

    public static void SendEnterNext() => CServicesCross.SendCrossSingleNext();

    /// <summary>The whole floor, or one that came or went.</summary>
    public static void HandleSynCrossSinglePlayer(S_SYN_CROSS_SINGLE_PLAYER msg)
    {
        var players = Pinnacle.PinnaclePlayers;
        if (msg.AllName.Count > 0)
        {
            players.Clear();
            players.AddRange(msg.AllName);
        }
        else if (msg.EnterName is { } came)
            players.Add(came);
        else if (msg.LeaveName is { } went)
        {
            var index = players.FindIndex(player => player.PlayerID == went.PlayerID);
            if (index >= 0)
                players.RemoveAt(index);
        }
        else
            players.Clear();
        RefreshGuide();
    }

    public static void HandleCrossSingleGetRank(S_CROSS_SINGLE_GET_RANK msg)
    {
        var ranks = Pinnacle.PinnaclePlayersRanks;
        ranks.Clear();
        ranks.AddRange(msg.Rank);
        RefreshGuide();
        Raise(EventNames.OnCrossPinnacleRefresh);
    }

    /// <summary>The first player; an id of 0 is nobody.</summary>
    public static void HandleCrossSingleFirst(S_GET_CROSS_SINGLE_FIRST msg)
    {
        var first = Pinnacle.FirstPlayerData;
        (first.ReqPlayerID, first.Name, first.Sex, first.Carr) = (msg.ReqPlayerID, msg.Name, msg.Sex, msg.Carr);
        (first.ZzCareer, first.FacadeInfo) = (msg.ZzCarr, msg.FacadeInfo);
        Raise(EventNames.OnCrossPinnacleRefresh);
    }
}
