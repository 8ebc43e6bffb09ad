namespace QK;

/// <summary>Which skills the skill bar shows.</summary>
public enum eSkillPadMode
{
    Normal,

    /// <summary>The character is transformed.</summary>
    MakeUp,
    SkillBuff,
}

public enum eSkillPosType
{
    NormalSkill,
    MakeUpSkill,
}

public enum eSkillBtnType
{
    /// <summary>The normal attack.</summary>
    Normal,
    Skill,
    Hide,
    PartnerSkill,
}

public enum SkillBtnState
{
    Locked = 1,
    NoEquip,
    Equipped,
}

/// <summary>One position of the skill bar.</summary>
public class SkillBtnContainer
{
    public int SkillPos;

    /// <summary>0 for an empty position.</summary>
    public int SkillId;
    public int BaseSkillID;
    public eSkillBtnType SkillBtnType;
    public SkillBtnData BtnData = new();

    public string LockLabel { get; set; } = "";
}

/// <summary>How a position's button is shown.</summary>
public class SkillBtnData
{
    public SkillBtnState skillbtnState = SkillBtnState.Locked;
    public bool IsInCd;
    public float LeftTime;
    public string IconName = "";
    public bool IsBtnShow;
    public bool IsShieldClick;
    public bool IsCharge;
}

/// <summary>The stored uses of a skill with charges.</summary>
public class SkillChargeData
{
    public int SkillID;
    public int ChargeIndex;
    public int ChargeIndexMax;
    public long ChargeStartTime;

    /// <summary>The seconds that one charge takes.</summary>
    public float ChargeCD;
}

/// <summary>A base skill and its icon.</summary>
public class MySkillData
{
    public int baseSkillID;
    public string icon = "";
}

/// <summary>The health of one of the player's fighting pets.</summary>
public class FighterPetInfo
{
    public long Id;
    public long MaxHp;
    public long CurrentHp;
}
