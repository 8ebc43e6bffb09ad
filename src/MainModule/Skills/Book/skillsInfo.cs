/// <summary>Names one level of one skill.</summary>
public class baseSkillInfo
{
    public int SkId;

    /// <summary>Shared by all levels of the skill.</summary>
    public int BaseSkillId;

    /// <summary>0 while the record stands in for a skill that is not learnt yet.</summary>
    public int SkLvl;
}

/// <summary>
/// One level of one skill. Its requirements and costs are those of the step to the next level. The book, its pages and
/// the plans all share the same records.
/// </summary>
public class skillsInfo : baseSkillInfo
{
    /// <summary>Active, passive or auxiliary; see <see cref="SkillConst"/>.</summary>
    public int SkillType;

    /// <summary>The page of the skill pad.</summary>
    public int NewType;
    public int SendSkillId;
    public int SendSkillType;
    public int ShowSkillType;
    public bool IsMax;
    public int MaxLevel;

    public int StudyLevel;
    public int ZzLevel;
    public int ZzCareer;
    public int CostMoney;
    public string? CostItem;
    public int CostXinFa;

    // What learning the skill asks for; only on records of level 1.
    public int AcitveLevel;
    public int AcitveZzLevel;
    public int AcitveZzCareer;
    public int AcitveCostMoney;
    public int AcitveCostXinFa;
    public string? AcitveCostItem;

    public string? Need_PRO;
    public int Race;
    public int Carrer;
    public int Page;
    public int Pos;

    /// <summary>The id whose name and icon are shown instead of the skill's own.</summary>
    public int ShowSpecialSkill;
    public int Cd;
    public int CostForce;
    public int BeforeSkillId;

    /// <summary>A talent's group.</summary>
    public int MiniType;
    public int SpBdSkId;
    public int SpFzSkId;

    /// <summary>For a talent, the points that must be spent in each group first.</summary>
    public List<int>? SkillEffect;

    private Step? saved;

    /// <summary>The record shows the learning of its skill, and its own values are put aside.</summary>
    public bool needRecover => saved is not null;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    private bool HasAttribute =>
        AttrHelper.GetAtt(Need_PRO).Take(1).All(need => (long)Role.GetAttByName(need.Key) >= (long)need.Value);

    private bool HasItems =>
        CostItem is null or "" or "0" || ItemHelper.HasEngouchItem(ItemHelper.GetListItemByStr(CostItem));

    private Step Current
    {
        get => new(SkLvl, IsMax, StudyLevel, ZzLevel, ZzCareer, CostMoney, CostItem, CostXinFa);
        set => (SkLvl, IsMax, StudyLevel, ZzLevel, ZzCareer, CostMoney, CostItem, CostXinFa) = value;
    }

    public int GetShowSkillId() => ShowSpecialSkill >= 1 ? ShowSpecialSkill : BaseSkillId;

    public string GetSkillName() => GameHelper.GetLanText_SkillName(GetShowSkillId());

    /// <summary>Turns the record into level 0, with the requirements of learning the skill.</summary>
    public void SetAciveItem()
    {
        saved = Current;
        Current = new(
            0,
            false,
            AcitveLevel,
            AcitveZzLevel,
            AcitveZzCareer,
            AcitveCostMoney,
            AcitveCostItem,
            AcitveCostXinFa
        );
    }

    public void RecoverSkill()
    {
        Current = saved ?? Current;
        saved = null;
    }

    public skillsInfo Clone()
    {
        var copy = (skillsInfo)MemberwiseClone();
        copy.saved = null;
        return copy;
    }

    public bool CanUpSkill() => CanUpSkillWithoutItem() && HasItems;

    /// <param name="reason">The weightiest shortfall that has a text; empty when there is none.</param>
    public bool CanUpSkill(out string reason)
    {
        reason =
            Role.ZzLevel < ZzLevel ? GameHelper.GetLanText("SkillPanel", "ErrorTip5")
            : !HasAttribute ? GameHelper.GetLanText("SkillPanel", "ErrorTip4")
            : !HasItems ? GameHelper.GetLanText("SkillPanel", "ErrorTip3")
            : Role.XinFaEnergy < CostXinFa ? GameHelper.GetLanText("SkillPanel", "ErrorTip2")
            : Role.level < StudyLevel ? NewSkillsData.LevelNeeded(StudyLevel)
            : "";
        return CanUpSkill();
    }

    public bool CanUpSkillWithoutItem() =>
        !IsMax
        && Role.level >= StudyLevel
        && HasAttribute
        && Role.ZzLevel >= ZzLevel
        && Role.gold >= CostMoney
        && (ZzCareer == 0 || ZzCareer == Role.ZzCAREER)
        && Role.XinFaEnergy >= CostXinFa
        && SkLvl < Role.level;

    private readonly record struct Step(
        int Level,
        bool IsMax,
        int StudyLevel,
        int ZzLevel,
        int ZzCareer,
        int Money,
        string? Items,
        int XinFa
    );
}
