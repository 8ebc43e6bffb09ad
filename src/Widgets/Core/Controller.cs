namespace Lanternfall.Widgets;

/// <summary>A switch between named pages, on which a layout makes widgets and their attributes depend.</summary>
public sealed class Controller
{
    private readonly List<string> pages;

    // Actions and page followers, in the order they came.
    private readonly List<object> followers = [];
    private int index;

    internal Controller(Panel owner, string name, IEnumerable<string> pages)
    {
        Name = name;
        Changed = new Signal(owner);
        this.pages = [.. pages];
        index = this.pages.Count > 0 ? 0 : -1;
    }

    public string Name { get; }

    public IReadOnlyList<string> Pages => pages;

    /// <summary>Raised at once when the page changes, also from within its own listeners. The data is the controller.</summary>
    public Signal Changed { get; }

    /// <summary>The current page's index; -1, or an index past the last page, is a page on which nothing is listed.</summary>
    public int Index
    {
        get => index;
        set
        {
            if (index != value)
            {
                SetSilently(value);
                Changed.Raise(this);
            }
        }
    }

    public int PreviousIndex { get; private set; } = -1;

    /// <summary>The current page's name, or null. An unknown name selects the first page.</summary>
    public string? Page
    {
        get => index >= 0 && index < pages.Count ? pages[index] : null;
        set => Index = Math.Max(0, IndexOf(value));
    }

    public int IndexOf(string? page) => page is null ? -1 : pages.IndexOf(page);

    /// <summary>Changes the page without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int pageIndex)
    {
        if (index != pageIndex)
        {
            (PreviousIndex, index) = (index, pageIndex);

            // A large layout has hundreds of followers on one controller: a list, where adding to a delegate copies.
            for (int i = 0, count = followers.Count; i < count; i++)
            {
                if (followers[i] is Action action)
                {
                    action();
                }
                else
                {
                    ((PageFollower)followers[i]).PageChanged();
                }
            }
        }
    }

    /// <summary>Replaces the pages; afterwards none is selected.</summary>
    public void SetPages(IEnumerable<string> names)
    {
        string[] replacement = [.. names];
        pages.Clear();
        pages.AddRange(replacement);
        SetSilently(-1);
    }

    public void AddPage(string name) => pages.Add(name);

    /// <summary>Runs an action now and after each change of page, before any listener.</summary>
    internal void Follow(Action follower)
    {
        followers.Add(follower);
        follower();
    }

    /// <inheritdoc cref="Follow(Action)"/>
    internal void Follow(PageFollower follower)
    {
        followers.Add(follower);
        follower.PageChanged();
    }
}

/// <summary>
/// What a layout makes depend on a controller's page. A large layout has thousands: one object each, where a closure
/// and its delegate would be two.
/// </summary>
internal abstract class PageFollower
{
    public abstract void PageChanged();
}
