/*
 * Chooses what auto-play fights or gathers, and steps the player through the enemies around him.
 * getTargetMonster scans the monster table into two candidates, near and best, which
 * GetPvpRemoterFightId may replace with a remote player before GetControlerByType returns one of
 * them. The SwitchEnemy overloads take another path: SwitchPlayer or SwitchMonster finds the next
 * enemy, and LockOn hands it to StartLockEnemyAI, which either marks it or queues an auto-battle
 * act with doAct. Both switching methods share SwichRecord and lastSwitchType, so they must agree
 * on when the record is cleared.
 */
namespace ComponentSystem;

/// <summary>How auto-play ranks the monsters it may fight.</summary>
public enum SelectTargetType
{
    /// <summary>
    /// The lowest share of hit points wins, but a monster close to the search centre beats a weaker
    /// one farther off.
    /// </summary>
    HP_Distance,
    Distance,
    /// <summary>
    /// A higher GetMonsterTypeOrder beats distance; distance decides between equals.
    /// </summary>
    MonType_Distance,
    MonType_Distance_Angle,
}

/// <summary>Whether auto-play fights remote players.</summary>
public enum AttackRemotePlayerType
{
    /// <summary>
    /// Takes on players flagged isMonster or of the EnemyCharacter alliance, unless the hero's own
    /// state is Peace.
    /// </summary>
    Normal,
    DontAttack,
    /// <summary>
    /// Answers just the player whose id the hero holds in RaiderFighterID.
    /// </summary>
    OnlyFightBack,
    /// <summary>
    /// Adds to Normal the players made hostile by the player-killing state: all under Whole, those
    /// that isEnemy names under Force or FriendArmy.
    /// </summary>
    Attack,
}

// The search for something to fight or collect, and the player's cycling through enemies.
public sealed partial class AIMgrComponent
{
    /// <summary>
    /// The target is kept as an id and looked up again on each read of _switchTarget, so no entity
    /// reference is held here.
    /// </summary>
    private string? _switchTargetFighterId;
    /// <summary>
    /// The kind of enemy that the marks in SwichRecord belong to; a switch to the other kind clears
    /// them.
    /// </summary>
    public eObjectType lastSwitchType = eObjectType.None;
    /// <summary>
    /// Squared reach of the enemy switch: 500 means about 22.4 units, and an enemy exactly at the
    /// limit is out.
    /// </summary>
    public float MaxSqrDistance = 500;
    /// <summary>
    /// Fighters already offered in the current round. A missing id reads as not yet offered, so
    /// clearing the table starts a new round.
    /// </summary>
    public Dictionary<string, bool> SwichRecord { get; } = [];

    public GeneralControllerEntity? _switchTarget
    {
        get => Game.Scene.PlayerManager?.GetRecipient(_switchTargetFighterId);
        set => _switchTargetFighterId = value?.FighterID;
    }

    private static Vector3 HeroPos => Game.Scene.MainPlayerEntity?.VehicleEntity.Position ?? Vector3.Zero;

    /// <summary>
    /// Height is left out, and the result stays squared to spare a root; compare it with squared
    /// limits.
    /// </summary>
    private static float Sqr2D(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);

    /// <summary>
    /// The cast comes before the division so that the fraction survives: 30 of 120 gives 0.25. With
    /// MaxHp at zero the result is infinity or NaN for non-negative hit points, which is below no
    /// key, so the HP rule passes such a fighter over.
    /// </summary>
    private static float HpRatio(GeneralControllerEntity entity) => (float)entity.CurrentHp / entity.MaxHp;

    /// <summary>
    /// The lowest rank is 1 because the search starts from a top rank of 0, which the first monster
    /// has to beat.
    /// </summary>
    public static int GetMonsterTypeOrder(eMonsterType type) =>
        type switch
        {
            eMonsterType.Boss => 100,
            eMonsterType.Cream => 10,
            _ => 1,
        };

