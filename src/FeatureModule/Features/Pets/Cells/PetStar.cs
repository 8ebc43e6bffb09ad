namespace QKHF;

/// <summary>One star of a pet's row of stars, lit or not; the base tab and the pet tip light as many as the pet has.</summary>
public sealed class PetStar(Panel self) : UIComponentBase(self)
{
    public ImageLoader? Icon { get; private set; }

    protected override void Init_BindingComponent() => Icon = Self.Find("icon") as ImageLoader;

    /// <summary>A star for each cell of a row.</summary>
    public static List<PetStar> Of(ListView row) =>
        [
            .. row
                .Children.OfType<Panel>()
                .Select(cell =>
                {
                    var star = new PetStar(cell);
                    star.Init();
                    return star;
                }),
        ];

    /// <summary>Lights the first <paramref name="level"/> stars of the row.</summary>
    public static void Show(List<PetStar> row, int level) =>
        UIUtility.SetStar([.. row.Select(star => star.Icon).OfType<ImageLoader>()], level);
}
