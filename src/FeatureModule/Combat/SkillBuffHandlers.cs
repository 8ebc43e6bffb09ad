namespace QKHF;

/// <summary>Puts buffs on fighters, or renews them.</summary>
public sealed class SSkillBuffHandler : Handler<S_SKILL_BUFF>
{
    /// <summary>Whether the main character has a buff for which the main screen shows its transfiguration.</summary>
    internal static bool IsTransfigured =>
        GameDataManager.mainBuffData.BuffSkillList.Exists(buff =>
            MainGame.GameConst.MainPadShowTransfigurationBufferIdList.Contains(buff.BuffId)
        );

    public override void action()
    {
        foreach (var buff in Msg.BuffMsg)
        {
            if (buff.TargetID == PadDataManager.characterInfo.fighterId)
                BuffAct(buff);
            MsgCenter.SendToMsg(MonsterManagerGobalMsg.AddBuff, buff.TargetID, buff.BuffID);
            NormalBuff(buff);
        }

        if (IsTransfigured)
            GameDataManager.transfigurationData.SetIsShowTransfigureationCom(true);
    }

    /// <summary>Lists a buff on the main screen, unless its row hides it.</summary>
    public static void BuffAct(SkillBuffMsg buff)
    {
        if (LoadConfigManager.SkillBuffContainer.dict.GetValueOrDefault(buff.BuffID) is null or { SHOW: 1 })
            MainSystem.RefreshMainBuffSkill(buff);
    }

    private static void NormalBuff(SkillBuffMsg buff)
    {
        if (
            MainGame.Scene?.PlayerManager?.GetRecipient(buff.TargetID)
            is not { IsDisposed: false, IsDead: false } fighter
        )
            return;

        if (buff.Times != 0)
            fighter.SendMsg(BuffMgrMsg.AddBuff_SkillBuffMsg, buff);
        fighter.SendMsg(BuffMgrMsg.UpdateOwnedBuffs);
        if (MainGame.GameConst.NeedUpdateBuffList.Contains(buff.BuffID))
            fighter.SendMsg(HeadDisplayComponentMsg.CheckAndUpdateHeadText);
    }
}

/// <summary>Takes one stack of each named buff off a fighter.</summary>
public sealed class SRemoveBuffHandler : Handler<S_REMOVE_BUFF>
{
    public override void action()
    {
        var targetId = Msg.TargetID;
        // Only the end of the form itself takes the shortcut away, not that of another buff worn with it.
        if (
            targetId == PadDataManager.characterInfo.fighterId
            && Msg.BuffID.Any(MainGame.GameConst.MainPadShowTransfigurationBufferIdList.Contains)
            && SSkillBuffHandler.IsTransfigured
        )
            GameDataManager.transfigurationData.SetIsShowTransfigureationCom(false);
        if (MainGame.Scene?.PlayerManager?.GetRecipient(targetId) is not { IsDisposed: false } fighter)
            return;

        foreach (var buffId in Msg.BuffID)
        {
            fighter.SendMsg(BuffMgrMsg.RemoveBuff, buffId);
            MainSystem.RemoveMainBuff(targetId, buffId);
            MsgCenter.SendToMsg(MonsterManagerGobalMsg.RemoveBuff, targetId, buffId);
            MainGame.Scene.RemotePlayerMgr?.GetPlayerInfoByFid(targetId)?.ShowBuffList.Remove(buffId);
        }

        if (Msg.BuffID.Any(MainGame.GameConst.NeedUpdateBuffList.Contains))
            fighter.SendMsg(HeadDisplayComponentMsg.CheckAndUpdateHeadText);
    }
}

/// <summary>The buff that the main character took by gathering.</summary>
public sealed class SGatherBufferHandler : Handler<S_GATHER_BUFF>
{
    public override void action() => ManyPeoplePvpSystem.HandlerGather(Msg);
}
