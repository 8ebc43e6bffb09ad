using System.Globalization;
using System.Text;

namespace Lanternfall.Sandbox;

/// <summary>One product for real money, as the server's own price list has it.</summary>
public sealed record RechargeProduct(
    int Id,
    string StoreId,
    float Price,
    string Currency,
    string ChargeType,
    string SdkType,
    string Name,
    int RewardId,
    int Diamonds
)
{
    /// <summary>The price in general decimal form, as the client writes it in its order and tag.</summary>
    public string PriceText => Price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tag that a true order of this product carries: the MD5 of the price text and the tag key.</summary>
    public string TagWith(string key) => RechargeTag.Of(PriceText, key);
}

/// <summary>
/// The server's price list: the product list of the packed text database on the server's own disk. Orders are priced
/// from it by the store's product id; nothing in an order sets a price or a reward.
/// </summary>
public sealed class RechargeProducts
{
    private const string Entry = "Recharge.csv";

    /// <summary>The packer quotes a cell that holds a comma between two of these.</summary>
    private const char Quote = '\0';

    private readonly Dictionary<string, RechargeProduct> byStoreId;

    private RechargeProducts(IEnumerable<RechargeProduct> products) =>
        byStoreId = products
            .GroupBy(product => product.StoreId)
            .ToDictionary(group => group.Key, group => group.First());

    public IReadOnlyCollection<RechargeProduct> All => byStoreId.Values;

    public RechargeProduct? Find(string storeId) => byStoreId.GetValueOrDefault(storeId.Trim());

    /// <summary>The product of a row id, as a voucher purchase names it.</summary>
    public RechargeProduct? Find(int id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>The first product of a charge type and reward id, as the client finds a gift's product.</summary>
    public RechargeProduct? Find(string chargeType, int rewardId) =>
        All.FirstOrDefault(product => product.ChargeType == chargeType && product.RewardId == rewardId);

    /// <summary>Reads the list of a packed content folder; a missing one gives an empty list.</summary>
    public static RechargeProducts Read(string contentFolder) =>
        new(PackedDatabase.Read(contentFolder, Entry) is { } csv ? Parse(csv) : []);

    private static IEnumerable<RechargeProduct> Parse(string csv)
    {
        var lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0)
            yield break;

        var header = Cells(lines[0]);
        int Column(string name) => Array.IndexOf(header, name);
        var (id, store, price, diamonds, currency, charge, sdk, name, reward) = (
            Column("充值ID"),
            Column("googleid"),
            Column("充值价格"),
            Column("返还元宝"),
            Column("货币类型"),
            Column("充值类型"),
            Column("SDK类型"),
            Column("商品名称"),
            Column("领奖礼包ID")
        );
        foreach (var line in lines.Skip(1))
        {
            var cells = Cells(line);
            string Cell(int column) => column >= 0 && column < cells.Length ? cells[column].Trim() : "";
            int Number(int column) =>
                int.TryParse(Cell(column), CultureInfo.InvariantCulture, out var value) ? value : 0;
            if (Cell(store) == "")
                continue;

            yield return new RechargeProduct(
                Number(id),
                Cell(store),
                float.TryParse(Cell(price), CultureInfo.InvariantCulture, out var amount) ? amount : 0,
                Cell(currency),
                Cell(charge),
                Cell(sdk),
                Cell(name),
                Number(reward),
                Number(diamonds)
            );
        }
    }

    private static string[] Cells(string line)
    {
        List<string> cells = [];
        var cell = new StringBuilder();
        var quoted = false;
        foreach (var letter in line.TrimEnd('\r'))
        {
            if (letter == Quote)
                quoted = !quoted;
            else if (letter == ',' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
                cell.Append(letter);
        }

        cells.Add(cell.ToString());
        return [.. cells];
    }
}
