using System.Globalization;

namespace Lanternfall.Sandbox;

/// <summary>
/// The three skill plans: which is in use, their names, the career skills on their positions and the heart methods on
/// the heart positions. The server keeps each plan as the text "position,base skill;…" and builds it itself from what
/// the request names. The heart methods of the plan in use strengthen the character.
/// </summary>
public sealed class SkillPlanArea : SandboxArea, IGivesAttributes
{
    public int PowerKey => Stat.SkillPower;

    public const int NoSuchPlan = 9111;
    public const int BadPosition = 9112;
    public const int SkillNotLearnt = 9113;
    public const int NameTooLong = 9114;
    public const int NotInUse = 9115;

    public const int FirstHeartPosition = 31;
    public const int LastHeartPosition = 34;

    private const int PlanCount = 3;
    private const int FirstPositions = 4;
    private const int AllPositions = 8;
    private const int MaxNameLength = 6;
    private const int HeartPage = 3;
    private const int PutOnHeart = 1;

    protected internal override void Start()
    {
        On<C_PUT_ON_SKILL_POS>(PutOn);
        On<C_DOWN_SKILL_POS>(TakeOff);
        On<C_SAVE_SKILL_MODEL>(Save);
        On<C_USE_SKILL_MODEL>(Use);
        On<C_PUT_ON_BD_SKILL>(PutOnOrOffHeart);
    }

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (player.SkillPlans.Find(plan => plan.UseModel == 1) is not { } plan)
            return;

