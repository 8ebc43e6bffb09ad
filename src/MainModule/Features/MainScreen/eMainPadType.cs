// TODO(MainScreen): its other members.
/// <summary>The parts of the main screen.</summary>
public enum eMainPadType
{
    MainGuide = 4,
    MainBossHpHeadComponent = 5,
}
