// TODO(Resources): the section checks and downloads.
/// <summary>Downloads resource sections in the background.</summary>
public partial class SectionUpdateManager
{
    public static bool EnableDynamicDownloadResFile => false;

    public static bool IsResInLocal(string fileName) => true;

    public static IEnumerator SecondDownLoadingByUI(string fileName)
    {
        yield break;
    }
}
