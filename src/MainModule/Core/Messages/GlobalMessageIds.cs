// Each receiving class has one block of ids. A block's Initial is the Max of the block before it; neither is sent.

/// <summary>Messages to <c>TargetSelectRootManagerComponent</c>.</summary>
public static class TargetSelectRootGobalMsg
{
    /// <summary>
    /// Both bounds are exclusive, so the ids that can be sent run from 45171 to 45177. A message
    /// finds its manager by integer division: 45171 / 3000 * 3000 = 45000, which is
    /// ManagerID.ComponentMsgs, the value that MsgCenter checks for.
    /// </summary>
    public const ushort Initial = 45170;
    public const ushort CheckRemoveSelectRoot = 45171;
    public const ushort RemoveSelectRoot = 45172;
    public const ushort AddTargetSelectRoot = 45173;
    public const ushort AddNpcSelectRoot = 45174;
    public const ushort RemoveNpcSelectRoot = 45175;
    public const ushort AddRemoterSelectRoot = 45176;
    public const ushort RemoveRemoterSelectRoot = 45177;
    /// <summary>
    /// A new id takes this number and moves Max up by one. MapComponentGobalMsg.Initial has the
    /// same value, so that block must then move too, or its first id would collide. C# copies
    /// constants into the assemblies that use them, so those need a rebuild after a renumbering.
    /// </summary>
    public const ushort Max = 45178;
}

/// <summary>Messages to <c>MapComponent</c>.</summary>
public static class MapComponentGobalMsg
{
    public const ushort Initial = 45178;
    public const ushort OnChangeMap = 45179;
    public const ushort SetLastMapChangeResType = 45180;
    public const ushort ReleaseBlockConfigID = 45181;
    public const ushort SafeAreaJudge = 45182;
    public const ushort processMapChange = 45183;
    /// <summary>
    /// The numbering steps from 45183 to 45186 here; 45184 and 45185 have no name in this class. An
    /// id therefore cannot be found by counting entries from Initial.
    /// </summary>
    public const ushort ChangeMapSafeAreaJudge = 45186;
    public const ushort InitSafetyArea = 45187;
    public const ushort AddOnMapChangeFinishAction = 45188;
    public const ushort Max = 45189;
}

/// <summary>Messages to <c>MonsterManagerComponent</c>.</summary>
public static class MonsterManagerGobalMsg
{
    public const ushort Initial = 45189;
    public const ushort AddMonster = 45190;
    /// <summary>
    /// RemotePlayerManagerGobalMsg also has an UpdateBuff, with the value 45233. Both are plain
    /// ushort numbers, so the compiler accepts either one, and only the class name in front selects
    /// the right receiver.
    /// </summary>
    public const ushort UpdateBuff = 45191;
    public const ushort MonsterDie = 45192;
    public const ushort HandleMonsterSkillWarning = 45193;
    public const ushort HandleSetMonsterPosition = 45194;
    public const ushort HandleMonsterKillPlayerInfo = 45195;
    public const ushort RemoveBuff = 45196;
    public const ushort AddBuff = 45197;
    public const ushort HandleMonsterStartSing = 45198;
    public const ushort HandleMonsterStopSing = 45199;
    public const ushort MainPlayerChangeShowMonster = 45200;
    public const ushort ClearMonsterByTaskAccepted = 45201;
    /// <summary>
    /// The block has no gaps, so Max - Initial - 1 gives its number of ids: 45202 - 45189 - 1 = 12.
    /// The same sum is a quick check after an insertion.
    /// </summary>
    public const ushort Max = 45202;
}

/// <summary>Messages that several scene-wide managers accept.</summary>
public static class PublicGobalMsg
{
    /// <summary>
    /// Several receivers can handle one id of this block, so the value types sent with it bind them
    /// all: a change at the sender must be matched in each receiver that reads the values.
    /// </summary>
    public const ushort Initial = 45202;
    public const ushort LeaveHide = 45203;
    public const ushort HandleSynReleaseSkill = 45204;
    public const ushort HandleSyncMove = 45205;
    public const ushort ClearManager = 45206;
    public const ushort UpdateAllHeadText = 45207;
    public const ushort UpdateAllHeadTextStatus = 45208;
    public const ushort Max = 45209;
}

/// <summary>Messages to <c>DamageProcess</c>.</summary>
public static class DamageProcessGobalMsg
{
    public const ushort Initial = 45209;
    public const ushort ClearAllDelayAction = 45210;
    public const ushort InitialHitMoveDelayAct = 45211;
    public const ushort InitialSkillDelayDamages = 45212;
    public const ushort ShowBuffDamageWords = 45213;
    public const ushort ShowPassiveDamageWords = 45214;
    public const ushort TriggerBulletDelayDamage = 45215;
    public const ushort TriggerDelayDmgInfos = 45216;
    /// <summary>
    /// Close in name to ShowBuffDamageWords, 45213, but a message of its own; handling one id does
    /// not cover the other.
    /// </summary>
    public const ushort BuffDamageWordsShow = 45217;
    public const ushort Max = 45218;
}

