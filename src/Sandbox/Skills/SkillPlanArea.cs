namespace Lanternfall.Sandbox;

/// <summary>
/// The three skill plans: which is in use, their names, and the career skills on their positions. The server keeps
/// each plan as the text "position,base skill;…" and builds it itself from what the request names.
/// </summary>
public sealed class SkillPlanArea : SandboxArea
{
    public const int NoSuchPlan = 9111;
    public const int BadPosition = 9112;
    public const int SkillNotLearnt = 9113;
    public const int NameTooLong = 9114;

    private const int PlanCount = 3;
    private const int FirstPositions = 4;
    private const int AllPositions = 8;
    private const int MaxNameLength = 6;

    protected internal override void Start()
    {
        On<C_PUT_ON_SKILL_POS>(PutOn);
        On<C_DOWN_SKILL_POS>(TakeOff);
        On<C_SAVE_SKILL_MODEL>(Save);
        On<C_USE_SKILL_MODEL>(Use);
    }

    private static Dictionary<int, int> Read(string text)
    {
        Dictionary<int, int> positions = [];
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                entry.Split(',') is [var position, var baseId]
                && int.TryParse(position, out var at)
                && int.TryParse(baseId, out var skill)
            )
                positions[at] = skill;
        }

        return positions;
    }

    private static string Write(Dictionary<int, int> positions) =>
        string.Join(';', positions.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key},{pair.Value}"));

    private static PlayerSkillModelMsg Plan(Player player, int modelId)
    {
        Refusal.Unless(modelId is >= 1 and <= PlanCount, NoSuchPlan);
        if (player.SkillPlans.Find(plan => plan.ModelID == modelId) is { } found)
            return found;

        var plan = new PlayerSkillModelMsg { ModelID = modelId, UseModel = player.SkillPlans.Count == 0 ? 1 : 0 };
        player.SkillPlans.Add(plan);
        return plan;
    }

    /// <summary>The first four positions open with levels, the others not before a career transfer, which the sandbox has none of.</summary>
    private void RequireOpen(Player player, int position)
    {
        var levels = (Server.Tables.general.dict.GetValueOrDefault("skilllearnlevel")?.VALUE ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .ToList();
        Refusal.Unless(position is >= 1 and <= FirstPositions, BadPosition);
        Refusal.Unless(position > levels.Count || player.Level >= levels[position - 1], BadPosition);
    }

    private int LearntBase(Player player, int skillId)
    {
        var tables = Server.Tables;
        var baseId =
            tables.zd_skill.dict.TryGetValue(skillId, out var active) ? active.BASE_SKILL_ID
            : tables.fz_skill.dict.TryGetValue(skillId, out var auxiliary) ? auxiliary.BASE_SKILL_ID
            : 0;
        Refusal.Unless(baseId != 0 && player.Skills.ContainsKey(baseId), SkillNotLearnt);
        return baseId;
    }

    private void PutOn(Player player, C_PUT_ON_SKILL_POS request)
    {
        var plan = Plan(player, request.ModelID);
        RequireOpen(player, request.Pos);
        var baseId = LearntBase(player, request.TargetID);
        var positions = Read(plan.SkillModelInfo);
        foreach (var taken in positions.Where(pair => pair.Value == baseId).Select(pair => pair.Key).ToList())
            positions.Remove(taken);
        positions[request.Pos] = baseId;
        plan.SkillModelInfo = Write(positions);
        player.Send(
            new S_PUT_ON_SKILL_POS
            {
                PosMsg =
                {
                    new SkillPosMsg
                    {
                        Pos = request.Pos,
                        Type = request.Type,
                        TargetID = request.TargetID,
                    },
                },
            }
        );
    }

    private void TakeOff(Player player, C_DOWN_SKILL_POS request)
    {
        var plan = Plan(player, request.ModelID);
        Refusal.Unless(request.Pos is >= 1 and <= AllPositions, BadPosition);
        var positions = Read(plan.SkillModelInfo);
        Refusal.Unless(positions.Remove(request.Pos, out var baseId), BadPosition);
        plan.SkillModelInfo = Write(positions);
        player.Send(new S_DOWN_SKILL_POS { Pos = request.Pos, BaseSkillID = baseId });
    }

    /// <summary>Saves a plan that is not in use, or renames one; only learnt skills on open positions are kept.</summary>
    private void Save(Player player, C_SAVE_SKILL_MODEL request)
    {
        var plan = Plan(player, request.ModelID);
        var name = request.Name.Trim();
        Refusal.Unless(name.Length <= MaxNameLength, NameTooLong);

        var positions = Read(request.SkillModelInfo)
            .Where(pair => pair.Key is >= 1 and <= FirstPositions && player.Skills.ContainsKey(pair.Value))
            .GroupBy(pair => pair.Value)
            .Select(group => group.First())
            .ToDictionary(pair => pair.Key, pair => pair.Value);
        if (plan.UseModel != 1)
            plan.SkillModelInfo = Write(positions);
        plan.Name = name;
        player.Send(
            new S_SAVE_SKILL_MODEL
            {
                ModelID = plan.ModelID,
                SkillModelInfo = plan.SkillModelInfo,
                Name = plan.Name,
            }
        );
    }

    private static void Use(Player player, C_USE_SKILL_MODEL request)
    {
        var chosen = Plan(player, request.ModelID);
        for (var id = 1; id <= PlanCount; id++)
            Plan(player, id).UseModel = id == chosen.ModelID ? 1 : 0;
        player.Send(new S_USE_SKILL_MODEL { ModelID = chosen.ModelID, UseModel = 1 });
    }
}
