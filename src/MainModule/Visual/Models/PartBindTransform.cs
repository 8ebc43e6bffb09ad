/// <summary>One character's bind points and base skins by name, built when its base model has loaded.</summary>
public class PartBindTransform
{
    /// <summary>Everything that disappears with the body. The name plate and the saddles stay.</summary>
    private static readonly string[] BodyPoints =
    [
        Const.EquipToufa,
        "SKinParent",
        Const.EquipRightHand,
        Const.EquipLeftHand,
        Const.WingBindPoint,
        "weaponwaistbindleft",
        "weaponwaistbindright",
        "weaponbackbind",
        "weaponstaffbind",
        "bowbind",
        "bowleftbind",
        "daggersleftbind",
        "axeleftbind",
        "bootleftbind",
        Const.EffectRoot,
        "effect_chest",
        "effect_lefthand",
        "effect_righthand",
        "effect_leftfoot",
        "effect_rightfoot",
        "effect_head",
        "effect_rightshoulder",
        "effect_leftshoulder",
        Const.EquipTail,
    ];

    public Dictionary<string, PartSubInfo> partTransfroms { get; } = new(28);

    public SkinnedRenderer? BaseOtherSkin { get; private set; }

    public SceneObject? BaseHairObj { get; private set; }

    public Dictionary<string, PartSkinInfo> BasePartSkinInos { get; } = [];

    /// <summary>The base model's own piece for each slot.</summary>
    public Dictionary<eModelPositionType, SceneObject?> allBaseSkin { get; } = [];

    public Collider? bodyCollider { get; private set; }

    public BodyBindTransform? bodyBindTransform { get; private set; }

    public Vector3 nameTransDefaultPos { get; private set; }

    public SceneObject? nameTrans => GetBindParent(Const.NameBindPoint);

    public SceneObject? mountBindTrans => GetBindParent("horse");

    public SceneObject? ChairMaleTransformBindTrans => GetBindParent("horse_man");

    public SceneObject? ChairFeMaleTransformBindTrans => GetBindParent("horse_women");

    public SceneObject? bodyColliderTrans => bodyCollider.OrNull()?.Object;

    public SceneObject? BaseSkinobj => BaseOtherSkin.OrNull()?.Object;

    /// <summary>Builds the table. False, leaving it as it was, for a model that names no bind points.</summary>
    public bool BindBody(SceneObject root)
    {
        bodyBindTransform = root.GetInChildren<BodyBindTransform>();
        if (bodyBindTransform is not { Bindinfos: not null } body)
        {
            return false;
        }

        body.ShowModel();
        foreach (var info in body.Bindinfos.Where(info => info.bindtrans.Exists()))
        {
            partTransfroms[info.name] = new PartSubInfo(info.bindtrans!);
        }

        nameTransDefaultPos = nameTrans?.LocalPosition ?? nameTransDefaultPos;
        BindSkins(body);
        bodyCollider = root.GetInChildren<Collider>();
        return true;
    }

    public SceneObject? GetBindParent(string name) => partTransfroms.GetValueOrDefault(name)?.trans.OrNull();

    public SceneObject?[]? GetBoneByName(string skinName) => GetPartSkinInfoByName(skinName)?.Bones;

    public PartSkinInfo? GetPartSkinInfoByName(string skinName) => BasePartSkinInos.GetValueOrDefault(skinName);

    /// <summary>Gives a renderer the bones of one of the base model's skins. Hair needs none.</summary>
    public bool BindSkinMesh(string skinName, SkinnedRenderer renderer)
    {
        if (skinName == Const.EquipToufa)
        {
            return true;
        }

        if (GetPartSkinInfoByName(skinName) is not { } skin)
        {
            return false;
        }

        (renderer.Bones, renderer.RootBone) = (skin.Bones, skin.RootBone);
        return true;
    }

    public void HideBaseSkin(eModelPositionType position, bool show) =>
        allBaseSkin.GetValueOrDefault(position).OrNull()?.Active = show;

    /// <summary>Whether the whole body was last hidden through this table.</summary>
    public bool BodyHidden { get; set; }

    public void ShowBaseModel(bool show) => BaseSkinobj?.Active = show;

    public void ShowAllBaseModel(bool show)
    {
        ShowBaseModel(show);
        BaseHairObj.OrNull()?.Active = show;
    }

    public void Show(string name, bool flag) => Record(name, flag)?.Active = flag;

    /// <summary>Switches everything below a bind point, at any depth, but not the bind point itself.</summary>
    public void ShowChild(string name, bool flag)
    {
        foreach (var child in Record(name, flag)?.SelfAndDescendants().Skip(1).ToList() ?? [])
        {
            child.Active = flag;
        }
    }

    public void ShowAll(bool flag)
    {
        foreach (var name in BodyPoints)
        {
            Show(name, flag);
        }
    }

    public void ShowHideCollider(bool flag) => bodyCollider.OrNull()?.Enabled = flag;

    /// <summary>Empties the table, leaving the model fully visible for its next user.</summary>
    public void Clear()
    {
        ShowAll(true);
        ShowBaseModel(true);
        BodyHidden = false;
        partTransfroms.Clear();
        BasePartSkinInos.Clear();
        allBaseSkin.Clear();
        (BaseOtherSkin, BaseHairObj, bodyCollider, bodyBindTransform) = (null, null, null, null);
    }

    private SceneObject? Record(string name, bool shown)
    {
        var point = partTransfroms.GetValueOrDefault(name);
        point?.hide = !shown;
        return point?.trans.OrNull();
    }

    private void BindSkins(BodyBindTransform body)
    {
        (BaseOtherSkin, BaseHairObj) = (body.BaseSkin, body.BaseHair);
        allBaseSkin.Clear();
        foreach (var info in body.SkinInfos)
        {
            BasePartSkinInos[info.SkinName] = new PartSkinInfo(info.BaseSkin, info.Bones, info.RootBone);
            if (info.BaseSkin.Exists())
            {
                allBaseSkin[info.eModelPositionType] = info.BaseSkin.Object;
            }
        }

        allBaseSkin[eModelPositionType.Hair] = body.BaseHair;
    }
}

/// <summary>A bind point, and whether it was last hidden.</summary>
public class PartSubInfo(SceneObject point)
{
    public SceneObject trans = point;
    public bool hide;
}

/// <summary>The bones of one of the base model's skins.</summary>
public sealed record PartSkinInfo(SkinnedRenderer? skinMesh, SceneObject?[] Bones, SceneObject? RootBone);
