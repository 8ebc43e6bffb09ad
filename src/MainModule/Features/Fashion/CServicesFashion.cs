using static NetSocket.Requests;

/// <summary>Sends the requests of fashions and the artifact. Nothing is checked here: the server's answers decide.</summary>
public static partial class CServicesFashion
{
    public const int PutOn = 2;
    public const int TakeOff = 1;

    public static void SendFashionGetList() => Send(new C_FASHION_GET_LIST());

    /// <summary>Raises an owned fashion by a star.</summary>
    public static void SendFashionUplevel(int playerFashionId) =>
        Send(new C_FASHION_UPLEVEL { PlayerFashionID = playerFashionId });

    /// <summary>Activates a fashion of the table, or makes a timed one lasting.</summary>
    public static void SendFashionActivate(int fashionId) => Send(new C_FASHION_ACTIVATE { FashionID = fashionId });

    /// <param name="dress"><see cref="PutOn"/> or <see cref="TakeOff"/>.</param>
    public static void SendFashionDressUndress(int playerFashionId, int dress) =>
        Send(new C_FASHION_DRESS_UNDRESS { PlayerFashionID = playerFashionId, State = dress });

    /// <summary>Reports that a timed fashion has run out.</summary>
    public static void SendFashionDue(int playerFashionId) =>
        Send(new C_FASHION_DUE { PlayerFashionID = { playerFashionId } });

    /// <summary>Acts on a suit of the suit collection, with the worn pieces that stand for its missing ones.</summary>
    public static void SendFashionEquipSuitMessage(int type, int suit, IEnumerable<KeyValuePair<int, long>> pieces)
    {
        var request = new C_FASHION_EQUIP_SUIT { Type = type, Suit = suit };
        foreach (var (key, value) in pieces)
            request.Idx.Add(new IntLongStringMsg { Key = key, Value = value });
        Send(request);
    }

    /// <summary>One attempt at unsealing the artifact, with the gain where the slider stopped.</summary>
    public static void ScendArtifactRandom(int random)
    {
        GameDataManager.artifactData._randomSliderValue = random;
        Send(new C_DO_ARTIFACT { Random = random });
    }
}
