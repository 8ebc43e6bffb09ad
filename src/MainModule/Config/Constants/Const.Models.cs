// The names that models, animation controllers and shaders must use.
public static partial class Const
{
    // Shader properties, which materials know by name
    public const string ShaderOutLinePropertyId = "_Outline";
    /// <summary>
    /// Unity matches property names by their exact text, case included. This is the same property
    /// as MainTex below, so both constants have to change together if the shaders rename it.
    /// </summary>
    public const string ShaderMainTexture = "_MainTex";
    public const string ShaderAOMetalEmissionTexture = "_AO_Metal_Emission";
    public const string HitIntensity = "_HitIntensity";
    public const string Alpha = "_Alpha";
    public const string Cull = "_Cull";
    public const string DissolveType = "_DissolveType";
    /// <summary>
    /// The constant's name and the property's name differ here: the shader has to declare
    /// _Dissolve, not _DissolveData.
    /// </summary>
    public const string DissolveData = "_Dissolve";
    public const string DissolveTex = "_DissolveTex";
    /// <summary>
    /// Materials are addressed through _BaseColor, so a shader that declares its tint only as
    /// _Color is not reached by this constant.
    /// </summary>
    public const string Color = "_BaseColor";
    /// <summary>
    /// The source and destination factors form one blend equation and have to be set as a pair. One
    /// with Zero draws opaque, while SrcAlpha with OneMinusSrcAlpha mixes by alpha; changing one
    /// alone gives a different mix.
    /// </summary>
    public const string SrcBlend = "_SrcBlend";
    public const string DstBlend = "_DstBlend";
    /// <summary>
    /// These three names differ in their inner letters, _sidelightcolor and _sidelightscale but
    /// _sidelightsPow, so they can't be built from a common prefix and a capitalised suffix.
    /// </summary>
    public const string SidelightColor = "_sidelightcolor";
    public const string Sidelightscale = "_sidelightscale";
    public const string SidelightsPow = "_sidelightsPow";
    public const string MainTex = "_MainTex";
    /// <summary>
    /// The array has eight entries but seven distinct names, as _Splat0 stands at index 0 and at
    /// index 6. A loop over it visits that property twice, and a search for its index returns 0.
    /// The readonly keyword protects only the reference: code that writes to an element changes it
    /// for all readers.
    /// </summary>
    public static readonly string[] ShaderSceneSkinTexturePropertyIds =
    [
        "_Splat0",
        "_Splat1",
        "_Splat2",
        "_Splat3",
        "_Splat4",
        "_Control",
        "_Splat0",
        "_MainTex",
    ];

    // Scene tags and timeline markers
    public const string SceneTags_ModelEffect = "ModelEffect";
    public const string SceneTags_EquipEffect = "EquipEffect";
    /// <summary>
    /// GameController is also one of the tags built into Unity, whereas a custom tag has to be
    /// defined in the project before an object can carry it.
    /// </summary>
    public const string SceneTags_GameController = "GameController";
    public const string SceneTags_HomeLand_Land = "HomeLand_Land";
    public const string SceneTags_HomeLand_Furniture = "HomeLand_Furniture";
    /// <summary>
    /// The start and end markers differ only after the shared _timeline_ prefix, so a comparison
    /// must cover the whole text to tell them apart.
    /// </summary>
    public const string TimeLine_Start = "_timeline_start";
    public const string TimeLine_End = "_timeline_end";

