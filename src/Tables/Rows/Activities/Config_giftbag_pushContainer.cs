/// <summary>The gift bags that pop up by themselves.</summary>
public sealed partial class Config_giftbag_pushContainer
{
    /// <summary>The ids of those offered at login.</summary>
    public List<int> LoginPushList { get; } = [];

    /// <summary>The ids of those offered more than once.</summary>
    public List<int> RepeatePushList { get; } = [];

    /// <summary>The request ids that the rows name.</summary>
    public List<int> ReqPushList { get; } = [];

    protected override void Derive(Config_giftbag_push row)
    {
        if (row.LOGIN_PUSH > 0)
        {
            LoginPushList.Add(row.ID);
        }

        if (row.REPEATE_PUSH > 0)
        {
            RepeatePushList.Add(row.ID);
        }

        if (row.REQID > 0)
        {
            ReqPushList.Add(row.REQID);
        }
    }
}
