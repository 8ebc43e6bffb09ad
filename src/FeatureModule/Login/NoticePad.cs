/*
 * Downloads a JSON array of notices each time the pad is shown and lets the player read them by
 * title. OnShow starts the Fetch routine, which fills the notices array, the title list and the
 * first selection; ShowSelected then writes heading and body, as it does again after each click on
 * a title. Hiding the pad stops the routine.
 */
using System.Text.Json;

namespace QKHF;

/// <summary>The operator's notices, fetched from the web service.</summary>
public sealed class NoticePad : GUIPadBase
{
    private NoticePadView view = null!;
    private Notice[] notices = [];
    private Routine? fetching;

    public override void Awake()
    {
        base.Awake();
        view = new NoticePadView(Content);
        view.Titles.ItemClicked.Add(ShowSelected);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.Body.Text = GameHelper.GetLanText("Login", "NoticesLoading");
        fetching = SystemManager.instance.StartRoutine(Fetch());
    }

    public override void OnHide()
    {
        base.OnHide();
        fetching?.Stop();
    }

    private static Notice[] Parse(string json)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<Notice?[]>(json) ?? [];
            // The record's non-nullable types don't bind the deserializer: a missing member
            // arrives as null, so such entries are dropped along with null elements.
            return [.. parsed.OfType<Notice>().Where(notice => notice is { title: not null, content: not null })];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private IEnumerator Fetch()
    {
        // The configured path is a plain prefix, so it must bring its own trailing separator.
        var address = UpdateManager.anounceMentPath is { Length: > 0 } folder
            ? $"{folder}{GameManager.Instance.CurrentLanguege}.txt"
            : ClientSettings.Current.Server + "notice";
        using var request = WebRequest.Get(address);
        yield return request;

        notices = request.Succeeded ? Parse(request.Text) : [];
        view.Titles.Show(notices, (notice, cell) => cell.Text = notice.title);
        // With -1, ElementAtOrDefault yields null and ShowSelected falls back to the NoNotices
        // text.
        view.Titles.SelectedIndex = notices.Length > 0 ? 0 : -1;
        ShowSelected();
    }

    private void ShowSelected()
    {
        var notice = notices.ElementAtOrDefault(view.Titles.SelectedIndex);
        view.Heading.Text = notice?.title ?? "";
        view.Body.Text = notice?.content ?? GameHelper.GetLanText("Login", "NoNotices");
    }

    private sealed record Notice(string title, string content);
}