    // Animation state names
    public const string St_Born = "born";
    /// <summary>
    /// State names are looked up by their exact text, in Unity through a hash of it, so a
    /// difference in case alone means that the state is not found.
    /// </summary>
    public const string St_Idle = "idle";
    public const string St_BattleDeuced = "battledeuced";
    public const string St_FunnyIdle = "funnyidle";
    public const string St_Chuangong = "chuangong";
    public const string St_Run = "run";
    public const string St_Fly = "fly";
    /// <summary>
    /// The state is called death, so the value, not the constant's name, is what an animation
    /// controller has to contain.
    /// </summary>
    public const string St_Dead = "death";
    public const string St_Relive = "relive";
    public const string St_Jump = "jump";
    public const string St_UnderAttack = "underattack";
    /// <summary>
    /// The text is the same as Tag_Attack's, but a state's name and a state's tag are separate
    /// things in an animation controller: matching one says nothing about the other.
    /// </summary>
    public const string St_Attack = "attack";
    public const string St_NoActionAttack = "noactionattack";
    public const string St_ChongzhuangAttack = "chongzhuangattack";
    public const string St_AddTagAttack = "addtagattack";
    public const string St_Dizziness = "dizziness";
    /// <summary>
    /// The capital letter is part of the name, unlike in most neighbours. Lower-casing state names
    /// before a comparison would lose this one, as well as beginSing, endSing, DisplacementAttack
    /// and Fear.
    /// </summary>
    public const string St_Frozen = "Frozen";
    public const string St_Petrifaction = "petrifaction";
    public const string St_Fishing = "fishing";
    public const string St_Talk = "talk";
    public const string St_Paxing = "paxing";
    public const string St_Zhuangsi = "zhuangsi";
    public const string St_SkillWarning = "skillwarning";
    public const string St_BeginSing = "beginSing";
    public const string St_EndSing = "endSing";
    public const string St_Zhongdu = "zhongdu";
    public const string St_Youyong = "youyong";
    public const string St_TeleportAttack = "teleportattack";
    public const string St_InvisibleAttack = "invisibleattack";
    public const string St_Sleep = "sleep";
    public const string St_Avatarattack = "avatarattack";
    public const string St_Sit = "sit";
    /// <summary>
    /// This name begins with the whole of St_Sleep, so a prefix test for sleep would match both
    /// states; compare for equality to keep them apart.
    /// </summary>
    public const string St_Sleep_ShengDian = "sleep_shengdian";
    public const string St_DisplacementAttack = "DisplacementAttack";
    public const string St_Fear = "Fear";

    // Animation tags
    public const string Tag_Attack = "attack";
    /// <summary>
    /// A tag can be shared by many states, so code can ask about a property of the current state
    /// without knowing its name. The text must equal the controller's tag exactly; the constant's
    /// own name plays no part in the match.
    /// </summary>
    public const string Tag_CanAttackMove = "canattackmove";
    public const string Tag_CanPassThrough = "passtrough";
    /// <summary>
    /// This text extends Tag_CanPassThrough's by three letters, so only a comparison of the whole
    /// text separates the two.
    /// </summary>
    public const string Tag_CanPassThroughObs = "passtroughobs";
    public const string Tag_UnBreak = "unbreak";
    public const string Tag_ForbidRecover = "forbidrecover";
    public const string Tag_ForbidSkill = "forbidskill";
    public const string Tag_ForbidAttack = "forbidattack";
    public const string Tag_ForbidMove = "forbidmode";
    public const string Tag_CanAttackRotate = "canAttackRotate";
    public const string Tag_StopCamFollor = "CamFollor";
    /// <summary>
    /// The four directions are separate tags rather than one tag with a parameter, so code that
    /// handles displacement has to test for each direction it supports.
    /// </summary>
    public const string Tag_DisplacementBack = "DisplacementBack";
    public const string Tag_DisplacementForward = "DisplacementForward";
    public const string Tag_DisplacementRight = "DisplacementRight";
    public const string Tag_DisplacementLeft = "DisplacementLeft";
    public const string Tag_HideBody = "HideBody";
    public const string Tag_Teleport = "Teleport";
    public const string Tag_SelfTargetDisplacement = "SelfTargetDisplacement";
    public const string Tag_DisplacementRunAction = "DisplacementRunAction";
    public const string Tag_DisplacementToTheRadius = "DisplacementToTheRadius";

