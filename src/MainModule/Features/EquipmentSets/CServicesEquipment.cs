using static NetSocket.Requests;

/// <summary>Requests for wearing equipment. The location is the pack where the piece lies before the move.</summary>
public static class CServicesEquipment
{
    public static void SendEquipmentPutOn(long playerBackpackID, int location) =>
        Send(new C_EQUIPMENT_PUT_ON { PlayerBackpackID = playerBackpackID, Location = location });

    public static void SendEquipmentPutDown(long playerBackpackID, int location) =>
        Send(new C_EQUIPMENT_PUT_DOWN { PlayerBackpackID = playerBackpackID, Location = location });
}
