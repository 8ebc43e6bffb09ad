/*
 * Keeps an entity's character gene together with the table of bind points it works on, and
 * forwards requests about models, parts, bones and visibility to the two. Some members go through
 * _mCharacterGene, which makes the gene on demand; others read the field and do nothing while it
 * is null. Gene and table are replaced as a pair by ChangeCharacterGeneAndPartBind, which carries
 * the body's effect state and hidden state over to the new look. Updates only drive the weapon
 * dissolve curves.
 */
namespace ComponentSystem;

/// <summary>Gives an entity its model: owns its <see cref="CharacterGene"/> and answers the messages about its look.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(ModelEffectComponentMsg))]
public partial class ModelEffectComponent : BaseComponent
{
    private CharacterGene? characterGene;

    // Whether the character's body is hidden, whichever look it wears: a look swapped in takes it on.
    private bool bodyHidden;

    /// <summary>While set, the model does not count as ready.</summary>
    public bool IsSheildHide { get; set; }

    /// <summary>
    /// A gene made here receives this table in its constructor. Replace the two together, or parts
    /// would be shown and hidden on a body that the gene does not drive.
    /// </summary>
    public PartBindTransform _PartBindTransform { get; private set; } = new();

    public GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    /// <summary>Made on first use; none without an entity.</summary>
    public CharacterGene? _mCharacterGene =>
        characterGene ??= Entity is { } entity ? new CharacterGene(entity.ObType, _PartBindTransform, this) : null;

    /// <summary>
    /// Looked up through the current gene at each use, so after a swap it is the new look's root.
    /// </summary>
    public SceneObject? ModelRoot => characterGene?.CharacterRoot;

    public bool IsCompInitialed_get => !IsDisposed && ModelRoot is not null && !IsSheildHide;

    public SceneObject? nameTrans => _PartBindTransform.nameTrans;

    public Vector3 nameTransDefaultPos => _PartBindTransform.nameTransDefaultPos;

    public SceneObject? bodyColliderTrans => _PartBindTransform.bodyColliderTrans;

    public override void OnAwake() => _startWeaponDissolveEff0 = _startWeaponDissolveEff1 = 0;

    public override void OnUpdate() => _updateCurveEffs();

    /// <summary>
    /// Order matters: ShowBody acts only while the gene is set, and parts are found by name in the
    /// table, so everything is shown again before the gene is dropped and the table emptied.
    /// </summary>
    public override void OnDestroy()
    {
        // The model goes back to the pool, and must be whole for its next user.
        ShowBody(true);
        ShowHideCollider(true);
        ShowPart(Const.EquipLeftHand, true);
        ShowPart(Const.EquipRightHand, true);
        ShowPart(Const.EquipTail, true);

        RemoveShadow();
        RemoveMoveEffect();
        RemoveMountEffect();
        ownedEffectDict.Clear();
        characterGene?.Clear();
        characterGene = null;
        _PartBindTransform.Clear();
    }

    public override void SetActive(bool active)
    {
        // A repeated call changes nothing, so a root or collider that was switched separately is
        // not reset by asking for the state already in force.
        if (enable == active)
        {
            return;
        }

        ShowModelRoot(active);
        ShowHideCollider(active);
        base.SetActive(active);
    }

    /// <summary>
    /// Returns 0 when there is no entity, since no gene can then be made.
    /// </summary>
    public int CreatePlayerByJobAndSex(
        int job,
        int sex,
        int race,
        bool isPadModel,
        SceneObject? parent,
        ModelLoaded? callback
    ) => _mCharacterGene?.CreatePlayerByJobAndSex(job, sex, race, isPadModel, parent, callback) ?? 0;

    public void CreateBaseModel(int modelId, bool isPadModel, SceneObject? parent, ModelLoaded? callback) =>
        _mCharacterGene?.CreateBaseModel(modelId, isPadModel, parent, callback);

    public void ChangeBaseModel(int modelId, bool isPadModel, SceneObject? parent, ModelLoaded? callback) =>
        _mCharacterGene?.ChangeBaseModel(modelId, isPadModel, parent, callback);

    public void ChangeModelPart(int modelId, bool isPadModel, ModelLoaded? callback = null) =>
        _mCharacterGene?.ChangeModelPart(modelId, isPadModel, callback);

    public void RemoveModelPart(int modelId) => _mCharacterGene?.RemoveModelPart(modelId);

    public void RemoveModelPart(Config_modelshow? row) => _mCharacterGene?.RemoveModelPart(row);

    public void RemoveModelParts(List<int>? modelIds) => modelIds?.ForEach(RemoveModelPart);

