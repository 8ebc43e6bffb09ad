namespace QK;

/// <summary>
/// The limited-time gift bags the server has opened for the player, each with its end time, announced in the text
/// of role property 289 ("id,end;id,end"). The bag last added is the current one.
/// </summary>
public partial class LimitTimeGiftBagData
{
    public const string GiftBagChargeType = "12";

    /// <summary>The current bag's id in <see cref="GetEndTime"/>.</summary>
    public const int CurrentBag = -999;

    public Config_time_reward? TimeReward { get; private set; }

    /// <summary>The open bags, id to end time in server seconds, in the order of their slots.</summary>
    public SlotMap Property { get; } = new();
    public int Opentype { get; set; }
    public List<int> alreadyOpenGiftBag { get; } = [];
    public string hisStrValue { get; private set; } = "";
    private List<Rechargeinfo>? rechargeinfos;

    public bool CanOpenAppLimitTimeGiftBagAPP() => IsHaveProperty();

    /// <summary>Whether a bag is open; the last one then becomes the current bag.</summary>
    public bool IsHaveProperty()
    {
        if (Property.Count == 0)
        {
            Opentype = 0;
            return false;
        }

        if (Property.Last().Key != 0)
            Opentype = Property.Last().Key;
        return true;
    }

    public long GetEndTime(int id) => Property.GetValueOrDefault(id == CurrentBag ? Opentype : id);

    public void SetOpenGiftBag()
    {
        if (!alreadyOpenGiftBag.Contains(Opentype))
            alreadyOpenGiftBag.Add(Opentype);
    }

    public bool IsOpenGiftBag() => alreadyOpenGiftBag.Contains(Opentype);

    /// <summary>Takes the property's text; true when a bag was added. Bags it no longer lists stay until they end.</summary>
    public bool SetLimitGiftData(string? text)
    {
        text ??= "";
        if (text == hisStrValue)
            return false;
        hisStrValue = text;
        if (text == "")
        {
            Property.Clear();
            return false;
        }

        var now = APP.Instance.timer.GetServerSeconds();
        var added = false;
        foreach (var row in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = row.Split(',');
            if (numbers.Length < 2)
                continue;
            var (id, end) = (numbers[0].ToInt(), numbers[1].ToLong());
            if (end != 0 && now < end && !Property.ContainsKey(id))
            {
                Property.Add(id, end);
                added = true;
            }
        }

        // Only a new bag, or the loss of the current one, changes the current bag: a list sent after a purchase
        // must not swap the bag on show for another.
        if (Property.Count > 0 && (added || !Property.ContainsKey(Opentype)))
            Opentype = Property.Last().Key;
        LoadTimeRewardInfo();
        return added;
    }

    public void LoadTimeRewardInfo() =>
        TimeReward = LoadConfigManager.timerewardContainer?.dict.GetValueOrDefault(Opentype);

    /// <summary>Drops a bag if asked; 1 while bags remain, 2 when none does.</summary>
    public void RefreshData(int id, bool remove, out int result)
    {
        if (remove)
            Property.Remove(id);
        result = IsHaveProperty() ? 1 : 2;
    }

    /// <summary>The recharge products of the gift bags for this client's platform, read once.</summary>
    public List<Rechargeinfo> GetSpecailRechargeinfo() =>
        rechargeinfos ??= [
            .. (SystemManager.database?.RechargesAll ?? []).Where(row =>
                row.chargeType == GiftBagChargeType && row.SDKType == SystemManager.instance.SdkType
            ),
        ];

    public Rechargeinfo? GetRechargeInfo(int id) => GetSpecailRechargeinfo().Find(row => row.RewardId == id);
}

/// <summary>
/// A map that keeps its entries in slots: a new entry takes the slot most recently freed, else a new one at the end,
/// and enumeration follows the slots.
/// </summary>
public sealed class SlotMap : IEnumerable<KeyValuePair<int, long>>
{
    private readonly List<KeyValuePair<int, long>?> slots = [];
    private readonly Stack<int> free = [];

    public int Count { get; private set; }

    public bool ContainsKey(int key) => IndexOf(key) >= 0;

    public long GetValueOrDefault(int key) => IndexOf(key) is var index and >= 0 ? slots[index]!.Value.Value : 0;

    public void Add(int key, long value)
    {
        var entry = new KeyValuePair<int, long>(key, value);
        if (free.TryPop(out var slot))
            slots[slot] = entry;
        else
            slots.Add(entry);
        Count++;
    }

    public bool Remove(int key)
    {
        var index = IndexOf(key);
        if (index < 0)
            return false;
        slots[index] = null;
        free.Push(index);
        Count--;
        return true;
    }

    public void Clear()
    {
        slots.Clear();
        free.Clear();
        Count = 0;
    }

    /// <summary>The entry of the highest taken slot.</summary>
    public KeyValuePair<int, long> Last()
    {
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i] is { } entry)
                return entry;
        }
        throw new InvalidOperationException("The map is empty.");
    }

    /// <summary>The n-th entry in slot order.</summary>
    public KeyValuePair<int, long>? ElementAtOrNull(int n)
    {
        foreach (var entry in this)
        {
            if (n-- == 0)
                return entry;
        }
        return null;
    }

    private int IndexOf(int key) => slots.FindIndex(entry => entry?.Key == key);

    public IEnumerator<KeyValuePair<int, long>> GetEnumerator()
    {
        foreach (var entry in slots)
        {
            if (entry is { } taken)
                yield return taken;
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
