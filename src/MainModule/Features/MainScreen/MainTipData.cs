namespace QK;

/// <summary>What the main tip pad offers to buy: the recharge prompts set by a constant, and the gift-bag pushes offered last.</summary>
public partial class MainTipData
{
    private const string ChargeSkipKey = "chargeSkipShow";
    private const int ChargeSkipFields = 6;

    private List<SkipChargeData>? _skipChargeDatas;
    private List<int> giftBagPushList = [];

    /// <summary>One recharge prompt: what it shows, the link of its button and when it comes.</summary>
    public sealed class SkipChargeData
    {
        public int id;
        public int rewardid;
        public int linkid;

        /// <summary>0 by task, 1 by level, 2 by level and task together.</summary>
        public int type;

        public List<string> taskidList = [];
        public List<string> levelList = [];
    }

    /// <summary>The prompts of the general constant, read on first use; while the constant is missing each read tries again.</summary>
    public List<SkipChargeData> SkipChargeDatas
    {
        get
        {
            if (_skipChargeDatas is { Count: > 0 })
                return _skipChargeDatas;
            _skipChargeDatas = [];
            if (LoadConfigManager.GetGeneralConfig(ChargeSkipKey) is { } row)
                _skipChargeDatas.AddRange(ParseSkipCharge(row.VALUE));
            return _skipChargeDatas;
        }
    }

    /// <summary>Entries joined by ";", each of six fields joined by ",": id, reward, link, type, tasks and levels split by "|".</summary>
    public static List<SkipChargeData> ParseSkipCharge(string text)
    {
        List<SkipChargeData> entries = [];
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(',');
            if (fields.Length < ChargeSkipFields)
                throw new FormatException($"chargeSkipShow entry '{entry}' has {fields.Length} fields");
            entries.Add(
                new SkipChargeData
                {
                    id = fields[0].ToInt(),
                    rewardid = fields[1].ToInt(),
                    linkid = fields[2].ToInt(),
                    type = fields[3].ToInt(),
                    taskidList = [.. fields[4].Split('|')],
                    levelList = [.. fields[5].Split('|')],
                }
            );
        }

        return entries;
    }

    /// <summary>The gift-bag pushes offered last (the list itself).</summary>
    public List<int> GetGiftBagPushList() => giftBagPushList;

    public void ClearGiftBagPushList() => giftBagPushList.Clear();

    public void AddGiftBagPushItem(int id)
    {
        if (!giftBagPushList.Contains(id))
            giftBagPushList.Add(id);
    }

    public void RemoveGiftBagPushItem(int id) => giftBagPushList.Remove(id);

    /// <summary>Stores "True" or "False" under the key as given.</summary>
    public void SetBool(bool value, string key) => Preferences.SetString(key, value.ToString());

    public bool GetBool(string key) => bool.TryParse(Preferences.GetString(key), out var value) && value;

    /// <summary>The first id not offered last time, or 0; the ids given become the list offered.</summary>
    public int CheckDiffItem(List<int> ids)
    {
        var fresh = ids.Find(id => !giftBagPushList.Contains(id));
        giftBagPushList = ids;
        return fresh;
    }
}
