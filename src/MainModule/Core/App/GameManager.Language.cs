public sealed partial class GameManager
{
    /// <summary>The stored preference that holds the player's choice of language.</summary>
    public const string LanguagePreference = "PlayerLocalLanguege";

    /// <summary>The language code in use, such as "en". It is chosen once for each start-up.</summary>
    public string CurrentLanguege { get; set; } = "";

    /// <summary>The language that the player chose; empty when there is no choice.</summary>
    public string PlayerLocalLanguege { get; set; } = "";

    private void SetCurrentLanguege()
    {
        PlayerLocalLanguege = Preferences.GetString(LanguagePreference);
        CurrentLanguege = PlayerLocalLanguege is "" ? PlatformSdkManager.GetCurrentLanguege() : PlayerLocalLanguege;
    }
}
