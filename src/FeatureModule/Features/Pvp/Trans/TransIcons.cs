using System.Globalization;

namespace QKHF;

/// <summary>One place of the order of forms taken into the threes of forms: empty (page 0) or a form (page 1).</summary>
public sealed class TransIconItem
{
    private readonly Controller? type;

    public TransIconItem(Panel self)
    {
        Self = self;
        type = self.Controller("type");
    }

    public Panel Self { get; }

    /// <summary>The form shown, 0 for an empty place.</summary>
    public int curnTransId { get; private set; }

    public void SetData(int id) => curnTransId = id;

    public void SetType(int page) => type?.Index = page;

    public void SetIcon(string? url) => Self.Child<ImageLoader>("icon")?.Url = url;

    public void SetName(string text) => Self.Child("name")?.Text = text;

    public void SetStarLevel(string text) => Self.Child("starLevel")?.Text = text;

    public void SetConbat(string text) => Self.Child("combat")?.Text = text;

    /// <summary>The place's tap, replacing any earlier one.</summary>
    public void OnClick(Action callback) => Self.Clicked.Set(callback);
}

/// <summary>An owned form in the list that chooses the order: its picture, stars and power, and whether it is chosen.</summary>
public sealed class TransItemComponent
{
    private Controller? select;

    public Panel Self { get; private set; } = null!;

    public void Init(Panel self)
    {
        Self = self;
        select = self.Controller("select");
    }

    public void SetCombat(int combat) => Self.Child("combat")?.Text = HotFix_GameHelper.GetCombatNum(combat);

    public void SetSelect(bool isSelect) => select?.Index = isSelect ? 1 : 0;

    public bool IsSelect() => select?.Index == 1;

    private Widget? Item => Self.Child("item");

    public void SetIcon(string? url) => (Item as Panel)?.Child<ImageLoader>("icon")?.Url = url;

    public void SetStarLevel(string text) => (Item as Panel)?.Child("starLevel")?.Text = text;

    /// <summary>The row has no name of its own.</summary>
    public void SetName(string text) { }
}

/// <summary>What the views of the threes of forms read of a form: its first star's picture, its stars and its name.</summary>
internal static class FormLook
{
    private static TransfigurationData Forms => GameDataManager.transfigurationData;

    public static string? Icon(int id) =>
        Forms.GetTransfromCofDataById(id)?.TransformBaseData.FirstOrDefault()?.cof is { } first
            ? GUIHelper.GetAllIconUrl(first.ICON_0)
            : null;

    public static string Stars(int id) => Forms.GetTransfromLevel(id).ToString(CultureInfo.InvariantCulture);

    public static string Name(int id) =>
        GameHelper.GetLanText("TransfigurationPad", id.ToString(CultureInfo.InvariantCulture));
}
