namespace Lanternfall.Sandbox;

/// <summary>
/// The pirate-boat copy maps (TYPE 28, and 360 for a party): three boats moored at the pier lose hit points to every
/// pirate left standing, the first still afloat taking the blows; the chests of the gathering wave are told as they are
/// opened, an empty one as empty. When the last boat sinks the run is lost. The party's chests take several gathers
/// each (common constant 2496), every one told to the run as a count; a party that loses keeps, and is shown, what its
/// opened chests held.
/// </summary>
public sealed class PirateBoatArea : SandboxArea, IWatchesCopyWaves, IWatchesGathering, IEndsCopyRuns
{
    public const int PirateBoatType = 28;
    public const int CrewType = 360;
    public const int CrewChestGathers = 2496;
    public const int Boats = 3;
    public const long BoatHp = 3000;

    /// <summary>Hit points a second that each pirate takes off the boat under attack.</summary>
    public const int BiteEachSecond = 20;

    private const int GathersKind = 1;
    private const int BoatsKind = 2;
    private const int ChestKind = 21;

    /// <summary>A full chest holds a draught that gives back this share of the opener's health.</summary>
    private const int DraughtShare = 5;

    private readonly Dictionary<MapInstance, Cove> coves = [];

    /// <summary>The boats of a run, by number from 1; null outside a pirate-boat run.</summary>
    public IReadOnlyList<long>? BoatsOf(MapInstance map) => coves.GetValueOrDefault(map)?.Hp;

    public IReadOnlyList<long>? ChestsOpenedIn(MapInstance map) => coves.GetValueOrDefault(map)?.Opened;

    public void OnWaveBegun(CopyRun run)
    {
        if (run.Row.TYPE is not (PirateBoatType or CrewType))
            return;
        if (!coves.ContainsKey(run.Map))
            coves[run.Map] = new Cove(run);
        if (run.Row.TYPE == CrewType)
            foreach (var chest in run.Alive.Where(monster => monster.Placement.MONSTER_TYPE == ChestKind))
                chest.GathersLeft = Server.Tables.Constant(CrewChestGathers);
    }

    /// <summary>One who comes into the run, or back into it after leaving the game, is told the boats and the chests' gathers.</summary>
    public void OnArrived(Player player, CopyRun run)
    {
        if (coves.GetValueOrDefault(run.Map) is not { } cove)
            return;
        player.Send(BoatsMessage(cove));
        if (cove.Gathers.Count > 0)
            player.Send(GathersMessage(cove));
    }

    /// <summary>A chest of the cove is opened for the whole run; one without a yield was empty.</summary>
    public void OnGathered(Player player, Monster source, S_START_GATHER_MONSTER answer)
    {
        if (player.Map is not { } map || coves.GetValueOrDefault(map) is not { } cove)
            return;

        var id = source.Placement.SCENE_MONSTER_ID;
        if (cove.Run.Row.TYPE == CrewType)
        {
            TellGathers(cove, source);
            if (source.GathersLeft > 1)
                return;
        }

        cove.Opened.Add(id);
        var told = new S_SYN_EX_PIRATE_BOAT_INFO
        {
            Type = 1,
            GatherMonsterID = id,
            IsBox = string.IsNullOrEmpty(source.Placement.SHOW_DROP_INFO) ? 1 : 0,
        };
        told.GatherMonsterList.AddRange(cove.Opened);
        map.Broadcast(told);
        if (told.IsBox == 0)
            Area<CombatArea>().Heal(player, player.MaxHp / DraughtShare);
        // An opened chest leaves the wave, done, and the last one brings the captain.
        Area<CopyMapArea>().Escape(cove.Run, source, done: true);
    }

    /// <summary>A party that loses its boats is shown what its opened chests held, which it has already been given.</summary>
    public void OnEnded(Player player, CopyRun run, BattleResultMsg result)
    {
        if (run.Row.TYPE != CrewType || result.IsWin == 1 || coves.GetValueOrDefault(run.Map) is not { } cove)
            return;
        var held = cove
            .Opened.Select(id => Server.Tables.scene_monster.dict.GetValueOrDefault((int)id)?.SHOW_DROP_INFO ?? "")
            .SelectMany(drops => Server.Items.Rewards(player, drops))
            .GroupBy(gain => gain.ItemId, (item, gains) => new Goods(item, gains.Sum(gain => gain.Count)));
        result.OtherRewards = InventoryArea.Describe(held);
    }

    /// <summary>Every gather of a party's chest is told to the run, as the count of each chest gathered so far.</summary>
    private static void TellGathers(Cove cove, Monster chest)
    {
        var id = chest.Placement.SCENE_MONSTER_ID;
        cove.Gathers[id] = cove.Gathers.GetValueOrDefault(id) + 1;
        cove.Run.Map.Broadcast(GathersMessage(cove));
    }

    private static S_SYN_PIRATE_BOAT_INFO GathersMessage(Cove cove)
    {
        var told = new S_SYN_PIRATE_BOAT_INFO { Type = GathersKind };
        told.GatherMonsterMap.AddRange(
            cove.Gathers.Select(pair => new LongIntMapMsg { Key = pair.Key, Value = pair.Value })
        );
        return told;
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var (map, cove) in coves.ToList())
        {
            if (cove.Run.IsOver)
            {
                coves.Remove(map);
                continue;
            }

            cove.Owed += seconds;
            if (cove.Owed < 1)
                continue;
            var whole = (int)cove.Owed;
            cove.Owed -= whole;
            Bite(cove, whole);
        }
    }

    /// <summary>Each pirate standing bites the first boat afloat; a sunk boat passes the rest of the bite on.</summary>
    private void Bite(Cove cove, int seconds)
    {
        var pirates = cove.Run.Alive.Count(monster => monster.IsAlive && monster.Placement.MONSTER_TYPE != ChestKind);
        var bite = (long)pirates * BiteEachSecond * seconds;
        if (bite == 0)
            return;

        for (var i = 0; i < cove.Hp.Length && bite > 0; i++)
        {
            var taken = Math.Min(bite, cove.Hp[i]);
            cove.Hp[i] -= taken;
            bite -= taken;
        }

        cove.Run.Map.Broadcast(BoatsMessage(cove));
        if (cove.Hp.All(hp => hp == 0))
            Area<CopyMapArea>().Finish(cove.Run, won: false);
    }

    /// <summary>The boats still afloat, in their order; a sunk one is no longer told, so the next is under attack.</summary>
    private static S_SYN_PIRATE_BOAT_INFO BoatsMessage(Cove cove)
    {
        var message = new S_SYN_PIRATE_BOAT_INFO { Type = BoatsKind };
        for (var i = 0; i < cove.Hp.Length; i++)
            if (cove.Hp[i] > 0)
                message.PirateBoatDmg.Add(
                    new PirateBoatDmgInfoMsg
                    {
                        Idx = i + 1,
                        MaxHp = BoatHp,
                        Hp = cove.Hp[i],
                    }
                );
        return message;
    }

    private sealed class Cove(CopyRun run)
    {
        public CopyRun Run { get; } = run;

        public long[] Hp { get; } = [.. Enumerable.Repeat(BoatHp, Boats)];

        public List<long> Opened { get; } = [];

        /// <summary>The gathers of each chest of a party's run, by scene-monster id.</summary>
        public Dictionary<long, int> Gathers { get; } = [];

        public float Owed { get; set; }
    }
}
