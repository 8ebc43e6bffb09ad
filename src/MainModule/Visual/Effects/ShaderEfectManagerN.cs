/// <summary>What all character renderers share: their shader's name, the main player's silhouette, and a few material looks.</summary>
public partial class ShaderEfectManagerN : Behaviour
{
    public readonly ShaderProperty ShaderHitIntensityPropertyId = ShaderProperty.HitIntensity;
    public readonly ShaderProperty ShaderArmorTexPropertyId = "_armorTex";
    public readonly ShaderProperty ShaderBootTexPropertyId = "_bootsTex";
    public readonly ShaderProperty ShaderGloveTexPropertyId = "_gloveTex";
    public readonly ShaderProperty ShaderFaceTexPropertyId = "_faceTex";

    // What a mesh's name must hold to be merged as that part.
    public readonly string CombinMeshArormName = "armor";
    public readonly string CombinMeshBodyName = "body";
    public readonly string CombinMeshRobeName = "robe";
    public readonly string CombinMeshBootName = "boots";
    public readonly string CombinMeshGloveName = "glove";
    public readonly string CombinMeshHandName = "hand";
    public readonly string CombinMeshFaceName = "face";

    public List<string>? ShieldMateral =
    [
        "juqingdaoju",
        "npc033a_d",
        "npc031_d",
        "npc018_d",
        "npc006_d",
        "bianshennv_d",
        "bianshenan_body_d",
    ];

    private readonly Dictionary<string, Shader> CacheShaders = [];

    public static ShaderEfectManagerN? Instance { get; private set; }

    public Shader? GameShader { get; private set; }

    public Shader? MajorOccShader { get; private set; }

    /// <summary>The name by which character materials are known; empty until the shaders are warmed up.</summary>
    public string GameShaderName { get; private set; } = "";

    /// <summary>Draws the main player where scenery hides it.</summary>
    public Material? CacheMajorMaterial { get; private set; }

    /// <summary>The texture regions of a merged mesh: body, boots, face, gloves.</summary>
    public IReadOnlyList<Rect> PackingResultMain { get; } =
    [new(0, 0, 0.5f, 1), new(0.5f, 0, 0.25f, 0.5f), new(0.75f, 0, 0.25f, 0.5f), new(0.5f, 0.5f, 0.25f, 0.5f)];

    public static void AddMaterial(Renderer? renderer, List<Material> allSkinMaterial) =>
        allSkinMaterial.AddRange([.. (renderer.OrNull()?.Materials ?? []).Except(allSkinMaterial)]);

    /// <summary>The red edge glow of a berserk character.</summary>
    public static void SetKuangbaoMaterial(Material? material, bool isOpen)
    {
        material?.Set(ShaderProperty.EdgeColour, Colour.Red);
        material?.Set("_EdgeArea", isOpen ? 6 : 0);
        material?.Set(ShaderProperty.EdgeStrength, isOpen ? 4 : 0);
        material?.Set("_DarkStrength", isOpen ? 1 : 0);
    }

    public void InitAllShader(Shader? shader, Shader? majorOccShader)
    {
        (GameShader, MajorOccShader) = (shader, majorOccShader);
        GameShaderName = "QK/LitCharacter";
        CacheMajorMaterial = majorOccShader is null ? null : new Material(majorOccShader);
    }

    public void ChangeSkinShaderOutLineWidth(Renderer? renderer, float targetWidth) =>
        renderer.OrNull()?.Overrides.Set(ShaderProperty.Outline, targetWidth);

    public void ChangeSkinShaderOutLineWidth(IEnumerable<Renderer?> renderers, float targetWidth)
    {
        foreach (var renderer in renderers)
        {
            ChangeSkinShaderOutLineWidth(renderer, targetWidth);
        }
    }

    /// <summary>Narrows the outlines that are wider than a bound.</summary>
    public void ChangeSceneModelSkinShaderOutLineWidth(IEnumerable<Renderer?> renderers, float maxWidth) =>
        ChangeSkinShaderOutLineWidth(
            renderers.Where(renderer =>
                renderer.Exists()
                && renderer.Materials.Any(material =>
                    material.NumberOf(ShaderProperty.Outline, float.MinValue) > maxWidth
                )
            ),
            maxWidth
        );

    public void ChangeRenderShader(Renderer? renderer, Shader? shader)
    {
        if (shader is not null)
        {
            renderer.OrNull()?.OwnMaterial().Shader = shader;
        }
    }

    /// <summary>A routine that hands over a shader by name, loading it the first time. A missing one calls nobody.</summary>
    public IEnumerator ChangeRenderShader(string shadername, Action<Shader> action)
    {
        if (
            !CacheShaders.ContainsKey(shadername)
            && AssetBundleManager.Instance.CreatShader(shadername, true, false) is { } request
        )
        {
            yield return request;
            if (ABLoadInfo.TakeAsset(request)?.TargetAsset is Shader loaded)
            {
                CacheShaders[shadername] = loaded;
            }
        }

        if (CacheShaders.TryGetValue(shadername, out var shader))
        {
            action(shader);
        }
    }

    public bool IsShieldMaterial(Material? material) =>
        material is not null && ShieldMateral?.Exists(material.Name.Contains) == true;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = Instance == this ? null : Instance;
}
