using static NetSocket.Requests;

/// <summary>Sends the requests of the smithy.</summary>
public static class CServicesBlackSmith
{
    // TODO(Forging): the smithy's other requests.
    /// <summary>Raises several passive skills of the ascension areas at once.</summary>
    public static void SendMiJiBdSkillUpgrade(List<int> skillIds) =>
        Send(new C_MIJI_UPLEVEL { SkillIDList = { skillIds } });
}
