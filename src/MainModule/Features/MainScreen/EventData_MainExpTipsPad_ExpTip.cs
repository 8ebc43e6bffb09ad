namespace QK;

/// <summary>What an experience tip shows.</summary>
public partial class EventData_MainExpTipsPad_ExpTip
{
    public static EventData_MainExpTipsPad_ExpTip GlobalData { get; set; } = new();
    public static EventData_MainExpTipsPad_ExpTip MainRoleData { get; set; } = new();
    public string Value { get; set; } = "";
    public int Type { get; set; }
    public string ExpAdd { get; set; } = "";

    public EventData_MainExpTipsPad_ExpTip SetData(string value, int type, string expAdd)
    {
        (Value, Type, ExpAdd) = (value, type, expAdd);
        return this;
    }
}

/// <summary>The kinds of floating gain. The form's experience (16) has no name of its own.</summary>
public enum TipType
{
    TYPE_NONE = 0,
    TYPE_GOLD = 1,
    TYPE_YB = 2,
    TYPE_BNDYB = 3,
    TYPE_EXP = 4,
    TYPE_TUJIAN_EXP = 5,
    TYPE_ITEM = 6,
    TYPE_ITEM6 = 7,
    TYPE_HONGZUAN = 8,
    TYPE_GOLDBUFF = 9,
    TYPE_EXPBUFF = 10,
    TYPE_ATKBUFF = 11,
    TYPE_DEFBUFF = 12,
    TYPE_ITEMBUFF = 13,
}
