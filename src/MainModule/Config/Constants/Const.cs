/// <summary>Fixed values that the client, its asset files and the server agree on.</summary>
public static partial class Const
{
    // Texts
    public const string Always = "Always";
    public const string LocalVQFileName = "vq.dat";
    /// <summary>
    /// The # is already in the format, so the first argument is the bare colour code: FF0000 and Hi
    /// give [color=#FF0000]Hi[/color].
    /// </summary>
    public const string TextColor_Format = "[color=#{0}]{1}[/color]";

    // Limits
    public const int MaxAttributeTypeNum = 150;
    public const int MAX_BOARD_CHARS = 130;
    public const int CARDID_LENGTH_15 = 15;
    public const int CARDID_LENGTH_18 = 18;
    public const int CARDNAME_LENGTH_5 = 5;
    public const int SERVER_ID = 1;
    public const uint MAX_CLAN_NAME_LENGTH = 32;

    // Skill kinds
    public const uint SKILL_TYPE_BREATH = 1;
    public const uint SKILL_TYPE_CHEATS = 2;
    public const uint SKILL_TYPE_CHEATS_OTHER = 3;
    public const uint SKILL_TYPE_CLOAK = 4;
    public const uint SKILL_TYPE_NORMAL = 5;

    // Distances
    public const int OPEN_NPC_DISTANCE = 3;
    /// <summary>
    /// This is OPEN_NPC_DISTANCE squared, 3 * 3. Comparing squared distances avoids a square root,
    /// but the two constants are not linked, so a change to one needs the other recalculated.
    /// </summary>
    public const int OPEN_NPC_SQRDISTANCE = 9;
    public const int START_TRANSFER_DISTANCE = 90;
    public const int END_TRANSFER_DISTANCE = 15;
    public const int ESCORT_TRANSFER_DISTANCE = 30;
    public const int AUTOGAME_NORMAL_RANGE = 30;

    // Distances
    public const float MOVESTOP_DISTANCE = 1.1f;
    /// <summary>
    /// The square of MOVESTOP_DISTANCE, 1.1 * 1.1. Compare it only with a squared length; against a
    /// plain distance it would stop a move at 1.21 instead of 1.1.
    /// </summary>
    public const float MOVESTOP_SQRDISTANCE = 1.21f;
    public const float MINATTACK_SQRDISTANCE = 1f;
    /// <summary>
    /// Already squared: the distance it stands for is 2.1.
    /// </summary>
    public const float MINATTACKMOVETOFACE_SQRDISTANCE = 4.41f;
    public const float AIMOVEMIN_SQRDISTANCE = 0.01f;
    public const float KILLMONSTER_SQRDISTANCE = 200f;
    public const float PICKITEM_DISTANCE = 1.2f;
    /// <summary>
    /// The square of PICKITEM_DISTANCE, 1.2 * 1.2; the two have to change together.
    /// </summary>
    public const float PICKITEM_SQRDISTANCE = 1.44f;

    // Follower tuning
    public const float Follower_MinSqrDistanceFromMaster = 1f;
    /// <summary>
    /// The follower values mix plain and squared distances. Those with Sqr in their names are
    /// squared, while this radius, the gaps and Follower_AttDist are plain and must be squared
    /// before being compared with a squared length.
    /// </summary>
    public const float Follower_FollowRadius = 2f;
    public const float Follower_FollowGap = 0.5f;
    public const float Follower_ChaseGap = 0.1f;
    /// <summary>
    /// The square of a chase radius of 10.
    /// </summary>
    public const float Follower_ChaseSqrRadius = 100f;
    public const float Follower_AttDist = 3f;
    public const float Follower_MaxFollowSqrDistance = 120f;
    /// <summary>
    /// Squared, so about 14.1 units. It lies above Follower_MaxFollowSqrDistance, whose 120 is
    /// about 11 units.
    /// </summary>
    public const float Follower_MaxFightSqrDistance = 200f;
    public const float Follower_MaxIdleSqrDistance = 5f;
    public const float Follower_CanShiftSqrDis = 250f;
    public const float Follower_MinIdleTime = 5f;
    public const float Follower_MaxIdleTime = 20f;
    public const float Follower_SurroundRadius = 1f;

    // Careers
    public const int Carr_Jian = 1;
    public const int Carr_Cike = 2;
    public const int Carr_Gun = 3;

