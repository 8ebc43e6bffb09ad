namespace QKHF;

/// <summary>The rules behind the main screen: the hero's buff list, leaving a boss, and what the main pad's events ask of the data.</summary>
public static partial class MainSystem
{
    private static MainBuffData Buffs => GameDataManager.mainBuffData;

    /// <summary>Renews the buff if the hero has it, else adds it. True when it was renewed.</summary>
    public static bool RefreshMainBuffSkill(SkillBuffMsg msg)
    {
        var entry = Buffs.BuffSkillList.Find(buff => buff.BuffId == msg.BuffID);
        if (entry is not null)
            entry.RefreshBuff(msg);
        else
            AddMainBuffSkill(msg);
        CheckMainBuffTime();
        return entry is not null;
    }

    public static void AddMainBuffSkill(SkillBuffMsg msg) => Buffs.BuffSkillList.Add(new BuffSkill(msg));

    /// <summary>Drops the spent buffs.</summary>
    public static void CheckMainBuffTime()
    {
        Buffs.BuffSkillList.RemoveAll(buff => buff.Times == 0);
        MainGame.EventSystem.Run(EventNames.OnMainRoleBuffChange);
    }

    /// <summary>Takes one stack off the hero's buff, or the buff itself when it has one stack.</summary>
    public static void RemoveMainBuff(string targetID, int buffId)
    {
        if (targetID != PadDataManager.characterInfo.fighterId)
            return;
        var entry = Buffs.BuffSkillList.Find(buff => buff.BuffId == buffId);
        if (entry is { Superposite: > 1 })
            entry.RefreshSuperposite(false);
        else if (entry is not null)
            Buffs.BuffSkillList.Remove(entry);
        MainGame.EventSystem.Run(EventNames.OnMainRoleBuffChange);
    }

    public static void UpGradeBdSkill(S_BD_SKILL_UPGRADE msg)
    {
        if (Buffs.BuffBdList.Find(passive => passive.SkillID == msg.SkillID) is { } known)
        {
            known.SetInfo(msg.NewSkillID);
            return;
        }

        if (LoadConfigManager.BdSkillContainer.dict.TryGetValue(msg.NewSkillID, out var row))
            Buffs.AddBdBuffSkill(msg.NewSkillID, row.BASE_SKILL_ID);
        MainGame.EventSystem.Run(EventNames.OnMainRoleBuffChange);
    }
}

[Event(EventNames.MainSystem_RemoveMainBuff)]
public sealed class MainSystem_RemoveMainBuff : AEvent<string, int>
{
    public override void Run(string fighterId, int buffId) => MainSystem.RemoveMainBuff(fighterId, buffId);
}

[Event(EventNames.OnBDSkillUpgrade)]
public sealed class MainSystem_UpgradeBdSkill : AEvent<S_BD_SKILL_UPGRADE>
{
    public override void Run(S_BD_SKILL_UPGRADE msg) => MainSystem.UpGradeBdSkill(msg);
}

/// <summary>The boss panels close when the boss they show goes.</summary>
public static partial class MainSystem
{
    public static void LeaveOrKillBossCloseInfo(string fighterID)
    {
        var shown = GameDataManager.mainBossHpData.MainBossHpInfo.bossFighterID;
        if (shown == "" || shown != fighterID)
            return;

        var events = MainGame.EventSystem;
        var bosses = GameDataManager.bossData;
        if (PadDataManager.characterInfo.PlayerBattleType == BattleType.BATTLE_TYPE_BIG_MAP)
        {
            bosses.monsterID = -1;
            // In a dream map the dream guide comes back first, so that its rank is the one put away.
            if (GameDataManager.copyMapData.IsInDreamMap)
            {
                events.Run(EventNames.OnMainPad_ChangeMainGuide, GuideButtonType.Controller_8, GuidePanelType.Guide_11);
                events.Run(EventNames.OnMainPad_ChangeMainGuideRankState, false);
            }
            else
            {
                events.Run(EventNames.OnMainPad_ChangeMainGuideRankState, false);
                events.Run(EventNames.OnMainPad_ChangeMainGuide, GuideButtonType.Default, GuidePanelType.Task);
            }
            MsgCenter.SendToMsg(PublicGobalMsg.UpdateAllHeadText);
        }

        bosses.ClearHelpRankInfo();
        bosses.ClearRankInfo();

        // The heads read the rank for the leader's mark, the hero's among them: it goes with the rank.
        EntityHelper.UpdateAllPlayerHeadTextStatus();
        events.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        events.Run(EventNames.OnMainPad_ShowBossHp, false, 0);
        events.Run(EventNames.OnMainPad_ShowClanBossHp, false);
    }
}

[Event(EventNames.OnLeaveBoss)]
public sealed class MainSystem_OnLeaveBossCloseInfo : AEvent<string>
{
    public override void Run(string fighterId) => MainSystem.LeaveOrKillBossCloseInfo(fighterId);
}
