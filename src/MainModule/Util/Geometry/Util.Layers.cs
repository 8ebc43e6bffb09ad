public static partial class Util
{
    /// <summary>
    /// Layer indices, unlike groundLayer, which is a mask with a single bit set.
    /// </summary>
    private const int UiLayer = 5;
    private const int MainCharacterLayer = 8;
    private const int RemoteCharacterLayer = 9;
    private const int MonsterLayer = 10;
    private const int OtherObjectLayer = 11;
    private const int DropItemLayer = 12;
    private const int FollowerLayer = 13;

    /// <summary>Puts a tree on the layer of its kind of object, and its tagged branches on another.</summary>
    public static void SetObjectLayerWithTagFilter(
        eObjectType obtype,
        SceneObject? go,
        string? tag,
        int filterTargetLayer
    )
    {
        if (go.Exists())
            SetLayerWithTagFilter(go, LayerOf(obtype), tag, filterTargetLayer);
    }

    /// <summary>
    /// Expects an existing object; SetObjectLayerWithTagFilter checks that for its callers. With
    /// layer 10, a filter tag and target layer 5, an untagged root gets 10, a tagged child and its
    /// whole branch get 5, and an untagged sibling gets 10.
    /// </summary>
    public static void SetLayerWithTagFilter(SceneObject go, int layer, string? filterTag, int filterTargetLayer)
    {
        // A null or empty tag matches nothing, so the whole tree then takes the one layer.
        if (!filterTag.IsNullOrEmpty() && go.Tag == filterTag)
        {
            SetLayer(go, filterTargetLayer);
            // Stops the descent, which would otherwise put the branch's untagged objects back on
            // the general layer.
            return;
        }

        go.Layer = layer;
        foreach (var child in go.Children)
            SetLayerWithTagFilter(child, layer, filterTag, filterTargetLayer);
    }

    public static void SetLayer(SceneObject go, int layer) => go.SetLayerOfTree(layer);

    /// <summary>
    /// Kinds without a case of their own share layer 11.
    /// </summary>
    private static int LayerOf(eObjectType type) =>
        type switch
        {
            eObjectType.MajorCharacter or eObjectType.CharBuilderModel => MainCharacterLayer,
            eObjectType.RemoteCharacter => RemoteCharacterLayer,
            eObjectType.Monster => MonsterLayer,
            eObjectType.DropItem => DropItemLayer,
            eObjectType.PadUiModel or eObjectType.PadUiHead => UiLayer,
            eObjectType.Elf or eObjectType.Partner => FollowerLayer,
            _ => OtherObjectLayer,
        };
}
