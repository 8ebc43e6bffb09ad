/*
 * Draws one half of the change pad. SetSelf shows the character as it stands and SetOther the
 * outcome of the change. A sex change is drawn at once, while for a career SetOther hands a first
 * target to the pad, which calls back SetChangeName and then RefreshModel. The static helpers
 * supply the target careers and their names to this class and to the picker list.
 */
namespace QKHF;

/// <summary>One side of the change pad: a model of the character, its title and what it is or would become.</summary>
public sealed class ChangeRoleCom(ChangeRolePadViews.Side view, ChangeRolePad pad) : IDisposable
{
    public static readonly int[] carrerArr = [1, 2, 3];
    /// <summary>
    /// Dividing a code by ten gives the basic career whose model RefreshModel draws, as 21 / 10 =
    /// 2, so a new code has to keep that form.
    /// </summary>
    public static readonly int[] zzCarrerArr = [11, 12, 21, 22, 31, 32];

    private UIModelComponent? modelCom;

    /// <summary>The target shown.</summary>
    public int dafaultCarrer { get; private set; }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>
    /// Built on first use, and again after Dispose has cleared the field, so a side can be filled
    /// anew each time the pad returns. Update reads the field instead, so that ticking an empty
    /// side creates nothing.
    /// </summary>
    private UIModelComponent Model => modelCom ??= new UIModelComponent(view.ModelCom);

    public void Update() => modelCom?.Update();

    public void Dispose()
    {
        modelCom?.Dispose();
        modelCom = null;
    }

    /// <summary>The character as it is.</summary>
    public void SetSelf(int type)
    {
        view.State.Index = 0;
        view.Title.Text = ChangeRolePad.Text("Before");
        Model.SetModel(
            (image, generator) =>
            {
                // Without a main player entity there is no look to copy, and the side stays
                // without a model while its texts are still set.
                if (MainGame.Scene.MainPlayerEntity is not { } hero)
                    return;
                generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
                generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
                Place(image);
            },
            canDrag: true,
            autoRotate: false
        );
        var value = type == 0 ? SexName(Me.sex) : Me.GetCarrName();
        view.CurCarrer.Text = string.Format(ChangeRolePad.Text($"Cur{type}"), value);
    }

    /// <summary>The character as it would be.</summary>
    public void SetOther(int type)
    {
        view.Title.Text = ChangeRolePad.Text("After");
        switch (type)
        {
            case 0:
                view.State.Index = 0;
                // 1 - sex swaps the values 0 and 1; the career stays as it is.
                ShowModel(Me.CAREER, 1 - Me.sex);
                view.CurCarrer.Text = string.Format(ChangeRolePad.Text("Next0"), SexName(1 - Me.sex));
                break;
            case 1:
            case 2:
                view.State.Index = 1;
                view.Target.Text = ChangeRolePad.Text("Target");
                // The choice goes through the pad, so that its defaultValue, which the request
                // sends, agrees with the name and model shown here. The pad's ChangeType must
                // already be set, since the callbacks read it.
                pad.SetDefaultValue(FirstTarget(type));
                break;
        }
    }

    public void SetChangeName(int value)
    {
        dafaultCarrer = value;
        view.ChangeCarrer.Title = CareerName(pad.ChangeType, value, "TransferCareerPad");
    }

    /// <summary>
    /// Draws the target stored by SetChangeName, which therefore has to run first. Type 0 is
    /// ignored because SetOther has drawn it already.
    /// </summary>
    public void RefreshModel(int type)
    {
        if (type is 1 or 2)
            ShowModel(type == 1 ? dafaultCarrer : dafaultCarrer / 10, Me.sex);
    }

    /// <summary>The careers that the change may lead to, in order.</summary>
    public static List<int> Candidates(int type) =>
        type switch
        {
            1 => [.. carrerArr.Where(career => career != Me.CAREER)],
            2 => [.. zzCarrerArr.Where(career => career != Me.ZzCAREER)],
            _ => [],
        };

    /// <summary>A career's name: a basic career's for type 1, a transfer career's at the character's transfer level otherwise.</summary>
    public static string CareerName(int type, int career, string transferSheet) =>
        type == 1
            ? GameHelper.GetLanText("Common", $"carrer{career}")
            : GameHelper.GetLanText(transferSheet, $"zzCarrer_{career}_{Me.ZzLevel}");

    /// <summary>
    /// Takes the first entry that is not the character's own: basic career 1 gives 2, and 2 or 3
    /// gives 1; transfer career 11 gives 12, and any other gives 11.
    /// </summary>
    private static int FirstTarget(int type) =>
        type == 1
            ? Array.Find(carrerArr, career => career != Me.CAREER) is var first and > 0
                ? first
                : 3 - Me.CAREER
            : Array.Find(zzCarrerArr, career => career != Me.ZzCAREER);

    private static string SexName(int sex) => GameHelper.GetLanText("common", $"sex{sex}");

    /// <summary>A bare character of the given career and sex, without equipment.</summary>
    private void ShowModel(int job, int sex) =>
        Model.SetModel(
            (image, generator) =>
            {
                var look = new ModelEquipInfo
                {
                    Race = Me.race,
                    Job = job,
                    Sex = sex,
                };
                generator.SpawnGuiCharModel(look, image.modelRoot);
                // SetSelf passes the character's transfer career as the first argument; the
                // preview passes 0, and a transfer target shows only through its basic career.
                generator.UpdateAnimator(0, job, sex);
                Place(image);
            },
            canDrag: true,
            autoRotate: false
        );

    private static void Place(RenderImage image)
    {
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
    }
}
