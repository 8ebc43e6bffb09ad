// TODO(Combat): the other results.
public enum ePlayerUseSkillResult
{
    NoTarget = 14,
}