    public void ClearCharacterGene() => _mCharacterGene?.Clear();

    public SceneObject? GetModelByModelPositionType(eModelPositionType slot) =>
        _mCharacterGene?.GetModelByModelPositionType(slot);

    public void ChangeWeaponBind(int modelId, string bindPoint) =>
        _mCharacterGene?.ChangeModelParent(modelId, bindPoint);

    public void ForceSetBones() => _mCharacterGene?.ForceSetBones();

    /// <summary>The new controller knows nothing of the saddle, so a rider gets off.</summary>
    public void SwitchAnimator(int modelId)
    {
        _mCharacterGene?.SwitchAnimator(modelId);
        if (Entity is { MountState: eMountState.Mount } rider)
        {
            rider.SendMsg(MountComponentMsg.HideMount, false);
        }
    }

    public void RemoveAnimator(int modelId) => SwitchAnimator(modelId);

    public void ShowBody(bool flag)
    {
        // Stored even without a gene, so that a look swapped in later can still take it on.
        bodyHidden = !flag;
        if (characterGene is not null)
        {
            _PartBindTransform.ShowAll(flag);
            // ShowAll reaches only the named bind points; the base skin is held apart from them
            // and needs its own call.
            _PartBindTransform.ShowBaseModel(flag);
            // Marks the table itself, so a later swap back to this look can tell whether its body
            // already matches.
            _PartBindTransform.BodyHidden = !flag;
        }
    }

    public void ShowModelRoot(bool flag) => ModelRoot?.Active = flag;

    public void ShowPart(string bindPoint, bool flag) => _PartBindTransform.Show(bindPoint, flag);

    public void ShowPartChild(string bindPoint, bool flag) => _PartBindTransform.ShowChild(bindPoint, flag);

    public void ShowHideCollider(bool flag) => _PartBindTransform.ShowHideCollider(flag);

    /// <summary><see cref="eModelPositionType.RightGlove"/> stands for both gloves, which take turns with the hands.</summary>
    public void ShowModelByPositionType(eModelPositionType slot, bool flag)
    {
        characterGene?.ShowModelByPositionType(slot, flag);
        // Showing RightGlove also shows LeftGlove and hides both the base hand skin and the Hand
        // model; hiding it does the reverse. Passing LeftGlove alone leaves the hands as they are.
        if (characterGene is not null && slot == eModelPositionType.RightGlove)
        {
            characterGene.ShowModelByPositionType(eModelPositionType.LeftGlove, flag);
            _PartBindTransform.HideBaseSkin(eModelPositionType.Hand, !flag);
            characterGene.ShowModelByPositionType(eModelPositionType.Hand, !flag);
        }
    }

    /// <summary>Changes to another prepared look. Whoever prepared the old one keeps it.</summary>
    public void ChangeCharacterGeneAndPartBind(CharacterGene? gene, PartBindTransform? table)
    {
        // A swap needs both halves; if either is missing, the current look stays untouched.
        if (gene is null || table is null)
        {
            return;
        }

        // The body's state is the character's: a poison that ends while the other body is shown ends on this one too.
        var state = characterGene?._EffectState ?? CharacterGene.ShowEffectState.ResetEff;
        // Must come before the assignment: ModelRoot follows the gene, so afterwards the old root
        // could not be reached from here and would stay visible.
        ShowModelRoot(false);
        (characterGene, _PartBindTransform) = (gene, table);
        // When the old look had no effect, or there was no old look, this passes false with
        // ResetEff, so that an effect left on the prepared look does not carry on.
        gene._SetEff(state != CharacterGene.ShowEffectState.ResetEff, state);
        // If the body is hidden but the new table says shown, this calls ShowBody(false), which
        // hides the new body and leaves bodyHidden true. When the two agree, nothing is switched.
        if (table.BodyHidden != bodyHidden)
        {
            ShowBody(!bodyHidden);
        }

        // The new look brings its own Animator, so the entity's animator component is pointed at
        // it before the root is shown.
        if (ModelRoot?.GetInChildren<Animator>() is { } animator)
        {
            Entity?.SendMsg(AnimatorComponentMsg.BindAnimator, animator);
        }

        ShowModelRoot(true);
        // nameTrans now comes from the new table; without this message the head display would not
        // learn of the new name point.
        Entity?.SendMsg(HeadDisplayComponentMsg.ChangeNameTrans, nameTrans);
        if (Entity is { ObType: eObjectType.MajorCharacter, BodyShape: eBodyShape.Normal } player)
        {
            SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, player.isInBattleState);
        }
    }
}