    // Model parts and bind points
    public const string BaseBody = "base_body";
    /// <summary>
    /// Parts are found by these texts, so a renamed node in a model has to be renamed here too, and
    /// the reverse.
    /// </summary>
    public const string BaseHair = "base_hair";
    public const string BaseBone = "base_bone";
    public const string BedPoint = "bed";
    public const string MakeUpBody = "makeup";
    public const string EquipTail = "addon_tail";
    public const string Face = "addon_face";
    public const string Boot = "addon_boot";
    public const string Armor = "addon_armor";
    public const string EquipToufa = "addon_toufa";
    public const string EquipHand = "addon_hand";
    /// <summary>
    /// The upper-case K is part of the text; a case-sensitive search for SkinParent would miss the
    /// node.
    /// </summary>
    public const string SkinParentName = "SKinParent";
    public const string WeaponBowLeftName = "bowleftbind";
    public const string WeaponDaggersLeftName = "daggersleftbind";
    /// <summary>
    /// This is the same node as WeaponDaggersLeftName. Whatever is attached through one constant
    /// also sits under the other, and a rename must reach both.
    /// </summary>
    public const string DaggersLeftbindName = "daggersleftbind";
    public const string WeaponAxeLeftName = "axeleftbind";
    public const string WeaponLeftBootName = "bootleftbind";
    /// <summary>
    /// This shares its text with WeaponLeftBootName, so the two name one bind point, not two.
    /// </summary>
    public const string BootLeftbindName = "bootleftbind";
    public const string AddonLefthandName = "addon_lefthand";
    /// <summary>
    /// This is the same text as AddonLefthandName. Used together as dictionary keys, the two would
    /// collide: Add would throw on the second, and the indexer would overwrite the first.
    /// </summary>
    public const string EquipLeftHand = "addon_lefthand";
    public const string EquipRightHand = "addon_righthand";
    public const string WeaponwaistbindrightName = "weaponwaistbindright";
    /// <summary>
    /// This differs from the constant above only in the case of its name. Both hold
    /// weaponwaistbindright, so either finds the same node.
    /// </summary>
    public const string WeaponWaistBindRightName = "weaponwaistbindright";
    public const string WeaponWaistBindLeftName = "weaponwaistbindleft";
    public const string WeaponBackBindName = "weaponbackbind";
    public const string WeaponstaffBindName = "weaponstaffbind";
    /// <summary>
    /// The bow has two bind points, bowbind here and bowleftbind in WeaponBowLeftName; the texts
    /// are not interchangeable.
    /// </summary>
    public const string WeaponBowBindName = "bowbind";
    public const string WingBindPoint = "addon_wing";
    public const string BalloonBindPoint = "addon_balloon";
    public const string EquipBack = "addon_back";
    public const string EquipChest = "addon_chest";
    public const string NameBindPoint = "name";
    public const string MountBindPoint = "horse";
    public const string EquipRoot = "addon_root";
    public const string EquipGown = "addon_qunzi";
    /// <summary>
    /// EquipGown and EquipQunzi share this part, so something placed for one occupies the other's
    /// place as well.
    /// </summary>
    public const string EquipQunzi = "addon_qunzi";
    public const string GlvoeRight = "gloveright";
    public const string GlvoeLeft = "gloveleft";
    public const string HorseMan = "horse_man";
    public const string HorseWomen = "horse_women";
    public const string EquipWarSoul = "addon_warsoul";
    public const string FishingRod = "fishing_rod";
    public const string HomeLand_HouseBind = "buildhouse";

    // Effect bind points and effect names
    public const string EffectRoot = "effect_root";
    /// <summary>
    /// This and effect_root are two separate points, and the longer name starts with the shorter
    /// one. A search by prefix could return either.
    /// </summary>
    public const string EffectRootNoHide = "effect_rootnohide";
    public const string EffectChest = "effect_chest";
    public const string EffectChestNoHide = "effect_chestnohide";
    public const string EffectLeftHand = "effect_lefthand";
    public const string EffectRightHand = "effect_righthand";
    public const string EffectLeftfoot = "effect_leftfoot";
    public const string EffectRightfoot = "effect_rightfoot";
    public const string EffectHead = "effect_head";
    public const string EffectShoulderRight = "effect_rightshoulder";
    public const string EffectShoulderLeft = "effect_leftshoulder";
    /// <summary>
    /// The shooting point lacks the effect_ prefix that the points above carry, so code that
    /// collects effect points by that prefix has to add this one, and Dummy001, by name.
    /// </summary>
    public const string EffectWeaponShoot = "shedian";
    public const string Effect_Dummy001 = "Dummy001";
    public const string ObstacleCollider = "obstacleCollider";
    public const string NpcDartcarEffectName = "husong";
    public const string NpcDartcarHeadEffectName = "husong_jiantou";
}
