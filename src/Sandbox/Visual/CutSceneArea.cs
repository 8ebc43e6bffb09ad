namespace Lanternfall.Sandbox;

/// <summary>
/// A cut-scene that one player sets off in a copy map is played for everybody in it. Its triggers stand in copy maps'
/// scenes; one asked for anywhere else is played for nobody, so that no client makes a whole town watch what it picks.
/// </summary>
public sealed class CutSceneArea : SandboxArea
{
    protected internal override void Start() => On<C_INSTANCE_BROADCAST>(Broadcast);

    private static void Broadcast(Player player, C_INSTANCE_BROADCAST request)
    {
        if (player.Map is not { CopyRun: not null } map)
            return;

        var news = new S_INSTANCE_BROADCAST
        {
            Type = request.Type,
            Value = request.Value,
            PlayerID = player.Id,
        };
        foreach (var present in map.Players)
            present.Send(news);
    }
}
