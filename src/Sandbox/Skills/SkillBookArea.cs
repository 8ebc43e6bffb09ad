namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The id of the learnt level of each base skill.</summary>
    public Dictionary<int, int> Skills { get; set; } = [];

    public List<PlayerSkillModelMsg> SkillPlans { get; set; } = [];
}

/// <summary>An area whose own skills travel with the skill book.</summary>
public interface IAddsSkills
{
    void AddSkills(Player player, S_GET_SKILL_DATA book);

    /// <summary>Passive skills learnt, each at the level of its row.</summary>
    static IEnumerable<PlayerBdSkillMsg> Passives(GameTables tables, IEnumerable<int> skillIds) =>
        skillIds.Select(id => new PlayerBdSkillMsg
        {
            SkillID = id,
            Level = tables.bd_skill.dict.GetValueOrDefault(id)?.SKILL_LEVEL ?? 0,
        });
}

/// <summary>The skills that a character knows. A free career skill comes with its level, and takes a free position.</summary>
public sealed partial class SkillBookArea : SandboxArea, IWatchesLevels
{
    private const int CareerPage = 1;
    private const int FirstWheelPositions = 4;

    public void OnLevelUp(Player player, int previousLevel)
    {
        if (TeachFreeSkills(player))
            SendBook(player);
    }

    /// <summary>
    /// Whether the character has the skill's base skill, at any level: learnt, or given by another area. A form that
    /// has flown up into the next one stays learnt, but only the newest form is the character's to use.
    /// </summary>
    public bool Knows(Player player, int skillId)
    {
        var tables = Server.Tables;
        var baseId = SkillRules.Identify(tables, skillId).BaseId;
        if (player.Skills.ContainsKey(baseId))
            return !Area<SkillAscentArea>().HasFlownFrom(player, baseId);

        var given = new S_GET_SKILL_DATA();
        foreach (var area in Server.AreasThatAre<IAddsSkills>())
            area.AddSkills(player, given);
        return given
            .ZdSkillMsg.Select(skill => skill.SkillID)
            .Concat(given.FzSkillMsg.Select(skill => skill.SkillID))
            .Any(id => SkillRules.Identify(tables, id).BaseId == baseId);
    }

    public void SendBook(Player player)
    {
        var (tables, book) = (Server.Tables, new S_GET_SKILL_DATA { SkillModelMsg = { player.SkillPlans } });
        foreach (var id in player.Skills.Values)
        {
            if (tables.zd_skill.dict.TryGetValue(id, out var active))
                book.ZdSkillMsg.Add(new PlayerZdSkillMsg { SkillID = id, Level = active.SKILL_LEVEL });
            else if (tables.fz_skill.dict.TryGetValue(id, out var auxiliary))
                book.FzSkillMsg.Add(new PlayerFzSkillMsg { SkillID = id, Level = auxiliary.SKILL_LEVEL });
            else if (tables.bd_skill.dict.TryGetValue(id, out var passive))
                book.BdSkillMsg.Add(new PlayerBdSkillMsg { SkillID = id, Level = passive.SKILL_LEVEL });
        }

        foreach (var area in Server.AreasThatAre<IAddsSkills>())
            area.AddSkills(player, book);
        player.Send(book);
        Area<SkillChargeArea>().SendAll(player);
    }

    protected internal override void Start()
    {
        On<C_GET_SKILL_DATA>(
            (player, _) =>
            {
                TeachFreeSkills(player);
                SendBook(player);
            }
        );
        On<C_GET_SKILL_POS_DATA>((player, _) => player.Send(new S_GET_SKILL_POS_DATA()));
    }

    /// <summary>
    /// After a change of career the character forgets the skills of any other career, basic or transfer, and their
    /// places on the wheel; the free skills of the new career come with the next book.
    /// </summary>
    public void ForgetOtherCareers(Player player)
    {
        int[] forgotten = [.. player.Skills.Where(pair => !FitsCareer(player, pair.Value)).Select(pair => pair.Key)];
        foreach (var baseId in forgotten)
            player.Skills.Remove(baseId);
        foreach (var plan in player.SkillPlans)
        {
            var entries = plan.SkillModelInfo.Split(';', StringSplitOptions.RemoveEmptyEntries);
            plan.SkillModelInfo = string.Join(
                ';',
                entries.Where(entry =>
                    !(entry.Split(',') is [_, var id] && int.TryParse(id, out var baseId) && forgotten.Contains(baseId))
                )
            );
        }
    }

    /// <summary>Whether a skill is of no career, or of the character's career and of no other transfer career.</summary>
    private bool FitsCareer(Player player, int id)
    {
        var tables = Server.Tables;
        var (career, transfer) =
            tables.zd_skill.dict.TryGetValue(id, out var active) ? (active.CAREER, active.ZZ_CAREER)
            : tables.fz_skill.dict.TryGetValue(id, out var auxiliary) ? (auxiliary.CAREER, auxiliary.ZZ_CAREER)
            : tables.bd_skill.dict.TryGetValue(id, out var passive) ? (passive.CAREER, passive.ZZ_CAREER)
            : (0, 0);
        return career == 0 || career == player.Career && (transfer == 0 || transfer == player.TransferCareer);
    }

    private static void PutInFreePosition(Player player, int baseId)
    {
        if (player.SkillPlans.Find(each => each.UseModel == 1) is not { } plan)
            player.SkillPlans.Add(plan = new PlayerSkillModelMsg { ModelID = 1, UseModel = 1 });

        var entries = plan.SkillModelInfo.Split(';', StringSplitOptions.RemoveEmptyEntries);
        var free = Enumerable
            .Range(1, FirstWheelPositions)
            .FirstOrDefault(position => !entries.Any(entry => entry.StartsWith($"{position},")));
        if (free != 0)
            plan.SkillModelInfo = string.Join(';', entries.Append($"{free},{baseId}"));
    }

    private bool TeachFreeSkills(Player player)
    {
        var active = Server
            .Tables.zd_skill.list.Where(row =>
                row is { NEW_TYPE: CareerPage, SKILL_LEVEL: 1, COST_MONEY: 0, COST_ITEM: "", ZZ_CAREER: 0 }
            )
            .Select(row => (Id: row.SKILL_ID, BaseId: row.BASE_SKILL_ID, Career: row.CAREER, Level: row.STUDY_LEVEL));
        var auxiliary = Server
            .Tables.fz_skill.list.Where(row =>
                row is { NEW_TYPE: CareerPage, SKILL_LEVEL: 1, COST_MONEY: 0, COST_ITEM: "", ZZ_CAREER: 0 }
            )
            .Select(row => (Id: row.SKILL_ID, BaseId: row.BASE_SKILL_ID, Career: row.CAREER, Level: row.STUDY_LEVEL));

        // A form that is reached by flying up is never given.
        var flown = Server.Tables.skill_ambit.list.Select(row => row.CHANGE_BASE_SKILL_ID).ToHashSet();
        var due = active
            .Concat(auxiliary)
            .Where(skill => skill.Career == player.Career && skill.Level <= player.Level)
            .Where(skill => !flown.Contains(skill.BaseId) && !player.Skills.ContainsKey(skill.BaseId))
            .OrderBy(skill => skill.Level)
            .ToList();

        foreach (var skill in due)
        {
            player.Skills[skill.BaseId] = skill.Id;
            PutInFreePosition(player, skill.BaseId);
        }

        return due.Count > 0;
    }
}
