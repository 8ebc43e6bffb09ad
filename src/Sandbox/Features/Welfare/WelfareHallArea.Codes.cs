namespace Lanternfall.Sandbox;

// Gift codes: the server's own list of codes and their rewards, which the client never sees; each works once an
// account, whatever the letters' case.
public sealed partial class WelfareHallArea
{
    /// <summary>The results the client shows ("GifeTip_" and the number).</summary>
    public const int CodeUsed = 0;
    public const int CodeUnknown = 1;
    public const int CodeTaken = 2;

    private const int LongestCode = 16;

    /// <summary>The codes handed out at events, and what each gives.</summary>
    public static readonly IReadOnlyDictionary<string, string> GiftCodes = new Dictionary<string, string>(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["LANTERN2026"] = "0,1,20000;1,130008,2",
        ["WELCOMEVALE"] = "0,14,100;1,112102,5",
        ["FIRSTLIGHT"] = "1,140001,3;1,145325,1",
        ["STOREVOUCHER"] = "1,121901,5",
    };

    private void UseCode(Player player, C_ACT_CODE_USE request)
    {
        var code = request.Code.Trim();
        if (code.Length is 0 or > LongestCode || !GiftCodes.TryGetValue(code, out var reward))
        {
            player.Send(new S_ACT_CODE_USE { Result = CodeUnknown });
            return;
        }

        var used = player.Session?.Account?.GiftCodesUsed;
        var key = code.ToUpperInvariant();
        if (used is null || used.Contains(key))
        {
            player.Send(new S_ACT_CODE_USE { Result = CodeTaken });
            return;
        }

        Give(player, reward);
        used.Add(key);
        player.Send(new S_ACT_CODE_USE { Result = CodeUsed });
    }
}
