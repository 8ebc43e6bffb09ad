namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>By skill id, when the cooldown of a skill that the character used ends, in server milliseconds.</summary>
    [JsonIgnore]
    internal Dictionary<int, long> CoolingUntil { get; } = [];

    /// <summary>By follower's fighter id and skill id, when the cooldown of a skill that a follower cast ends.</summary>
    [JsonIgnore]
    internal Dictionary<(string FighterId, int SkillId), long> FollowersCoolingUntil { get; } = [];
}

/// <summary>Follows the cooldowns of the skills a character uses, so that a skill may shorten the others'.</summary>
public sealed class SkillCooldownArea : SandboxArea, IWatchesFights
{
    /// <summary>
    /// The client counts a cooldown from its own press, and its releases may wait a frame or two before they leave:
    /// a use this little before the end is taken as on time.
    /// </summary>
    private const int Leeway = 500;

    /// <summary>
    /// Whether the character's skill still has more than the leeway of its cooldown to run: the cooldown of any of its
    /// levels, since the client cools the skill's place on the bar whatever level it is raised to meanwhile.
    /// </summary>
    public bool IsCooling(Player player, int skillId)
    {
        var baseId = SkillRules.Identify(Server.Tables, skillId).BaseId;
        foreach (var (cooling, end) in player.CoolingUntil)
        {
            if (Runs(end) && (cooling == skillId || SkillRules.Identify(Server.Tables, cooling).BaseId == baseId))
                return true;
        }

        return false;
    }

    /// <summary>Whether the skill of the character's pet or spirit with this fighter id still cools, as for the character's own.</summary>
    public bool IsCooling(Player player, string followerId, int skillId) =>
        Runs(player.FollowersCoolingUntil.GetValueOrDefault((followerId, skillId)));

    /// <summary>Starts the cooldown of a skill that its request alone uses, unless it still cools.</summary>
    public bool TryStart(Player player, int skillId)
    {
        if (IsCooling(player, skillId))
            return false;

        player.CoolingUntil[skillId] = Now + Cooldown(skillId);
        return true;
    }

    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (!release.NoDmg)
            return;

        // A follower's skills cool each on their own, and hasten nothing.
        if (release.AttackID != player.FighterId)
        {
            if (Cooldown(release.SkillID) is > 0 and var own)
                player.FollowersCoolingUntil[(release.AttackID, release.SkillID)] = Now + own;
            return;
        }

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

    protected internal override void OnLeft(Player player)
    {
        player.CoolingUntil.Clear();
        player.FollowersCoolingUntil.Clear();
        player.AnnouncedAt.Clear();
        player.FollowersAnnouncedAt.Clear();
    }

    private bool Runs(long end) => end - Now > Leeway;

    private int Cooldown(int skillId) =>
        Server.Tables.zd_skill.dict.GetValueOrDefault(skillId)?.SKILL_CD
        ?? Server.Tables.fz_skill.dict.GetValueOrDefault(skillId)?.SKILL_CD
        ?? 0;
}
