namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The glove talents learnt: each talent's base skill id to the skill id of its level.</summary>
    public Dictionary<int, int> GloveTalents { get; set; } = [];
}

/// <summary>
/// The glove talents: each glove type's own tree, one point a level. A talent is bought a level at a time once the
/// talent it follows has its level and enough points are spent on the glove; a reset forgets them all and gives the
/// points back. The skill book carries the talents learnt.
/// </summary>
public sealed partial class GloveArea : IAddsSkills
{
    public const int TalentType = 5;
    private const int ResetOffset = 50;

    private void StartTalents()
    {
        On<C_BD_SKILL_UPGRADE>(RaiseTalent);
        On<C_BD_SKILL_RESET>(ResetTalents);
    }

    public void AddSkills(Player player, S_GET_SKILL_DATA book) =>
        book.BdSkillMsg.AddRange(IAddsSkills.Passives(Server.Tables, player.GloveTalents.Values));

    private void RaiseTalent(Player player, C_BD_SKILL_UPGRADE request)
    {
        var rows = Server.Tables.bd_skill.dict;
        if (!rows.TryGetValue(request.SkillID, out var asked) || asked.NEW_TYPE != TalentType)
            return;

        var glove = Awake(player, asked.MINI_TYPE);
        var learnt = player.GloveTalents.GetValueOrDefault(asked.BASE_SKILL_ID);
        Refusal.Unless(learnt == 0 ? asked.SKILL_LEVEL == 1 : learnt == asked.SKILL_ID, SkillGrowthArea.NotLearnt);
        var nextId = learnt == 0 ? asked.SKILL_ID : asked.SKILL_ID + 1;
        Refusal.Unless(
            rows.TryGetValue(nextId, out var next) && next.BASE_SKILL_ID == asked.BASE_SKILL_ID,
            GloveRefusals.TalentFull
        );
        Refusal.Unless(glove.Points > 0, GloveRefusals.NoPoints);
        Refusal.Unless(IsOpen(player, glove, next), GloveRefusals.TalentLocked);
        glove.PointsSpent++;
        player.GloveTalents[asked.BASE_SKILL_ID] = nextId;
        player.SendProperty(PointKey, 0, Text(player, owned => owned.Points));
        player.Send(new S_BD_SKILL_UPGRADE { SkillID = asked.SKILL_ID, NewSkillID = nextId });
    }

    /// <summary>"talent,level;_,points": the talent it follows at that level, and so many points spent on the glove.</summary>
    private bool IsOpen(Player player, OwnedGlove glove, com.game.data.bean.Config_bd_skill talent)
    {
        var limits = InventoryArea.Numbers(talent.POINT_LIMIT ?? "");
        if (limits.Count < 2 || limits[0].Count < 2 || limits[1].Count < 2)
            return true;

        var (before, level, spent) = (limits[0][0], limits[0][1], limits[1][1]);
        var learnt = Server.Tables.bd_skill.dict.GetValueOrDefault(player.GloveTalents.GetValueOrDefault(before));
        return (before == 0 || (learnt?.SKILL_LEVEL ?? 0) >= level) && glove.PointsSpent >= spent;
    }

    private void ResetTalents(Player player, C_BD_SKILL_RESET request)
    {
        var type = request.Type - ResetOffset;
        if (type < 1 || type > Types)
            return;

        var glove = Awake(player, type);
        var rows = Server.Tables.bd_skill.dict;
        var forgotten = player
            .GloveTalents.Where(talent => rows.GetValueOrDefault(talent.Value)?.MINI_TYPE == type)
            .Select(talent => talent.Key)
            .ToList();
        Refusal.Unless(forgotten.Count > 0, GloveRefusals.NoTalents);
        forgotten.ForEach(baseId => player.GloveTalents.Remove(baseId));
        glove.PointsSpent = 0;
        player.SendProperty(PointKey, 0, Text(player, owned => owned.Points));
        player.Send(new S_BD_SKILL_RESET { Type = request.Type, SkillPoint = glove.Points });
    }
}
