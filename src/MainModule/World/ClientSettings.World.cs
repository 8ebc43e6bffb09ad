public sealed partial class ClientSettings
{
    /// <summary>Where photo mode saves its pictures; empty for the desktop.</summary>
    public string PhotoFolder { get; set; } = "";
}
