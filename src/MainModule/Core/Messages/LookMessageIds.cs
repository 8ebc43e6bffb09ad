// Each receiving class has one block of ids. A block's Initial is the Max of the block before it; neither is sent.

/// <summary>Messages to <c>AnimatorHelpComponent</c>.</summary>
public static class AnimatorComponentMsg
{
    /// <summary>
    /// The ids from 45027 to 45059 lie in the span of ManagerID.ComponentMsgs, since 45027 / 3000 *
    /// 3000 = 45000. Being constants, they can serve as case labels in a receiver's switch, where
    /// two equal numbers would not compile.
    /// </summary>
    public const ushort Initial = 45026;
    public const ushort PlayBornShow = 45027;
    public const ushort PlayIdleShow = 45028;
    public const ushort PlayFunnyIdle = 45029;
    public const ushort PlayRunShow = 45030;
    public const ushort SetAnimatorSpeed = 45031;
    public const ushort ResetAnimatorSpeed = 45032;
    public const ushort PlayDeathShow = 45033;
    public const ushort PlayHittedAnim = 45034;
    public const ushort PlayAction = 45035;
    /// <summary>
    /// A separate message from PlayAction, 45035. Ids are matched as whole numbers, so a receiver
    /// has to handle both; the same holds for SetReadyStateIdleTypeParam and its Only form, 45040
    /// and 45041.
    /// </summary>
    public const ushort PlayActionOnly = 45036;
    public const ushort PlaySpeed = 45037;
    public const ushort PlayDizzinessAction = 45038;
    public const ushort PlayTalk = 45039;
    public const ushort SetReadyStateIdleTypeParam = 45040;
    public const ushort SetReadyStateIdleTypeParamOnly = 45041;
    public const ushort InitHandAnimator = 45042;
    public const ushort BindAnimator = 45043;
    public const ushort UpdateBindAnimator = 45044;
    public const ushort OverrideAnimator = 45045;
    public const ushort StartMove = 45046;
    public const ushort EndMove = 45047;
    public const ushort EnableAnimator = 45048;
    public const ushort PlayMoveAnim = 45049;
    public const ushort PlayReadyAnim = 45050;
    public const ushort ResetAnimator = 45051;
    public const ushort ChangeHairAnimator = 45052;
    public const ushort ChangeBalloonAnimator = 45053;
    public const ushort ChangeLeftWeaponAnimator = 45054;
    public const ushort ChangeWingAnimator = 45055;
    public const ushort StopAnimator = 45056;
    public const ushort ChangeFishingRodAnimator = 45057;
    public const ushort PlayFishingRodAction = 45058;
    public const ushort PlayFishingAction = 45059;
    /// <summary>
    /// Leaves room for 45060 - 45026 - 1 = 33 ids, all of them taken. One more id here also moves
    /// ModelEffectComponentMsg and MakeUpMgrComponentMsg, because each starts at the Max before it.
    /// </summary>
    public const ushort Max = 45060;
}

/// <summary>Messages to <c>ModelEffectComponent</c>.</summary>
public static class ModelEffectComponentMsg
{
    public const ushort Initial = 45060;
    public const ushort ShowBody = 45061;
    public const ushort ShowModelRoot = 45062;
    public const ushort RemoveModelParts = 45063;
    public const ushort AddParticleShadow = 45064;
    public const ushort ShowHideCollider = 45065;
    public const ushort RemoveShadow = 45066;
    public const ushort ShowMoveEffect = 45067;
    public const ushort RemoveMoveEffect = 45068;
    public const ushort ShowPart = 45069;
    public const ushort ShowHitIntensity = 45070;
    public const ushort ShowBodyInvisible = 45071;
    public const ushort BodyShaderEffect = 45072;
    public const ushort ShowPartChild = 45073;
    public const ushort ChangeCharacterGeneAndPartBind = 45074;
    public const ushort ShowMountEffect = 45075;
    public const ushort ChangeBaseModel = 45076;
    public const ushort DissolveStart = 45077;
    public const ushort DissolveUpdate = 45078;
    public const ushort ShowFrozen = 45079;
    public const ushort ShowPetrified = 45080;
    public const ushort ShowBurning = 45081;
    public const ushort ShowPoisioning = 45082;
    public const ushort ShowGoldenBody = 45083;
    public const ushort WeaponDissove = 45084;
    /// <summary>
    /// MakeUpMgrComponentMsg.Initial repeats this number. The 24 ids above fill 45061 to 45084
    /// without a gap, so a new one can only go in at 45085, with Max and the next block moved up.
    /// </summary>
    public const ushort Max = 45085;
}

/// <summary>Messages to <c>MakeUpMgrComponent</c>.</summary>
public static class MakeUpMgrComponentMsg
{
    public const ushort Initial = 45085;
    public const ushort RefreshMakeUp = 45086;
    public const ushort StopMakeUp = 45087;
    /// <summary>
    /// Not interchangeable with StopMakeUp, 45087. Only the number travels with a message, while
    /// callers compile against the name, so a changed spelling has to be changed at each use.
    /// </summary>
    public const ushort StopTureMakeUp = 45088;
    public const ushort Max = 45089;
}

/// <summary>Messages to <c>EquipMgrComponent</c>.</summary>
public static class EquipMgrComponentMsg
{
    /// <summary>
    /// Starts nine above MakeUpMgrComponentMsg.Max, 45089. Growth of the earlier blocks reaches
    /// these ids only once their Max would pass 45098.
    /// </summary>
    public const ushort Initial = 45098;
    public const ushort RefreshEquips = 45099;
    public const ushort RefreshMuilityPetEqps = 45100;
    public const ushort RefreshAnimator = 45101;
    public const ushort ChangeWeaonBind = 45102;
    public const ushort ChangeMainModeId = 45103;
    public const ushort ChangeChainEffect = 45104;
    public const ushort ShowModelByPositionType = 45105;
    public const ushort ChangeGlove = 45106;
    public const ushort ChangeFishing = 45107;
    public const ushort Max = 45108;
}

/// <summary>Messages to <c>HeadDisplayComponent</c>.</summary>
public static class HeadDisplayComponentMsg
{
    public const ushort Initial = 45108;
    public const ushort UpdateMonsterHeadInfo = 45109;
    public const ushort UpdateUI = 45110;
    public const ushort AddOrUpdateHeadText = 45111;
    public const ushort CheckAndUpdateHeadText = 45112;
    public const ushort ClearHeadDisplay = 45113;
    public const ushort ShowHeadDialogue = 45114;
    public const ushort ChangeNameTrans = 45115;
    /// <summary>
    /// Differs from PublicGobalMsg.UpdateAllHeadTextStatus, 45208, which is addressed to scene-wide
    /// managers rather than to this component.
    /// </summary>
    public const ushort UpdateHeadTextStatus = 45116;
    /// <summary>
    /// TargetSelectRootGobalMsg starts at 45170, so this block can grow by up to 53 ids before its
    /// Max passes that number.
    /// </summary>
    public const ushort Max = 45117;
}
