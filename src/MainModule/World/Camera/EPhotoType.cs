/// <summary>The kinds of things that photo mode can leave out of the picture.</summary>
public enum EPhotoType
{
    NPC,
    Monster,
    Passerby,
    Self,
    Pet,
    Particle,
}
