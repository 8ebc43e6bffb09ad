namespace QK;

/// <summary>
/// The children that every item cell names alike, found once: the bag's own cell and the cells drawn in its look
/// (the soul stones') bind them from here.
/// </summary>
public readonly record struct ItemCellChildren(
    ImageLoader? Bg,
    ImageLoader? Qual,
    ImageLoader? Icon,
    ImageLoader? SpecialIcon,
    ImageLoader? ScoreArrow,
    ImageLoader? Eff,
    TextWidget? Count,
    TextWidget? Level,
    TextWidget? ExtraTitle,
    Widget? Bnd,
    Widget? IsChooseBG,
    Controller? SelectC,
    Controller? ArrowCtrl,
    Controller? SelectPos
)
{
    public static ItemCellChildren Of(Panel self) =>
        new(
            self.Child<ImageLoader>("bg"),
            self.Child<ImageLoader>("qual"),
            self.Child<ImageLoader>("icon"),
            self.Child<ImageLoader>("specialIcon"),
            self.Child<ImageLoader>("arrow"),
            self.Child<ImageLoader>("eff"),
            self.Child<TextWidget>("count"),
            self.Child<TextWidget>("level"),
            self.Child<TextWidget>("extraTitle"),
            self.Child("bnd"),
            self.Child("isChooseBG"),
            self.Controller("selectC"),
            self.Controller("arrowCtrl"),
            self.Controller("selectPos")
        );
}
