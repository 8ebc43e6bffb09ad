namespace com.game.data.bean;

/// <summary>
/// The appearance a new character of a race starts with (clothes, hair, gloves, boots, face and animator styles).
/// </summary>
[Table(Field = "Birth_Equip_ModelContainer")]
public sealed partial class Config_birth_equip_model : Bean<Config_birth_equip_model>
{
    public partial int RECE { get; }
    public partial int BIRTHCLOTHSTYLE { get; }
    public partial int BIRTHTOUFASTYLE { get; }
    public partial int BIRTHGLOVESTYLE { get; }
    public partial int BIRTHBOOTSTYLE { get; }
    public partial int BIRTHFACESTYLE { get; }
    public partial int BIRTHANIMATORSTYLE { get; }
}