    // Combat values
    public const float BloodPoolMax = 30000000f;
    /// <summary>
    /// At this size a float moves in steps of 2, so single points are lost: 30000000f - 1f rounds
    /// back to 30000000f. Sums that must be exact need an integer or a double.
    /// </summary>
    public const int CATEGORY_INSTANCE = 2;
    public const float MaxAngerValue = 4500f;
    public const int ComposeRateItemSubType = 14005;

    // Buff ids
    public const int BuffId_BoxCanOccupy = 2100;
    public const int BuffId_BoxInTheOccupation = 2101;
    public const int BuffId_SilverTotem = 2102;
    public const int BuffId_GoldTotem = 2103;
    public const int BuffId_BossBelong = 2105;
    public const int BuffId_PlayerRevival = 1910;

    // Stored-preference keys and names
    public const string ClientLoadedResourcePriorityKey = "ClientLoadedResourcePriority";
    /// <summary>
    /// Stored values are found by the key's text, which differs from the constant's name. Changing
    /// the text would leave values saved under the present key unread.
    /// </summary>
    public const string ClientPackageResourceLevelKey = "PackageResouceConfig";
    public const string ClientCheckPackageLevelStatusKey = "ClientCheckPackageStatus";
    public const string APKToolsVersion = "APKToolsVersion";
    public const string OTHER_SCENE_CAMERA_NAME = "Main Camera";
    public const string TARGET_NAME = "MonsterPos";
    public const string ENEMY_TARGET_NAMETarget = "TargetPos";

    // Buff effects
    public const int MoveBuffEffectId = 1;
    public const int BedBuffEffectId = 2;
    public const int MountUpEffect = 7000;
    public const int MoveEffect = 5000;
    public const int CloakingBuffID = 2212001;
    public const int BuffEffectType_Particle = 1;
    public const int BuffEffectType_BodyShader = 4;

    // Maps
    public const int MapType_BigMap = 1;
    public const int MapType_Instance = 2;
    public const int MapType_HomelandMapId = 996;
    public const int GuildStationMapId = 8400;
    public const string HideBifrostKey = "Land1_Instance";
    public const string HideBifrostValue = "HideBifrost";

    // General-table keys read elsewhere
    public const string Cfg_General_Key_NormalDOF = "NormalDOF";
    public const string Cfg_General_Key_FashionDOF = "FashionDOF";

    // Display and culling
    public const float WabaoArriveDistance = 1f;
    public const int PlayerPkMinLevel = 1;
    public const float ModelFlowHideValue = 0f;
    public const float ModelFlowShowValue = 0.964f;
    public const int ModelShelterShow = 0;
    public const int ModelShelterNoShow = 1;
    public const float CullDistance_Monster = 30f;
    public const float CullDistance_Grass = 50f;
    public const float CullDistance_Tree = 50f;
    public const float CullDistance_Building = 50f;
    public const float CullDistance_Terrain = 150f;
    public const float CullDistance_TerrainItem = 50f;
    public const float CombineMesherLeastTime = 5f;

    // Camera layer masks
    public const int MainCam_cullingMask = -142606337;
    /// <summary>
    /// This is MainCam_cullingMask with one more layer switched off: the two differ by 65536, which
    /// is bit 16. In a Unity culling mask each bit is a layer, and the numbers are negative because
    /// bit 31 is set. A layer change made to one mask usually has to be repeated in the other.
    /// </summary>
    public const int MainCam_NoParticle = -142671873;

    // Attack kinds
    public const int ATKTYPE_ARMOR_DMG = 888;
    public const int ATKTYPE_ARMOR_ADD = 889;

    // Item sub-types
    public static readonly int[] ShowUseItemSubType = [3000, 3001, 3002, 4008, 4009, 4015, 3600];
    /// <summary>
    /// Only the reference is readonly: the list is shared, and adding or removing an entry changes
    /// it for all code that reads it. Sub-type 4008 is also in ShowUseItemSubType, so the two sets
    /// overlap and a test of one does not exclude the other.
    /// </summary>
    public static readonly List<int> ShowModelSubtype = [9001, 1801, 13004, 13011, 13009, 4008, 13111, 13018];

    /// <summary>Compared with a squared distance, so the table's value is taken as already squared.</summary>
    public static float NpcRemoveSqrDistance => Game.GameConst.NpcRemoveDistance;
}
