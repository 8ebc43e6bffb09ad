/*
 * Fills the panel of one fighter on the arena's result screen. Init must run first, since it
 * stores the panel and the other methods look their widgets up in it by name. Apart from the head
 * icon, a child the panel lacks is skipped, so the setters can be called in whichever order suits.
 */
namespace QKHF;

/// <summary>One side of an arena fight on the end pad: head, name, rank and its change, and the win mark.</summary>
public sealed class SinglePvpEndItem
{
    private const string Green = "[color=#67fc53]{0}[/color]";
    private const string Red = "[color=#E62E1B]{0}[/color]";

    private readonly HeadIconItem head = new();

    public Panel Self { get; private set; } = null!;

    private ImageLoader? Loader(string name) => Self.Child<ImageLoader>(name);

    public void Init(Panel self)
    {
        Self = self;
        head.Init(self.Child("HeadIconItem"));
        head.ClearClick();
    }

    public void SetHead(ArenaPlayerHeadInfo info) => head.ArenaPlayerHeadInfo_SetData(info);

    public void SetMeHead() => head.SetMyHead();

    public void SetScore(int score) => (Self.Child("score") as TextWidget)?.SetVariable("score", score);

    public void SetPlayerName(string name) => Self.Child("playerName")?.Text = Markup.Escape(name);

    /// <summary>
    /// The sign of the change picks arrow and colour: 3 gives a green 3, -2 a red -2. At 0 the
    /// arrow is cleared and a phrase stands in, coloured by whether the fight was won.
    /// </summary>
    public void SetUpScore(bool won, int change)
    {
        var arrow = Loader("upArrw");
        var text = Self.Child("upScore");
        if (change >= 1)
        {
            arrow?.Url = GUIHelper.GetCommonUrl("PromoteArrow");
            text?.Text = string.Format(Green, change);
        }
        else if (change < 0)
        {
            arrow?.Url = GUIHelper.GetCommonUrl("ReduceArrow");
            text?.Text = string.Format(Red, change);
        }
        else
        {
            arrow?.Url = null;
            text?.Text = string.Format(won ? Green : Red, GameHelper.GetLanText("CopyMapEnd", "scoreNoChange"));
        }
    }

    /// <summary>Only the player's own side carries the mark of the outcome.</summary>
    public void SetWinOrLose(bool won, bool isMe)
    {
        // The bar's colour tells the sides apart, not the outcome.
        var bar = GUIHelper.GetPackageUrl("CopyMapEndPad", isMe ? "黄条" : "红条");
        Loader("bgicon0")?.Url = bar;
        Loader("bgicon1")?.Url = bar;
        var mark = Loader("winOrLose");
        mark?.Visible = isMe;
        if (isMe)
            mark?.Url = GUIHelper.GetPackageUrl("CopyMapEndPad", won ? "胜利" : "失败");
    }
}
