using static NetSocket.Requests;

public static partial class CServicesPet
{
    /// <summary>A draw of a kind; <paramref name="backpackId"/> is the item spent, 0 for the free draw.</summary>
    public static void GetPetDrawMsg(int type, long backpackId) =>
        Send(new C_PET_DRAW { Type = type, BackpackId = backpackId });
}
