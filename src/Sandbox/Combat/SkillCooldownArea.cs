namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>By skill id, when the cooldown of a skill that the character used ends, in server milliseconds.</summary>
    [JsonIgnore]
    internal Dictionary<int, long> CoolingUntil { get; } = [];
}

/// <summary>Follows the cooldowns of the skills a character uses, so that a skill may shorten the others'.</summary>
public sealed class SkillCooldownArea : SandboxArea, IWatchesFights
{
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (!release.NoDmg || release.AttackID != player.FighterId)
            return;

        if (SkillRules.Hastes.TryGetValue(SkillRules.Identify(Server.Tables, release.SkillID).BaseId, out var haste))
        {
            foreach (var (skillId, end) in player.CoolingUntil.Where(pair => pair.Value > Now).ToList())
            {
                player.CoolingUntil[skillId] = end - haste;
                player.Send(new S_SYN_SKILL_CD { SkillID = skillId, Time = haste });
            }
        }

        if (Cooldown(release.SkillID) is > 0 and var cooldown)
            player.CoolingUntil[release.SkillID] = Now + cooldown;
    }

    protected internal override void OnLeft(Player player) => player.CoolingUntil.Clear();

    private int Cooldown(int skillId) =>
        Server.Tables.zd_skill.dict.GetValueOrDefault(skillId)?.SKILL_CD
        ?? Server.Tables.fz_skill.dict.GetValueOrDefault(skillId)?.SKILL_CD
        ?? 0;
}
