/*
 * Exercises package loading from request to release: reference counts, dependencies, the limit on
 * simultaneous loads, scenes, UI entities and the object caches built on top. The constructor
 * writes small packages into the download folder and installs a manifest that links them. Most
 * tests then start requests, run engine frames until the handles are done, and compare the counts
 * read through References. The managers are reached through static members, so each test gets its
 * own engine, which Dispose tears down.
 */
namespace Lanternfall.Client.Tests;

public sealed class PackageManagerTests : IDisposable
{
    /// <summary>
    /// Must equal PackageOf("shared"), because the constructor writes the file under that name
    /// while the manifest and the counts use this constant.
    /// </summary>
    private const string Shared = "particle/shared.prefab.pak3d";

    private readonly TestEngine engine = TestEngine.WithClient();

    /// <summary>
    /// The engine field is initialised before this body runs, so the client is already up when the
    /// download folder is asked for.
    /// </summary>
    public PackageManagerTests()
    {
        foreach (var name in new[] { "fire", "ice", "shared", "orphan" })
            TestPackage.Write(Downloads + PackageOf(name), ($"{name}.object", "{}"));
        // Both "fire" and "ice" need the shared package, so its count is the sum of theirs.
        // "orphan" needs "late", which is deliberately not written here, so its dependency cannot
        // be opened.
        var needs = new Dictionary<string, string[]>
        {
            [PackageOf("fire")] = [Shared],
            [PackageOf("ice")] = [Shared],
            [PackageOf("orphan")] = [PackageOf("late")],
        };
        AssetBundleManager.SetManifest(new PackageManifest(needs), eAssetbundleType.Normal);
    }

    private static string Downloads => AssetbundlePath.PersistABDirPath_IO;

    private static AssetBundleManager Packages => AssetBundleManager.Instance;

    private static ObjectCacheComponent Caches => Game.ObjectCacheMgr;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_package_stays_open_until_the_last_asset_that_needs_it_is_gone()
    {
        // Each finished request adds one to its own package and one to the dependency. "fire" and
        // "Fire" count towards the same package, which gives 2 for it and 3 for the shared one.
        var records = Finish(Request("fire"), Request("Fire"), Request("ice"));
        Assert.Equal((2, 3), (References(PackageOf("fire")), References(Shared)));

        // Two ways of letting go are mixed here: the first record is released by hand, while the
        // second only loses its object, and its references are given back when
        // CheckLoadedAssetObjectInfos sweeps the records.
        records[0]!.Release();
        records[1]!.TargetObject!.DestroyNow();
        AssetBundleManager.CheckLoadedAssetObjectInfos();
        Assert.Equal((0, 1), (References(PackageOf("fire")), References(Shared)));

        Assert.True(AssetBundleManager.RemoveLoadedAssetOjbect(records[2], release: true));
        Assert.Equal(0, References(Shared));
    }

    [Fact]
    public void An_unload_of_the_package_alone_keeps_its_dependencies_for_a_later_unload_of_the_whole_set()
    {
        // The counts start at 2 for "fire" and 3 for the shared package. The two unloads with
        // onlySelf take the first to 0 and leave the second at 3; the unload of the whole set then
        // takes one from the shared package, leaving 2.
        Finish(Request("fire"), Request("fire"), Request("ice"));

        // The world lets go of a preloaded scene's own package so, and unloads the whole set when it leaves the scene.
        Assert.False(AssetBundleManager.UnloadAssetBundle(PackageOf("fire"), onlySelf: true));
        Assert.False(AssetBundleManager.UnloadAssetBundle(PackageOf("fire"), onlySelf: true));
        Assert.Equal((0, 3), (References(PackageOf("fire")), References(Shared)));

        Assert.True(AssetBundleManager.UnloadAssetBundle(PackageOf("fire")));
        Assert.Equal(2, References(Shared));
    }

