using System.Text;

namespace QK;

/// <summary>
/// Cuts the text database's comma-separated texts. They quote with the NUL character, so that a double quote is
/// ordinary text; unquoted values lose the spaces and tabs at their ends.
/// </summary>
internal sealed class CsvReader(byte[] bytes)
{
    private const char Quote = '\0';
    private const string Blanks = " \t";

    private readonly string text = new StreamReader(new MemoryStream(bytes)).ReadToEnd();
    private int position;

    /// <summary>The whole text as one record, in which only the comma is special.</summary>
    public string[] ReadAsOneRecord() =>
        Array.ConvertAll(text.Split(','), value => value.AsSpan().Trim(Blanks).ToString());

    /// <summary>The values of the next record; null at the end of the text.</summary>
    public List<string>? ReadRecord()
    {
        if (position == text.Length)
        {
            return null;
        }

        List<string> values = [];
        do
        {
            values.Add(ReadValue());
        } while (Skip(','));

        Skip('\r');
        Skip('\n');
        return values;
    }

    private string ReadValue()
    {
        position = text.Length - text.AsSpan(position).TrimStart(Blanks).Length;
        if (!Skip(Quote))
        {
            return TakeUntil(",\r\n").TrimEnd(Blanks).ToString();
        }

        var value = new StringBuilder().Append(TakeUntil([Quote]));
        while (Skip(Quote) && Skip(Quote))
        {
            value.Append(Quote).Append(TakeUntil([Quote]));
        }

        TakeUntil(",\r\n");
        return value.ToString();
    }

    private ReadOnlySpan<char> TakeUntil(scoped ReadOnlySpan<char> stops)
    {
        var rest = text.AsSpan(position);
        var taken = rest.IndexOfAny(stops) is var end and >= 0 ? rest[..end] : rest;
        position += taken.Length;
        return taken;
    }

    private bool Skip(char expected)
    {
        var found = position < text.Length && text[position] == expected;
        position += found ? 1 : 0;
        return found;
    }
}
