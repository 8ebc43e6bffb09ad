/// <summary>Marks the preloaded scene-model data as whole. The lands wear no festival skins, so it lists none.</summary>
public sealed class FestivalData : Behaviour;
