/// <summary>The words and numbers that the game's code and its animator controllers share.</summary>
public static class AnimatorDefines
{
    // Values of "Speed".
    public const float AnimatorSpeedIdle = 0;
    public const float AnimatorSpeedWalk = 0.5f;
    /// <summary>
    /// Also the start of the main character's slowing ramp: at 5 per second, going from 1 to 0
    /// takes 0.2 seconds of fixed steps. Another value here changes that time.
    /// </summary>
    public const float AnimatorSpeedRun = 1;

    // Values of "IdleType".
    public const int AnimatorIdleTypeAuto = -1;
    /// <summary>
    /// AutoRefreshIdleTypeParam writes only 0 and 1 to "IdleType" and plays any other number from
    /// the owner as an action, so a riding pose cannot use action 0 or 1.
    /// </summary>
    public const int AnimatorIdleTypeNormal = 0;
    /// <summary>
    /// The upper limit for following the owner in SetReadyStateIdleTypeParam: 1 still follows, 2 is
    /// held as a special idle.
    /// </summary>
    public const int AnimatorIdleTypeBattle = 1;

    // Drawing the weapon and putting it away.
    public const int AnimatorDeuced_ToDeucedl = 500;
    /// <summary>
    /// AnimatorActionID_ChairSit is 501 too, so the number alone does not tell which of the two is
    /// meant.
    /// </summary>
    public const int AnimatorDeuced_ToNarmal = 501;

    // Before, during and after gathering.
    public const int AnimatorCaiJiFront = 88;
    /// <summary>
    /// Shares 140 with AnimatroActionID_Eat, just as the value before it shares 88 with
    /// AnimatorActionID_Ready.
    /// </summary>
    public const int AnimatorCaiJiIng = 140;
    public const int AnimatorCaiJiAfter = 150;

    // Values of "Action", a one-shot request: every tracked state sets it back to none when it is entered.
    public const int AnimatorActionID_None = -1;
    public const int AnimatorActionID_HitLocal = 20;
    public const int AnimatorActionID_HitAir = 21;
    public const int AnimatorActionID_Dizziness = 30;
    public const int AnimatorActionID_FunnyIdle = 35;
    public const int AnimatorActionID_FunnyIdle2 = 36;
    public const int AnimatorActionID_FunnyIdle3 = 37;
    /// <summary>
    /// PlayDeathAnim requests this for death type 1 and ignores other types.
    /// </summary>
    public const int AnimatorActionID_DeadLocal = 40;
    public const int AnimatorActionID_DeadFly = 41;
    public const int AnimatorActionID_Paxing = 54;
    public const int AnimatorActionID_Zhuangsi = 55;
    public const int AnimatorActionID_Kanshu = 60;
    public const int AnimatorActionID_Baozhongwu = 70;
    public const int AnimatorActionID_Ready = 88;
    public const int AnimatorActionID_Dasaoweisheng = 90;
    public const int AnimatorActionID_FishingSit = 101;
    public const int AnimatorActionID_FishingPaoGan = 102;
    public const int AnimatorActionID_FishingLaGan = 103;
    public const int AnimatorActionID_FishingWing = 105;
    /// <summary>
    /// Names beginning with AnimatroActionID are values of the same "Action" parameter as the rest,
    /// so a new number has to be checked against both spellings.
    /// </summary>
    public const int AnimatroActionID_FishingLose = 106;
    public const int AnimatroActionID_FishingWhole = 107;
    public const int AnimatroActionID_Caiji = 110;
    public const int AnimatroActionID_Feed = 130;
    public const int AnimatroActionID_Eat = 140;
    public const int AnimatroActionID_Deathidle = 160;
    public const int AnimatroActionID_Jifengzhan = 170;
    public const int AnimatroActionID_Fanji = 171;
    public const int AnimatroActionID_Fennuzhili = 172;
    public const int AnimatorActionID_ChairSit = 501;
    public const int AnimatorActionID_SitOnChir = 502;
    public const int AnimatroActionID_GetWater = 1506;
    public const int AnimatroActionID_Gather = 1512;
    /// <summary>
    /// This and the next three must stay consecutive, because PlayFishingAction adds the step's
    /// offset to this first number. It is also the one fishing action that the rod accepts.
    /// </summary>
    public const int AnimatorActionID_Fishing01 = 5001;
    public const int AnimatorActionID_Fishing02 = 5002;
    public const int AnimatorActionID_Fishing03 = 5003;
    public const int AnimatorActionID_Fishing04 = 5004;
    public const int AnimatorActionID_Born = 10000;
    public const int AnimatorActionID_Talk = 20000;

