namespace ComponentSystem;

// Choosing drops, and asking for them by hand or by the clock.
public sealed partial class DropItemManager
{
    private const string PickSound = "getprops";
    private const float WholeMap = 1000;
    private const int HandPickMapReach = 3;
    private const int FirstBurst = 2;
    private const float BurstSpacing = 0.125f;

    /// <summary>
    /// Real seconds within which the server answers a pick-up. The stick asks at every step it takes over a drop; one
    /// request on its way is enough, and one that is refused without an answer may be made again after this.
    /// </summary>
    private const float AnswerWithinSeconds = 2;

    /// <summary>The last staggered time handed out.</summary>
    private float Lasttime;

    /// <summary>How many more drops get that time.</summary>
    private int lastCount = FirstBurst;

    private static SystemSetData Settings => GameDataManager.systemSetData;

    private static Vector3 HeroPosition => Game.Scene.MainPlayerEntity?.VehicleEntity.Position ?? Vector3.Zero;

    /// <summary>
    /// Asks for one drop, if it is the player's, wanted, and within range. A range of 0 or less is arm's length. A drop
    /// already asked for and not yet answered, or already given, counts as asked for.
    /// </summary>
    public bool PickDropItem(string dropId, Vector3 centre, float range)
    {
        if (
            DropItems.GetValueOrDefault(dropId) is not { Info: { } info } drop
            || !CanPick(info)
            || !Settings.isPickItem(info.ItemID)
            || info.DistanceTo(centre) > (range > 0 ? range : Const.PICKITEM_DISTANCE)
        )
            return false;

        if (drop.IsGiven || Clock.RealTime - drop.PickAskedAt < AnswerWithinSeconds)
            return true;

        drop.PickAskedAt = Clock.RealTime;
        Request(new C_FETCH_KILL_MONS_REWARD { Id = { dropId } });
        return true;
    }

    public void AutoPickAllDropItem()
    {
        foreach (var dropId in DropItems.Keys)
            PickDropItem(dropId, HeroPosition, WholeMap);
    }

    public DropItemInfo? FindNearDropItems(int range, int count, OnPickupFilter? filter) =>
        GetNearestDropItem(range, count, filter);

    /// <summary>The player's own drop that is nearest to the player. The count has no effect.</summary>
    public DropItemInfo? GetNearestDropItem(int range, int count, OnPickupFilter? filter) =>
        Nearest(HeroPosition, IsAutoPickMap() ? range : range * HandPickMapReach, filter, static _ => true);

    /// <summary>The nearest drop worth walking to: with a full bag, only gold.</summary>
    public DropItemInfo? GetNearDropItem(int range, Vector3 centre, OnPickupFilter? filter) =>
        PadDataManager.bagPacks.GetEmptyGrids() > 0
            ? Nearest(centre, range, filter, static info => IsWantedAndReachable(info))
            : Nearest(
                centre,
                range,
                filter,
                static info => info.Type == (int)eDropItemType.Golden && IsWantedAndReachable(info)
            );

    public DropItemInfo? GetBestNearDropItem(Vector3 centre) =>
        Nearest(centre, 2 * Game.GameConst.AutoShowPickNameDic / NavMeshDefines.Scale, null, IsWantedAndReachable);

    /// <summary>
    /// Staggers the drops' turns afresh, now that the bag has room. A drop already asked for by the clock and kept back
    /// by the server, for want of room, is asked for again at its turn.
    /// </summary>
    public void ReduceAutoTime()
    {
        lastCount = 0;
        foreach (var drop in DropItems.Values)
        {
            drop.LifeTime = GetLastTime();
            if (drop is { DeathTime: 0, AutoPickFlyTime: 0, IsGiven: false })
                (drop.DeathTime, drop.AutoPickFlyTime) = (drop.LifeTime, drop.LifeTime);
        }
    }

    /// <summary>The next staggered time. Drops share one in bursts, which grow with the number on the ground.</summary>
    public float GetLastTime()
    {
        var spacing = Game.GameConst.AutoPickSpaceTime;
        if (DropItems.Count == 0)
        {
            lastCount = 0;
            Lasttime += spacing;
        }
        else if (--lastCount <= 0)
        {
            Lasttime = Math.Max(Lasttime, Clock.Time) + spacing * BurstSpacing;
            lastCount = DropItems.Count switch
            {
                < 10 => Dice.Range(1, 3),
                < 20 => Dice.Range(3, 5),
                _ => Dice.Range(10, 20),
            };
        }

        if (Lasttime < Clock.Time)
            Lasttime = Clock.Time + spacing;
        return Lasttime;
    }

    private static void Request(C_FETCH_KILL_MONS_REWARD request)
    {
        CServicesBattle.SendFetchKillMonsReward(request);
        Game.AudioManager.PlayAndCacheSoundWithName(PickSound);
    }

    private static bool IsWantedAndReachable(DropItemInfo info) =>
        Settings.isPickItem(info.ItemID) && !NavMeshHelp.IsBlockUnScale(info.x, info.y);

    private static bool IsDue(DropItemEntity drop, DropItemInfo info)
    {
        if (drop.AutoPickFlyTime < Clock.Time && Game.CharacterInfo.level >= Game.GameConst.AutoPickMainPlayerMinLevel)
            return true;

        var distance = info.DistanceTo(HeroPosition);
        return drop.DeathTime <= Clock.Time
            && IsWantedUnasked(LoadConfigHelper.GetItemConfig(info.ItemID))
            && distance * distance < Game.GameConst.AutoPickDistancePow;
    }

    private static bool IsWantedUnasked(Config_item? item) =>
        item switch
        {
            null => Settings.AutoPickGold,
            { HIGH_QUALITY: 1 } => true,
            { TYPE: not ItemType.Equipment } => false,
            { QUALITY: 1 } => Settings.AutoPickGold,
            { QUALITY: 2 } => Settings.AutoPickGreenEqp,
            { QUALITY: 3 } => Settings.AutoPickBlueEqp,
            { QUALITY: 4 } => Settings.AutoPickPurpleEqp,
            { QUALITY: 5 } => Settings.AutoPickOrangeEqp,
            _ => false,
        };

    private void AutoPickByTime()
    {
        C_FETCH_KILL_MONS_REWARD? request = null;
        foreach (var drop in DropItems.Values)
        {
            if (drop is not { Info: { IsMine: not 0 } info, DeathTime: not 0, IsGiven: false } || !IsDue(drop, info))
                continue;

            (drop.DeathTime, drop.AutoPickFlyTime) = (0, 0);
            (request ??= new()).Id.Add(info.DropID);
        }

        if (request is not null)
            Request(request);
    }

    /// <summary>Of equally near drops the later wins. The caller's filter does not count while the player steers.</summary>
    private DropItemInfo? Nearest(Vector3 centre, float range, OnPickupFilter? filter, OnPickupFilter rule)
    {
        DropItemInfo? nearest = null;
        foreach (var drop in DropItems.Values)
        {
            if (drop.Info is not { } info || !CanPick(info) || info.DistanceTo(centre) > range)
                continue;

            if (rule(info) && (SystemManager.IsJoyStickMoving || filter?.Invoke(info) != false))
                (nearest, range) = (info, info.DistanceTo(centre));
        }

        return nearest;
    }
}
