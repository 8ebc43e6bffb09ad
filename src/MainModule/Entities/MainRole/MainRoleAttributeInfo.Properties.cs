// The keyed properties of the character and its features, which RoleProperties hands to their owners.
public partial class MainRoleAttributeInfo
{
    private const int FirstChargeDayKey = 310;
    private const int OfflineTimeKey = 410;

    public void UpdateSynPropertyNew(S_SYN_PROPERTY_NEW msg)
    {
        foreach (var entry in msg.PropertyList)
        {
            if (BaseUpdateSynOnePropertyNew(entry, msg.Login))
                NoticeGameEvent(new EventData_OnMainRolePropertyChanged { Data = entry });
        }
    }

    /// <summary>Applies one entry; true when listeners should hear of it. A type other than 0 marks the login.</summary>
    public bool BaseUpdateSynOnePropertyNew(IntLongStringMsg data, int type) =>
        UpdateSynOnePropertyNew(data, type) || RoleProperties.Apply(this, data, type);

    /// <summary>The first stage, which the feature module extends with keys of its own.</summary>
    public bool UpdateSynOnePropertyNew(IntLongStringMsg data, int type) => ApplyFirstStage(data);

    public void NoticeGameEvent(EventData_OnMainRolePropertyChanged e) =>
        Game.EventSystem.Run(EventNames.OnMainRolePropertyChanged, e);

    internal bool ApplyFirstStage(IntLongStringMsg data)
    {
        var value = (int)data.Value;
        switch (data.Key)
        {
            case FirstChargeDayKey:
                GameDataManager.FirstCharge.FirstChargeContinueDay = value;
                return true;
            case OfflineTimeKey when value != useOffineTm:
                useOffineTm = value;
                return true;
            default:
                return false;
        }
    }

    internal void SetTopicPurchases(string text)
    {
        const int PurchasesChanged = 3;
        TopicBuyDic = ParseCounts(text);
        Game.EventSystem.Run(EventNames.TopicActiveSystem_RefreshPad, PurchasesChanged);
    }
}
