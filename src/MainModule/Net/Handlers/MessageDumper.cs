using System.Collections;
using Google.Protobuf;

/// <summary>The text form of messages.</summary>
public static class MessageDumper
{
    /// <summary>What a log may show of a message: nothing, since messages carry credentials and private words.</summary>
    public static string Format(IMessage? message) => "";

    /// <summary>Every field of a message, for debugging.</summary>
    public static string MessageToText(IMessage? message)
    {
        if (message is null)
            return "";

        var fields = message.Descriptor.Fields.InDeclarationOrder();
        return "{ " + string.Concat(fields.Select(f => ObjectToText(f.Name, f.Accessor.GetValue(message)))) + "}";
    }

    private static string ObjectToText(string name, object? value)
    {
        var text = value switch
        {
            IList list => ArrayToText(list),
            IMessage message => MessageToText(message),
            _ => value?.ToString() ?? "",
        };
        var isLeftOut = text.Length == 0 && value is not string;
        return isLeftOut || name.Length == 0 ? text : $"\"{name}\": {text}, ";
    }

    private static string ArrayToText(IList list) =>
        list.Count == 0
            ? ""
            : "[ " + string.Concat(list.Cast<object>().Select(item => ObjectToText("", item) + ", ")) + "]";
}
