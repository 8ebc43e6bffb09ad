/*
 * Assembles character models from a body, parts and weapons and checks their hierarchy, materials,
 * reuse and merged meshes. Assemble supplies a finished figure whose CharacterRoot holds the scene
 * tree; parts are then changed through it, with FinishLoading before a new part is looked at. The
 * merge tests hand the same root to a CombineSkinMesherRender, which replaces several skins by one
 * and can undo this. Some tests swap table rows, materials or mesh names before the code under
 * test reads them, so that order must be kept.
 */
using Lanternfall.Tables;
using static CharacterGene;

namespace Lanternfall.Client.Tests.Visual;

public sealed class ModelAssemblyTests : Wardrobe
{
    [Fact]
    public void Every_packed_figure_loads_and_moves_without_a_complaint()
    {
        // Rows without a bundle on disk are skipped, and rows that share a resource name are
        // loaded once.
        var figures = LoadConfigManager
            .ModelShowContainer.list.Where(row =>
                File.Exists(
                    AssetbundlePath.GetDynamicABDataPath_IO(AssetbundlePath.GetModelAssetbundlePath(row.RESNAME))
                )
            )
            .DistinctBy(row => row.RESNAME)
            .ToList();
        List<SceneObject?> loaded = [];
        // The callback also adds a null model, so a failed load still counts towards the total.
        // The wait ends, and the null check then reports the failure.
        figures.ForEach(row =>
            Game.Entity.SpawnModel(
                new ModelData { ModelID = row.ID, LoadAssetSuccessCallBack = (_, _, model, _) => loaded.Add(model) }
            )
        );
        Engine.RunUntil(() => loaded.Count == figures.Count);
        Engine.Step();

        // With no figures at all the wait would end at once and the checks over the empty list
        // would pass, so this line is what catches an empty selection.
        Assert.NotEmpty(figures);
        Assert.All(loaded, Assert.NotNull);
        // OfType drops the models without a BodyBindTransform, so the animator and bind point
        // checks apply to bodies only.
        Assert.All(
            loaded.Select(model => model!.Get<BodyBindTransform>()).OfType<BodyBindTransform>(),
            body =>
            {
                Assert.Equal("ready", body.Object.Get<Animator>()!.State.Name);
                Assert.All(
                    ["name", "effect_root", "effect_chest", "effect_head"],
                    point => Assert.NotNull(body.GetBindTransformByName(point))
                );
            }
        );
    }

    [Fact]
    public void Parts_replace_the_bodys_own_pieces_and_follow_its_bones_until_they_are_removed()
    {
        // Model 4302 is the pair of boxing gloves, which appears as two models. The body's own
        // armor, glove and hair give way to the three parts.
        var gene = Assemble(eObjectType.MajorCharacter, Mail, Ponytail, 4302);
        var mail = gene.GetModelByModelPositionType(eModelPositionType.Armor)!.Get<SkinnedRenderer>()!;

        Assert.Equal(
            ["body", "boots", "boxing_glove", "boxing_glove", "face", "hair_ponytail", "mail_knight"],
            Showing(Stand)
        );
        // The mail must hang on the hips of this very body; with a skeleton of its own it would
        // not follow the body's movement.
        Assert.Same(gene.CharacterRoot!.Find("hips"), mail.RootBone);
        Assert.Equal((2, 8), (mail.Materials.Length, mail.Object.Layer));

        gene.RemoveModelPart(Mail);
        gene.RemoveModelPart(Ponytail);
        gene.RemoveModelPart(4302);
        Assert.Equal(["armor", "body", "boots", "face", "glove", "hair"], Showing(Stand));
    }

    [Fact]
    public void A_weapons_own_effects_go_when_the_weapon_is_taken_off()
    {
        const int BattleCry = 1004;
        // Replaces the sword's table row by one that names an effect, before the weapon is spawned
        // and the row is read.
        var glowing = TableWriter.Build<Config_modelshowContainer>(
            "ID RESNAME BINDPOINT1 WEAPONEFFECTID",
            $"{Sword} sword_iron addon_righthand {BattleCry}"
        );
        LoadConfigManager.ModelShowContainer.dict[Sword] = glowing.dict[Sword];
        static int Effects() => Game.Entity.GetParticleEntityManager()!.EntityDict.Count;

        var gene = Assemble(eObjectType.MajorCharacter);
        // Counted after the figure is complete, so effects that belong to the body itself do not
        // blur the comparison.
        var before = Effects();
        gene.ChangeModelPart(Sword, false);
        FinishLoading();
        Assert.True(Effects() > before);

        gene.RemoveModelPart(Sword);
        // No engine step lies in between: removing the weapon must take its effects out of the
        // manager at once.
        Assert.Equal(before, Effects());
    }

