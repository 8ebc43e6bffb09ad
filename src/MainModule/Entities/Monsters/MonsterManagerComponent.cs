/*
 * Keeps each monster in view under its fighter id in two parallel maps, one of entities and one of
 * their records, and pools those that have left by scene-monster id. AddMonster looks for the
 * entity in the live map, then in the pool, and only then creates one; Leave moves it back to the
 * pool, where the sweep run from OnUpdate discards it once its time is up. The two maps have to
 * change together, as Clear walks the records to find the entities. A pooled monster is in neither
 * map, so it needs its own clean-up.
 */
namespace ComponentSystem;

/// <summary>Owns the map's monsters. One that has left waits, hidden, for the next of its kind.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(
    true,
    typeof(MonsterManagerGobalMsg),
    PublicGobalMsg.LeaveHide,
    PublicGobalMsg.HandleSynReleaseSkill,
    PublicGobalMsg.HandleSyncMove,
    PublicGobalMsg.ClearManager
)]
public sealed partial class MonsterManagerComponent : BaseComponent
{
    /// <summary>The seconds for which a hidden monster is kept.</summary>
    private const float deletemonsterTick = 45;

    /// <summary>The scene type whose monsters' deaths the boss system follows.</summary>
    private const int WatchedBossSceneType = 38;

    /// <summary>The hidden monsters by scene-monster id.</summary>
    private readonly UnOrderMultiMap<int, MonsterEntity> _mUnusedEntitys = new();
    /// <summary>
    /// Scene-monster ids whose lists have run empty. They are gathered during the sweep and removed
    /// after it, so that the dictionary is not changed while it is being walked.
    /// </summary>
    private readonly List<int> needDeleteList = new(8);
    private float nextUpdateTime;

    public OrderedMap<string, MonsterEntity> MonsterControllers { get; } = new();

    public OrderedMap<string, MonsterAttributeInfo> MonsterInfos { get; } = new();

    public override void OnUpdate()
    {
        CheckUnusedEntitys(gap: 1);
        CheckBuffObjects();
        WarningData.Update();
    }

    public override void OnDestroy() => Clear();

    public void Clear()
    {
        // The maps are emptied only after this loop, because GetMonsterByFid must still find each
        // entity by its id.
        foreach (var fighterId in MonsterInfos.Keys)
        {
            GetMonsterByFid(fighterId)?.OnLeave();
            Game.Scene?.PlayerManager?.RemoveRecipients(fighterId);
            Game.EventSystem.Run(EventNames.HeadText_Remove, fighterId);
            Game.EventSystem.Run(EventNames.OnLeaveBoss, fighterId);
        }

        MonsterInfos.Clear();
        MonsterControllers.Clear();
        // Hidden monsters are in neither map, so the loop above has not reached them.
        ClearUnusedEntity();
        WarningData = new SkillWarningData();
        // With the times back at zero, the next update does not wait out a gap left over from
        // before.
        nextUpdateTime = _checkRemoveBuffMonTime = checkShowMonsterTime = 0;
        offeredGather = null;
    }

    /// <summary>
    /// A null id is looked up as an empty string, since the map does not take null as a key. An
    /// unknown id gives null.
    /// </summary>
    public MonsterAttributeInfo? GetMonsterInfoByFid(string? fighterId) =>
        MonsterInfos.GetValueOrDefault(fighterId ?? "");

    public MonsterEntity? GetMonsterByFid(string? fighterId) => MonsterControllers.GetValueOrDefault(fighterId ?? "");

    /// <summary>
    /// Scans the live monsters and returns the first match in map order. Several may share a
    /// scene-monster id, so use the fighter id where one particular monster is meant.
    /// </summary>
    public MonsterEntity? GetMonsterBySMid(uint sceneMonsterId) =>
        MonsterControllers.Values.FirstOrDefault(monster => monster.Moninfo?.SceneMonsterID == sceneMonsterId);

