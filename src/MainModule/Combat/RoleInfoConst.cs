/// <summary>The numbers of careers, sexes and attributes, and the groups in which attributes are listed.</summary>
public static class RoleInfoConst
{
    /// <summary>
    /// Careers count from 1. The prefixes of the coefficients below repeat these four names.
    /// </summary>
    public const int CAREER_SWORD = 1;
    public const int CAREER_KNIFE = 2;
    public const int CAREER_CLOWN = 3;
    public const int CAREER_MASTER = 4;

    /// <summary>
    /// Sexes count from 0, so an integer that was never set reads as a man.
    /// </summary>
    public const int SEX_MAN = 0;
    public const int SEX_WOMAN = 1;

    public const string CARR_SPRITE = "Carr_";
    public const string CHARACTER_GROUP = "character";

    /// <summary>
    /// The lists at the end hold these ids as bare numbers, so a changed constant must be changed
    /// there too.
    /// </summary>
    public const int PROPERTY_INT_HP = 1;
    public const int PROPERTY_INT_MP = 2;
    public const int PROPERTY_INT_ATK = 3;
    public const int PROPERTY_INT_DEF = 4;
    public const int PROPERTY_INT_ATK_RATE = 7;
    public const int PROPERTY_INT_MISS_RATE = 8;
    public const int PROPERTY_INT_EXT_DMG = 18;
    /// <summary>
    /// SP, VIT, STR and AGL are neighbours, but INT is 113, so a range check on 60 to 63 would miss
    /// one base attribute.
    /// </summary>
    public const int PROPERTY_INT_SP = 60;
    public const int PROPERTY_INT_VIT = 61;
    public const int PROPERTY_INT_STR = 62;
    public const int PROPERTY_INT_AGL = 63;
    public const int PROPERTY_INT_MOVE_SPEED = 64;
    public const int PROPERTY_INT_LUC = 79;
    public const int PROPERTY_INT_CRIT_ONE = 111;
    public const int PROPERTY_INT_MAGIC_ATK = 112;
    public const int PROPERTY_INT_INT = 113;
    public const int PROPERTY_INT_ATK_SPEED = 114;
    public const int PROPERTY_INT_CRIT = 122;
    public const int PROPERTY_INT_CRIT_DEF = 127;
    public const int PROPERTY_INT_MOUNT_CHANGE_LEVEL = 237;
    public const int PROPERTY_INT_MOUNT_CHANGE_BASE_PRO = 238;
    public const int PROPERTY_INT_MOUNT_CHANGE_RECPRO = 239;
    public const int PROPERTY_INT_MOUNT_CHANGE_ALL_LEVEL = 240;
    public const int PROPERTY_INT_MOUNT_CHANGE_ALL_BASE_PRO = 241;
    public const int PROPERTY_INT_MOUNT_CHANGE_ALL_RECPRO = 242;

    // What one point of a base attribute adds to a derived one, by career.
    public const float SWORD_EACH_STR_ADD_ATK_COEFFCIENT = 0.92f;
    public const float SWORD_EACH_AGL_ADD_ATK_RATE_COEFFCIENT = 1.0f;
    public const float SWORD_EACH_AGL_ADD_CROT_COEFFCIENT = 0.4f;
    /// <summary>
    /// Ten points of VIT give a sword 10 * 60 = 600 HP and, by the next coefficient, 6.6 DEF.
    /// </summary>
    public const float SWORD_EACH_VIT_ADD_HP_COEFFCIENT = 60f;
    public const float SWORD_EACH_VIT_ADD_DEF_COEFFCIENT = 0.66f;
    public const float SWORD_EACH_LUC_ADD_MISS_RATE_COEFFCIENT = 1.0f;
    public const float KNIFE_EACH_STR_ADD_ATK_COEFFCIENT = 0.86f;
    public const float KNIFE_EACH_AGL_ADD_ATK_RATE_COEFFCIENT = 1.0f;
    public const float KNIFE_EACH_AGL_ADD_CROT_COEFFCIENT = 0.2f;
    public const float KNIFE_EACH_VIT_ADD_HP_COEFFCIENT = 45f;
    public const float KNIFE_EACH_VIT_ADD_DEF_COEFFCIENT = 0.8f;
    /// <summary>
    /// The master has no STR or AGL coefficient; INT raises magic attack instead.
    /// </summary>
    public const float MASTER_EACH_INT_ADD_MG_ATK_COEFFCIENT = 1.2f;
    public const float MASTER_EACH_VIT_ADD_HP_COEFFCIENT = 40f;
    public const float MASTER_EACH_VIT_ADD_DEF_COEFFCIENT = 0.56f;
    public const float MASTER_EACH_SP_ADD_MP_COEFFCIENT = 30f;
    public const float CLOWN_EACH_STR_ADD_ATK_COEFFCIENT = 0.9f;
    /// <summary>
    /// The clown gains ATK from two attributes: 10 STR and 10 AGL give 9 + 5 = 14.
    /// </summary>
    public const float CLOWN_EACH_AGL_ADD_ATK_COEFFCIENT = 0.5f;
    public const float CLOWN_EACH_AGL_ADD_ATK_RATE_COEFFCIENT = 1.0f;
    public const float CLOWN_EACH_AGL_ADD_CROT_COEFFCIENT = 0.2f;
    public const float CLOWN_EACH_INT_ADD_MG_ATK_COEFFCIENT = 0.9f;
    public const float CLOWN_EACH_VIT_ADD_HP_COEFFCIENT = 40f;
    public const float CLOWN_EACH_VIT_ADD_DEF_COEFFCIENT = 0.6f;
    public const float CLOWN_EACH_SP_ADD_MP_COEFFCIENT = 12f;

    /// <summary>
    /// In order STR, INT, AGL, VIT, SP. Like the lists below, it is readonly as a reference only:
    /// its contents can still be changed, and every user would see that.
    /// </summary>
    public static readonly List<int> BASE_ATT = [62, 113, 63, 61, 60];

    // csharpier-ignore
    public static readonly List<int> FIGHT_ATT =
    [
        1, 3, 4, 7, 8, 266, 122, 23, 85, 86, 5, 6, 106, 107, 17, 18, 19, 20, 184, 185, 186, 224, 225, 64,
    ];
    /// <summary>
    /// Shares no id with FIGHT_ATT, so the joined list below has 24 + 13 = 37 different entries.
    /// </summary>
    public static readonly List<int> OTHER_ATT = [145, 146, 147, 148, 149, 150, 27, 28, 31, 133, 134, 135, 88];
    /// <summary>
    /// Copies both lists once, when the class is initialised. Static fields are initialised in
    /// textual order, so this must stay below them, or it would spread a null list. Later additions
    /// to either list do not reach it.
    /// </summary>
    public static readonly List<int> SECOND_BASE_ATT = [.. FIGHT_ATT, .. OTHER_ATT];
    /// <summary>
    /// HP, ATK and DEF.
    /// </summary>
    public static readonly List<int> MOUNT_CAN_ADD_ATT = [1, 3, 4];
    /// <summary>
    /// The six PROPERTY_INT_MOUNT_CHANGE ids, in the order of their constants.
    /// </summary>
    public static readonly List<int> MOUNT_SPECIAL_ATT = [237, 238, 239, 240, 241, 242];
}
