namespace com.game.data.bean;

/// <summary>An attribute that soul addition gives: the attribute, its skill and its combat-power rate.</summary>
[Table(Field = "ForgeEnchatProContainer")]
public sealed partial class Config_forge_enchant_pro : Bean<Config_forge_enchant_pro>
{
    public partial int PRO_ID { get; }
    public partial int PRO { get; }
    public partial int SKILL_ID { get; }
    public partial float BATTLE_RATE { get; }
    public partial int IS_RATE { get; }
}
