namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    public bool HidesVip { get; set; }

    /// <summary>Whether the server tells everybody when this VIP signs in.</summary>
    public bool AnnouncesSignIn { get; set; }
}

/// <summary>The options that the server keeps.</summary>
internal sealed class SettingsArea : SandboxArea, IMarksFlagWord
{
    public const int HideVipBit = 1 << 18;

    /// <summary>The world notice that tells everybody of a VIP's sign-in: the player, then the VIP level.</summary>
    public const int SignInNoticeId = 4420;

    protected internal override int Order => 10;

    /// <summary>The switches of <see cref="C_VIP_OPEN_FLAG"/>, and the role property of the sign-in notice.</summary>
    private const int SignInNotice = 1;
    private const int SignInNoticeProperty = 412;

    /// <summary>The VIP power of a notice to the whole server.</summary>
    private const int AllServerNoticePower = 10;

    protected internal override void Start() => On<C_VIP_OPEN_FLAG>(Switch);

    /// <summary>
    /// Type 1 is the sign-in notice, which only a VIP level with the power of a notice to the whole server may switch;
    /// the other type hides the VIP mark.
    /// </summary>
    private void Switch(Player player, C_VIP_OPEN_FLAG request)
    {
        if (request.Type == SignInNotice)
        {
            Refusal.Unless(Announces(player, request.Flag == 1), WelfareRefusals.VipTooLow);
            player.AnnouncesSignIn = request.Flag == 1;
            player.SendProperty(SignInNoticeProperty, player.AnnouncesSignIn ? 1 : 0);
        }
        else
            player.HidesVip = request.Flag == 1;
    }

    /// <summary>Whether a player's sign-in would be told with the switch in a state: never without the power.</summary>
    private bool Announces(Player player, bool switchedOn) =>
        !switchedOn || Area<VipArea>().HasPower(player, AllServerNoticePower);

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(SignInNoticeProperty, player.AnnouncesSignIn ? 1 : 0, atLogin: true);
        if (player.Session is null || !player.AnnouncesSignIn || !Announces(player, true))
            return;

        var notice = new S_WORLD_NOTICE_INFO
        {
            Id = SignInNoticeId,
            NoticeData = { $"{player.Id},{player.Name}", $"{Area<VipArea>().LevelOf(player)}" },
        };
        foreach (var everybody in Server.Players)
            everybody.Send(notice);
    }

    public int FlagBits(Player player) => player.HidesVip ? HideVipBit : 0;
}
