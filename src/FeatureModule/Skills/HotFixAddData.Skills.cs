namespace QKHF;

public partial class HotFixAddData
{
    // TODO(Skills): take the properties of the stand-in skills.
    public void SetFakerSkillPro(string text) { }
}
