/*
 * Draws the battle counter of the player's current career beside the skill bar.
 * MainDown_CareerSkillEffectCom builds a display for each career whose child panel exists and
 * closes them all until an update arrives. A number update picks the display by the current
 * career, and the display then reads the shared mainUseSkillData, so that data must be up to date
 * before the call. Buff updates go to the mage's display alone and carry their own arguments. When
 * a counter is spent, the berserker and assassin displays call the host's PlayEffect and reset
 * their points in the action that follows the flash.
 */
namespace QKHF;

/// <summary>One point of a career's counter: its label, two animations and a transition.</summary>
public sealed class CarrerSkillEffectElement
{
    public CarrerSkillEffectElement(Widget label)
    {
        // A label that is not a Panel, or lacks these children, leaves the clips and the
        // transition null; visibility and grey still work on it, and the animations are skipped.
        gLabel = label;
        MovieClip = (label as Panel)?.Child("MovieClip") as ImageWidget;
        MovieClip_1 = (label as Panel)?.Child("MovieClip_1") as ImageWidget;
        transition = (label as Panel)?.Transition("transition");
    }

    public Widget gLabel { get; }

    public ImageWidget? MovieClip { get; }

    public ImageWidget? MovieClip_1 { get; }

    /// <summary>
    /// Stays true from the first play until ResetTransition, and so serves as the point's lit
    /// state.
    /// </summary>
    public bool isPlayTransition { get; private set; }

    private Transition? transition { get; }

    public bool IsGrey => gLabel.Greyed;

    /// <summary>Acts only when the point's visibility changes; showing it plays both animations.</summary>
    public void OnShowEffect(bool show, int times)
    {
        // Without this return, a repeated buff would restart clips that are already looping.
        if (gLabel.Visible == show)
            return;

        if (show)
            PlayBoth(times);
        gLabel.Visible = show;
    }

    public void SetElementGrayed(bool gray)
    {
        // Only the step from grey to coloured plays the clips, so a display may set all its lit
        // points at each update: going from 2 to 3 animates the third point alone.
        if (gLabel.Greyed && !gray)
            PlayBoth(1);
        gLabel.Greyed = gray;
    }

    public void PlayTransition(bool play)
    {
        // A point without a transition, one still playing and one already lit are all left alone,
        // which lets the caller repeat the call for every lit point.
        if (!play || transition is not { IsPlaying: false } shown || isPlayTransition)
            return;

        isPlayTransition = true;
        shown.Play();
    }

    public void ResetTransition()
    {
        // Plays back only what was played forward; clearing the flag lets the point light again
        // for the next count.
        if (isPlayTransition)
            transition?.PlayReverse();
        isPlayTransition = false;
    }

    public void PlayEffect(ImageWidget? clip, int times) =>
        MainDown_CareerSkillEffectCom.PlayMovieClip(clip, null, times);

    private void PlayBoth(int times)
    {
        PlayEffect(MovieClip, times);
        PlayEffect(MovieClip_1, times);
    }
}

/// <summary>Beside the skill bar, the state of the career's mechanic once the career has changed.</summary>
public sealed class MainDown_CareerSkillEffectCom : UIComponentBase
{
    private const int Berserker = 11;
    private const int Assassin = 21;
    private const int Ranger = 22;
    private const int Magician = 31;
    private const int Demon = 32;
    private const uint FlashDelayMs = 1000;
    private const int Yellow = 1;
    private const int Purple = 0;

    /// <summary>
    /// Keyed by career id and holding only the careers whose panel was found, so lookups must allow
    /// for a missing entry.
    /// </summary>
    private readonly Dictionary<int, UIComponentBase> careerSkillEffectComponentDic = [];

    public MainDown_CareerSkillEffectCom(Panel self)
        : base(self) => Init();

    public IReadOnlyDictionary<int, UIComponentBase> Careers => careerSkillEffectComponentDic;

    private static int Career => PadDataManager.characterInfo.ZzCAREER;

    private ImageWidget? PurpleEffectMovieClip => Self.Child("PurpleEffectMovieClip") as ImageWidget;

    private ImageWidget? YellowMovieClip => Self.Child("YellowMovieClip") as ImageWidget;

