namespace QKHF;

/// <summary>
/// Once the feature module runs: the proficiency set-up also reads the forms' daily rewards of full proficiency, costs
/// are counted in every bag, and the forms owned come first in the lists.
/// </summary>
public static class HotFix_TransfigurationData
{
    private const int UniqueRewardsConstant = 513;
    private const int OwnedKey = 100;
    private const int NotOwnedKey = 10000;

    /// <summary>Every item of the next star's cost at hand, in any bag or as a currency; false at the top star.</summary>
    [Patch(24, typeof(TransfigurationData), nameof(TransfigurationData.IsMeetActivate))]
    public static bool IsMeetActivate(TransfigurationData self, int transId) =>
        self.GetTransfromBaseCofDataByLv(transId, self.GetTransfromLevel(transId) + 1) is { } next
        && next.needItemIds.TrueForAll(id => ItemHelper.GetItemCount(id, 0) >= next.needItemIdDic[id]);

    /// <summary>Sorts the cache in place, owned forms first, each group by id; equal keys keep their order.</summary>
    [Patch(39, typeof(TransfigurationData), "get_GetTransfromCofData")]
    public static List<TransformCofData> GetTransfromCofData(TransfigurationData self)
    {
        var forms = self._transfromCofData;
        int Key(TransformCofData form) =>
            form.TransformId + (self.GetTransfromLevel(form.TransformId) == -1 ? NotOwnedKey : OwnedKey);
        for (var end = forms.Count - 1; end > 0; end--)
        {
            for (var i = 0; i < end; i++)
            {
                if (Key(forms[i]) > Key(forms[i + 1]))
                    (forms[i], forms[i + 1]) = (forms[i + 1], forms[i]);
            }
        }

        return forms;
    }

    [Patch(45, typeof(TransfigurationData), nameof(TransfigurationData.CheckTransfigureIsActiveByItemId))]
    public static bool CheckTransfigureIsActiveByItemId(TransfigurationData self, int itemId) =>
        self._transfromCofData.Find(form => form.TransformBaseData.FirstOrDefault()?.cof.ItemId == itemId) is { } form
        && self.GetTransfromLevel(form.TransformId) != -1;

    [Patch(46, typeof(TransfigurationData), nameof(TransfigurationData.GetshuLianTipsInterval))]
    public static void GetshuLianTipsInterval(TransfigurationData self)
    {
        self.shuLianTipsInterval = LoadConfigManager.GetCommonConstant(2537);
        var rewards = HotFixGameData.AddData.TransformUniqueMaxReward;
        rewards.Clear();
        foreach (
            var (form, list) in HotFix_GameHelper.StrToIntDict2(
                LoadConfigManager.GetCommonConstantExt(UniqueRewardsConstant)
            )
        )
            rewards[form] = list;
    }

    /// <summary>The server second at which the game month ends: the refresh on the first day of the next month.</summary>
    [Patch(25, typeof(AcceptPrizeData), nameof(AcceptPrizeData.GetTomonthEndTime))]
    public static long GetTomonthEndTime(object? self)
    {
        var refreshHour = Game.GameConst.RefreshAddHour;
        var today = TimerManager.GetStartTime().AddSeconds(APP.Instance.timer.GetServerSeconds() - refreshHour * 3600L);
        var firstOfNext = new DateTime(today.Year, today.Month, 1).AddMonths(1).AddHours(refreshHour);
        return (long)TimerManager.ConvertDateTimeInt(firstOfNext);
    }
}
