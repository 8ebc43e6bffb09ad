/// <summary>The textures, curves and particle lists of the looks that bodies and weapons take on.</summary>
public class ShaderEffectPrefabData
{
    // Figures are coloured by their vertices, so one pixel is enough to coat them.
    public Texture? frozenTex = new(1, 1, [130, 205, 255, 255]);
    public Texture? PetrifiedTex = new(1, 1, [120, 120, 125, 255]);
    public Texture? BurningTex;
    public Texture? PoisoningTex;
    public Texture? GoldenBodyTex;

    /// <summary>How far a weapon is dissolved over the seconds of drawing it.</summary>
    public Curve? weaponDissolveCurve1 = Curve.Straight(1, 0, 0.35f);

    /// <summary>The same for putting it away.</summary>
    public Curve? weaponDissolveCurve0 = Curve.Straight(0, 1, 0.45f);
    public weaponMeshParticle[] listMeshParticles = [];

    public class dataProperty
    {
        public string name = "";
    }

    /// <summary>An effect, and the weapon slot that spawns it.</summary>
    public class particleBindpos : dataProperty
    {
        public string path = "";
        public eModelPositionType bindPos;
    }

    /// <summary>The effects of one strengthening level.</summary>
    public class weaponMeshParticle : dataProperty
    {
        public int level;
        public particleBindpos[] listPs = [];
    }
}

public static class eEffectShaderType
{
    public const int HitEffect = 0;
    public const int DieEffect = 1;
    public const int GlowEffect = 2;
}
