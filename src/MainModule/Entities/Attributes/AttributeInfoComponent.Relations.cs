/*
 * Decides whether this actor may fight a target or counts it as a friend, judging by kinds, the
 * main player's PK mode, guild, team, camp and safe areas. isEnemy and isFriend are the entry
 * points and branch on the kind of the actor that asks. The main player's answers come from the
 * two mode helpers, while a partner hands the question to its master. The answers are not
 * opposites: both can be false for one target.
 */
namespace ComponentSystem;

// Who is whose enemy or friend. Nothing is cached: modes, teams and safe areas change at any time.
public partial class AttributeInfoComponent
{
    private const int Robbing = 1;
    private const string RedNameThreshold = "RedName_1";

    /// <summary>
    /// The robbing test comes before the attacker test, so a robber who also attacks the main
    /// player reads as Frat. When no guard holds, the value stored by SetObTypeAllianceType is
    /// returned.
    /// </summary>
    public AllianceType AllianceType =>
        ObType switch
        {
            eObjectType.MajorCharacter when GameDataManager.newClanData.MyGuildData.robState == Robbing =>
                AllianceType.Frat,
            eObjectType.RemoteCharacter when RemotePlayerInfo?.jieBiaoState == Robbing => AllianceType.Frat,
            eObjectType.RemoteCharacter when IsAttackObj => AllianceType.ReAttackCharacter,
            _ => allianceType,
        };

    /// <summary>A player who has killed so many others that anyone may attack them.</summary>
    public bool IsRedName =>
        Player is { } player
        && player.RedNameValue >= int.Parse(LoadConfigManager.GetGeneralConfig(RedNameThreshold)!.VALUE);

    /// <summary>The player who is attacking the main player.</summary>
    public bool IsAttackObj => Player is { } player && player.fighterId == PadDataManager.characterInfo.AttackFighterId;

    public bool CanSelectToAttack =>
        monsterInfo is not { } monster
        || !(monster.isCollect || MonsterType is eMonsterType.Invisible or eMonsterType.BuffMonster);

    /// <summary>
    /// Null unless an entity is attached and the kind is a player, which makes IsRedName and
    /// IsAttackObj false for monsters and partners.
    /// </summary>
    private PlayerAttributeInfo? Player =>
        GeneralEntity is not null && ObType is eObjectType.MajorCharacter or eObjectType.RemoteCharacter
            ? playerAttributeInfo
            : null;

    /// <summary>Whether the map lets the main player attack this target for its red name, here and now.</summary>
    public bool RedNameMechanism(GeneralControllerEntity target) =>
        target.ObType == eObjectType.RemoteCharacter
        && LoadConfigHelper.GetMapConfig(Game.CurrentMapInfo.CurrentMapID) is { PK_TYPE: not 0 } map
        && (map.PK_AREA.Length == 0 || !Game.CurrentMapInfo.IsInSaveArea);

    public bool isEnemy(GeneralControllerEntity? target)
    {
        // The safe-area checks further down read the map without a null test of their own.
        if (target is null || mBaseAttrib is null || Game.CurrentMapInfo is null)
            return false;

        // Monsters must be matched first, or the arms below would judge them by PK mode. A red
        // name is tested before the mode, so it can make a remote player an enemy even in Peace.
        return ObType switch
        {
            eObjectType.MajorCharacter or eObjectType.Partner when target.ObType == eObjectType.Monster =>
                target.AllianceType is not (AllianceType.FriendMonster or AllianceType.Neutrality)
                    && target.MonsterType != eMonsterType.Dartcar,
            eObjectType.MajorCharacter => (target.IsRedName && RedNameMechanism(target)) || IsEnemyByMode(target),
            eObjectType.Partner => GeneralEntity?.Master is { } master
                && master.FighterID != target.FighterID
                && master.isEnemy(target),
            eObjectType.Monster => OwnerOf(target)?.ObType == eObjectType.MajorCharacter,
            _ => false,
        };
    }

