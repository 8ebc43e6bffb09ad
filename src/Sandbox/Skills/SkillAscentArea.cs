using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The fly-up level reached by each flown skill, under the base id of the form it has now.</summary>
    public Dictionary<int, int> SkillAmbits { get; set; } = [];

    /// <summary>The stages of the skill chain taken, in the order they were taken.</summary>
    public List<int> SkillChainStages { get; set; } = [];

    /// <summary>The transfer career and its stage; 0 for a character that has none.</summary>
    public int TransferCareer { get; set; }

    public int TransferStage { get; set; }
}

/// <summary>
/// Flying a skill up into its next form at the same level, for the form's cost in items; and taking the next stage of
/// the skill chain once the total of the career skills' levels, or of their fly-up levels, reaches the stage's need.
/// Every stage taken strengthens the character by its bonuses, on top of those of the stages before it.
/// </summary>
public sealed class SkillAscentArea : SandboxArea, IAddsSkills, IGivesAttributes
{
    public int PowerKey => Stat.SkillPower;

    public const int NoSuchAmbit = 9121;
    public const int NotNextStage = 9122;
    public const int StageOutOfReach = 9123;
    public const int NoChainYet = 9124;

    private const int ChainProperty = 432;
    private const int TakeStage = 1;
    private const int LevelTotal = 1;
    private const string FlyUpLevelKey = "feisheng_skilllearnlevel";
    private const int Plume = 125004;
    private const int VeteranPlumes = 4;

    protected internal override int Order => CharacterArea.Early + 3;

    protected internal override void Start()
    {
        On<C_SKILL_AMBIT_UPGRADE>(FlyUp, Area<SkillDotsArea>().Tell);
        On<C_SKILL_CHAIN>(TakeChainStage);
    }

    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
            Server.Items.Give(player, Plume, VeteranPlumes);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        (data.PlayerPropertyMsg.ZzCareer, data.PlayerPropertyMsg.ZzLevel) = (
            player.TransferCareer,
            player.TransferStage
        );
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(ChainProperty, 0, string.Join(',', player.SkillChainStages), atLogin: true);

    public void AddSkills(Player player, S_GET_SKILL_DATA book)
    {
        foreach (var (baseId, level) in player.SkillAmbits)
        {
            if (RowOf(baseId, level) is { } row)
                book.SkillAmbitMsg.Add(
                    new PlayerSkillAmbitMsg
                    {
                        AmbitID = row.SKILL_AMBIT_ID,
                        BaseSkillID = baseId,
                        Level = level,
                    }
                );
        }
    }

    /// <summary>Whether the character has the form that a form of a skill flies up into.</summary>
    public bool HasFlownFrom(Player player, int baseId) =>
        Server.Tables.skill_ambit.list.Exists(row =>
            row.BASE_SKILL_ID == baseId
            && row.CHANGE_BASE_SKILL_ID > 0
            && player.Skills.ContainsKey(row.CHANGE_BASE_SKILL_ID)
        );

    /// <summary>A fly-up that a request reaches: the row flown from, the next form's row, and its skill at the same level.</summary>
    private readonly record struct Ascent(Config_skill_ambit Row, Config_skill_ambit Next, int NewId);

