/*
 * Builds picture addresses as text from a package name and a picture name. Nearly all methods fix
 * the package and hand the picture name to GetPackageUrl, some after adding a prefix. Only the
 * skill icon look-up checks that its picture exists; the others return an address whether or not
 * there is a picture behind it, so a caller with an optional picture must test it with
 * Pictures.Exists, as the frame's tabs do.
 */
namespace QK;

// The "ui://" addresses of pictures and templates.
public static partial class GUIHelper
{
    private const string FallbackSkillIcon = "sk_1066";
    private const int FirstRedPetStar = 7;

    public static string GetPackageUrl(string pkgName, string imgName) => $"ui://{pkgName}/{imgName}";

    /// <summary>
    /// Writes the address pattern out itself, so a change to the pattern in GetPackageUrl has to be
    /// repeated here.
    /// </summary>
    public static string GetHtmlImgCode(string pkgName, string imgName) => $"<img src='ui://{pkgName}/{imgName}' />";

    public static string GetHeadIconIconUrl(string imgName) => GetPackageUrl("HeadIcon", $"PlayerIcon_{imgName}");

    public static string GetHeadIconIconFramUrl(string imgName) => GetPackageUrl("HeadIcon", $"IconFram_{imgName}");

    public static string GetCommonAttIconUrl(int key) => GetPackageUrl("Common", $"pro_{key}");

    /// <summary>A skill's icon, or a general one for a skill without its own.</summary>
    public static string GetSkillIconUrl(int baseId)
    {
        // The skill's own address is tested before use; the fallback is returned untested, so
        // sk_1066 has to stay in the AllSkillIcon package.
        var own = GetPackageUrl("AllSkillIcon", $"sk_{baseId}");
        return Pictures.Exists(own) ? own : GetPackageUrl("AllSkillIcon", FallbackSkillIcon);
    }

    /// <summary>
    /// Levels up to 6, zero and below included, give the first star picture; 7 and above give the
    /// second.
    /// </summary>
    public static string GetPetStarUrl(int starLevel) =>
        starLevel < FirstRedPetStar ? GUIConst.URL_PetStar1Name : GUIConst.URL_PetStar2Name;

    /// <summary>
    /// GUIConst calls this while its static fields are set up, so it must not come to depend on
    /// state that is loaded later.
    /// </summary>
    public static string GetCommonUrl(string imgName) => GetPackageUrl("Common", imgName);

    public static string GetBuildEquipURL(string imgName) => GetPackageUrl("BuildEquipPad", imgName);

    public static string GetCollectUrl(string imgName) => GetPackageUrl("CollectPad", imgName);

    public static string GetTreasureUrl(string imgName) => GetPackageUrl("TreasurePad", imgName);

    /// <summary>
    /// The package is TransfigurationPad; the similar GetTransferCareerUrl reads TransferMainPad,
    /// so the two can't be exchanged.
    /// </summary>
    public static string GetTransfromUrl(string imgName) => GetPackageUrl("TransfigurationPad", imgName);

    public static string GetTransferCareerUrl(string imgName) => GetPackageUrl("TransferMainPad", imgName);

    public static string GetActivityEnterUrl(string imgName) => GetPackageUrl("ActivityEnterPad", imgName);

    public static string GetHeadIconUrl(string imgName) => GetPackageUrl("HeadIcon", imgName);

    public static string GetMainAppIconUrl(string imgName) => GetPackageUrl("MainAppIcon", imgName);

    public static string Pet2PadUrl(string imgName) => GetPackageUrl("Pet2Pad", imgName);

    public static string GetActivityUrl(string imgName) => GetPackageUrl("ActivityPad", imgName);

    public static string GeQuestionnaireSurveyPadUrl(string imgName) =>
        GetPackageUrl("QuestionnaireSurveyPad", imgName);

    public static string GetAllIconUrl(string imgName) => GetPackageUrl("AllIcon", imgName);

    public static string GetTitleIconUrl(string imgName) => GetPackageUrl("Title", imgName);

    public static string GetEmojiPadIconUrl(string imgName) => GetPackageUrl("EmojiPad", imgName);

    public static string GetNpcDialoguePadUrl(string imgName) => GetPackageUrl("NpcDialoguePad", imgName);

    public static string GetWelfarePadUrl(string imgName) => GetPackageUrl("WelfarePad", imgName);

    public static string GetCopyMapUrl(string imgName) => GetPackageUrl("CopyMapPad", imgName);

    public static string GetCopyMapEndUrl(string imgName) => GetPackageUrl("CopyMapEndPad", imgName);

    /// <summary>
    /// Reads the package Emotion, whereas GetEmojiPadIconUrl reads EmojiPad; a picture name from
    /// one needn't exist in the other.
    /// </summary>
    public static string GetNewEmojiPadIconUrl(string imgName) => GetPackageUrl("Emotion", imgName);

    public static string GetMainPadIconUrl(string imgName) => GetPackageUrl("MainPad", imgName);

    public static string GetFlowersPadLogItemUrl(string imgName) => GetPackageUrl("FlowersPad", imgName);

    public static string GetItemTipUrl(string imgName) => GetPackageUrl("ItemTipsPad", imgName);

    public static string GetCopyMapRankPadUrl(string imgName) => GetPackageUrl("CopyMapRankPad", imgName);

    public static string GetClanPadUrl(string imgName) => GetPackageUrl("ClanPad", imgName);

    public static string GeBagPadUrl(string imgName) => GetPackageUrl("BagPad", imgName);

    /// <summary>
    /// Returns a picture's address, not the pad; GetPadByName finds pads.
    /// </summary>
    public static string GetHudTextPad(string imgName) => GetPackageUrl("HudTextPad", imgName);

    /// <summary>
    /// Takes the full picture name and has no fallback, unlike GetSkillIconUrl, which takes a
    /// skill's number and adds "sk_".
    /// </summary>
    public static string GetAllSkillIcon(string imgName) => GetPackageUrl("AllSkillIcon", imgName);

    public static string GetSinglePvpPadUrl(string imgName) => GetPackageUrl("SinglePvpPad", imgName);

    public static string GetPvp1V1RankInfoPadUrl(string imgName) => GetPackageUrl("Pvp1V1RankInfoPad", imgName);

    public static string GetPvp3V3RankInfoPadUrl(string imgName) => GetPackageUrl("Pvp3V3RankInfoPad", imgName);

    /// <summary>
    /// A package apart from Pvp3V3RankInfoPad, although the two method names differ by one word.
    /// </summary>
    public static string GetPvp3V3TransRankInfoPadUrl(string imgName) =>
        GetPackageUrl("Pvp3V3TransRankInfoPad", imgName);

    public static string GetPvpLevelUpPadUrl(string imgName) => GetPackageUrl("PvpLevelUpPad", imgName);

    public static string GetPvpClanRankInfoPadUrl(string imgName) => GetPackageUrl("PvpClanRankInfoPad", imgName);

    public static string GetChapterEndTipPadUrl(string imgName) => GetPackageUrl("ChapterEndTipPad", imgName);

    public static string GetShoppingMallPadUrl(string imgName) => GetPackageUrl("ShoppingMallPad", imgName);

    public static string GetHolyFurnishSubPadUrl(string imgName) => GetPackageUrl("HolyFurnishSubPad", imgName);

    public static string GetFirstChargePadUrl(string imgName) => GetPackageUrl("FirstChargePad", imgName);
}
