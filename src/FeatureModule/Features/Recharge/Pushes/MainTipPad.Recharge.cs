namespace QKHF;

// The tip pad's gift-bag advert.
public sealed partial class MainTipPad
{
    private ChargeSkipComponent ChargeSkip => field ??= new(view.CharegeSkipComponent);

    public void SetChargeSkipCom(MainTipData.SkipChargeData data)
    {
        ChargeSkip.ShowComponent();
        ChargeSkip.SetData(data);
    }

    public void SetChargeSkip1Com(int giftPushId)
    {
        ChargeSkip.ShowComponent();
        ChargeSkip.SetData1(giftPushId);
    }

    private void CloseChargeSkip() => ChargeSkip.CloseComponent();

    /// <summary>
    /// The advert waits on the main screen until it is answered, as the card of a new item does: under a window, a
    /// talk or anything else that covers the main screen it waits unseen, and shows again as it was once uncovered;
    /// so it does under the card of a reached achievement, the words of a guide's step and a team invitation.
    /// </summary>
    private void UpdateChargeSkipCover() =>
        ChargeSkip.SetCovered(
            IsMainScreenCardCovered(GUIManager.Instance)
                || GUIManager.Instance.IsMainScreenCovered()
                || IsUnderAchievementCard()
                || IsUnderGuideTip()
                || IsUnderTeamInvitation(view.CharegeSkipComponent)
        );

    /// <summary>
    /// A guide's step beside the task list puts its words where the advert stands, and the two would read across
    /// each other; the advert waits until the step is done.
    /// </summary>
    private bool IsUnderGuideTip() =>
        GUIManager.Instance.GetShowingPad<GuidePad>()?.TipBounds is { } tip
        && tip.Overlaps(view.CharegeSkipComponent.StageBounds);

    /// <summary>
    /// The card of a reached achievement, which fades out after a few seconds, would stand over the advert's title.
    /// </summary>
    private bool IsUnderAchievementCard() =>
        AchievementCardBounds is { } card && card.Overlaps(view.CharegeSkipComponent.StageBounds);
}
