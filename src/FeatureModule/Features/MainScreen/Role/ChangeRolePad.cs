/*
 * Ties together the two model sides, the career picker and the request to the server. SetType
 * starts a change and needs the widgets that Awake builds. Every choice of career, whether the
 * first default or a click in the picker, passes through SetDefaultValue, which keeps the value to
 * send and the right side in step. Confirming turns the type and that value into one request.
 */
namespace QKHF;

/// <summary>
/// Changes the character's sex (type 0), basic career (1) or transfer career (2): the character as it is on the left,
/// as it would be on the right, and one request once the player confirms. Costs and conditions are the server's.
/// </summary>
public sealed class ChangeRolePad : GUIPadBase
{
    public const string Sheet = "ChangeRole";

    private ChangeRolePadView view = null!;
    private ChangeRoleCom left = null!;
    private ChangeRoleCom right = null!;
    private ChangeRoleGroup group = null!;

    public int ChangeType { get; private set; }

    /// <summary>The chosen target career.</summary>
    public int defaultValue { get; private set; }

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new ChangeRolePadView(Content);
        left = new ChangeRoleCom(view.LeftView, this);
        right = new ChangeRoleCom(view.RightView, this);
        group = new ChangeRoleGroup(view, this);
        view.ConfirmBtn.Title = GameHelper.GetLanText("common", "confirm");
        view.OnClosePad.Clicked.Add(Close);
        view.ConfirmBtn.Clicked.Add(OnClickConfirm);
        // The key is built at the click, so the help follows the type then on show.
        view.QuestionBtn.Clicked.Add(click =>
            GameHelper.ShowTip_HelpTips(click.Sender, Text($"SelectCarrHelpTip{ChangeType}"), "")
        );
    }

    public override void Update()
    {
        base.Update();
        left.Update();
        right.Update();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Only the models are released; both sides remain usable, and the next SetType builds
        // their models again.
        left.Dispose();
        right.Dispose();
    }

    public void SetType(int type)
    {
        // Set before the sides are filled, because right.SetOther calls back into SetDefaultValue,
        // which reads it.
        ChangeType = type;
        view.Title.Text = Text($"Title{type}");
        left.SetSelf(type);
        right.SetOther(type);
        if (type > 0)
            OpenGroup();
    }

    public void SetDefaultValue(int value)
    {
        defaultValue = value;
        // The name comes first: SetChangeName stores the target that RefreshModel then draws.
        right.SetChangeName(value);
        right.RefreshModel(ChangeType);
    }

    public void OpenGroup() => group.OpenChange(ChangeType);

    private void OnClickConfirm() =>
        GameHelper.ShowTip_Dialog(
            "",
            Text("ConfirmText"),
            () =>
            {
                // Evaluated when the callback runs, not when the dialog opens. The request counts
                // types from 1 and has a separate place for each kind of career, with 0 in the
                // unused ones: type 2 with target 21 sends (3, 0, 21), and type 0 sends (1, 0, 0).
                var (type, career, zzCareer) = ChangeType switch
                {
                    0 => (1, 0, 0),
                    1 => (2, defaultValue, 0),
                    _ => (3, 0, defaultValue),
                };
                CServicesPlayer.SendChangePlayer(type, career, zzCareer);
            },
            null,
            true
        );
}
