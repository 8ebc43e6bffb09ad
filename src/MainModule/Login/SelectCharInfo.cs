/// <summary>One of the account's characters, as the character builder shows it.</summary>
public sealed class SelectCharInfo
{
    public long playerID;
    public string name = "";
    public int level;
    public int career;
    public int gender;
    public int race;
    public int camp;
    public int zzLevel;
    public int zzCareer;
    public int realmID;

    // In server seconds.
    public int createTime;
    public int lastPlayTime;

    // Model ids.
    public int hair;
    public int face;
    public int clothes;
    public int weapon;
    public int leftWeapon;
    public int shoes;
    public int glove;
    public int tail;
    public int wing;
    /// <summary>
    /// Starts empty rather than null, so Look can pass it on for a character without fashions.
    /// </summary>
    public int[] fashionIDList = [];

    /// <summary>What the character wears, with its fashions laid over it.</summary>
    public ModelEquipInfo Look
    {
        // Each read builds a new ModelEquipInfo from the current fields, so changes made to a
        // returned look don't reach this entry, and repeated reads repeat the work.
        get
        {
            var look = new ModelEquipInfo
            {
                Job = career,
                Sex = gender,
                Race = race,
                ZzLevel = zzLevel,
                ToufaStyle = hair,
                FaceStyle = face,
                ClothStyle = clothes,
                RightWeaponStyle = weapon,
                LeftWeaponStyle = leftWeapon,
                BootStyle = shoes,
                HandStyle = glove,
                RealTailStyle = tail,
                WingsStyle = wing,
            };
            // Runs after the initializer because the fashions go over the worn styles set there.
            look.CheckEqpFashion([], fashionIDList);
            return look;
        }
    }

    public static SelectCharInfo From(RoleMsg role)
    {
        // The fashion ids are spread into a new array, so later changes to the message's list
        // don't alter the entry.
        var entry = new SelectCharInfo
        {
            playerID = role.PlayerID,
            name = role.Name,
            level = role.Level,
            career = role.Career,
            gender = role.Gender,
            race = role.Race,
            camp = role.Camp,
            zzLevel = role.ZzLevel,
            zzCareer = role.ZzCareer,
            realmID = role.RealmID,
            createTime = role.CreateTime,
            hair = role.Hair,
            face = role.Face,
            clothes = role.Clothes,
            weapon = role.Weapon,
            leftWeapon = role.LeftWeapon,
            shoes = role.Shoes,
            fashionIDList = [.. role.FashionIDList],
        };
        // Glove, tail and wing come out of the property list and are written straight into the
        // entry's fields, so the entry has to exist first.
        LoadConfigHelper.GetModelIDByRepeatedField(
            role.Career,
            role.PropertyList,
            out entry.glove,
            out entry.tail,
            out entry.wing
        );
        // Zero means the property list gave no glove model, so the role's Hand is used: glove 0
        // with Hand 12 gives 12, while glove 7 stays 7. Tail and wing have no such fallback.
        if (entry.glove == 0)
            entry.glove = role.Hand;
        return entry;
    }
}
