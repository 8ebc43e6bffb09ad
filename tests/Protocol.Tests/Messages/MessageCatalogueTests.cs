/*
 * Compares the listed message ids with the generated message classes by reflection. Members
 * flattens the id enums into name and id pairs, which one test matches against class names and the
 * other groups by id. Both expectations are exact, so an added or removed exception has to be
 * entered here too.
 */
using System.Text.RegularExpressions;
using Com.Message;
using Google.Protobuf;
using Lanternfall.Framing;

namespace Lanternfall.Protocol.Tests.Messages;

/// <summary>Ids and classes are joined by name alone, so a slip in either would only show on the wire.</summary>
public class MessageCatalogueTests
{
    private static readonly Type[] IdEnums =
    [
        typeof(MessageEnum.Types.MessageID),
        typeof(MessageEnum.Types.MessageID2),
        typeof(HotFixMessageIds.MessageID),
    ];

    /// <summary>Ids that are set aside and have no message.</summary>
    private static readonly int[] Reserved =
    [
        .. new[] { 0, 2031, 3016, 3017, 3208, 5100, 5102, 5103, 5106, 6017, 6029, 6038, 6039, 6100, 6101, 6102, 6103 },
        .. new[] { 7201, 7202, 8008, 8012, 8013, 8044, 8045, 8100, 8101, 8104, 8105, 8110, 8113, 8114, 8305, 8306 },
        .. new[] { 8511, 8512, 8513, 8514, 8523, 8524, 8610, 8611, 8612, 8613, 9104, 9105, 9205, 10016, 10017, 16700 },
    ];

    /// <summary>
    /// Names stay paired with their ids because one id may carry two names.
    /// </summary>
    private static IEnumerable<(string Name, int Id)> Members => IdEnums.SelectMany(MessageIds.ListedIn);

    [Fact]
    public void Every_id_that_the_client_uses_names_a_message_class()
    {
        var classes = typeof(MessageEnum)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IMessage)))
            .Select(type => type.Name)
            .ToHashSet();

        var withoutClass = Members
            .Where(member => !PassesBetweenServers(member.Name) && !classes.Contains(member.Name))
            .Select(member => member.Id);

        // Order matters: Reserved must stay ascending to match the sorted ids. It fails both ways,
        // for a new id without a class and for a reserved id that gains one.
        Assert.Equal(Reserved, withoutClass.Distinct().Order());
    }

    [Fact]
    public void Only_the_second_forms_of_messages_share_an_id()
    {
        // Zero is left out here, being already listed in Reserved. Groups come in order of first
        // appearance in the enums, and the expected lines follow that order.
        var shared = Members
            .Where(member => member.Id != 0)
            .GroupBy(member => member.Id, member => member.Name)
            .Where(names => names.Count() > 1)
            .Select(names => $"{names.Key} {string.Join(' ', names)}");

        Assert.Equal(
            ["2016 S_QUIT_MAP S_QUIT_MAP2", "3006 S_MONSTER_DEAD S_MONSTER_DEAD2", "6032 C_ENTER_ZLDT C_ENTER_ZLDT2"],
            shared
        );
    }

    private static bool PassesBetweenServers(string name) => Regex.IsMatch(name, "^(K2_S|S2_K)_");
}