    /// <summary>The monster (or hostile player) to fight, or a collectable object to gather.</summary>
    public GeneralControllerEntity? getTargetMonster(
        int smonid,
        PointZ? centre,
        uint rang,
        bool isCollect,
        SelectTargetType rule,
        bool isWabao,
        bool autoCollect,
        string lastAutoCollectFightID,
        AttackRemotePlayerType policy
    )
    {
        if (Game.Scene.MainPlayerEntity is not { IsValid: true } hero || Game.Scene.MonsterManager is not { } monsters)
        {
            // A missing hero or monster table ends the whole auto-play and not just this search,
            // so a caller that gets null may find the component stopped.
            stop();
            return null;
        }

        // Only the HP rule fills near, with the weakest monster close to the centre; the other
        // rules work on best alone.
        GeneralControllerEntity? best = null,
            near = null;
        float bestKey = float.MaxValue,
            nearKey = float.MaxValue,
            bestAngle = float.MaxValue;
        var topRank = 0;
        // The range is squared to match Sqr2D: 30 becomes 900. The product is exact up to a range
        // of 65535 and wraps around above that.
        var rangeSqr = unchecked(rang * rang);
        var player = HeroPos;
        foreach (var monster in monsters.MonsterControllers.Values.ToList())
        {
            if (!monster.IsValid || monster.Moninfo is not { } info)
                continue;
            // An id below 1 means no particular monster is wanted; the skip list applies in either
            // case.
            if ((smonid >= 1 && info.SceneMonsterID != smonid) || _skipMonArr.Contains(info.SceneMonsterID))
                continue;
            // A gathering search takes the first collectable in table order, without regard to
            // distance, and ignores the monsters that fight.
            if (isCollect)
            {
                if (info.isCollect)
                    return monster;
                continue;
            }
            if (info.isCollect)
            {
                // During a fight, a collectable counts only with autoCollect on. The one collected
                // last is passed over, or the search could return it again at once.
                if (!autoCollect || monster.FighterID == lastAutoCollectFightID)
                    continue;
                if (!Game.CharacterInfo.IsInCross)
                    return monster;
                // In a cross-server scene the object must also carry the hero's guild name and be
                // uncollected, both in general and by this hero. This return, like the one above,
                // comes before the test of the range.
                if (
                    info.OtherPlayerDartcarName == Game.CharacterInfo.GuildName
                    && !info.Collected
                    && !hero.HasCollectedBox(monster.FighterID)
                )
                    return monster;
                continue;
            }
            if (
                info.MT == eMonsterType.Invisible
                || monster.AllianceType is AllianceType.Neutrality or AllianceType.FriendMonster
            )
                continue;

            var isNear = false;
            if (centre is { } c)
            {
                // The y of the centre is the world z. With the centre at (10, 20) and a monster at
                // x 13, z 24, this gives 9 + 16 = 25, which is within a range of 30 (900) and also
                // near. Without a centre there is no limit of range and isNear stays false.
                var fromCentre = Sqr2D(new Vector3(c.x, 0, c.y), monster.Position);
                if (fromCentre > rangeSqr)
                    continue;
                isNear = fromCentre <= nearDistance;
            }

            var d = Sqr2D(player, monster.Position);
            // Under the rules other than Distance, such a search accepts just the monsters tied to
            // the hero by wabaofightid; of several, the last in the table is kept.
            if (isWabao && rule != SelectTargetType.Distance)
            {
                if (info.wabaofightid == hero.FighterID)
                    best = monster;
                continue;
            }
            switch (rule)
            {
                case SelectTargetType.HP_Distance:
                    // Near and far monsters compete separately. If one at 0.8 is near and one at
                    // 0.1 is far, both are kept, and GetControlerByType later prefers the near
                    // one.
                    var ratio = HpRatio(monster);
                    if (isNear && ratio < nearKey)
                        (near, nearKey) = (monster, ratio);
                    else if (!isNear && ratio < bestKey)
                        (best, bestKey) = (monster, ratio);
                    break;
                case SelectTargetType.Distance:
                    if (d < bestKey)
                        (best, bestKey) = (monster, d);
                    if (isWabao && info.wabaofightid == hero.FighterID)
                        best = monster;
                    break;
                case SelectTargetType.MonType_Distance:
                case SelectTargetType.MonType_Distance_Angle:
                    var rank = GetMonsterTypeOrder(info.MT);
                    // A higher rank wins at any distance and restarts the distance contest: a boss
                    // at 400 replaces a Cream at 25, and later monsters of lower rank match
                    // neither branch.
                    if (rank > topRank)
                        (topRank, best, bestKey) = (rank, monster, d);
                    else if (rank == topRank && d < bestKey)
                    {
                        // The angle is worked out only for a monster already nearer than the best,
                        // so facing alone cannot win the place.
                        if (rule == SelectTargetType.MonType_Distance)
                            (best, bestKey) = (monster, d);
                        else if (AngleFromAhead(hero, monster) is var angle && angle < bestAngle)
                            (best, bestKey, bestAngle) = (monster, d, angle);
                    }
                    break;
            }
        }
        // A wabao search skips the player rules, so no remote player can take the place of its
        // monster.
        return isWabao ? best : GetPvpRemoterFightId(near, best, rule, policy);
    }

