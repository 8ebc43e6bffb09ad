/*
 * Opens, closes and turns the skill wheel, and moves the transformation and pet controls out of
 * its way or back. Bar.IsPlayWheel says whether the wheel is open and Bar.CurrentWheelIndex which
 * face is in front. PlaySkillOneTransition and ReverseSkillOneTransition open and close it, and
 * both end in MatchBattleState, which catches a fight that began or ended during the animation. A
 * drag runs from OnTouchBegin through OnTouchMove to OnTouchEnd, where ReSetSkills settles on a
 * face; while isMoveWheel is set, opening and closing are refused.
 */
namespace QKHF;

/// <summary>
/// The two-faced wheel of the skill area: positions 1 to 4 on one face, 5 to 8 on the other. A vertical swipe turns it,
/// and released past 20 degrees it shows the other face. It opens when the fight begins and closes when it ends.
/// </summary>
public sealed class SkillUseWheelOperation
{
    /// <summary>
    /// touchID holds this or 1, so it tells whether a drag is running, not which finger makes it.
    /// </summary>
    private const int NoTouch = -1;
    private const float SwapAngle = 20;
    /// <summary>
    /// Below this turn the buttons keep their brightness, so a slight movement of the finger
    /// changes nothing.
    /// </summary>
    private const float FadeAngle = 5;
    /// <summary>
    /// Resting rotation of the face that is not in front; the front one rests at 0.
    /// </summary>
    private const float Behind = 180;
    /// <summary>
    /// Alpha of buttons that are halfway in or out during a turn.
    /// </summary>
    private const float Half = 0.6f;

    private readonly Panel mainView;
    private readonly SkillUseComponent father;
    private readonly Panel? groupOne;
    private readonly Panel? groupTwo;
    private readonly Widget? wheelBox;
    private readonly Widget? currentSkillGroup;
    private readonly List<Widget> skillOneList = [];
    private readonly List<Widget> skillTwoList = [];
    private int touchID = NoTouch;
    private Vector2 StartPos;
    /// <summary>
    /// Set by the first move of a drag, not by the touch itself, and cleared when the touch ends.
    /// </summary>
    private bool isMoveWheel;
    private bool isUpAlpha;
    /// <summary>
    /// Changes when an animation has finished, so during the slide it still holds the old state.
    /// </summary>
    private bool isTransformBtnShow;

    public SkillUseWheelOperation(Panel view, SkillUseComponent owner)
    {
        (mainView, father) = (view, owner);
        groupOne = view.Child("SkillNormaleGroupOne") as Panel;
        groupTwo = view.Child("SkillNormaleGroupTwo") as Panel;
        wheelBox = view.Child("wheelBox");
        currentSkillGroup = view.Child("CurrentSkillGroup");
        // Pairs the faces: 1 goes with 5, 4 with 8. A missing widget shortens its list, which
        // RefreshSkillBtnAlpha tests for.
        for (var position = 1; position <= 4; position++)
        {
            if (groupOne?.Child($"skill_{position}") is { } one)
                skillOneList.Add(one);
            if (groupTwo?.Child($"skill_{position + 4}") is { } two)
                skillTwoList.Add(two);
        }

        wheelBox?.TouchBegan.Add(OnTouchBegin);
        wheelBox?.TouchMoved.Add(OnTouchMove);
        wheelBox?.TouchEnded.Add(OnTouchEnd);
        PlayInitialEffect();
    }

    /// <summary>Travel, in design pixels, that turns the wheel by <see cref="speed"/> degrees.</summary>
    public float oneShiftThreshold { get; } = 90;

    public float speed { get; } = 20;

    /// <summary>The transformation button must stay away.</summary>
    public bool isForceTransformBtnHide { get; set; }

    /// <summary>Runs once when the next opening has finished.</summary>
    public Action? PlaySkillOneTransitionDone { get; set; }

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    private static MainPlayerEntity? Hero => MainGame.Scene?.MainPlayerEntity;

    private static bool InBattle => Hero?.GetBattleState() == true;

    private static bool IsTransformed => Hero is { BodyShape: eBodyShape.MakeUp };

    /// <summary>The transformation table knows the form worn.</summary>
    private static bool WearsForm =>
        LoadConfigManager.TransformContainer?.dict.ContainsKey(GameDataManager.transfigurationData.CurEquipTransformID)
        == true;

