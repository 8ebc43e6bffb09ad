namespace QK;

/// <summary>The exchange shops of the token entrance, each with the currency of its first goods row.</summary>
public partial class TokenEntranceData() : PadData_base("", "")
{
    public Dictionary<(int Type, int SubType), int> Dic { get; } = [];

    public void InitData()
    {
        foreach (var row in LoadConfigManager.ExchangeShopContainer.list)
        {
            var key = (row.TYPE, row.CONDITION);
            if (
                !Dic.ContainsKey(key)
                && Game.GameConst.TokenLeftTreeShowDic.ContainsKey(key)
                && GameHelper.StrToIntList(row.COST_CURRENCY) is [var currency, ..]
            )
                Dic[key] = currency;
        }
    }
}
