using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Stands the things that skills leave on the ground, and takes them away when their time is up.</summary>
public sealed class SceneBuffArea : SandboxArea, IWatchesFights, ISuppliesSights
{
    /// <summary>The base skill that stands a lantern ward where its caster is, for as long as its blessing heals.</summary>
    private const int Blessing = 4004;

    /// <summary>The lantern ward's row in the table scenebuff.</summary>
    private const int LanternWard = 1;

    private readonly List<Ward> wards = [];
    private int lastNumber;

    public IEnumerable<ISight> SightsOn(MapInstance map) => wards.Where(ward => ward.Map == map);

    /// <summary>A cast is announced once, and any reports of its hits follow; only the announcement stands a ward.</summary>
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (
            !release.NoDmg
            || release.AttackID != player.FighterId
            || player.Map is not { } map
            || SkillRules.Identify(Server.Tables, release.SkillID).BaseId != Blessing
        )
            return;

        // A caster has one ward: a new one takes the place of the last.
        wards.RemoveAll(ward => ward.Owner == player);
        var lasts = Server.Tables.skill_buff.dict[BuffIds.Blessing].DURATION;
        wards.Add(new Ward($"ward{++lastNumber}", player, map, player.Position, Now + lasts));
    }

    public void OnPlayerDied(Player player, IFighter? killer) => wards.RemoveAll(ward => ward.Owner == player);

    protected internal override void Tick(float seconds) =>
        wards.RemoveAll(ward => ward.EndsAt <= Now || ward.Owner.Map != ward.Map);

    protected internal override void OnLeft(Player player) => wards.RemoveAll(ward => ward.Owner == player);

    private sealed record Ward(string FighterId, Player Owner, MapInstance Map, Vector2 Position, long EndsAt) : ISight
    {
        public void AddTo(S_SYN_AROUND_DATA batch) =>
            batch.SceneBuffList.Add(
                new SceneBuffDataMsg
                {
                    FighterID = FighterId,
                    ObjectID = LanternWard,
                    PosX = Wire.ToWire(Position.X),
                    PosY = Wire.ToWire(Position.Y),
                    Endtime = (int)(EndsAt / 1000),
                    OwnerID = Owner.FighterId,
                }
            );
    }
}
