/// <summary>Applies shader effects to characters.</summary>
public partial class ShaderEfectManagerN
{
    public static ShaderEfectManagerN Instance { get; } = new();

    // TODO(Visual): make the occlusion material.
    public void InitAllShader(Shader? shader, Shader occlusion) { }
}
