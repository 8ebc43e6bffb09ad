/*
 * Each member parses its option's text anew on every read, so a value put into SystemSet shows at
 * once, without the refresh that the typed options need. A missing or unreadable text gives way to
 * the table's default, and failing that to false or 0.
 */
namespace QK;

// Options that are stored for each character, but that nothing in this release acts on.
public sealed partial class SystemSetData
{
    public bool AutoHp => Flag("autoHp");
    public bool AutoBuyAll => Flag("autoBuyAll");
    public bool AutoBuyHp => Flag("autoBuyHp");
    public bool AutoBuff => Flag("autoBuff");
    public bool AutoRepair => Flag("autoRepair");
    public bool AutoReauto => Flag("autoReauto");
    /// <summary>
    /// The key is spelled differently from the member, and the lookup needs the key's exact
    /// spelling and case.
    /// </summary>
    public bool AutoUseAngerySkil => Flag("autoUseAngerySkill");
    public bool AutoUseCloakSkil => Flag("autoUseCloakSkill");
    public bool AutoGuaji => Flag("AutoGuaji");
    public bool NormalView => Flag("normalView");
    public bool RegularView => Flag("regularView");
    public bool HideSummoner => Flag("hideSummoner");
    public bool HideNPC => Flag("hideNPC");
    public bool HideSkillEffects => Flag("hideSkillEffects");
    public bool PowerSavingMode => Flag("powerSavingMode");
    public bool Invitetoguild => Flag("invitetoguild");
    /// <summary>
    /// A fraction is cut off, so "12.7" gives 12; a negative text yields the default.
    /// </summary>
    public int AutoBuyHpValue => Whole("autoBuyHpValue");
    public int AutoBuyHpCnt => Whole("autoBuyHpCnt");
    public int AutoMap => Whole("autoMap");
    public int HideOther => Whole("hideOther");
    public int HideOtherCamp => Whole("hideOtherCamp");
    public int HideOtherClan => Whole("hideOtherClan");
    public int HideEffect => Whole("hideEffect");
    public int HideRidePet => Whole("hideRidePet");
    public int HideMonst => Whole("hideMonst");
    public int HideSkill => Whole("hideSkill");
    public int HideDamage => Whole("hideDamage");
    /// <summary>
    /// A text above 1, such as "1.5", yields the table's default.
    /// </summary>
    public float GameEffect => Number("GameEffect", 1);
}
