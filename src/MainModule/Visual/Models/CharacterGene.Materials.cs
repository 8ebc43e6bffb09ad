public partial class CharacterGene
{
    private const int DefaultLayer = 0;
    private const int UiLayer = 5;
    private const int ParticleLayer = 16;

    /// <summary>The renderers of every loaded piece, by the piece's GUID.</summary>
    private readonly Dictionary<int, List<RenderInfo>> modelMeshDict = [];

    /// <summary>A skin that stands in for the base model's.</summary>
    public SkinnedRenderer? newSkinMesh { get; set; }

    /// <summary>
    /// RegisterRenderers runs this on each new piece and Clear on what is left, so a fade begun by
    /// one user does not stay on a pooled model.
    /// </summary>
    public static void MustRestMaterial(Material material)
    {
        material.Set(ShaderProperty.Alpha, 1);
        material.Set(ShaderProperty.DissolveType, NoDissolve);
    }

    /// <summary>The main player's second material shows it through scenery; nobody else has one.</summary>
    public void SetSkinedMeshShader(Renderer renderer)
    {
        // The empty check comes first, because the shader name is read from the first material.
        // Renderers on a shader other than the game's own keep the materials they have.
        if (
            renderer.Materials.Length == 0
            || renderer.Material.Shader.Name != ShaderEfectManagerN.Instance?.GameShaderName
        )
        {
            return;
        }

        if (isMajor)
        {
            SetMeshTowMat(renderer);
        }
        else
        {
            SetMeshOneMat(renderer);
        }
    }

    /// <summary>
    /// Builds the list from the first material alone, so a repeated call still ends with two
    /// entries and not three. Without a silhouette material the renderer is left unchanged.
    /// </summary>
    public void SetMeshTowMat(Renderer renderer)
    {
        if (ShaderEfectManagerN.Instance?.CacheMajorMaterial is { } silhouette)
        {
            renderer.Materials = [renderer.Material, silhouette];
        }
    }

    /// <summary>
    /// Acts on exactly two materials and drops the second; a renderer with one, or with three or
    /// more, is left alone.
    /// </summary>
    public void SetMeshOneMat(Renderer renderer)
    {
        if (renderer.Materials is [var first, _])
        {
            renderer.Materials = [first];
        }
    }

    public void OnPartModelChanged(SceneObject? piece)
    {
        if (!piece.Exists())
        {
            return;
        }

        SetObejctLayer(piece);
        // Layers are set for the tagged effect pieces too, but those skip the material step and so
        // never get the silhouette.
        if (piece.Tag != Const.SceneTags_ModelEffect)
        {
            piece.GetAllInChildren<MeshRenderer>().ForEach(SetSkinedMeshShader);
            piece.GetAllInChildren<SkinnedRenderer>().ForEach(SetSkinedMeshShader);
        }
    }

    public void SetBornSkinLayer()
    {
        if (BaseSkinObj is not null || newSkinMesh.Exists())
        {
            SetObejctLayer(CharacterRoot);
        }
    }

    public void SetObejctLayer(SceneObject? piece) => SetSkinLayer(isUiModel, piece);

    public void SetSkinLayer(bool isPadModel, SceneObject? piece) =>
        SetLayers(piece, isPadModel ? DefaultLayer : ParticleLayer);

    public void SetChainEffectLayer(int guid, SceneObject? effect) => SetLayers(effect, UiLayer);

    public void RemoveMeshRender(int guid) => modelMeshDict.Remove(guid);

    /// <summary>A mount keeps its layers: its rider hangs below it.</summary>
    private void SetLayers(SceneObject? piece, int effectLayer)
    {
        if (charobtype != eObjectType.Mount)
        {
            Util.SetObjectLayerWithTagFilter(charobtype, piece, Const.SceneTags_ModelEffect, effectLayer);
        }
    }

    /// <summary>
    /// Takes a loaded piece into the table under its GUID. Registering the same GUID again replaces
    /// its list, so nothing is listed twice.
    /// </summary>
    private void RegisterRenderers(int guid, eModelPositionType slot, IEnumerable<Renderer> renderers)
    {
        var registered = modelMeshDict[guid] = [];
        foreach (var renderer in renderers)
        {
            renderer.Enabled = true;
            MustRestMaterial(renderer.OwnMaterial());
            renderer.Material.Set(ShaderProperty.HitIntensity, 0);
            registered.Add(new RenderInfo(renderer, slot));
        }
    }

    /// <summary>
    /// Evaluated lazily, at each enumeration, and skips renderers destroyed since they were
    /// registered. Don't add or remove pieces while looping over it.
    /// </summary>
    private IEnumerable<Renderer> Renderers() =>
        modelMeshDict
            .Values.SelectMany(piece => piece)
            .Select(info => info.renderer)
            .Where(renderer => renderer.Exists());

    /// <summary>A piece's renderer, with the shader that it came with.</summary>
    public sealed record RenderInfo(Renderer renderer, eModelPositionType modelPositionType)
    {
        /// <summary>
        /// Read once, when the record is built, so a renderer must be registered before anything
        /// swaps its shader.
        /// </summary>
        public Shader shader { get; } = renderer.Material.Shader;

        public void ResetRenderInfo()
        {
            // Compares first, so a renderer that still has its shader is not touched, and a
            // destroyed one is passed over.
            if (renderer.Exists() && renderer.Material.Shader != shader)
            {
                renderer.OwnMaterial().Shader = shader;
            }
        }
    }
}
