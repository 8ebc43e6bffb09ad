namespace ComponentSystem;

// Monsters that are picked up rather than fought.
public sealed partial class MonsterManagerComponent
{
    private const float BuffCheckSeconds = 1;
    private const int BuffPickUpRange = 5;
    private const float GatherCheckSeconds = 0.2f;
    private const float GatherReach = 2;
    private const int GatherTaskFunction = 12;
    private const int TaskObject = 11;
    private const int BuffObject = 14;

    private float _checkRemoveBuffMonTime;
    private float checkShowMonsterTime;

    /// <summary>The object that the gather check last offered; its offer goes when it dies or leaves.</summary>
    private string? offeredGather;

    /// <summary>Picks up a buff object that the main player runs past.</summary>
    public void CheckAroundMonster(MonsterEntity monster)
    {
        if (
            monster is { MonsterType: eMonsterType.BuffMonster, IsDead: false, IsLeave: false }
            && Game.Scene.MainPlayerEntity is { ObState: ObjectState.Run } player
            && player.IsInRange(monster.Position * NavMeshDefines.Scale, BuffPickUpRange)
        )
        {
            monster.SetLeaveState(true);
            CServicesBattle.SendGatherBuff(monster.FighterID);
        }
    }

    /// <summary>Offers the first gathering object within reach of the main player, or withdraws the offer.</summary>
    public void MainPlayerPosChangeShowMonster(Vector3 pos)
    {
        if (Clock.Time < checkShowMonsterTime)
            return;

        checkShowMonsterTime = Clock.Time + GatherCheckSeconds;
        foreach (var monster in MonsterControllers.Values)
        {
            // A gathered object lies dead until it fades, and must not be offered again meanwhile.
            if (monster.Moninfo is not { isCollect: true } info || monster.IsDead)
                continue;
            if (info.CollectType == BuffObject && CarriesClanBuffOf(info))
                break;
            if (info.CollectType == TaskObject && info.SceneMonsterID != TaskGatherTarget())
                continue;
            if (MainPlayCanPickup(pos, monster))
                return;
        }

        WithdrawGatherOffer();
    }

    /// <summary>
    /// An offered object that dies or leaves while the player stands still is offered no more, since another player
    /// may have taken it; a gathering of it under way stops.
    /// </summary>
    private void GatherObjectGone(string fighterId)
    {
        if (fighterId == offeredGather)
            WithdrawGatherOffer();
    }

    private void WithdrawGatherOffer()
    {
        offeredGather = null;
        if (!GameDataManager.FishingData.IsInFishingArea && !GameDataManager.appMenuData.IsTransferCarrerSitting)
            Game.EventSystem.Run(EventNames.OnMainPad_StopGather);
    }

    /// <summary>Starts gathering the monster if it is near enough.</summary>
    public bool MainPlayCanPickup(Vector3 pos, MonsterEntity? monster)
    {
        if (
            monster?.Moninfo is not { } info
            || Util.Get2DDistance(monster.Position, pos) >= monster.BodyRadius + GatherReach
        )
            return false;

        offeredGather = monster.FighterID;
        GameHelper.StartGather(Util.GetVector2(monster.Position), info.SceneMonsterID, monster.FighterID, false);
        return true;
    }

    /// <summary>Takes away the gathering objects whose task is done.</summary>
    public void ClearMonsterByTaskAccepted()
    {
        if (Game.CharacterInfo is not { } role)
            return;

        foreach (var (fighterId, info) in MonsterInfos)
        {
            if (info.HideModelTaskID != 0 && GameHelper.IsGameTaskFinish(info.HideModelTaskID))
                MonsterDie(fighterId, role.fighterId);
        }
    }

    /// <summary>The scene monster that the current main task wants gathered, or 0.</summary>
    private static int TaskGatherTarget() =>
        LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault((int)Game.CharacterInfo.cur_mission_id)
            is { FUN_TYPE: GatherTaskFunction } task
            ? GameHelper.StrToIntList(task.TARGET_INFO).FirstOrDefault()
            : 0;

    private static bool CarriesClanBuffOf(MonsterAttributeInfo info) =>
        Game.CharacterInfo.PlayerBattleType == BattleType.BATLE_TYPE_PVP_CLAN
        && LoadConfigManager.SceneMonsterContainer.dict.TryGetValue(info.SceneMonsterID, out var row)
        && GameHelper.StrToIntList(row.BASE_REWARD_INFO) is [var buffId, ..]
        && GameDataManager.mainBuffData.BuffSkillList.Exists(buff => buff.BuffId == buffId);

    private void CheckBuffObjects()
    {
        if (Clock.Time - _checkRemoveBuffMonTime < BuffCheckSeconds)
            return;

        _checkRemoveBuffMonTime = Clock.Time;
        foreach (var monster in MonsterControllers.Values)
            CheckAroundMonster(monster);
    }
}
