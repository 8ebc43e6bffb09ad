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
