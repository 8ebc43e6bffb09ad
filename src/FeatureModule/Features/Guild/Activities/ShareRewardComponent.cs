/*
 * Shows the share rewards held in NewClanData. OnShow sends a request and at once draws what is
 * already stored; a later Refresh takes up the newer list. The total and the single rows both get
 * their amounts from ShareAmount, so they follow the same rule.
 */
namespace QKHF;

/// <summary>The share rewards: who took the player's shared tasks today, and what each earned him.</summary>
public sealed class ShareRewardComponent(ClanPadViews.ShareRewardComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    /// <summary>
    /// Taken from the store by Refresh and read by SetInfo and RenderLine, so a change in the store
    /// needs a Refresh before the total is set.
    /// </summary>
    private List<ShareTaskRewardMsg> rewards = [];

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => GameHelper.GetLanText(ClanSystem.TaskSheet, key);

    protected override void Init_BindingComponent()
    {
        view.CloseBtn.Clicked.Set(OnHide);
        view.Shade.Clicked.Set(OnHide);
        view.ShareRewardList.Renderer = RenderLine;
    }

    public override void OnShow()
    {
        base.OnShow();
        CServicesGuild.SendGetShareTaskReward();
        Refresh();
    }

    public override void Refresh()
    {
        rewards = Clan.shareTaskReward;
        view.ShareRewardList.Count = rewards.Count;
        view.NoListCtr.Index = rewards.Count > 0 ? 1 : 0;
        SetInfo();
    }

    /// <summary>The third field of a grade's share reward: what one taking earns.</summary>
    public static int ShareAmount(int rewardId) =>
        LoadConfigManager.RewardContainer?.Dic.GetValueOrDefault(rewardId)?.SHARE_REWARD.Split(',')
            is { Length: >= 3 } parts
            ? parts[2].ToInt()
            : 0;

    /// <summary>
    /// Rewards whose SHARE_REWARD reads "1,7,30" and "1,7" total 30: fewer than three fields, or an
    /// id missing from the table, counts as 0.
    /// </summary>
    public void SetInfo() =>
        view.AllRewardDes.Text = string.Format(
            Text("shareRewardDes"),
            rewards.Sum(reward => ShareAmount(reward.RewardID))
        );

    private void RenderLine(int index, Widget cell)
    {
        if (rewards.ElementAtOrDefault(index) is not { } reward)
            return;
        var line = new ClanPadViews.ShareRewardLine(cell);
        // A task missing from the table blanks the title, so a reused cell does not show another
        // row's text; its amount is still filled in.
        line.TaskMsg.Text = LoadConfigManager.DailyTaskContainer?.dict.GetValueOrDefault(reward.TaskID) is { } task
            ? string.Format(
                Text("shareTitleDes"),
                Markup.Escape(reward.PlayerName),
                GUIHelper.GetLanText_MissionName(task.NAME)
            )
            : "";
        line.RewardMsg.Text = string.Format(Text("getRewardDes"), ShareAmount(reward.RewardID));
    }
}