    public MonsterEntity? GetMonsterBySMid(uint sceneMonsterId, eMonsterType type) =>
        MonsterControllers.Values.FirstOrDefault(monster =>
            monster.Moninfo?.SceneMonsterID == sceneMonsterId && monster.MonsterType == type
        );

    /// <summary>The main player's own escort cart.</summary>
    public GeneralControllerEntity? GetMajorDartcar() =>
        MonsterControllers.Values.FirstOrDefault(static monster =>
            monster is { MonsterType: eMonsterType.Dartcar, AllianceType: AllianceType.FriendMonster }
            && monster.IsValid
        );

    /// <summary>
    /// Redraws the names over the escort carts in view: those of other players' carts are an enemy's colour while the
    /// player lies in wait for carts, and change as he starts or stops.
    /// </summary>
    public void RefreshDartcarHeads()
    {
        foreach (var monster in MonsterControllers.Values)
        {
            if (monster is { MonsterType: eMonsterType.Dartcar, IsValid: true })
                monster.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        }
    }

    /// <summary>Shows, refreshes or revives a monster. One that lacks either of its table rows is left out.</summary>
    public void AddMonster(MonsterDataMsg mdm, bool relive)
    {
        if (
            !LoadConfigManager.SceneMonsterContainer.dict.TryGetValue(mdm.ObjectID, out var placement)
            || !LoadConfigManager.MonsterContainer.dict.TryGetValue(mdm.MonsterID, out var body)
        )
            return;

        // True for a dead boss whose revival still lies ahead. It is neither refreshed nor created
        // here, but ends in the death and grave steps at the bottom.
        var awaitsRevival = mdm.DeadTime > 0 && GameDataManager.bossData.GetBossReviveTime(placement, mdm.DeadTime) > 0;
        if (GetMonsterByFid(mdm.FighterID) is { } known)
        {
            if (!awaitsRevival)
            {
                known.Refill(body, placement, mdm);
                known.RefreshMonster(relive);
            }
        }
        else if (GetUnusedEntity(mdm.ObjectID, mdm.FighterID) is { } unused)
        {
            // This branch runs even for a monster that awaits revival: it is registered first, so
            // that the OnQuickDeath below can find it by its fighter id.
            unused.Refill(body, placement, mdm);
            Reuse(unused, relive);
        }
        else if (!awaitsRevival)
        {
            var info = new MonsterAttributeInfo();
            // The record is filled before the entity is made from it, because Register takes its
            // key from the entity's fighter id.
            info.SetValue(body, placement, mdm);
            Register(MonsterEntity.Create(info)!);
        }

        if (!awaitsRevival)
            return;

        // Finds a monster only if it was already in view or has just come out of the pool.
        // Otherwise nothing is laid dead and only the grave is considered.
        GetMonsterByFid(mdm.FighterID)?.OnQuickDeath(1);
        CheckNeedAddBossGrave(false, mdm.FighterID, mdm);
    }

    /// <summary>
    /// Takes the monster out of view without destroying it: the entity goes to the pool, and an
    /// unknown id changes nothing. Dying does not do this, as MonsterDie leaves the monster in both
    /// maps.
    /// </summary>
    public void Leave(string fighterId)
    {
        if (GetMonsterByFid(fighterId) is not { } monster)
            return;

        HideEntity(monster);
        MonsterInfos.Remove(fighterId);
        MonsterControllers.Remove(fighterId);
        Game.Scene.PlayerManager?.RemoveRecipients(fighterId);
        Game.EventSystem.Run(EventNames.OnLeaveBoss, fighterId);
        GatherObjectGone(fighterId);
    }

    public void MonsterDie(string fighterId, string killerId)
    {
        if (GetMonsterByFid(fighterId) is not { } monster || !monster.IsValid)
            return;

        MsgCenter.SendToMsg(DropItemManagerGobalMsg.RemoveDropItem, fighterId);
        monster.OnDeath(1, 0, killerId, "");
        if (monster.Moninfo is { } info)
        {
            Game.EventSystem.Run(EventNames.OnCheckTimelineByMonsterDie, info.SceneMonsterID);
            if (info.SceneType == WatchedBossSceneType)
                Game.EventSystem.Run(EventNames.BossSystem_MonsterDie, info.SceneMonsterID);
        }

        CheckNeedAddBossGrave(true, fighterId, null);
        GatherObjectGone(fighterId);
    }