    public void PlaySkillOneTransition()
    {
        // Refused during a drag, whose rotation the animation would fight, and when the wheel is
        // already open.
        if (isMoveWheel || Bar.IsPlayWheel)
            return;

        // Either face may still be closing; a closing animation left running would work against
        // the opening.
        Stop(groupTwo, "reverseTwo");
        Stop(groupOne, "reverseOne");
        Transition? chosen;
        if (Bar.CurrentWheelIndex == 1)
        {
            Stop(groupTwo, "playTwo");
            chosen = groupOne?.Transition("playOne");
        }
        else
        {
            Stop(groupOne, "playOne");
            chosen = groupTwo?.Transition("playTwo");
        }

        // Must come before IsPlayWheel is set, because the pet controls do not come in once the
        // wheel counts as open.
        ReverseOtherSkillTransition();
        // Set at the start of the animation, so a second call during it returns at once.
        Bar.IsPlayWheel = true;
        wheelBox?.Visible = true;
        currentSkillGroup?.Visible = true;
        chosen?.Play(() =>
        {
            // Comes first so that the waiting action runs after any correction of the battle
            // state.
            MatchBattleState();
            var done = PlaySkillOneTransitionDone;
            // Cleared before the call: the action runs once, and one that registers a successor
            // does not have it wiped.
            PlaySkillOneTransitionDone = null;
            done?.Invoke();
        });
        // With no animation there is no end to wait for, so the action runs now instead of being
        // held until a later opening.
        if (chosen is null)
        {
            var done = PlaySkillOneTransitionDone;
            PlaySkillOneTransitionDone = null;
            done?.Invoke();
        }
    }

    public void ReverseSkillOneTransition()
    {
        // The mirror of the opening: refused during a drag or when the wheel is already closed.
        if (isMoveWheel || !Bar.IsPlayWheel)
            return;

        Stop(groupOne, "playOne");
        Stop(groupTwo, "playTwo");
        Transition? chosen;
        if (Bar.CurrentWheelIndex == 1)
        {
            Stop(groupTwo, "reverseTwo");
            chosen = groupOne?.Transition("reverseOne");
        }
        else
        {
            Stop(groupOne, "reverseOne");
            chosen = groupTwo?.Transition("reverseTwo");
        }

        // Must be cleared before the pet controls are sent away, since PlayPetSkillTransition does
        // nothing while the wheel is open.
        Bar.IsPlayWheel = false;
        wheelBox?.Visible = false;
        PlayTransformSkillTransition();
        PlayPetSkillTransition(false);
        chosen?.Play(MatchBattleState);
        currentSkillGroup?.Visible = false;
    }

    /// <summary>Brings the transformation button in; not on an on-hook floor, where it stays away in a fight too.</summary>
    public void ReverseTransformSkillTransition()
    {
        // The second condition skips a button that is already in while the wheel is open;
        // WearsForm demands a form that the table knows.
        if (
            isForceTransformBtnHide
            || (Bar.IsPlayWheel && isTransformBtnShow)
            || IsCrossSingle
            || !WearsForm
            || HotFix_GameHelper.IsInOnhook
        )
            return;

        Stop(mainView, "transformPlay");
        mainView
            .Transition("transformReverse")
            ?.Play(() =>
            {
                // The button may have been forced away during the slide; the flag then stays
                // false.
                if (!isForceTransformBtnHide)
                    isTransformBtnShow = true;
            });
    }

    /// <summary>
    /// Sends the transformation button out, so "Play" means leaving here and "Reverse" coming in,
    /// the other way round from the wheel. While transformed the button stays.
    /// </summary>
    public void PlayTransformSkillTransition()
    {
        if (IsTransformed || IsCrossSingle || !WearsForm)
            return;

        Stop(mainView, "transformReverse");
        mainView.Transition("transformPlay")?.Play(() => isTransformBtnShow = false);
    }

    // The pet team's fighting pet, not the one out in the world: while it is down its controls still come and go,
    // its skill counting the revival down.
    private static bool HasFightingPet => PadDataManager.PadPetData.GetFightPet() is not null;

    public void ReversePetSkillTransition()
    {
        if (!HasFightingPet || Bar.IsPlayWheel)
            return;

        Stop(mainView, "petPlay");
        mainView.Transition("petReverse")?.Play();
    }

