namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    public bool HidesVip { get; set; }

    /// <summary>Whether the server tells everybody when this VIP signs in.</summary>
    public bool AnnouncesSignIn { get; set; }
}

/// <summary>The options that the server keeps.</summary>
internal sealed class SettingsArea : SandboxArea
{
    public const int HideVipBit = 1 << 18;

    protected internal override int Order => 10;

    /// <summary>The switches of <see cref="C_VIP_OPEN_FLAG"/>, and the role property of the sign-in notice.</summary>
    private const int SignInNotice = 1;
    private const int SignInNoticeProperty = 412;

    protected internal override void Start() => On<C_VIP_OPEN_FLAG>(Switch);

    /// <summary>Type 1 is the sign-in notice; only the other switch hides the VIP mark.</summary>
    private static void Switch(Player player, C_VIP_OPEN_FLAG request)
    {
        if (request.Type == SignInNotice)
        {
            player.AnnouncesSignIn = request.Flag == 1;
            player.SendProperty(SignInNoticeProperty, player.AnnouncesSignIn ? 1 : 0);
        }
        else
            player.HidesVip = request.Flag == 1;
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(SignInNoticeProperty, player.AnnouncesSignIn ? 1 : 0, atLogin: true);

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerExt.Flag |= player.HidesVip ? HideVipBit : 0;
}
