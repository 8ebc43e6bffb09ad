/// <summary>Paints a character's body state onto one piece, and keeps copies of its materials to put back afterwards.</summary>
public abstract class ObjEffectBaseScript : Behaviour, IObjEffect
{
    private const float FrozenAlpha = 0.6875f;
    private const float InvisibleAlpha = 0.4f;

    private static readonly Colour Golden = new(255 / 256f, 255 / 256f, 23 / 256f, 1);
    private static readonly Colour Poisoned = new(83 / 256f, 172 / 256f, 83 / 256f, 1);
    private static readonly Colour Burning = new(255 / 256f, 172 / 256f, 172 / 256f, 1);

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

            if (isShow)
                look?.Invoke(renderer.OwnMaterial());
            else
                renderer.OwnMaterial().CopyValuesFrom(source);
        }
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

/// <summary>On a weapon. Strengthening gives a weapon no glow of its own.</summary>
public class ObjEffectWeaponScript : ObjEffectBaseScript
{
    public void InitWeaponData(eModelPositionType position) { }

    public void ShowWeaponMeshParticle(bool isShow, int level, bool isUiModel) { }
}
