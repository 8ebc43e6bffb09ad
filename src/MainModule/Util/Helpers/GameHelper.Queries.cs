namespace QK;

// Short questions about the state of the game.
public static partial class GameHelper
{
    private const int ServerIdShift = 32;
    private const int ServerIdMask = 0x7FFF;
    private const int DefaultNameLength = 5;

    public static bool IsCurBigMap() => LoadConfigHelper.IsBigMapId(Game.CurrentMapInfo.CurrentMapID);

    public static bool IsCurAutoTaskInstanceMap() =>
        Game.GameConst.AutoTaskInstanceIdList.Contains(Game.CurrentMapInfo.InstanceID);

    public static bool IsCurAutoPositionInstanceMap() =>
        !Game.GameConst.NoAutoPositionInstanceIdList.Contains(Game.CurrentMapInfo.InstanceID);

    /// <summary>The home server of a character.</summary>
    public static int GetServerIdByCID(long cid) => (int)(cid >> ServerIdShift) & ServerIdMask;

    /// <summary>The price of the <paramref name="num"/>th purchase of something; -1 when it has none.</summary>
    public static int GetCommonNumPrice(int category, int type, int num) =>
        LoadConfigManager
            .CommonNumPriceContainer?.list.Find(row => row.CATEGORY == category && row.TYPE == type && row.NUM == num)
            ?.PRICE
        ?? -1;

    /// <summary>The item that stands for a currency; the currency's own number when there is none.</summary>
    public static int GetCurrencyItemId(int currencyType) =>
        Game.GameConst.CurrencyItemIds.GetValueOrDefault(currencyType, currencyType);

    /// <summary>What the player owns of a token currency. Gold and ingots are not among them.</summary>
    public static long GetMoneyNumByCurrencyId(int id) => TokensOwned(id);

    /// <summary>The effect that stands in for another at low quality.</summary>
    public static string GetEffectLowName(string name) =>
        LoadConfigManager.skillEffectLowConfigContainer.Dic.GetValueOrDefault(name)?.LOW_NAME ?? name;

    /// <summary>How long a typed name may be in the current language.</summary>
    public static int GetInputMaxNum_Name()
    {
        var index = UpdateManager.Instance?.curLanguageType switch
        {
            LanguageType.en or null => 1,
            LanguageType.th => 2,
            LanguageType.vn => 3,
            LanguageType.rus => 4,
            _ => 0,
        };
        var lengths = Game.GameConst.InputNameMaxLength;
        return index < lengths.Count ? lengths[index] : DefaultNameLength;
    }

    internal static long TokensOwned(int id) =>
        id switch
        {
            4 => Game.CharacterInfo.homelandGold,
            5 => Game.CharacterInfo.purpleDiamond,
            10 => Game.CharacterInfo.redDiamond,
            18 => Game.CharacterInfo.Honor_Gold,
            19 => Game.CharacterInfo.Sacred_Gold,
            31 => Game.CharacterInfo.achievement,

            22 => GameDataManager.newClanData.MyGuildData.PlayerMsg.Contribution,
            _ => 0,
        };
}
