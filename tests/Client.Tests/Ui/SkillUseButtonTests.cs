/*
 * Checks that a skill button writes its charges in full past two digits and shows a negative count
 * as 0. The panel is built by hand, with the chargeTime text already in it when the button is
 * made.
 */
using SkillUseButton = QKHF.SkillUseButton;

namespace Lanternfall.Client.Tests;

public sealed class SkillUseButtonTests
{
    [Fact]
    public void A_skill_button_writes_its_charges_whole_and_never_below_none()
    {
        var self = new Panel();
        var count = self.AddChild(new TextWidget { Name = "chargeTime" });
        var button = new SkillUseButton(self, null);
        button.Init(1);

        foreach (var (charges, text) in new[] { (0, "0"), (7, "7"), (99, "99"), (100, "100"), (250, "250"), (-2, "0") })
        {
            button.SetChargeTime(charges);
            Assert.Equal(text, count.Text);
        }
    }
}
