/*
 * Tests the current map against a list of excluded ids.
 */
namespace QK;

// Short questions about transfiguration.
public static partial class GameHelper
{
    /// <summary>
    /// An unlisted map gives true.
    /// </summary>
    public static bool IsCurTransformMap() =>
        !Game.GameConst.CantTransMapIdList.Contains(Game.CurrentMapInfo.CurrentMapID);
}
