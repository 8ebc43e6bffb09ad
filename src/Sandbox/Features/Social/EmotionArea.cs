namespace Lanternfall.Sandbox;

/// <summary>Shows a player's head emotion, and its end, to himself and to those on his map.</summary>
public sealed class EmotionArea : SandboxArea
{
    protected internal override void Start() => On<C_SEND_BIAOQING>(Show);

    private void Show(Player player, C_SEND_BIAOQING request)
    {
        Refusal.Unless(
            Server.Tables.biaoqing.list.Exists(row => row.ID == request.Id && (row.SOURCE == 0 || row.TIAO_JIAN == 0)),
            SocialRefusals.NoSuchEmotion
        );
        var shown = new S_SEND_BIAOQING
        {
            Id = request.Id,
            PlayerID = player.Id,
            Type = request.Type,
            FighterID = player.FighterId,
        };
        player.Send(shown);
        player.Map?.Broadcast(shown, except: player);
    }
}
