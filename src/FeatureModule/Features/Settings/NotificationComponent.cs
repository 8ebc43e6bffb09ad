/*
 * Draws one row for each entry of the platform's notice list, with its title, days and time, and
 * writes a changed switch straight back to the notice's IsOn.
 */
namespace QKHF;

/// <summary>The reminders page: a switch for each notice that the platform can show.</summary>
public sealed class NotificationComponent(SystemSetPadViews.NoticePage view) : SettingsPage(view.Root)
{
    public override void Init() => view.List.Show(PushMesManager.arr_pushMesInfor, ShowNotice);

    private static void ShowNotice(PushMesInfor notice, Widget cell)
    {
        var row = new SystemSetPadViews.NotificationItem(cell);
        // A single "" or "everyday" makes the notice daily, even beside named days. An empty list
        // is not daily and gives the week label with no days after it.
        var isDaily = notice.week.Any(day => day is "" or "everyday");
        row.Title.Text = notice.title;
        row.Date.Text = isDaily
            ? Text("everyday")
            : Text("week") + string.Join(",", notice.week.Select(day => day.ToWeekDay()));
        row.Time.Text = $"{notice.hour}:{notice.minutes}:{notice.seconds}";
        row.NotificationBtn.Selected = notice.IsOn;
        row.NotificationBtn.Changed.Set(() => notice.IsOn = row.NotificationBtn.Selected);
    }
}