    /// <summary>
    /// Gives 0 to 180 degrees on the ground plane: heading along z with the target straight along
    /// x, the dot product is 0 and the angle 90. The clamp keeps rounding from pushing the cosine
    /// past 1, where Acos yields NaN. A target on the hero's own spot cannot be normalised, and the
    /// NaN is turned into 0, as if it were dead ahead.
    /// </summary>
    private static float AngleFromAhead(MainPlayerEntity hero, GeneralControllerEntity target)
    {
        var towards = target.Position - hero.VehicleEntity.Position;
        var ahead = hero.VehicleEntity.Forward;
        var flatTowards = Vector2.Normalize(new Vector2(towards.X, towards.Z));
        var flatAhead = Vector2.Normalize(new Vector2(ahead.X, ahead.Z));
        var cos = Math.Clamp(Vector2.Dot(flatTowards, flatAhead), -1, 1);
        return float.IsNaN(cos) ? 0 : MathF.Acos(cos) * 180 / MathF.PI;
    }

    /// <summary>Lets a hostile remote player take the place of the monster, under the player-killing rules.</summary>
    public GeneralControllerEntity? GetPvpRemoterFightId(
        GeneralControllerEntity? near,
        GeneralControllerEntity? best,
        SelectTargetType rule,
        AttackRemotePlayerType policy
    )
    {
        var pk = (PKStateType)Game.CharacterInfo.pk_state;
        // Peace overrides every policy, even fighting back.
        if (policy == AttackRemotePlayerType.DontAttack || pk == PKStateType.Peace)
            return GetControlerByType(near, best, rule);
        var players = Game.Scene.RemotePlayerMgr;
        var hero = Game.Scene.MainPlayerEntity;
        if (policy == AttackRemotePlayerType.OnlyFightBack)
        {
            if (hero is { RaiderFighterID.Length: > 0 } raided)
            {
                // The raider is returned whatever the rule or the monsters found. Once he is gone,
                // invalid or no longer an enemy, his id is cleared below and the monster stands.
                if (
                    players?.RemotePlayerControllers.GetValueOrDefault(raided.RaiderFighterID) is
                    { AllianceType: AllianceType.EnemyCharacter, IsValid: true } raider
                )
                    return raider;
                raided.RaiderFighterID = "";
            }
            return GetControlerByType(near, best, rule);
        }

        float nearKey = float.MaxValue,
            farKey = float.MaxValue;
        var player = HeroPos;
        // The chosen monster sets the mark a player has to beat. One key is enough under the HP
        // rule: when near exists it wins in the end, so farKey no longer matters.
        if (rule == SelectTargetType.HP_Distance)
        {
            if (near is { IsValid: true })
                nearKey = HpRatio(near);
            else if (best is { IsValid: true })
                farKey = HpRatio(best);
        }
        else if (best is not null)
            farKey = Sqr2D(player, best.Position);

        foreach (var p in players?.RemotePlayerControllers.Values.ToList() ?? [])
        {
            if (p.characterInfo is not { } info || !p.IsValid)
                continue;
            // The first two conditions hold under Normal and Attack alike; the player-killing
            // state is consulted for Attack alone.
            var hostile =
                info.isMonster
                || p.AllianceType == AllianceType.EnemyCharacter
                || (
                    policy == AttackRemotePlayerType.Attack
                    && (
                        pk == PKStateType.Whole
                        || (pk is PKStateType.Force or PKStateType.FriendArmy && hero?.isEnemy(p) == true)
                    )
                );
            if (!hostile)
                continue;
            var d = Sqr2D(player, p.Position);
            // Here near is measured from the hero, whereas getTargetMonster measures it from the
            // centre. Under the two MonType rules neither branch applies, so the monster keeps its
            // place.
            if (rule == SelectTargetType.HP_Distance)
            {
                var ratio = HpRatio(p);
                if (d < nearDistance && nearKey > ratio)
                    near = p;
                else if (d >= nearDistance && farKey > ratio)
                    best = p;
            }
            else if (rule == SelectTargetType.Distance && d < farKey)
                best = p;
            // The first hostile player in table order ends the loop, which is why the keys are not
            // updated after a replacement.
            break;
        }
        return GetControlerByType(near, best, rule);
    }