    public void HideEntity(MonsterEntity? monster)
    {
        // The record supplies the pool's key, so a monster without one is not pooled.
        if (monster?.Moninfo is not { } info)
            return;

        _mUnusedEntitys.Add(info.SceneMonsterID, monster);
        monster.LeaveHide();
    }

    /// <summary>Takes a hidden monster of a kind out of the pool: the one with this fighter id, else the latest.</summary>
    public MonsterEntity? GetUnusedEntity(int sceneMonsterId, string fighterId)
    {
        // The pattern fails for a missing list as well as for an empty one, so both give null.
        if (_mUnusedEntitys[sceneMonsterId] is not [.., var latest] hidden)
            return null;

        // With A, B and C hidden in that order, B's fighter id gets B back, while an id that none
        // of them has gets C.
        var taken = hidden.Find(monster => monster.FighterID == fighterId) ?? latest;
        _mUnusedEntitys.Remove(sceneMonsterId, taken);
        return taken;
    }

    /// <summary>Drops the hidden monsters that have waited too long, at most once in a gap of seconds.</summary>
    public void CheckUnusedEntitys(float gap)
    {
        if (Clock.Time < nextUpdateTime)
            return;

        nextUpdateTime = Clock.Time + gap;
        needDeleteList.Clear();
        foreach (var (sceneMonsterId, hidden) in _mUnusedEntitys.GetDictionary())
        {
            // Runs backwards so that RemoveAt does not shift entries that are still to be visited.
            for (var i = hidden.Count - 1; i >= 0; i--)
            {
                // A cachetime of 100 keeps the monster while the clock reads up to 145. The first
                // sweep after that discards it.
                if (hidden[i].cachetime + deletemonsterTick >= Clock.Time)
                    continue;

                Discard(hidden[i]);
                hidden.RemoveAt(i);
            }

            if (hidden.Count == 0)
                needDeleteList.Add(sceneMonsterId);
        }

        foreach (var sceneMonsterId in needDeleteList)
            _mUnusedEntitys.Remove(sceneMonsterId);
    }

    public void ClearUnusedEntity()
    {
        foreach (var hidden in _mUnusedEntitys.GetDictionary().Values)
            hidden.ForEach(Discard);
        _mUnusedEntitys.Clear();
    }

    /// <summary>A hidden monster's old fighter id may be another entity's by now, which must not lose its entry.</summary>
    private static void Discard(MonsterEntity hidden)
    {
        // Must come before OnLeave, which would otherwise run under the old id.
        hidden.Moninfo?.fighterId = "";
        hidden.OnLeave();
    }

    /// <summary>
    /// Expects a monster whose record has just been refilled. The record cannot be null, because
    /// HideEntity pools only monsters that have one.
    /// </summary>
    private void Reuse(MonsterEntity monster, bool relive)
    {
        var info = monster.Moninfo!;
        monster.SetActive(true);
        monster.SetLeaveState(false);
        monster.Root?.Name = $"Monster Entity_{info.fighterId}";
        monster.SendMsg(AnimatorComponentMsg.UpdateBindAnimator);
        // Decided before RefreshMonster runs, so that the refresh cannot influence the answer.
        var keepsOldHealth = !relive && !monster.IsDead;
        monster.RefreshMonster(relive);
        if (keepsOldHealth)
            monster.ShowRecord();
        Register(monster);
        monster.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, info.pos);
    }

    /// <summary>
    /// Both maps are written by index, so a monster already held under the same fighter id is
    /// replaced instead of causing an error.
    /// </summary>
    private void Register(MonsterEntity monster)
    {
        MonsterInfos[monster.FighterID] = monster.Moninfo!;
        MonsterControllers[monster.FighterID] = monster;
        Game.Scene.PlayerManager?.AddRecipients(monster.FighterID, monster);
    }
}
