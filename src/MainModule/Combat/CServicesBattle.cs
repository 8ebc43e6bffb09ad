/*
 * Each method packs its arguments into one request and hands it to Send; none returns a result or
 * handles an answer. SendReleaseSkill does more than the rest: it converts world points to wire
 * units through ToWire and also changes a setting of the client.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of combat.</summary>
public static partial class CServicesBattle
{
    /// <summary>Announces a release (<paramref name="noDmg"/>), or reports whom one of its blows hit. Points are in world units.</summary>
    public static void SendReleaseSkill(
        string attackerId,
        int posType,
        Vector2 point,
        int skillId,
        List<string>? targetIds,
        bool noDmg,
        bool moveSkill = false,
        Vector2 movePoint = default
    )
    {
        // A null target list is sent as an empty one, so an announcement without targets needs no
        // special case.
        Send(
            new C_RELEASE_SKILL
            {
                AttackID = attackerId,
                SkillID = skillId,
                TargetID = { targetIds ?? [] },
                PosX = ToWire(point.X),
                PosY = ToWire(point.Y),
                MovePosX = ToWire(movePoint.X),
                MovePosY = ToWire(movePoint.Y),
                MoveSkill = moveSkill,
                PosType = posType,
                NoDmg = noDmg,
            }
        );
        // Both an announcement and a hit report switch this off, whichever skill was used.
        Game.CharacterInfo.AutoUseTreasureMap = false;
    }

    public static void SendFetchKillMonsReward(C_FETCH_KILL_MONS_REWARD request) => Send(request);

    public static void SendGetItemBuff() => Send(new C_GET_ITEM_BUFF());

    public static void SendPlayerRevival(int type, int needquit)
    {
        Send(new C_PLAYER_REVIVAL { RevivalType = type, Flag = needquit });
        LoggerHelper.Debug("SendPlayerRevival+++++++++");
    }

    public static void SendGetMonsterDeadTime() => Send(new C_MONSTER_DEAD_TIME());

    public static void SendRemoveBuff(string fighterId, int buffId) =>
        Send(new C_REMOVE_BUFF { TargetID = fighterId, BuffID = buffId });

    public static void SendBattleState(bool state) => Send(new C_SYN_FIGHTER_BATTLE_STATE { State = state ? 1 : 0 });

    /// <summary>
    /// The scene monster's id travels in the field named BossID.
    /// </summary>
    public static void SendGetDropInfoLog(int type, int sceneMonsterId) =>
        Send(new C_KILL_BOSS_PLAYERS { BossID = sceneMonsterId, Type = type });

    public static void SendGatherBuff(string fighterId) => Send(new C_GATHER_BUFF { FighterID = fighterId });

    public static void SendHelpPlayer(long playerId, int state, int bossId) =>
        Send(
            new C_HELP_PLAYER
            {
                TargetPlayerID = playerId,
                State = state,
                BossID = bossId,
            }
        );

    /// <summary>
    /// The request carries no text, only the player's id as the target of a C_SKY_TOWER_DMG.
    /// </summary>
    public static void SendPlayerMessage(string playerId) => Send(new C_SKY_TOWER_DMG { TargetID = playerId });

    public static void SendSelectDmgPlayer(long playerId) => Send(new C_SELECT_DMG_PLAYER { DmgPlayerID = playerId });

    public static void RequestBattleNumber(int type) => Send(new C_GET_BATTLE_SKILL_NUMBER { Type = type });

    public static void SendGetBossKillInfo(int sceneMonsterId) =>
        Send(new C_GET_BL_BOSS_KILL_INFO { SceneMonsterID = sceneMonsterId });

    /// <summary>
    /// The cast drops the fraction towards zero: a product of 12.9 becomes 12, and -12.9 becomes
    /// -12.
    /// </summary>
    private static int ToWire(float coordinate) => (int)(coordinate * NavMeshDefines.Scale);
}
