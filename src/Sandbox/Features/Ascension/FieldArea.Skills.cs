using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The learnt level of each skill of the area and its forms: base skill → skill id.</summary>
    public Dictionary<int, int> FieldSkills { get; set; } = [];
}

/// <summary>
/// The skills of the area and its forms. The first skill of each list is raised from its tip, one level at a time,
/// for its row's cost, once the area is high enough; the rest come by themselves when the area reaches their level.
/// A form's skills wait for the form to wake.
/// </summary>
public sealed partial class FieldArea : IAddsSkills
{
    private const int AreaSkillType = 7;

    private void StartSkills() => On<C_MIJI_UPLEVEL>(RaiseSkills);

    public void AddSkills(Player player, S_GET_SKILL_DATA book) =>
        book.BdSkillMsg.AddRange(IAddsSkills.Passives(Server.Tables, player.FieldSkills.Values));

    /// <summary>The skill lists of the area (999) and of each form, from their level-1 rows.</summary>
    private IEnumerable<(int MinType, List<int> Skills)> SkillLists() =>
        Server
            .Tables.field.list.Where(row => row.FIELD_LEVEL == 1 && row.SKILL_ID.Length > 0)
            .GroupBy(row => row.MIN_TYPE)
            .Select(group =>
                (
                    group.Key,
                    group
                        .First()
                        .SKILL_ID.Split(',', StringSplitOptions.RemoveEmptyEntries)
                        .Select(int.Parse)
                        .Where(id => Server.Tables.bd_skill.dict.GetValueOrDefault(id)?.NEW_TYPE == AreaSkillType)
                        .ToList()
                )
            );

    private bool IsAwake(Player player, int minType) => minType == BaseField || player.FormLevels.ContainsKey(minType);

    private static int AreaLevelNeeded(Config_bd_skill row) =>
        int.TryParse(row.SKILL_EFFECT4, out var level) ? level : 0;

    /// <summary>The row a skill rises to next: its first level when unlearnt, else the level above the learnt one.</summary>
    private Config_bd_skill? NextRow(Player player, int baseId, int firstId)
    {
        var rows = Server.Tables.bd_skill.dict;
        var nextId = player.FieldSkills.TryGetValue(baseId, out var learnt) ? learnt + 1 : firstId;
        return rows.GetValueOrDefault(nextId) is { } next && next.BASE_SKILL_ID == baseId ? next : null;
    }

    /// <summary>
    /// The tip sends its own skill first, then the first skill of every form, each as learnt or as the level above.
    /// The first must rise, or nothing does; the others rise where their form is awake, the area high enough and the
    /// cost at hand. Each skill rises one level at most.
    /// </summary>
    private void RaiseSkills(Player player, C_MIJI_UPLEVEL request)
    {
        var heads = SkillLists()
            .Where(list => list.Skills.Count > 0)
            .ToDictionary(list => Server.Tables.bd_skill.dict[list.Skills[0]].BASE_SKILL_ID);
        List<int> bases = [];
        foreach (var id in request.SkillIDList)
        {
            var row = Server.Tables.bd_skill.dict.GetValueOrDefault(id);
            Refusal.Unless(row is not null && heads.ContainsKey(row.BASE_SKILL_ID), FieldRefusals.NotAnAreaSkill);
            if (!bases.Contains(row!.BASE_SKILL_ID))
                bases.Add(row.BASE_SKILL_ID);
        }

        Refusal.Unless(bases.Count > 0, FieldRefusals.NotAnAreaSkill);
        List<int> raised = [];
        foreach (var baseId in bases)
        {
            var (minType, skills) = heads[baseId];
            var next = NextRow(player, baseId, skills[0]);
            if (baseId == bases[0])
            {
                Refusal.Unless(IsAwake(player, minType), FieldRefusals.NotAwakened);
                Refusal.Unless(next is not null, FieldRefusals.SkillAtTop);
                Refusal.Unless(AreaLevelNeeded(next!) <= player.FieldLevel, FieldRefusals.AreaTooLow);
            }
            else if (
                next is null
                || !IsAwake(player, minType)
                || AreaLevelNeeded(next) > player.FieldLevel
                || !CanPay(player, next.COST_ITEM)
            )
            {
                continue;
            }

            if (next!.COST_ITEM.Length > 0)
                Server.Items.Take(player, next.COST_ITEM);
            player.FieldSkills[baseId] = next.SKILL_ID;
            raised.Add(next.SKILL_ID);
        }

        Tell(player, raised);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>The base skills heading the area's and the awake forms' lists whose next level is within reach now.</summary>
    private List<int> RaisableSkills(Player player)
    {
        List<int> raisable = [];
        foreach (var (minType, skills) in SkillLists())
        {
            if (skills.Count == 0 || !IsAwake(player, minType))
                continue;
            var baseId = Server.Tables.bd_skill.dict[skills[0]].BASE_SKILL_ID;
            if (
                NextRow(player, baseId, skills[0]) is { } next
                && AreaLevelNeeded(next) <= player.FieldLevel
                && CanPay(player, next.COST_ITEM)
            )
                raisable.Add(baseId);
        }

        return raisable;
    }

    /// <summary>The book goes out whole, then the skills that changed, which the area's pages redraw on.</summary>
    private void Tell(Player player, List<int> skills)
    {
        Area<SkillBookArea>().SendBook(player);
        player.Send(new S_MIJI_UPLEVEL { SkillIDList = { skills } });
    }

    private bool CanPay(Player player, string cost) =>
        cost.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(',').Select(int.Parse).ToArray())
            .All(pair => pair is [var item, var count, ..] && Server.Items.Count(player, item) >= count);

    /// <summary>Teaches the skills that come by themselves, once the area and their form allow; tells of any new.</summary>
    private void TeachPassives(Player player)
    {
        List<int> taught = [];
        foreach (var (minType, skills) in SkillLists())
        {
            if (!IsAwake(player, minType))
                continue;
            foreach (var id in skills.Skip(1))
            {
                var row = Server.Tables.bd_skill.dict[id];
                if (player.FieldSkills.ContainsKey(row.BASE_SKILL_ID) || AreaLevelNeeded(row) > player.FieldLevel)
                    continue;
                player.FieldSkills[row.BASE_SKILL_ID] = id;
                taught.Add(id);
            }
        }

        if (taught.Count > 0)
            Tell(player, taught);
    }
}
