using static SkillConst;

namespace QK;

// The three skill plans. A plan id of 0 means the active one.
public partial class NewSkillsData
{
    private const int PlanCount = 3;
    private const int PutOn = 1;
    private const int TakeOff = 0;
    private const int FromEveryPlan = 1;

    public List<SkillModelInfo> SkillModel { get; } = [];

    private static int CareerPositionCount => Role.ZzCAREER > 0 ? NORMAL_SKILL_POS.Count : FirstWheelPositions;

    /// <summary>Changes a plan at once and tells the server, whose answer confirms or corrects it.</summary>
    public static void EqpSkill(skillsInfo? skill, bool putOn, int position, int modelId)
    {
        var book = PadDataManager.SkillData;
        if (skill is null || book.GetActiveModel() is not { } active)
            return;

        var activeId = active.Msg.ModelID;
        string Change(SkillModelInfo plan) =>
            putOn ? plan.AddSkillModelInfo(position, skill) : plan.RemoveSkillModelInfo(position);

        if (modelId != 0 && modelId != activeId)
        {
            if (book.GetSelectModel(modelId) is { } stored)
                CServicesSkill.SaveSkillModel(modelId, Change(stored), stored.NameToSave);
        }
        else if (skill.NewType != NEW_TYPE_CARRER)
        {
            var replaced = putOn ? active.EqpXinSkillDic.GetValueOrDefault(position)?.BaseSkillId ?? 0 : 0;
            if (putOn || book.IsEqupXinSkill(skill.SkId, 0))
                CServicesSkill.SendPutOnBdSkil(
                    skill.SkId,
                    position,
                    replaced,
                    putOn ? PutOn : TakeOff,
                    activeId,
                    Change(active)
                );
        }
        else if (skill.SkillType is ZD_SKILL_TYPE or FZ_SKILL_TYPE)
        {
            if (putOn)
                CServicesSkill.SendPutOnSkillPos(position, skill.SkId, ZD_SKILL_TYPE, activeId, Change(active));
            else if (position > 0)
                CServicesSkill.SendDownSkillPos(position, activeId, Change(active));
        }
    }

    public void SetSkillEquipModel(S_GET_SKILL_DATA msg)
    {
        SkillModel.Clear();
        SkillModel.AddRange(msg.SkillModelMsg.Select(plan => new SkillModelInfo(plan)));
        foreach (var missing in Enumerable.Range(1, PlanCount).Except(msg.SkillModelMsg.Select(plan => plan.ModelID)))
        {
            var plan = new SkillModelInfo();
            plan.InitMsg(missing);
            SkillModel.Add(plan);
        }

        RefreshSkillBar();
    }

    public SkillModelInfo? GetActiveModel()
    {
        foreach (var plan in SkillModel)
        {
            if (plan.IsActive())
                return plan;
        }

        return null;
    }

    public SkillModelInfo? GetSelectModel(int modelId) =>
        modelId == 0 ? GetActiveModel() : SkillModel.Find(plan => plan.Msg.ModelID == modelId);

    public OrderedMap<int, skillsInfo>? GetEquipSkill(int modelId) => LastPlan(modelId)?.EqpSkillDic;

    public OrderedMap<int, skillsInfo>? GetEquipedXinSkill(int modelId) => LastPlan(modelId)?.EqpXinSkillDic;

    public OrderedMap<int, skillsInfo>? GetEquipBdSkill(int modelId) => GetEquipedXinSkill(modelId);

    public bool SkillIsEqp(int skillId, int modelId) => GetSkill(skillId) is { } skill && IsEquipSill(skill, modelId);

    public bool IsEquipSill(skillsInfo skill, int modelId) =>
        GetSelectModel(modelId)?.Holds(skill.BaseSkillId) ?? false;

    public bool IsEqupXinSkill(int skillId, int modelId) =>
        GetEquipedXinSkill(modelId)?.Values.Any(skill => skill.SkId == skillId) ?? false;

    /// <summary>How many learnt skills of a page the plan lacks.</summary>
    public int GetNotEquipSkill(int modelId, int newType) =>
        AllLearnSkillsDic.Values.Count(skill => skill.NewType == newType && !SkillIsEqp(skill.SkId, modelId));

    /// <summary>The first career position that is open and free; -1 for none.</summary>
    public int GetNextCarrSkillPos(int modelId) =>
        GetEquipSkill(modelId) is { } used
            ? NORMAL_SKILL_POS
                .Take(CareerPositionCount)
                .Zip(Game.GameConst.AutoLearnSkillLevel, (Position, Level) => (Position, Level))
                .Where(slot => !used.ContainsKey(slot.Position) && Role.level >= slot.Level)
                .Select(slot => slot.Position)
                .FirstOrDefault(-1)
            : -1;

    public int GetNextBdSkillPos(int modelId) =>
        GetEquipedXinSkill(modelId) is { } used
            ? BD_SKILL_POS.FirstOrDefault(position => !used.ContainsKey(position), -1)
            : -1;

    public bool IsEquipCriSkill(out skillsInfo? skill) =>
        (skill = GetEquipSkill(0)?.GetValueOrDefault(NORMAL_SKILL_CRI_POS)) is not null;

    /// <summary>The skill's career position in the active plan; 0 for none.</summary>
    public int GetEquipSkillPos(int skillId)
    {
        if (GetActiveModel() is not { } plan)
            return 0;

        foreach (var (position, skill) in plan.EqpSkillDic)
        {
            if (skill.SkId == skillId)
                return position;
        }

        return 0;
    }

