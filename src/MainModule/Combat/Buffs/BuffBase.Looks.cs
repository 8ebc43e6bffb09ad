/*
 * Turns one buff's look on or off, with the same flag travelling through every step. ShowEffect is
 * the main path: it applies the effects tied to the buff's type, then those read from its show
 * row, such as particles, equipment, disguise and forced state. The results leave as messages to
 * the fighter's components or as game events. Equipment and disguise are first recomputed by the
 * manager over all held buffs, so what is worn may come from another buff than this one.
 */
using static eSkillBuffType;

namespace ComponentSystem;

// Showing and hiding all that a buff changes on its fighter.
public sealed partial class BuffBase
{
    private const float FloatingHeight = 2;
    private const float LiftSeconds = 0.2f;

    private static MainPlayerEntity? Hero => Game.Scene?.MainPlayerEntity;

    private GeneralControllerEntity? Fighter => buffComponent?._mEntity;

    private bool IsOnHero => Fighter?.ObType == eObjectType.MajorCharacter;

    public void ShowEffect(bool add)
    {
        // Runs before the guard below, so a buff without a show row still floats, cloaks or marks
        // its fighter.
        CalculateAttrEffect(add);
        if (BuffShowData is not { } show || buffComponent is not { _mEntity: { } fighter } manager)
            return;

        ShowParticles(add);
        if (IsEquipBuff())
        {
            // The manager must choose the parts again before the message goes out, or the old ones
            // would be there to read. It counts every buff still in its dictionary, so a buff
            // being removed gives up its part only if it has already left.
            manager.RefreshBuffEquip();
            manager.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        }

        if (show.MAKEUP != 0)
            ShowMakeUp(manager, fighter, show, add);
        if (add && show.GROUNDSHOWID != 0)
            SkillEffectManager.PlaySkillEffect(fighter, show.GROUNDSHOWID, null, Vector3.Zero, null, null, 0);
        // On removal the fighter goes to the state the manager names as held, or to idle when that
        // is null, rather than staying in the one this buff forced.
        if (show.ENTERSTATENAME.Length > 0)
            EnterState(manager, fighter, add ? show.ENTERSTATENAME : manager.HeldStateName() ?? Const.St_Idle);
        if (SkillbuffType is SKILL_BUFF_TYPE_1004 or SKILL_BUFF_TYPE_1006 or SKILL_BUFF_TYPE_1014)
            manager.SendMsg(add ? AnimatorComponentMsg.StopAnimator : AnimatorComponentMsg.ResetAnimator);
        if (fighter.ObType == eObjectType.Partner && fighter.FighterID == Hero?.Follower?.Pet?.FighterID)
            Game.EventSystem.Run(EventNames.OnMainPetBuffChanged);
    }

    /// <summary>The effects of the buff's type, which need no show row.</summary>
    public void CalculateAttrEffect(bool add)
    {
        switch (SkillbuffType)
        {
            case SKILL_BUFF_TYPE_1600:
                Float(add);
                break;
            // Unlike the other cases this one needs a show row: a null row fails the pattern, and
            // so does a client-made one. Removal does nothing here.
            case SKILL_BUFF_TYPE_7001 when add && BuffShowData is { ISCUSTOMCLIENT: 0 }:
                Game.EventSystem.Run(EventNames.TransfigurationSystem_OnMainPadTips);
                break;
            case SKILL_BUFF_TYPE_10001 or SKILL_BUFF_TYPE_10002 or SKILL_BUFF_TYPE_10003:
                SetSkillBuffType1001_3(add);
                break;
            case SKILL_BUFF_TYPE_90001:
                CloakingBuffEffect(add);
                break;
        }
    }

    /// <summary>Has the main screen show or drop an element mark.</summary>
    public void SetSkillBuffType1001_3(bool add)
    {
        if (!IsOnHero)
            return;

        Game.EventSystem.Run(EventNames.OnMain_SkillBuffEffectRefresh, SkillbuffType, add);
        Game.EventSystem.Run(EventNames.OnMain_SetCareerSkillEffectComponent, 1);
    }