/// <summary>Messages to <c>RemotePlayerManager</c>.</summary>
public static class RemotePlayerManagerGobalMsg
{
    /// <summary>
    /// Starts 13 above DamageProcessGobalMsg.Max, which is 45218, so these ids do not continue that
    /// block directly and must not be derived from it.
    /// </summary>
    public const ushort Initial = 45231;
    public const ushort EnterView = 45232;
    public const ushort UpdateBuff = 45233;
    /// <summary>
    /// Skips 45234 and 45235, and 45240 is skipped further down. The seven ids thus spread over the
    /// ten numbers from 45232 to 45241, and Max - Initial - 1 does not count them.
    /// </summary>
    public const ushort updateRemotePlayerMountState = 45236;
    public const ushort AddRemotePlayerByAttributeInfo = 45237;
    public const ushort UpdateAppearance = 45238;
    public const ushort Relive = 45239;
    public const ushort UpdateAllHeadUI = 45241;
    public const ushort Max = 45242;
}

/// <summary>Messages to <c>PartnerManager</c>.</summary>
public static class PartnerManagerGobalMsg
{
    public const ushort Initial = 45242;
    public const ushort AddPet = 45243;
    public const ushort AddPetByAttributeInfo = 45244;
    public const ushort AddPetFromWaitInfo = 45245;
    public const ushort SetPartnerParent = 45246;
    public const ushort ControlOtherPartner = 45247;
    public const ushort AddSummon = 45248;
    public const ushort SynHp = 45249;
    public const ushort ClientSetPetPos = 45250;
    public const ushort AddPartnerToWaitList = 45251;
    public const ushort Max = 45252;
}

/// <summary>Messages to <c>DropItemManager</c>.</summary>
public static class DropItemManagerGobalMsg
{
    public const ushort Initial = 45252;
    public const ushort FectchKillMonsReward = 45253;
    public const ushort AddDropItem = 45254;
    public const ushort RemoveDropItem = 45255;
    public const ushort RemoveAllItem = 45256;
    public const ushort PickDropItem = 45257;
    public const ushort Max = 45258;
}

/// <summary>Messages to <c>MonsterAIManager</c>.</summary>
public static class MonsterAIManagerGobalMsg
{
    public const ushort Initial = 45258;
    /// <summary>
    /// Max follows Initial directly, so no id lies between them and the block is empty. A first
    /// message would take 45259 and push Max to 45260, which shifts TimeLineManagerGobalMsg and the
    /// blocks that follow it without a gap.
    /// </summary>
    public const ushort Max = 45259;
}

/// <summary>Messages to <c>TimelineManager</c>.</summary>
public static class TimeLineManagerGobalMsg
{
    public const ushort Initial = 45259;
    public const ushort Start = 45260;
    public const ushort End = 45261;
    public const ushort Pause = 45262;
    public const ushort Resume = 45263;
    public const ushort ShowTimelinePad = 45264;
    public const ushort CloseTimelinePad = 45265;
    public const ushort SetMount = 45266;
    public const ushort UpdateCameraPos = 45267;
    public const ushort SkipTimeLine = 45268;
    public const ushort UpdateTimeLineID = 45269;
    public const ushort Max = 45270;
}

/// <summary>Messages to <c>SceneBuffManager</c>.</summary>
public static class SceneBuffManagerMsg
{
    public const ushort Initial = 45270;
    public const ushort AddSceneBuff = 45271;
    public const ushort RemoveSceneBuff = 45272;
    public const ushort Max = 45273;
}

/// <summary>Messages to <c>NpcManager</c>.</summary>
public static class NpcManagerGobalMsg
{
    public const ushort Initial = 45273;
    public const ushort ShowNpc = 45274;
    public const ushort HideNpc = 45275;
    public const ushort CheckNpcToRoledDistance = 45276;
    public const ushort Max = 45277;
}

/// <summary>Messages to <c>BossGraveManager</c>.</summary>
public static class BossGraveManagerMsg
{
    public const ushort Initial = 45277;
    public const ushort AddBossGrave = 45278;
    public const ushort RemoveBossGrave = 45279;
    /// <summary>
    /// Ids stay in the component span up to 47999. From 48000 on, the division gives 48000 instead
    /// of 45000, and MsgCenter would drop the message without an error.
    /// </summary>
    public const ushort Max = 45280;
}
