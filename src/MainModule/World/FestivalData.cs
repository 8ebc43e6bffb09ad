// TODO(World): the skins, authored in content/Resources/packages/scenemodel.
/// <summary>Which skins the scenes wear during festivals.</summary>
public partial class FestivalData : Behaviour;
