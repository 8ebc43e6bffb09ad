/// <summary>The data objects that several pads share. They last as long as one character is played.</summary>
public static class PadDataManager
{
    /// <summary>
    /// Runs before the first access to the class, so the properties marked null! are filled before
    /// a reader can see them. If one of the constructors called there throws, the class stays
    /// unusable until the program restarts.
    /// </summary>
    static PadDataManager() => Dispos();

    /// <summary>
    /// Passes through to Game on each read, as does the map below. Dispos does not replace these
    /// two.
    /// </summary>
    public static MainRoleAttributeInfo characterInfo => Game.CharacterInfo;
    public static PlayerMapInfo CurrentMapInfo => Game.CurrentMapInfo;

    /// <summary>
    /// The private setters leave replacement to Dispos, which swaps the instances. Read them
    /// through this class each time, since a reference kept across a change of character goes on
    /// pointing at the old object.
    /// </summary>
    public static BagPacks bagPacks { get; private set; } = null!;
    public static RoleInfoData RoleInfoData { get; private set; } = null!;
    public static NewSkillsData SkillData { get; private set; } = null!;
    public static PetData PadPetData { get; private set; } = null!;
    public static NewMountData MountData { get; private set; } = null!;
    public static BackStageAppData BackStageAppData { get; private set; } = null!;
    public static FashionData _fasionData { get; private set; } = null!;
    public static TreasureData TreasureData { get; private set; } = null!;
    public static Pad_HolyEquipData HolyEquipData { get; private set; } = null!;
    public static CharacterBuilderData _CharacterBuilderData { get; private set; } = null!;
    public static GuideData GuideData { get; private set; } = null!;
    public static RedDataManager RedDataManager { get; private set; } = null!;
    public static MysticalShopData MysticalShopData { get; private set; } = null!;
    public static HolyFunrnishData HolyFunrnishData { get; private set; } = null!;
    public static SevenTargetData SevenTargetData { get; private set; } = null!;
    public static G_EquipData GHuaEquipData { get; private set; } = null!;
    public static MarryData MarryData { get; private set; } = null!;
    public static ServerLotteryData ServerLotteryData { get; private set; } = null!;
    public static MonopolyData MonopolyData { get; private set; } = null!;
    public static AscensionData AscensionData { get; private set; } = null!;

    /// <summary>Replaces every data object, so that nothing of the previous character survives.</summary>
    public static void Dispos()
    {
        // A new data property needs its line here as well, or it stays null despite its
        // non-nullable type.
        bagPacks = new BagPacks();
        RoleInfoData = new RoleInfoData();
        SkillData = new NewSkillsData("Pad_NewSkill", "skill");
        PadPetData = new PetData("Pad_Pet", "pet");
        MountData = new NewMountData("", "mount");
        BackStageAppData = new BackStageAppData();
        _fasionData = new FashionData("Pad_Fashion", "fashion");
        TreasureData = new TreasureData();
        HolyEquipData = new Pad_HolyEquipData("Pad_HolyEquip", "holyequip");
        _CharacterBuilderData = new CharacterBuilderData();
        GuideData = new GuideData("", "");
        RedDataManager = new RedDataManager();
        MysticalShopData = new MysticalShopData();
        HolyFunrnishData = new HolyFunrnishData();
        SevenTargetData = new SevenTargetData();
        GHuaEquipData = new G_EquipData();
        MarryData = new MarryData();
        ServerLotteryData = new ServerLotteryData();
        MonopolyData = new MonopolyData();
        AscensionData = new AscensionData();
    }
}

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class OnCharBuilderToMap_InitPlayerHelpState : AEvent
{
    /// <summary>
    /// The write lands on the object that Game holds, so it clears the flag on the current
    /// character itself. Dispos would not do that, as it renews only the data objects of this
    /// class.
    /// </summary>
    public override void Run() => PadDataManager.characterInfo.isHelper = false;
}
