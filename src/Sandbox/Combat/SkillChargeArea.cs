namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>By base skill, the charges that a skill with charges has now; full when the character comes in.</summary>
    [JsonIgnore]
    internal Dictionary<int, SkillCharges> Charges { get; } = [];
}

/// <summary>The charges of one skill, and when the next comes back while it is not full.</summary>
internal sealed class SkillCharges
{
    public required int Left { get; set; }

    public long RefilledAt { get; set; }
}

/// <summary>Skills that store charges: each use spends one, and they come back one at a time.</summary>
public sealed class SkillChargeArea : SandboxArea, IWatchesFights
{
    /// <summary>A character comes in with its charges full.</summary>
    protected internal override void OnEntered(Player player) => player.Charges.Clear();

    /// <summary>Tells the charges of every skill with charges that the character knows, at the level it knows it.</summary>
    public void SendAll(Player player)
    {
        var all = new S_SYN_INIT_SKILLCHARGE { FighterID = player.FighterId };
        foreach (var (baseId, (most, refill)) in SkillRules.Charges)
        {
            if (!player.Skills.TryGetValue(baseId, out var skillId))
                continue;

            if (!player.Charges.TryGetValue(baseId, out var charges))
                player.Charges[baseId] = charges = new SkillCharges { Left = most };
            all.SkillChargeMsg.Add(Record(skillId, charges.Left, most, refill));
        }

        if (all.SkillChargeMsg.Count > 0)
            player.Send(all);
    }

    /// <summary>Whether a skill with charges has none left; null for a skill that has no charges, or none counted yet.</summary>
    public bool? IsSpent(Player player, int skillId) =>
        player.Charges.TryGetValue(SkillRules.Identify(Server.Tables, skillId).BaseId, out var charges)
            ? charges.Left == 0
            : null;

    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        var baseId = SkillRules.Identify(Server.Tables, release.SkillID).BaseId;
        // Only the announcement spends: the hit reports that follow it are the same use.
        if (
            !release.NoDmg
            || release.AttackID != player.FighterId
            || !SkillRules.Charges.TryGetValue(baseId, out var rule)
            || !player.Charges.TryGetValue(baseId, out var charges)
            || charges.Left == 0
        )
            return;

        // A refill runs while any charge is missing: the first use from full starts it.
        if (charges.Left == rule.Most)
            charges.RefilledAt = Now + rule.Refill;
        charges.Left--;
        player.Send(
            new S_SYN_SUB_SKILLCHARGE
            {
                FighterID = player.FighterId,
                SkillChargeMsg = Record(release.SkillID, charges.Left, rule.Most, rule.Refill),
            }
        );
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var player in Server.Players)
        {
            foreach (var (baseId, charges) in player.Charges)
            {
                var (most, refill) = SkillRules.Charges[baseId];
                if (charges.Left == most || Now < charges.RefilledAt)
                    continue;

                charges.Left++;
                charges.RefilledAt = Now + refill;
                var skillId = player.Skills.GetValueOrDefault(baseId, baseId);
                player.Send(
                    new S_SYN_ADD_SKILLCHARGE
                    {
                        FighterID = player.FighterId,
                        SkillChargeMsg = Record(skillId, charges.Left, most, refill),
                    }
                );
            }
        }
    }

    private SkillChargeMsg Record(int skillId, int left, int most, int refill) =>
        new()
        {
            SkillID = skillId,
            ChargeIndex = left,
            ChargeIndexMax = most,
            ChargeStartTime = Now,
            ChargeCD = refill,
        };
}
