/*
 * Connects events to the token shops. An exchange answer updates the shop's number in TokenData
 * and raises a refresh that makes an active TokenPad drop used-up goods; an exchange log updates
 * the numbers alone. A change of a role property refreshes the currency shown, and OpenTokenShop
 * closes the entrance and opens TokenPad at the given shop.
 */
namespace QKHF;

/// <summary>Applies exchange answers and exchange logs to the token shops' goods.</summary>
public static class TokenSystem
{
    private static TokenData Tokens => GameDataManager.tokenData;

    public static void ExChangeResult(S_SHOP_EXCHANGE msg)
    {
        // The data must change before the event runs, because DropUsedUp filters the goods by
        // their use.
        Tokens.UpdateExchangeShopData(msg.ShopID, msg.NewNum);
        MainGame.EventSystem.Run(EventNames.OnTokenPad_RefreshItemUiList);
    }

    public static void UpdateExchangeLog(S_SHOP_GET_EXCHANGE_LOG msg)
    {
        foreach (var entry in msg.LogMsg)
            Tokens.UpdateExchangeShopData(entry.Key, entry.Value);
    }

    /// <summary>The image of a currency, named by a text of the token shops.</summary>
    public static string IconUrl(int currencyId) =>
        GUIHelper.GetCommonUrl(GameHelper.GetLanText("TokenPad", $"Icon{currencyId}"));
}

/// <summary>Opens the token shops from their entrance.</summary>
public static class TokenEntranceSystem
{
    public static void OpenToken(int type, int subType)
    {
        // Closes the entrance first if it is active; then a type of 3 and a subType of 1 give the
        // link openui_TokenPad_3_1.
        if (GUIManager.Instance.GetActivePad<TokenEntrancePad>() is { } entrance)
            entrance.Close();
        GameHelper.ExecuteUrl($"<a href='openui_TokenPad_{type}_{subType}'></a>");
    }
}

[Event(EventNames.TokenPad_ExchangeShop)]
public sealed class OnTokenPad_ExChangeShop : AEvent<S_SHOP_EXCHANGE>
{
    public override void Run(S_SHOP_EXCHANGE msg) => TokenSystem.ExChangeResult(msg);
}

[Event(EventNames.TokenPad_ExhcangeShopLog)]
public sealed class OnTokenPad_ExChangeShopLog : AEvent<S_SHOP_GET_EXCHANGE_LOG>
{
    public override void Run(S_SHOP_GET_EXCHANGE_LOG msg) => TokenSystem.UpdateExchangeLog(msg);
}

[Event(EventNames.OnTokenPad_RefreshItemUiList)]
public sealed class OnTokenPad_RefreshItemUiList : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TokenPad>()?.DropUsedUp();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class TokenPad_RefreshToken : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged e)
    {
        // A key that GetCurrencyItemId hands back unchanged is not treated as a currency here, so
        // the pad is left alone.
        if (GameHelper.GetCurrencyItemId(e.Data.Key) == e.Data.Key)
            return;

        GUIManager.Instance.GetActivePad<TokenPad>()?.RefreshCurrency();
    }
}

[Event(EventNames.OpenTokenShop)]
public sealed class Token_OpenTokenShop : AEvent<int, int>
{
    public override void Run(int type, int subType) => TokenEntranceSystem.OpenToken(type, subType);
}
