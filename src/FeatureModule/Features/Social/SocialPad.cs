/*
 * Runs one pad with three tabs, where friends have their own component and both kinds of mail
 * share a second one. Awake builds the view, then the two components on top of it, then the tab
 * list. Taps, OnShow and links all end in ChangeTogIndex, which records the tab, moves the
 * controller, list and title to it and shows the matching component.
 */
namespace QKHF;

/// <summary>The social pad: mail, friends with private chat, and official mail.</summary>
public sealed class SocialPad : GUIPadBase
{
    public const int MailTab = 0;
    public const int FriendTab = 1;
    public const int OfficialMailTab = 2;

    /// <summary>The tab list's rows are friends, mail, official mail: not in the order of the tabs.</summary>
    private static readonly int[] TabOfRow = [FriendTab, MailTab, OfficialMailTab];

    /// <summary>
    /// Static, so the chosen tab outlives the pad: OnShow opens on it, and a link sets it before
    /// showing the pad.
    /// </summary>
    public static int LastTogIndex;

    private SocialPadView view = null!;
    public FriendComponent subFriend = null!;
    public MailComponent subMail = null!;
    private string _titleMail = "";
    private string _titleFriend = "";

    public override void Awake()
    {
        base.Awake();
        view = new SocialPadView(Content);
        subFriend = new FriendComponent(view.FriendComponent, this);
        subFriend.Init();
        subMail = new MailComponent(view.MailComponent, this);
        subMail.Init();
        _titleMail = Text("titleMail");
        _titleFriend = Text("titleFriend");
        view.TogList.Renderer = RenderTab;
        view.TogList.Count = TabOfRow.Length;
        // A selected row outside the array yields 0, which is MailTab.
        view.TogList.ItemClicked.Add(() => ChangeTogIndex(TabOfRow.ElementAtOrDefault(view.TogList.SelectedIndex)));
    }

    private static string Text(string key) => GameHelper.GetLanText("SocialPad", key);

    private static void RenderTab(int row, Widget cell)
    {
        var tab = new SocialPadViews.RightTog(cell);
        tab.Root.Title = Text($"Tog_{row}");
        tab.Titleup.Text = Text($"Tog_{row}");
        tab.Root.Icon = GUIHelper.GetPackageUrl("SocialPad", $"Tog_{row}");
        tab.Iconup.Url = GUIHelper.GetPackageUrl("SocialPad", $"Togup_{row}");
    }

    public override void OnShow()
    {
        base.OnShow();
        Frame?.SetBgVisible(false);
        ChangeTogIndex(LastTogIndex);
    }

    public void ChangeTogIndex(int index)
    {
        // An index outside 0 to 2 is dropped and the current tab stays, so a link may pass on an
        // unchecked number.
        if (index is < MailTab or > OfficialMailTab)
            return;

        view.TogFrdMal.Index = LastTogIndex = index;
        // Turns the tab back into its row: FriendTab (1) is row 0, MailTab (0) is row 1.
        view.TogList.Select(Array.IndexOf(TabOfRow, index), true);
        view.Title.Text = index switch
        {
            FriendTab => _titleFriend,
            MailTab => _titleMail,
            _ => Text("titleOfficialMail"),
        };
        if (index == FriendTab)
        {
            subFriend.OnShow();
            return;
        }

        // One component serves both mail tabs, so its kind is set before it is shown.
        subMail.SetOfficialMail(index == OfficialMailTab);
        subMail.OnShow();
    }

    public void OpenAddFriend() => subFriend.OpenAddFriend();

    public void UpdateMailInfo() => subMail.RefreshMailList();
}