    [Fact]
    public void A_part_replaced_while_it_loads_never_calls_back()
    {
        var gene = Assemble(eObjectType.RemoteCharacter);
        List<int> arrived = [];
        gene.ChangeModelPart(Sword, false, (_, _, _, _) => arrived.Add(Sword));
        // Sent while the sword is still loading into the same hand, so the first request is
        // overtaken.
        gene.ChangeModelPart(Greatsword, false, (_, _, _, _) => arrived.Add(Greatsword));
        FinishLoading();
        // Extra steps after loading give a late callback of the replaced sword the chance to show
        // itself.
        Engine.Step(10);

        Assert.Equal([Greatsword], arrived);
        Assert.DoesNotContain("sword_iron", Showing(Stand));
    }

    [Fact]
    public void A_pooled_body_comes_back_whole_and_standing()
    {
        var first = Assemble(eObjectType.MajorCharacter, Mail, Sword);
        var body = first.CharacterRoot!;
        // The body is marked in three ways before it is given back: a death action, a started
        // dissolve and a hit glow. The steps below let the animator act on the first.
        body.Get<Animator>()!.SetInt(AnimatorDefines.ParamHash_Action, AnimatorDefines.AnimatorActionID_DeadLocal);
        first.SetSetSkinMeshDissolveStart(true);
        first.SetHitIntensity(1);
        Engine.Step(5);
        first.Clear();

        // Shows that the body really came from the pool, and for another kind of character; a new
        // body would make the checks below meaningless.
        Assert.Same(body, Assemble(eObjectType.RemoteCharacter).CharacterRoot);
        Engine.Step();
        // Single also proves that no additional material stayed on the skin.
        var skin = Assert.Single(body.GetInChildren<SkinnedRenderer>()!.Materials);
        Assert.Equal(["armor", "body", "boots", "face", "glove", "hair"], Showing(Stand));
        Assert.Equal(
            ("ready", 0f, 0f),
            (body.Get<Animator>()!.State.Name, skin.NumberOf("_DissolveType"), skin.NumberOf("_HitIntensity"))
        );
    }

    [Fact]
    public void A_model_whose_parent_is_gone_reports_failure_and_leaves_nothing_behind()
    {
        // Null means that no answer has come yet, which the wait below needs to tell from a
        // reported failure.
        bool? success = null;
        var guid = Game.Entity.SpawnModel(
            new ModelData
            {
                ModelID = Wolf,
                Parent = Stand,
                EntityShowType = eEntityModelShowType.UseParent,
                LoadAssetSuccessCallBack = (loaded, _, _, _) => success = loaded,
            }
        );
        // The parent goes after the request was accepted and before the model is there, so the
        // failure can only be noticed on arrival.
        Stand.DestroyNow();
        Engine.RunUntil(() => success is not null);

        Assert.False(success);
        Assert.Null(Game.Entity.GetEntity(eEntityType.Model, guid));
    }

    [Theory]
    [InlineData(ShowEffectState.ShowGoldenBodyEff, ShowEffectState.ShowBurningEff)]
    [InlineData(ShowEffectState.ShowFrozenEff, ShowEffectState.ShowPoisioningEff)]
    [InlineData(ShowEffectState.ShowPoisioningEff, ShowEffectState.ShowBodyInvisible)]
    [InlineData(ShowEffectState.ShowPetrifiedEff, ShowEffectState.ShowGoldenBodyEff)]
    public void A_body_state_looks_the_same_whichever_state_came_before(ShowEffectState before, ShowEffectState state)
    {
        var gene = Assemble(eObjectType.RemoteCharacter, Mail);
        // This query is lazy and asks the renderers again on each use, so materials that a state
        // swaps in are the ones compared.
        var materials = gene.CharacterRoot!.GetAllInChildren<Renderer>().Select(renderer => renderer.Material);
        Show(state);
        // Looks builds a full list, so this is a snapshot and does not change with the states
        // shown later.
        var alone = Looks();

        Show(ShowEffectState.ResetEff);
        // Set between the states to show that switching them leaves the hit glow at 0.5.
        gene.SetHitIntensity(0.5f);
        Show(before);
        Show(state);

        Assert.Equal(alone, Looks());
        Assert.All(materials, material => Assert.Equal(0.5f, material.NumberOf(ShaderProperty.HitIntensity)));

        void Show(ShowEffectState shown) => gene._SetEff(true, shown);

        // The fallback of -1 marks a material without the property, so losing or gaining it counts
        // as a difference.
        List<(Colour, Blending, Texture?, float, float)> Looks() =>
            [
                .. materials.Select(material =>
                    (
                        material.Colour,
                        material.Blending,
                        material.Texture,
                        material.NumberOf("_metallic", -1),
                        material.NumberOf("_roughness", -1)
                    )
                ),
            ];
    }

