/*
 * Shows and hides the detail tip of one activity. SetData fills the tip from the activity's entry
 * and config row and makes it visible together with its catcher, SetPos places it beside the
 * widget that was tapped, and Close hides both. The reward texts are kept in a field between
 * SetData and RendererReward, which draws them cell by cell.
 */
namespace QKHF;

/// <summary>The detail tip of one activity: its icon, name, times joined, points earned, description and rewards.</summary>
public sealed class ActivityTipComponent
{
    private readonly ActivityPadViews.ActivityTip view;
    private string[] rewards = [];

    private readonly Widget catcher;

    /// <summary>The tip and the catcher behind it, which a press beside the tip hides with it.</summary>
    public ActivityTipComponent(Widget self, Widget catcher)
    {
        view = new ActivityPadViews.ActivityTip(self);
        this.catcher = catcher;
        view.ItemList.Renderer = RendererReward;
        catcher.Clicked.Add(Close);
    }

    public void Close() => view.Root.Visible = catcher.Visible = false;

    public Widget Self => view.Root;

    public void SetData(int id)
    {
        // An unknown id returns early and leaves the tip as it was, shown or hidden.
        if (!GameDataManager.activitiesData._ActivityDataDic.TryGetValue(id, out var entry))
            return;
        var row = entry.cfg;
        view.MapIcon.Url = GUIHelper.GetPackageUrl(ActivityPad.Sheet, row.ICON);
        view.TitleName.Text = GameHelper.GetLanText("ActivityName", id);
        view.NumberTime.Text =
            $"{ActivityPad.Text("referralsTitle")}[color=#67fc53]{entry.CountedTimes}[/color] /{row.REQUIREMENT}";
        // Points per time joined, multiplied by the times: a value of 20 over 4 times gives 5
        // each, so 3 times show "15/20". A requirement of 0 gives 0 instead of a division by zero.
        var earned = row.REQUIREMENT == 0 ? 0 : row.ACTIVITY_VALUE / row.REQUIREMENT * entry.CountedTimes;
        view.Content.Text = string.Format(ActivityPad.Text($"limitTitle_{id}"), $"{earned}/{row.ACTIVITY_VALUE}");
        view.Describe.Text = ActivityPad.Text($"Describe_{id}");
        // Has to be set before the count below, because the renderer reads this array by cell
        // index.
        rewards = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.ItemList.Count = rewards.Length;
        view.Root.Visible = catcher.Visible = true;
    }

    private void RendererReward(int index, Widget cell)
    {
        var item = new GUIBagItem(cell);
        // A text that gives no item clears the cell, so nothing of an earlier reward stays in it.
        if (ItemParsing.GetBagItemByList(GameHelper.StrToIntList(rewards.ElementAtOrDefault(index))) is { } reward)
        {
            item.SetBagItemValue(reward);
            cell.Data = reward;
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, reward, cell));
        }
        else
            item.ClearAllData();
    }

    /// <summary>Beside the tapped row or cell, where the pop-up placement finds room.</summary>
    public void SetPos(Widget target)
    {
        if (view.Root.Parent is not { } parent)
            return;
        // The pop-up position is in stage coordinates and is converted, as Position is relative to
        // the parent.
        view.Root.Position = parent.StageToLocal(Stage.Current.PopupPosition(view.Root, target));
    }
}
