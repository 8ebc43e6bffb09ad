// Each receiving class has one block of ids. A block's Initial is the Max of the block before it; neither is sent.

/// <summary>Messages to <c>LocomotorComponent</c>.</summary>
public static class LocomotorComponentMsg
{
    /// <summary>
    /// Both bounds are exclusive: an id belongs to the block when it is above Initial and below
    /// Max. Constants are copied into the code that uses them, so after a renumbering every
    /// assembly that refers to them has to be built again.
    /// </summary>
    public const ushort Initial = 45001;
    public const ushort MoveToTarget = 45002;
    public const ushort SyncServerMove = 45003;
    /// <summary>
    /// 45004 is skipped, as are 45016 and 45017 further down. The block therefore has 21 ids
    /// although 24 numbers lie between its bounds, and a loop over the range would meet numbers
    /// without a name.
    /// </summary>
    public const ushort StopMoveDoReach = 45005;
    public const ushort StopMoveWithOutReachAct = 45006;
    public const ushort ShiftToTargetPosition = 45007;
    public const ushort SkillShiftToTargetPosition = 45008;
    public const ushort SetPosOnGroundWithHeight = 45009;
    public const ushort SetPosOnGroundV3 = 45010;
    public const ushort SetPosOnGroundV2 = 45011;
    public const ushort WarpPos = 45012;
    public const ushort LookAtPos = 45013;
    public const ushort SetRotation = 45014;
    public const ushort TimeLineMove = 45015;
    public const ushort ForceMoveTo = 45018;
    public const ushort SmoothRotateToDirection = 45019;
    /// <summary>
    /// AIMgrComponentMsg has an OnReachPos too, with the value 45228. The class name decides which
    /// one is meant, and they are not interchangeable.
    /// </summary>
    public const ushort OnReachPos = 45020;
    public const ushort RefreshSpeed = 45021;
    public const ushort SkillDisplacementEffect = 45022;
    public const ushort IsPlotMove = 45023;
    public const ushort HitBeatBack = 45024;
    public const ushort StopMoveAndShifting = 45025;
    /// <summary>
    /// One above the last id, 45025. An appended id would take 45026 and move Max to 45027, still
    /// well below the 45089 where the next block starts.
    /// </summary>
    public const ushort Max = 45026;
}

/// <summary>Messages to <c>StateGraphComponent</c>.</summary>
public static class StateGraphComponentMsg
{
    /// <summary>
    /// Starts well above the 45026 that ends the locomotor block; 45027 to 45088 lie in no block
    /// here.
    /// </summary>
    public const ushort Initial = 45089;
    public const ushort GoToState = 45090;
    public const ushort GoToRunState = 45091;
    public const ushort AddTempRecord = 45092;
    public const ushort ClearTempRecord = 45093;
    public const ushort AddDmgframtimers = 45094;
    public const ushort GotoReadyState = 45095;
    /// <summary>
    /// Equals HealthComponentMsg.Initial, which causes no clash because neither bound is a message.
    /// One more id here would take 45096, and a second would collide with UpdateHealth at 45097
    /// unless the health block moves up too.
    /// </summary>
    public const ushort Max = 45096;
}

/// <summary>Messages to <c>HealthComponent</c>.</summary>
public static class HealthComponentMsg
{
    public const ushort Initial = 45096;
    public const ushort UpdateHealth = 45097;
    /// <summary>
    /// The next block starts at 45117, so this one can grow or move up without disturbing it as
    /// long as Max does not pass that number.
    /// </summary>
    public const ushort Max = 45098;
}

/// <summary>Messages to <c>MonsterAIComponent</c>.</summary>
public static class MonsterAIComponentMsg
{
    /// <summary>
    /// From here to FollowerComponentMsg each Initial equals the Max before it, so lengthening this
    /// block shifts the six blocks behind it.
    /// </summary>
    public const ushort Initial = 45117;
    public const ushort UpdateMonsterLastRandomTime = 45118;
    public const ushort UpdateMonsterKillPlayerNum = 45119;
    public const ushort TriggerCheckMonsterAICondition = 45120;
    public const ushort OnMonsterDead = 45121;
    public const ushort Max = 45122;
}

/// <summary>Messages to <c>MountComponent</c>.</summary>
public static class MountComponentMsg
{
    public const ushort Initial = 45122;
    public const ushort OnMountEntityLoaded = 45123;
    public const ushort GetOnMount = 45124;
    public const ushort GetDownMount = 45125;
    public const ushort HideMount = 45126;
    public const ushort ShowMount = 45127;
    public const ushort OnMountVisble = 45128;
    /// <summary>
    /// The shared bound 45129 falls in neither block: it is not below this Max and not above
    /// SkillMgrComponentMsg.Initial.
    /// </summary>
    public const ushort Max = 45129;
}

