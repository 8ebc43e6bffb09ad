public partial class SystemManager
{
    // TODO(Login): take the platform type of this build from the settings.
    public string SdkType = "";

    /// <summary>The text database; null until the preload has fetched it.</summary>
    public static DataBase database { get; private set; } = null!;

    public static string GetCurrentLanguageFileName(string fileName) =>
        database?.GetCurrentLanguageFileName(fileName) ?? fileName;

    // TODO(Login): destroy the copy that the new database replaces.
    public void SetDatabase(DataBase? newDatabase) => database = newDatabase ?? database;
}
