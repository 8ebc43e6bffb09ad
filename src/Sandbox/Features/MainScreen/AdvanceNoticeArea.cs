/*
 * Answers two client requests that share the player's list of received ids: one sends the list
 * back, the other checks a reward id, gives its items and adds it to the list.
 */
namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The advance notice's level rewards received, by reward id.</summary>
    public List<int> LevelRewardsReceived { get; set; } = [];
}

/// <summary>The advance notice's level rewards: each is given once, from the level of its function.</summary>
internal sealed class AdvanceNoticeArea : SandboxArea
{
    public const int AlreadyReceived = 2105;
    public const int NoSuchReward = 2106;

    protected internal override void Start()
    {
        On<C_GET_RECEIVED_FC_LEVEL>(
            (player, _) => player.Send(new S_GET_RECEIVED_FC_LEVEL { RewardID = { player.LevelRewardsReceived } })
        );
        On<C_RECEIVE_FC_LEVEL_REWARD>(Receive);
    }

    private void Receive(Player player, C_RECEIVE_FC_LEVEL_REWARD request)
    {
        var id = request.RewardID;
        var notice = Server.Tables.menu_advance.list.Find(row => row.REWARD_ID == id);
        // The id must stand in both tables: the first keeps out rewards that no notice offers, and
        // the level check and the gift below read the rows found here.
        Refusal.Unless(notice is not null && Server.Tables.common_reward.dict.ContainsKey(id), NoSuchReward);
        Refusal.Unless(!player.LevelRewardsReceived.Contains(id), AlreadyReceived);
        player.RequireLevel(notice.SHOW_LEVEL);
        Server.Items.Give(player, Server.Tables.common_reward.dict[id].REWARD);
        // Recorded only after the giving, so an exception there leaves the reward unclaimed.
        player.LevelRewardsReceived.Add(id);
        player.Send(new S_RECEIVE_FC_LEVEL_REWARD { RewardID = id });
    }
}
