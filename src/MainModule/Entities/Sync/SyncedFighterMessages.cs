namespace ComponentSystem;

/// <summary>A manager of fighters that the server moves, and that leave, cast and are relabelled alike.</summary>
public interface ISyncedFighterManager
{
    void LeaveFighter(string fighterID);
    void HandleSyncMove(string fighterID, List<int> desPos);
    void HandleSynReleaseSkill(S_SYNC_RELEASE_SKILL msg);
    void Clear();
    void UpdateAllHeadText();
}

/// <summary>Reads the scene-wide messages that every fighter manager answers, and hands each to the manager.</summary>
public static class SyncedFighterMessages
{
    /// <summary>False when the message is not one of them, so that the manager looks at it itself.</summary>
    public static bool Process(ISyncedFighterManager manager, MsgBase msg)
    {
        switch (msg.msgId)
        {
            case PublicGobalMsg.LeaveHide:
                manager.LeaveFighter(msg.Read<string>());
                return true;
            case PublicGobalMsg.HandleSynReleaseSkill:
                manager.HandleSynReleaseSkill(msg.Read<S_SYNC_RELEASE_SKILL>());
                return true;
            case PublicGobalMsg.HandleSyncMove:
                var (mover, destination) = msg.Read<string, List<int>>();
                manager.HandleSyncMove(mover, destination);
                return true;
            case PublicGobalMsg.ClearManager:
                manager.Clear();
                return true;
            case PublicGobalMsg.UpdateAllHeadText:
                manager.UpdateAllHeadText();
                return true;
            default:
                return false;
        }
    }
}
