namespace QKHF;

/// <summary>The pet request that the feature module sends itself.</summary>
public static class CServicesPet2
{
    /// <summary>The further love counts of the player's pets, asked for once after each pet list.</summary>
    public static void GetPetListExtra() => HotFixMessage.Send(new C_PET_GET_LIST_TWO());
}
