/// <summary>The rows of the general table that shape the way into the game.</summary>
public static class LoginSettings
{
    /// <summary>Whether a login goes straight to the map, with a character made on the spot if there is none.</summary>
    public static bool SkipsCharacterBuilder =>
        "true".Equals(General("CancelCharBuilderScene"), StringComparison.OrdinalIgnoreCase);

    /// <summary>The land behind the character builder.</summary>
    public static string BuilderLand => General("landchuangjue") ?? GameStepInfo.LandChuangJue;

    /// <summary>What a character made on the spot is.</summary>
    public static (int Career, int Gender) DefaultCharacter =>
        General("CarrAndSex")?.Split(',') is [var career, var gender] ? (career.ToInt(), gender.ToInt()) : (1, 0);

    private static string? General(string key) =>
        LoadConfigManager.generalContainer?.dict.GetValueOrDefault(key)?.VALUE;
}

public sealed partial class ClientSettings
{
    /// <summary>The address of the web service that signs players in and names the game servers.</summary>
    public string Server { get; set; } = "";

    /// <summary>Mixed into the login signature; the game server has the same text.</summary>
    public string LoginSalt { get; set; } = Lanternfall.Framing.LoginSignature.DevelopmentSalt;

    /// <summary>The cipher of raw sends: 2 is RC4 with <see cref="Securitykey"/>, anything else is none.</summary>
    public int Securitytype { get; set; }

    public string Securitykey { get; set; } = "";
}
