namespace QKHF;

/// <summary>A pet's love bonus counts each kind of love by the count kept for it: days, arena, and the three bosses.</summary>
public static class HotFix_PetInfo
{
    [Patch(48, typeof(PetInfo), nameof(PetInfo.GetRedPetAddFightPro))]
    public static Dictionary<int, float>? GetRedPetAddFightPro(PetInfo self) =>
        self.LoveBonus(type => HotFixGameData.AddData.GetPetExtraLoveValueByType(self.Id, type.ToInt()));
}
