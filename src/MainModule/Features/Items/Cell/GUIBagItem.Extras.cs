namespace QK;

// The children that are made when they are first shown. Each is placed at every showing, since cells are reused.
public sealed partial class GUIBagItem
{
    internal const string LeftLoaderName = "leftLoader";

    private const int MostStars = 3;

    /// <summary>As many small stars as fit across a cell of 80 wide.</summary>
    private const int MostRowStars = 5;
    private const float DesignWidth = 80;

    private static readonly string[] ExtraNames =
    [
        "v_starUilist",
        "h_starUilist",
        "star",
        LeftLoaderName,
        "addIcon",
        "red",
    ];

    /// <summary>The names of the children made on demand.</summary>
    internal readonly List<string> extraCtrObj = [];

    public void SetStar(int level)
    {
        if (ShowExtra("star", "star", level > 0, new(27, -1)) is not Panel star)
            return;

        // It grows from its top left corner, so that its top stays on the cell's top and clear of a corner arrow.
        (star.Pivot, star.Scale) = (Vector2.Zero, new Vector2(1.4f));
        star.Child("starLevel")?.Text = $"{level}";
    }

    public void SetVStarUilist(int count, int spacing)
    {
        if (
            ShowExtra("v_starUilist", "starUilist", count > 0, new(2, 2)) is Panel stars
            && stars.Child<ListView>("starUilist") is { } list
        )
        {
            list.Count = count;
            list.Set("gap", $"{spacing}");
        }
    }

    public void SetHStarUilist(int count)
    {
        if (ShowExtra("h_starUilist", "h_starUilist", count > 0, new(1, 1)) is Panel stars)
            stars.Child<ListView>("h_starUilist")?.Count = Math.Min(count, MostRowStars);
    }

    public void SetGhuaStar(BagItem? item)
    {
        if (item is not null)
            SetVStarUilist(Math.Min(item.gHuaProMsg.Count, MostStars), 1);
    }

    public void SetFieldEquipStar(BagItem? item)
    {
        if (item?.ItemConfig is not { TYPE: ItemType.Field, EFFECT_VALUE1: >= 1 } row)
            return;

        SetVStarUilist(Math.Min(row.EFFECT_VALUE1, MostStars), 1);
        Self.Child("v_starUilist")?.Position = Scaled(new(59, 2));
    }

    public void SetLeftLoader(string image)
    {
        if (string.IsNullOrEmpty(image))
            return;

        var loader = Self.Child(LeftLoaderName) ?? Adopt(LeftLoaderName, new ImageLoader { Fit = ImageFit.Stretch });
        loader.Position = Scaled(new(1, 51));
        loader.Size = Scaled(new(27));
        SetLoader(loader as ImageLoader, CommonPackage, image);
    }

    public void SetAddIcon(bool show) => ShowExtra("addIcon", "加号3", show, new(51, 46));

    public void SetRed(bool show, bool right = true)
    {
        if (ShowExtra("red", "红点提示", show, Vector2.Zero) is { } dot && right)
            dot.X = Self.Width - dot.Width;
    }

    public void ClearAdd() => HideExtras();

    internal void HideExtras()
    {
        foreach (var name in extraCtrObj)
            Self.Child(name)?.Visible = false;
    }

    /// <summary>A list's cell may come with children that an earlier owner made.</summary>
    private void AdoptExtras()
    {
        extraCtrObj.Clear();
        foreach (var name in ExtraNames)
        {
            if (Self.Child(name) is not null)
                extraCtrObj.Add(name);
        }
    }

    /// <summary>Shows or hides one of the children, and returns it if it shows.</summary>
    private Widget? ShowExtra(string name, string resource, bool show, Vector2 position)
    {
        var child = Self.Child(name);
        child?.Visible = show;
        if (!show)
            return null;

        child ??= Adopt(name, Layouts.Create(GUIHelper.GetCommonUrl(resource))!);
        child.Position = Scaled(position);
        return child;
    }

    private Widget Adopt(string name, Widget child)
    {
        child.Name = name;
        Self.AddChild(child);
        extraCtrObj.Add(name);
        return child;
    }

    private Vector2 Scaled(Vector2 position) => position * (Self.Width / DesignWidth);
}
