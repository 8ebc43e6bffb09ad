namespace QKHF;

/// <summary>Sends the requests of the forms' map levels and of decomposing transform equipment.</summary>
public static class CServicesTransform2
{
    /// <summary>Type 1 raises the form's map level; type 3 buys an experience incentive on an on-hook floor.</summary>
    public static void SendTransformMapLevelUp(int type, int id, int chose) =>
        HotFixMessage.Send(
            new C_TRANSFORM_MAP_LEVELUP
            {
                Type = type,
                TransformID = id,
                Chose = chose,
            }
        );

    public static void SendTransformEquipDecompose(int type, IEnumerable<long> ids) =>
        HotFixMessage.Send(new C_TRANSFORM_EQUIP_DECOMPOSE { Type = type, PlayerBackID = { ids } });
}