    [Fact]
    public void Private_requests_hold_nothing_and_only_force_closes_a_persistent_package()
    {
        AssetBundleManager.MakeAssetbundlePersistent(Shared);
        var record = Finish(Packages.CreatParticleAB("fire", true, false)!)[0]!;
        Assert.True(record.TargetObject!.IsTemplate);
        // The finished request has added nothing to "fire", so the single reference on the shared
        // package is the one that making it persistent gave it.
        Assert.Equal((0, 1), (References(PackageOf("fire")), References(Shared)));

        AssetBundleManager.ReleaseAllAssetbundles();
        Assert.Equal(0, References(Shared));
    }

    [Fact]
    public void Ordinary_requests_beyond_the_limit_wait_their_turn_and_all_finish()
    {
        var handles = Enumerable.Range(0, 12).Select(_ => Request("fire")).ToArray();
        // Has to be counted before any frame runs, because Finish steps the engine and lets
        // waiting requests take the places of finished ones. A request that is still waiting has
        // no opration.
        Assert.Equal(
            AssetbundleConst.max_downloadingprogress_num,
            handles.Count(handle => handle.opration is not null)
        );
        Assert.All(Finish(handles), Assert.NotNull);
        Assert.Equal(12, References(Shared));
    }

    [Fact]
    public void A_bad_dependency_fails_the_request_only_for_as_long_as_it_is_bad()
    {
        Assert.Null(Finish(Request("orphan"))[0]);
        engine.Errors.Expect("late.prefab.pak3d is not a valid asset bundle.");

        // Only the missing file is added; the manifest stays as it was. The second request
        // succeeds because the earlier failure is not remembered.
        TestPackage.Write(Downloads + PackageOf("late"), ("late.object", "{}"));
        Assert.NotNull(Finish(Request("orphan"))[0]);
    }

    /// <summary>
    /// The rows are a good package, a package whose entry has another name, and a package stored
    /// under another file name, so that the requested one does not exist.
    /// </summary>
    [Theory]
    [InlineData("cave", "cave.scene", false)]
    [InlineData("cave", "other.scene", true)]
    [InlineData("elsewhere", "cave.scene", true)]
    public void A_scene_comes_after_a_moment_in_the_empty_one_or_is_reported_failed(
        string package,
        string entry,
        bool fails
    )
    {
        engine.Errors.Ignore("cave");
        TestPackage.Write($"{Downloads}scene/{package}.pak3d", (entry, "{}"));
        var handle = Packages.CreatScene("cave", isAdditive: false, true, false, loadEmptyBeforeLoad: true)!;

        engine.RunFor(0.4f);
        Assert.Equal("empty", Scenes.Active.Name);
        engine.RunUntil(() => handle.IsDone);
        // A failed load does not go back to the earlier scene: the empty one that was shown first
        // stays active.
        Assert.Equal((fails, fails ? "empty" : "cave"), (handle.IsFailed, Scenes.Active.Name));
    }

    [Fact]
    public void An_entity_gets_one_callback_unless_it_was_destroyed_while_loading()
    {
        TestPackage.Write(Downloads + "panel/hud.prefab.pak3d", ("hud.object", "{}"));
        List<string> calls = [];
        // ToArray makes all three spawns happen now, so the second entity is destroyed before a
        // frame has run and its load is still pending.
        var ids = new[] { "hud", "hud", "missing" }.Select(Spawn).ToArray();
        Game.Entity.DestroyDynamicUI(ids[1]);
        engine.Step(10);

        engine.Errors.Expect("missing.prefab.pak3d");
        // Ids are handed out in sequence, so the missing panel has the first id plus 2. Sorting
        // the calls makes the check independent of which load ends first.
        Assert.Equal([$"failed {ids[0] + 2}", $"loaded {ids[0]}"], calls.Order());
        Assert.Equal([ids[0]], Game.Entity.GetDynamicUIEntityManager()!.EntityDict.Keys);
        Assert.Single(Scenes.Active.Roots, root => root.Name == "hud");

        int Spawn(string name) =>
            Game.Entity.SpawnUI(
                new DynamicUIData
                {
                    DynamicUIName = name,
                    DynamicUIType = eDynamicUIType.Panel,
                    LoadAssetSuccessCallBack = (id, _, _) => calls.Add($"loaded {id}"),
                    LoadAssetFailCallBack = (id, _) => calls.Add($"failed {id}"),
                }
            );
    }