    /// <summary>Plays a clip some times, 0 for ever, then hides it and runs the action; without a clip nothing runs.</summary>
    public static void PlayMovieClip(ImageWidget? clip, Action? action, int times)
    {
        if (clip is null)
            return;

        clip.Visible = true;
        clip.Frame = 0;
        // Each call counts for itself, as the local function captures its own copy of the number.
        var left = times;
        void Ended()
        {
            // With times 0 the first test holds at each end, so the clip restarts for ever and the
            // action never runs. With times 2 the first end leaves 1 and restarts, and the second
            // leaves 0 and goes on to hide the clip and run the action.
            if (times == 0 || --left > 0)
            {
                clip.Frame = 0;
                clip.Play(Ended);
                return;
            }

            clip.Visible = false;
            clip.Playing = false;
            action?.Invoke();
        }

        clip.Play(Ended);
    }

    public void UpdateBatterNumber()
    {
        // A career without a display changes nothing. The demon's display may be found here, but
        // it matches no case below, so the panel keeps its state.
        if (careerSkillEffectComponentDic.GetValueOrDefault(Career) is not { } display)
            return;

        // HideBatterEffect closes the host together with the displays, so each case makes the host
        // visible again before its display draws.
        switch (display)
        {
            case BerserkerEffectComponent berserker:
                Self.Visible = true;
                berserker.SetElement();
                break;
            case AssassinatorEffectComponent assassin:
                Self.Visible = true;
                assassin.SetElement();
                break;
            case RangerEffectComponent ranger:
                Self.Visible = true;
                ranger.SetElement();
                break;
            case MagicianEffectComponent magician:
                Self.Visible = true;
                // The mage has no number to draw; opening the display is enough, since its
                // elements are lit by buff events.
                magician.ShowComponent();
                break;
        }
    }

    public void HideBatterEffect()
    {
        careerSkillEffectComponentDic.GetValueOrDefault(Career)?.CloseComponent();
        CloseComponent();
    }

    public override void CloseComponent()
    {
        base.CloseComponent();
        // Goes through all displays and not just the current career's, so one opened before a
        // change of career is closed too.
        foreach (var display in careerSkillEffectComponentDic.Values)
            display.CloseComponent();
    }

    public void MainUISkillBuffEffectRefresh(int buffType, bool add)
    {
        // Buff events are dropped unless the character is a mage now and the mage's panel was
        // found; either check alone would let a wrong or missing display through.
        if (
            Career != Magician
            || careerSkillEffectComponentDic.GetValueOrDefault(Magician) is not MagicianEffectComponent magician
        )
            return;

        Self.Visible = true;
        magician.SetElement(buffType, add);
    }

    public void VirtualRemoveBuffEffect(S_VIRTUAL_REMOVE_BUFF msg)
    {
        if (
            Career != Magician
            || careerSkillEffectComponentDic.GetValueOrDefault(Magician) is not MagicianEffectComponent magician
        )
            return;

        // The message lists buff ids, while the display knows buff types, so each id is looked up
        // in the configuration; an id without a row is skipped.
        foreach (var buffId in msg.BuffID)
        {
            if (LoadConfigManager.SkillBuffContainer.dict.GetValueOrDefault(buffId) is { } row)
                magician.SetRemoveElement(row.BUFF_TYPE);
        }
    }

    /// <summary>After a second, the flash of a spent counter; the action follows it.</summary>
    public void PlayEffect(Action? action, int colour)
    {
        // Colour 1 gives the yellow clip and 0 the purple one. Another colour, or a clip missing
        // from the panel, starts no timer, and then the action does not run either.
        var clip = colour switch
        {
            Yellow => YellowMovieClip,
            Purple => PurpleEffectMovieClip,
            _ => null,
        };
        // The action waits for the 1000 ms delay and then for one full run of the clip, so the
        // points stay lit until the flash is over.
        if (clip is not null)
            TimerHeap.AddTimer(FlashDelayMs, 0, () => PlayMovieClip(clip, action, 1));
    }

