/// <summary>
/// Numbers its kinds from 0 by position, so inserting one shifts later values.
/// </summary>
public enum eElfType
{
    BaoBao,
    MarryBaby,
    Magic,
    NpcFollower,
    NpcDartcar,
}
