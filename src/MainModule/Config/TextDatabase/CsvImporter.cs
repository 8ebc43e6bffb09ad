using System.Reflection;

namespace QK;

/// <summary>Turns a comma-separated text with a header into row objects, by their fields' column mappings.</summary>
public static class CsvImporter
{
    /// <exception cref="ArgumentException">The header repeats a name.</exception>
    public static T[] Parser<T>(byte[] bytes)
        where T : class, new()
    {
        if (bytes.Length == 0)
        {
            EngineLog.Error("data length = 0");
            return [];
        }

        var reader = new CsvReader(bytes);
        var header = (reader.ReadRecord() ?? []).Index().ToDictionary(column => column.Item, column => column.Index);
        var mappings = GetFieldHandles(typeof(T));
        mappings.ForEach(mapping => mapping.Init(header));

        List<T> rows = [];
        while (reader.ReadRecord() is { } record)
        {
            rows.Add(Fill(new T(), record, mappings));
        }

        return [.. rows];
    }

    /// <summary>Fresh mappings of a row class's fields, in the order of their declaration.</summary>
    public static List<ColumnMappingAttribute> GetFieldHandles(Type rowType)
    {
        List<ColumnMappingAttribute> mappings = [];
        foreach (var field in rowType.GetFields().OrderBy(field => field.MetadataToken))
        {
            if (field.GetCustomAttribute<ColumnMappingAttribute>() is { } mapping)
            {
                mapping.TargetField = field;
                mappings.Add(mapping);
            }
        }

        return mappings;
    }

    public static string[] ParserShieldStrings(byte[] bytes) => new CsvReader(bytes).ReadAsOneRecord();

    /// <summary>A field that cannot be filled ends the row, which keeps what it has received.</summary>
    private static T Fill<T>(T row, List<string> record, List<ColumnMappingAttribute> mappings)
        where T : class
    {
        foreach (var mapping in mappings)
        {
            if (!mapping.ParseTo(record, row))
            {
                break;
            }
        }

        return row;
    }
}
