namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The rows of the challenge table that are done: challenges won, and rewards taken.</summary>
    public HashSet<int> Challenges { get; set; } = [];
}

/// <summary>The challenges of the open world's maps, and the reward for winning all of one map's.</summary>
public sealed class ChallengeArea : SandboxArea
{
    private const int Challenge = 1;
    private const int Reward = 2;
    private const int NotEarned = 1606;

    /// <summary>Records the challenges that are fought in a copy map; the copy maps call it when one is won.</summary>
    public void Win(Player player, int instanceId)
    {
        foreach (
            var row in Server.Tables.challenge.list.Where(row => row.TYPE == Challenge && row.INSTANCE_ID == instanceId)
        )
            Record(player, row.ID, Challenge);
    }

    protected internal override void Start() => On<C_GET_CHALLENGE_AWD>(TakeReward);

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerPropertyMsg.ChallengeMap.AddRange(
            player.Challenges.Select(id => new IntIntMapMsg { Key = id, Value = 1 })
        );

    private static void Record(Player player, int rowId, int type)
    {
        player.Challenges.Add(rowId);
        player.Send(
            new S_GET_CHALLENGE_AWD
            {
                Type = type,
                ChallengeID = rowId,
                Value = 1,
            }
        );
    }

    private void TakeReward(Player player, C_GET_CHALLENGE_AWD request)
    {
        var table = Server.Tables.challenge;
        var reward = table.dict.GetValueOrDefault(request.Id);
        Refusal.Unless(reward is { TYPE: Reward } && !player.Challenges.Contains(reward.ID), NotEarned);
        var challenges = table.list.Where(row => row.TYPE == Challenge && row.MAP_ID == reward.MAP_ID);
        Refusal.Unless(challenges.All(row => player.Challenges.Contains(row.ID)), NotEarned);

        Server.Items.Give(player, reward.REWARD_INFO);
        Record(player, reward.ID, Reward);
    }
}
