using System.Text;
using Com.Message;

namespace Lanternfall.Framing;

/// <summary>Joins message classes (<c>C_SEND_CHAT</c>) to the members of the id enums (<c>CSendChat</c>).</summary>
public static class MessageIds
{
    private static readonly Dictionary<string, int> IdByName = [];

    static MessageIds()
    {
        Type[] enums =
        [
            typeof(MessageEnum.Types.MessageID),
            typeof(MessageEnum.Types.MessageID2),
            typeof(HotFixMessageIds.MessageID),
        ];
        foreach (var (name, id) in enums.SelectMany(ListedIn))
            IdByName[name] = id;
    }

    /// <summary>The class name and the id of each member of an id enum.</summary>
    public static IEnumerable<(string Name, int Id)> ListedIn(Type idEnum) =>
        Enum.GetNames(idEnum).Zip(Enum.GetValues(idEnum).Cast<int>(), (member, id) => (ClassNameOf(member), id));

    /// <summary>An underscore goes before every capital but the first, and all is upper-cased.</summary>
    public static string ClassNameOf(string enumMember)
    {
        var name = new StringBuilder();
        foreach (var letter in enumMember)
        {
            if (name.Length > 0 && char.IsAsciiLetterUpper(letter))
                name.Append('_');
            name.Append(char.ToUpperInvariant(letter));
        }

        return name.ToString();
    }

    /// <summary>The id of a message class. A class that extends another, and ends in 2, travels under that one's id.</summary>
    public static int Of(Type message) =>
        IdByName.TryGetValue(message.Name, out var id) || IdByName.TryGetValue(message.Name.TrimEnd('2'), out id)
            ? id
            : throw new ArgumentException($"{message.Name} has no message id.", nameof(message));

    /// <summary>A name for logs.</summary>
    public static string NameOf(int id) =>
        $"{IdByName.FirstOrDefault(entry => entry.Value == id).Key ?? "message"} ({id})";

    /// <summary>Movement, skill release, login and reconnection are never sent again after a reconnection.</summary>
    public static bool IsReplayable(int id) =>
        (MessageEnum.Types.MessageID)id
            is not (
                MessageEnum.Types.MessageID.CSynPath
                or MessageEnum.Types.MessageID.CSynPos
                or MessageEnum.Types.MessageID.CReleaseSkill
                or MessageEnum.Types.MessageID.CUserLoginNew
                or MessageEnum.Types.MessageID.CUserReconnection
                or MessageEnum.Types.MessageID.CSynPartnerPath
                or MessageEnum.Types.MessageID.CSynSummonMonsterPath
            );
}
