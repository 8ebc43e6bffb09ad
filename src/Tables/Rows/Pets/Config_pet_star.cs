namespace com.game.data.bean;

/// <summary>
/// One star of one pet: the items that the star-up costs, the attributes, a replacement item, the star's skill and
/// the attributes that it shows in fights, in the pet's tip, in the love tip and in the handbook.
/// </summary>
[Table(Field = "PetStar2UpContainer")]
public sealed partial class Config_pet_star : Bean<Config_pet_star>
{
    public partial int PET_ID { get; }
    public partial int PET_STAR { get; }
    public partial string ITEMS { get; }
    public partial string PROPS { get; }
    public partial int REPLACE_ITEM_ID { get; }
    public partial int SKILL_ID { get; }
    public partial string FIGHT_PRO { get; }
    public partial string SHOW_PRO { get; }
    public partial string LOVE_PRO { get; }
    public partial string HANDBOOK_PRO { get; }
}
