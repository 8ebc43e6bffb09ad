/// <summary>Paints a character's body state onto one piece, and keeps copies of its materials to put back afterwards.</summary>
public abstract class ObjEffectBaseScript : Behaviour, IObjEffect
{
    private const float FrozenAlpha = 0.6875f;
    private const float InvisibleAlpha = 0.4f;

    private static readonly Colour Golden = new(255 / 256f, 255 / 256f, 23 / 256f, 1);
    private static readonly Colour Poisoned = new(83 / 256f, 172 / 256f, 83 / 256f, 1);
    private static readonly Colour Burning = new(255 / 256f, 172 / 256f, 172 / 256f, 1);

    private static readonly ShaderProperty[] CharacterValues =
    [
        ShaderProperty.HitIntensity,
        ShaderProperty.Dissolve,
        ShaderProperty.DissolveType,
        ShaderProperty.Alpha,
    ];

    /// <summary>Each renderer's material as it was before any look, in the order of the tree.</summary>
    protected OrderedDictionary<Renderer, Material> _dicSrcMat { get; } = [];

    protected virtual IEnumerable<KeyValuePair<Renderer, Material>> Sources => _dicSrcMat;

    private static ShaderEffectPrefabData? Art => SystemManager.database?.shaderEffectPrefabData;

    public virtual Material? GetMainSrcMat() => _dicSrcMat.Values.FirstOrDefault();

    /// <summary>Takes the materials as they are now for the ones to go back to.</summary>
    public void ResetDic()
    {
        _dicSrcMat.Clear();
        foreach (var renderer in Object.GetAllInChildren<Renderer>(includeInactive: true))
            _dicSrcMat[renderer] = renderer.Material.Copy();
    }

    public void ShowGoldenBodyEff(bool isShow) =>
        _SetEff(isShow, material => Coat(Tint(material, Golden), Art?.GoldenBodyTex, metallic: 0.3f, roughness: 0.3f));

    public void ShowPoisioningEff(bool isShow) => _SetEff(isShow, material => Tint(material, Poisoned));

    public void ShowBurningEff(bool isShow) => _SetEff(isShow, material => Tint(material, Burning));

    public void ShowPetrifiedEff(bool isShow) =>
        _SetEff(
            isShow,
            material => Coat(Tint(material, material.Colour), Art?.PetrifiedTex, metallic: 0, roughness: 1)
        );

    public void ShowFrozenEff(bool isShow) =>
        _SetEff(isShow, material => Fade(material, FrozenAlpha).Texture = Art?.frozenTex);

    public void ShowBodyInvisible(bool isShow) => _SetEff(isShow, material => Fade(material, InvisibleAlpha));

    public void ResetEff() => _SetEff(isShow: false, look: null);

    // The hit flash and the dissolves are the whole character's business, not a piece's.
    public void ShowHitIntensity(bool isShow) { }

    public void ShowWeaponDissolveEff(bool isShow) { }

    public void ShowDeathDissolveEff(bool isShow) { }

    protected override void OnCreated() => ResetDic();

    private static Material Tint(Material material, Colour colour)
    {
        (material.Colour, material.Blending) = (colour, Blending.Opaque);
        return material;
    }

    private static Material Fade(Material material, float alpha)
    {
        (material.Colour, material.Blending) = (material.Colour with { A = alpha }, Blending.Alpha);
        return material;
    }

    private static void Coat(Material material, Texture? coat, float metallic, float roughness)
    {
        material.Set("_metallic", metallic);
        material.Set("_roughness", roughness);
        material.Texture = coat;
    }

    private void _SetEff(bool isShow, Action<Material>? look)
    {
        foreach (var (renderer, source) in Sources)
        {
            if (!renderer.Exists() || renderer.Material.Shader.Name != ShaderEfectManagerN.Instance?.GameShaderName)
                continue;

            var material = renderer.OwnMaterial();
            if (isShow)
                look?.Invoke(PutBack(material, source));
            else
                material.CopyValuesFrom(source);
        }
    }

    /// <summary>
    /// A look starts from the piece's own material, so that it takes the place of the one before instead of mixing with
    /// it. The hit flash and the dissolves belong to the whole character and run on through it.
    /// </summary>
    private static Material PutBack(Material material, Material source)
    {
        var running = CharacterValues
            .Where(material.Has)
            .Select(name => (name, value: material.VectorOf(name)))
            .ToList();
        material.CopyValuesFrom(source);
        running.ForEach(each => material.Set(each.name, each.value));
        return material;
    }
}

/// <summary>On a base model. It also looks after the renderer of the merged body.</summary>
public class ObjEffectCharacterRootScript : ObjEffectBaseScript
{
    private readonly Dictionary<Renderer, Material> _dicSrcMatCombine = [];

    protected override IEnumerable<KeyValuePair<Renderer, Material>> Sources => base.Sources.Concat(_dicSrcMatCombine);

    public override Material? GetMainSrcMat() => _dicSrcMatCombine.Values.FirstOrDefault();

    public Material? GetMat(Renderer renderer) =>
        _dicSrcMat.GetValueOrDefault(renderer) ?? _dicSrcMatCombine.GetValueOrDefault(renderer);

    public void RefreshCombineMesh()
    {
        _dicSrcMatCombine.Clear();
        if (Object.Get<Renderer>() is { } merged)
            _dicSrcMatCombine[merged] = merged.Material.Copy();
    }
}

/// <summary>On any piece but the base model and the weapons.</summary>
public class ObjEffectNormallScript : ObjEffectBaseScript;

/// <summary>On a weapon: the light that the character's forge-chain grade gives it, one model for each grade.</summary>
public class ObjEffectWeaponScript : ObjEffectBaseScript
{
    /// <summary>The weapon light of grade N is the model shown under this number plus N.</summary>
    public const int LightModelBase = 9600;

    private int lightGuid;
    private int lightLevel;

    public void InitWeaponData(eModelPositionType position) { }

    /// <summary>Shows the light of a grade, in place of the one before; a grade without a model shows none.</summary>
    public void ShowWeaponMeshParticle(bool isShow, int level, bool isUiModel)
    {
        var wanted = isShow ? level : 0;
        if (wanted == lightLevel && (lightGuid != 0 || wanted == 0))
            return;

        RemoveLight();
        lightLevel = wanted;
        if (wanted <= 0 || LoadConfigHelper.GetModelShowConfig(LightModelBase + wanted) is null)
            return;

        var request = ModelData.Hanging(LightModelBase + wanted, "", Object, isUiModel, isUiModel ? OnPadLight : null);
        lightGuid = Game.Entity.SpawnModelPaticle(request);
    }

    /// <summary>
    /// A light on a model in a pad comes on the layer that the pad's camera draws, as a pad's own effects do: it arrives
    /// after the pad has noted the model's parts, so it would otherwise never be drawn there.
    /// </summary>
    private static void OnPadLight(bool success, int guid, SceneObject? model, string bindPoint)
    {
        if (success && model.Exists())
            Util.SetLayer(model!, RenderImage.RENDER_LAYER);
    }

    private void RemoveLight()
    {
        if (lightGuid != 0)
            Game.Entity?.DestroyModel(lightGuid);
        lightGuid = 0;
    }

    protected override void OnDestroyed() => RemoveLight();

    /// <summary>The grade whose light the weapon shows; 0 for none.</summary>
    public int LightLevel => lightGuid != 0 ? lightLevel : 0;
}
