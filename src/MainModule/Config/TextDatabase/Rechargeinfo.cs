/*
 * Describes one purchasable product as a table row, whose fields are tied to column headings by
 * ColumnMapping, and can stamp the row with a tag made from its price. SetKey reads Price, so it
 * must run after the row is filled. A later change to Price leaves Key as it was, and that
 * mismatch is what gives the change away.
 */
using System.Globalization;

/// <summary>A product that can be bought with real money.</summary>
public sealed class Rechargeinfo
{
    [ColumnMapping("充值ID")]
    public int id;

    [ColumnMapping("图片名称")]
    public string pic = "";

    [ColumnMapping("充值价格")]
    public float Price;

    [ColumnMapping("返还元宝")]
    public int ReturnYB;

    [ColumnMapping("限购类型")]
    public int type;

    [ColumnMapping("限购个数")]
    public int typecnt;

    [ColumnMapping("googleid")]
    public string gid = "";

    [ColumnMapping("货币类型")]
    public string moneyType = "";

    [ColumnMapping("充值类型")]
    public string chargeType = "";

    [ColumnMapping("SDK类型")]
    public string SDKType = "";

    [ColumnMapping("商品名称")]
    public string ProductName = "";

    [ColumnMapping("商品描述")]
    public string ProductDes = "";

    [ColumnMapping("key")]
    public string Key = "";

    [ColumnMapping("领奖礼包ID")]
    public int RewardId;

    [ColumnMapping("充值价格显示数据")]
    public string PriceShow = "";

    /// <summary>Replaces <see cref="Key"/> with a tag by which a changed price is noticed.</summary>
    public void SetKey()
    {
        // The invariant culture keeps the text the same on all devices: 4.5 becomes "4.5", where a
        // German culture would give "4,5" and therefore another tag.
        Key = Lanternfall.Framing.RechargeTag.Of(
            Price.ToString(CultureInfo.InvariantCulture),
            PlatformSdkManager.EncryptionKey
        );
    }
}
