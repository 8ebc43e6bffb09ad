public enum eGameStep
{
    UpdateStep,
    LoginStep,
    CharBuilder,
    Map,
}

/// <summary>The steady state of each step, and the transitions between steps. Analytics points carry these names.</summary>
public enum eGameStepState
{
    None,
    Pause,
    Update,
    UpdateToLogin,
    UpdateToCharBuilder,
    Login,
    LoginToLogin,
    LoginToUpdate,
    LoginToCharBuilder,
    Charbuilder,
    CharbuilderToLogin,
    CharbuilderToMap,
    CharbuilderToUpdate,
    Map,
    MapToMap,
    MapToCharBuilder,
    MapToLogin,
    MapToUpdate,
}

public sealed class eGameStepStateComparer : IEqualityComparer<eGameStepState>
{
    public bool Equals(eGameStepState x, eGameStepState y) => x == y;

    public int GetHashCode(eGameStepState state) => (int)state;
}

/// <summary>The scenes of the steps.</summary>
public static class GameStepInfo
{
    public const string UpdateStepName = "UpdateStep";
    public const string LoginStepName = "LoginStep";
    public const string CharbuilderStepName = "CharBuilder";
    public const string MapStepName = "Map";
    public const string LandChuangJue = "land_cj";
}
