namespace com.game.data.bean;

/// <summary>An entry of the become-stronger guide menu and the link it opens.</summary>
[Table(Field = "StrengthContainer")]
public sealed partial class Config_strengthen : Bean<Config_strengthen>
{
    public partial int ID { get; }
    public partial int MENU_ID { get; }
    public partial string MENU_NAME { get; }
    public partial int LINK { get; }
}