    [Fact]
    public void The_permanent_cache_lends_its_copies_and_keeps_them_across_maps()
    {
        Caches.CachePersistParticle("fire", 2);
        engine.RunUntil(() => Caches.cachingObjNum == 0);
        var (first, second) = (SpawnFire(), SpawnFire());
        // The cache was filled with two copies and makes no more on demand, so a third spawn gives
        // null while both are lent out.
        Assert.True(second is not null && first != second && SpawnFire() is null);

        first!.TargetObject!.Active = true;
        Assert.True(Caches.ResetGameobjectProperty(CacheType.ResName_Particle, first));
        Caches.ClearMapReliedCaches();
        // The second copy is still lent out, so the one that was given back is the only one the
        // cache can return. Giving it back had also switched it off and put it under CacheManager.
        Assert.Same(first, SpawnFire());
        Assert.Equal(("CacheManager/fire", false), (first.TargetObject.Path, first.TargetObject.Active));
    }

    [Fact]
    public void A_stopped_loader_leaves_no_count_no_object_and_no_reference_behind()
    {
        Caches.CachePersistParticle("fire", 3);
        Caches.ClearMapReliedCaches();
        Assert.Equal(0, Caches.cachingObjNum);

        // No frame has run since the loads were started, so these frames give any late result the
        // chance to arrive before the checks.
        engine.Step(10);
        AssetBundleManager.CheckLoadedAssetObjectInfos();
        Assert.Null(Scenes.Find("fire"));
        Assert.Equal(0, References(Shared));
    }

    [Fact]
    public void The_dynamic_cache_keeps_its_first_limit_and_drops_what_lies_unused()
    {
        // The first return fixes the limit at 2, so the later 9 is ignored and the third object is
        // destroyed. Returning the second object twice stores it once, which is why it can be
        // spawned only once below.
        SceneObject[] objects = [new(), new(), new()];
        Return(objects[0], limit: 2);
        engine.RunFor(30);
        Return(objects[1], limit: 9);
        Return(objects[1], limit: 9);
        Return(objects[2], limit: 9);
        Assert.Equal([true, true, false], objects.Select(cached => cached.Exists()));

        // The first object has now lain unused for about 61 seconds and the second for about 31,
        // so the check drops only the first.
        engine.RunFor(31);
        Caches.CheckDyCacheUseState();
        Assert.False(objects[0].Exists());
        Assert.Same(objects[1], Caches.SpawnByName("", "voice"));
        Assert.Null(Caches.SpawnByName("", "voice"));

        static void Return(SceneObject cached, int limit) =>
            Caches.CacheExsistObjToCachePool(
                eCacheObjectType.GameObject,
                limit,
                0,
                "voice",
                cached,
                false,
                byName: true
            );
    }

    private static string PackageOf(string effect) => AssetbundlePath.GetParticleAssetbundlePath(effect);

    private static ABLoadInfo Request(string effect) => Packages.CreatParticleAB(effect, false, true)!;

    private static LoadedAssetOjbect? SpawnFire() =>
        (LoadedAssetOjbect?)Caches.SpawnByName(CacheType.ResName_Particle, "fire");

    /// <summary>
    /// A package that is not loaded also reads as 0, so a zero here does not tell a closed package
    /// from an open one that nobody holds.
    /// </summary>
    private static int References(string package) =>
        AssetBundleManager.GetLoadedAssetBundle(package, forUnload: true, out _)?.m_ReferencedCount ?? 0;

    /// <summary>
    /// Runs frames until every handle is done, then takes the assets in the order of the arguments,
    /// so callers may index the result by request. A failed request gives null in its place.
    /// </summary>
    private LoadedAssetOjbect?[] Finish(params ABLoadInfo[] handles)
    {
        engine.RunUntil(() => handles.All(handle => handle.IsDone));
        return [.. handles.Select(ABLoadInfo.TakeAsset)];
    }
}
