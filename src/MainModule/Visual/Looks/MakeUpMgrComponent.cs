/*
 * Holds two bodies, each a `CharacterGene` with its `PartBindTransform`, and has the model
 * component switch between them. `RefreshMakeUp` leads to `StartMakeUp`, which begins loading the
 * disguise; the swap happens only in the load callback, where the original pair is set aside here.
 * `StopMakeUp` hands that pair back, drops the disguise and has the equipment refreshed. The
 * original pair is non-null only while the disguise is on, and this is how stopping tells a
 * finished swap from one still loading.
 */
namespace ComponentSystem;

/// <summary>Swaps a character's whole body for another while a disguise buff lasts.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(MakeUpMgrComponentMsg))]
public class MakeUpMgrComponent : BaseComponent
{
    private const string CameraEvent = EventNames.FreeLookCam_MakeUPdIc;
    private const string SkillBarEvent = EventNames.OnMain_ChangeTransformSkillPos;
    private const int ParticleLayer = 16;

    /// <summary>
    /// One instance serves every make-up in turn, so it is cleared between them and not replaced.
    /// </summary>
    private readonly PartBindTransform PartBindTransformMakeUp = new();
    private PartBindTransform? PartBindTransformOrigin;
    /// <summary>
    /// Set only while the make-up body is in use; null means that there is nothing to swap back.
    /// </summary>
    private CharacterGene? CharacterGeneOrigin;
    /// <summary>
    /// Non-null from the moment loading begins, not from when the model appears.
    /// </summary>
    private CharacterGene? CharacterGeneMakeUp;
    private Action<int, int[]?>? ShamMakeUpSkillDataEvent;
    private int normalSkillid;
    private int[]? Skillids;
    private int auraGuid;

    /// <summary>
    /// Null when no make-up runs. It is set before the model loads, so a value here does not mean
    /// that the body has changed.
    /// </summary>
    public MakeUpData? CurMakeUpData { get; private set; }

    /// <summary>A false make-up outlasts the start of a cut-scene, and brings no skills.</summary>
    public bool isFalseMakeUp { get; private set; }

    /// <summary>
    /// A hard cast: this component works only on a `GeneralControllerEntity`, and another parent
    /// type throws.
    /// </summary>
    private GeneralControllerEntity Entity => (GeneralControllerEntity)Parent!;

    private bool IsMainCharacter => Entity.ObType == eObjectType.MajorCharacter;

    public override void OnAwake() => isFalseMakeUp = false;

