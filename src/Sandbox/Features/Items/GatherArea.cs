using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>An area that follows what characters gather.</summary>
public interface IWatchesGathering
{
    /// <summary>The yield has been given. The answer, to which counts may be added, is sent next.</summary>
    void OnGathered(Player player, Monster source, S_START_GATHER_MONSTER answer);

    /// <summary>Why the player may not gather it, as a refusal's code; 0 when he may.</summary>
    int Forbids(Player player, Monster source) => 0;
}

public sealed partial class Monster
{
    /// <summary>A task's object, a plant or relic that anyone may take, or a box.</summary>
    public bool IsGatherable => Placement.MONSTER_TYPE is 11 or 21 or 47;

    /// <summary>Gathers it takes before it goes: each gives its yield, and the last takes it away.</summary>
    public int GathersLeft { get; set; } = 1;
}

/// <summary>Gives the yield of a herb, a vein or a box, which then goes until its row's RELIVE_TIME brings it back.</summary>
public sealed class GatherArea : SandboxArea, IJudgesFights
{
    private const int NothingToGather = 2210;

    /// <summary>In metres; generous, since the server hears of a character's steps late.</summary>
    private const float Reach = 8;

    public bool? MayAttack(Player attacker, IFighter target) => target is Monster { IsGatherable: true } ? false : null;

    protected internal override void Start() => On<C_START_GATHER_MONSTER>(Gather);

    /// <summary>A fallen character gathers nothing until he rises.</summary>
    private void Gather(Player player, C_START_GATHER_MONSTER request)
    {
        if (
            !player.IsAlive
            || MonsterArea.Find(player.Map, request.FighterID) is not { IsAlive: true, IsGatherable: true } source
        )
            throw new Refusal(NothingToGather);

        Refusal.Unless(Vector2.Distance(source.Position, player.Position) <= Reach, NothingToGather);
        foreach (var watcher in Server.AreasThatAre<IWatchesGathering>())
            if (watcher.Forbids(player, source) is not 0 and var code)
                throw new Refusal(code);
        var goods = Server.Items.Rewards(player, source.Placement.SHOW_DROP_INFO);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);

        var answer = new S_START_GATHER_MONSTER { Type = request.Type, ObjectID = source.Placement.SCENE_MONSTER_ID };
        foreach (var watcher in Server.AreasThatAre<IWatchesGathering>())
            watcher.OnGathered(player, source, answer);
        player.Send(answer);
        if (--source.GathersLeft <= 0)
            Area<MonsterArea>().Kill(source, killer: null);
    }
}
