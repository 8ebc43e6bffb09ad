/*
 * Opens the skill pad for a "SkillPad" link, or only shows a message while InTranferCareerInstance
 * is set.
 */
namespace QKHF;

// The link to the skills.
public static partial class URLTrigger
{
    [PadLink("SkillPad")]
    private static void OpenSkillPad(Link link)
    {
        if (GameDataManager.copyMapData.InTranferCareerInstance)
            Tip("Common", "InTranferCareerInstance1");
        else
            Show("SkillPad");
    }
}
