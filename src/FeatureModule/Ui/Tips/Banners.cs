namespace QKHF;

/// <summary>A part of the main tip pad that is hidden until it has something to say.</summary>
public abstract class HiddenTip
{
    protected HiddenTip(Widget self)
    {
        Self = self;
        self.Visible = false;
    }

    public Widget Self { get; }

    public virtual void Default() => Self.Visible = false;
}

/// <summary>Warns that an enemy is near.</summary>
public sealed class EnemyWarningTip(MainTipPadViews.EnemyWarningTip view) : HiddenTip(view.Root)
{
    /// <summary>
    /// It warns the player on the main screen. Over the fallen pad or a window it would only run across their texts,
    /// and it is a moment's warning, not news to keep: it is let go.
    /// </summary>
    public void Open()
    {
        var screens = GUIManager.Instance;
        if (screens.GetActivePad(GUIConst.PadName_MainPad) is { } main && screens.IsCovered(main))
            return;

        Self.Visible = true;
        view.T0.Play(Default);
    }
}

/// <summary>Celebrates a success with a picture of the package "MainTipPad".</summary>
public sealed class ActivateSuccEffTip(MainTipPadViews.ActivateSuccEffTip view) : HiddenTip(view.Root)
{
    public void Open(string succName)
    {
        Self.Visible = true;
        view.SuccImage.Url = GUIHelper.GetPackageUrl("MainTipPad", succName);
        view.Eff.Play(Default);
    }
}

/// <summary>Says whether forging has succeeded.</summary>
public sealed class BuildTip(MainTipPadViews.BuildTip view) : HiddenTip(view.Root)
{
    /// <param name="right">Whether it shows at the right, and not in the middle.</param>
    public void Open(bool success, string txt, bool right)
    {
        var banner = view.BuildTipComView;
        banner.Success.Stop();
        banner.Failed.Stop();
        view.BuildTipC.Index = right ? 0 : 1;
        banner.Title.Text = txt;
        banner.C1.Index = success ? 0 : 1;
        Self.Visible = true;

        (success ? banner.Success : banner.Failed).Play(Default);
        banner.N6.Visible = success;
        if (success)
            banner.N6.Play(null);

        var forging = GameDataManager.BuildEquip;
        Game.AudioManager.PlayAndCacheSoundWithName(success ? forging.SuccessAudio : forging.FailedAudio);
    }

    public void Close() => Default();
}

/// <summary>Announces an experience bonus: that of the world level, or that of a character's first days.</summary>
public sealed class ExpUpTip(MainTipPadViews.ExpUpTip view) : HiddenTip(view.Root)
{
    private const int WorldLevelBonus = 0;
    private const int FirstDaysBonus = 1;
    private const int Thousandths = 1000;

    private int endTime;
    private bool isStarTime;
    private bool playing;
    private bool overWindow;

    private int SecondsLeft => Math.Max(0, endTime - APP.Instance.timer.GetServerSeconds());

    /// <summary>Whether the card is being told and in sight.</summary>
    public bool IsTelling => playing && Self.Visible;

    public void Show(int type)
    {
        Self.Visible = true;
        playing = true;
        // Asked for over a window (its badge), it is read there; told on the main screen, it belongs to that screen.
        overWindow = GUIManager.Instance.IsMainScreenCovered();
        view.Type.Index = type;
        isStarTime = false;
        if (type == FirstDaysBonus)
            ShowFirstDaysBonus();
        else if (type == WorldLevelBonus)
            ShowWorldLevelBonus();

        view.TransitionOne.Paused = false;
        if (!view.TransitionOne.IsPlaying)
            view.TransitionOne.Play(Close);
    }

    public void Update()
    {
        isStarTime &= SecondsLeft > 0;
        if (isStarTime && Self.Visible)
            view.DownDes.Text = GameHelper.FormatTotalSeconds(SecondsLeft);
    }

    /// <summary>
    /// A bonus told on the main screen goes out of sight while a window or full pad opened meanwhile covers it, where
    /// it would lie over the window's own lines, and shows again for what is left of its time once they close. Under
    /// a notice that stands in its place for a few seconds, as a team invitation, its time is held instead, so that
    /// it is still told once the notice is answered.
    /// </summary>
    public void SetCovered(bool covered, bool held = false)
    {
        if (!playing || overWindow)
            return;
        Self.Visible = !covered;
        view.TransitionOne.Paused = covered && held;
    }

    public void Close() => Default();

    public override void Default()
    {
        base.Default();
        playing = false;
    }

    private static string Text(string key) => GameHelper.GetLanText("ExpUpTip", key);

    private void ShowWorldLevelBonus()
    {
        var percent = (Game.CharacterInfo.WorldLevelExpAdd + Thousandths) / 10.0;
        view.TopDes.Text = string.Format(Text("TopDes0"), $"{percent:0.0}");
        view.DownDes.Text = Text("DownDes0");
    }

    private void ShowFirstDaysBonus()
    {
        var bosses = GameDataManager.bossData;
        var lastDay = APP.Instance.timer.GetCreateRoleTime().Date.AddDays(bosses.UpNumDays.ElementAtOrDefault(1));
        endTime = (int)TimerManager.ConvertDateTimeInt(lastDay.AddHours(Game.GameConst.RefreshAddHour));

        var bonus = bosses.UpNumCount.GetValueOrDefault(bosses.YesterdayNum == 0 ? 1 : bosses.YesterdayNum);
        view.TopDes.Text = string.Format(Text("TopDes1"), $"{bonus:0.0}");
        view.DownDes.Text = GameHelper.FormatTotalSeconds(SecondsLeft, isIntgDay: true);
        isStarTime = SecondsLeft > 0;
    }
}
