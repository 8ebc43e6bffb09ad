namespace Lanternfall.Tables;

/// <summary>Reads a table file: a version, a row count and the rows. Generated containers derive from it.</summary>
public abstract class TableContainer<TRow>
    where TRow : TableRow, new()
{
    public int version { get; private set; }

    /// <exception cref="InvalidDataException">The bytes are not this table. The message names it.</exception>
    protected void Load(string table, ByteArray bytes)
    {
        var rowNumber = 0;
        try
        {
            version = bytes.ReadInt();
            var rowCount = bytes.ReadInt();
            CheckRowCount(rowCount);
            while (rowNumber < rowCount)
            {
                rowNumber++;
                var row = ReadRow(bytes);
                if (EndsTable(row))
                {
                    break;
                }

                if (Keeps(row))
                {
                    Store(row);
                    Derive(row);
                }
            }
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"Table {table} cannot be read at row {rowNumber}: {error.Message}", error);
        }
    }

    /// <summary>Puts the row into the list and the declared indexes.</summary>
    protected abstract void Store(TRow row);

    /// <summary>Builds whatever else the container offers from a row that has just been stored.</summary>
    protected virtual void Derive(TRow row) { }

    protected virtual bool Keeps(TRow row) => true;

    /// <summary>Whether this row and all after it are left out.</summary>
    protected virtual bool EndsTable(TRow row) => false;

    protected virtual void CheckRowCount(int rowCount) { }

    private static TRow ReadRow(ByteArray bytes)
    {
        var row = new TRow();
        row.read(bytes);
        return bytes.TextWasCutShort ? throw new EndOfStreamException("The data ends inside a text.") : row;
    }
}