    public int GetCarrskillOpenCount() => Game.GameConst.AutoLearnSkillLevel.Count(level => Role.level >= level);

    public int GetEqpCarrSkillCount() => GetEquipSkill(0) is { } used ? NORMAL_SKILL_POS.Count(used.ContainsKey) : 0;

    public int GetXinOpenCount() => Game.GameConst.UnlockXinSkillLevel.Count(level => Role.level >= level);

    public int GetOpenXinSkillOpenBoxCount() => GetXinOpenCount();

    public int GetEqpXinSkillCount() => GetEquipedXinSkill(0)?.Count ?? 0;

    public bool IsMaxEquipZdSkill(int modelId) =>
        GetEquipSkill(modelId) is not { } used || used.Count == CareerPositionCount;

    public bool IsMaxEquipBdSkill(int modelId, out int nextIndex)
    {
        var used = GetEquipedXinSkill(modelId);
        var isFull = used is null || used.Count == GetXinOpenCount();
        nextIndex = isFull ? 0 : used!.Count;
        return isFull;
    }

    public void RemoveCacheBseId(S_DOWN_SKILL_POS msg)
    {
        if (msg.Type != FromEveryPlan || msg.BaseSkillID <= 0)
            return;

        foreach (var plan in SkillModel)
        {
            if (plan.EqpSkillDic.Remove(PositionOf(plan.EqpSkillDic, msg.BaseSkillID)))
                plan.GetAllSkillModelInfo();
        }
    }

    /// <summary>Puts a skill's new form wherever a plan has its old one.</summary>
    public void RefreshAllModelEquip(int oldBaseId, skillsInfo changed)
    {
        var hasChanged = false;
        foreach (var plan in SkillModel)
        {
            foreach (var positions in new[] { plan.EqpSkillDic, plan.EqpXinSkillDic })
            {
                if (PositionOf(positions, oldBaseId) is not (>= 1 and var position))
                    continue;

                positions[position] = changed;
                plan.GetAllSkillModelInfo();
                hasChanged = true;
            }
        }

        if (hasChanged)
            RefreshSkillBar();
    }

    /// <summary>
    /// Puts a skill's new level wherever a plan holds the level it was raised from, so that a plan chosen later brings
    /// the new level to the bar. The texts name base skills, and stay as they are.
    /// </summary>
    public void RefreshRaisedInPlans(int oldId, skillsInfo raised)
    {
        foreach (var plan in SkillModel)
        {
            foreach (var positions in new[] { plan.EqpSkillDic, plan.EqpXinSkillDic })
            {
                foreach (var (position, held) in positions.ToList())
                {
                    if (held.SkId == oldId)
                        positions[position] = raised;
                }
            }
        }
    }

    /// <summary>
    /// Takes every career skill back to its lowest level, and leaves only the first plan filled. Heart methods, talents
    /// and the skills of other features are not career skills: the server keeps their levels, and so does the book.
    /// </summary>
    public void ResetAllCarrSkill()
    {
        // Each level is kept under its own id, as every learnt level is: a raise after the reset replaces the key of
        // the level it starts from, and a key left at the old level would keep showing the first level after it.
        var lowest = new OrderedMap<int, skillsInfo>();
        foreach (var skill in AllLearnSkillsDic.Values)
        {
            if ((skill.NewType == NEW_TYPE_CARRER ? GetLevel1Sk(skill.BaseSkillId) : skill) is { } kept)
                lowest.TryAdd(kept.SkId, kept);
        }

        AllLearnSkillsDic = lowest;
        foreach (var (index, plan) in SkillModel.Index())
        {
            (plan.Msg.Name, plan.Msg.UseModel) = ("", index == 0 ? 1 : 0);
            plan.EqpSkillDic.Clear();
            if (index != 0)
                continue;

            plan.SetSkillModelInfo(plan.Msg.SkillModelInfo);
            plan.GetAllSkillModelInfo();
        }

        RefreshSkillBar();
        SetShowSkill();
    }

    public void EquipBdSkillRes(S_PUT_ON_BD_SKILL msg)
    {
        if (GetEquipedXinSkill(0) is not { } positions)
            return;

        var present = positions.GetValueOrDefault(msg.Pos);
        if (msg.State == PutOn && msg.ChangeID <= 0 && present is null && GetSkill(msg.TargetID) is { } skill)
            positions[msg.Pos] = skill;
        else if (msg.State != PutOn && present?.SkId == msg.TargetID)
            positions.Remove(msg.Pos);

        Game.EventSystem.Run(EventNames.SkillSystem_RefreshAllEquip, 0);
        Game.EventSystem.Run(EventNames.SkillSystem_RefreshEquipByType);
    }

    private static int PositionOf(OrderedMap<int, skillsInfo> positions, int baseId) =>
        positions.FirstOrDefault(pair => pair.Value.BaseSkillId == baseId).Key;

    private SkillModelInfo? LastPlan(int modelId) =>
        modelId == 0 ? GetActiveModel() : SkillModel.FindLast(plan => plan.Msg.ModelID == modelId);

    private void RefreshSkillBar() => Game.EventSystem.Run(EventNames.OnMainUpdateSkillPosTwo, GetEquipSkill(0) ?? []);
}
