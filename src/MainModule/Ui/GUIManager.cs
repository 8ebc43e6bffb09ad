/// <summary>Opens and closes pads.</summary>
public partial class GUIManager
{
    // TODO(Ui): load, show and close pads.
    public static GUIManager? Instance => null;

    public void ShowPad(string padName) { }

    public void ClosePad(string padName) { }
}
