/*
 * Turns a looks message into a map from body position to model number, and that map into the
 * description of a figure. InitPlayerStyle writes only the positions it finds, so a reused map
 * must first pass through GetPlayerDefaultStyle, or parts since taken off would remain. LooksOf
 * then reads the map, taking a missing position as 0; it picks the glove or the hand by the glove
 * setting and uses the wing for both wings and balloon.
 */
namespace QK;

// The looks of team members, built from their looks messages.
public partial class TeamData
{
    private const int TailLevelProperty = 418;

    /// <summary>
    /// Keyed by the item's SUB_TYPE. 110 and 111 share the left hand, so the later one in the
    /// equipment list wins.
    /// </summary>
    private static readonly Dictionary<int, eModelPositionType> EquipmentParts = new()
    {
        [100] = eModelPositionType.RightWeapon,
        [110] = eModelPositionType.LeftWeapon,
        [111] = eModelPositionType.LeftWeapon,
        [200] = eModelPositionType.Armor,
        [300] = eModelPositionType.Hand,
        [1900] = eModelPositionType.Wing,
        [2700] = eModelPositionType.Face,
        [2800] = eModelPositionType.Boot,
    };

    /// <summary>
    /// Keyed by the fashion's TYPE, a numbering separate from the item subtypes above. 1 and 10
    /// share the right hand.
    /// </summary>
    private static readonly Dictionary<int, eModelPositionType> FashionParts = new()
    {
        [1] = eModelPositionType.RightWeapon,
        [10] = eModelPositionType.RightWeapon,
        [2] = eModelPositionType.Armor,
        [3] = eModelPositionType.Hair,
        [4] = eModelPositionType.Wing,
        [7] = eModelPositionType.LeftWeapon,
        [9] = eModelPositionType.Tail,
        [13] = eModelPositionType.Boot,
    };

    /// <summary>Zeroes a parts map, or makes one that holds every position at 0.</summary>
    public static Dictionary<eModelPositionType, int> GetPlayerDefaultStyle(Dictionary<eModelPositionType, int>? parts)
    {
        if (parts is not null)
        {
            // Loops over a copy of the keys, since the map itself is written meanwhile. Only
            // positions already present are zeroed, and the caller's own map is returned.
            foreach (var key in parts.Keys.ToList())
                parts[key] = 0;
            return parts;
        }

        return Enum.GetValues<eModelPositionType>().ToDictionary(position => position, _ => 0);
    }

    /// <summary>The look of another player's figure from the parts of its looks message.</summary>
    public static ModelEquipInfo LooksOf(int race, int job, int sex, Dictionary<eModelPositionType, int> parts) =>
        new()
        {
            Race = race,
            Job = job,
            ZzLevel = 0,
            Sex = sex,
            ClothStyle = parts.GetValueOrDefault(eModelPositionType.Armor),
            LeftWeaponStyle = parts.GetValueOrDefault(eModelPositionType.LeftWeapon),
            RightWeaponStyle = parts.GetValueOrDefault(eModelPositionType.RightWeapon),
            WingsStyle = parts.GetValueOrDefault(eModelPositionType.Wing),
            ToufaStyle = parts.GetValueOrDefault(eModelPositionType.Hair),
            FaceStyle = parts.GetValueOrDefault(eModelPositionType.Face),
            TailStyle = parts.GetValueOrDefault(eModelPositionType.Tail),
            HandStyle = parts.GetValueOrDefault(
                GameDataManager.GloveData.GetOtherAppearanceShow()
                    ? eModelPositionType.RightGlove
                    : eModelPositionType.Hand
            ),
            BootStyle = parts.GetValueOrDefault(eModelPositionType.Boot),
            BalloonStyle = parts.GetValueOrDefault(eModelPositionType.Wing),
        };

    /// <summary>
    /// Fills the parts from a looks message; a fashion overrides the equipment of its part. The tail's model follows
    /// the wearer's career (0 when it is not known: the signed-in character's).
    /// </summary>
    public static void InitPlayerStyle(
        PlayerFacadeMsg facade,
        Dictionary<eModelPositionType, int> parts,
        int career = 0
    )
    {
        // Face and hair come first so that a face item (2700) or a hair fashion (3) can replace
        // them below.
        parts[eModelPositionType.Face] = facade.Face;
        parts[eModelPositionType.Hair] = facade.Hair;
        foreach (var id in facade.EquipIDList)
        {
            // Items without configuration, or of a subtype that has no place on the figure, are
            // passed over.
            if (
                LoadConfigHelper.GetItemConfig(id) is { } item
                && EquipmentParts.TryGetValue(item.SUB_TYPE, out var part)
            )
                parts[part] = item.STYLE;
        }

        // If the property occurs more than once the last one counts; without it the level is 0.
        var tailLevel = facade.PropertyList.LastOrDefault(property => property.Key == TailLevelProperty)?.Value ?? 0;
        // The glove has its own position, so the hand's equipment model is kept and LooksOf can
        // choose between them.
        parts[eModelPositionType.RightGlove] = LoadConfigHelper.GetGloveModelID(facade.PropertyList);
        foreach (var id in facade.FashionIDList)
        {
            if (LoadConfigHelper.GetFashion(id) is { } fashion && FashionParts.TryGetValue(fashion.TYPE, out var part))
                parts[part] = fashion.STYLE;
        }

        // Runs after the fashions, so a tail model replaces a tail fashion (9). A result of 0
        // means no model and leaves the fashion in place.
        if (GameDataManager.TailData.GetTailModel(tailLevel, career) is not 0 and var tail)
            parts[eModelPositionType.Tail] = tail;
    }
}