    /// <summary>
    /// Each text must match the tag set in the animator controllers; a mismatch compiles and simply
    /// never compares equal. Being results of a call, these are not constants and cannot serve as
    /// case labels.
    /// </summary>
    public static readonly int TagHash_born = AnimationId.Of("born");
    public static readonly int TagHash_attack = AnimationId.Of("attack");
    public static readonly int TagHash_ready = AnimationId.Of("ready");
    public static readonly int TagHash_mountready = AnimationId.Of("mountready");
    public static readonly int TagHash_funnyidle = AnimationId.Of("funnyidle");
    public static readonly int TagHash_hit = AnimationId.Of("hit");
    public static readonly int TagHash_dead = AnimationId.Of("dead");
    public static readonly int TagHash_fish = AnimationId.Of("fish");
    public static readonly int TagHash_talk = AnimationId.Of("talk");
    public static readonly int TagHash_paxing = AnimationId.Of("paxing");
    public static readonly int TagHash_zhuangsi = AnimationId.Of("zhuangsi");
    public static readonly int TagHash_kanshu = AnimationId.Of("kanshu");
    public static readonly int TagHash_baozhongwu = AnimationId.Of("baozhongwu");
    public static readonly int TagHash_caiji = AnimationId.Of("caiji");

    /// <summary>
    /// "IdleType", "Speed" and "Action" are saved and restored by SwapController when a controller
    /// is replaced. A further parameter that should survive the swap has to be added to its list.
    /// </summary>
    public static readonly int ParamHash_IdleType = AnimationId.Of("IdleType");
    public static readonly int ParamHash_Speed = AnimationId.Of("Speed");
    public static readonly int ParamHash_Action = AnimationId.Of("Action");
    public static readonly int ParamHash_Wreck = AnimationId.Of("Wreck");

    public static readonly ShaderProperty Shader_HColor = "HColor";

    /// <summary>What a character is doing, as its animator's tag and speed tell.</summary>
    public enum eAnimatorState
    {
        /// <summary>
        /// IsPlay counts every value except Idle as playing, and that includes None.
        /// </summary>
        None,
        /// <summary>
        /// The one state reported to the owner by itself, through autoEnterOwnerStateDict.
        /// </summary>
        Idle,
        Walk,
        Run,
        FunnyIdle,
        Attack,
        Hit,
        Dead,
        Born,
        Fish,
        Talk,
        Paxing,
        Zhuangsi,
    }

    public enum eReadyType
    {
        None,
        Idle,
        Walk,
        Run,
    }

    /// <summary>Five destinations, in one order, for each of five origins; the state tracker counts on that.</summary>
    public enum eAnimTransitionState
    {
        /// <summary>
        /// With origins and destinations numbered from 0 as ready, funny idle, attack, hit, dead, a
        /// value is 1 + 5 * origin + destination. Attack to hit is 1 + 5 * 2 + 3 = 14, AttackToHit.
        /// Inserting or reordering members breaks this.
        /// </summary>
        None,
        ReadyToReady,
        ReadyToFunnyIdle,
        ReadyToAttack,
        ReadyToHit,
        ReadyToDead,
        FunnyIdleToReady,
        FunnyIdleToFunnyIdle,
        FunnyIdleToAttack,
        FunnyIdleToHit,
        FunnyIdleToDead,
        AttackToReady,
        AttackToFunnyIdle,
        AttackToAttack,
        AttackToHit,
        AttackToDead,
        HitToReady,
        HitToFunnyIdle,
        HitToAttack,
        HitToHit,
        HitToDead,
        DeadToReady,
        DeadToFunnyIdle,
        /// <summary>
        /// Holds the dead-to-attack place, 1 + 5 * 4 + 2 = 23; the next two hold dead-to-hit and
        /// dead-to-dead.
        /// </summary>
        DeadToFunnyAttack,
        DeadToFunnyHit,
        DeadToFunnyDead,
        /// <summary>
        /// Value 26 lies after the five full blocks and outside their formula.
        /// </summary>
        BornToReady,
    }
}
