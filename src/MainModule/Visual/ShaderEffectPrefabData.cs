// TODO(Visual): its textures and curves.
/// <summary>What the shader effects of models are made from.</summary>
public partial class ShaderEffectPrefabData;