    /// <summary>
    /// At half the amount the held sword shows with dissolve type 1. At the full amount it stays
    /// visible in the hand with type 0, but on the back it is switched off.
    /// </summary>
    [Theory]
    [InlineData("addon_righthand", 0.5f, true, 1)]
    [InlineData("addon_righthand", 1, true, 0)]
    [InlineData("weaponbackbind", 1, false, 0)]
    public void A_dissolved_weapon_vanishes_unless_it_is_held(
        string bindPoint,
        float amount,
        bool visible,
        float dissolveType
    )
    {
        var gene = Assemble(eObjectType.MajorCharacter, Sword);
        gene.ChangeModelParent(Sword, bindPoint);
        gene.WeaponDissolveEff(amount);

        var sword = gene.GetModelByModelPositionType(eModelPositionType.RightWeapon)!;
        Assert.Equal(
            (bindPoint, visible, dissolveType),
            (sword.Parent!.Name, sword.Active, sword.Get<Renderer>()!.Material.NumberOf("_DissolveType"))
        );
    }

    [Fact]
    public void Merged_skins_keep_each_vertex_on_its_bone_and_come_apart_again()
    {
        var body = Assemble(eObjectType.RemoteCharacter).CharacterRoot!;
        var gloves = body.FindDescendant("glove_skin")!.Get<SkinnedRenderer>()!;
        var combiner = new CombineSkinMesherRender(body);

        Assert.True(combiner.CombinMesh());
        // ToArray keeps a copy, since the second merge may refill the same collection. Equal
        // records then mean that merging twice adds nothing.
        var records = combiner.combinMeshData!.combinMeshRecords.ToArray();
        Assert.True(combiner.CombinMesh());
        Assert.Equal(records, combiner.combinMeshData!.combinMeshRecords);
        var merged = combiner.CacheMeshRender!;
        // Bone indices differ between the two meshes, so the comparison follows the index of the
        // last vertex to the bone itself. It relies on the gloves being the last skin merged.
        Assert.Same(gloves.Bones[gloves.Mesh!.Skin[^1].Bone0], merged.Bones[merged.Mesh!.Skin[^1].Bone0]);
        Assert.Equal((false, new Vector2(0.5f, 0.5f)), (gloves.Enabled, merged.Mesh.Uvs[^1]));

        // Without the gloves there is no complete set to merge: the call returns false, switches
        // the separate skins on again and destroys the merged one.
        gloves.Object.Active = false;
        Assert.False(combiner.CombinMesh());
        Assert.True(gloves.Enabled && merged.IsDestroyed);
    }

    [Fact]
    public void A_piece_named_both_body_and_hand_fills_the_hand_alone_so_nothing_is_merged()
    {
        var body = Assemble(eObjectType.RemoteCharacter).CharacterRoot!;
        // With the gloves hidden, the renamed armor is the only piece left that could fill the
        // hand. It then no longer counts as the body, and the merge is refused.
        body.FindDescendant("glove_skin")!.Active = false;
        var armor = body.FindDescendant("armor_skin")!.Get<SkinnedRenderer>()!;
        var name = armor.Mesh!.Name;
        armor.Mesh.Name = name + "_hand";
        try
        {
            var combiner = new CombineSkinMesherRender(body);

            Assert.False(combiner.CombinMesh());
            Assert.True(armor.Enabled && combiner.CacheMeshRender is null);
        }
        finally
        {
            // The name is changed on the mesh itself, so it is put back even if an assertion
            // throws; other users of the mesh would otherwise see the altered name.
            armor.Mesh.Name = name;
        }
    }

    [Fact]
    public void A_merged_skin_carries_the_picture_of_each_part_under_its_own_name()
    {
        var body = Assemble(eObjectType.RemoteCharacter).CharacterRoot!;
        var pictures = new Dictionary<string, Texture>();
        foreach (var part in new[] { "armor", "boots", "face", "glove" })
        {
            var skin = body.FindDescendant(part + "_skin")!.Get<SkinnedRenderer>()!;
            // The material is copied before its texture is set, so the picture does not reach
            // other models that use the same material.
            skin.Material = skin.Material.Copy();
            skin.Material.Texture = pictures[part] = new Texture(1, 1) { Name = part };
        }

        // Has to come after the materials were exchanged and before the merge reads them; a body
        // without this component is left as it is.
        body.Get<ObjEffectCharacterRootScript>()?.ResetDic();
        var combiner = new CombineSkinMesherRender(body);

        Assert.True(combiner.CombinMesh());
        var merged = combiner.CacheMeshRender!.Material;
        // Each texture is named after its part, so a picture stored under the wrong property, or a
        // missing one, shows up as a wrong name.
        Assert.Equal(
            ["armor", "boots", "face", "glove"],
            new[] { "_armorTex", "_bootsTex", "_faceTex", "_gloveTex" }.Select(name => merged.TextureOf(name)?.Name)
        );
    }
}
