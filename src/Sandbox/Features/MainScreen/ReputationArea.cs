using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The reputation rank, 0 before the first.</summary>
    public int Realm { get; set; }
}

/// <summary>
/// Reputation ranks: rising asks a level, a combat power and seals of merit, and each rank gives attributes. Others
/// read the rank before the player's name.
/// </summary>
internal sealed class ReputationArea : SandboxArea, IGivesAttributes, IDescribesPlayer
{
    public const int NotYet = 2103;
    public const int AtTheTop = 2104;

    protected internal override void Start() => On<C_WUXUN_UPLEVEL>(RiseInRank);

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerPropertyMsg.WuxunID = player.Realm;

    public void Describe(Player player, PlayerDataMsg data) => data.RealmID = player.Realm;

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (Rank(player.Realm) is { PRO: not "" } rank)
            sheet.Add(rank.PRO);
    }

    private Config_realm? Rank(int id) => Server.Tables.realm.list.Find(row => row.REALM_ID == id);

    private void RiseInRank(Player player, C_WUXUN_UPLEVEL request)
    {
        var next = Rank(player.Realm + 1);
        Refusal.Unless(next is not null, AtTheTop);
        var requirement = next.REQUIREMENT.Split(',');
        Refusal.Unless(
            player.Level >= int.Parse(requirement[0])
                && player.Attributes[Stat.CombatPower] >= int.Parse(requirement[1]),
            NotYet
        );
        if (next.REQ_ITEM != "")
            Server.Items.Take(player, next.REQ_ITEM);
        player.Realm++;
        Area<CharacterArea>().Refresh(player);
        Area<ViewArea>().Refresh(player);
        player.Send(new S_WUXUN_UPLEVEL { WuxunID = player.Realm });
    }
}