    public override void OnDestroy() => Clear();

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case MakeUpMgrComponentMsg.RefreshMakeUp:
                RefreshMakeUp(msg.Read<MakeUpData?>());
                break;
            case MakeUpMgrComponentMsg.StopMakeUp:
                StopMakeUp();
                break;
            // Goes by the opposite of the called method's name: it ends a true make-up and leaves
            // a false one on.
            case MakeUpMgrComponentMsg.StopTureMakeUp:
                StopFalseMakeUp();
                break;
        }
    }

    public void RefreshMakeUp(MakeUpData? data)
    {
        // Null is ignored; it does not end the present make-up.
        if (data is null)
        {
            return;
        }

        // Read again when the model has loaded, to decide whether skills are handed out. Stopping
        // a make-up does not reset it.
        isFalseMakeUp = data.isFalseMakeUp;
        // With make-up 7 on, another 7 skips the stop and keeps its model, while a 9 first
        // restores the original body and so frees the way for a new load.
        if (CurMakeUpData is not null && CurMakeUpData.MakeUpId != data.MakeUpId)
        {
            StopMakeUp();
        }

        StartMakeUp(data);
    }

    /// <summary>Starting the make-up that is already shown, or still loading, keeps its model.</summary>
    public void StartMakeUp(MakeUpData mpData)
    {
        // Must be in place before the load starts, since the callback reads it for the camera and
        // the skills.
        CurMakeUpData = mpData;
        Entity.BodyShape = eBodyShape.MakeUp;
        if (CharacterGeneMakeUp is null)
        {
            // Stored before `CreateBaseModel` is called, because the callback passes this field on
            // to the model component.
            CharacterGeneMakeUp = new CharacterGene(Entity.ObType, PartBindTransformMakeUp, null);
            CharacterGeneMakeUp.CreateBaseModel(mpData.BaseModelId, false, Entity.CacheTrans, OnLoadBaseModelCallBack);
        }

        if (!string.IsNullOrEmpty(mpData.particleName))
        {
            // It loops, and stays where the make-up began: it goes with the make-up, or with the next one's.
            EndAura();
            auraGuid = EntityHelper.AddEntityParticle(
                Entity,
                mpData.particleName,
                true,
                BindPointType.Root,
                eEntityModelShowType.UseParent,
                eParticleEffectType.Model
            );
        }
    }

    public void StopMakeUp(bool IsClient = false)
    {
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveRemoterSelectRoot, Entity.FighterID);
        // The camera and the step back to the original body both read `CurMakeUpData`, so they
        // come before `DropMakeUpModel` sets it to null.
        if (IsMainCharacter && CurMakeUpData is { isSelfMakeUp: true })
        {
            Game.EventSystem.Run(CameraEvent, false);
        }

        ChangeModelToOrigin();
        // Only after the swap back, when the model component has been handed the original pair and
        // this one can be cleared.
        DropMakeUpModel();
        // The original body is back by now, so the equipment is worked out for it and not for the
        // disguise.
        SendMsg(EquipMgrComponentMsg.RefreshEquips);
        if (IsMainCharacter)
        {
            // In battle the weapons go into the hands, otherwise to their resting place. This
            // one-bool form has no effect during a cut-scene.
            SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, Entity.isInBattleState);
        }
    }

    /// <summary>Stops the make-up unless it is a false one.</summary>
    public void StopFalseMakeUp()
    {
        if (!isFalseMakeUp)
        {
            StopMakeUp();
        }
    }

    /// <summary>The listener is told the skills when a transformation takes effect on the main character.</summary>
    public void AddShamMakeUpEvent(Action<int, int[]?>? shamMakeUpSkillDataEvent, int noramlSkillid, int[]? skillids)
    {
        // Listeners add up over repeated calls, but the skills are overwritten, so all listeners
        // are told the latest ones.
        ShamMakeUpSkillDataEvent += shamMakeUpSkillDataEvent;
        (normalSkillid, Skillids) = (noramlSkillid, skillids);
    }

    public void CleanShamMakeUpEvent() => ShamMakeUpSkillDataEvent = null;

    /// <summary>
    /// Tears down whatever is held without swapping back: no state change, no message, no equipment
    /// refresh. Use `StopMakeUp` for a character that lives on.
    /// </summary>
    public void Clear()
    {
        CharacterGeneOrigin?.Clear();
        PartBindTransformOrigin?.Clear();
        (CharacterGeneOrigin, PartBindTransformOrigin) = (null, null);
        DropMakeUpModel();
        (Skillids, ShamMakeUpSkillDataEvent, isFalseMakeUp, normalSkillid) = (null, null, false, 0);
    }

    private void EndAura()
    {
        Game.Entity?.DestroyEffect(auraGuid);
        auraGuid = 0;
    }

    /// <summary>
    /// Also serves a make-up that is still loading. Setting the gene to null is what lets the next
    /// `StartMakeUp` load a model.
    /// </summary>
    private void DropMakeUpModel()
    {
        EndAura();
        CharacterGeneMakeUp?.Clear();
        PartBindTransformMakeUp.Clear();
        (CharacterGeneMakeUp, CurMakeUpData) = (null, null);
    }

    private void OnLoadBaseModelCallBack(bool loadsuccess, int entityid, SceneObject? obj, string bindPoint)
    {
        if (!loadsuccess)
        {
            return;
        }

        // Waits for the loaded body, so the camera does not back away from the old one.
        if (IsMainCharacter && CurMakeUpData is { isSelfMakeUp: true })
        {
            Game.EventSystem.Run(CameraEvent, true);
        }

        Util.SetObjectLayerWithTagFilter(Entity.ObType, Entity.Root, Const.SceneTags_ModelEffect, ParticleLayer);
        ChangeModelToMakeUp();
    }

    private void ChangeModelToMakeUp()
    {
        // Without a model root nothing is swapped and the original pair stays null, so a later
        // stop has nothing to undo.
        if (Entity.ModelComponent is not { ModelRoot: not null } model)
        {
            return;
        }

        // Skill effects, mount and current action belong to the old body, so they are ended before
        // it is exchanged.
        LeaveSkillsAndMount();
        GoToState(Const.St_Idle, EmptyCommonStateParams.Allocate());
        (CharacterGeneOrigin, PartBindTransformOrigin) = (model._mCharacterGene, model._PartBindTransform);
        // The original pair has just been read from the model component. That must happen before
        // the message below hands the component the make-up pair, or the way back would be lost.
        Entity.GetComponent<EquipMgrComponent>()?.PutAwayBody();
        SendMsg(ModelEffectComponentMsg.ChangeCharacterGeneAndPartBind, CharacterGeneMakeUp, PartBindTransformMakeUp);
        GoToState(Const.St_Born, BornStateParams.Allocate(0));
        GoOnWalking();
        // Another player's character, a plain disguise and a false make-up all leave the skill bar
        // as it is.
        if (IsMainCharacter && CurMakeUpData is { IsTransform: true } && !isFalseMakeUp)
        {
            Game.EventSystem.Run(SkillBarEvent, true);
            ShamMakeUpSkillDataEvent?.Invoke(normalSkillid, Skillids);
        }
    }

    private void ChangeModelToOrigin()
    {
        // Set ahead of the checks, so that a make-up stopped while still loading also gets its
        // normal shape back.
        Entity.BodyShape = eBodyShape.Normal;
        // A null pair means that the swap never took place, or has been undone already; a second
        // stop ends here.
        if (Entity.ModelComponent?.ModelRoot is null || CharacterGeneOrigin is null || PartBindTransformOrigin is null)
        {
            return;
        }

        LeaveSkillsAndMount();
        // The equipment component is told before the body changes, as on the way in.
        Entity.GetComponent<EquipMgrComponent>()?.TakeBackBody();
        SendMsg(ModelEffectComponentMsg.ChangeCharacterGeneAndPartBind, CharacterGeneOrigin, PartBindTransformOrigin);
        (CharacterGeneOrigin, PartBindTransformOrigin) = (null, null);
        GoToState(Const.St_Idle, EmptyCommonStateParams.Allocate());
        SendMsg(StateGraphComponentMsg.GotoReadyState);
        GoOnWalking();
        if (IsMainCharacter && CurMakeUpData is { IsTransform: true })
        {
            Game.EventSystem.Run(SkillBarEvent, false);
        }
    }

    /// <summary>
    /// Both swaps call this first, while the body being left is still the current one.
    /// </summary>
    private void LeaveSkillsAndMount()
    {
        Entity.RemoveSkillEffect();
        SendMsg(SkillMgrComponentMsg.ClearSkillCacheInfo);
        SendMsg(MountComponentMsg.HideMount, false);
    }

    /// <summary>
    /// The change of look stands the body still, and a path is followed only at a run: a walk asked for just before
    /// goes on in the new look.
    /// </summary>
    private void GoOnWalking()
    {
        if (Entity.Locomotor is { IsAutoMove: true })
        {
            SendMsg(StateGraphComponentMsg.GoToRunState);
        }
    }

    private void GoToState(string state, CommonStatesParams parameters) =>
        SendMsg(StateGraphComponentMsg.GoToState, state, parameters);
}
