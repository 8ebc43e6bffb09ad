namespace QK;

/// <summary>A skill plan: which skill is in which position. The server keeps it as a text such as "1,1001;31,5001".</summary>
public class SkillModelInfo
{
    public SkillModelInfo(PlayerSkillModelMsg? msg = null)
    {
        Msg = msg ?? new();
        SetSkillModelInfo(Msg.SkillModelInfo);
    }

    public PlayerSkillModelMsg Msg { get; set; }

    /// <summary>The career positions, which are those of the skill bar.</summary>
    public OrderedMap<int, skillsInfo> EqpSkillDic { get; } = [];

    /// <summary>The heart-method positions.</summary>
    public OrderedMap<int, skillsInfo> EqpXinSkillDic { get; } = [];

    public void InitMsg(int modelId) =>
        Msg = new PlayerSkillModelMsg { ModelID = modelId, UseModel = modelId == 1 ? 1 : 0 };

    public bool IsActive() => Msg.UseModel == 1;

    /// <summary>
    /// A name sent and not answered yet. A save sent meanwhile carries it, so that its answer does not bring the old
    /// name back.
    /// </summary>
    public string? PendingName { get; set; }

    /// <summary>The name a save of the plan sends.</summary>
    public string NameToSave => PendingName ?? Msg.Name;

    /// <summary>
    /// The name that the player gave the plan, shown as typed, or the one that the pad shows for it until he does.
    /// </summary>
    public string ShownName =>
        Msg.Name is { Length: > 0 } given
            ? Markup.Escape(given)
            : GameHelper.GetLanText("SkillPanel", $"DefaultName{Msg.ModelID - 1}");

    public void SetSkillModelInfo(string text)
    {
        EqpSkillDic.Clear();
        EqpXinSkillDic.Clear();
        foreach (var (position, skill) in GetEquipSkillData(text))
        {
            if (position >= 1)
                (skill.NewType == SkillConst.NEW_TYPE_XIN ? EqpXinSkillDic : EqpSkillDic)[position] = skill;
        }
    }

    /// <summary>Gives each position of a text the highest learnt level of its skill.</summary>
    public OrderedMap<int, skillsInfo> GetEquipSkillData(string text)
    {
        var positions = new OrderedMap<int, skillsInfo>();
        foreach (var piece in text.Split(';'))
        {
            if (piece.Split(',') is not [var position, var baseId, ..] || positions.ContainsKey(position.ToInt()))
                continue;

            var learnt = PadDataManager.SkillData.AllLearnSkillsDic.Values.Where(skill =>
                skill.BaseSkillId == baseId.ToInt()
            );
            if (learnt.MaxBy(skill => skill.SkLvl) is { } highest)
                positions[position.ToInt()] = highest;
        }

        return positions;
    }

    public string AddSkillModelInfo(int position, skillsInfo skill)
    {
        if (skill.NewType == SkillConst.NEW_TYPE_CARRER)
            EqpSkillDic[position] = skill;
        else if (skill.NewType == SkillConst.NEW_TYPE_XIN)
            EqpXinSkillDic[position] = skill;
        return GetAllSkillModelInfo();
    }

    public string RemoveSkillModelInfo(int position)
    {
        EqpSkillDic.Remove(position);
        EqpXinSkillDic.Remove(position);
        return GetAllSkillModelInfo();
    }

    /// <summary>Writes the plan's text anew, and gives it.</summary>
    public string GetAllSkillModelInfo() =>
        Msg.SkillModelInfo = string.Join(
            ';',
            EqpSkillDic.Concat(EqpXinSkillDic).Select(pair => $"{pair.Key},{pair.Value.BaseSkillId}")
        );

    /// <summary>Whether any level of the base skill is in the plan.</summary>
    public bool Holds(int baseId) =>
        EqpSkillDic.Values.Concat(EqpXinSkillDic.Values).Any(skill => skill.BaseSkillId == baseId);
}
