using System.Globalization;

namespace QKHF;

/// <summary>The combat power after a change: a rise rolls the number up with the gain beside it, a fall shows at once.</summary>
public sealed class PowerChangeTips
{
    /// <summary>Each frame the shown number closes this share of the gap.</summary>
    private const float RollShare = 0.15f;

    private MainTipPadViews.PowerChangeTips view;
    private long num;
    private long targetNum;
    private long showNum;

    /// <summary>Whether a roll under way is out of sight while the main screen is covered.</summary>
    private bool aside;

    /// <summary>Whether its transition was waiting at "stop" when it stepped aside.</summary>
    private bool pausedBeforeAside;

    public PowerChangeTips(MainTipPadViews.PowerChangeTips view)
    {
        this.view = view;
        Init(view);
    }

    public Widget Self => view.Root;

    public void Init(MainTipPadViews.PowerChangeTips rebound) => view = rebound;

    public void Open()
    {
        aside = false;
        var me = PadDataManager.characterInfo;
        (num, targetNum) = (me.originalCombpt, me.combpt);
        if (me.originalCombpt < me.combpt)
        {
            Self.Visible = true;
            view.T4.SetHook("stop", () => view.T4.Paused = true);
            view.T4.SetHook("close", () => Self.Visible = false);
            view.T4.Play();
            view.UpPower.Text = ShowText(me.combpt - me.originalCombpt);
            (view.UpAnim.Visible, view.UpPower.Visible) = (true, true);
            (view.DownAnim.Visible, view.DownPower.Visible) = (false, false);
            num = targetNum = me.combpt;
        }
        else if (me.combpt < me.originalCombpt)
        {
            num = targetNum = showNum = me.combpt;
            view.MainPower.Text = ShowText(showNum);
        }
    }

    /// <summary>Hides a roll under way, holding its transition, or shows it again where it stood.</summary>
    public void StepAside(bool covered)
    {
        if (covered == aside || (covered && !Self.Visible))
            return;

        aside = covered;
        if (covered)
            pausedBeforeAside = view.T4.Paused;
        view.T4.Paused = covered || pausedBeforeAside;
        Self.Visible = !covered;
    }

    /// <summary>Rolls the number toward its target; the transition waits at "stop" until it arrives.</summary>
    public void Update()
    {
        if (!Self.Visible)
            return;
        if (targetNum - showNum < 1)
        {
            view.MainPower.Text = ShowText(targetNum);
            view.T4.Paused = false;
            return;
        }

        showNum = NextRoll(showNum, targetNum);
        view.MainPower.Text = ShowText(showNum);
    }

    /// <summary>The next number of a roll from shown toward target.</summary>
    public static long NextRoll(long shown, long target) =>
        target - shown < 1 ? target : shown + (long)Math.Ceiling((float)(target - shown) * RollShare);

    /// <summary>The power as the head writes it (2,373).</summary>
    private static string ShowText(long value) => HotFix_GameHelper.GetCombatNum(value);
}

/// <summary>The banner of a pet's skill: the pet, the skill's name, a flash; it closes after three seconds at most.</summary>
public sealed class MainPetSkillTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int MostSeconds = 3;

    private ImageLoader _bg = null!;
    private ImageLoader _skName = null!;
    private ImageLoader _pet = null!;
    private Transition _effect = null!;
    private ImageWidget _movieClip = null!;
    private bool _show;
    private float _showTm = -1;

    protected override void Init_BindingComponent()
    {
        _bg = Self.Child<ImageLoader>("bg")!;
        _skName = Self.Child<ImageLoader>("skName")!;
        _pet = Self.Child<ImageLoader>("pet")!;
        _effect = Self.Transition("t1")!;
        _movieClip = Self.Child<ImageWidget>("movie")!;
    }

    protected override void InitEvent() =>
        _effect.SetHook(
            "show",
            () =>
            {
                _movieClip.Visible = true;
                _movieClip.Frame = 0;
                _movieClip.Play();
            }
        );

    public void SetPetSkill(PetInfo pet, int skillBaseId)
    {
        (_show, _showTm) = (true, 0);
        ShowComponent();
        _bg.Url = pet.GetMainPetSkillUrl();
        _skName.Url = GUIHelper.GetPackageUrl("MainTipPad", $"sk_{skillBaseId}");
        _pet.Url = GUIHelper.GetPackageUrl("MainTipPad", pet.GetPetModelId().ToString(CultureInfo.InvariantCulture));
        _effect.Play(Close);
    }

    public void UpdateLF()
    {
        if (!Self.Visible || !_show || _showTm < 0)
            return;
        _showTm += 1;
        if (_showTm >= MostSeconds)
            Close();
    }

    public void PlayEffect() => _effect.Play(Close);

    public void Close()
    {
        _movieClip.Visible = false;
        CloseComponent();
        (_show, _showTm) = (false, -1);
    }
}

/// <summary>The red edge of the screen while health is low.</summary>
public sealed class HpWarningTip(Widget self)
{
    public Widget Self { get; } = self;

    public void Open(bool open) => Self.Visible = open;

    public void Default() => Self.Visible = false;
}
