using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The talent points spent in each talent group.</summary>
    public Dictionary<int, int> TalentPointsSpent { get; set; } = [];

    /// <summary>The level of each attribute skill that has been raised.</summary>
    public Dictionary<int, int> SkillPro { get; set; } = [];
}

/// <summary>
/// Raising skills: a career skill with its gold and tomes, a talent with a talent point, an attribute skill with
/// essences; and the two resets. Each cost is checked before any is taken. Talents and attribute skills strengthen the
/// character. From the level at which the first group of talents opens, each level reached brings a talent point.
/// </summary>
public sealed class SkillGrowthArea : SandboxArea, IGivesAttributes, IWatchesLevels
{
    public int PowerKey => Stat.SkillPower;

    public const int TooLow = 9101;
    public const int NotLearnt = 9102;
    public const int AtHighest = 9103;
    public const int NoTalentPoint = 9104;
    public const int TalentClosed = 9105;
    public const int NothingToReset = 9106;
    public const int RankTooLow = 9107;
    public const int AttributesTooLow = 9108;

    private const int TalentPage = 6;
    private const int HeartPage = 3;
    private const string HeartLevelsKey = "xinfa_skilllearnlevel";
    private const int VeteranSpiritEnergy = 300;
    private const int TalentReset = 6;
    private const int CareerReset = 1;
    private const int CareerPage = 1;
    private const int TalentPointsProperty = 402;
    private const int SkillProProperty = 317;
    private const int TalentGroupsKey = 52;
    private const int TalentResetCostKey = 51;
    private const int CareerResetCostKey = 184;
    private const int RaiseSkillPro = 1;
    private const int VeteranTalentPoints = 12;
    private const int VeteranTomes = 120;
    private const int VeteranEssences = 60;
    private const int VeteranDraughts = 2;
    private const int Tome = 125001;
    private const int Essence = 125002;
    private const int Draught = 125003;

    protected internal override int Order => CharacterArea.Early + 2;

    protected internal override void Start()
    {
        var dots = Area<SkillDotsArea>();
        On<C_ZD_SKILL_UPGRADE>((player, request) => RaiseCareerSkill(player, request.SkillID, false), dots.Tell);
        On<C_FZ_SKILL_UPGRADE>((player, request) => RaiseCareerSkill(player, request.SkillID, true), dots.Tell);
        On<C_BD_SKILL_UPGRADE>(RaiseTalent, dots.Tell);
        On<C_BD_SKILL_RESET>(Reset, dots.Tell);
        On<C_SKILL_PRO>(RaiseSkillProLevel, dots.Tell);

        // How a transfer career gathers its counter in fights is a rule of the server that the sandbox does not know:
        // the counter stays at none.
        On<C_GET_BATTLE_SKILL_NUMBER>(
            (player, request) => player.Send(new S_GET_BATTLE_SKILL_NUMBER { Type = request.Type })
        );
    }

