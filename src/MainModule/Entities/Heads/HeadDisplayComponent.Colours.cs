/*
 * Finds the colour of a name, and of its outline, by a fixed order of rules. A red or yellow name
 * for a player with too many kills comes first, then a key of the text-hint table chosen by kind
 * and alliance, then the item's quality for a drop, and last the default colour. Both public
 * getters take this same path and differ only in the outline flag, so the two colours come from
 * the same rule as long as both table entries exist. Nothing is cached: each call reads the
 * actor's present state.
 */
namespace ComponentSystem;

// A name's colour tells friend from foe. Each key of the text-hint table has a twin, ending in "Outline".
public sealed partial class HeadDisplayComponent
{
    private const int GoldDrop = 1;
    private const int BoundDiamondDrop = 14;

    /// <summary>
    /// False while there is no main player, so other characters and their partners then get the
    /// neutral keys.
    /// </summary>
    private bool IsEnemyOfMainPlayer => Game.Scene.MainPlayerEntity?.isEnemy(Entity) ?? false;

    public string GetAllianceColor() => ColourOfName(outline: false);

    public string GetNameOutlineColor() => ColourOfName(outline: true);

    /// <summary>The colour of a player who has killed too many others; empty for anyone else.</summary>
    /// <param name="isValue">True for the outline.</param>
    public string GetRedNameColorValue(bool isValue) =>
        Player?.RedNameValue switch
        {
            { } value when value >= LoadConfigHelper.GetGeneralValue("RedName_1").ToInt() => HintColour(
                "RedName",
                isValue
            ),
            { } value when value >= LoadConfigHelper.GetGeneralValue("RedName_0").ToInt() => HintColour(
                "YellowName",
                isValue
            ),
            _ => "",
        };

    private static string HintColour(string key, bool outline) =>
        LoadConfigHelper.GetTextHintColor(outline ? $"{key}Outline" : key);

    private string ColourOfName(bool outline)
    {
        // An empty result means that this rule does not apply. The higher threshold is tested
        // first: with thresholds of 50 and 100, for example, 120 gives "RedName", 70 gives
        // "YellowName" and 20 falls through to the kind.
        if (GetRedNameColorValue(outline) is { Length: > 0 } redName)
            return redName;
        if (ColourKey() is { } key)
            return HintColour(key, outline);
        // Reached when no key fits, as for a drop that is neither gold nor bound diamonds. Without
        // drop data the outline gets the same default colour as the text.
        if (Entity?.GetAttributeInfo<DropItemInfo>() is not { } drop)
            return ColorData.DefaultColor;

        var quality = LoadConfigHelper.GetItemQualByItemID(drop.ItemID);
        return outline
            ? GameDataManager.colorData.GetItemQualOutlineColor(quality)
            : GameDataManager.colorData.GetItemQualColor(quality);
    }

    /// <summary>
    /// The arms are tried from the top, so those that name an alliance must stay above the wildcard
    /// of the same kind. A character already marked as an enemy never reaches the isEnemy check.
    /// </summary>
    private string? ColourKey() =>
        (ObType_HeadDisplay, AllianceType_HeadDisplay) switch
        {
            (eObjectType.MajorCharacter, _) => "SelfName",
            (eObjectType.RemoteCharacter, AllianceType.TeammateCharacter) => "TeammatePlayer",
            (eObjectType.RemoteCharacter, AllianceType.EnemyCharacter or AllianceType.ReAttackCharacter) =>
                "EnemyPlayer",
            (eObjectType.RemoteCharacter, _) => IsEnemyOfMainPlayer ? "EnemyPlayer" : "RemotePlayerName",
            (eObjectType.Monster or eObjectType.MonsterWithHeadText, _) => "MonsterName",
            (eObjectType.Npc, _) => "NpcName",
            (eObjectType.DropItem, _) => DropColourKey(),
            (eObjectType.Elf, _) => Entity?.Master?.ObType == eObjectType.MajorCharacter ? "SelfPet" : "RemotePetName",
            (eObjectType.Partner, AllianceType.MajorPartner) => "SelfPet",
            (eObjectType.Partner, _) => IsEnemyOfMainPlayer ? "EnemyPlayer" : "RemotePetName",
            (eObjectType.BossGrave, _) => "BossGraveName",
            (eObjectType.Dartcar, _) when GetDartcarOwnerName() == Game.CharacterInfo.name => "DartcarName",
            (eObjectType.Dartcar, _) => GameDataManager.newClanData.MyGuildData is { robState: not 0 }
                ? "EnemyDartcarName"
                : "OtherDartcarName",
            _ => null,
        };

    /// <summary>
    /// Null sends ColourOfName on to the colour of the item's quality.
    /// </summary>
    private string? DropColourKey() =>
        Entity?.GetAttributeInfo<DropItemInfo>()?.Type switch
        {
            BoundDiamondDrop => "DropBindDiamondName",
            GoldDrop => "DropGoldCoinName",
            _ => null,
        };
}
