/*
 * Queues reached achievements by AIM_ID and shows one at a time on a card. AddAchievementTips
 * fills tipDataList, Update is the tick that shows the head of the queue and drops expired tips,
 * and ResetShow draws a tip and restarts the T0 animation. isExecuteing tells the tick whether a
 * card is already under way, so a path that puts the card away and wants the next tip shown must
 * clear it. WaitUnder pauses the display without losing tips, while closing or forbidding it
 * empties the queue.
 */
namespace QKHF;

/// <summary>The pop-up of a freshly reached achievement: a queue by id, each tip living three seconds, with a claim button.</summary>
public sealed class AchievementTip
{
    private const float intervalTime = 3;

    private readonly MainTipPadViews.AchievementTip view;
    private readonly List<AchievementTipData> tipDataList = [];
    private readonly List<AchievementTipData> tempTipDataList = [];
    private int bigIndex;
    private int childeIndex;
    /// <summary>
    /// Id of the tip last drawn on the card, -1 until the first one; claiming goes by this id.
    /// </summary>
    private int AIM_ID = -1;
    private bool isExecuteing;
    private bool isCanShow = true;
    private AchievementTipData? curretTipData;
    private bool isAutoRemove;
    private bool isWaiting;

    public AchievementTip(Widget self)
    {
        view = new MainTipPadViews.AchievementTip(self);
        view.CloseBtn.Clicked.Add(OnClick_CloseBtn);
        view.ReceiveBtn.Clicked.Add(OnClick_ReceiveBtn);
        view.ReceiveBtn.Title = GameHelper.GetLanText("achievement", "receive0");
    }

    public bool IsShowing => view.Root.Visible;

    public void AddAchievementTips(AchievementTipData tip)
    {
        // An id is refused only while it is still queued; once its tip has gone, the same id may
        // come again.
        if (tipDataList.Exists(queued => queued.AIM_ID == tip.AIM_ID))
            return;

        tipDataList.Add(tip);
        // Lowest id first. If 7 is on the card and 3 arrives, 3 becomes the head although the card
        // still shows 7, so the shown tip is not necessarily tipDataList[0].
        tipDataList.Sort((a, b) => a.AIM_ID.CompareTo(b.AIM_ID));
        tip.ResetTime(intervalTime);
    }

    /// <summary>At most once a second: shows the head of the queue, and lets expired tips go.</summary>
    public void Update()
    {
        // Tested before the waiting flag, so a forbidden queue is emptied even while the screen is
        // covered.
        if (!isCanShow)
        {
            tipDataList.Clear();
            return;
        }

        if (isWaiting)
            return;

        if (!isExecuteing && tipDataList.Count > 0)
        {
            ResetShow();
            return;
        }

        if (!isExecuteing || tipDataList.Count == 0)
            return;

        // Expired tips are gathered in a second list first, because removing from tipDataList
        // while enumerating it would throw.
        tempTipDataList.AddRange(tipDataList.Where(tip => tip.CheckOver()));
        foreach (var expired in tempTipDataList)
        {
            tipDataList.Remove(expired);
            isAutoRemove = true;
        }

        tempTipDataList.Clear();
        // With nothing expired the card is left alone; calling ResetShow here would restart its
        // animation on each tick.
        if (!isAutoRemove)
            return;

        isAutoRemove = false;
        if (tipDataList.Count > 0)
        {
            isExecuteing = true;
            ResetShow();
        }
    }

    public void ShowTip() => Update();

    /// <summary>
    /// Puts the card away, its tips kept in the queue, while something covers the screen, and gives each waiting tip
    /// its whole time again once uncovered: the next tick shows the first of them.
    /// </summary>
    public void WaitUnder(bool covered)
    {
        // Called repeatedly with the current state, so only a change may act; otherwise each call
        // while uncovered would renew the tips' time and none would expire.
        if (covered == isWaiting)
            return;

        isWaiting = covered;
        if (!covered)
        {
            RetsetAllTipTime();
            return;
        }

        if (IsShowing)
        {
            view.T0.Stop();
            SetSelfVisiable(false);
        }

        // Makes the first Update after uncovering take the ResetShow path again.
        isExecuteing = false;
    }

    private void ResetShow()
    {
        if (tipDataList.Count == 0)
            return;

        var tip = curretTipData = tipDataList[0];
        view.Icon.Url = GUIHelper.GetPackageUrl("Common", $"achieveicon_{tip.quality}");
        view.Title1.Text = tip.title1;
        view.Title2.Text = tip.title2;
        (bigIndex, childeIndex, AIM_ID) = (tip.bigIndex, tip.childeIndex, tip.AIM_ID);
        SetSelfVisiable(true);
        isExecuteing = true;
        view.T0.Stop();
        view.T0.Play(
            () =>
            {
                // The flag falls only when no tip is left; otherwise Update still has tips to
                // expire and moves on to the next itself.
                if (tipDataList.Count == 0)
                    isExecuteing = false;
            },
            1,
            intervalTime
        );
    }

    public void OnClick_ReceiveBtn()
    {
        if (curretTipData is not { } tip || tip.isClickReceive)
            return;

        // Marked before the request goes out, so a second tap on the same tip asks for nothing.
        tip.SetClickReceiveBtn(true);
        if (AIM_ID == -1)
            return;

        CServicesAchievement.GetAchievementAward(AIM_ID);
        view.T0.Stop();
        SetSelfVisiable(false);
        // Searched by id rather than taken from the head, since a lower id may have been sorted in
        // front meanwhile.
        var index = tipDataList.FindIndex(queued => queued.AIM_ID == AIM_ID);
        if (index >= 0)
            tipDataList.RemoveAt(index);
        // The remaining tips aged while this one was shown; each starts its three seconds anew
        // before the next tick shows the first.
        RetsetAllTipTime();
        isExecuteing = false;
    }

    private void RetsetAllTipTime()
    {
        foreach (var tip in tipDataList)
            tip.ResetTime(intervalTime);
    }

    public void OnClick_CloseBtn()
    {
        view.T0.Stop();
        SetSelfVisiable(false);
        tipDataList.Clear();
        isExecuteing = false;
    }

    public void CloseTip() => OnClick_CloseBtn();

    public void AchievementCanShow(bool canShow)
    {
        if (isExecuteing && !canShow)
            OnClick_CloseBtn();
        isCanShow = canShow;
    }

    public void SetSelfVisiable(bool visible)
    {
        view.Root.Visible = visible;
        // Undoes a fade that left the card transparent, which would otherwise be visible but
        // unseen.
        if (visible)
            view.Root.Alpha = 1;
    }
}
