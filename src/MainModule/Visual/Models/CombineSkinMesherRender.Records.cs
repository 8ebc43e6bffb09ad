public partial class CombineSkinMesherRender
{
    /// <summary>The parts of one merge, by slot.</summary>
    public class CombinMeshData(int mergedRendererId)
    {
        /// <summary>
        /// The merged renderer's instance id, by which CombinMesh keeps the merge's own output out
        /// of its sources.
        /// </summary>
        public int CurrentCombinMeshInstance { get; } = mergedRendererId;

        /// <summary>
        /// The index is the slot: 0 body, 1 boots, 2 face, 3 gloves. combineInstances and the atlas
        /// regions use the same order, so the arrays must stay in step.
        /// </summary>
        public CombinMeshRecord?[] combinMeshRecords { get; } = new CombinMeshRecord?[SlotCount];

        public Mesh?[] combineInstances { get; } = new Mesh?[SlotCount];

        public Vector2[] atlasMainUVs { get; private set; } = [];

        public List<SceneObject?> bones { get; } = [];

        public int countMainUV { get; private set; }

        /// <summary>
        /// A merge may be shown only when this holds; CauclteTextureAndUV and SetTexture
        /// dereference every record without a check.
        /// </summary>
        internal bool IsComplete => !combinMeshRecords.Contains(null) && !combineInstances.Contains(null);

        /// <summary>Keeps the records of sources that are still there, and replaces the others.</summary>
        public void CombinMesh(SkinnedRenderer[]? skinnedMeshRenderers, SceneObject? root)
        {
            if (!root.Exists() || skinnedMeshRenderers is null)
            {
                EngineLog.Error(
                    $"CombinMesh报空 CacheCurrentGameobject: {root}  |bones:  {bones}  |combinMeshRecords: {combinMeshRecords}   |skinnedMeshRenderers: {skinnedMeshRenderers}"
                );
                return;
            }

            // The merged renderer sits on the root and so can turn up among its children. Leaving
            // it out makes the list one short, and the merge then counts as incomplete.
            var sources = skinnedMeshRenderers.Where(source => source.InstanceId != CurrentCombinMeshInstance).ToList();
            bones.Clear();
            // Bones are added source by source, repeats included, in the slot order in which the
            // meshes are joined. Removing repeats would shift the position of every later bone.
            bones.AddRange(sources.SelectMany(source => source.Bones));
            // Must come before the loop, which fills only empty slots. When just the boots change,
            // slot 1 is released and allocated anew, while 0, 2 and 3 keep their records.
            ReleaseWhere(record => !sources.Exists(source => source.InstanceId == record.SkinInstanceID));
            foreach (var (slot, source) in sources.Index())
            {
                combinMeshRecords[slot] ??= CombinMeshRecord.Allocate(source, root);
                AddCombinInstance(source.Mesh);
                // Keeps the part from being drawn together with the merged mesh. Releasing its
                // record turns it on again.
                source.Enabled = false;
            }

            countMainUV = combinMeshRecords.Sum(record => record?.uvMainCount ?? 0);
        }

        /// <summary>A mesh whose name fits several slots takes the last of them.</summary>
        public void AddCombinInstance(Mesh? mesh)
        {
            // A name that fits slots 0 and 2 goes to 2. With no fit the result is -1 and the mesh
            // is ignored, which leaves a slot empty and IsComplete false.
            var slot = Enumerable.Range(0, SlotCount).LastOrDefault(slot => Fits(mesh, slot), -1);
            if (slot >= 0 && !combineInstances.Contains(mesh))
            {
                combineInstances[slot] = mesh;
            }
        }

        public void RemoveCombineInstance(Mesh? mesh)
        {
            // A null mesh may match an empty slot, and writing null there changes nothing.
            if (Array.IndexOf(combineInstances, mesh) is >= 0 and var slot)
            {
                combineInstances[slot] = null;
            }
        }

        /// <summary>
        /// Goes through the records in slot order, the order of the joined meshes, so each
        /// coordinate lands on its own vertex. Needs a complete set of records and a region for
        /// each slot.
        /// </summary>
        public void CauclteTextureAndUV(IReadOnlyList<Rect> regions) =>
            atlasMainUVs = [.. combinMeshRecords.SelectMany((record, slot) => record!.MoveUvsInto(regions[slot]))];

        public void Dispose() => ReleaseWhere(_ => true);

        private void ReleaseWhere(Predicate<CombinMeshRecord> isGone)
        {
            for (var slot = SlotCount - 1; slot >= 0; slot--)
            {
                if (combinMeshRecords[slot] is { } record && isGone(record))
                {
                    /// <summary>
                    /// Has to run before Release, which clears the renderer that the mesh is read
                    /// from.
                    /// </summary>
                    RemoveCombineInstance(record.CacheMeshRender?.Mesh);
                    record.Release();
                    combinMeshRecords[slot] = null;
                }
            }
        }
    }

    /// <summary>One part of a merge. Its own renderer is off for as long as the record is held.</summary>
    public class CombinMeshRecord
    {
        /// <summary>
        /// Static, so all merges draw on one pool. A record must not be used after Release, since
        /// another character may already hold it.
        /// </summary>
        private static readonly ObjectPool<CombinMeshRecord> pool = new(initialSize: 80, growthStep: 8);

        public SkinnedRenderer? CacheMeshRender { get; private set; }

        public Texture? TextureMain { get; private set; }

        public List<Vector2> MainUVs { get; } = [];

        /// <summary>One for each vertex, so that a part without texture coordinates keeps the others' in step.</summary>
        public int uvMainCount { get; private set; }

        public int SkinInstanceID { get; private set; }

        public static CombinMeshRecord Allocate(SkinnedRenderer source, SceneObject root)
        {
            var record = pool.Allocate();
            record.InitMeshData(source, root);
            return record;
        }

        public void InitMeshData(SkinnedRenderer source, SceneObject root)
        {
            // The part's own script decides when there is one; the root's script is asked only
            // otherwise. If neither yields a material, the texture comes from the renderer's
            // current one.
            var original = source.Object.Get<ObjEffectBaseScript>() is { } own
                ? own.GetMainSrcMat()
                : root.Get<ObjEffectCharacterRootScript>()?.GetMat(source);
            CacheMeshRender = source;
            // A material's main picture is its base map; one drawn by a camera is no part's own.
            TextureMain = (original?.Texture ?? source.Material.Texture) is { } main and not RenderTexture
                ? main
                : null;
            uvMainCount = source.Mesh?.Positions.Length ?? 0;
            SkinInstanceID = source.InstanceId;
        }

        public void Release()
        {
            // A renderer destroyed in the meantime is skipped. Clearing both references keeps a
            // pooled record from holding on to a departed model.
            CacheMeshRender.OrNull()?.Enabled = true;
            (CacheMeshRender, TextureMain) = (null, null);
            pool.Release(this);
        }

        internal List<Vector2> MoveUvsInto(Rect region)
        {
            var uvs = CacheMeshRender!.Mesh!.Uvs;
            var (corner, size) = (new Vector2(region.X, region.Y), new Vector2(region.Width, region.Height));
            MainUVs.Clear();
            // Scales each coordinate by the region's size and adds its corner: (0.5, 0.5) in a
            // region at (0.5, 0) sized 0.5 by 0.5 becomes (0.75, 0.25). A vertex without a
            // coordinate counts as (0, 0) and lands on the corner.
            MainUVs.AddRange(
                Enumerable.Range(0, uvMainCount).Select(vertex => corner + uvs.ElementAtOrDefault(vertex) * size)
            );
            return MainUVs;
        }
    }
}
