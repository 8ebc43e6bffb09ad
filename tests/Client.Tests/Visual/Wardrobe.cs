/*
 * Starts a test engine with small item and fashion tables and gives derived tests a stand on which
 * to dress figures. A test either swaps parts on a bare gene with Assemble, or builds an entity
 * whose model, equipment and animator work together with Passerby. Both step the engine through
 * FinishLoading before they return, so the body is no longer waiting when the test goes on.
 * Showing then reads the result back as sorted mesh names.
 */
using Lanternfall.Client.Tests.Entities;
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Visual;

/// <summary>A client that can load the packed figures, with a few items to wear.</summary>
public abstract class Wardrobe : IDisposable
{
    protected const int Warrior = 8;
    protected const int Wolf = 5004;
    protected const int Mail = 2102;
    protected const int Sword = 3101;
    protected const int Greatsword = 3103;
    protected const int Shield = 3501;
    protected const int Ponytail = 1004;

    protected Wardrobe()
    {
        Engine = TestEngine.WithConfig();
        ShaderEfectManagerN.Instance!.InitAllShader(null, Shader.Of(ShaderKind.Silhouette));
        // Cells follow the order of the header, so "2 110 3501" is item 2 of sub type 110, worn
        // with the style of Shield.
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID SUB_TYPE STYLE",
            $"1 100 {Sword}",
            $"2 110 {Shield}",
            $"3 200 {Mail}",
            "4 1900 4001",
            "5 8100 0"
        );
        // These ids overlap those of the items: id 1 is Sword as an item but Greatsword as a
        // fashion.
        LoadConfigManager.FashionContainer = TableWriter.Build<Config_fashionContainer>(
            "ID TYPE STYLE ITEM_SHOW",
            $"1 1 {Greatsword} 0",
            $"2 3 {Ponytail} 5",
            "3 7 3502 0",
            "4 16 77 0"
        );
        Stand = new SceneObject("Stand");
    }

    protected TestEngine Engine { get; }

    protected SceneObject Stand { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The names of the meshes that are drawn below an object.</summary>
    protected static List<string> Showing(SceneObject root) =>
        [
            .. root.GetAllInChildren<Renderer>()
                .Where(renderer => renderer.IsRunning)
                .Select(renderer => ((renderer as SkinnedRenderer)?.Mesh ?? (renderer as MeshRenderer)?.Mesh)?.Name)
                .OfType<string>()
                .Order(),
        ];

    /// <summary>
    /// An empty dictionary meets this condition at once, so call it after the load has been asked
    /// for, not before.
    /// </summary>
    protected void FinishLoading() =>
        Engine.RunUntil(() =>
            Game
                .Entity.GetModelEntityManager()!
                .EntityDict.Values.Cast<ModelEntity>()
                .All(entity => entity.EntityState != eEntityState.Wait)
        );

    protected CharacterGene Assemble(eObjectType kind, params int[] parts)
    {
        var gene = new CharacterGene(kind, null, null);
        gene.CreateBaseModel(Warrior, false, Stand);
        // The body has to leave its waiting state before parts are changed on it; the parts then
        // start loads of their own, hence the second wait.
        FinishLoading();
        Array.ForEach(parts, part => gene.ChangeModelPart(part, false));
        FinishLoading();
        return gene;
    }

    /// <summary>Another player with the components that give it a look, its body loaded and bound.</summary>
    protected GeneralControllerEntity Passerby(
        RemotePlayerAttributeInfo info,
        OnOwnerStateChangeCallBack? stateReached = null
    )
    {
        var entity = BareActor.On(Stand);
        var attributes = entity.AddComponent<AttributeInfoComponent>();
        (attributes.mBaseAttrib, attributes.ObType) = (info, eObjectType.RemoteCharacter);
        var model = entity.AddComponent<ModelEffectComponent>();
        // The equipment takes the model component as an argument, so the model must be added
        // first.
        var equipment = entity.AddComponent<EquipMgrComponent>(model);
        entity.AddComponent<AnimatorHelpComponent>(stateReached);
        entity.AddComponent<MakeUpMgrComponent>();
        model.CreateBaseModel(
            Warrior,
            false,
            entity.CacheTrans,
            (_, _, body, _) =>
            {
                // The animator belongs to the loaded body, so it can be bound no earlier than in
                // this callback.
                entity.SendMsg(AnimatorComponentMsg.BindAnimator, body!.Get<Animator>());
                equipment.Init();
            }
        );
        FinishLoading();
        return entity;
    }
}
