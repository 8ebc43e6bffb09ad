/*
 * Shows a tip with an attacker's name and icon, and tells the server whom the character's damage
 * should go to. SetData stores the attacker's id and opens the tip; the counterattack button sends
 * that id, the close button sends 0, and both hide the tip.
 */
namespace QKHF;

/// <summary>Names a player who is attacking the character; striking back makes that player the target of its damage.</summary>
public sealed class ReAttackTip : UIComponentBase
{
    private readonly HeadIconItem head = new();

    public ReAttackTip(Panel self)
        : base(self)
    {
        // Init binds the icon and the buttons first; the tip then stays hidden until SetData has a
        // player.
        Init();
        HideComponent();
    }

    public long attackPlayerId { get; private set; }

    /// <summary>A damage report that names no player has no attacker to show.</summary>
    public void SetData(BasePlayerMsg? player)
    {
        // An earlier attacker's id and tip are left as they are, not cleared.
        if (player is null)
            return;
        attackPlayerId = player.PlayerID;
        ShowComponent();
        SetName(player.Name);
        SetIcon(player);
    }

    public void HideComponent() => Self.Visible = false;

    public void SetName(string text)
    {
        if (Self.Child("Title") is { } title)
            title.Text = text;
    }

    public void SetIcon(BasePlayerMsg player)
    {
        head.Self.Child("level")?.Set("visible", "false");
        head.Self.Child("leftLevel")?.Set("visible", "true");
        head.BasePlayerMsg_SetData(player);
        head.ClearClick();
    }

    protected override void Init_BindingComponent() => head.Init(Self.Child("HeadIconItem"));

    protected override void InitEvent()
    {
        Self.Child("CounterattackBtn")?.Clicked.Set(OnClickCounterattack);
        Self.Child("CloseBtn")
            ?.Clicked.Set(() =>
            {
                // Sends 0, the same value that OnClickCounterattack treats as no player.
                CServicesBattle.SendSelectDmgPlayer(0);
                HideComponent();
            });
    }

    protected override void InitLanguage()
    {
        if (Self.Child("Des") is { } description)
            description.Text = GameHelper.GetLanText("ToopTip", "AttackingLabel");
        if (Self.Child("CounterattackBtn") is { } button)
            button.Text = GameHelper.GetLanText("ToopTip", "CounterattackBtnLabel");
    }

    private void OnClickCounterattack()
    {
        // The id is 0 until the first SetData with a player; in that case nothing is sent and the
        // tip only closes.
        if (attackPlayerId != 0)
            CServicesBattle.SendSelectDmgPlayer(attackPlayerId);
        HideComponent();
    }
}
