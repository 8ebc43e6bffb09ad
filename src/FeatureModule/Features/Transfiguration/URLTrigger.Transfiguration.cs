namespace QKHF;

// The link to the transfigurations.
public static partial class URLTrigger
{
    /// <summary>
    /// "openui_TransfigurationPad" opens the forms; with a 0 after it, four parts choose a form, five a form (or a list
    /// position) and a sub-tab, and six open a form's unique skill.
    /// </summary>
    [PadLink("TransfigurationPad")]
    private static void OpenTransfigurationPad(Link link)
    {
        if (!link.Has(2))
        {
            ShowTab("TransfigurationPad", "TabPad_Activation");
            return;
        }

        if (link.Try(2) != 0)
            return;

        ShowTab<TabPad_Activation>(
            "TransfigurationPad",
            page =>
            {
                if (link.Count == 4)
                    page.SelectTransfrom(link.Int(3));
                else if (link.Count == 5 && link.Try(3) >= 0)
                    page.SetTopList(link.Try(3), link.Try(4));
                else if (link.Count == 6)
                {
                    page.SelectTransfrom(link.Int(4));
                    page.OnClickSpecialAttributesBtn();
                }
            }
        );
    }
}