    public static GeneralControllerEntity? GetControlerByType(
        GeneralControllerEntity? near,
        GeneralControllerEntity? best,
        SelectTargetType rule
    ) => rule == SelectTargetType.HP_Distance && near is not null ? near : best;

    /// <summary>The nearest target of a skill within its search range.</summary>
    public GeneralControllerEntity? GetRangTargetMonster(Config_skill_release row) =>
        Game.Scene.MainPlayerEntity is { } hero
            ? SkillProcess.GetNearestTargetInRange(
                hero,
                row.SEARCHRANGE * 0.1f * row.CASTING_DISTANCE * 0.1f,
                row.TARGETALLIANCE
            )
            : null;

    /// <summary>
    /// Null cycles through the hostile players in reach; an id restricts the search to that player.
    /// A null result lets SwitchEnemy go on to the monsters.
    /// </summary>
    public GeneralControllerEntity? SwitchPlayer(string? fighterId)
    {
        if (Game.Scene.RemotePlayerMgr is not { } players || Game.Scene.MainPlayerEntity is not { } hero)
            return null;
        var keys = players.RemotePlayerControllers.Keys.ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            if (players.RemotePlayerControllers.GetValueOrDefault(keys[i]) is not { IsValid: true } p)
                continue;
            if (fighterId is not null && p.FighterID != fighterId)
                continue;
            if (lastSwitchType != eObjectType.RemoteCharacter)
            {
                SwichRecord.Clear();
                lastSwitchType = eObjectType.RemoteCharacter;
            }
            if (
                p.ObType != eObjectType.RemoteCharacter
                || !hero.isEnemy(p)
                || Sqr2D(hero.Position, p.Position) >= MaxSqrDistance
            )
                continue;
            if (!SwichRecord.GetValueOrDefault(p.FighterID))
            {
                var attacker = Game.CharacterInfo.AttackFighterId;
                // A player returned without this mark can be offered again by the next call.
                if (attacker.Length == 0 || attacker == p.FighterID)
                    SwichRecord[p.FighterID] = true;
                return p;
            }
            // Reached when the last player in the table is in reach and already marked. With A and
            // B both marked in turn, the third call clears the record here and returns null.
            if (i == keys.Count - 1)
            {
                SwichRecord.Clear();
                return null;
            }
        }
        return null;
    }

    public GeneralControllerEntity? SwitchMonster()
    {
        if (Game.Scene.MonsterManager is not { } monsters || Game.Scene.MainPlayerEntity is not { } hero)
            return null;
        if (lastSwitchType != eObjectType.Monster)
        {
            SwichRecord.Clear();
            lastSwitchType = eObjectType.Monster;
        }
        var snapshot = monsters.MonsterControllers.Values.ToList();
        // The second round makes the cycle wrap within one call. With A and B in reach, two calls
        // return A and B; the third finds both marked, clears the record and returns A in its
        // second round. Null therefore means that no candidate exists.
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < snapshot.Count; i++)
            {
                var m = snapshot[i];
                var isCandidate =
                    m.IsValid
                    && m.AllianceType != AllianceType.FriendMonster
                    && m.CanSelectToAttack
                    && hero.isEnemy(m)
                    && Sqr2D(hero.Position, m.Position) < MaxSqrDistance;
                if (!isCandidate)
                    continue;
                if (!SwichRecord.GetValueOrDefault(m.FighterID))
                {
                    SwichRecord[m.FighterID] = true;
                    m.SendMsg(HeadDisplayComponentMsg.UpdateUI);
                    return m;
                }
                if (i == snapshot.Count - 1)
                    SwichRecord.Clear();
            }

            // Every enemy in reach has had its turn, though the table ends with one out of reach: the round starts
            // again rather than telling of no enemy while enemies stand by.
            SwichRecord.Clear();
        }
        return null;
    }

    public GeneralControllerEntity? SwitchSummon() => null;

    /// <summary>
    /// Marks the enemy without forcing an attack. The number is cast unchecked, and one that is not
    /// RemoteCharacter leads to the monsters.
    /// </summary>
    public void SwitchEnemy(int targetType) => SwitchEnemy((eObjectType)targetType, false);

    public void SwitchEnemy(eObjectType type, bool attackAtOnce)
    {
        var enemy = type == eObjectType.RemoteCharacter ? SwitchPlayer(null) : null;
        // Monsters are the fallback even when a player was asked for.
        enemy ??= SwitchMonster() ?? SwitchSummon();
        if (!LockOn(enemy, attackAtOnce, closesFrame: true))
            return;
        if (enemy is RemotePlayerEntity player)
            AskAboutPlayer(player);
        else
            Game.EventSystem.Run(EventNames.OnMain_ConfirmOtherPlayerInfo, "");
    }

    public void SwitchEnemy(eObjectType type, string fighterId)
    {
        var enemy = type == eObjectType.RemoteCharacter ? SwitchPlayer(fighterId) : null;
        enemy ??= SwitchMonster() ?? SwitchSummon();
        // Aimed at one player, it leaves the target frame as it is when he is not found.
        if (LockOn(enemy, true, closesFrame: false) && enemy is RemotePlayerEntity player)
            AskAboutPlayer(player);
    }

    /// <summary>
    /// Tells whether an enemy was locked. Without one it clears the target and the record, so that
    /// the next switch starts a fresh round.
    /// </summary>
    private bool LockOn(GeneralControllerEntity? enemy, bool attackAtOnce, bool closesFrame)
    {
        if (enemy is null)
        {
            Game.Scene.MainPlayerEntity?.Skillmgrtarget = null;
            SwichRecord.Clear();
            _switchTarget = null;
            GameHelper.ShowTip_OperationTips("ToopTip", "NoEnemy");
            if (closesFrame)
                Game.EventSystem.Run(EventNames.OnMain_ConfirmOtherPlayerInfo, "");
            return false;
        }
        StartLockEnemyAI(enemy, attackAtOnce);
        return true;
    }

    private void AskAboutPlayer(RemotePlayerEntity player)
    {
        // Runs after LockOn, so a player of level 0 has his lock stopped again right after it was
        // made; _switchTarget stays set.
        if (Game.Scene.RemotePlayerMgr?.RemotePlayerInfos.GetValueOrDefault(player.FighterID) is not { } info)
            return;
        CServicesPlayer.SendSelectBasePlayer(info.playerid, 110);
        if (info.level == 0)
        {
            StopLockEnemyAI();
            GameHelper.ShowTip_OperationTips("SwitchEnemy", "lowthanPKLevel");
        }
    }

    public void StartLockEnemyAI(GeneralControllerEntity enemy, bool attackAtOnce)
    {
        var hero = Game.Scene.MainPlayerEntity;
        // A newly chosen enemy is at first only marked. Choosing A once sets it as target;
        // choosing A again finds it equal to _switchTarget and starts the fight. An attack at once
        // or an auto-battle already running skips the first step.
        if (
            !attackAtOnce
            && enemy != _switchTarget
            && enemy != hero?.Skillmgrtarget
            && !(running && _curAct is AIActAutoGame)
        )
        {
            _switchTarget = enemy;
            hero?.Skillmgrtarget = enemy;
            return;
        }
        // The stop has to come before doAct, which sets the state back to running; the other way
        // round the new act would be halted at once.
        StopLockEnemyAI();
        _switchTarget = enemy;
        hero?.Skillmgrtarget = enemy;
        doAct(new AIActAutoGame(0, 0, null, 0, false));
        if (hero is { IsAutoGame: false })
            GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerClickAutoGame, true, false);
    }

    public void StopLockEnemyAI()
    {
        if (running || IsPausing)
            stop();
        ClearTargetDieAction();
    }

    public void ClearTargetDieAction() { }
}
