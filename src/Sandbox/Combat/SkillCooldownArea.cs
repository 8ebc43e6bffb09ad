namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>By skill id, when the cooldown of a skill that the character used ends, in server milliseconds.</summary>
    [JsonIgnore]
    internal Dictionary<int, long> CoolingUntil { get; } = [];

    /// <summary>By follower's fighter id and skill id, when the cooldown of a skill that a follower cast ends.</summary>
    [JsonIgnore]
    internal Dictionary<(string FighterId, int SkillId), long> FollowersCoolingUntil { get; } = [];

    /// <summary>
    /// When the pause after the character's releases so far ends, in server milliseconds, each release's pause counted
    /// from the end of the one before it, or from its arrival if that was over.
    /// </summary>
    [JsonIgnore]
    internal long ActingUntil { get; set; }
}

/// <summary>
/// Follows the cooldowns of the skills a character uses, so that a skill may shorten the others', and the pause that
/// each release of the character holds every other back for.
/// </summary>
public sealed class SkillCooldownArea : SandboxArea, IWatchesFights
{
    /// <summary>The skill position that the client lets release through the pause of the release before.</summary>
    private const int UnpausedPosition = 5;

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

    /// <summary>
    /// Whether the character is still in the pause of its last releases: the client holds every button through the
    /// pause of the release before (the skill's <c>CASTER_TIME</c>), except the one on position 5. Counted one after
    /// the other, a late release followed by one on time is forgiven up to the leeway, and a run of releases faster
    /// than their pauses is not.
    /// </summary>
    public bool IsPaused(Player player, int skillId) =>
        player.ActingUntil - Now > Leeway && !IsUnpaused(player, skillId);

    /// <summary>
    /// Starts the pause of a release let through. One on position 5 ends the pause before it, as the client's does: its
    /// own pause starts from it.
    /// </summary>
    public void StartPause(Player player, int skillId) =>
        player.ActingUntil = (IsUnpaused(player, skillId) ? Now : Math.Max(Now, player.ActingUntil)) + Pause(skillId);

    private bool IsUnpaused(Player player, int skillId) =>
        SkillPlanArea.Holds(player, SkillRules.Identify(Server.Tables, skillId).BaseId, UnpausedPosition);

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
        player.ActingUntil = 0;
    }

    private bool Runs(long end) => end - Now > Leeway;

    /// <summary>The pause after a release of a skill, in milliseconds.</summary>
    private int Pause(int skillId) =>
        Server.Tables.zd_skill.dict.GetValueOrDefault(skillId)?.CASTER_TIME
        ?? Server.Tables.fz_skill.dict.GetValueOrDefault(skillId)?.CASTER_TIME
        ?? 0;

    private int Cooldown(int skillId) =>
        Server.Tables.zd_skill.dict.GetValueOrDefault(skillId)?.SKILL_CD
        ?? Server.Tables.fz_skill.dict.GetValueOrDefault(skillId)?.SKILL_CD
        ?? 0;
}