    public void OnLevelUp(Player player, int previousLevel)
    {
        if (Numbers(Server.Tables.ConstantExt(TalentGroupsKey)) is not [var opens, ..])
            return;

        var reached = player.Level - Math.Max(previousLevel, opens - 1);
        if (reached > 0)
            player.Give(Currency.TalentPoint, reached);
    }

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        player.Wallet[Currency.TalentPoint] = VeteranTalentPoints;
        player.Wallet[Currency.SpiritEnergy] = VeteranSpiritEnergy;
        Server.Items.Give(player, Tome, VeteranTomes);
        Server.Items.Give(player, Essence, VeteranEssences);
        Server.Items.Give(player, Draught, VeteranDraughts);
        player.SkillPro[1] = 2;
        player.SkillPro[2] = 1;
        GiveVeteranSkills(player);
    }

    /// <summary>
    /// The veteran has raised its career skills some way, learnt three talents and two heart methods, and filled the
    /// wheel.
    /// </summary>
    private void GiveVeteranSkills(Player player)
    {
        RaiseVeteranSkills(player, player.Career * 1000, player.Career * 10000);
        foreach (
            var (baseId, id) in (ReadOnlySpan<(int, int)>)[(6101, 61012), (6102, 61021), (7101, 71012), (7103, 71031)]
        )
            player.Skills[baseId] = id;
        player.TalentPointsSpent[1] = 3;
        player.SkillPlans.Add(
            new PlayerSkillModelMsg
            {
                ModelID = 1,
                UseModel = 1,
                SkillModelInfo = string.Join(
                    ';',
                    Enumerable.Range(1, 4).Select(position => $"{position},{player.Career * 1000 + position}")
                ),
            }
        );
    }

    /// <summary>
    /// The veteran, transferred on its making, has learnt its transfer career's skills and raised them as far as its
    /// career's, and holds four of them on the wheel's second face, which the transfer opened.
    /// </summary>
    public void GiveVeteranTransferSkills(Player player)
    {
        var transfer = player.TransferCareer;
        RaiseVeteranSkills(player, transfer * 100, transfer * 10000);
        if (player.SkillPlans.Find(plan => plan.UseModel == 1) is { } plan)
            plan.SkillModelInfo = string.Join(
                ';',
                plan.SkillModelInfo.Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Concat(Enumerable.Range(1, 4).Select(position => $"{4 + position},{transfer * 100 + position}"))
            );
    }

    /// <summary>
    /// The five skills of a career's page, whose base ids follow the first and whose levels' ids the first's, at the
    /// veteran's levels, or the highest that a skill of fewer levels has.
    /// </summary>
    private void RaiseVeteranSkills(Player player, int baseIds, int ids)
    {
        int[] levels = [6, 5, 4, 3, 2];
        var tables = Server.Tables;
        foreach (var (index, level) in levels.Index())
        {
            var first = ids + (index + 1) * 100;
            var id = Enumerable
                .Range(first + 1, level)
                .LastOrDefault(id => tables.zd_skill.dict.ContainsKey(id) || tables.fz_skill.dict.ContainsKey(id));
            if (id != 0)
                player.Skills[baseIds + index + 1] = id;
        }
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(TalentPointsProperty, 0, TalentText(player), atLogin: true);
        player.SendProperty(SkillProProperty, 0, SkillProText(player), atLogin: true);
    }

    private static string TalentText(Player player) =>
        string.Join(';', player.TalentPointsSpent.Select(pair => $"{pair.Key},{pair.Value}"));

    private static string SkillProText(Player player) =>
        string.Join(';', player.SkillPro.Select(pair => $"{pair.Key},{pair.Value}"));

    /// <summary>A level of a career skill that a request reaches, and what it costs.</summary>
    private readonly record struct CareerStep(int BaseId, int NextId, int Money, string Items);

    /// <summary>
    /// The level that a request for this id would reach, once every rule and cost has been checked; nothing is taken.
    /// The id asked for is the learnt level, or the first level of a skill that is learnt now.
    /// </summary>
    private CareerStep CheckCareerSkill(Player player, int skillId, bool isAuxiliary)
    {
        var tables = Server.Tables;
        var (baseId, level, career, transferCareer, attributes) = isAuxiliary
            ? tables.fz_skill.dict.TryGetValue(skillId, out var aux)
                ? (aux.BASE_SKILL_ID, aux.SKILL_LEVEL, aux.CAREER, aux.ZZ_CAREER, aux.NEED_PRO)
                : (0, 0, 0, 0, "")
            : tables.zd_skill.dict.TryGetValue(skillId, out var active)
                ? (active.BASE_SKILL_ID, active.SKILL_LEVEL, active.CAREER, active.ZZ_CAREER, active.NEED_PRO)
                : (0, 0, 0, 0, "");
        // Only the skills of the career page are learnt here: not a normal attack, nor a pet's or a form's skill.
        Refusal.Unless(baseId != 0 && SkillRules.CareerPageSkill(tables, skillId) is not null, NotLearnt);

        // A career skill is its career's own; a transfer career's skill belongs to those who became it.
        Refusal.Unless(career == 0 || career == player.Career, NotLearnt);
        Refusal.Unless(transferCareer == 0 || transferCareer == player.TransferCareer, NotLearnt);

        var learnt = player.Skills.GetValueOrDefault(baseId);
        var isLearning = learnt == 0;
        Refusal.Unless(isLearning ? level == 1 : learnt == skillId, NotLearnt);

        // A form left behind by a fly-up is no longer the character's to raise.
        Refusal.Unless(!Area<SkillAscentArea>().HasFlownFrom(player, baseId), NotLearnt);

        // A form that a skill turns into by flying up is reached only that way, never learnt for its first level.
        Refusal.Unless(
            !isLearning || !tables.skill_ambit.list.Any(row => row.CHANGE_BASE_SKILL_ID == baseId),
            NotLearnt
        );

        var nextId = isLearning ? skillId : skillId + 1;
        (int Study, int Money, string Items, int Base, int Transfer)? next = isAuxiliary
            ? tables.fz_skill.dict.TryGetValue(nextId, out var a)
                ? (a.STUDY_LEVEL, a.COST_MONEY, a.COST_ITEM, a.BASE_SKILL_ID, a.ZZ_LEVEL)
                : null
            : tables.zd_skill.dict.TryGetValue(nextId, out var z)
                ? (z.STUDY_LEVEL, z.COST_MONEY, z.COST_ITEM, z.BASE_SKILL_ID, z.ZZ_LEVEL)
                : null;
        Refusal.Unless(next is { } step && step.Base == baseId, AtHighest);

        var (study, money, items, _, transfer) = next.Value;
        Refusal.Unless(player.Level >= study, TooLow);
        // The next level asks for a transfer of its grade, and a skill never grows past the character's own level.
        Refusal.Unless(player.TransferStage >= transfer, TooLow);
        Refusal.Unless((isLearning ? 0 : level) < player.Level, TooLow);
        Refusal.Unless(MeetsAttributeNeed(player, attributes), AttributesTooLow);
        player.Require(Currency.Gold, money);
        Server.Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(items)));
        return new CareerStep(baseId, nextId, money, items);
    }

    /// <summary>A skill's attribute need, "attribute,value;…": the first pair only is asked for, in whole numbers.</summary>
    private static bool MeetsAttributeNeed(Player player, string need) =>
        InventoryArea.Numbers(need).FirstOrDefault(pair => pair.Count >= 2) is not { } first
        || player.Attributes[first[0]] >= first[1];

    private void RaiseCareerSkill(Player player, int skillId, bool isAuxiliary)
    {
        var (baseId, nextId, money, items) = CheckCareerSkill(player, skillId, isAuxiliary);
        player.Take(Currency.Gold, money);
        Server.Items.Take(player, items);

        player.Skills[baseId] = nextId;
        if (isAuxiliary)
            player.Send(new S_FZ_SKILL_UPGRADE { SkillID = skillId, NewSkillID = nextId });
        else
            player.Send(new S_ZD_SKILL_UPGRADE { SkillID = skillId, NewSkillID = nextId });
        Area<SkillChargeArea>().SendAll(player);
    }

    /// <summary>
    /// The career skills of the career page that a request would raise, or learn, now: those of the character's career
    /// and of its transfer career only (or of none), in their current forms.
    /// </summary>
    public IEnumerable<int> RaisableCareerSkills(Player player)
    {
        var tables = Server.Tables;
        var firsts = tables
            .zd_skill.list.Where(row => row is { NEW_TYPE: CareerPage, SKILL_LEVEL: 1 })
            .Select(row => (row.BASE_SKILL_ID, row.SKILL_ID, row.CAREER, row.ZZ_CAREER, IsAuxiliary: false))
            .Concat(
                tables
                    .fz_skill.list.Where(row => row is { NEW_TYPE: CareerPage, SKILL_LEVEL: 1 })
                    .Select(row => (row.BASE_SKILL_ID, row.SKILL_ID, row.CAREER, row.ZZ_CAREER, IsAuxiliary: true))
            );
        return firsts
            .Where(skill => skill.CAREER == player.Career && skill.ZZ_CAREER == player.TransferCareer)
            .Where(skill =>
                Refusal.Passes(() =>
                    CheckCareerSkill(
                        player,
                        player.Skills.GetValueOrDefault(skill.BASE_SKILL_ID, skill.SKILL_ID),
                        skill.IsAuxiliary
                    )
                )
            )
            .Select(skill => skill.BASE_SKILL_ID)
            .Distinct();
    }

    /// <summary>The heart methods that a request would raise, or learn, now.</summary>
    public IEnumerable<int> RaisableHeartMethods(Player player) =>
        RaisablePassives(player, HeartPage, asked => CheckHeartMethod(player, asked));

    /// <summary>The talents that a talent point would raise, or learn, now.</summary>
    public IEnumerable<int> RaisableTalents(Player player) =>
        RaisablePassives(player, TalentPage, asked => CheckTalent(player, asked));

    /// <summary>The attribute skills whose next level the character can pay for now.</summary>
    public IEnumerable<int> RaisableSkillPros(Player player) =>
        Server
            .Tables.skill_pro.list.Select(row => row.BASE_ID)
            .Distinct()
            .Where(baseId => Refusal.Passes(() => CheckSkillPro(player, baseId)));

    private IEnumerable<int> RaisablePassives(Player player, int page, Action<Config_bd_skill> check)
    {
        var rows = Server.Tables.bd_skill.dict;
        return Server
            .Tables.bd_skill.list.Where(row => row.NEW_TYPE == page && row.SKILL_LEVEL == 1)
            .Where(row => row.CAREER == 0 || row.CAREER == player.Career)
            .Where(row =>
                Refusal.Passes(() =>
                    check(rows.GetValueOrDefault(player.Skills.GetValueOrDefault(row.BASE_SKILL_ID)) ?? row)
                )
            )
            .Select(row => row.BASE_SKILL_ID)
            .Distinct();
    }

    /// <summary>A talent gives what its level names; an attribute skill what each of its levels up to its own adds.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var id in player.Skills.Values)
        {
            if (Server.Tables.bd_skill.dict.GetValueOrDefault(id) is { NEW_TYPE: TalentPage } talent)
                sheet.Add(talent.SKILL_EFFECT3);
        }

        foreach (var row in Server.Tables.skill_pro.list)
        {
            if (row.LEVEL <= player.SkillPro.GetValueOrDefault(row.BASE_ID))
                sheet.Add(row.PRO);
        }
    }

    private void RaiseTalent(Player player, C_BD_SKILL_UPGRADE request)
    {
        var rows = Server.Tables.bd_skill.dict;
        Refusal.Unless(rows.TryGetValue(request.SkillID, out var asked), NotLearnt);
        if (asked.NEW_TYPE is GloveArea.TalentType or ShuraArea.FightRecordType or CollectArea.SkillKind)
            return;

        if (asked.NEW_TYPE == HeartPage)
        {
            RaiseHeartMethod(player, asked);
            return;
        }

        var next = CheckTalent(player, asked);
        var nextId = next.SKILL_ID;
        player.TalentPointsSpent[next.MINI_TYPE] = player.TalentPointsSpent.GetValueOrDefault(next.MINI_TYPE) + 1;
        player.Skills[next.BASE_SKILL_ID] = nextId;
        player.SendProperty(TalentPointsProperty, 0, TalentText(player));
        player.Send(new S_BD_SKILL_UPGRADE { SkillID = asked.SKILL_ID, NewSkillID = nextId });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>The level of a talent that a request for this row would reach, once its group is open and a point is free.</summary>
    private Config_bd_skill CheckTalent(Player player, Config_bd_skill asked)
    {
        Refusal.Unless(asked.NEW_TYPE == TalentPage, NotLearnt);
        var next = NextLevel(player, asked);
        Refusal.Unless(IsGroupOpen(player, next), TalentClosed);
        Refusal.Unless(player.Balance(Currency.TalentPoint) > player.TalentPointsSpent.Values.Sum(), NoTalentPoint);
        return next;
    }

    /// <summary>The level after the learnt one that the row asked for names, or the first level of one not learnt.</summary>
    private Config_bd_skill NextLevel(Player player, Config_bd_skill asked)
    {
        var learnt = player.Skills.GetValueOrDefault(asked.BASE_SKILL_ID);
        var isLearning = learnt == 0;
        Refusal.Unless(isLearning ? asked.SKILL_LEVEL == 1 : learnt == asked.SKILL_ID, NotLearnt);

        var nextId = isLearning ? asked.SKILL_ID : asked.SKILL_ID + 1;
        Refusal.Unless(
            Server.Tables.bd_skill.dict.TryGetValue(nextId, out var next) && next.BASE_SKILL_ID == asked.BASE_SKILL_ID,
            AtHighest
        );
        return next;
    }

    /// <summary>
    /// A heart method is learnt, and raised, for the gold, the heart-method energy and the items of the level it reaches,
    /// once the heart page is open (the first level of "xinfa_skilllearnlevel") and the character has the level's own.
    /// One borne in the plan in use strengthens the character at once by its new level.
    /// </summary>
    private void RaiseHeartMethod(Player player, Config_bd_skill asked)
    {
        var next = CheckHeartMethod(player, asked);
        var nextId = next.SKILL_ID;
        player.Take(Currency.Gold, next.COST_MONEY);
        player.Take(Currency.SpiritEnergy, next.COST_HEART_METHOD);
        Server.Items.Take(player, next.COST_ITEM);

        player.Skills[asked.BASE_SKILL_ID] = nextId;
        player.Send(new S_BD_SKILL_UPGRADE { SkillID = asked.SKILL_ID, NewSkillID = nextId });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>The level of a heart method that a request for this row would reach, with its costs held but not taken.</summary>
    private Config_bd_skill CheckHeartMethod(Player player, Config_bd_skill asked)
    {
        Refusal.Unless(asked.CAREER == 0 || asked.CAREER == player.Career, NotLearnt);
        var next = NextLevel(player, asked);
        Refusal.Unless(next.ZZ_CAREER == 0 || next.ZZ_CAREER == player.TransferCareer, NotLearnt);
        var pageOpens = Numbers(Server.Tables.general.dict.GetValueOrDefault(HeartLevelsKey)?.VALUE).FirstOrDefault();
        Refusal.Unless(player.Level >= Math.Max(pageOpens, next.STUDY_LEVEL), TooLow);
        Refusal.Unless(player.TransferStage >= next.ZZ_LEVEL, TooLow);

        player.Require(Currency.Gold, next.COST_MONEY);
        player.Require(Currency.SpiritEnergy, next.COST_HEART_METHOD);
        Server.Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(next.COST_ITEM)));
        return next;
    }

    /// <summary>The group opens with a level, the points spent in the groups before it, and the talent it follows.</summary>
    private bool IsGroupOpen(Player player, Config_bd_skill talent)
    {
        var opening = Numbers(Server.Tables.ConstantExt(TalentGroupsKey));
        if (talent.MINI_TYPE < 1 || talent.MINI_TYPE > opening.Count || player.Level < opening[talent.MINI_TYPE - 1])
            return false;

        var needs = Numbers(talent.SKILL_EFFECT4);
        if (needs.Index().Any(need => player.TalentPointsSpent.GetValueOrDefault(need.Index + 1) < need.Item))
            return false;

        if (talent.BEFORE_SKILL_ID <= 0)
            return true;

        var before = Server.Tables.bd_skill.dict.GetValueOrDefault(talent.BEFORE_SKILL_ID);
        return before is not null && player.Skills.GetValueOrDefault(before.BASE_SKILL_ID) >= talent.BEFORE_SKILL_ID;
    }

    private void Reset(Player player, C_BD_SKILL_RESET request)
    {
        if (request.Type == TalentReset)
            ResetTalents(player);
        else if (request.Type == CareerReset)
            ResetCareerSkills(player);
        else
            return;

        player.Send(new S_BD_SKILL_RESET { Type = request.Type });
    }

    private void ResetTalents(Player player)
    {
        var talents = Server
            .Tables.bd_skill.list.Where(row => row.NEW_TYPE == TalentPage)
            .Select(row => row.BASE_SKILL_ID);
        var learnt = talents.Distinct().Where(player.Skills.ContainsKey).ToList();
        Refusal.Unless(learnt.Count > 0, NothingToReset);

        TakeCost(player, TalentResetCostKey);
        foreach (var baseId in learnt)
            player.Skills.Remove(baseId);
        player.TalentPointsSpent.Clear();
        player.SendProperty(TalentPointsProperty, 0, "");
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Every career skill goes back to its first level; what was spent is not returned.</summary>
    private void ResetCareerSkills(Player player)
    {
        var tables = Server.Tables;
        var firsts = tables
            .zd_skill.list.Where(row => row is { NEW_TYPE: CareerPage, SKILL_LEVEL: 1 })
            .Select(row => (row.BASE_SKILL_ID, row.SKILL_ID))
            .Concat(
                tables
                    .fz_skill.list.Where(row => row is { NEW_TYPE: CareerPage, SKILL_LEVEL: 1 })
                    .Select(row => (row.BASE_SKILL_ID, row.SKILL_ID))
            )
            .Where(pair =>
                player.Skills.ContainsKey(pair.BASE_SKILL_ID) && player.Skills[pair.BASE_SKILL_ID] != pair.SKILL_ID
            )
            .ToList();
        Refusal.Unless(firsts.Count > 0, NothingToReset);

        TakeCost(player, CareerResetCostKey);
        foreach (var (baseId, first) in firsts)
            player.Skills[baseId] = first;

        // The first plan is in use again; the others lose their career skills and keep their heart methods.
        foreach (var (index, plan) in player.SkillPlans.Index())
        {
            (plan.Name, plan.UseModel) = ("", index == 0 ? 1 : 0);
            if (index != 0)
                plan.SkillModelInfo = SkillPlanArea.Write(
                    SkillPlanArea
                        .Read(plan.SkillModelInfo)
                        .Where(pair => SkillPlanArea.IsHeartPosition(pair.Key))
                        .ToDictionary()
                );
        }

        Area<CharacterArea>().Refresh(player);
    }

    private void TakeCost(Player player, int key)
    {
        if (Server.Tables.ConstantExt(key) is { Length: > 0 } cost)
        {
            Server.Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(cost)));
            Server.Items.Take(player, cost);
        }
    }

    /// <summary>
    /// From never raised (no entry) an attribute skill goes to its first level, once the character has the transfer rank
    /// that the level asks for.
    /// </summary>
    private void RaiseSkillProLevel(Player player, C_SKILL_PRO request)
    {
        Refusal.Unless(request.Type == RaiseSkillPro, NotLearnt);
        var next = CheckSkillPro(player, request.BaseID);
        Server.Items.Take(player, next.COST_ITEM);
        player.SkillPro[request.BaseID] = next.LEVEL;
        player.Send(
            new S_SKILL_PRO
            {
                Type = RaiseSkillPro,
                BaseID = request.BaseID,
                Level = next.LEVEL,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>The next level of an attribute skill, once the rank it asks for is reached and its essences are held.</summary>
    private Config_skill_pro CheckSkillPro(Player player, int baseId)
    {
        var level = player.SkillPro.GetValueOrDefault(baseId, 0);
        var next = Server.Tables.skill_pro.list.FirstOrDefault(row => row.BASE_ID == baseId && row.LEVEL == level + 1);
        Refusal.Unless(next is not null, AtHighest);
        Refusal.Unless(player.TransferStage >= next.NEED_ZZLEVEL, RankTooLow);
        Server.Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(next.COST_ITEM)));
        return next;
    }

    private static List<int> Numbers(string? text) =>
        [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