    protected override void Init_BindingComponent()
    {
        void Add(int career, string child, Func<Panel, UIComponentBase> make)
        {
            // A missing child leaves its career out of the dictionary instead of storing a null.
            if (Self.Child(child) is Panel panel)
                careerSkillEffectComponentDic[career] = make(panel);
        }

        Add(Berserker, "BerserkerEffectComponent", panel => new BerserkerEffectComponent(panel, this));
        Add(Assassin, "AssassinatorEffectComponent", panel => new AssassinatorEffectComponent(panel, this));
        Add(Ranger, "RangerEffectComponent", panel => new RangerEffectComponent(panel));
        Add(Magician, "MagicianEffectComponent", panel => new MagicianEffectComponent(panel));
        Add(Demon, "DemonEffectComponent", panel => new DemonEffectComponent(panel));
    }

    protected override void InitExtra()
    {
        foreach (var display in careerSkillEffectComponentDic.Values)
            display.CloseComponent();
    }
}

/// <summary>Reads the points of a display from its labels "element_0", "element_1" and so on.</summary>
public abstract class CareerPointsComponent : UIComponentBase
{
    protected CareerPointsComponent(Panel self, int count)
        : base(self)
    {
        for (var i = 0; i < count; i++)
        {
            // A missing label is skipped without leaving a gap, so an index in Points equals the
            // label's number only while no earlier label is missing.
            if (self.Child($"element_{i}") is { } label)
                Points.Add(new CarrerSkillEffectElement(label));
        }
    }

    public List<CarrerSkillEffectElement> Points { get; } = [];

    protected static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    protected void Show(bool show)
    {
        if (Self.Visible != show)
            Self.Visible = show;
    }
}

/// <summary>Six points that light one by one, and all flash when the counter is spent.</summary>
public sealed class BerserkerEffectComponent(Panel self, MainDown_CareerSkillEffectCom host)
    : CareerPointsComponent(self, Count)
{
    private const int Count = 6;

    public void SetElement()
    {
        var n = Bar.CurrentBattleNumber;
        // Points are indexed up to n below, so a larger number is logged and the display keeps its
        // last state.
        if (n > Count)
        {
            LoggerHelper.Error($"超出当前数量 :{n}  berserkerElement: {Count}");
            return;
        }

        if (n == 0 && Bar.Type != 2 && Bar.isClear != 1)
        {
            Show(false);
            return;
        }

        // A spent counter lights all points, whatever n is, and asks for the yellow flash. Hiding
        // comes before the reset in the action, so the transitions run back out of sight.
        if (Bar.isClear == 1)
        {
            Points.ForEach(point => point.PlayTransition(true));
            host.PlayEffect(
                () =>
                {
                    Show(false);
                    Points.ForEach(point => point.ResetTransition());
                },
                1
            );
            return;
        }

        if (n < 1)
        {
            Show(false);
            return;
        }

        Show(true);
        // Points already lit ignore the call, so going from 2 to 3 starts the third transition
        // only. Nothing is put out here; that is left to the reset after the flash.
        for (var i = 0; i < n; i++)
            Points[i].PlayTransition(true);
    }
}

/// <summary>Six points that lose their grey one by one, and all flash purple when the counter is spent.</summary>
public sealed class AssassinatorEffectComponent : CareerPointsComponent
{
    private const int Count = 6;

    private readonly MainDown_CareerSkillEffectCom host;

    public AssassinatorEffectComponent(Panel self, MainDown_CareerSkillEffectCom father)
        : base(self, Count)
    {
        host = father;
        // The points must start grey, because SetElementGrayed animates only a point that was grey
        // before.
        Points.ForEach(point => point.gLabel.Greyed = true);
    }

    public void SetElement()
    {
        var n = Bar.CurrentBattleNumber;
        if (n > Count)
        {
            LoggerHelper.Error($"超出当前数量 :{n}  assassinElement: {Count}");
            return;
        }

        if (n == 0 && Bar.Type != 2 && Bar.isClear != 1)
        {
            Show(false);
            return;
        }

        if (Bar.isClear == 1)
        {
            // Colours the points that are still grey, with their clips, then asks for the purple
            // flash; the action hides the display and greys all points for the next count.
            Points.ForEach(point => point.SetElementGrayed(false));
            host.PlayEffect(
                () =>
                {
                    Show(false);
                    Points.ForEach(point => point.SetElementGrayed(true));
                },
                0
            );
            return;
        }

        // Zero gets this far only when Type is 2; the display then keeps its visibility and the
        // loop lights nothing.
        if (n > 0)
            Show(true);
        for (var i = 0; i < n; i++)
            Points[i].SetElementGrayed(false);
    }
}

