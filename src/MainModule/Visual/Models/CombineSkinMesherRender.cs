/// <summary>
/// Merges a character's body, boots, face and gloves into one skinned mesh with one material. Their four textures stay
/// apart: each part's texture coordinates move into its own region, by which the shader picks.
/// </summary>
public partial class CombineSkinMesherRender
{
    /// <summary>
    /// The slot numbers index the records, the meshes and the packed regions alike, so changing one
    /// means changing the order everywhere.
    /// </summary>
    private const int SlotCount = 4;
    private const int BodySlot = 0;
    private const int BootsSlot = 1;
    private const int FaceSlot = 2;
    private const int GloveSlot = 3;

    public CombineSkinMesherRender(SceneObject? root) => ReBind(root);

    public SceneObject? CacheBoot { get; private set; }

    public SkinnedRenderer? CacheMeshRender { get; private set; }

    public Mesh? CacheMesh { get; private set; }

    public CombinMeshData? combinMeshData { get; private set; }

    public Material? CacheMaterial { get; private set; }

    /// <summary>
    /// Prepares for merging under a root but merges nothing yet. A missing root leaves the earlier
    /// binding in place.
    /// </summary>
    public void ReBind(SceneObject? root)
    {
        if (!root.Exists())
        {
            return;
        }

        CacheBoot = root;
        // Comes first because the new merge data needs the renderer's instance id.
        InitCacheMesh();
        // Hands the old records back to the pool and turns their renderers on again before the
        // data is replaced.
        combinMeshData?.Dispose();
        combinMeshData = new CombinMeshData(CacheMeshRender!.InstanceId);
        CacheMesh = new Mesh();
    }

    public void InitCacheMesh()
    {
        if (!CacheMeshRender.Exists() && CacheBoot.Exists())
        {
            CacheMeshRender = CacheBoot.GetOrAdd<SkinnedRenderer>();
            // Stays off until Show has given it a mesh, bones and a material.
            CacheMeshRender.Enabled = false;
        }
    }

    /// <summary>Merges now. A failure undoes every earlier merge and leaves the separate parts showing.</summary>
    public bool CombinMesh()
    {
        if (!CacheBoot.Exists() || ShaderEfectManagerN.Instance is not { } shared)
        {
            return false;
        }

        InitCacheMesh();
        var sources = ChooseSources(CacheBoot);
        // All four parts are required. The merge data is null after Dispose, so a failed merge is
        // followed by more failures until ReBind is called.
        if (sources.Length == SlotCount && combinMeshData is { } data)
        {
            ChooseMaterial(sources[BodySlot]);
            data.CombinMesh(sources, CacheBoot);
            // Four sources are not yet enough: their meshes must also have filled four different
            // slots by name.
            if (data.IsComplete)
            {
                Show(data, shared);
                return true;
            }
        }

        // Turns on the separate parts that data.CombinMesh may already have switched off.
        Dispose();
        return false;
    }

    public void ShowCombinMesh(bool show) => CacheMeshRender.OrNull()?.Enabled = show;

    public void Dispose()
    {
        CacheMeshRender.OrNull()?.DestroyNow();
        // Releasing the records is what makes the separate parts visible again.
        combinMeshData?.Dispose();
        (CacheMaterial, CacheMesh, CacheMeshRender, combinMeshData) = (null, null, null, null);
    }

    private static bool Fits(Mesh? mesh, int slot)
    {
        var shared = ShaderEfectManagerN.Instance!;
        // Body and gloves go by several names, of which one is enough. The match looks for a
        // fragment anywhere in the mesh name and is case-sensitive.
        string[] fragments = slot switch
        {
            BodySlot => [shared.CombinMeshBodyName, shared.CombinMeshArormName, shared.CombinMeshRobeName],
            BootsSlot => [shared.CombinMeshBootName],
            FaceSlot => [shared.CombinMeshFaceName],
            _ => [shared.CombinMeshGloveName, shared.CombinMeshHandName],
        };
        return mesh is not null && fragments.Any(mesh.Name.Contains);
    }

    /// <summary>
    /// Returns the sources in slot order, taking the last fitting skin for each slot. A slot
    /// without a match is left out, so the array gets shorter and the caller's length check fails.
    /// </summary>
    private static SkinnedRenderer[] ChooseSources(SceneObject root)
    {
        var skins = root.GetAllInChildren<SkinnedRenderer>();
        return
        [
            .. Enumerable
                .Range(0, SlotCount)
                .Select(slot => skins.FindLast(skin => Fits(skin.Mesh, slot)))
                .OfType<SkinnedRenderer>(),
        ];
    }

    /// <summary>
    /// Prefers a copy of the body's source material, then the material of an earlier merge, then a
    /// copy of what the body wears now. Copying keeps the merge's texture settings off the body's
    /// own material.
    /// </summary>
    private void ChooseMaterial(SkinnedRenderer body) =>
        CacheMaterial =
            body.Object.Get<ObjEffectBaseScript>()?.GetMainSrcMat()?.Copy() ?? CacheMaterial ?? body.Material.Copy();

    /// <summary>
    /// Expects complete data. The coordinates are worked out first, then put on the joined mesh in
    /// place of those it came with, and the renderer is turned on last, when everything is set.
    /// </summary>
    private void Show(CombinMeshData data, ShaderEfectManagerN shared)
    {
        data.CauclteTextureAndUV(shared.PackingResultMain);
        CacheMesh = Mesh.Join(data.combineInstances!);
        CacheMesh.Uvs = data.atlasMainUVs;

        var renderer = CacheMeshRender!;
        (renderer.Mesh, renderer.Bones, renderer.Material) = (CacheMesh, [.. data.bones], CacheMaterial!);
        SetTexture(renderer.Material, data, shared);
        renderer.Enabled = true;
    }

    /// <summary>
    /// Gives each part's texture a property of its own, so nothing is packed into one picture. A
    /// part whose main texture was rejected passes null here.
    /// </summary>
    private static void SetTexture(Material material, CombinMeshData data, ShaderEfectManagerN shared)
    {
        material.Set("_USETEXARRAY_TEXARRAY", 1);
        material.Set("_USETEXARRAY_TEXSINGLE", 0);
        material.Set(shared.ShaderArmorTexPropertyId, data.combinMeshRecords[BodySlot]!.TextureMain);
        material.Set(shared.ShaderBootTexPropertyId, data.combinMeshRecords[BootsSlot]!.TextureMain);
        material.Set(shared.ShaderGloveTexPropertyId, data.combinMeshRecords[GloveSlot]!.TextureMain);
        material.Set(shared.ShaderFaceTexPropertyId, data.combinMeshRecords[FaceSlot]!.TextureMain);
    }
}
