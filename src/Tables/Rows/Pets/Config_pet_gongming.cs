namespace com.game.data.bean;

/// <summary>One resonance level: what it needs and the attributes that it gives.</summary>
[Table(Field = "PetLinkContainer")]
public sealed partial class Config_pet_gongming : Bean<Config_pet_gongming>
{
    public partial int LEVEL { get; }
    public partial string NEEDS { get; }
    public partial string PROPERTIES { get; }
}
