/*
 * Walks a protobuf message's descriptor by reflection and sets its fields in place, so it works
 * for any generated type. Fill visits the fields, FillList and FillMap handle collections, and
 * Value draws a single value, calling Fill again for a nested message with one level less. All
 * draws come from one generator, so the values depend on the seed and on the calls made before.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Lanternfall.Harness;

/// <summary>Fills any message with seeded random values: small ones, edge ones and nonsense, nested a few deep.</summary>
public sealed class MessageFiller(int seed)
{
    /// <summary>
    /// Nested messages are filled at depths 2, 1 and 0; a message field met at 0 gets no value,
    /// which ends the recursion in types that contain themselves.
    /// </summary>
    private const int Depth = 3;
    private const int MostRepeated = 3;

    private static readonly long[] EdgeNumbers = [0, 1, 2, -1, int.MaxValue, int.MinValue, 100_000];
    private static readonly string[] Texts = ["", "a", "Rowan", "[b]bold", "99999", new('W', 80), "é🏮", "1,2;3"];

    private readonly Random random = new(seed);

    public T Fill<T>(T message)
        where T : IMessage => Fill(message, Depth);

    private T Fill<T>(T message, int depth)
        where T : IMessage
    {
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            if (random.Next(4) == 0)
                continue;

            // Map fields also count as repeated, so the map test must come first. Both kinds of
            // collection are changed in place, as their accessors accept no new value.
            if (field.IsMap)
                FillMap(field, (IDictionary)field.Accessor.GetValue(message), depth);
            else if (field.IsRepeated)
                FillList(field, (IList)field.Accessor.GetValue(message), depth);
            else if (Value(field, depth) is { } value)
                field.Accessor.SetValue(message, value);
        }

        return message;
    }

    private void FillList(FieldDescriptor field, IList list, int depth)
    {
        for (var count = random.Next(MostRepeated + 1); count > 0; count--)
        {
            if (Value(field, depth) is { } value)
                list.Add(value);
        }
    }

    private void FillMap(FieldDescriptor field, IDictionary map, int depth)
    {
        var (key, value) = (field.MessageType.FindFieldByNumber(1), field.MessageType.FindFieldByNumber(2));
        for (var count = random.Next(MostRepeated + 1); count > 0; count--)
        {
            // The indexer lets a key drawn twice replace the earlier entry, where Add would throw,
            // so the map may end up with fewer entries than were drawn.
            if (Value(key, depth) is { } k && Value(value, depth) is { } v)
                map[k] = v;
        }
    }

    /// <summary>
    /// Null means that the field or element is left out. Number stays within the int range, so the
    /// cast to int loses nothing, while -1 becomes 4294967295 as a uint; enums may get numbers they
    /// do not define.
    /// </summary>
    private object? Value(FieldDescriptor field, int depth) =>
        field.FieldType switch
        {
            FieldType.Bool => random.Next(2) == 0,
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => (int)Number(),
            FieldType.UInt32 or FieldType.Fixed32 => (uint)Number(),
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => Number(),
            FieldType.UInt64 or FieldType.Fixed64 => (ulong)Number(),
            FieldType.Float => (float)Number() / 7,
            FieldType.Double => (double)Number() / 7,
            FieldType.String => Texts[random.Next(Texts.Length)],
            FieldType.Bytes => ByteString.CopyFrom([
                .. Enumerable.Range(0, random.Next(8)).Select(_ => (byte)random.Next(256)),
            ]),
            FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, (int)Number()),
            FieldType.Message or FieldType.Group => depth > 0
                ? Fill((IMessage)Activator.CreateInstance(field.MessageType.ClrType)!, depth - 1)
                : null,
            _ => null,
        };

    /// <summary>Mostly small numbers, as ids and counts are, and now and then an edge or any number at all.</summary>
    private long Number() =>
        random.Next(10) switch
        {
            < 5 => random.Next(4),
            < 8 => EdgeNumbers[random.Next(EdgeNumbers.Length)],
            _ => random.Next(int.MinValue, int.MaxValue),
        };
}
