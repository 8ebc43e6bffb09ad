/// <summary>On a base model: names its bind points and its skins.</summary>
public class BodyBindTransform : Behaviour
{
    public List<BodyBindTransformInfo> Bindinfos = [];
    public List<BodyBindBoneInfo> SkinInfos = [];
    public SkinnedRenderer? BaseSkin;
    public SceneObject? BaseHair;

    // Kept for combining the skins into one.
    public Texture? skinnedMeshAtlas;
    public Shader? CacheShader;
    public SceneObject? CacheCurrentGameobject;
    public SkinnedRenderer? CacheSkinMesh;
    public Mesh? CacheShareMesh;
    public List<int> CacheTranformsInstanceIDs = [];
    public int CacheTranformsCount;

    public SceneObject? GetBindTransformByName(string name) => Bindinfos.Find(info => info.name == name)?.bindtrans;

    /// <summary>Makes the whole base model visible.</summary>
    public void ShowModel()
    {
        foreach (var skin in SkinInfos.Select(info => info.BaseSkin).Append(BaseSkin))
        {
            if (skin.Exists())
            {
                skin.Object.Active = true;
                skin.Enabled = true;
            }
        }

        BaseHair.OrNull()?.Active = true;
    }

    public void Dispose()
    {
        SkinInfos.ForEach(info => info.BaseSkin.OrNull()?.Enabled = true);
        BaseHair.OrNull()?.Active = true;
    }

    public void InitCombineSkinData(Shader? shader)
    {
        if (shader is null)
        {
            return;
        }

        CacheShader = shader;
        CacheCurrentGameobject = Object;
        CacheTranformsInstanceIDs = [.. ActiveObjectsOf(Object).Select(each => each.InstanceId)];
        CacheTranformsCount = CacheTranformsInstanceIDs.Count;
    }

    /// <summary>An object and everything below it that is not switched off.</summary>
    internal static IEnumerable<SceneObject> ActiveObjectsOf(SceneObject root) =>
        root.Children.Where(child => child.Active).SelectMany(ActiveObjectsOf).Prepend(root);
}

/// <summary>A named place on a model where parts and effects hang.</summary>
[Authored]
public class BodyBindTransformInfo
{
    public string name = "";
    public SceneObject? bindtrans;
}

/// <summary>One of a base model's own skins, and the slot that it fills until a part does.</summary>
[Authored]
public class BodyBindBoneInfo(string skinName, SkinnedRenderer? baseSkin, SceneObject?[] bones, SceneObject? rootBone)
{
    public string SkinName = skinName;
    public SkinnedRenderer? BaseSkin = baseSkin;
    public SceneObject?[] Bones = bones;
    public SceneObject? RootBone = rootBone;
    public eModelPositionType eModelPositionType;

    public BodyBindBoneInfo()
        : this("", null, [], null) { }
}

/// <summary>On a skinned part: the names of the body's bones that it follows, in the order of its skin.</summary>
public class SkinBonesRecord : Behaviour
{
    public List<string> BoneNames = [];
    public string RootboneName = "";
}

/// <summary>On a part that wants to hear of the body it joins and leaves. The plain kind does nothing with it.</summary>
public class ChildBodyBindTransform : Behaviour
{
    public virtual void BindPartBindTransform(PartBindTransform? body) { }

    public virtual void RemovePartBindTransform(PartBindTransform? body) { }
}