/// <summary>Up to sixteen points, as many as the character can hold, lit up to the counter.</summary>
public sealed class RangerEffectComponent : CareerPointsComponent
{
    private const int Count = 16;

    public RangerEffectComponent(Panel self)
        : base(self, Count)
    {
        // For the ranger the lit state is kept on the child "ranger"; the label's own visibility
        // tells whether the character can hold that many points.
        foreach (var point in Points)
            (point.gLabel as Panel)?.Child("ranger")?.Set("greyed", "true");
    }

    /// <summary>
    /// Starts at -1, which differs from any maximum of zero or more, so the first SetElement sets
    /// the visibility of all points.
    /// </summary>
    public int currentMax { get; private set; } = -1;

    public void SetElement()
    {
        Show(true);
        var (n, m) = (Bar.CurrentBattleNumber, Bar.MaxBattleNumber);
        // Numbers beyond the sixteen points leave them as they were, though the display has
        // already been shown.
        if (m > Count || n > Count)
            return;

        if (m != currentMax)
        {
            // A maximum of 8 leaves labels 0 to 7 visible; this is redone only when the maximum
            // changes.
            foreach (var (i, point) in Points.Index())
                point.gLabel.Visible = i < m;
            currentMax = m;
        }

        foreach (var (i, point) in Points.Index())
        {
            if ((point.gLabel as Panel)?.Child("ranger") is not { } ranger)
                continue;

            // Comparing with the present grey makes only changed points move: from 3 to 5, points
            // 3 and 4 are coloured and play MovieClip_1.
            if (i < n && ranger.Greyed)
            {
                ranger.Greyed = false;
                point.PlayEffect(point.MovieClip_1, 1);
            }
            else if (i >= n && !ranger.Greyed)
            {
                ranger.Greyed = true;
                // The clip belongs to point n, the first one past the counter: from 5 to 2, points
                // 2, 3 and 4 turn grey while the clip of point 2 plays.
                Points.ElementAtOrDefault(n)?.PlayEffect(Points[n].MovieClip, 1);
            }
        }
    }
}

/// <summary>The mage's three elements, each lent by a buff.</summary>
public sealed class MagicianEffectComponent : CareerPointsComponent
{
    /// <summary>
    /// Maps a buff type to the index shared by "element_", "RemoveMovieClip_" and Points; the order
    /// runs backwards, so 10001 belongs to element_2. Other types light nothing.
    /// </summary>
    private static readonly Dictionary<int, int> ElementOfBuff = new()
    {
        [10001] = 2,
        [10002] = 1,
        [10003] = 0,
    };

    public MagicianEffectComponent(Panel self)
        : base(self, 3)
    {
        // A missing clip is stored as null, not skipped, so that the index stays equal to the
        // element's number.
        for (var i = 0; i < 3; i++)
            FrameClipElement.Add(self.Child($"RemoveMovieClip_{i}") as ImageWidget);
    }

    public List<ImageWidget?> FrameClipElement { get; } = [];

    public void SetElement(int buffType, bool add)
    {
        if (add && !Self.Visible)
            ShowComponent();
        // An added buff lights its element with times 0, so its clips loop until the buff goes; a
        // removed one takes the same path as VirtualRemoveBuffEffect.
        if (!add)
            SetRemoveElement(buffType);
        else if (ElementOfBuff.TryGetValue(buffType, out var index))
            Points[index].OnShowEffect(true, 0);
    }

    public void SetRemoveElement(int buffType)
    {
        if (!Self.Visible)
            ShowComponent();
        if (!ElementOfBuff.TryGetValue(buffType, out var index))
            return;

        // The removal clip is a child of the display and not of the label, so it can play once
        // while the label is already hidden. Hiding the label also lets OnShowEffect start afresh
        // when the buff returns.
        Points[index].gLabel.Visible = false;
        MainDown_CareerSkillEffectCom.PlayMovieClip(FrameClipElement[index], null, 1);
    }
}

/// <summary>The demon's career shows no counter.</summary>
public sealed class DemonEffectComponent(Panel self) : UIComponentBase(self);
