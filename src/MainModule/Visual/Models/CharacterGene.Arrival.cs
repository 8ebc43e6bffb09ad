/*
 * Fits loaded models into the character: the base model, and the parts that hang on it or follow
 * its bones. A base model becomes CharacterRoot, has its bones listed for the kinds that need
 * them, and enters its own skins in BaseObj. A part gets its effect script, has its renderers
 * registered, is bound to the listed bones by name, and hides the base skin of its slot. Both
 * callbacks ignore a load that failed or whose entity is not found.
 */
using static eModelPositionType;

public partial class CharacterGene
{
    /// <summary>
    /// Only the starting capacity of the list in BindBone; a skin with more bones makes it grow.
    /// </summary>
    private const int UsualBoneCount = 40;

    private readonly List<string> boneNames = [];
    private SceneObject[]? bonetrans;
    private bool ForceBones;

    /// <summary>Whether this kind of character wears skinned parts, and so needs its bones collected.</summary>
    public bool NeedBindBody =>
        ForceBones
        || charobtype
            is eObjectType.MajorCharacter
                or eObjectType.RemoteCharacter
                or eObjectType.PadUiModel
                or eObjectType.PadUiHead
                or eObjectType.CharBuilderModel
                or eObjectType.FashionShowModel;

    public void OnBaseModelLoadSuccessCallBack(bool success, int guid, SceneObject? model, string bindPoint)
    {
        if (!success || model is null || EntityOf(guid) is not { } entity)
        {
            return;
        }

        AddEffectComponent(model, BaseModel, entity.ModelData.IsPadModel);
        // Getbones does nothing while bonetrans is set, so a different body must clear it or parts
        // would follow the old one's bones. The same body arriving again keeps its list.
        if (model != CharacterRoot)
        {
            bonetrans = null;
        }

        CharacterRoot = model;
        model.Active = true;
        RegisterRenderers(
            guid,
            BaseModel,
            [.. model.GetAllInChildren<SkinnedRenderer>(), .. model.GetAllInChildren<MeshRenderer>()]
        );
        if (NeedBindBody)
        {
            Getbones();
        }

        InitBornData(model);
        SetBornSkinLayer();
        OnPartModelChanged(model);
        OnLoadWeaponEffect(entity, model);
        LoadEquipParticle(entity, model);
        SetBirthHair();
        SetBirthBalloon();
        SetWing();
        SetFishingRod();
    }

    public void OnNormalPartModelLoadSuccess(bool success, int guid, SceneObject? part, string bindPoint)
    {
        if (!success || part is null || EntityOf(guid) is not { } entity)
        {
            return;
        }

        var slot = entity.ModelData.ModelPositionType;
        AddEffectComponent(part, slot, entity.ModelData.IsPadModel);
        BindChildBodyTransform(part, slot);
        OnLoadWeaponEffect(entity, part);
        LoadEquipParticle(entity, part);

        var skins = part.GetAllInChildren<SkinnedRenderer>();
        // Plain meshes are registered only for a part without any skinned renderer.
        RegisterRenderers(guid, slot, skins.Count > 0 ? skins : part.GetAllInChildren<MeshRenderer>());
        if (slot != Hair)
        {
            BindBone(part);
        }

        AnnounceArrival(slot, part);
        // Either glove also hides the body's Hand skin, besides the skin of its own slot hidden
        // below.
        if (slot is RightGlove or LeftGlove)
        {
            _PartBindTransform?.HideBaseSkin(Hand, show: false);
        }

        _PartBindTransform?.HideBaseSkin(slot, show: false);
        OnPartModelChanged(part);
    }

    /// <summary>
    /// Call it before the base model arrives, since NeedBindBody is read then. ForgetBones
    /// withdraws it.
    /// </summary>
    public void ForceSetBones() => ForceBones = true;

    /// <summary>Collects the body's bones once, before any part brings objects of the same names.</summary>
    public void Getbones()
    {
        if (CharacterRoot is null || ShaderEfectManagerN.Instance is null || bonetrans is not null)
        {
            return;
        }

        // The root is at index 0 and switched-off branches are left out. The names are filled in
        // the same order, so boneNames[3] is the name of bonetrans[3], which BoneNamed relies on.
        bonetrans = [.. BodyBindTransform.ActiveObjectsOf(CharacterRoot)];
        boneNames.Clear();
        boneNames.AddRange(bonetrans.Select(bone => bone.Name));
    }

    /// <summary>Makes a skinned part follow the body's bones of the same names.</summary>
    public void BindBone(SceneObject? part)
    {
        // The record may sit anywhere in the part, but the skin must be on its top object. A part
        // that lacks either is left as it is.
        if (
            part.OrNull()?.GetInChildren<SkinBonesRecord>() is not { } record
            || part!.Get<SkinnedRenderer>() is not { } skin
        )
        {
            return;
        }

        var bones = new List<SceneObject>(UsualBoneCount);
        bones.AddRange(record.BoneNames.Select(BoneNamed).OfType<SceneObject>());
        skin.Bones = [.. bones];
        skin.RootBone = BoneNamed(record.RootboneName);
    }

    /// <summary>
    /// If two bones share a name, the first one listed wins. An unknown name, or a list not yet
    /// collected, gives null.
    /// </summary>
    private SceneObject? BoneNamed(string name) =>
        boneNames.IndexOf(name) is >= 0 and var index ? bonetrans?[index] : null;

    private void ForgetBones()
    {
        bonetrans = null;
        ForceBones = false;
        boneNames.Clear();
    }

    private void InitBornData(SceneObject model)
    {
        // Cleared before the check, so that a body that cannot be bound does not keep the previous
        // one's entries.
        BaseObj.Clear();
        if (_PartBindTransform is not { } table || !table.BindBody(model))
        {
            return;
        }

        foreach (var (name, skin) in table.BasePartSkinInos.Where(entry => entry.Value.skinMesh.Exists()))
        {
            BaseObj[name] = skin.skinMesh!.Object;
        }

        if (BaseHairObj is { } hair)
        {
            BaseObj[Const.EquipToufa] = hair;
        }
    }

    private void BindChildBodyTransform(SceneObject part, eModelPositionType slot)
    {
        if (part.Get<ChildBodyBindTransform>() is { } child)
        {
            modelObjDict[slot] = part;
            child.BindPartBindTransform(_PartBindTransform);
        }
    }
}