        foreach (var (position, baseId) in Read(plan.SkillModelInfo))
        {
            if (
                IsHeartPosition(position)
                && Server.Tables.bd_skill.dict.GetValueOrDefault(player.Skills.GetValueOrDefault(baseId))
                    is { NEW_TYPE: HeartPage } heart
            )
                sheet.Add(heart.SKILL_EFFECT3);
        }
    }

    /// <summary>Whether the plan in use holds the skill of this base on this position.</summary>
    public static bool Holds(Player player, int baseId, int position) =>
        player.SkillPlans.Find(plan => plan.UseModel == 1) is { } plan
        && Read(plan.SkillModelInfo).GetValueOrDefault(position) == baseId;

    /// <summary>A position named twice keeps its first skill, as the client reads the text.</summary>
    internal static Dictionary<int, int> Read(string text)
    {
        Dictionary<int, int> positions = [];
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                entry.Split(',') is [var position, var baseId]
                && int.TryParse(position, out var at)
                && int.TryParse(baseId, out var skill)
            )
                positions.TryAdd(at, skill);
        }

        return positions;
    }

    internal static string Write(Dictionary<int, int> positions) =>
        string.Join(';', positions.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key},{pair.Value}"));

    internal static bool IsHeartPosition(int position) => position is >= FirstHeartPosition and <= LastHeartPosition;

    private static PlayerSkillModelMsg Plan(Player player, int modelId)
    {
        Refusal.Unless(modelId is >= 1 and <= PlanCount, NoSuchPlan);
        if (player.SkillPlans.Find(plan => plan.ModelID == modelId) is { } found)
            return found;

        // As the client fills in the plans that the list lacks: the first is in use unless another is.
        var isUsed = modelId == 1 && !player.SkillPlans.Exists(plan => plan.UseModel == 1);
        var plan = new PlayerSkillModelMsg { ModelID = modelId, UseModel = isUsed ? 1 : 0 };
        player.SkillPlans.Add(plan);
        return plan;
    }

    /// <summary>The career positions: the first four, and after a career transfer the second four as well.</summary>
    private static bool IsCareerPosition(Player player, int position) =>
        position is >= 1 and <= FirstPositions
        || (position is > FirstPositions and <= AllPositions && player.TransferCareer > 0);

    /// <summary>
    /// A career position opens with its level of "skilllearnlevel"; the second four, open only after a career transfer,
    /// repeat the levels of the first four.
    /// </summary>
    private bool IsOpen(Player player, int position)
    {
        var levels = (Server.Tables.general.dict.GetValueOrDefault("skilllearnlevel")?.VALUE ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .ToList();
        var index = (position - 1) % FirstPositions;
        return IsCareerPosition(player, position) && (index >= levels.Count || player.Level >= levels[index]);
    }

    /// <summary>A heart position opens with each level of the list "xinfa_skilllearnlevel" that the character has reached.</summary>
    private bool IsOpenHeart(Player player, int position)
    {
        var reached = (Server.Tables.general.dict.GetValueOrDefault("xinfa_skilllearnlevel")?.VALUE ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Count(level => player.Level >= int.Parse(level, CultureInfo.InvariantCulture));
        return IsHeartPosition(position) && position - FirstHeartPosition < reached;
    }

    /// <summary>The base of a learnt skill of the career page; the positions take no other.</summary>
    private int LearntBase(Player player, int skillId)
    {
        var tables = Server.Tables;
        var baseId = SkillRules.CareerPageSkill(tables, skillId) is null
            ? 0
            : SkillRules.Identify(tables, skillId).BaseId;
        Refusal.Unless(
            baseId != 0 && SkillRules.CareerPageSkill(tables, player.Skills.GetValueOrDefault(baseId)) is not null,
            SkillNotLearnt
        );
        return baseId;
    }

    /// <summary>
    /// Only the plan in use takes a career skill this way: the client puts the answer into the plan it uses, and a
    /// plan not in use is saved whole.
    /// </summary>
    private void PutOn(Player player, C_PUT_ON_SKILL_POS request)
    {
        var plan = Plan(player, request.ModelID);
        Refusal.Unless(plan.UseModel == 1, NotInUse);
        Refusal.Unless(IsOpen(player, request.Pos), BadPosition);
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
                        // The level learnt, whichever level of the skill the request named.
                        TargetID = player.Skills[baseId],
                    },
                },
            }
        );
    }

    /// <summary>Only the plan in use takes heart methods this way, and only the learnt level of one.</summary>
    private void PutOnOrOffHeart(Player player, C_PUT_ON_BD_SKILL request)
    {
        var plan = Plan(player, request.ModelID);
        Refusal.Unless(plan.UseModel == 1, NotInUse);
        Refusal.Unless(IsOpenHeart(player, request.Pos), BadPosition);
        var heart = Server.Tables.bd_skill.dict.GetValueOrDefault(request.TargetID);
        Refusal.Unless(
            heart is { NEW_TYPE: HeartPage } && player.Skills.GetValueOrDefault(heart.BASE_SKILL_ID) == heart.SKILL_ID,
            SkillNotLearnt
        );

        var positions = Read(plan.SkillModelInfo);
        var replaced = 0;
        if (request.Type == PutOnHeart)
        {
            foreach (
                var taken in positions
                    .Where(pair => pair.Value == heart.BASE_SKILL_ID)
                    .Select(pair => pair.Key)
                    .ToList()
            )
                positions.Remove(taken);
            replaced = positions.GetValueOrDefault(request.Pos);
            positions[request.Pos] = heart.BASE_SKILL_ID;
        }
        else
        {
            Refusal.Unless(positions.GetValueOrDefault(request.Pos) == heart.BASE_SKILL_ID, BadPosition);
            positions.Remove(request.Pos);
        }

        plan.SkillModelInfo = Write(positions);
        player.Send(
            new S_PUT_ON_BD_SKILL
            {
                TargetID = request.TargetID,
                State = request.Type == PutOnHeart ? 1 : 0,
                ChangeID = replaced,
                Pos = request.Pos,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Only the plan in use gives up a career skill this way, as it alone takes one.</summary>
    private void TakeOff(Player player, C_DOWN_SKILL_POS request)
    {
        var plan = Plan(player, request.ModelID);
        Refusal.Unless(plan.UseModel == 1, NotInUse);
        Refusal.Unless(request.Pos is >= 1 and <= AllPositions, BadPosition);
        var positions = Read(plan.SkillModelInfo);
        Refusal.Unless(positions.Remove(request.Pos, out var baseId), BadPosition);
        plan.SkillModelInfo = Write(positions);
        player.Send(new S_DOWN_SKILL_POS { Pos = request.Pos, BaseSkillID = baseId });
    }

    /// <summary>A learnt career skill on an open career position, or a learnt heart method on an open heart position.</summary>
    private bool Fits(Player player, int position, int baseId)
    {
        var (tables, learnt) = (Server.Tables, player.Skills.GetValueOrDefault(baseId));
        return IsHeartPosition(position)
            ? IsOpenHeart(player, position) && tables.bd_skill.dict.GetValueOrDefault(learnt) is { NEW_TYPE: HeartPage }
            : IsOpen(player, position) && SkillRules.CareerPageSkill(tables, learnt) is not null;
    }

    /// <summary>Saves a plan that is not in use, or renames one; only what could be put on one by one is kept.</summary>
    private void Save(Player player, C_SAVE_SKILL_MODEL request)
    {
        var plan = Plan(player, request.ModelID);
        var name = request.Name.Trim();
        Refusal.Unless(name.Length <= MaxNameLength, NameTooLong);

        var positions = Read(request.SkillModelInfo)
            .Where(pair => Fits(player, pair.Key, pair.Value))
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

    private void Use(Player player, C_USE_SKILL_MODEL request)
    {
        var chosen = Plan(player, request.ModelID);
        for (var id = 1; id <= PlanCount; id++)
            Plan(player, id).UseModel = id == chosen.ModelID ? 1 : 0;
        player.Send(new S_USE_SKILL_MODEL { ModelID = chosen.ModelID, UseModel = 1 });
        Area<CharacterArea>().Refresh(player);
    }
}