    public void PlayPetSkillTransition(bool isPutPetFrom)
    {
        // With a fighting pet, a transformed hero keeps the pet controls unless isPutPetFrom asks
        // for them to go. Without such a pet they may go in either case.
        if (Bar.IsPlayWheel || (HasFightingPet && IsTransformed && !isPutPetFrom))
            return;

        Stop(mainView, "petReverse");
        mainView.Transition("petPlay")?.Play();
    }

    public void PlayOtherSkillTransition()
    {
        PlayTransformSkillTransition();
        PlayPetSkillTransition(false);
    }

    public void ReverseOtherSkillTransition()
    {
        ReverseTransformSkillTransition();
        ReversePetSkillTransition();
    }

    /// <summary>A form's skills take the place of the face in front, which stays out of sight under them.</summary>
    public void ShowFront(bool show) => (Bar.CurrentWheelIndex == 2 ? groupTwo : groupOne)?.Visible = show;

    /// <summary>The resting look after a map has been left.</summary>
    public void Reset()
    {
        if (groupOne is { } one)
            (one.Visible, one.Rotation) = (true, 0);
        groupTwo?.Rotation = Behind;
        // Hides the second face again when its animation ends, as after construction.
        PlayInitialEffect();
        wheelBox?.Visible = false;
        isMoveWheel = false;
        touchID = NoTouch;
        groupOne?.Transition("reverseOne")?.Play();
        if (currentSkillGroup is { } label)
            (label.Visible, label.Text) = (false, "1");
        // Played directly, not through the methods above, whose conditions on form, pet and open
        // wheel could refuse it during a reset.
        mainView.Transition("petPlay")?.Play();
        mainView.Transition("transformPlay")?.Play();
        isTransformBtnShow = false;
    }

    private static bool IsCrossSingle =>
        PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_CROSS_SINGLE;

    /// <summary>
    /// A missing panel or animation is passed over, as is one that is not running.
    /// </summary>
    private static void Stop(Panel? owner, string name)
    {
        if (owner?.Transition(name) is { IsPlaying: true } transition)
            transition.Stop();
    }

    private static void SetButtons(List<Widget> buttons, float alpha, bool touchable)
    {
        foreach (var button in buttons)
            (button.Alpha, button.Touchable) = (alpha, touchable);
    }

    /// <summary>
    /// The second face is hidden at the end of playTwo, not before, and its buttons get alpha 0,
    /// the value ReSetSkills gives to a face at the back.
    /// </summary>
    private void PlayInitialEffect() =>
        groupTwo
            ?.Transition("playTwo")
            ?.Play(() =>
            {
                groupTwo.Visible = false;
                foreach (var button in skillTwoList)
                    button.Alpha = 0;
            });

    /// <summary>
    /// If the fight ends while the wheel opens, InBattle is false and IsPlayWheel true, so the
    /// owner is told the present state. When the two agree nothing happens.
    /// </summary>
    private void MatchBattleState()
    {
        if (InBattle != Bar.IsPlayWheel)
            father.BattleState(InBattle);
    }

    private void OnTouchBegin(UiEvent touch)
    {
        var role = PadDataManager.characterInfo;
        // A drag needs a loaded role, a running fight and the normal skills; a form's skills have
        // no second face to turn to.
        if (role.ZzCAREER <= 0 || role.ZzLevel <= 0 || !InBattle || Bar.CurrentSkillPadMode == eSkillPadMode.MakeUp)
            return;

        // A second finger must not move StartPos while a drag is running.
        if (touchID != NoTouch)
            return;

        touchID = 1;
        // Kept in the view's own coordinates, as the moves are, so that the travel does not depend
        // on the screen scale.
        StartPos = mainView.StageToLocal(touch.Position);
        (Bar.CurrentWheelIndex == 1 ? groupTwo : groupOne)?.Visible = true;
    }

