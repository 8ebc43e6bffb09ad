/// <summary>Runs the update chain.</summary>
public partial class UpdateManager
{
    // TODO(Resources): the update chain, its progress line and the start-up preload.
    public static UpdateManager? Instance => null;

    public string sptVersion = "";

    public LanguageType curLanguageType;

    public bool EnableDynamicMutilanguage;

    public void ShowCurrentProgressLabel(string text) { }

    public void StartPreload() { }
}