    public void CloakingBuffEffect(bool add)
    {
        if (Fighter is not { } fighter)
            return;

        if (add)
        {
            Cloak(fighter);
            return;
        }

        // Runs for any kind of fighter, though Cloak acts on player characters only.
        fighter.MakeVisble(true, includeHeadText: true, translucent: true, isSetBaseActive: false);
        fighter.SendMsg(AnimatorComponentMsg.UpdateBindAnimator);
        if (!IsOnHero)
            fighter.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    /// <summary>The player and its teammates turn translucent; other players vanish.</summary>
    private static void Cloak(GeneralControllerEntity fighter)
    {
        var isHero = fighter.ObType == eObjectType.MajorCharacter;
        if (!isHero && fighter.ObType != eObjectType.RemoteCharacter)
            return;

        // A cloaked stranger loses model and head text, and the hero's target is cleared if it was
        // that stranger. A teammate turns translucent, keeps its head text and stays targeted. The
        // hero's own cloaking always clears the target.
        var vanishes = !isHero && !GameDataManager.teamPadData.IsTeammate(fighter.FighterID);
        if (isHero || (vanishes && Hero?.Skillmgrtarget == fighter))
            Hero?.Skillmgrtarget = null;
        fighter.MakeVisble(false, includeHeadText: vanishes, translucent: !vanishes, isSetBaseActive: false);
    }

    private static void EnterState(BuffMgrComponent manager, GeneralControllerEntity fighter, string state)
    {
        // The main character's partner has its follower AI set to idle before the state change is
        // sent.
        if (fighter is { ObType: eObjectType.Partner, Master.ObType: eObjectType.MajorCharacter })
            fighter.SendMsg(FollowerAIMgrComponentMsg.ChangeFollowerState, eFollowState.IDLE);

        // The fear state takes its own parameter type, here with a zero vector; every other state
        // gets the empty one.
        CommonStatesParams values =
            state == Const.St_Fear ? FearStateParam.Allocate(Vector2.Zero) : EmptyCommonStateParams.Allocate();
        manager.SendMsg(StateGraphComponentMsg.GoToState, state, values);
    }

    private void ShowParticles(bool add)
    {
        if (add)
        {
            SkillEffectManager.AddStateParticles(BuffId, Fighter, BuffEffectIDs, true);
            SkillEffectManager.AddShdaerParticlese(BuffId, Fighter);
            return;
        }

        SkillEffectManager.RemoveShdaerParticlese(BuffId, Fighter);
        // The ids must reach this call before the list is cleared, or there would be nothing left
        // to name the particles by.
        SkillEffectManager.RemoveStateParticles(BuffEffectIDs);
        BuffEffectIDs.Clear();
    }

    /// <summary>Shows the buff's disguise again, and nothing else of it.</summary>
    public void ShowMakeUp()
    {
        if (BuffShowData is { MAKEUP: not 0 } show && buffComponent is { _mEntity: { } fighter } manager)
            ShowMakeUp(manager, fighter, show, add: true);
    }

    private void ShowMakeUp(BuffMgrComponent manager, GeneralControllerEntity fighter, Config_buff_show show, bool add)
    {
        // Must precede Disguise, which reads the manager's parts. With disguise 5 started at 1000
        // and disguise 7 at 2000, BuffMakeUp becomes 7, even when the older buff is the one being
        // shown.
        manager.RefreshBuffEquip();
        if (add)
        {
            fighter.SendMsg(MakeUpMgrComponentMsg.RefreshMakeUp, Disguise(manager, show));
            manager.AddMakeUpBuff(BuffId);
            if (IsOnHero)
                Game.timeScaleController?.StopSimulateTimeScaleCur();
        }
        else if (fighter.BodyShape == eBodyShape.MakeUp)
        {
            fighter.SendMsg(MakeUpMgrComponentMsg.StopMakeUp, IsClientMade);
            fighter.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        }
    }

    private MakeUpData Disguise(BuffMgrComponent looks, Config_buff_show show) =>
        new()
        {
            MakeUpId = looks.BuffMakeUp,
            BaseModelId = looks.BuffMakeUp,
            ClothID = looks.BuffCloth,
            LeftWeapon = looks.BuffLeftWeapon,
            RightWeapon = looks.BuffRightWeapon,
            WingID = looks.BuffWing,
            HatID = looks.BuffHair,
            IsTransform = looks.TransformBuff,
            particleName = show.MAKEUPPARTICLENAME,
            isFalseMakeUp = IsClientMade,
            isSelfMakeUp = TransformType == eBuffTransformType.active,
        };

    private void Float(bool add)
    {
        if (add && IsOnHero && Fighter is { } hero)
        {
            // With ground at height 3 the hero is moved to height 5 over 0.2 seconds. Other
            // fighters are set at their height directly, as is the hero when it comes down to 0.
            var top = Util.RaycastGroundPos(hero.Position) + Vector3.UnitY * FloatingHeight;
            hero.SendMsg(LocomotorComponentMsg.ShiftToTargetPosition, top, LiftSeconds, top, eShiftSpeedType.Height);
        }
        else
        {
            buffComponent?.SendMsg(LocomotorComponentMsg.SetPosOnGroundWithHeight, add ? FloatingHeight : 0f);
        }
    }
}
