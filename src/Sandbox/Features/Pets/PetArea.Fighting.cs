using System.Numerics;

namespace Lanternfall.Sandbox;

public sealed partial class OwnedPet
{
    /// <summary>Its health in the world; none until it first fights, which counts as whole.</summary>
    [JsonIgnore]
    internal long? Health { get; set; }

    /// <summary>Fallen, the server time at which it comes back whole; 0 while it stands.</summary>
    [JsonIgnore]
    internal long DownUntil { get; set; }

    [JsonIgnore]
    internal long FoughtAt { get; set; }

    [JsonIgnore]
    internal BuffSet Buffs { get; } = new();
}

/// <summary>
/// The fighting pet in the world as monsters see it: one that strikes a monster draws its blows, and a monster's
/// ground blow catches it where it stands. A fallen pet leaves the world for its kind's REVIVE_TIME and comes back
/// whole; out of the fight it recovers as its master does.
/// </summary>
public sealed partial class PetArea
{
    private const float PetRecoverySeconds = 2;
    private const int PetRecoveryPercent = 8;

    private float sincePetRecovery;

    /// <summary>Filled anew at each call: most ticks no pet carries a buff, and nothing is made.</summary>
    private readonly List<ICompanion> buffed = [];

    protected internal override void Tick(float seconds) => TickFighting(seconds);

    public ICompanion? CompanionOf(Player master, string fighterId) =>
        FightingPetOf(master) is { } pet && pet.FighterId == fighterId ? new PetFighter(master, pet, this) : null;

    public IEnumerable<ICompanion> CompanionsOf(Player master) =>
        FightingPetOf(master) is { } pet ? [new PetFighter(master, pet, this)] : [];

    public IReadOnlyList<ICompanion> BuffedCompanions()
    {
        buffed.Clear();
        foreach (var master in Server.Players)
        {
            if (FightingPetOf(master) is { Buffs.List.Count: > 0 } pet)
                buffed.Add(new PetFighter(master, pet, this));
        }

        return buffed;
    }

    /// <summary>
    /// The fighting pet while it stands in the world with its master: one that has fallen, or is away on an errand,
    /// is out of the world until it comes back.
    /// </summary>
    private OwnedPet? FightingPetOf(Player master) =>
        master.FightingPet != 0 && Find(master, master.FightingPet) is { DownUntil: 0, InTask: false } pet ? pet : null;

    private long MostHealthOf(OwnedPet pet) => Math.Max(1, FightAttributes(pet).GetValueOrDefault(Stat.Health));

    private void TickFighting(float seconds)
    {
        sincePetRecovery += seconds;
        if (sincePetRecovery < PetRecoverySeconds)
            return;

        sincePetRecovery = 0;
        foreach (var master in Server.Players)
        {
            foreach (var rested in master.Pets.Where(pet => pet.DownUntil > 0 && Now >= pet.DownUntil))
                (rested.DownUntil, rested.Health) = (0, null);
            if (FightingPetOf(master) is { Health: { } health } pet && Now >= pet.FoughtAt + CombatArea.CalmTime)
                Area<CombatArea>()
                    .Heal(new PetFighter(master, pet, this), MostHealthOf(pet) * PetRecoveryPercent / 100);
        }
    }

    private sealed class PetFighter(Player master, OwnedPet pet, PetArea area) : ICompanion
    {
        public Player Master => master;

        public string FighterId => pet.FighterId;

        public MapInstance? Map => master.Map;

        public Vector2 Position => master.PetPosition ?? master.Position;

        public int Level => pet.Level;

        /// <summary>A loss of health is a blow, after which it recovers only once the fight is over.</summary>
        public long Hp
        {
            get => pet.Health ?? MaxHp;
            set
            {
                if (value < Hp)
                    pet.FoughtAt = area.Server.Now;
                pet.Health = value;
            }
        }

        public long MaxHp => area.MostHealthOf(pet);

        public bool IsAlive => pet.DownUntil == 0 && Hp > 0;

        public long Attack => area.AttackOf(master, pet.FighterId) ?? 0;

        public long Defence => area.FightAttributes(pet).GetValueOrDefault(Stat.Defence);

        public BuffSet Buffs => pet.Buffs;

        public IMessage HealthNews() => new S_SYN_PARTNERFIGHTER_HP { ParnterFighterID = FighterId, Hp = Hp };

        /// <summary>Those who see it are told, and it is out of everybody's view until it comes back.</summary>
        public void Fall(IFighter? killer)
        {
            var map = master.Map;
            var rest = area.Server.Tables.pet.Dic.GetValueOrDefault(pet.Kind)?.REVIVE_TIME ?? 0;
            pet.DownUntil = area.Server.Now + Math.Max(rest, 1);
            pet.Buffs.Clear();
            var news = new S_PARTNER_DEAD { FigherID = FighterId, AtkName = (killer as Player)?.Name ?? "" };
            if (map is null)
                return;

            foreach (var viewer in map.Players.Where(viewer => viewer == master || viewer.Sees(FighterId)))
                viewer.Send(news);
            area.Area<ViewArea>().Forget(map, FighterId);
        }
    }
}