    private void OnTouchMove(UiEvent touch)
    {
        if (touchID == NoTouch || groupOne is null || groupTwo is null)
            return;
        // Once the fight is over the wheel stops following the finger; OnTouchEnd settles it.
        if (Hero is not null && !InBattle)
            return;

        isMoveWheel = true;
        var point = mainView.StageToLocal(touch.Position);
        // A step of 45 pixels gives 45 / 90 * 20 = 10 degrees. It is the step since the last move,
        // not the whole swipe.
        var turn = MathF.Abs(point.Y - StartPos.Y) / oneShiftThreshold * speed;
        // Y grows downwards, so a downward swipe lowers both rotations. Turning the faces by the
        // same amount keeps them 180 degrees apart.
        if (point.Y > StartPos.Y)
        {
            (groupOne.Rotation, groupTwo.Rotation) = (groupOne.Rotation - turn, groupTwo.Rotation - turn);
            RefreshSkillBtnAlpha(up: false);
        }
        else if (point.Y < StartPos.Y)
        {
            (groupOne.Rotation, groupTwo.Rotation) = (groupOne.Rotation + turn, groupTwo.Rotation + turn);
            RefreshSkillBtnAlpha(up: true);
        }

        // Without this the travel already turned would be counted again at the next move.
        StartPos = point;
    }

    private void OnTouchEnd()
    {
        if (touchID == 1)
        {
            // Comes before the closing below, which picks its animation by the face that is
            // settled on here.
            ReSetSkills();
            if (!InBattle && Bar.IsPlayWheel)
                ReverseSkillOneTransition();
        }

        (isMoveWheel, isUpAlpha, touchID) = (false, false, NoTouch);
        // Raised after the flags are cleared, because an opening or closing asked for by a
        // listener would be refused while isMoveWheel is set.
        MainGame.EventSystem.Run(
            EventNames.OnMain_FighterBattleStateRefresh,
            PadDataManager.characterInfo.ServerBattle
        );
    }

    private void RefreshSkillBtnAlpha(bool up)
    {
        // The face in front at the start stays "front" through the whole drag, as the index
        // changes on release. The caller has already checked both groups for null.
        var (front, frontList, backList) =
            Bar.CurrentWheelIndex == 1
                ? (groupOne!, skillOneList, skillTwoList)
                : (groupTwo!, skillTwoList, skillOneList);
        // The first and last of four buttons are addressed by index below.
        if (frontList.Count < 4 || backList.Count < 4)
            return;

        // Turning up, the first buttons differ (front 1, back 0) and both last ones are at half;
        // turning down mirrors this, with first and last exchanged.
        if (up && front.Rotation > FadeAngle)
        {
            (backList[0].Alpha, frontList[0].Alpha) = (0, 1);
            (frontList[3].Alpha, backList[3].Alpha) = (Half, Half);
            // Past the swap angle the whole back face shows at half, a sign that letting go now
            // changes the face. The flag makes this happen once per touch.
            if (front.Rotation > SwapAngle && !isUpAlpha)
            {
                foreach (var button in backList)
                    button.Alpha = Half;
                isUpAlpha = true;
            }
        }
        else if (!up && front.Rotation < -FadeAngle)
        {
            (backList[3].Alpha, frontList[3].Alpha) = (0, 1);
            (frontList[0].Alpha, backList[0].Alpha) = (Half, Half);
        }
    }

    /// <summary>Settles the wheel on a face: the other one when it was turned far enough.</summary>
    private void ReSetSkills()
    {
        if (groupOne is null || groupTwo is null)
            return;

        var front = Bar.CurrentWheelIndex == 1 ? groupOne.Rotation : groupTwo.Rotation;
        // At exactly 20 degrees the face stays; with face one in front at -30 the wheel swaps, so
        // face two comes to 0 and face one to 180.
        var swaps = MathF.Abs(front) > SwapAngle;
        // Face one shows if it was in front and stays, or if face two was in front and swaps.
        // Another index gives null, and the wheel is left as it is.
        var showsOne = Bar.CurrentWheelIndex switch
        {
            1 => !swaps,
            2 => swaps,
            _ => (bool?)null,
        };
        if (showsOne is not { } one)
            return;

        // The face at the back loses its touch as well as its alpha, so that its unseen buttons
        // take no taps.
        SetButtons(skillOneList, one ? 1 : 0, one);
        SetButtons(skillTwoList, one ? 0 : 1, !one);
        (groupOne.Rotation, groupTwo.Rotation) = one ? (0f, Behind) : (Behind, 0f);
        // Without a swap the back face keeps the visibility it got at the start of the touch, with
        // its buttons at alpha 0.
        if (swaps)
        {
            // Keys for slots 1 to 4 follow this index too, so it must change together with the
            // face shown.
            Bar.CurrentWheelIndex = one ? 1 : 2;
            currentSkillGroup?.Text = one ? "1" : "2";
            (groupOne.Visible, groupTwo.Visible) = (one, !one);
        }
    }
}
