namespace NetSocket.Handler;

/// <summary>The answer to a transfer. The move itself comes as a map entry or a position.</summary>
public sealed class SMapTransferHandler : Handler<S_MAP_TRANSFER>
{
    /// <summary>What is to be done once the change of map after a transfer is over.</summary>
    public static Action? actionBack { get; set; }

    /// <summary>
    /// The codes with which the world turns a transfer down: no such place, a level too low, not from here, no such
    /// line, the player away, no fly shoes, a cross-server land.
    /// </summary>
    private static readonly int[] TravelRefusals = [1601, 1602, 1603, 1604, 1605, 1607, 1608];

    /// <summary>The codes with which the world turns a change of line down: not in a copy map, no such line.</summary>
    private static readonly int[] LineRefusals = [1603, 1604];

    /// <summary>
    /// The transfers and line changes sent and not yet answered, oldest first: each with the callback that its sender
    /// left waiting and the codes of the refusals that can be its answer. The server answers in the order it was asked,
    /// so only the oldest can be the one a refusal or an answer is for.
    /// </summary>
    private static readonly Queue<(Action? Callback, int[] RefusedWith, bool IsLineChange)> Unanswered = [];

    public static void RunActionBack()
    {
        var waiting = actionBack;
        actionBack = null;
        waiting?.Invoke();
    }

    /// <summary>
    /// A transfer has gone out, and with it the callback that its sender left waiting, if any. A feature that has its
    /// own reasons to turn the transfer down names their codes.
    /// </summary>
    public static void AwaitAnswer(Action? callback, params int[] alsoRefusedWith) =>
        Unanswered.Enqueue((callback, [.. TravelRefusals, .. alsoRefusedWith], false));

    /// <summary>
    /// A change of line has gone out. It is answered by the entry on the new line or by a refusal, and until then a
    /// refusal with a line's code is its own, not that of a transfer sent after it.
    /// </summary>
    public static void AwaitLineChange() => Unanswered.Enqueue((null, LineRefusals, true));

    /// <summary>The player has come onto a map: a change of line that waited is answered.</summary>
    public static void OnEntered()
    {
        if (Unanswered.TryPeek(out var oldest) && oldest.IsLineChange)
            Unanswered.Dequeue();
    }

    /// <summary>
    /// The server has turned a request down. An accepted transfer is answered, so while one waits for its answer a
    /// refusal with a code that can turn it down is its own, and its callback must not run at some later change of
    /// map. The refusal names no request: one of another kind, such as an item that cannot be used, leaves the
    /// transfer waiting, and its callback runs on arrival.
    /// </summary>
    public static void OnRefused(int code)
    {
        if (!Unanswered.TryPeek(out var oldest) || !oldest.RefusedWith.Contains(code))
            return;

        Unanswered.Dequeue();
        if (oldest.Callback is not null)
            actionBack = (Action?)Delegate.Remove(actionBack, oldest.Callback);
    }

    /// <summary>A new world has no transfer on its way.</summary>
    public static void Forget() => Unanswered.Clear();

    public override void action()
    {
        // The line changes asked for before this transfer have had their answers by now.
        while (Unanswered.TryDequeue(out var oldest) && oldest.IsLineChange) { }
        if (Msg.Type is TransferKind.WithinCopyMap or TransferKind.OutOfTrouble)
            CServicesMap.SendReqAroundData();
    }
}

/// <summary>The server moves an actor: it walks, is knocked back, or is put somewhere.</summary>
public sealed class SSynPath : Handler<S_SYN_PATH>
{
    private const int Walk = 0;
    private const int DelayedHit = 2;
    private const int Placed = 6;

    /// <summary>The point handed to the fighter managers, which read it during the call only: one list serves all.</summary>
    private static readonly List<int> Destination = [0, 0];

    public override void action()
    {
        if (Msg.Path is not [var x, var y, ..])
            return;

        var actor = Game.Scene.PlayerManager?.GetRecipient(Msg.FighterID);
        var point = APP.GetGame2DPos(new(x, y));
        switch (Msg.MoveType)
        {
            case Walk when Msg.FighterID != Game.CharacterInfo.fighterId:
                (Destination[0], Destination[1]) = (x, y);
                MsgCenter.SendToMsg(PublicGobalMsg.HandleSyncMove, Msg.FighterID, Destination);
                break;
            case DelayedHit:
                MsgCenter.SendToMsg(
                    DamageProcessGobalMsg.InitialHitMoveDelayAct,
                    Msg.AtkFighterID,
                    Msg.FighterID,
                    DelayedHit,
                    point
                );
                break;
            case Placed:
                actor?.SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, x, y);
                break;
            case > Walk and < Placed:
                actor?.SendMsg(LocomotorComponentMsg.HitBeatBack, point);
                break;
        }
    }
}

public sealed class SSynPosHandler : Handler<S_SYN_POS>
{
    public override void action() => Game.Scene.MainPlayerEntity?.DragPos(Msg.MapID, Msg.PosX, Msg.PosY, false);
}

public sealed class SCheckPlayerPosHandler : Handler<S_CHECK_PLAYER_POS>
{
    public override void action() => Game.Scene.MainPlayerEntity?.DragPos(Msg.MapID, Msg.PosX, Msg.PosY, true);
}

/// <summary>Nothing shows the number of players on a map.</summary>
public sealed class SSynMapPlayerNumHandler : Handler<S_SYN_MAP_PLAYER_NUM>
{
    public override void action() { }
}

public sealed class SChangePKStateHandler : Handler<S_CHANGE_PK_MODE>
{
    public override void action()
    {
        if ((int)Game.CharacterInfo.pk_state != Msg.PkMode)
            GameHelper.ShowTip_OperationTips("textmsg", "text5");

        Game.CharacterInfo.pk_state = (uint)Msg.PkMode;
        Game.EventSystem.Run(EventNames.OnMainPad_RefreshHead);
        MsgCenter.SendToMsg(PublicGobalMsg.UpdateAllHeadText);
        Game.Scene?.RemotePlayerMgr?.UpdateAllHeadUI();
    }
}
