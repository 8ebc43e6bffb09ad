// Numbers, careers and equipment positions in the player's language, and the player's currencies.
public static partial class ExtensionMethods
{
    private const int LastWeekDay = 6;
    private const string ChineseDigits = "零一二三四五六七八九";

    private static readonly Dictionary<long, string> ChineseUnits = new()
    {
        [10] = "十",
        [100] = "百",
        [1_000] = "千",
        [10_000] = "万",
        [100_000_000] = "亿",
        [1_000_000_000_000] = "万亿",
    };

    private static readonly Dictionary<int, string> PositionKeys = new()
    {
        [100] = "RightWeapon",
        [110] = "LeftWeapon",
        [111] = "LeftWeapon",
        [200] = "Clothes",
        [300] = "Bracers",
        [310] = "Legguard",
        [500] = "Tail",
        [600] = "Ring",
        [610] = "Bracelet",
        [700] = "Earrings",
        [1500] = "Headhat",
        [1900] = "Wing",
        [2000] = "Necklace",
        [2600] = "FightPet",
        [2800] = "Shoes",
        [11001] = "FYweapon",
        [11002] = "FYheadhat",
        [11003] = "FYclothes",
        [11004] = "FYdupai",
        [11005] = "FYlegguard",
        [11006] = "FYshoes",
        [11007] = "FYwing",
        [11008] = "FYnecklace",
        [11009] = "FYring",
        [11010] = "FYtail",
        [11011] = "FYbracers",
        [13074] = "NewPet",
        [20001] = "SZWeapon",
        [20002] = "SZShield",
        [20003] = "SZCloth",
        [20004] = "SZTrousers",
        [20005] = "SZShoes",
        [20006] = "SZHelmet",
        [20007] = "SZRing",
        [20008] = "SZTail",
        [20009] = "SZNeckLace",
        [20010] = "SZBracers",
    };

    /// <summary>Reads a number digit by digit in the language's numerals.</summary>
    public static string ToChinese(this int s) =>
        string.Concat($"{s}".Select(c => c == '-' ? "-" : GameHelper.GetLanText("common", $"Number{c}")));

    /// <inheritdoc cref="ToChinese(int)"/>
    public static string ToChinese(this string? s) => s.ToInt().ToChinese();

    /// <summary>Spells decimal digits in Chinese numerals, whatever the language.</summary>
    public static string NumToChinese(this string x) =>
        NumeralWords.Spell(x, value => value < 10 ? $"{ChineseDigits[(int)value]}" : ChineseUnits[value]);

    /// <summary>Words in a row as an English sentence lists them: "Sun, Sat".</summary>
    public static string JoinAsList(this IEnumerable<string> words) => string.Join(", ", words);

    /// <summary>The week day of each digit, Sunday being 0. Other digits are skipped.</summary>
    public static string ToWeekDay(this int s) =>
        string.Concat($"{s}".Select(c => c - '0').Where(day => day is >= 0 and <= LastWeekDay).Select(WeekDayWord));

    /// <inheritdoc cref="ToWeekDay(int)"/>
    public static string ToWeekDay(this string? s) => s.ToInt().ToWeekDay();

    public static string GetCareer(this int carrer) => GameHelper.GetLanText("Common", $"carrer{carrer}");

    /// <summary>The transfer career's name at its level, or the first career's when there is no transfer.</summary>
    public static string GetCareer(this int carr, int zzCarr, int zzLv) =>
        zzCarr < 1 ? carr.GetCareer() : GameHelper.GetLanText("Common", $"zzCarrer_{zzCarr}_{zzLv}");

    public static string GetZzCareer(this int carrer) => GameHelper.GetLanText("transfer", $"zzCarrer_{carrer}");

    public static string GetZzCareer(this int carrer, int level) =>
        GameHelper.GetLanText("TransferCareerPad", $"zzCarrer_{carrer}_{level}");

    /// <summary>The line of an item tip that names the equipment position of a sub-type.</summary>
    public static string GetTypeName(this int subType) =>
        GameHelper.GetLanText("ToopTip", "Position") + PositionName(subType);

    /// <summary>The position line of an item tip, or nothing for a sub-type that names no position.</summary>
    public static string GetTypeLine(this int subType) => PositionName(subType) == "" ? "" : subType.GetTypeName();

    /// <summary>How much the player has of the currency with this item id, up to the largest int.</summary>
    public static int GetOwnGold(this int strId)
    {
        const int Gold = 1;
        const int BoundIngots = 14;
        const int Ingots = 15;
        const int RedIngots = 30;
        const int GuildShopScore = 54;

        return int.CreateSaturating(
            strId switch
            {
                Gold => Game.CharacterInfo.gold,
                BoundIngots => Game.CharacterInfo.bndyb,
                Ingots => Game.CharacterInfo.yb,
                RedIngots => Game.CharacterInfo.redyb,
                GuildShopScore => GameDataManager.newClanData.BossShopScore,
                _ => 0,
            }
        );
    }

    // Thai and English name their week days; the other languages number them.
    private static string WeekDayWord(int day) =>
        UpdateManager.Instance?.curLanguageType switch
        {
            LanguageType.th => GameHelper.GetLanText("active", $"th_Number{day}"),
            null or LanguageType.en => GameHelper.GetLanText("common", $"WeekDay{day}"),
            _ => GameHelper.GetLanText("common", day == 0 ? "Day2" : $"Number{day}"),
        };

    private static string PositionName(int subType)
    {
        var shura = LoadConfigManager.ShuraContainer;
        if (shura.subtypeList2.Contains(subType))
            return GameHelper.GetLanText("common", "BloodJade");
        if (shura.subtypeList1.Contains(subType))
            return GameHelper.GetLanText("ShuraPad", $"ShuraEquipPosBySubype{subType}");

        return PositionKeys.TryGetValue(subType, out var key) ? GameHelper.GetLanText("common", key) : "";
    }
}