/// <summary>Messages to <c>SkillMgrComponent</c>.</summary>
public static class SkillMgrComponentMsg
{
    public const ushort Initial = 45129;
    public const ushort SynchronizeServerSkillRelease = 45130;
    public const ushort FollowerUseSkill = 45131;
    public const ushort ClearSkillCacheInfo = 45132;
    public const ushort UseTransformSkill = 45133;
    public const ushort PlayerEnterBattleState = 45134;
    public const ushort PlayerLeaveBattleState = 45135;
    public const ushort ChangeSkillCD = 45136;
    public const ushort Max = 45137;
}

/// <summary>Messages to <c>BuffMgrComponent</c>.</summary>
public static class BuffMgrMsg
{
    /// <summary>
    /// The ids run without a gap from 45138 to 45145, eight in all, so a new one has to take the
    /// present Max and raise it.
    /// </summary>
    public const ushort Initial = 45137;
    public const ushort AddBuff_SkillBuffMsg = 45138;
    public const ushort AddBuff_ItemBuffMsgg = 45139;
    public const ushort UpdateOwnedBuffs = 45140;
    public const ushort RemoveBuff = 45141;
    public const ushort AddBuff_Client = 45142;
    public const ushort AddBuff_ByInstance = 45143;
    public const ushort RemoveMakeUpBuff = 45144;
    public const ushort RemoveAllMakeupBuff = 45145;
    public const ushort Max = 45146;
}

/// <summary>Messages to <c>AttributeInfoComponent</c>.</summary>
public static class AttributeComponentMsg
{
    public const ushort Initial = 45146;
    /// <summary>
    /// The only number between the bounds 45146 and 45148. A second id would move Max and, with it,
    /// both follower blocks.
    /// </summary>
    public const ushort OnAttributeValueChange = 45147;
    public const ushort Max = 45148;
}

/// <summary>Messages to <c>FollowerAIMgrComponent</c>.</summary>
public static class FollowerAIMgrComponentMsg
{
    public const ushort Initial = 45148;
    public const ushort InitAI = 45149;
    public const ushort ChangeFollowerState = 45150;
    public const ushort ClearTarget = 45151;
    public const ushort ForceToMasterPositon = 45152;
    public const ushort Max = 45153;
}

/// <summary>Messages to <c>FollowerComponent</c>.</summary>
public static class FollowerComponentMsg
{
    public const ushort Initial = 45153;
    public const ushort ChangePartner = 45154;
    public const ushort ChangePartnerStar = 45155;
    public const ushort RemoveNpcFollower = 45156;
    public const ushort RefreshNpcFollower = 45157;
    public const ushort RemoveNpcDartcar = 45158;
    public const ushort RefreshNpcDartcar = 45159;
    public const ushort AddPartner = 45160;
    public const ushort AddPet = 45161;
    public const ushort AddSummon = 45162;
    public const ushort RemovePartner = 45163;
    public const ushort MakeAllVisble = 45164;
    public const ushort RemoveElfBaoBaoModel = 45165;
    public const ushort AddElfBaoBao = 45166;
    public const ushort AddMarryBaby = 45167;
    public const ushort RemoveMarryBaby = 45168;
    public const ushort DragPos = 45169;
    /// <summary>
    /// Ends the run of touching blocks. The next one starts at 45218, so the run can grow by 48
    /// before it gets there.
    /// </summary>
    public const ushort Max = 45170;
}

/// <summary>Messages to <c>AIMgrComponent</c>.</summary>
public static class AIMgrComponentMsg
{
    public const ushort Initial = 45218;
    public const ushort Stop = 45219;
    public const ushort SetAIRun = 45220;
    public const ushort MoveToPt = 45221;
    public const ushort SetUnActiveUIWhenStop = 45222;
    public const ushort DoAct = 45223;
    public const ushort OnKillMon = 45224;
    public const ushort OnKillCollect = 45225;
    public const ushort AutoGame = 45226;
    public const ushort SetSendMoveMsgNowTime = 45227;
    public const ushort OnReachPos = 45228;
    public const ushort ClearAI = 45229;
    public const ushort SetTempManual = 45230;
    /// <summary>
    /// No block follows here, so an id can be appended by raising this bound alone. Values must fit
    /// a ushort, whose limit is 65535; a larger constant does not compile.
    /// </summary>
    public const ushort Max = 45231;
}
