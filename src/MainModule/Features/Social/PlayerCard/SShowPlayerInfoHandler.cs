namespace NetSocket.Handler;

/// <summary>Shows another player's card, or hands it to the feature that asked for it by its show type.</summary>
public sealed class SShowPlayerInfoHandler : Handler<S_SHOW_PLAYER_INFO>
{
    private const int CardShowType = 1;
    private const int NewServerShowType = 2;

    /// <summary>
    /// The callbacks waiting for answers, by show type, oldest first: each answer runs the oldest of its type. A
    /// second request of a type sent before the first is answered keeps its own callback, where one per type lost it.
    /// </summary>
    private static readonly Dictionary<int, Queue<Action<S_SHOW_PLAYER_INFO>?>> Callbacks = [];

    public static void AddAct(int showType, Action<S_SHOW_PLAYER_INFO>? answered)
    {
        if (!Callbacks.TryGetValue(showType, out var waiting))
            Callbacks[showType] = waiting = new Queue<Action<S_SHOW_PLAYER_INFO>?>();
        waiting.Enqueue(answered);
    }

    public override void action()
    {
        if (Msg.ShowType == NewServerShowType)
            Game.EventSystem.Run(EventNames.NewServerPad_FreshPlayerInfo, Msg);
        else if (Msg.ShowType == CardShowType)
            Game.EventSystem.Run(EventNames.PlayerInfoCardPad_FreshPlayerInfo, Msg);

        if (Callbacks.GetValueOrDefault(Msg.ShowType) is { Count: > 0 } waiting)
            waiting.Dequeue()?.Invoke(Msg);
    }
}

/// <summary>Read and left alone: nothing in the client uses it.</summary>
public sealed class SShowPlayerWxInfoHandler : Handler<S_SHOW_PLAYER_WX_INFO>
{
    public override void action() { }
}

/// <summary>Read and left alone: nothing in the client uses it.</summary>
public sealed class SShowPlayerSzInfoHandler : Handler<S_SHOW_PLAYER_SZ_INFO>
{
    public override void action() { }
}

/// <summary>Another player's short record, routed by what asked for it.</summary>
public sealed class SSelectBasePlayerInfoHandler : Handler<S_SELECT_BASE_PLAYER>
{
    private const int RankingCheck = 102;
    private const int MarriageInfo = 105;
    private const int MarriageLookUp = 106;
    private const int TargetFrame = 110;
    private const int GuildLeader = 111;

    /// <summary>How the friend tab reads the record that it is given.</summary>
    private const int BasePlayerRecord = 2;

    public override void action()
    {
        var player = Msg.PlayerMsg ?? new BasePlayerMsg();
        switch (Msg.From)
        {
            case RankingCheck:
                Game.EventSystem.Run(EventNames.OnRefreshCheckPlayerInformation, player);
                break;
            case MarriageInfo:
                PadDataManager.MarryData.MateBasePlayerMsg = player;
                GUIManager.Instance.ClosePad("FlowersTipPad");
                Game.EventSystem.Run(EventNames.MainTipPad_Dispose);
                GameHelper.ExecuteUrl("openui_GetMarryPad_1");
                break;
            case MarriageLookUp:
                var marriage = PadDataManager.MarryData;
                marriage.MateBasePlayerMsg = player;
                if (marriage.BacKAct is { } answered)
                {
                    marriage.BacKAct = null;
                    answered(player.MapID);
                }

                break;
            case TargetFrame:
                Game.EventSystem.Run(EventNames.OnMain_ShowOtherPlayerInfo, player);
                break;
            case GuildLeader:
                // The chat opens on the friends' full pad, which the guild list's window would cover.
                GUIManager.Instance.ClosePad("ClanCreatPad");
                Game.EventSystem.Run<object?, int>(EventNames.Friend_OpenQuickchat, player, BasePlayerRecord);
                break;
            default:
                if (player.PlayerID == PadDataManager.characterInfo.playerid)
                    GameHelper.ShowTip_OperationTips("padrank", "cannotcheck");
                else
                    GameHelper.ShowTip_CheckPlayerInfo(player);
                break;
        }
    }
}
