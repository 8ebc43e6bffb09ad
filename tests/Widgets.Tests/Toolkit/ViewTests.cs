/*
 * Loads a sample layout from the test's output folder and checks that the view class generated for
 * it reaches the right widgets and controllers.
 */
using Lanternfall.Views;

namespace Lanternfall.Widgets.Tests;

public class ViewTests
{
    [Fact]
    public void A_generated_view_reaches_every_part_even_after_a_rename()
    {
        Layouts.Clear();
        Layouts.AddFile(
            "ViewSample.xml",
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Toolkit/ViewSample.xml"))
        );
        ViewSampleView view = ViewSampleView.Create();
        // Renamed before its parts are used, so a view that looked the button up by its present
        // name would now miss it.
        view.GrowBtn.Name = "-1";
        view.GrowBtn.ShowsDot = true;
        view.StateController.Page = "b";

        Assert.True(view.GrowBtnView.Red.Visible);
        Assert.Equal(["0", "1", "2"], view.AllN.Select(star => star.Name));
        Assert.Same(view.Root.Find("2/star"), new ViewSampleViews.Star(view.N2).StarPart);
        Assert.Same(view.Root.Find("inner/root"), view.InnerView.RootPart);
        Assert.Equal(1, view.Root.Controller("state")!.Index);
    }
}
