using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>
/// The summoned creatures. The changed career 32's Wild Spirit calls a spirit to its side for a while: everyone around
/// sees it, its blows count as its master's, and monsters strike it as they strike pets. It goes when its time is up,
/// when its master falls or leaves, or when it falls itself; a new call sends the last one away.
/// </summary>
public sealed class SummonArea : SandboxArea, IWatchesFights, IFieldsFollowers, ISuppliesSights
{
    public const int SummonCareer = 32;

    /// <summary>The row of the table summon, and the skills that the spirit casts in turn.</summary>
    public const int WildSpiritKind = 1;

    private const int WildSpirit = 3204;
    private const int Lasts = 20_000;

    /// <summary>How far from its master a spirit appears, in metres.</summary>
    private const float SpiritGap = 2;

    /// <summary>The spirit's full health and its attack, in percent of its master's.</summary>
    private const int HealthShare = 33;
    private const int AttackShare = 50;

    private static readonly int[] SpiritSkills = [7011];

    private readonly List<Summon> summons = [];
    private int lastNumber;

    public IEnumerable<ISight> SightsOn(MapInstance map) => summons.Where(summon => summon.Map == map);

    public long? AttackOf(Player master, string fighterId) => Own(master, fighterId)?.Attack;

    public bool Casts(Player master, string fighterId, int skillId) =>
        Own(master, fighterId) is not null && SpiritSkills.Contains(skillId);

    public ICompanion? CompanionOf(Player master, string fighterId) => Own(master, fighterId);

    public IEnumerable<ICompanion> CompanionsOf(Player master) => summons.Where(summon => summon.Master == master);

    public IReadOnlyList<ICompanion> BuffedCompanions() => summons;

    /// <summary>A cast is announced once, and its hits may be reported after: only the announcement calls a spirit.</summary>
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (
            !release.NoDmg
            || release.AttackID != player.FighterId
            || player is not { TransferCareer: SummonCareer, Map: { } map }
            || SkillRules.Identify(Server.Tables, release.SkillID).BaseId != WildSpirit
        )
            return;

        summons.RemoveAll(summon => summon.Master == player);
        summons.Add(new Summon(this, $"summon{++lastNumber}", player, map, SpotBeside(player, map), Now + Lasts));
    }

    /// <summary>
    /// Where a called spirit appears: a step to its master's left, else to his right or behind him, where it can
    /// stand with no wall between them and neither his pet nor another character stands; on his own spot only when
    /// none of those will do.
    /// </summary>
    private static Vector2 SpotBeside(Player master, MapInstance map)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(master.Direction));
        var (ahead, right) = (new Vector2(sin, cos), new Vector2(cos, -sin));
        foreach (var side in (ReadOnlySpan<Vector2>)[-right, right, -ahead])
        {
            var spot = master.Position + SpiritGap * side;
            if (
                map.Grid.IsClear(master.Position, spot)
                && (master.PetPosition is not { } pet || Vector2.Distance(pet, spot) >= 1)
                && !map.Players.Any(other => other != master && Vector2.Distance(other.Position, spot) < 1)
            )
                return spot;
        }

        return master.Position;
    }

    public void OnPlayerDied(Player player, IFighter? killer) => summons.RemoveAll(summon => summon.Master == player);

    protected internal override void Start() => Area<ViewArea>().PartnerMoved += Moved;

    protected internal override void OnLeft(Player player) => summons.RemoveAll(summon => summon.Master == player);

    protected internal override void Tick(float seconds) =>
        summons.RemoveAll(summon => summon.EndsAt <= Now || summon.Master.Map != summon.Map);

    // A loop rather than a lambda: a monster asks at each blow whether one of its target's followers struck it.
    private Summon? Own(Player master, string fighterId)
    {
        foreach (var summon in summons)
        {
            if (summon.Master == master && summon.FighterId == fighterId)
                return summon;
        }

        return null;
    }

    private void Moved(Player player, string fighterId, Vector2 position)
    {
        if (Own(player, fighterId) is not { } summon)
            return;

        summon.Position = position;
        var path = new S_SYN_PATH
        {
            FighterID = fighterId,
            Path = { Wire.ToWire(position.X), Wire.ToWire(position.Y) },
        };
        foreach (var viewer in summon.Map.Players.Where(viewer => viewer != player && viewer.Sees(fighterId)))
            viewer.Send(path);
    }

    private sealed class Summon(
        SummonArea area,
        string fighterId,
        Player master,
        MapInstance map,
        Vector2 at,
        long endsAt
    ) : ICompanion, ISight
    {
        public string FighterId => fighterId;

        public Player Master => master;

        public MapInstance Map => map;

        public Vector2 Position { get; set; } = at;

        public long EndsAt => endsAt;

        public int Level => master.Level;

        public long MaxHp { get; } = Math.Max(1, master.MaxHp * HealthShare / 100);

        public long Hp { get; set; } = Math.Max(1, master.MaxHp * HealthShare / 100);

        public bool IsAlive => Hp > 0 && area.summons.Contains(this);

        public long Attack => ((IFighter)master).Attack * AttackShare / 100;

        public long Defence => ((IFighter)master).Defence * AttackShare / 100;

        public BuffSet Buffs { get; } = new();

        public IMessage HealthNews() => new S_SYN_SUMMONMONTER_HP { SummonMonterFighterID = fighterId, Hp = Hp };

        /// <summary>Those who see it are told, and it is out of everybody's view at once.</summary>
        public void Fall(IFighter? killer)
        {
            area.summons.Remove(this);
            var news = new S_SUMMON_MONSTER_DEAD { FigherID = fighterId, AtkName = (killer as Player)?.Name ?? "" };
            foreach (var viewer in map.Players.Where(viewer => viewer == master || viewer.Sees(fighterId)))
                viewer.Send(news);
            area.Area<ViewArea>().Forget(map, fighterId);
        }

        public void AddTo(S_SYN_AROUND_DATA batch) =>
            batch.SummonMonsterList.Add(
                new SummonMonsterDataMsg
                {
                    FighterID = fighterId,
                    ObjectID = WildSpiritKind,
                    PosX = Wire.ToWire(Position.X),
                    PosY = Wire.ToWire(Position.Y),
                    Hp = Hp,
                    MaxHp = MaxHp,
                    OwnerID = master.FighterId,
                    Skills = { SpiritSkills },
                }
            );
    }
}