    public bool isFriend(GeneralControllerEntity? target, bool isIncludeSelf)
    {
        if (target is null || mBaseAttrib is null)
            return false;
        if (target.ObType == eObjectType.Monster)
            return target.AllianceType == AllianceType.FriendMonster;
        // Settled before the mode is read, so no PK mode changes how an actor stands to itself.
        if (target.FighterID == mBaseAttrib.fighterId)
            return isIncludeSelf;

        return ObType switch
        {
            eObjectType.MajorCharacter => characterInfo is { } role && IsFriendByMode(role, target, isIncludeSelf),
            eObjectType.Partner => GeneralEntity?.Master is { } master
                && (master.FighterID == target.FighterID || master.isFriend(target, isIncludeSelf)),
            _ => false,
        };
    }

    /// <summary>A partner is judged by its master; any other actor by itself.</summary>
    private static GeneralControllerEntity? OwnerOf(GeneralControllerEntity actor) =>
        actor.ObType == eObjectType.Partner ? actor.Master : actor;

    private static bool IsOpenToAttack(GeneralControllerEntity player) =>
        player is { ObType: eObjectType.RemoteCharacter, Level: not 0 }
        && !Game.CurrentMapInfo.IsInSaveArea
        && !Game.CurrentMapInfo.CheckEnityPosInSafetyArea(player.Position);

    /// <summary>
    /// An id of 0 matches nobody here; otherwise two players without a guild would count as guild
    /// mates.
    /// </summary>
    private static bool SharesGuildOrTeam(MainRoleAttributeInfo role, GeneralControllerEntity player) =>
        (role.GuildId != 0 && player.GuildId == role.GuildId) || (role.teamid != 0 && player.TeamId == role.teamid);

    private bool IsEnemyByMode(GeneralControllerEntity target)
    {
        if (characterInfo is not { } role)
            return false;

        var mode = (PKStateType)role.pk_state;
        if (mode == PKStateType.Peace)
            return target is { ObType: eObjectType.RemoteCharacter, IsAttackObj: true };
        // A partner is judged by its master's camp, guild, team and position. The main player's
        // own partner resolves to the main player, who is not a RemoteCharacter, and so is no
        // enemy.
        if (OwnerOf(target) is not { } judged || !IsOpenToAttack(judged))
            return false;

        // In FriendArmy the attacker is an enemy even from the same guild. With role guild 7 and
        // team 0, another player of guild 7 is spared and one of guild 8 is not.
        return mode switch
        {
            PKStateType.Whole => true,
            PKStateType.Force => judged.Opt != role.opt,
            PKStateType.FriendArmy => judged.FighterID == role.AttackFighterId || !SharesGuildOrTeam(role, judged),
            _ => false,
        };
    }

    private bool IsFriendByMode(MainRoleAttributeInfo role, GeneralControllerEntity target, bool isIncludeSelf)
    {
        var isOwnPartner = target is { ObType: eObjectType.Partner, AllianceType: AllianceType.MajorPartner };
        switch ((PKStateType)role.pk_state)
        {
            case PKStateType.Peace or PKStateType.Whole:
                return isOwnPartner;
            case PKStateType.Force when target.ObType == eObjectType.RemoteCharacter:
                return target.Opt == role.opt;
            case PKStateType.FriendArmy when target.ObType == eObjectType.RemoteCharacter:
                return target.GuildId == role.GuildId;
            // Remote players were taken by the guarded cases above, so these must stay below them.
            // Another player's partner is a friend when its master is one.
            case PKStateType.Force or PKStateType.FriendArmy:
                return isOwnPartner || (target.ObType == eObjectType.Partner && isFriend(target.Master, isIncludeSelf));
            default:
                EngineLog.Error($"{role.pk_state} pk state not exist");
                return false;
        }
    }
}