    /// <summary>The fly-up that a request for this chain and form would make, with its cost held but not taken.</summary>
    private Ascent CheckFlyUp(Player player, int ambitId, int baseId)
    {
        var tables = Server.Tables;
        var level = player.SkillAmbits.GetValueOrDefault(baseId);
        var row = tables.skill_ambit.list.FirstOrDefault(each =>
            each.BASE_SKILL_ID == baseId
            && each.SKILL_AMBIT_ID == ambitId
            && (level == 0 || each.SKILL_AMBIT_LEVEL == level)
        );
        Refusal.Unless(row is not null, NoSuchAmbit);

        var flyUpLevel = int.TryParse(tables.General(FlyUpLevelKey), out var open) ? open : 0;
        Refusal.Unless(player.Level >= flyUpLevel, SkillGrowthArea.TooLow);
        // A form that has flown up stays learnt, but only the newest form flies on.
        Refusal.Unless(
            player.Skills.TryGetValue(baseId, out var learntId)
                && LevelOf(learntId) is > 0
                && !HasFlownFrom(player, baseId),
            SkillGrowthArea.NotLearnt
        );

        // The form it turns into must have a fly-up row of its own, and a record of the same skill level.
        var next = tables.skill_ambit.list.FirstOrDefault(each => each.BASE_SKILL_ID == row.CHANGE_BASE_SKILL_ID);
        var newId = FormAt(row.CHANGE_BASE_SKILL_ID, LevelOf(learntId));
        Refusal.Unless(next is not null && newId != 0, SkillGrowthArea.AtHighest);

        Server.Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(row.COST_ITEM)));
        return new Ascent(row, next, newId);
    }

    /// <summary>
    /// The current forms of the character's skills that can fly up now, among those the skill pad shows: after a career
    /// transfer, those of the transfer career only.
    /// </summary>
    public IEnumerable<int> Flyable(Player player) =>
        Server
            .Tables.skill_ambit.list.Where(row =>
                player.Skills.TryGetValue(row.BASE_SKILL_ID, out var learnt)
                && !HasFlownFrom(player, row.BASE_SKILL_ID)
                && SkillRules.CareerPageSkill(Server.Tables, learnt) is (_, var transferCareer)
                && transferCareer == player.TransferCareer
            )
            .Where(row => Refusal.Passes(() => CheckFlyUp(player, row.SKILL_AMBIT_ID, row.BASE_SKILL_ID)))
            .Select(row => row.BASE_SKILL_ID)
            .Distinct();

    private void FlyUp(Player player, C_SKILL_AMBIT_UPGRADE request)
    {
        var (row, next, newId) = CheckFlyUp(player, request.AmbitID, request.BaseSkillID);
        Server.Items.Take(player, row.COST_ITEM);

        // The old form stays learnt; the plans hold the new form where they held the old one.
        player.Skills[row.CHANGE_BASE_SKILL_ID] = newId;
        player.SkillAmbits.Remove(request.BaseSkillID);
        player.SkillAmbits[row.CHANGE_BASE_SKILL_ID] = next.SKILL_AMBIT_LEVEL;
        foreach (var plan in player.SkillPlans)
            plan.SkillModelInfo = string.Join(
                ';',
                plan.SkillModelInfo.Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Select(entry =>
                        entry.Split(',') is [var position, var baseId] && baseId == $"{request.BaseSkillID}"
                            ? $"{position},{row.CHANGE_BASE_SKILL_ID}"
                            : entry
                    )
            );

        player.Send(
            new S_SKILL_AMBIT_UPGRADE
            {
                AmbitID = row.SKILL_AMBIT_ID,
                Level = next.SKILL_AMBIT_LEVEL,
                OldBaseSkillID = request.BaseSkillID,
                ChangeBaseSkillID = row.CHANGE_BASE_SKILL_ID,
            }
        );
    }

    /// <summary>The chain belongs to a transfer career: a character without one is never shown it.</summary>
    private void TakeChainStage(Player player, C_SKILL_CHAIN request)
    {
        Refusal.Unless(player.TransferCareer > 0, NoChainYet);
        var rows = Server.Tables.skill_chain;
        var taken = player.SkillChainStages.DefaultIfEmpty(0).Max();
        var next =
            taken < 1
                ? rows.list.FirstOrDefault(row => row.IDX == 1)
                : rows.list.FirstOrDefault(row => row.ID == taken + 1);
        Refusal.Unless(request.Type == TakeStage && next is not null && next.ID == request.Id, NotNextStage);
        Refusal.Unless(Total(player, next.TYPE) >= next.NEED_LEVEL, StageOutOfReach);

        player.SkillChainStages.Add(next.ID);
        player.SendProperty(ChainProperty, 0, string.Join(',', player.SkillChainStages));
        player.Send(new S_SKILL_CHAIN { Type = request.Type, Id = next.ID });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>The bonuses of every stage up to the highest one taken.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var taken = player.SkillChainStages.DefaultIfEmpty(0).Max();
        foreach (var row in Server.Tables.skill_chain.list.Where(row => row.ID <= taken))
            sheet.Add(row.PRO);
    }

    /// <summary>
    /// The sum over the current forms of the career skills that the character's career shows (a transfer career shows
    /// only its own): of their levels, or of their fly-up levels.
    /// </summary>
    private int Total(Player player, int type)
    {
        var ambits = Server.Tables.skill_ambit.list;
        var current = player
            .Skills.Where(pair => IsCareerSkill(player, pair.Value))
            .Where(pair =>
                !ambits.Any(row => row.BASE_SKILL_ID == pair.Key && player.Skills.ContainsKey(row.CHANGE_BASE_SKILL_ID))
            );
        return type == LevelTotal
            ? current.Sum(pair => LevelOf(pair.Value))
            : current.Sum(pair =>
                ambits.FirstOrDefault(row => row.CHANGE_BASE_SKILL_ID == pair.Key)?.SKILL_AMBIT_LEVEL ?? 0
            );
    }

    private Config_skill_ambit? RowOf(int baseId, int level) =>
        Server.Tables.skill_ambit.list.FirstOrDefault(row =>
            row.BASE_SKILL_ID == baseId && row.SKILL_AMBIT_LEVEL == level
        );

    private bool IsCareerSkill(Player player, int id) =>
        SkillRules.CareerPageSkill(Server.Tables, id)?.TransferCareer == player.TransferCareer;

    private int LevelOf(int id) =>
        Server.Tables.zd_skill.dict.TryGetValue(id, out var active) ? active.SKILL_LEVEL
        : Server.Tables.fz_skill.dict.TryGetValue(id, out var auxiliary) ? auxiliary.SKILL_LEVEL
        : 0;

    private int FormAt(int baseId, int level) =>
        Server
            .Tables.zd_skill.list.FirstOrDefault(row => row.BASE_SKILL_ID == baseId && row.SKILL_LEVEL == level)
            ?.SKILL_ID
        ?? Server
            .Tables.fz_skill.list.FirstOrDefault(row => row.BASE_SKILL_ID == baseId && row.SKILL_LEVEL == level)
            ?.SKILL_ID
        ?? 0;
}
